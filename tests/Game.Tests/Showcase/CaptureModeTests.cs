/*
 * Checks how the PlayerToCaptue component switches between play and capture mode for twelve play
 * characters and their twelve capture copies. World builds a scene as JSON text, runs it and then
 * gives each character a place and turn of its own. The tests enter and leave through ToCapture
 * and ToPlayer, which press the bound operations via Operations.Press, and then compare active
 * flags, positions and rotations. Because a failing operation is caught and logged there, the
 * tests with an unset field can look at how far the switch got and what was logged.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Showcase.Game.State;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Showcase;

public sealed class CaptureModeTests
{
    /// <summary>
    /// Range(2, 11) gives 2 to 12, so with the unnumbered first name there are twelve entries.
    /// Number k sits at index k - 1 here and in Copies, and the loops below depend on that pairing:
    /// index 4 is Player5 and PlayerCapture5.
    /// </summary>
    private static readonly string[] Players = ["Player", .. Enumerable.Range(2, 11).Select(k => "Player" + k)];
    private static readonly string[] Copies = ["PlayerCapture", .. Enumerable.Range(2, 11).Select(k => "PlayerCapture" + k)];

    // Which objects each mode shows, apart from the characters and copies.
    private static readonly (string Name, bool InPlay)[] Mode =
    [
        ("FreeLookCameraRig", true), ("FPSCam", false), ("PoseButton", false), ("ToCaptureButton", true),
        ("ToPlayerButton", false), ("TriggerCollider", true), ("LoadLastPlayerManager", true), ("PlayerCaptureChange", false),
    ];

    private static Vector3 PlayerAt(int k) => new(k, 0, 2);

    /// <summary>
    /// The angles run from 0.2 to 2.4 radians, so no two characters share a turn and a rotation
    /// taken from the wrong one fails the comparison.
    /// </summary>
    private static Quaternion PlayerTurn(int k) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * 0.2f);

    /// <summary>
    /// Play mode: twelve play characters at (k, 0, 2), each turned its own way, all active (so hiding
    /// shows); twelve capture copies elsewhere, all inactive; the camera objects in play mode.
    /// </summary>
    private static HeadlessWorld World(string? stored, params string[] unset)
    {
        var world = GameWorld.Create();
        // Null leaves the setting unwritten, while an empty string is written, so both starting
        // states can be tested.
        if (stored is not null)
            world.Settings.WriteString(SettingsKeys.LastPlayer, stored);
        // Each field is bound to the object bearing its own name. A name in unset loses only its
        // binding: the object is still in the scene and can be inspected.
        var fields = Players.Concat(Copies).Concat(["PlayerCamera"]).Concat(Mode.Select(m => m.Name));
        var sb = new StringBuilder("{ \"objects\": [\n  { \"name\": \"Switcher\", \"components\": [ { \"type\": \"PlayerToCaptue\"");
        foreach (var f in fields.Where(f => !unset.Contains(f)))
            sb.Append(CultureInfo.InvariantCulture, $", \"{f}\": \"{f}\"");
        sb.Append(" } ] },\n  { \"name\": \"PlayerCamera\", \"position\": [1, 2, -3], \"rotation\": [10, 20, 0] }");
        foreach (var (name, inPlay) in Mode)
            sb.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"{name}\", \"active\": {(inPlay ? "true" : "false")} }}");
        for (int k = 1; k <= 12; k++)
        {
            sb.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"{Players[k - 1]}\" }}");
            // Copy k starts at (0, 0, -k), which is no character's place, so finding it at (k, 0,
            // 2) proves that it was moved.
            sb.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"{Copies[k - 1]}\", \"active\": false, \"position\": [0, 0, {-k}] }}");
        }

        world.Run(sb.Append("\n] }").ToString());
        // The poses are set from the same helpers the assertions use, so expected and actual
        // values need no conversion from angles in the JSON.
        for (int k = 1; k <= 12; k++)
        {
            world.Find(Players[k - 1]).WorldPosition = PlayerAt(k);
            world.Find(Players[k - 1]).WorldRotation = PlayerTurn(k);
        }

        return world;
    }

    private static void ToCapture(HeadlessWorld world) => Operations.Press(world, "Switcher", "PlayerToCaptue", "OnToCapTure");

    private static void ToPlayer(HeadlessWorld world) => Operations.Press(world, "Switcher", "PlayerToCaptue", "OnToPlayer");

    private static bool Active(HeadlessWorld world, string name) => world.Find(name).IsOwnActive;

    private static void AssertMode(HeadlessWorld world, bool play)
    {
        // The flag must equal InPlay in play mode and its opposite in capture mode. FPSCam has
        // InPlay false, so it must be off when play is true and on when play is false.
        foreach (var (name, inPlay) in Mode)
            Assert.True(Active(world, name) == (play == inPlay), $"{name} in {(play ? "play" : "capture")} mode");
    }

    [Fact]
    public void With_P5P_stored_every_copy_goes_onto_its_character_and_only_copy_five_shows()
    {
        var world = World("P5P");
        ToCapture(world);
        for (int k = 1; k <= 12; k++)
        {
            var copy = world.Find(Copies[k - 1]);
            Assert.Equal(PlayerAt(k), copy.WorldPosition);
            Assert.Equal(PlayerTurn(k), copy.WorldRotation);
            Assert.True(copy.IsOwnActive == (k == 5), Copies[k - 1]);
            Assert.False(Active(world, Players[k - 1]), Players[k - 1]);
        }

        // The camera takes its place from the play camera and its turn from the first character, not the fifth.
        var camera = world.Find("FPSCam");
        Assert.Equal(world.Find("PlayerCamera").WorldPosition, camera.WorldPosition);
        Assert.Equal(PlayerTurn(1), camera.WorldRotation);
        AssertMode(world, play: false);
    }

    /// <summary>
    /// The cases are no stored value, an empty one, a code in the wrong case and a number past the
    /// twelve characters.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("p5p")]
    [InlineData("P13P")]
    public void Without_a_known_code_the_mode_switches_but_no_character_or_copy_does(string? stored)
    {
        var world = World(stored);
        ToCapture(world);
        for (int k = 1; k <= 12; k++)
        {
            Assert.True(Active(world, Players[k - 1]), Players[k - 1]);
            Assert.False(Active(world, Copies[k - 1]), Copies[k - 1]);
            // The pose copy does not depend on the stored code: the copies move onto their
            // characters even though none of them is shown.
            Assert.Equal(PlayerAt(k), world.Find(Copies[k - 1]).WorldPosition);
        }

        AssertMode(world, play: false);
    }

    [Fact]
    public void Leaving_hands_each_copys_place_and_turn_to_its_character_and_shows_player_alone()
    {
        var world = World("P5P");
        ToCapture(world);
        var moved = new Vector3(-3, 0, 7);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2.5f);
        world.Find("PlayerCapture5").WorldPosition = moved;
        world.Find("PlayerCapture5").WorldRotation = turned;
        ToPlayer(world);

        Assert.Equal(moved, world.Find("Player5").WorldPosition);
        Assert.Equal(turned, world.Find("Player5").WorldRotation);
        // Copy two was not moved after entering, so handing its pose back leaves Player2 where it
        // stood.
        Assert.Equal(PlayerAt(2), world.Find("Player2").WorldPosition);
        Assert.True(Active(world, "Player"));
        for (int k = 2; k <= 12; k++)
            Assert.False(Active(world, Players[k - 1]), Players[k - 1]);
        Assert.All(Copies, c => Assert.False(Active(world, c), c));
        AssertMode(world, play: true);
    }

    [Fact]
    public void Entering_again_puts_the_copies_back_on_their_characters()
    {
        var world = World("P2P");
        ToCapture(world);
        // Moves the copy off its character without leaving capture mode, so only the second entry
        // can bring it back.
        world.Find("PlayerCapture2").WorldPosition = new Vector3(9, 9, 9);
        ToCapture(world);
        Assert.Equal(PlayerAt(2), world.Find("PlayerCapture2").WorldPosition);
        Assert.True(Active(world, "PlayerCapture2"));
    }

    [Fact]
    public void An_unset_copy_stops_the_pose_copy_at_its_pair_and_the_mode_stays_as_far_as_it_got()
    {
        var world = World("P5P", "PlayerCapture7");
        ToCapture(world);
        // Pairs are handled in ascending order. Copies 1 to 6 have moved; copy 7 is still at (0,
        // 0, -7) and 8 to 12 were not reached.
        for (int k = 1; k <= 12; k++)
            Assert.True((world.Find(Copies[k - 1]).WorldPosition == PlayerAt(k)) == (k < 7), Copies[k - 1]);
        // These two objects switch before the pose copy and so are already in capture state; the
        // characters and FPSCam come after it and keep their play state.
        Assert.False(Active(world, "LoadLastPlayerManager"));
        Assert.True(Active(world, "PlayerCaptureChange"));
        Assert.All(Players, p => Assert.True(Active(world, p), p));
        Assert.False(Active(world, "FPSCam"));
        Assert.True(world.LogSink.Contains("an unset reference stopped PlayerToCaptue.OnToCapTure on Switcher"));
        Assert.True(world.LogSink.Contains("PlayerCapture7 is not set"));
    }

    [Fact]
    public void An_unset_rig_stops_entering_after_the_camera_is_placed_and_leaving_before_the_buttons()
    {
        var world = World("P1P", "FreeLookCameraRig");
        ToCapture(world);
        // The camera was placed and the copy shown before the rig was needed, but FPSCam is
        // switched on only after the rig, so it stays off.
        Assert.Equal(world.Find("PlayerCamera").WorldPosition, world.Find("FPSCam").WorldPosition);
        Assert.False(Active(world, "FPSCam"));
        Assert.True(Active(world, "PlayerCapture"));

        // Entering stopped before this camera came on. Switching it on by hand makes it visible
        // below that leaving also stops before switching it off.
        world.Find("FPSCam").Activate();
        ToPlayer(world);
        Assert.True(Active(world, "LoadLastPlayerManager"));
        Assert.False(Active(world, "PlayerCaptureChange"));
        Assert.True(Active(world, "FPSCam"));
        Assert.True(world.LogSink.Contains("FreeLookCameraRig is not set"));
    }
}
