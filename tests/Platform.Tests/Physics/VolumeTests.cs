/*
 * Checks the enter, stay and leave reports that a trigger volume and a body receive about each
 * other, and when a pair is dropped without a report. Recorders labelled "v" on the volume and "b"
 * on the body write to one static journal, which Reports filters by label. PhysicsScene clears the
 * journal when it is built, and tests clear it again after their setup steps so that the expected
 * lists hold just what follows. One frame is one physics step, so stay lines can be counted.
 */
using System.Numerics;
using static Showcase.Platform.Tests.Physics.PhysicsScene;

namespace Showcase.Platform.Tests.Physics;

public sealed class VolumeTests
{
    /// <summary>
    /// Reaches 1 m either side of its centre, so a body of radius 0.3 overlaps it while their
    /// centres are less than 1.3 m apart along x.
    /// </summary>
    private const string Box = """{ "type": "BoxCollider", "IsTrigger": true, "Size": [2, 2, 2] }""";

    // A body of radius 0.3; every volume below reaches 1 m either side of the origin along x.
    private static string SceneWith(string volume, string placement = "", float bodyX = -3f) => $$"""
    { "objects": [
      { "name": "Volume", {{placement}} "components": [ {{volume}}, { "type": "Recorder", "Label": "v" } ] },
      { "name": "Body", "position": [{{bodyX}}, 0, 0], "components": [
          { "type": "CharacterBody", "Radius": 0.3, "Height": 1.8 }, { "type": "Recorder", "Label": "b" } ] }
    ] }
    """;

    /// <summary>
    /// The last three cases come to the same reach by way of the transform: 4 x 0.5 = 2 m wide; a
    /// quarter turn that lays the 2 m side along x; and a centre at 5 + 2 x -2.5 = 0 with a width
    /// of 2 x 1 = 2. The placement text needs its trailing comma because more properties follow it.
    /// </summary>
    public static TheoryData<string, string> VolumeShapes => new()
    {
        { Box, "" },
        { """{ "type": "SphereCollider", "IsTrigger": true, "Radius": 1 }""", "" },
        { """{ "type": "CapsuleCollider", "IsTrigger": true, "Radius": 1, "Height": 4 }""", "" },
        { """{ "type": "BoxCollider", "IsTrigger": true, "Size": [4, 4, 4] }""", """ "scale": [0.5, 0.5, 0.5], """ },
        { """{ "type": "BoxCollider", "IsTrigger": true, "Size": [6, 2, 2] }""", """ "rotation": [0, 90, 0], """ },
        { """{ "type": "BoxCollider", "IsTrigger": true, "Size": [1, 2, 2], "Center": [-2.5, 0, 0] }""", """ "position": [5, 0, 0], "scale": [2, 1, 1], """ },
    };

    [Theory]
    [MemberData(nameof(VolumeShapes))]
    public void A_body_walking_through_enters_once_stays_on_every_step_inside_and_leaves_once(string volume, string placement)
    {
        var s = new PhysicsScene(SceneWith(volume, placement));
        // 0.25 m a step from x = -3: overlapping while |x| < 1.3, at x = -1.25 … 1.25, steps 7 to 17.
        s.Walk(new Vector3(0.25f, 0, 0), 24);

        // The entering step reports both enter and stay, so 11 overlapping steps give 11 stays.
        // The first step outside reports the leave alone.
        List<string> volumeSide = ["v:enter:Body", .. Repeat("v:stay:Body", 11), "v:leave:Body"];
        List<string> bodySide = ["b:enter:Volume", .. Repeat("b:stay:Volume", 11), "b:leave:Volume"];
        Assert.Equal(volumeSide, Reports("v"));
        Assert.Equal(bodySide, Reports("b"));
    }

    [Theory]
    [InlineData("Body", "deactivate")]
    [InlineData("Body", "disable")]
    [InlineData("Volume", "deactivate")]
    [InlineData("Volume", "disable")]
    public void A_collider_switched_off_inside_drops_out_silently_and_enters_anew_when_back(string which, string how)
    {
        var s = new PhysicsScene(SceneWith(Box, bodyX: 0));
        s.Steps(3);
        var obj = s.World.Find(which);
        // On Body this finds the CharacterBody, which counts as a Collider, so both objects can be
        // switched off in the same way.
        var collider = obj.FindComponent<Showcase.Platform.Physics.Collider>()!;

        // Drops the enter and stays of the first three steps, so that whatever is found below was
        // caused by switching off.
        Recorder.Journal.Clear();
        if (how == "deactivate")
            obj.Deactivate();
        else
            collider.Enabled = false;
        s.Steps(5);
        Assert.Empty(Reports("v"));
        Assert.Empty(Reports("b"));
        // The pair is forgotten and not just kept quiet, which is why coming back counts as a new
        // enter.
        Assert.Equal(0, s.Physics.PairsInside);

        if (how == "deactivate")
            obj.Activate();
        else
            collider.Enabled = true;
        s.Steps(2);
        Assert.Equal(["v:enter:Body", "v:stay:Body", "v:stay:Body"], Reports("v"));
        Assert.Equal(["b:enter:Volume", "b:stay:Volume", "b:stay:Volume"], Reports("b"));
    }

    [Fact]
    public void A_body_switched_off_by_the_volumes_enter_report_hears_nothing_and_leaves_silently()
    {
        var s = new PhysicsScene(SceneWith(Box + """, { "type": "SwitchOffOnEnter" }"""));
        // A single 3 m move takes the body from x = -3 to the volume's centre.
        s.Walk(new Vector3(3, 0, 0), 1);
        s.Steps(3);
        // The volume's recorder still hears the enter although another listener on the same object
        // deactivates the body during that report; no stay or leave follows.
        Assert.Equal(["v:enter:Body"], Reports("v"));
        Assert.Empty(Reports("b"));
        Assert.False(s.World.Find("Body").IsActiveInTree);

        Recorder.Journal.Clear();
        s.World.Find("Body").Activate();
        s.Steps(1);
        // The body is still inside, so it enters anew and is at once switched off again, which
        // leaves a single line.
        Assert.Equal(["v:enter:Body"], Reports("v"));
    }

    [Theory]
    [InlineData("Body")]
    [InlineData("Volume")]
    public void A_collider_removed_inside_reports_nothing(string which)
    {
        var s = new PhysicsScene(SceneWith(Box, bodyX: 0));
        s.Steps(3);
        Recorder.Journal.Clear();
        s.World.Scene!.Remove(s.World.Find(which));
        s.Steps(3);
        Assert.Empty(Reports("v"));
        Assert.Empty(Reports("b"));
        Assert.Equal(0, s.Physics.PairsInside);
        // Removing the volume must leave the body registered, while removing the body takes the
        // count to 0.
        Assert.Equal(which == "Body" ? 0 : 1, s.Physics.BodyCount);
    }

    [Fact]
    public void Stepping_from_one_volume_into_the_next_reports_the_leave_before_the_enter()
    {
        var s = new PhysicsScene("""
        { "objects": [
          { "name": "A", "components": [ { "type": "BoxCollider", "IsTrigger": true, "Size": [2, 2, 2] } ] },
          { "name": "B", "position": [4, 0, 0], "components": [ { "type": "BoxCollider", "IsTrigger": true, "Size": [2, 2, 2] } ] },
          { "name": "Body", "components": [ { "type": "CharacterBody" }, { "type": "Recorder", "Label": "b" } ] }
        ] }
        """);
        s.Steps(1);
        Recorder.Journal.Clear();
        // One step carries the body from the centre of A to the centre of B, so the leave and the
        // enter fall in the same step and their order can be seen.
        s.Walk(new Vector3(4, 0, 0), 1);
        Assert.Equal(["b:leave:A", "b:enter:B", "b:stay:B"], Reports("b"));
    }

    [Fact]
    public void Reports_reach_only_live_components_and_a_failing_one_is_logged_while_the_rest_still_hear()
    {
        var s = new PhysicsScene("""
        { "objects": [
          { "name": "Volume", "components": [ { "type": "BoxCollider", "IsTrigger": true, "Size": [2, 2, 2] },
              { "type": "ThrowingListener" }, { "type": "Recorder", "Label": "v" }, { "type": "Recorder", "Label": "off" } ] },
          { "name": "Body", "position": [-3, 0, 0], "components": [ { "type": "CharacterBody" } ] }
        ] }
        """);
        // Index 3 follows the order of the JSON list and is the recorder labelled "off"; adding a
        // component before it would switch off the wrong one.
        s.World.Find("Volume").Components[3].Enabled = false;
        s.Walk(new Vector3(3, 0, 0), 1);

        // ThrowingListener is listed ahead of this recorder and throws on the enter, yet the
        // recorder hears that report and the stay after it.
        Assert.Equal(["v:enter:Body", "v:stay:Body"], Reports("v"));
        Assert.Empty(Reports("off"));
        // The log entry has to name the listener's type, the report, the object and the scene.
        Assert.True(s.World.LogSink.Contains("ThrowingListener.volume entered on Volume in scene Test"));
    }

    [Fact]
    public void A_volume_copied_in_around_a_body_enters_it_and_a_new_scene_starts_empty()
    {
        var s = new PhysicsScene(SceneWith(Box, """ "active": false, """, bodyX: 0));
        var template = s.World.Find("Volume");
        s.Steps(2);
        // The body stands where the volume is, so silence here shows that an inactive volume takes
        // no part.
        Assert.Empty(Reports("b"));

        // The template itself stays inactive, so the enter and the single pair below come from the
        // copy, which bears the same name.
        s.World.Scene!.CopyOf(template, Vector3.Zero, Quaternion.Identity).Activate();
        s.Steps(1);
        Assert.Equal(["b:enter:Volume", "b:stay:Volume"], Reports("b"));
        Assert.Equal(1, s.Physics.PairsInside);

        Recorder.Journal.Clear();
        // Loads a second scene into the same world while a pair is still inside; neither a leave
        // report nor a registered collider may carry over.
        s.World.Run("""{ "objects": [ { "name": "Empty" } ] }""", "Next");
        s.Steps(1);
        Assert.Empty(Reports("b"));
        Assert.Equal((0, 0, 0), (s.Physics.BodyCount, s.Physics.ColliderCount, s.Physics.PairsInside));
    }
}
