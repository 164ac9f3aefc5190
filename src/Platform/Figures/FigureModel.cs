using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// A look in an outfit, ready to pose: its skeleton and its parts on their bones. Built once per
/// pair and shared by every figure wearing it; posing only multiplies matrices.
/// </summary>
public sealed class FigureModel
{
    private readonly PartTemplate[] parts;

    public FigureModel(Look look, Outfit outfit)
    {
        Look = look;
        Outfit = outfit;
        Skeleton = new Skeleton(look.Body);
        var list = new List<PartTemplate>(32);
        FigureBody.Add(list, Skeleton, look, outfit);
        HairShapes.Add(list, Skeleton, look);
        Wear(list, look.Accessories);
        Wear(list, outfit.Garments);
        parts = [.. list];
    }

    public Look Look { get; }

    public Outfit Outfit { get; }

    public Skeleton Skeleton { get; }

    public int PartCount => parts.Length;

    /// <summary>The bone a part follows (parts keep their order from frame to frame).</summary>
    public Bone BoneOf(int part) => parts[part].Bone;

    /// <summary>Fills the parts' fixed fields (shape, size, colour, shading); <paramref name="into"/> holds at least <see cref="PartCount"/>.</summary>
    public void Dress(Span<FigurePart> into)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            ref var p = ref into[i];
            p.Shape = parts[i].Shape;
            p.Size = parts[i].Size;
            p.Colour = parts[i].Colour;
            p.Shading = Shading.Toon;
            p.World = Matrix4x4.Identity;
        }
    }

    /// <summary>Places every part on its bone's world matrix.</summary>
    public void Place(ReadOnlySpan<Matrix4x4> bones, Span<FigurePart> into)
    {
        for (int i = 0; i < parts.Length; i++)
            into[i].World = parts[i].Local * bones[(int)parts[i].Bone];
    }

    private void Wear(List<PartTemplate> list, IReadOnlyList<Garment> garments)
    {
        for (int i = 0; i < garments.Count; i++)
        {
            var g = garments[i];
            var fit = Skeleton.FitScale(g.Bone);
            list.Add(PartTemplate.On(g.Bone, g.Shape, g.Size * fit, g.Offset * fit, g.Rotation, g.Colour));
        }
    }
}
