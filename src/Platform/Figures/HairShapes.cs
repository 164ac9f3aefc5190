/*
 * Builds a hair style from simple shapes, all on the head bone and in the look's hair colour. Add
 * puts down the shared cap first, then the switch adds what the chosen style needs on top. The
 * local Piece scales a shape to the head and appends it, and Pair calls Piece twice for left and
 * right.
 */
using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// The shapes of each hair style on the head bone, in units of an average head: a cap over the
/// crown and the back of the head (its front edge makes the fringe), plus the style's own pieces.
/// </summary>
internal static class HairShapes
{
    public static void Add(List<PartTemplate> parts, Skeleton s, Look look)
    {
        float h = s.HeadScale;
        var c = look.HairColour;
        // Size and centre both grow with the head, so pieces keep their place on a larger one; the
        // turn is an angle and stays unscaled.
        void Piece(ShapeKind shape, Vector3 size, Vector3 centre, Vector3 turn) =>
            parts.Add(PartTemplate.On(Bone.Head, shape, size * h, centre * h, turn, c));
        void Pair(ShapeKind shape, Vector3 size, Vector3 leftCentre, Vector3 leftTurn)
        {
            Piece(shape, size, leftCentre, leftTurn);
            // Mirrors across the head's middle: a twin tail at X -0.075 turned (10, 0, -15) gets a
            // partner at 0.075 turned (10, 0, 15).
            Piece(shape, size, leftCentre with { X = -leftCentre.X }, new Vector3(leftTurn.X, -leftTurn.Y, -leftTurn.Z));
        }

        // Added before the switch, so a style without a case of its own still has this cap.
        Piece(ShapeKind.Sphere, new Vector3(0.13f, 0.125f, 0.14f), new Vector3(0, 0.085f, -0.008f), Vector3.Zero);
        switch (look.Hair)
        {
            case HairStyle.Long:
                Piece(ShapeKind.Sphere, new Vector3(0.13f, 0.3f, 0.06f), new Vector3(0, -0.01f, -0.055f), new Vector3(8, 0, 0));
                break;
            case HairStyle.Ponytail:
                Piece(ShapeKind.Capsule, new Vector3(0.045f, 0.18f, 0.045f), new Vector3(0, 0.02f, -0.09f), new Vector3(25, 0, 0));
                break;
            case HairStyle.TwinTails:
                Pair(ShapeKind.Capsule, new Vector3(0.04f, 0.2f, 0.04f), new Vector3(-0.075f, 0.02f, -0.04f), new Vector3(10, 0, -15));
                break;
            case HairStyle.Bob:
                Piece(ShapeKind.Sphere, new Vector3(0.145f, 0.11f, 0.135f), new Vector3(0, 0.05f, -0.018f), Vector3.Zero);
                break;
            case HairStyle.Bun:
                // The bun's underside, at 0.1175, lies below the cap's top at 0.1475, so it sits
                // sunk into the hair without a gap.
                Piece(ShapeKind.Sphere, new Vector3(0.065f, 0.065f, 0.065f), new Vector3(0, 0.15f, -0.035f), Vector3.Zero);
                break;
            case HairStyle.Spiky:
                Piece(ShapeKind.Cone, new Vector3(0.05f, 0.09f, 0.05f), new Vector3(0, 0.15f, -0.01f), new Vector3(-20, 0, 0));
                Pair(ShapeKind.Cone, new Vector3(0.05f, 0.08f, 0.05f), new Vector3(-0.045f, 0.13f, -0.01f), new Vector3(-10, 0, 25));
                break;
            default:
                break;
        }
    }
}
