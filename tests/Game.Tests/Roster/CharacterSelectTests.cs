/*
 * Checks that the selection fills its twelve code fields and stores the first variant on the first
 * frame, and that each choice stores its code and requests an advert. Open prepares the adverts
 * and the stored code before it runs the scene and one frame, so each test starts with P1P stored,
 * whatever was there before. The tests then call the choice operations and read the setting and
 * the advert manager's counters.
 */
using Showcase.Game.Roster;
using Showcase.Game.State;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Roster;

public sealed class CharacterSelectTests
{
    // Codes typed by an author, meant to be overwritten on the first frame.
    private const string Selection = """
    { "objects": [
      { "name": "Select", "components": [ { "type": "CharacterSelect", "P1a": "P9P", "P3a": "nonsense", "P12a": "P1P" } ] }
    ] }
    """;

    private static HeadlessWorld Open(string? stored = null)
    {
        var world = GameWorld.Create();
        // An advert ready at once and no pacing, so every request the game makes could show.
        var ads = world.Engine.System<AdsManager>()!;
        ads.Settings = ads.Settings with { LoadSeconds = 0, PacingSeconds = 0 };
        // The old code has to be in place before the scene runs, since it is the first frame that
        // overwrites it.
        if (stored is not null)
            world.Settings.WriteString(SettingsKeys.LastPlayer, stored);
        world.Run(Selection);
        world.Frame();
        return world;
    }

    [Fact]
    public void The_first_frame_replaces_the_authored_codes_and_stores_the_first_variant()
    {
        var world = Open(stored: "P7P");
        Assert.Equal("P1P", world.Settings.ReadString(SettingsKeys.LastPlayer));
        var select = world.Component<CharacterSelect>("Select");
        string?[] codes = [select.P1a, select.P2a, select.P3a, select.P4a, select.P5a, select.P6a,
                           select.P7a, select.P8a, select.P9a, select.P10a, select.P11a, select.P12a];
        // P1a, P3a and P12a were authored with wrong codes and the others left out, so a match
        // shows both that authored values are replaced and that missing ones are filled.
        Assert.Equal(Enumerable.Range(1, 12).Select(n => "P" + n + "P"), codes);
        Assert.Equal(0, world.Engine.System<AdsManager>()!.Requests);
    }

    [Theory]
    [InlineData("A", "P1P")]
    [InlineData("B", "P2P")]
    [InlineData("C", "P3P")]
    [InlineData("D", "P4P")]
    [InlineData("E", "P5P")]
    [InlineData("F", "P6P")]
    [InlineData("G", "P7P")]
    [InlineData("H", "P8P")]
    [InlineData("I", "P9P")]
    [InlineData("J", "P10P")]
    [InlineData("K", "P11P")]
    [InlineData("L", "P12P")]
    public void Each_choice_stores_its_code_then_asks_for_one_interstitial(string letter, string code)
    {
        var world = Open();
        var select = world.Component<CharacterSelect>("Select");
        // The letter completes the method's name: "C" finds OnSelectCharacterC, which has to store
        // P3P.
        var operation = world.Engine.Components.Of(typeof(CharacterSelect)).Operation("OnSelectCharacter" + letter);
        Assert.NotNull(operation);
        world.Engine.Guard(select, operation.Name, operation, null);
        Assert.Equal(code, world.Settings.ReadString(SettingsKeys.LastPlayer));
        var ads = world.Engine.System<AdsManager>()!;
        Assert.Equal(1, ads.Requests);
        Assert.True(ads.Showing);
        Assert.Equal(("1_SchoolGymWhiteRed", "School Gym"), (ads.AdvertScene, ads.AdvertTitle));
    }

    [Fact]
    public void Two_choices_store_two_codes_in_turn_with_two_requests()
    {
        var world = Open();
        var select = world.Component<CharacterSelect>("Select");
        var ads = world.Engine.System<AdsManager>()!;
        select.OnSelectCharacterC();
        Assert.Equal("P3P", world.Settings.ReadString(SettingsKeys.LastPlayer));
        select.OnSelectCharacterE();
        Assert.Equal("P5P", world.Settings.ReadString(SettingsKeys.LastPlayer));
        // Requests counts both calls and ShownCount only the advert that opened, so 2 against 1
        // means one was dropped.
        Assert.Equal(2, ads.Requests);
        // The second came while the first showed: the manager dropped it, the choice stands.
        Assert.Equal(1, ads.ShownCount);
        Assert.Equal(InterstitialOutcome.DroppedWhileShowing, ads.LastOutcome);
        // One more frame shows that the first frame's reset to P1P does not come back over a
        // choice.
        world.Frame();
        Assert.Equal("P5P", world.Settings.ReadString(SettingsKeys.LastPlayer));
    }
}
