using Showcase.Platform.Components;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Reads what to draw from a scene in one pass over its components: the camera, the key light,
/// the static shapes (whose merged meshes are rebuilt only when that set changes) and this
/// frame's moving parts. Allocates nothing once its lists have grown.
/// </summary>
public sealed class SceneGatherer
{
    private readonly List<ShapeRenderer> statics = [];
    private readonly List<ShapeRenderer> builtStatics = [];
    private readonly List<DrawPart> parts = [];
    private Scene? builtFor;

    public IFigurePartSource? Figures { get; set; }

    public CameraView? Camera { get; private set; }

    public KeyLight? Light { get; private set; }

    /// <summary>The live static shapes, in scene order.</summary>
    public IReadOnlyList<ShapeRenderer> Statics => statics;

    /// <summary>This frame's moving shapes and figure parts.</summary>
    public List<DrawPart> Parts => parts;

    /// <summary>True when the live static shapes differ from those the merged meshes were last built from.</summary>
    public bool StaticsChanged { get; private set; }

    public void Gather(Scene scene)
    {
        statics.Clear();
        parts.Clear();
        Camera = null;
        Light = null;
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
                continue;
            switch (c)
            {
                case ShapeRenderer shape when shape.Static:
                    statics.Add(shape);
                    break;
                case ShapeRenderer shape:
                    parts.Add(new DrawPart(shape.Shape, shape.Size, shape.Colour, ShapeWorld(shape), shape.Shading, shape.CastsShadow));
                    break;
                case CameraView camera when Camera is null || camera.Depth > Camera.Depth:
                    Camera = camera;
                    break;
                case KeyLight light when Light is null:
                    Light = light;
                    break;
            }
        }

        Figures?.AddParts(scene, parts);
        StaticsChanged = builtFor != scene || !SameAsBuilt();
    }

    /// <summary>The merged meshes now hold the current statics.</summary>
    public void MarkStaticsBuilt(Scene scene)
    {
        builtFor = scene;
        builtStatics.Clear();
        builtStatics.AddRange(statics);
        StaticsChanged = false;
    }

    /// <summary>The shape's object matrix with its offset (sizing is applied with the mesh).</summary>
    public static System.Numerics.Matrix4x4 ShapeWorld(ShapeRenderer shape) =>
        System.Numerics.Matrix4x4.CreateTranslation(shape.Offset) * shape.Object.WorldMatrix;

    private bool SameAsBuilt()
    {
        if (statics.Count != builtStatics.Count)
            return false;
        for (int i = 0; i < statics.Count; i++)
            if (!ReferenceEquals(statics[i], builtStatics[i]))
                return false;
        return true;
    }
}
