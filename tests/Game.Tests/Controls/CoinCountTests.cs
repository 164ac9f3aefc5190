/*
 * Runs a CoinCount against a label and a sound source on one object, and writes balances into the
 * settings between frames. Each step yields the label text plus any chime requested in that frame,
 * so one string checks both. A balance that falls or stays the same must be silent.
 */
using Showcase.Platform.Audio;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Controls;

public sealed class CoinCountTests
{
    [Fact]
    public void The_count_follows_the_stored_balance_and_chimes_only_when_it_grows()
    {
        var world = GameWorld.Create();
        world.Settings.WriteFloat("Coins", 12);
        world.Run("""
        { "objects": [ { "name": "Count", "components": [
          { "type": "UiLabel" }, { "type": "SoundSource", "Clip": "coin" },
          { "type": "CoinCount", "Key": "Coins", "Label": "Count", "Sound": "Count" } ] } ] }
        """);
        var audio = world.Engine.System<AudioSystem>()!;
        var sounds = new List<SoundRequest>();
        // Passing null leaves the stored balance untouched and just runs a frame.
        string Step(float? balance)
        {
            if (balance is { } b)
                world.Settings.WriteFloat("Coins", b);
            world.Frame();
            // Emptied first, so a chime from an earlier step can't be reported in this one.
            sounds.Clear();
            audio.DrainRequests(sounds);
            return world.Component<UiLabel>("Count").Text + (sounds.Count > 0 ? " +" + sounds[0].Clip : "");
        }

        Assert.Equal("12", Step(null)); // what the scene starts with is no pickup
        Assert.Equal("17 +coin", Step(17));
        Assert.Equal("17", Step(null));
        Assert.Equal("7.5", Step(7.5f));
        Assert.Equal("0", Step(0));
        Assert.Equal("1 +coin", Step(1));
    }
}
