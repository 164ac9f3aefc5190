namespace Showcase.Game.State;

public static class SceneNames
{
    public const string VerticalTabs = "VerticalTabs";
    public const string HorizontalTabs = "HorizontalTabs";

    /// <summary>The ten themed scenes, in the order the start scene compares them.</summary>
    public static readonly IReadOnlyList<string> Themed =
    [
        "1_SchoolGymWhiteRed",
        "2_Gym_Green",
        "3_Gym_Blue",
        "4_Swim_Blue",
        "5_Swim_DarkBlue",
        "6_Swim_Purple",
        "7_Bunny",
        "8_Maid",
        "9_Kimano_Blue",
        "10_Kimano_Pink",
    ];
}
