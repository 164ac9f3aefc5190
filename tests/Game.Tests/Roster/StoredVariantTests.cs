/*
 * Checks three components that read the stored character code and show the matching one of twelve
 * objects. World writes the code, or leaves the key missing, before it runs scene text from
 * RosterScenes. The switch is made anew each frame, so the tests change the setting, the objects
 * or the character and step a frame to see the effect. LoadLastCPlayer also moves and turns the
 * objects with the tagged character, PlayerCaptureUpdate only turns them, and both wait until
 * there is such a character.
 */
using System.Numerics;
using Showcase.Game.Roster;
using Showcase.Game.State;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Roster;

public sealed class StoredVariantTests
{
    private static readonly string[] Components = ["LoadLastPlayer", "LoadLastCPlayer", "PlayerCaptureUpdate"];

    // Every row of the table for every component: the twelve codes, and the values that select nothing.
    public static TheoryData<string, string, int> Table()
    {
        // Sixteen values for each of three components give 48 rows; the last column is the number
        // of the object to show, with 0 for none.
        var data = new TheoryData<string, string, int>();
        foreach (var component in Components)
        {
            for (int n = 1; n <= 12; n++)
                data.Add(component, "P" + n + "P", n);
            // The match is exact: lower case, a number past 12 and a leading space all miss, so
            // the code must be neither trimmed nor changed in case.
            data.Add(component, "p1p", 0);
            data.Add(component, "P13P", 0);
            data.Add(component, "", 0);
            data.Add(component, " P1P", 0);
        }

        return data;
    }

    private static HeadlessWorld World(string scene, string? stored)
    {
        var world = GameWorld.Create();
        if (stored is not null)
            world.Settings.WriteString(SettingsKeys.LastPlayer, stored);
        world.Run(scene);
        return world;
    }

    private static SceneObject V(HeadlessWorld world, int n) => world.Find("V" + n);

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_code_shows_exactly_its_object_and_anything_else_leaves_the_authored_states(string component, string stored, int shown)
    {
        var world = World(RosterScenes.Variants(component), stored);
        world.Frame();
        for (int n = 1; n <= 12; n++)
        {
            // For P4P only V4 is expected active; for P13P the authored pattern is, with V1 and V3
            // active and V2 not.
            bool expected = shown == 0 ? RosterScenes.AuthoredActive(n) : n == shown;
            // The message names the object, since a bare failure inside the loop would not tell
            // which of the twelve was wrong.
            Assert.True(expected == V(world, n).IsOwnActive, $"V{n} of {component} with \"{stored}\"");
        }
    }

    [Theory]
    [InlineData("LoadLastPlayer")]
    [InlineData("LoadLastCPlayer")]
    [InlineData("PlayerCaptureUpdate")]
    public void A_missing_key_keeps_authored_states_and_places(string component)
    {
        var world = World(RosterScenes.Variants(component), stored: null);
        world.Frames(3);
        for (int n = 1; n <= 12; n++)
        {
            Assert.Equal(RosterScenes.AuthoredActive(n), V(world, n).IsOwnActive);
            // Hero stands at (5, 0, 7) and is turned, so an object that followed him without a
            // stored code would leave its place and angle.
            Assert.Equal(new Vector3(n, 0, 0), V(world, n).WorldPosition);
            Assert.Equal(Quaternion.Identity, V(world, n).WorldRotation);
        }
    }

    [Fact]
    public void The_switch_is_enforced_every_frame_and_follows_a_changed_code_next_frame()
    {
        var world = World(RosterScenes.Variants("LoadLastPlayer"), "P10P");
        world.Frame();
        // Both changes go against the stored P10P, and a single frame has to undo them.
        V(world, 3).Activate();
        V(world, 10).Deactivate();
        world.Frame();
        Assert.False(V(world, 3).IsOwnActive);
        Assert.True(V(world, 10).IsOwnActive);

        // The setting is read again while the scene runs, so writing it is enough to switch;
        // nothing has to be reloaded.
        world.Settings.WriteString(SettingsKeys.LastPlayer, "P2P");
        world.Frame();
        Assert.True(V(world, 2).IsOwnActive);
        Assert.False(V(world, 10).IsOwnActive);
    }

    [Fact]
    public void Deactivating_the_holder_stops_the_enforcement()
    {
        var world = World(RosterScenes.Variants("LoadLastPlayer"), "P4P");
        world.Frame();
        // The switching component sits on Holder and rests with it, while the twelve are roots of
        // their own and are not hidden along with it.
        world.Find("Holder").Deactivate();
        V(world, 7).Activate();
        V(world, 4).Deactivate();
        world.Frames(3);
        Assert.True(V(world, 7).IsOwnActive);
        Assert.False(V(world, 4).IsOwnActive);

        // The code is still P4P, so the switch takes up again and undoes both changes made by
        // hand.
        world.Find("Holder").Activate();
        world.Frame();
        Assert.False(V(world, 7).IsOwnActive);
        Assert.True(V(world, 4).IsOwnActive);
    }

    [Fact]
    public void All_twelve_follow_the_walking_character_to_its_place_and_turn()
    {
        var world = World(RosterScenes.Variants("LoadLastCPlayer"), "P6P");
        var hero = world.Find("Hero");
        for (int step = 0; step < 5; step++)
        {
            hero.MoveBy(new Vector3(0, 0, 0.5f));
            hero.TurnBy(new Vector3(0, 17, 0));
            // The hero moves and turns before the frame and the comparison is exact, so the
            // objects have to take this frame's pose, not the one before.
            world.Frame();
            for (int n = 1; n <= 12; n++)
            {
                // Hidden objects are compared as well: the other eleven follow just as V6 does.
                Assert.Equal(hero.WorldPosition, V(world, n).WorldPosition);
                Assert.Equal(hero.WorldRotation, V(world, n).WorldRotation);
            }
        }

        Assert.Same(hero, world.Component<LoadLastCPlayer>("Holder").Cplayer);
        Assert.True(V(world, 6).IsOwnActive);
        Assert.False(V(world, 5).IsOwnActive);
    }

    [Fact]
    public void Capture_copies_turn_with_the_character_but_stay_where_they_stand()
    {
        var world = World(RosterScenes.Variants("PlayerCaptureUpdate"), "P1P");
        var hero = world.Find("Hero");
        for (int step = 0; step < 3; step++)
        {
            // The hero moves as well as turns, so a copy that followed his place would leave (n,
            // 0, 0) and fail.
            hero.MoveBy(new Vector3(1, 0, 1));
            hero.TurnBy(new Vector3(0, -40, 0));
            world.Frame();
            for (int n = 1; n <= 12; n++)
            {
                Assert.Equal(new Vector3(n, 0, 0), V(world, n).WorldPosition);
                Assert.Equal(hero.WorldRotation, V(world, n).WorldRotation);
            }
        }
    }

    [Theory]
    [InlineData("LoadLastCPlayer")]
    [InlineData("PlayerCaptureUpdate")]
    public void Without_a_tagged_character_nothing_is_switched_until_one_appears(string component)
    {
        var world = World(RosterScenes.Variants(component, tagged: false), "P2P");
        // P2P is a valid code, yet V2 has to stay inactive, because these two components switch
        // nothing without a character.
        world.Frames(2);
        for (int n = 1; n <= 12; n++)
            Assert.Equal(RosterScenes.AuthoredActive(n), V(world, n).IsOwnActive);

        V(world, 9).Tag = CharacterTag.Player; // V9 is active, so the lookup finds it
        world.Frame();
        Assert.True(V(world, 2).IsOwnActive);
        // V9 is the tagged character and also one of the twelve, so the switch that found it hides
        // it.
        Assert.False(V(world, 9).IsOwnActive);
    }

    [Fact]
    public void Load_last_player_needs_no_tagged_character()
    {
        var world = World(RosterScenes.Variants("LoadLastPlayer", tagged: false), "P2P");
        world.Frame();
        Assert.True(V(world, 2).IsOwnActive);
        Assert.False(V(world, 1).IsOwnActive);
    }

    [Theory]
    [InlineData("LoadLastPlayer")]
    [InlineData("LoadLastCPlayer")]
    public void An_unset_object_is_skipped_and_the_rest_switched(string component)
    {
        // P3P picks the very object whose field is unset: V3 keeps its authored state and the
        // other eleven are hidden.
        var world = World(RosterScenes.Variants(component, unset: 3), "P3P");
        world.Frame();
        Assert.True(V(world, 3).IsOwnActive); // authored active, untouched
        for (int n = 1; n <= 12; n++)
            if (n != 3)
                Assert.False(V(world, n).IsOwnActive);
        Assert.True(world.LogSink.Contains($"unset reference: {component}.TaviPlayerP3"));
        Assert.False(world.LogSink.Contains("stopped"));
        // The scene text never sets Cplayer; the component fills it by lookup, so it must not be
        // reported as an unset reference.
        Assert.False(world.LogSink.Contains(".Cplayer"));
    }
}
