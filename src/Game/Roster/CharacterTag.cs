namespace Showcase.Game.Roster;

public static class CharacterTag
{
    /// <summary>The tag of the character that walks the scene: variant objects follow it, swaps replace it.</summary>
    public const string Player = "Cplayer";
}
