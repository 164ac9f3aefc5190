using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>A part as it sits on its bone: fixed for a look and outfit; only the bone moves it.</summary>
internal readonly record struct PartTemplate(Bone Bone, ShapeKind Shape, Vector3 Size, Matrix4x4 Local, Colour Colour)
{
    public static PartTemplate On(Bone bone, ShapeKind shape, Vector3 size, Vector3 centre, Vector3 eulerDegrees, Colour colour)
    {
        var local = Matrix4x4.CreateFromQuaternion(Scenes.Rotations.FromEuler(eulerDegrees)) * Matrix4x4.CreateTranslation(centre);
        return new PartTemplate(bone, shape, size, local, colour);
    }
}
