/*
 * Checks the two components that react to a body in a trigger volume: TriggerButton, which shows
 * one activity button per spot tag while a body stays, and PlayToRun, which shows its button on
 * entry and starts an activity from it. Spot builds a scene with one volume and two distant
 * bodies, and Prompt and Run wire the component under test into it. A test moves bodies with Put,
 * runs frames so physics reports the contact, and then reads the active flags. Fields can be left
 * unset to see at which step a rule stops.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Showcase.Game.Showcase;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;
using Showcase.Platform.Physics;

namespace Showcase.Game.Tests.Showcase;

public sealed class ProximityPromptTests
{
    /// <summary>
    /// Taken from the activity table, so its order must match Tags: the row tests expect Buttons[i]
    /// to answer to Tags[i].
    /// </summary>
    private static readonly string[] Buttons = ActivityScene.Cases.Select(c => c.Button).ToArray();

    /// <summary>
    /// Three tags, fourteen sit tags and five more make 22 rows. Row 3 is SitTrigger1, row 16 is
    /// SitTrigger14 and row 21 is TakeBathTrigger.
    /// </summary>
    private static readonly string[] Tags =
        ["RunTrigger", "SitupTrigger", "SwimTrigger", .. Enumerable.Range(1, 14).Select(i => "SitTrigger" + i),
         "PushUpTrigger1", "SleepTrigger1", "SleepTrigger2", "JumpTrigger1", "TakeBathTrigger"];

    /// <summary>
    /// The volume is 2 wide around (0, 0, 6), so x = 0.3 lies inside its range of -1 to 1, while
    /// Away at x = 20 is far outside.
    /// </summary>
    private static readonly Vector3 InSpot = new(0.3f, 0, 6);
    private static readonly Vector3 Away = new(20, 0, 0);

    // A spot volume at (0, 0, 6) with its component; two bodies far off; one physics step a frame.
    private static HeadlessWorld Spot(string tag, string component, string fields)
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), fixedStep: Engine.PhysicsStep);
        var sb = new StringBuilder();
        // Each entry starts with a comma because the text is appended after the last fixed object
        // in the scene below.
        foreach (var b in Buttons)
            sb.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"{b}\", \"active\": false }}");
        world.Run($$"""
        { "objects": [
          { "name": "Spot", "tag": "{{tag}}", "position": [0, 0, 6], "components": [
              { "type": "BoxCollider", "IsTrigger": true, "Size": [2, 2, 2] },
              { "type": "{{component}}"{{fields}} } ] },
          { "name": "Hero", "position": [20, 0, 0], "components": [ { "type": "CharacterBody", "UseGravity": false } ] },
          { "name": "Other", "position": [-20, 0, 0], "components": [ { "type": "CharacterBody", "UseGravity": false } ] },
          { "name": "ToCaptureButton" }, { "name": "ClothesButton" }, { "name": "RunExitButton", "active": false },
          { "name": "SitupExitButton", "active": false }, { "name": "FPSCam", "active": false }, { "name": "ThirdCam" },
          { "name": "Player" }, { "name": "PlayerRun", "active": false }, { "name": "PlayerSitup", "active": false },
          { "name": "RunColliderPlay" }, { "name": "RunTriggerCollider" }, { "name": "SitupTriggerCollider" }{{sb}}
        ] }
        """);
        // Runs once with both bodies far away, so the spot is known to be empty and a later Put
        // counts as entering.
        world.Frame();
        return world;
    }

    /// <summary>
    /// Binds each field to the object of the same name, with a leading comma because the text
    /// follows the type entry. Leaving a field out unbinds it but keeps the object in the scene.
    /// </summary>
    private static string Wiring(IEnumerable<string> fields, params string[] unset) =>
        string.Concat(fields.Where(f => !unset.Contains(f)).Select(f => $", \"{f}\": \"{f}\""));

    private static HeadlessWorld Prompt(string tag, params string[] unset) =>
        Spot(tag, "TriggerButton", Wiring([.. Buttons, "ToCaptureButton", "ClothesButton"], unset));

    private static readonly string[] RunFields =
        ["Player", "PlayerRun", "PlayerSitup", "RunButton", "RunExitButton", "SitupButton", "SitupExitButton", "FPSCam", "ThirdCam", "RunColliderPlay", "RunTriggerCollider", "SitupTriggerCollider"];

    private static HeadlessWorld Run(string tag, params string[] unset) => Spot(tag, "PlayToRun", Wiring(RunFields, unset));

    private static void Put(HeadlessWorld world, string body, Vector3 at) => world.Component<CharacterBody>(body).PlaceAt(at);

    private static bool Active(HeadlessWorld world, string name) => world.Find(name).IsOwnActive;

    /// <summary>
    /// The count must equal the length of Tags; a new activity needs a new tag there and a higher
    /// number here.
    /// </summary>
    public static TheoryData<int> Rows() => [.. Enumerable.Range(0, 22)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Staying_shows_only_the_tags_button_and_leaving_hides_it_and_shows_capture_and_clothes(int row)
    {
        var world = Prompt(Tags[row]);
        Put(world, "Hero", InSpot);
        world.Frame();
        // Exactly the button at the row's own index may be active; the others must be off.
        for (int i = 0; i < Buttons.Length; i++)
            Assert.True((i == row) == Active(world, Buttons[i]), Buttons[i]);
        Assert.False(Active(world, "ToCaptureButton"));
        Assert.False(Active(world, "ClothesButton"));

        Put(world, "Hero", Away);
        world.Frame();
        Assert.All(Buttons, b => Assert.False(Active(world, b), b));
        Assert.True(Active(world, "ToCaptureButton"));
        Assert.True(Active(world, "ClothesButton"));
        // Ties the component's own table to the list above, row by row.
        Assert.Equal(Tags[row], TriggerButton.TagOf(row));
    }

    /// <summary>
    /// Near misses: no number, wrong case, a number past fourteen and a trailing space.
    /// SitTrigger15 also begins with SitTrigger1, so matching by prefix would fail here.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("SitTrigger")]
    [InlineData("sittrigger1")]
    [InlineData("SitTrigger15")]
    [InlineData("RunTrigger ")]
    public void Any_other_tag_switches_nothing(string tag)
    {
        var world = Prompt(tag);
        Put(world, "Hero", InSpot);
        world.Frames(2);
        Assert.All(Buttons, b => Assert.False(Active(world, b), b));
        Assert.True(Active(world, "ToCaptureButton"));
        Assert.True(Active(world, "ClothesButton"));

        // Hidden by something else, they stay hidden: the leave rule does nothing either.
        world.Find("ToCaptureButton").Deactivate();
        world.Find("ClothesButton").Deactivate();
        Put(world, "Hero", Away);
        world.Frame();
        Assert.False(Active(world, "ToCaptureButton"));
        Assert.False(Active(world, "ClothesButton"));
    }

    [Fact]
    public void A_sit_ten_spot_never_shows_sit_one()
    {
        // SitTrigger10 begins with SitTrigger1, so a prefix match would show the wrong button.
        var world = Prompt("SitTrigger10");
        Put(world, "Hero", InSpot);
        world.Frames(3);
        Assert.True(Active(world, "Sit10Button"));
        Assert.False(Active(world, "Sit1Button"));
    }

    [Fact]
    public void Staying_hides_a_capture_button_shown_meanwhile_again_at_the_next_step()
    {
        var world = Prompt("SitTrigger5");
        Put(world, "Other", InSpot); // any body will do: the spot never looks at who touches it
        world.Frame();
        world.Find("ToCaptureButton").Activate();
        world.Frame();
        Assert.False(Active(world, "ToCaptureButton"));
    }

    [Fact]
    public void With_two_bodies_inside_the_first_leaving_hides_the_button_and_the_next_stay_shows_it_again()
    {
        var world = Prompt("TakeBathTrigger");
        Put(world, "Hero", InSpot);
        // Puts the second body at x = -0.2, still inside the volume but half a unit from the
        // first.
        Put(world, "Other", InSpot + new Vector3(-0.5f, 0, 0));
        world.Frame();
        Put(world, "Hero", Away);
        // In one step: the leave of one body and the stay of the other; the stay of the next step settles it.
        world.Frame();
        world.Frame();
        Assert.True(Active(world, "TakeBathButton"));
        Assert.False(Active(world, "ToCaptureButton"));
    }

    [Fact]
    public void An_unset_clothes_button_stops_the_stay_rule_after_hiding_the_capture_button()
    {
        // The rule hides capture, then clothes, then shows the activity button. Stopping at
        // clothes leaves the first step done and the last one undone.
        var world = Prompt("SwimTrigger", "ClothesButton");
        Put(world, "Hero", InSpot);
        world.Frame();
        Assert.False(Active(world, "ToCaptureButton"));
        Assert.False(Active(world, "SwimButton"));
        Assert.True(world.LogSink.Contains("stopped TriggerButton"));
        Assert.True(world.LogSink.Contains("ClothesButton is not set"));
    }

    [Theory]
    [InlineData("RunTrigger", "RunButton")]
    [InlineData("SitupTrigger", "SitupButton")]
    public void PlayToRun_shows_its_button_on_entering_only_and_hides_it_on_leaving(string tag, string button)
    {
        var world = Run(tag);
        Put(world, "Hero", InSpot);
        world.Frame();
        Assert.True(Active(world, button));
        Assert.False(Active(world, tag == "RunTrigger" ? "SitupButton" : "RunButton"));
        // Unlike TriggerButton, this component leaves the capture and clothes buttons alone.
        Assert.True(Active(world, "ToCaptureButton"));
        Assert.True(Active(world, "ClothesButton"));

        // Staying does not bring it back; a second body entering does.
        world.Find(button).Deactivate();
        world.Frame();
        Assert.False(Active(world, button));
        Put(world, "Other", InSpot + new Vector3(-0.5f, 0, 0));
        world.Frame();
        Assert.True(Active(world, button));

        // The first body out hides it although the other is still inside.
        Put(world, "Hero", Away);
        world.Frames(2);
        Assert.False(Active(world, button));
    }

    [Fact]
    public void PlayToRun_ignores_other_spot_tags()
    {
        var world = Run("SwimTrigger");
        Put(world, "Hero", InSpot);
        world.Frame();
        Assert.False(Active(world, "RunButton"));
        Assert.False(Active(world, "SitupButton"));
    }

    [Theory]
    [InlineData("OnRunButton", "PlayerRun", "RunExitButton", "RunButton")]
    [InlineData("OnSitupButton", "PlayerSitup", "SitupExitButton", "SitupButton")]
    public void PlayToRun_enters_under_the_overview_camera_with_all_three_colliders_off(string operation, string activity, string exit, string button)
    {
        var world = Run("RunTrigger");
        // No body is in the spot, so the button is shown by hand; otherwise finding it hidden
        // afterwards would prove nothing.
        world.Find(button).Activate();
        Operations.Press(world, "Spot", "PlayToRun", operation);
        Assert.True(Active(world, activity));
        Assert.False(Active(world, "Player"));
        Assert.True(Active(world, exit));
        Assert.False(Active(world, button));
        Assert.True(Active(world, "FPSCam"));
        // The scene gives FPSCam no position, so this value can only come from the operation.
        Assert.Equal(new Vector3(-5.53f, 3.51f, -7.43f), world.Find("FPSCam").WorldPosition);
        Assert.False(Active(world, "ThirdCam"));
        Assert.False(Active(world, "RunColliderPlay"));
        Assert.False(Active(world, "RunTriggerCollider"));
        Assert.False(Active(world, "SitupTriggerCollider"));
        Assert.True(Active(world, "ToCaptureButton"));
        // The operation shows the activity object without moving it from where the scene put it.
        Assert.Equal(Vector3.Zero, world.Find(activity).WorldPosition);
    }

    [Fact]
    public void PlayToRun_shows_the_activity_before_hiding_player_and_stops_at_an_unset_step()
    {
        // With Player unset the run stops at hiding it: the activity, shown earlier, is on and the
        // exit button, shown later, is not.
        var world = Run("RunTrigger", "Player");
        Operations.Press(world, "Spot", "PlayToRun", "OnRunButton");
        Assert.True(Active(world, "PlayerRun"));
        Assert.False(Active(world, "RunExitButton"));

        var later = Run("RunTrigger", "ThirdCam");
        Operations.Press(later, "Spot", "PlayToRun", "OnSitupButton");
        // FPSCam comes on before ThirdCam is needed, and the colliders are switched off only
        // afterwards, so they are still on.
        Assert.True(Active(later, "FPSCam"));
        Assert.True(Active(later, "RunColliderPlay"));
        Assert.True(later.LogSink.Contains("stopped PlayToRun.OnSitupButton on Spot"));
        Assert.True(later.LogSink.Contains("ThirdCam is not set"));
    }
}
