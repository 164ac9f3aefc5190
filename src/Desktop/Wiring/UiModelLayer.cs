using Showcase.Desktop.Ui;
using Showcase.Game.Controls;
using Showcase.Platform.Ads;
using Showcase.Platform.Core;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;
using PainterLook = Showcase.Desktop.Ui.ButtonLook;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// Draws the engine's user interface every frame: the elements of <see cref="UiSystem.DrawOrder"/>
/// back to front (panels, buttons in their current look, labels, images, on-screen joysticks),
/// then the interstitial advert and the rewarded video over everything while one shows. A button draws its face only;
/// its caption is its label, drawn at the label's own place and turn. Nothing is allocated per
/// frame: the strings drawn are the model's own.
/// </summary>
internal sealed class UiModelLayer : IUiLayer
{
    /// <summary>Panels that reach across the window (bars, covers) keep square corners; the rest are rounded this much.</summary>
    public const float PanelCorner = 8f;

    /// <summary>Type never drawn smaller than this many window pixels (unless asked smaller), so a small window stays readable.</summary>
    public const float MinTextPixels = 13f;

    private static readonly Colour FocusRing = new(1f, 0.78f, 0.2f);
    private readonly InterstitialOverlay overlay = new();
    private readonly VideoAdOverlay video = new();
    private readonly SceneFade fade = new();
    private readonly AdvertPreviews? previews;
    private readonly PictureMaker? pictures;

    /// <summary>
    /// A layer whose adverts show the pictures <paramref name="previews"/> made of their scenes
    /// (none without), and whose images get their pictures from <paramref name="pictures"/> as they first show.
    /// </summary>
    public UiModelLayer(AdvertPreviews? previews = null, PictureMaker? pictures = null)
    {
        this.previews = previews;
        this.pictures = pictures;
    }

    public void Prepare(Engine engine, UiPainter painter, Rendering.SceneRenderer renderer) =>
        pictures?.MakeShown(engine.System<UiSystem>(), AdvertComing(engine), painter, renderer);

    /// <summary>An interstitial loaded or showing, or a video showing: the overlays' icons are needed.</summary>
    public static bool AdvertComing(Engine engine) =>
        engine.System<AdsManager>() is { Loaded: true } or { Showing: true } || engine.System<VideoAdsService>() is { Showing: true };

    public void Draw(Engine engine, UiPainter painter)
    {
        var ui = engine.System<UiSystem>();
        var toCanvas = ui is null ? new ScreenToCanvas(1280, 720) : new ScreenToCanvas(ui.ScreenWidth, ui.ScreenHeight);
        fade.Draw(engine, painter, toCanvas.Window); // over the new scene, under its interface
        if (ui is not null)
        {
            var order = ui.DrawOrder;
            for (int i = 0; i < order.Count; i++)
                DrawElement(order[i], painter, toCanvas, ui);
        }

        if (engine.System<AdsManager>() is { Showing: true } ads)
            overlay.Draw(ads, engine.Input.PointerPosition, previews?.PictureFor(ads.AdvertScene), painter, toCanvas);
        if (engine.System<VideoAdsService>() is { Showing: true } videoAds)
            video.Draw(videoAds, engine.Input.PointerPosition, painter, toCanvas);
        fade.DrawOver(engine, painter, toCanvas.Window); // the scene being left darkens over it all
    }

    private static void DrawElement(UiElement element, UiPainter painter, in ScreenToCanvas toCanvas, UiSystem ui)
    {
        var box = toCanvas.Box(element.Rect);
        switch (element)
        {
            case UiPanel panel when panel.Object.FindComponent<OnScreenJoystick>() is { } joystick:
                JoystickPainter.Draw(painter, box, joystick);
                break;
            case UiPanel panel:
                if (panel.Colour.A > 0f)
                    painter.Panel(box.Left, box.Bottom, box.Width, box.Height, panel.Colour, Corner(element.Rect, ui));
                break;
            case UiButton button:
                DrawButton(button, box, painter, toCanvas);
                break;
            case UiLabel label:
                DrawLabel(label, box, painter, toCanvas);
                break;
            case UiImage image:
                string picture = image.ShownPicture;
                if (picture.Length == 0)
                    painter.Panel(box.Left, box.Bottom, box.Width, box.Height, image.Tint, cornerRadius: 0f);
                else
                    painter.Picture(box.Left, box.Bottom, box.Width, box.Height, picture, image.Tint);
                break;
        }
    }

    private static void DrawButton(UiButton button, in CanvasBox box, UiPainter painter, in ScreenToCanvas toCanvas)
    {
        var look = button.Look;
        if (look == Platform.Ui.ButtonLook.Focused)
        {
            // Keyboard and gamepad focus: a ring around the face and its lip.
            float ring = 3f * toCanvas.PerPixel * button.Scale;
            painter.Panel(box.Left - ring, box.Bottom - 4f - ring, box.Width + (2f * ring), box.Height + 4f + (2f * ring), FocusRing, PanelCorner + ring);
        }

        painter.Button(box.Left, box.Bottom, box.Width, box.Height, button.CurrentColour, LookOf(look), "", 0f, Colour.White);
    }

    private static void DrawLabel(UiLabel label, in CanvasBox box, UiPainter painter, in ScreenToCanvas toCanvas)
    {
        string text = label.Text;
        if (string.IsNullOrEmpty(text))
            return;
        float size = MathF.Max(label.Size * label.Scale, MathF.Min(label.Size, MinTextPixels)) * toCanvas.PerPixel;
        var colour = label.Colour;
        if (label.HitOwner is { Interactable: false })
            colour = colour.WithAlpha(colour.A * 0.5f); // the caption of a disabled button fades with it
        var align = label.Alignment switch
        {
            HorizontalAlign.Left => TextAlign.Left,
            HorizontalAlign.Right => TextAlign.Right,
            _ => TextAlign.Centre,
        };

        // The painter centres a line in the box it is given: a line-high box at the top or bottom aligns it there.
        float bottom = box.Bottom, height = box.Height;
        if (label.VerticalAlignment != VerticalAlign.Middle && size < height)
        {
            if (label.VerticalAlignment == VerticalAlign.Top)
                bottom = box.Bottom + box.Height - size;
            height = size;
        }

        painter.Label(box.Left, bottom, box.Width, height, text, size, colour, align);
    }

    private static float Corner(ScreenRect rect, UiSystem ui) =>
        rect.Width >= ui.ScreenWidth - 0.5f || rect.Height >= ui.ScreenHeight - 0.5f ? 0f : PanelCorner;

    private static PainterLook LookOf(Platform.Ui.ButtonLook look) => look switch
    {
        Platform.Ui.ButtonLook.Hovered => PainterLook.Hovered,
        Platform.Ui.ButtonLook.Pressed => PainterLook.Pressed,
        Platform.Ui.ButtonLook.Disabled => PainterLook.Disabled,
        _ => PainterLook.Normal,
    };
}
