/*
 * Checks that ChoiceMarker colours the last chosen button of a group and gives the earlier one its
 * own colour back. Both tests load the PosePanel prefab, which holds one marker for poses on its
 * root and another for faces on FacesTitle. The first goes through real button presses, the second
 * calls Choose directly with a button from the other group.
 */
using Showcase.Game.Showcase;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Showcase;

public sealed class ChoiceMarkerTests
{
    [Fact]
    public void The_pose_panel_marks_the_pose_and_the_face_last_chosen_each_on_its_own()
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Run("""{ "objects": [ { "prefab": "PosePanel" } ] }""");
        world.Frame();
        var ui = world.Engine.System<UiSystem>()!;
        UiButton Button(string name) => world.Component<UiButton>("PosePanel/" + name);
        var poses = world.Component<ChoiceMarker>("PosePanel");
        // Read before any press, because marking overwrites NormalColour and the restored value is
        // compared with this one later.
        var own = Button("Pose2Button").NormalColour;

        ui.Press(Button("Pose2Button"));
        ui.Press(Button("SurprisedButton"));
        world.Frame();
        Assert.Equal(poses.ChosenColour, Button("Pose2Button").NormalColour);
        Assert.Equal(poses.ChosenColour, Button("SurprisedButton").NormalColour);

        ui.Press(Button("WaveButton"));
        world.Frame();
        // Wave belongs to the same group as Pose2, so choosing it must unmark Pose2.
        Assert.Equal(own, Button("Pose2Button").NormalColour);
        Assert.Equal(poses.ChosenColour, Button("WaveButton").NormalColour);
        Assert.Equal(poses.ChosenColour, Button("SurprisedButton").NormalColour); // the face stays chosen
    }

    [Fact]
    public void A_button_outside_the_group_marks_nothing_and_is_logged()
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Run("""{ "objects": [ { "prefab": "PosePanel" } ] }""");
        world.Frame();
        var faces = world.Component<ChoiceMarker>("PosePanel/FacesTitle");
        // Pose1Button belongs to the pose group, so the faces marker must refuse it.
        faces.Choose(world.Find("PosePanel/Pose1Button"));
        Assert.NotEqual(faces.ChosenColour, world.Component<UiButton>("PosePanel/Pose1Button").NormalColour);
        Assert.True(world.LogSink.Contains("is not one of its buttons"), "the stray choice should be logged");
    }
}
