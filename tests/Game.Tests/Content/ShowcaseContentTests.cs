/*
 * Loads the themed scenes one at a time in a headless world and checks what their data must hold
 * for play to work: a fully wired rig and 22 tagged trigger spots that sit on clear floor. The
 * theory takes its names from SceneNames.Themed, so a scene added there is tested with no edit
 * here.
 */
using System.Numerics;
using Showcase.Game.Showcase;
using Showcase.Game.State;
using Showcase.Platform.Physics;

namespace Showcase.Game.Tests.Content;

public sealed class ShowcaseContentTests
{
    public static TheoryData<string> Themed() => [.. SceneNames.Themed];

    [Theory]
    [MemberData(nameof(Themed))]
    public void Every_themed_scene_wires_the_whole_rig_and_keeps_its_spots_off_the_origin(string name)
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad(name);
        world.Frames(2);
        Assert.Equal(name, world.Engine.Scenes.ActiveName);
        Assert.False(world.LogSink.Contains("unset reference"), "a reference of the rig is left unset");

        // Each spot tag on exactly one live spot, inside the floor the environments keep clear.
        var spots = world.Scene!.Objects.Where(o => o.IsActiveInTree && (o.FindComponent<TriggerButton>() ?? (object?)o.FindComponent<PlayToRun>()) is not null).ToList();
        for (int i = 0; i < 22; i++)
        {
            // Single fails on a missing tag and also on a tag that two live spots share.
            var spot = Assert.Single(spots, o => o.Tag == TriggerButton.TagOf(i));
            Assert.Equal(spot.Tag, spot.Name);
            var at = spot.WorldPosition;
            Assert.True(new Vector2(at.X, at.Z).Length() >= 2f, $"{spot.Tag} at {at} is within 2 m of the origin");
            Assert.InRange(at.X, -8f, 8f);
            Assert.InRange(at.Z, -9f, 9f);
        }

        // The exits put the character at the origin: no spot may offer anything there.
        Assert.Null(world.Engine.System<PhysicsWorld>()!.VolumeAt(Vector3.Zero, 0.4f));
        // PlayToRun belongs to the first themed scene alone: it needs at least one, the others
        // must have none.
        bool overview = name == SceneNames.Themed[0];
        Assert.Equal(overview, spots.Any(o => o.FindComponent<PlayToRun>() is not null));
    }
}
