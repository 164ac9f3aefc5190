using System.Numerics;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The still water of a scene (its live water shapes lying flat, pools and baths) as footprints
/// with the height of their surface, in raylib's frame, so a figure standing in one can be drawn
/// darker and tinted by it below that height. The water shapes are found once a scene; which of
/// them are live, and where, is read every frame (variants switch pools on and off). Allocates
/// nothing per frame.
/// </summary>
internal sealed class WaterLevels
{
    /// <summary>The most pools looked at; a scene has one or two.</summary>
    public const int Capacity = 8;

    /// <summary>Far below anything: the level a figure out of the water gets.</summary>
    public const float None = -1e4f;

    // How far (metres) the soles may stand over the surface and still count as in the water:
    // a figure sits or lies in it with its root a little above the water's skin.
    private const float Reach = 0.45f;

    private readonly List<ShapeRenderer> shapes = [];
    private readonly Vector4[] footprints = new Vector4[Capacity]; // min x, min z, max x, max z
    private readonly float[] levels = new float[Capacity];
    private readonly Vector3[] tints = new Vector3[Capacity];
    private Scene? searched;

    public int Count { get; private set; }

    /// <summary>Finds the scene's water shapes if the scene changed, then where the live ones lie this frame.</summary>
    public void Refresh(Scene scene)
    {
        if (searched != scene)
        {
            searched = scene;
            shapes.Clear();
            var components = scene.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ShapeRenderer { Shading: Shading.Water } water)
                    shapes.Add(water);
        }

        Count = 0;
        for (int i = 0; i < shapes.Count && Count < Capacity; i++)
        {
            var shape = shapes[i];
            if (shape.IsLive && Lay(SceneGatherer.ShapeWorld(shape), shape.Size, out var footprint, out float level))
            {
                footprints[Count] = footprint;
                levels[Count] = level;
                tints[Count] = Tint(shape.Colour);
                Count++;
            }
        }
    }

    /// <summary>
    /// The surface height and tint of the water a figure whose soles are at <paramref name="soles"/>
    /// (raylib's frame) stands, sits or swims in; <see cref="None"/> and white when it is in none.
    /// </summary>
    public float At(Vector3 soles, out Vector3 tint)
    {
        for (int i = 0; i < Count; i++)
        {
            var f = footprints[i];
            if (soles.X > f.X && soles.X < f.Z && soles.Z > f.Y && soles.Z < f.W && soles.Y < levels[i] + Reach)
            {
                tint = tints[i];
                return levels[i];
            }
        }

        tint = Vector3.One;
        return None;
    }

    /// <summary>
    /// What the water leaves of the light on a body under it: darker, and leaning to the water's own hue
    /// (a blue pool takes the red), but never so far that skin goes blue-black.
    /// </summary>
    public static Vector3 Tint(Colour water)
    {
        var c = new Vector3(water.R, water.G, water.B);
        float high = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        var hue = high > 1e-3f ? c / high : Vector3.One;
        return Vector3.Lerp(Vector3.One, hue, 0.6f) * 0.68f;
    }

    /// <summary>
    /// The footprint (raylib's frame) and surface height of a water shape of <paramref name="size"/> placed
    /// by <paramref name="world"/> (game frame), if it lies flat: a fall or a fountain's jet is not a pool.
    /// </summary>
    public static bool Lay(in Matrix4x4 world, Vector3 size, out Vector4 footprint, out float level)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f) * size;
            var p = Handedness.ToRaylib(Vector3.Transform(local, world));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        footprint = new Vector4(min.X, min.Z, max.X, max.Z);
        level = max.Y;
        var extent = max - min;
        return extent.Y < 0.6f * MathF.Min(extent.X, extent.Z);
    }
}
