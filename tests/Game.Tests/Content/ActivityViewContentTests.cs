using System.Numerics;
using Showcase.Game.State;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;
using Showcase.Platform.Scripting;

namespace Showcase.Game.Tests.Content;

/// <summary>
/// The run, the sit-ups and the paddling-pool swim play on open floor at the origin, a few metres from the
/// other stations' furniture and the pet's stand: their opening views must not show those standing
/// close behind (or before) the figure, as the seats' swing once stood behind the treadmill.
/// </summary>
public sealed class ActivityViewContentTests
{
    // Props nearer the activity than this, and standing higher than a floor mat, read as part of its scene.
    private const float Near = 4.5f;
    private const float StandingTop = 0.3f;
    private const float Aspect = 16f / 9f;

    public static TheoryData<string, string, string> Views()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var scene in SceneNames.Themed)
        {
            // The first gym runs and does its sit-ups under its overview camera, from the stage corner.
            if (scene != SceneNames.Themed[0])
            {
                data.Add(scene, "RunTrigger", "RunButton");
                data.Add(scene, "SitupTrigger", "SitupButton");
            }
            // The pool scenes swim in their basin, away from the origin.
            if (!scene.Contains("Swim", StringComparison.Ordinal))
                data.Add(scene, "SwimTrigger", "SwimButton");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_opening_view_of_an_activity_on_the_open_floor_shows_no_other_stations_props_near_it(string scene, string spot, string button)
    {
        var world = GameWorld.Create();
        string script = $"""
            load {scene}
            frames 2
            place Player at Spots/{spot}
            frames 2
            press Hud/{button}
            frames 3
            """;
        var errors = new StringWriter();
        var runner = new ScriptRunner("view.script", script, new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        int? code = null;
        for (int i = 0; i < 200 && code is null; i++)
        {
            code = runner.BeforeFrame();
            if (code is null)
                world.Frame();
        }
        Assert.True(code is null or 0, errors.ToString());

        var objects = world.Scene!.Objects;
        var camera = objects.Where(o => o.IsActiveInTree && o.FindComponent<CameraView>() is { Enabled: true })
            .OrderByDescending(o => o.FindComponent<CameraView>()!.Depth).First();
        var activity = Assert.Single(objects, o => o.IsActiveInTree && o.Parent?.Name == "Activities");
        float tanV = MathF.Tan(camera.FindComponent<CameraView>()!.FieldOfView * MathF.PI / 360f), tanH = tanV * Aspect;

        var intruders = new List<string>();
        foreach (var o in objects)
        {
            bool neighbour = o.Path.Contains("/Stations/", StringComparison.Ordinal) || o.Path.Contains("/PetSpot/", StringComparison.Ordinal);
            if (!o.IsActiveInTree || !neighbour || o.FindComponent<ShapeRenderer>() is not { } shape)
                continue;
            var at = o.WorldPosition;
            var flat = new Vector2(at.X - activity.WorldPosition.X, at.Z - activity.WorldPosition.Z);
            if (flat.Length() > Near || at.Y + (0.5f * shape.Size.Y * o.WorldScale.Y) < StandingTop)
                continue;
            var rel = at - camera.WorldPosition;
            float depth = Vector3.Dot(rel, camera.Forward);
            if (depth <= 0.1f)
                continue;
            if (MathF.Abs(Vector3.Dot(rel, camera.Right)) < depth * tanH && MathF.Abs(Vector3.Dot(rel, camera.Up)) < depth * tanV)
                intruders.Add($"{o.Path} at {at}");
        }

        Assert.True(intruders.Count == 0, $"{camera.Path} sees {activity.Name}'s neighbours:\n" + string.Join("\n", intruders));
    }
}
