namespace Showcase.Platform.Ui;

/// <summary>How the desktop makes a picture.</summary>
public enum PictureKind
{
    /// <summary>Drawn in code by the desktop, chosen by <see cref="PictureDescription.Source"/> (an icon name).</summary>
    Icon,

    /// <summary>A small rendering of the prefab named by <see cref="PictureDescription.Source"/>.</summary>
    Thumbnail,

    /// <summary>A plain rectangle of <see cref="PictureDescription.Colour"/>.</summary>
    Solid,
}
