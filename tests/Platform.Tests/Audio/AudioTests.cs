/*
 * Checks the sound queue and the built-in clips without any audio output. The scene tests run a
 * headless world whose SoundSource components put requests into the AudioSystem, where they stay
 * in Pending until DrainRequests moves them to the caller's list. The cap test drives an
 * AudioSystem alone, and the last test reads the sample data straight from a SoundBank.
 */
using Showcase.Platform.Audio;
using Showcase.Platform.Logging;

namespace Showcase.Platform.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Jingle plays by itself, Beep is inactive with a volume above 1, and Odd names a clip the
    /// bank does not hold. Both scene tests look these objects up by name.
    /// </summary>
    private const string Sources = """
    { "objects": [
      { "name": "Jingle", "components": [ { "type": "SoundSource", "Clip": "fanfare", "Volume": 0.5, "PlayOnFirstFrame": true } ] },
      { "name": "Beep", "active": false, "components": [ { "type": "SoundSource", "Clip": "coin", "Volume": 3 } ] },
      { "name": "Odd", "components": [ { "type": "SoundSource", "Clip": "kazoo" } ] }
    ] }
    """;

    [Fact]
    public void Sources_queue_their_clip_and_volume_until_the_desktop_drains_them()
    {
        var world = TestRegistry.World();
        world.Run(Sources);
        var audio = world.Engine.System<AudioSystem>()!;
        world.Frames(3); // first-frame play happens once
        world.Component<SoundSource>("Beep").Play(); // an inactive object still sounds
        // Requests keep the order of the calls, and Beep's volume of 3 is queued as 1.
        Assert.Equal([new SoundRequest("fanfare", 0.5f), new SoundRequest("coin", 1f)], audio.Pending);

        var drained = new List<SoundRequest>();
        audio.DrainRequests(drained);
        Assert.Equal(2, drained.Count);
        Assert.Empty(audio.Pending);
    }

    [Fact]
    public void An_unknown_clip_is_warned_about_once_and_plays_nothing()
    {
        var world = TestRegistry.World();
        world.Run(Sources);
        var audio = world.Engine.System<AudioSystem>()!;
        // Throws away whatever is queued so far, so that the empty check below speaks only for
        // kazoo.
        audio.DrainRequests([]);
        world.Component<SoundSource>("Odd").Play();
        world.Component<SoundSource>("Odd").Play();
        Assert.False(audio.Play("kazoo"));
        Assert.Empty(audio.Pending);
        // Three attempts, two through the component and one direct, must leave one warning, which
        // still names the component that asked first.
        var warnings = world.LogSink.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("kazoo", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.Contains("unknown sound clip \"kazoo\" (SoundSource on Odd): the clips are click, pop-up, window, coin, unlock, fanfare", warnings[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_undrained_queue_stops_growing_at_its_cap()
    {
        var audio = new AudioSystem(new Log());
        // Nothing drains here, so the last 10 calls find the queue full and are counted in
        // Dropped.
        for (int i = 0; i < AudioSystem.MaxQueued + 10; i++)
            audio.Play("click");
        Assert.Equal(AudioSystem.MaxQueued, audio.Pending.Count);
        Assert.Equal(10, audio.Dropped);
    }

    [Fact]
    public void Every_clip_is_a_short_audible_mono_buffer_made_once_that_starts_and_ends_silent()
    {
        var bank = new SoundBank();
        foreach (var name in SoundBank.Names)
        {
            var clip = bank.Get(name);
            // Same, not Equal: a second Get must return the very same buffer.
            Assert.Same(clip, bank.Get(name));
            Assert.Equal(44100, clip.SampleRate);
            Assert.InRange(clip.Seconds, 0.02f, 2f);
            float peak = 0;
            foreach (var s in clip.Samples)
            {
                Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s} out of range");
                peak = MathF.Max(peak, MathF.Abs(s));
            }

            Assert.True(peak > 0.1f, $"{name} is nearly silent (peak {peak})");
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f && MathF.Abs(clip.Samples[^1]) < 0.05f, $"{name} starts or ends with a click");
        }

        Assert.False(bank.TryGet("kazoo", out _));
    }
}
