namespace Showcase.Platform.Animation;

/// <summary>A clip a player knows by its own name: <see cref="Name"/> plays the library clip <see cref="Clip"/> ("Walking" plays "walk").</summary>
public sealed class ClipSlot
{
    public string Name = "";
    public string Clip = "";
}
