using System.Globalization;
using System.Numerics;
using Showcase.Desktop.Ui;
using Showcase.Platform.Ads;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// The interstitial advert over the whole window while the ads manager shows one: a house advert
/// for one of the game's scenes (a big card in a colour of its own, a play button, the scene's
/// title), an "Ad" tag in the top-left corner, and in the top-right corner the countdown "Close in
/// N", then the close button where the manager hit-tests it. The manager takes the clicks; this
/// only draws what it says.
/// </summary>
internal sealed class InterstitialOverlay
{
    /// <summary>White icons the overlay tints; the window's pictures always include them.</summary>
    public const string PlayPicture = "overlay/play";
    public const string ClosePicture = "overlay/close";

    private const string Tagline = "Play it now in Showcase";
    private const string Tag = "Ad";

    private static readonly Colour Backdrop = new(0.05f, 0.055f, 0.075f);
    private static readonly Colour TagColour = new(1f, 0.8f, 0.2f);
    private static readonly Colour Ink = new(0.1f, 0.1f, 0.12f);
    private static readonly Colour[] Palette =
    [
        new(0.88f, 0.24f, 0.3f),
        new(0.18f, 0.52f, 0.88f),
        new(0.16f, 0.62f, 0.4f),
        new(0.55f, 0.3f, 0.72f),
        new(0.93f, 0.55f, 0.12f),
        new(0.9f, 0.3f, 0.6f),
        new(0.1f, 0.6f, 0.58f),
    ];

    private string countdown = "";
    private int countdownSeconds = -1;

    /// <summary>Draws the advert; <paramref name="preview"/> names the painter's picture of its scene, if there is one.</summary>
    public void Draw(AdsManager ads, Vector2 pointer, string? preview, UiPainter painter, in ScreenToCanvas toCanvas)
    {
        var window = toCanvas.Window;
        painter.Panel(window.Left, window.Bottom, window.Width, window.Height, Backdrop, cornerRadius: 0f);

        // The advert itself sits on the reference canvas, centred in any window.
        var card = CardColour(ads.AdvertScene);
        painter.Panel(140f, 88f, 1000f, 512f, card.Scaled(0.72f), cornerRadius: 28f);
        painter.Panel(140f, 96f, 1000f, 504f, card, cornerRadius: 28f);
        if (preview is not null && painter.HasPicture(preview))
        {
            painter.Panel(160f, 228f, 960f, 348f, card.Scaled(0.8f), cornerRadius: 6f);
            painter.Picture(164f, 232f, AdvertPreviews.Width, AdvertPreviews.Height, preview, Colour.White);
        }
        else
        {
            painter.Panel(164f, 232f, 952f, 340f, Colour.Lerp(card, Colour.White, 0.14f), cornerRadius: 18f);
        }

        painter.Circle(640f, 396f, 76f, Colour.Black.WithAlpha(0.25f));
        painter.Circle(640f, 402f, 76f, Colour.White.WithAlpha(0.95f));
        painter.Picture(640f - 32f, 402f - 38f, 76f, 76f, PlayPicture, card);
        painter.Label(164f, 158f, 952f, 64f, ads.AdvertTitle, 54f, Colour.White, TextAlign.Centre);
        painter.Label(164f, 114f, 952f, 36f, Tagline, 24f, Colour.White.WithAlpha(0.85f), TextAlign.Centre);

        float top = window.Bottom + window.Height;
        painter.Panel(window.Left + 24f, top - 24f - 44f, 72f, 44f, TagColour, cornerRadius: 10f);
        painter.Label(window.Left + 24f, top - 24f - 44f, 72f, 44f, Tag, 26f, Ink, TextAlign.Centre);

        var close = toCanvas.Box(AdsManager.CloseButtonOnScreen(toCanvas.WindowWidth, toCanvas.WindowHeight));
        if (!ads.CanClose)
        {
            const float Width = 210f;
            painter.Panel(close.Left + close.Width - Width, close.Bottom + 8f, Width, close.Height - 16f, Colour.Black.WithAlpha(0.55f), (close.Height - 16f) * 0.5f);
            painter.Label(close.Left + close.Width - Width, close.Bottom + 8f, Width, close.Height - 16f, Countdown(ads.SecondsUntilClosable), 26f, Colour.White, TextAlign.Centre);
            return;
        }

        bool over = AdsManager.CloseButtonOnScreen(toCanvas.WindowWidth, toCanvas.WindowHeight).Contains(pointer);
        float radius = close.Width * 0.5f;
        painter.Circle(close.CentreX, close.CentreY, radius, Colour.White.WithAlpha(over ? 1f : 0.85f));
        painter.Ring(close.CentreX, close.CentreY, radius, 3f, Ink.WithAlpha(0.35f));
        float icon = close.Width * 0.44f;
        painter.Picture(close.CentreX - (icon * 0.5f), close.CentreY - (icon * 0.5f), icon, icon, ClosePicture, over ? Colour.Black : Ink);
    }

    /// <summary>A colour of the palette for the advert's scene, the same every time.</summary>
    public static Colour CardColour(string scene)
    {
        uint hash = 2166136261;
        for (int i = 0; i < scene.Length; i++)
            hash = (hash ^ scene[i]) * 16777619;
        return Palette[hash % (uint)Palette.Length];
    }

    // Built when the whole second changes, not every frame.
    private string Countdown(float seconds)
    {
        int whole = Math.Max(1, (int)MathF.Ceiling(seconds - 1e-4f));
        if (whole != countdownSeconds)
        {
            countdownSeconds = whole;
            countdown = string.Create(CultureInfo.InvariantCulture, $"Close in {whole}");
        }

        return countdown;
    }
}
