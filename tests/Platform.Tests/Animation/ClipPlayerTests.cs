/*
 * Runs ClipPlayer in a headless world and reads its pose and clock between frames of 1/60 second.
 * The clips come from AnimationStage, where only the left upper arm leaves rest, so one angle
 * tells which clip shows and how far a fade has got. xUnit makes a new instance of the class for
 * each test, so the tests share no folder or world.
 */
using Showcase.Platform.Animation;
using Showcase.Platform.Logging;

namespace Showcase.Platform.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly AnimationStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_cross_fade_blends_over_its_time_and_then_shows_the_target_clip()
    {
        var world = stage.Run("""{ "type": "ClipPlayer", "DefaultClip": "rest" }""");
        world.Frame();
        var player = world.Component<ClipPlayer>("F");
        Assert.Equal(0f, AnimationStage.LeftArm(player.Pose), 0.01f);

        // 0.3 s is 18 frames, so nine of them show half of the 90 degree raise.
        player.CrossFade("raise", 0.3f);
        world.Frames(9); // 0.15 s: half way
        Assert.True(player.IsFading);
        Assert.Equal(45f, AnimationStage.LeftArm(player.Pose), 0.5f);

        // Asking again for the clip being faded to, as a caller might every frame, does not restart the fade.
        player.CrossFade("raise", 0.3f);
        // These nine frames complete the 18. Had the second call restarted the fade, it would be
        // only half way here and still fading.
        world.Frames(9);
        Assert.False(player.IsFading);
        Assert.Equal("raise", player.CurrentClip);
        Assert.Equal(90f, AnimationStage.LeftArm(player.Pose), 0.01f);
    }

    [Fact]
    public void The_clip_faded_away_from_keeps_running_during_the_fade()
    {
        var world = stage.Run("""{ "type": "ClipPlayer", "DefaultClip": "swing" }""");
        world.Frames(16); // the swing rises from 0 towards 90 degrees over its first half second
        var player = world.Component<ClipPlayer>("F");
        float before = AnimationStage.LeftArm(player.Pose);

        player.CrossFade("rest", 1f);
        world.Frames(6); // 0.1 s: 10% of the way to rest, while the swing went on rising by about 18 degrees
        // The swing rises 3 degrees a frame: about 48 after 16 frames and 66 after 22. A tenth of
        // the way to rest leaves about 59, which is 11 above the start. A swing frozen at 48 would
        // give about 43 and miss the range.
        Assert.InRange(AnimationStage.LeftArm(player.Pose), before + 5f, before + 20f);
    }

    [Fact]
    public void A_cross_fade_to_an_unknown_clip_warns_once_and_the_current_clip_goes_on()
    {
        var world = stage.Run("""{ "type": "ClipPlayer", "DefaultClip": "swing" }""");
        world.Frame();
        var player = world.Component<ClipPlayer>("F");
        for (int i = 0; i < 5; i++)
        {
            player.CrossFade("nope");
            world.Frame();
        }

        Assert.Equal("swing", player.CurrentClip);
        // One frame before the loop and five in it: the refused fades neither stop nor rewind the
        // swing.
        Assert.Equal(6f / 60f, player.ClipTime, 0.001f);
        Assert.Single(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no clip named \"nope\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_spread_starts_side_by_side_figures_at_different_points_and_none_past_it()
    {
        const string Player = """{ "type": "ClipPlayer", "DefaultClip": "swing", "StartSpread": 0.8 }""";
        var world = stage.World;
        string Figure(string name) => $$"""{ "name": "{{name}}", "components": [ {{Player}} ] }""";
        world.Run($"{{ \"objects\": [ {Figure("A")}, {Figure("B")}, {Figure("C")}, {Figure("D")} ] }}");
        world.Frame();
        var times = new List<float>();
        foreach (var name in new[] { "A", "B", "C", "D" })
            times.Add(world.Component<ClipPlayer>(name).ClipTime);

        // The frame already run adds 1/60 s to the start point. The bound stays under the clip's
        // length of 1 s, so wrapping cannot disguise a late start.
        Assert.All(times, t => Assert.InRange(t, 0f, 0.8f + (1f / 60f)));
        Assert.True(times.Distinct().Count() == 4, string.Join(", ", times));

        // The same names start at the same points in another run.
        world.Run($"{{ \"objects\": [ {Figure("A")} ] }}");
        world.Frame();
        // The first entry is A's, as the names were read in order. A now stands alone, so its
        // start point does not depend on its neighbours either.
        Assert.Equal(times[0], world.Component<ClipPlayer>("A").ClipTime, 0.0001f);
    }

    [Fact]
    public void Slots_name_the_clips_a_player_knows()
    {
        var world = stage.Run("""
        { "type": "ClipPlayer", "DefaultClip": "Walking", "Clips": [ { "Name": "Walking", "Clip": "swing" }, { "Name": "Idle", "Clip": "rest" } ] }
        """);
        world.Frame();
        var player = world.Component<ClipPlayer>("F");
        Assert.Equal("Walking", player.CurrentClip);
        Assert.True(player.Has("Idle"));
        Assert.False(player.Has("swing")); // the library's own name is not one of this player's
        player.Play("Idle");
        // No frame runs between Play and this reading, so the pose must change at once. The swing
        // had already reached about 3 degrees.
        Assert.Equal(0f, AnimationStage.LeftArm(player.Pose), 0.01f);
    }
}
