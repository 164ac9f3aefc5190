using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>
/// Garments and accessories that are thick enough to sculpt become pieces of the field, on their
/// bone at rest (a skirt, sleeves, an obi, ears, a hat's crown); a thin box is a panel with round
/// corners (an apron), or on a forearm a sleeve hanging from the arm. Thinner ones (a ribbon, a lens, a
/// hat's brim) would vanish between the grid's samples: they stay shapes drawn on their bone.
/// Long pieces on the hips and the forearms sway at their lower end.
/// </summary>
public static class GarmentSculpt
{
    /// <summary>True when the garment is sculpted; false when it is drawn as a shape.</summary>
    public static bool TryAdd(List<FieldShape> into, Skeleton s, ReadOnlySpan<Matrix4x4> rest, Garment g, float cell, BodyShape shape)
    {
        var fit = Fit(s, shape, g);
        var size = g.Size * fit;
        float thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        if (g.Shape == ShapeKind.Plane || thinnest < 2.4f * cell)
            return false;
        var placement = Matrix4x4.CreateFromQuaternion(Scenes.Rotations.FromEuler(g.Rotation)) *
                        Matrix4x4.CreateTranslation(g.Offset * fit) * rest[(int)g.Bone];
        FieldShape piece;
        if (g.Shape == ShapeKind.Capsule)
        {
            float r = MathF.Min(size.X, size.Z) * 0.5f;
            float half = MathF.Max(0f, (size.Y * 0.5f) - r);
            piece = FieldShape.Round(FieldLayer.Garment, g.Bone, Vector3.Transform(new Vector3(0, -half, 0), placement),
                Vector3.Transform(new Vector3(0, half, 0), placement), r, r, g.Colour, SurfaceMaterial.Cloth);
        }
        else
        {
            var kind = g.Shape switch
            {
                ShapeKind.Sphere => FieldKind.Ellipsoid,
                ShapeKind.Cylinder => FieldKind.Cylinder,
                ShapeKind.Cone => FieldKind.Cone,
                // On a forearm, a box thin across and deep front to back is a sleeve hanging from the
                // arm; another box much thinner than it is wide is a panel of cloth: round corners, soft edges.
                _ when g.Bone is Bone.LeftLowerArm or Bone.RightLowerArm && size.X * 2f < Middle(size) => FieldKind.Sleeve,
                _ => thinnest * 3f >= Middle(size) ? FieldKind.Box
                    : FieldKind.Slab,
            };
            piece = FieldShape.Placed(FieldLayer.Garment, g.Bone, kind, size, placement, g.Colour, SurfaceMaterial.Cloth);
        }

        float drop = rest[(int)g.Bone].Translation.Y - piece.Bottom;
        if (g.Bone == Bone.Hips && drop > 0.15f * s.ContentScale)
            piece = piece.WithSway(0.7f);
        else if (g.Bone is Bone.LeftLowerArm or Bone.RightLowerArm && size.Z > 0.12f * s.ContentScale)
            piece = piece.WithSway(0.5f);
        into.Add(piece);
        return true;
    }

    /// <summary>
    /// How a garment stretches with the figure: as the skeleton says, and a band or skirt round
    /// the body (a cylinder or cone) across (x) as the body's figure is wider or narrower there,
    /// so a robe follows wide hips and an obi a narrow waist instead of every body wearing one tube.
    /// </summary>
    public static Vector3 Fit(Skeleton s, BodyShape shape, Garment g)
    {
        var fit = s.FitScale(g.Bone);
        if (g.Shape is not (ShapeKind.Cylinder or ShapeKind.Cone))
            return fit;
        float across = g.Bone switch
        {
            // The hips' breadth is the pelvis's and the thighs' (which widen by its root). Neither
            // grows much past the neutral figure's, so a skirt or belt keeps clear of the hands.
            Bone.Hips => Math.Clamp(MathF.Sqrt(shape.Hips), 0.85f, 1.04f),
            Bone.Spine => Math.Clamp(shape.Waist, 0.7f, 1f),
            _ => 1f,
        };
        return fit with { X = fit.X * across };
    }

    private static float Middle(Vector3 v) => MathF.Max(MathF.Min(v.X, v.Y), MathF.Min(MathF.Max(v.X, v.Y), v.Z));
}
