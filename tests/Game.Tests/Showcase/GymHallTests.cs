/*
 * Loads the shipped scenes and checks the state they open in: a gym scene shows just its own hall,
 * and a themed scene shows no activity button. Open builds the world and runs the given number of
 * frames; the tests then collect the names of active objects and compare the whole list, so a
 * failure names what was shown.
 */
using Showcase.Game.Showcase;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Showcase;

public sealed class GymHallTests
{
    private static readonly string[] Halls = ["School", "Fitness", "Boxing"];

    private static readonly string[] Themed =
        ["1_SchoolGymWhiteRed", "2_Gym_Green", "3_Gym_Blue", "4_Swim_Blue", "5_Swim_DarkBlue", "6_Swim_Purple", "7_Bunny", "8_Maid", "9_Kimano_Blue", "10_Kimano_Pink"];

    private static HeadlessWorld Open(string scene, int frames)
    {
        // The fixed step makes each frame advance physics by one step, so the frame count also
        // sets how long triggers can react.
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), fixedStep: Engine.PhysicsStep);
        world.Run(world.Loader.LoadScene(scene));
        for (int i = 0; i < frames; i++)
            world.Frame();
        return world;
    }

    [Theory]
    [InlineData("1_SchoolGymWhiteRed", "School")]
    [InlineData("2_Gym_Green", "Fitness")]
    [InlineData("3_Gym_Blue", "Boxing")]
    public void A_gym_scene_stands_in_its_own_hall_and_no_other(string scene, string hall)
    {
        var world = Open(scene, 1);
        var shown = new List<string>();
        foreach (var name in Halls)
            if (world.Find("Environment/Variants/" + name).IsOwnActive)
                shown.Add(name);
        // Comparing the full list catches a missing hall as well as a second one.
        Assert.Equal([hall], shown);
    }

    public static TheoryData<string> ThemedScenes() => new(Themed);

    // The character opens standing somewhere: if that were inside an activity's spot, its prompt
    // would cover the opening view before the player has moved.
    [Theory]
    [MemberData(nameof(ThemedScenes))]
    public void A_themed_scene_opens_with_no_activity_prompt_showing(string scene)
    {
        // Ten frames give a trigger around the starting place time to show its button.
        var world = Open(scene, 10);
        var shown = new List<string>();
        foreach (var c in ActivityScene.Cases)
            if (world.Find("ShowcaseRig/Hud/" + c.Button).IsOwnActive)
                shown.Add(c.Button);
        Assert.Empty(shown);
    }
}
