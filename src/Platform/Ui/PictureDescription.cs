using Showcase.Platform.Rendering;

namespace Showcase.Platform.Ui;

/// <summary>One named picture: what the desktop draws for it. <see cref="Colour"/> is an icon's colour or the solid fill.</summary>
public sealed record PictureDescription(string Name, PictureKind Kind, string Source, Colour Colour);
