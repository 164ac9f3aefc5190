using System.Numerics;
using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Content;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// A small picture of a prefab: the prefab built off stage (its components never run), framed by
/// a camera in front of it, a little to the right and above, lit by a key light without shadows,
/// and drawn with the scene renderer into a render texture with a transparent background.
/// </summary>
internal static class PrefabThumbnail
{
    private const float FieldOfView = 30f;

    /// <summary>The picture's texture, stored bottom row first; throws <see cref="ContentException"/> for a prefab that does not load.</summary>
    public static Texture2D Render(SceneLoader loader, string prefab, SceneRenderer renderer, int size)
    {
        var scene = new Scene("thumbnail of " + prefab);
        scene.Add(loader.LoadPrefab(prefab));
        var (min, max) = Bounds(scene);
        var centre = (min + max) * 0.5f;

        // From the prefab's front (it faces +z), a little to the right and above, as close as the box allows.
        var back = Vector3.Normalize(new Vector3(0.45f, 0.35f, 1f));
        float distance = FramingDistance(min, max, back);
        var camera = new SceneObject("ThumbnailCamera") { WorldPosition = centre + (back * distance) };
        camera.Face(centre);
        float depth = (max - min).Length();
        camera.AddComponent(new CameraView
        {
            FieldOfView = FieldOfView,
            Near = MathF.Max(0.01f, distance - depth),
            Far = distance + depth,
            Background = Colour.Transparent,
        });
        scene.Add(camera);

        var light = new SceneObject("ThumbnailLight") { WorldPosition = centre + new Vector3(-1f, 3f, 2f) };
        light.Face(centre);
        // Shadows would draw into the shadow map, which ends this render texture's pass.
        light.AddComponent(new KeyLight { Shadows = false, Ambient = new Colour(0.5f, 0.52f, 0.56f) });
        scene.Add(light);

        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        renderer.Draw(scene, size, size);
        Raylib.EndTextureMode();
        // Keep the colour texture; the framebuffer and its depth buffer go.
        Rlgl.UnloadFramebuffer(target.Id);
        return target.Texture;
    }

    /// <summary>The box around every live shape of the scene (a unit box at the origin when there is none).</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(Scene scene)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ShapeRenderer { IsLive: true } shape)
                continue;
            // Every shape fits inside the box of its size: take that box's corners in the world.
            var world = SceneGatherer.ShapeWorld(shape);
            var half = shape.Size * 0.5f;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(local, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return min.X > max.X ? (new Vector3(-0.5f), new Vector3(0.5f)) : (min, max);
    }

    /// <summary>How far back along <paramref name="back"/> from the box's centre every corner of the box is in view, with a small margin.</summary>
    private static float FramingDistance(Vector3 min, Vector3 max, Vector3 back)
    {
        var centre = (min + max) * 0.5f;
        var forward = -back;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        float tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        float distance = 0.1f;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z) - centre;
            // A corner nearer the camera (along back) needs the camera that much further off.
            float towards = Vector3.Dot(p, back);
            distance = MathF.Max(distance, towards + (MathF.Max(MathF.Abs(Vector3.Dot(p, right)), MathF.Abs(Vector3.Dot(p, up))) / tan));
        }

        return distance * 1.08f;
    }
}
