using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// Makes the pictures of the <see cref="PictureRegistry"/> into textures for the painter when
/// they are first shown, once each: icons drawn in code, solid colours, thumbnails of prefabs, PNG
/// files of the content; and the overlays' own white icons when an advert is about to show. Only
/// what the frame shows is made: the scene picker's thumbnails and the shop's pet pictures wait
/// until their scene opens, so the first scene does not wait for them (all of them took about half
/// a second under the software renderer). A description replaced under the same name keeps the
/// picture first made. A picture that cannot be made is warned about once and left out: images
/// naming it draw nothing.
/// </summary>
internal sealed class PictureMaker
{
    public const int ThumbnailSize = 256;

    private readonly PictureRegistry registry;
    private readonly SceneLoader loader;
    private readonly Log log;
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);

    public PictureMaker(PictureRegistry registry, SceneLoader loader, Log log)
    {
        this.registry = registry;
        this.loader = loader;
        this.log = log;
    }

    /// <summary>How many pictures have been made so far.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// Makes the pictures that the live images of <paramref name="ui"/> show and that are not made
    /// yet, and the overlays' icons once <paramref name="advertComing"/>; cheap when nothing is
    /// missing and allocates nothing then. Needs the window open and no drawing under way.
    /// </summary>
    public void MakeShown(UiSystem? ui, bool advertComing, UiPainter painter, SceneRenderer renderer)
    {
        if (advertComing && !painter.HasPicture(InterstitialOverlay.PlayPicture))
        {
            AddIcon(painter, InterstitialOverlay.PlayPicture, "play", Colour.White);
            AddIcon(painter, InterstitialOverlay.ClosePicture, "close", Colour.White);
        }

        if (ui is null)
            return;
        var order = ui.DrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is UiImage image)
                MakeOne(image.ShownPicture, painter, renderer);
        }
    }

    private void MakeOne(string name, UiPainter painter, SceneRenderer renderer)
    {
        if (name.Length == 0 || painter.HasPicture(name) || failed.Contains(name) || registry.Find(name) is not { } picture)
            return;
        try
        {
            Make(painter, renderer, picture);
        }
        catch (ContentException e)
        {
            Fail(name, $"its prefab does not load: {e.Message}");
        }
    }

    private void Make(UiPainter painter, SceneRenderer renderer, PictureDescription picture)
    {
        switch (picture.Kind)
        {
            case PictureKind.Icon:
                if (IconArt.Knows(picture.Source))
                    AddIcon(painter, picture.Name, picture.Source, picture.Colour);
                else
                    Fail(picture.Name, $"there is no icon \"{picture.Source}\" (the icons are {string.Join(", ", IconArt.Names)})");
                break;
            case PictureKind.Solid:
                var image = Raylib.GenImageColor(4, 4, RaylibColours.From(picture.Colour));
                var solid = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                painter.AddPicture(picture.Name, solid);
                Made++;
                break;
            case PictureKind.File:
                string file = Path.Combine(loader.Content.Root, picture.Source);
                var texture = Raylib.LoadTexture(file);
                if (texture.Id == 0)
                {
                    Fail(picture.Name, $"{picture.Source} could not be read as a picture");
                    break;
                }

                Smooth(ref texture);
                painter.AddPicture(picture.Name, texture);
                Made++;
                break;
            case PictureKind.Thumbnail:
                var thumbnail = PrefabThumbnail.Render(loader, picture.Source, renderer, ThumbnailSize);
                Smooth(ref thumbnail);
                painter.AddPicture(picture.Name, thumbnail, upsideDown: true);
                Made++;
                break;
        }
    }

    private void AddIcon(UiPainter painter, string name, string icon, Colour colour)
    {
        var target = Raylib.LoadRenderTexture(IconArt.Size, IconArt.Size);
        Raylib.BeginTextureMode(target);
        // Clear to the icon's own colour, transparent, so the smaller mipmaps fringe in that colour, not black.
        var c = RaylibColours.From(colour);
        Raylib.ClearBackground(new Color(c.R, c.G, c.B, (byte)0));
        IconArt.Draw(icon, colour, painter.Font);
        Raylib.EndTextureMode();
        Rlgl.UnloadFramebuffer(target.Id);
        var texture = target.Texture;
        Smooth(ref texture);
        painter.AddPicture(name, texture, upsideDown: true);
        Made++;
    }

    // Icons are drawn large and shown small: mipmaps keep their edges smooth.
    private static void Smooth(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    private void Fail(string name, string why)
    {
        if (failed.Add(name))
            log.Warn($"picture \"{name}\" is left out: {why}");
    }
}
