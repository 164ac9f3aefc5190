/*
 * Plays the shipped scenes by script: the activity cases get a script text built by
 * ActivityScript, while the capture and overview flows read theirs from the scripts folder.
 * Whatever its source, the text ends in Run, which builds a fresh world, steps it frame by frame
 * and judges the result. ActivityScript gets its object paths from TagOf, Figure and Placed, so a
 * renamed spot, camera or figure in the content shows up as a failed expect line.
 */
using Showcase.Platform.Scripting;

namespace Showcase.Game.Tests.Showcase;

/// <summary>The shipped rig in the themed scenes, played through its real buttons by scripts.</summary>
public sealed class ShowcaseScriptTests
{
    // The spot tag and the activity camera of each activity, beside the names the controller tests use.
    private static readonly Dictionary<string, string> Tags = new()
    {
        ["OnRunButton"] = "RunTrigger", ["OnSitupButton"] = "SitupTrigger", ["OnSwimButton"] = "SwimTrigger",
        ["OnPushUp1Button"] = "PushUpTrigger1", ["OnSleep1Button"] = "SleepTrigger1", ["OnSleep2Button"] = "SleepTrigger2",
        ["OnJumpingJacksButton"] = "JumpTrigger1", ["OnTakeBathButton"] = "TakeBathTrigger",
    };

    /// <summary>
    /// Names missing from the table must read OnSit, a suffix, then Button: "OnSit3Button" keeps
    /// "3" and gives "SitTrigger3". OnSitupButton begins the same way, so without its table entry
    /// it would give "SitTriggerup".
    /// </summary>
    private static string TagOf(ActivityCase c) =>
        Tags.TryGetValue(c.Enter, out var tag) ? tag : "SitTrigger" + c.Enter["OnSit".Length..^"Button".Length];

    // The stored variant's figure of an activity: push-ups and jumping jacks number their figures.
    private static string Figure(ActivityCase c, int n) => c.Object switch
    {
        "PlayerPushUp" => "PlayerPushUp" + n,
        "PlayerJumpingJacks" => "PlayerJump" + n,
        _ => $"P{n}P",
    };

    // Push-ups and jumping jacks place their figures where they play; the others show them where they stand.
    private static string Placed(ActivityCase c) => c.Object switch
    {
        "PlayerPushUp" => "expect position Activities/PlayerPushUp/PlayerPushUp12 -6.55 2.7 -5",
        "PlayerJumpingJacks" => "expect position Activities/PlayerJumpingJacks/PlayerJump12 -3 0.1 0.3",
        _ => "# placed by the scene",
    };

    public static TheoryData<string, ActivityCase> Activities()
    {
        var data = new TheoryData<string, ActivityCase>();
        foreach (var scene in new[] { "2_Gym_Green", "8_Maid" })
            foreach (var c in ActivityScene.Cases)
                data.Add(scene, c);
        return data;
    }

    /// <summary>Walks into the spot, enters by its button, and leaves by the exit button.</summary>
    public static string ActivityScript(string scene, ActivityCase c) => $"""
        load {scene}
        set-setting LastPlayer string P3P
        frames 2
        expect active Hud/ToCaptureButton
        place Player at Spots/{TagOf(c)}
        frames 2
        expect active Spots/{TagOf(c)}/Marker
        expect active Hud/{c.Button}
        expect inactive Hud/ToCaptureButton
        expect inactive Hud/ClothesButton
        press Hud/{c.Button}
        frames 1
        expect active Activities/{c.Object}
        expect active ActivityCameras/{c.Camera}
        expect inactive Player
        expect inactive FreeLookCameraRig/PlayerCamera
        expect inactive Hud/{c.Button}
        expect active Hud/{c.ExitButton}
        expect inactive Spots/{TagOf(c)}/Marker
        expect inactive LoadLastPlayerManager
        expect active Activities/{c.Object}/{Figure(c, 3)}
        expect inactive Activities/{c.Object}/{Figure(c, 1)}
        {Placed(c)}
        press Hud/{c.ExitButton}
        frames 2
        expect active Player
        expect position Player 0 0 0
        expect inactive Activities/{c.Object}
        expect inactive ActivityCameras/{c.Camera}
        expect active FreeLookCameraRig/PlayerCamera
        expect inactive Hud/{c.ExitButton}
        expect inactive Hud/{c.Button}
        expect active Hud/ToCaptureButton
        expect active Hud/ClothesButton
        expect active Spots/{TagOf(c)}/Marker
        expect active LoadLastPlayerManager
        expect active CharacterSet/P3P
        expect inactive CharacterSet/P1P
        """;

    /// <summary>
    /// The script text is generated, so no file is read here; the name built from the case labels
    /// it in the runner's messages.
    /// </summary>
    [Theory]
    [MemberData(nameof(Activities))]
    public void Each_activity_is_entered_at_its_spot_and_left_back_to_play(string scene, ActivityCase c) =>
        Run(c.Enter + ".script", ActivityScript(scene, c));

    [Fact]
    public void Capture_mode_shows_the_stored_variants_copy_and_returns_its_pose()
    {
        // Built from the test binaries' folder, not the working directory, so the script is found
        // wherever the test run is started.
        string path = Path.Combine(AppContext.BaseDirectory, "scripts", "capture.script");
        Run("capture.script", File.ReadAllText(path));
    }

    [Fact]
    public void The_first_gym_enters_run_and_sit_ups_under_the_overview_camera_and_comes_back()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "scripts", "overview.script");
        Run("overview.script", File.ReadAllText(path));
    }

    /// <summary>
    /// Takes the script's turn before each frame, so that a command acts on the world and the frame
    /// then plays it out. Once a code comes back, no further frame runs.
    /// </summary>
    private static void Run(string name, string script)
    {
        var world = GameWorld.Create();
        var errors = new StringWriter();
        var runner = new ScriptRunner(name, script, new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        int? code = null;
        // The cap of 2000 turns makes a script that never ends fail instead of hanging the test
        // run: code stays null, and null == 0 is false.
        for (int i = 0; i < 2000 && code is null; i++)
        {
            code = runner.BeforeFrame();
            if (code is null)
                world.Frame();
        }

        Assert.True(code == 0, errors.ToString());
        // A script can reach its end although something was logged as stopped on the way, so the
        // log is checked as well; on failure the message prints the whole log.
        Assert.False(world.LogSink.Contains("stopped"), string.Join("\n", world.LogSink.Lines.Select(l => l.Message)));
    }
}
