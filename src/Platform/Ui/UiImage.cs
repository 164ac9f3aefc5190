using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Ui;

/// <summary>
/// A picture from the <see cref="PictureRegistry"/> filling its rectangle, tinted by
/// <see cref="Tint"/>; with no picture it is a plain rectangle of the tint. An override picture,
/// when set, shows in place of the base one. By default it stops presses from reaching buttons below it.
/// </summary>
public sealed class UiImage : UiElement
{
    public string Picture = "";

    /// <summary>Shown instead of <see cref="Picture"/> while not empty; clear it to show the base picture again.</summary>
    public string OverridePicture = "";

    public Colour Tint = Colour.White;
    public bool BlocksPointer = true;

    /// <summary>The name the desktop draws: the override picture if set, else the base picture ("" for none).</summary>
    public string ShownPicture => string.IsNullOrEmpty(OverridePicture) ? Picture ?? "" : OverridePicture;

    /// <summary>The size of its object's rectangle in reference pixels (zero without a UiRect).</summary>
    public Vector2 Size
    {
        get => Object.FindComponent<UiRect>()?.Size ?? Vector2.Zero;
        set => SetSize(value);
    }

    internal override bool CatchesPointer => BlocksPointer;

    public void SetPicture(string name)
    {
        Picture = name ?? "";
        Ui?.CheckPicture(Picture, this);
    }

    /// <summary>Sets the size of its object's rectangle, in reference pixels.</summary>
    public void SetSize(Vector2 size)
    {
        if (Object.FindComponent<UiRect>() is { } rect)
            rect.Size = size;
        else if (Ui is not null)
            Engine.Log.Warn($"UiImage on {Object.Path} has no UiRect to size");
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Ui?.CheckPicture(Picture, this);
        Ui?.CheckPicture(OverridePicture, this);
    }
}
