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

    /// <summary>A PNG file of the content folder, <see cref="PictureDescription.Source"/> its path inside it (made ahead, like the scene thumbnails).</summary>
    File,
}
