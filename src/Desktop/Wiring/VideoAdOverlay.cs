/*
 * Paints a frame purely from the service's state: Draw turns elapsed seconds and advert length
 * into a fraction f from 0 to 1, which sets the sky blend and picks the act. The act helpers take
 * t in seconds for motion that runs freely, a fraction rescaled to their own third for motion that
 * must fill the act, or both. Painting runs back to front, so the tag, progress bar and button go
 * on after the act and stay on top. Acts use fixed canvas coordinates centred on x = 640, while
 * the sky, bubbles, tag and bar follow the window's real edges. Between frames just the countdown
 * text is remembered, so nothing needs resetting before another video.
 */
using System.Globalization;
using System.Numerics;
using Showcase.Desktop.Ui;
using Showcase.Platform.Ads;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// The rewarded video over the whole window while the video-ads service shows one: the game's own
/// animated advert in three acts (the title, the scenes sliding past, coins raining on the shop),
/// an "Ad" tag, the countdown to the reward, a progress bar along the bottom, and the skip button
/// where the service hit-tests it; once the video has played through, an end card and the close
/// button. The service takes the clicks; this only draws what it says, from its clock.
/// </summary>
internal sealed class VideoAdOverlay
{
    private const string Tag = "Ad";
    private const string Kind = "Rewarded video";
    private const string Title = "Showcase";
    private const string TitleLine = "Twelve characters. Ten scenes. One stage.";
    private const string ScenesLine = "Run, swim, sit, sleep and pose";
    private const string CoinsLine = "Pick up coins, unlock the shop";
    private const string EndTitle = "Thanks for watching!";
    private const string EndLine = "Close the video to collect your reward";
    private const string Skip = "Skip";
    private const string Close = "Close";

    private static readonly Colour Ink = new(0.1f, 0.1f, 0.12f);
    private static readonly Colour TagColour = new(1f, 0.8f, 0.2f);
    private static readonly Colour Gold = new(1f, 0.82f, 0.25f);
    private static readonly Colour BarTrack = new(1f, 1f, 1f, 0.22f);
    /// <summary>
    /// Needs at least two colours: Draw blends neighbouring entries and caps the lower index at
    /// Length - 2.
    /// </summary>
    private static readonly Colour[] Skies =
    [
        new(0.16f, 0.2f, 0.45f),
        new(0.45f, 0.18f, 0.42f),
        new(0.12f, 0.4f, 0.38f),
    ];

    /// <summary>
    /// The row count feeds the slide distance in ScenesAct, so an added scene makes the cards move
    /// faster, not the act last longer.
    /// </summary>
    private static readonly (string Title, Colour Colour)[] Scenes =
    [
        ("School Gym", new(0.88f, 0.24f, 0.3f)),
        ("Blue Pool", new(0.18f, 0.52f, 0.88f)),
        ("Green Gym", new(0.16f, 0.62f, 0.4f)),
        ("Bunny Meadow", new(0.9f, 0.3f, 0.6f)),
        ("Maid Café", new(0.55f, 0.3f, 0.72f)),
        ("Pink Garden", new(0.93f, 0.55f, 0.12f)),
    ];

    private string countdown = "";
    /// <summary>
    /// Second that the cached text was built for; -1 can't match a real value, as Countdown yields
    /// at least 1, so the first call builds the text.
    /// </summary>
    private int countdownSeconds = -1;

    public void Draw(VideoAdsService video, Vector2 pointer, UiPainter painter, in ScreenToCanvas toCanvas)
    {
        var window = toCanvas.Window;
        float t = video.Elapsed;
        // The floor keeps the division below finite when the advert length is zero.
        float length = Math.Max(video.AdvertSeconds, 0.001f);
        float f = Math.Clamp(t / length, 0f, 1f);

        // The sky drifts from one colour to the next over the video.
        float sky = f * (Skies.Length - 1);
        // At f = 1 sky is 2, so the cap holds from at 1 and the blend reaches 1 instead of reading
        // past the last colour. At f = 0.75, sky is 1.5: halfway between the second and third
        // colours.
        int from = Math.Min((int)sky, Skies.Length - 2);
        var backdrop = Colour.Lerp(Skies[from], Skies[from + 1], sky - from);
        painter.Panel(window.Left, window.Bottom, window.Width, window.Height, backdrop, cornerRadius: 0f);
        Bubbles(painter, window, t);

        // Tested before the thirds, because f stays at 1 once time is up and would otherwise
        // select the coins act. Each later act gets its third stretched back to 0..1: f = 0.5
        // gives ScenesAct 0.5.
        if (video.PlayedThrough)
            EndCard(painter, t);
        else if (f < 1f / 3f)
            TitleAct(painter, t);
        else if (f < 2f / 3f)
            ScenesAct(painter, (f - (1f / 3f)) * 3f);
        else
            CoinsAct(painter, t, (f - (2f / 3f)) * 3f);

        // Canvas y grows upwards, so things hung from the top subtract their margin and their own
        // height.
        float top = window.Bottom + window.Height;
        painter.Panel(window.Left + 24f, top - 24f - 44f, 72f, 44f, TagColour, cornerRadius: 10f);
        painter.Label(window.Left + 24f, top - 24f - 44f, 72f, 44f, Tag, 26f, Ink, TextAlign.Centre);
        painter.Label(window.Left + 110f, top - 24f - 44f, 300f, 44f, Kind, 24f, Colour.White.WithAlpha(0.85f));

        // The progress bar along the bottom of the window.
        painter.Panel(window.Left, window.Bottom, window.Width, 10f, BarTrack, cornerRadius: 0f);
        painter.Panel(window.Left, window.Bottom, window.Width * video.Progress, 10f, Gold, cornerRadius: 0f);

        var button = toCanvas.Box(VideoAdsService.ButtonOnScreen(toCanvas.WindowWidth, toCanvas.WindowHeight));
        // The hover test stays in window pixels, the pointer's units, while the box above is the
        // same rectangle converted for painting.
        bool over = VideoAdsService.ButtonOnScreen(toCanvas.WindowWidth, toCanvas.WindowHeight).Contains(pointer);
        if (!video.PlayedThrough)
        {
            // The countdown to the reward sits left of the skip button.
            const float Width = 230f;
            painter.Panel(button.Left - Width - 12f, button.Bottom + 8f, Width, button.Height - 16f, Colour.Black.WithAlpha(0.45f), (button.Height - 16f) * 0.5f);
            painter.Label(button.Left - Width - 12f, button.Bottom + 8f, Width, button.Height - 16f, Countdown(video.SecondsLeft), 24f, Colour.White, TextAlign.Centre);
            painter.Panel(button.Left, button.Bottom, button.Width, button.Height, Colour.Black.WithAlpha(over ? 0.75f : 0.55f), button.Height * 0.5f);
            painter.Label(button.Left, button.Bottom, button.Width, button.Height, Skip, 28f, Colour.White, TextAlign.Centre);
            return;
        }

        painter.Panel(button.Left, button.Bottom, button.Width, button.Height, Colour.White.WithAlpha(over ? 1f : 0.88f), button.Height * 0.5f);
        painter.Label(button.Left, button.Bottom, button.Width, button.Height, Close, 28f, Ink, TextAlign.Centre);
    }

    // Soft discs rising through the sky, each on its own loop.
    private static void Bubbles(UiPainter painter, in CanvasBox window, float t)
    {
        // The index alone varies place, speed and size, so no per-bubble state is kept. Height
        // wraps over the window plus 120, from 60 below to 60 above; the largest radius is 46, so
        // a disc jumps back while out of sight.
        for (int i = 0; i < 14; i++)
        {
            float speed = 40f + (i * 9 % 50);
            float x = window.Left + ((i * 0.618034f % 1f) * window.Width) + (MathF.Sin((t * 0.8f) + i) * 20f);
            float y = window.Bottom + (((i * 97f) + (t * speed)) % (window.Height + 120f)) - 60f;
            painter.Circle(x, y, 18f + (i * 7 % 30), Colour.White.WithAlpha(0.07f));
        }
    }

    private static void TitleAct(UiPainter painter, float t)
    {
        // The title drops in and settles; the line under it fades in after.
        float drop = MathF.Max(0f, 1f - (t / 0.8f));
        // Squaring slows the fall as it lands: y is 640 at 0 s, 445 at 0.4 s and 380 from 0.8 s
        // on.
        float y = 380f + (drop * drop * 260f);
        painter.Label(140f, y, 1000f, 120f, Title, 110f, Colour.White, TextAlign.Centre);
        float fade = Math.Clamp((t - 0.6f) / 0.6f, 0f, 1f);
        painter.Label(140f, 300f, 1000f, 50f, TitleLine, 34f, Colour.White.WithAlpha(fade), TextAlign.Centre);
        Figure(painter, 640f - 420f, 90f, t, new Colour(0.95f, 0.45f, 0.5f));
        Figure(painter, 640f + 420f, 90f, t + 1.3f, new Colour(0.4f, 0.7f, 0.95f));
    }

    private static void ScenesAct(UiPainter painter, float f)
    {
        // The scene cards slide from right to left across the middle.
        painter.Label(140f, 560f, 1000f, 56f, ScenesLine, 40f, Colour.White, TextAlign.Centre);
        const float Card = 300f, Gap = 40f;
        float travel = (Scenes.Length * (Card + Gap)) + 1280f;
        // With six cards travel is 3320, so x0 runs from 1280, just off the reference width, to
        // -1210. The last card then ends at x = 490, still in view when the act changes.
        float x0 = 1280f - (f * travel * 0.75f);
        for (int i = 0; i < Scenes.Length; i++)
        {
            float x = x0 + (i * (Card + Gap));
            if (x > 1400f || x + Card < -120f)
                continue;
            var (title, colour) = Scenes[i];
            // Both panels end at y = 482, but this darker one starts 8 lower and shows as a lip
            // under the card.
            painter.Panel(x, 182f, Card, 300f, colour.Scaled(0.7f), cornerRadius: 22f);
            painter.Panel(x, 190f, Card, 292f, colour, cornerRadius: 22f);
            painter.Panel(x + 16f, 270f, Card - 32f, 196f, Colour.Lerp(colour, Colour.White, 0.25f), cornerRadius: 14f);
            painter.Circle(x + (Card * 0.5f), 368f, 44f, Colour.White.WithAlpha(0.9f));
            painter.Picture(x + (Card * 0.5f) - 18f, 368f - 22f, 44f, 44f, InterstitialOverlay.PlayPicture, colour);
            painter.Label(x, 206f, Card, 50f, title, 30f, Colour.White, TextAlign.Centre);
        }
    }

    private static void CoinsAct(UiPainter painter, float t, float f)
    {
        painter.Label(140f, 560f, 1000f, 56f, CoinsLine, 40f, Colour.White, TextAlign.Centre);

        // A counter filling up as coins fall into the shop's window.
        painter.Panel(440f, 150f, 400f, 230f, new Colour(0.2f, 0.14f, 0.1f, 0.55f), cornerRadius: 24f);
        painter.Panel(460f, 170f, 360f, 140f, new Colour(0.95f, 0.88f, 0.7f), cornerRadius: 16f);
        painter.Panel(460f, 170f, 360f * f, 140f, Gold, cornerRadius: 16f);
        for (int i = 0; i < 9; i++)
        {
            // Each coin loops in about 1.1 s, falling from y = 520 to 190; the 0.37 step staggers
            // them so they don't fall in a row.
            float phase = ((t * 0.9f) + (i * 0.37f)) % 1f;
            float x = 400f + (i * 60f);
            float y = 520f - (phase * 330f);
            float bounce = MathF.Abs(MathF.Sin((t * 3f) + i)) * 6f;
            Coin(painter, x, y + bounce, 22f);
        }
    }

    private static void EndCard(UiPainter painter, float t)
    {
        float pulse = 1f + (MathF.Sin(t * 4f) * 0.04f);
        painter.Panel(240f, 170f, 800f, 380f, Colour.Black.WithAlpha(0.3f), cornerRadius: 30f);
        Coin(painter, 640f, 430f, 62f * pulse);
        painter.Label(240f, 290f, 800f, 70f, EndTitle, 56f, Colour.White, TextAlign.Centre);
        painter.Label(240f, 220f, 800f, 44f, EndLine, 30f, Colour.White.WithAlpha(0.85f), TextAlign.Centre);
    }

    private static void Coin(UiPainter painter, float x, float y, float radius)
    {
        // The darker disc sits slightly lower, leaving a rim below the face that gives the coin
        // thickness.
        painter.Circle(x, y - (radius * 0.12f), radius, Gold.Scaled(0.7f));
        painter.Circle(x, y, radius, Gold);
        painter.Ring(x, y, radius * 0.72f, radius * 0.12f, Gold.Scaled(0.8f));
    }

    // A little figure hopping in place: a body, a head and two swinging arms.
    private static void Figure(UiPainter painter, float x, float y, float t, Colour colour)
    {
        // Hop and swing both repeat every π/4 s, so the arms make one full swing per hop. The hop
        // peaks at 26, which keeps the shadow's alpha above zero as it fades.
        float hop = MathF.Abs(MathF.Sin(t * 4f)) * 26f;
        float swing = MathF.Sin(t * 8f) * 18f;
        painter.Circle(x, y - 14f, 30f, Colour.Black.WithAlpha(0.15f * (1f - (hop / 40f))));
        painter.Panel(x - 34f, y + hop, 68f, 110f, colour, cornerRadius: 30f);
        painter.Circle(x, y + hop + 150f, 40f, new Colour(1f, 0.86f, 0.74f));
        painter.Panel(x - 58f, y + hop + 40f + swing, 22f, 60f, colour.Scaled(0.85f), cornerRadius: 11f);
        painter.Panel(x + 36f, y + hop + 40f - swing, 22f, 60f, colour.Scaled(0.85f), cornerRadius: 11f);
    }

    // Built when the whole second changes, not every frame.
    private string Countdown(float seconds)
    {
        // Rounds up, so 4.2 s reads 5; the small offset stops float noise such as 5.00005 from
        // reading 6, and the floor keeps the text from reaching 0.
        int whole = Math.Max(1, (int)MathF.Ceiling(seconds - 1e-4f));
        if (whole != countdownSeconds)
        {
            countdownSeconds = whole;
            countdown = string.Create(CultureInfo.InvariantCulture, $"Reward in {whole} s");
        }

        return countdown;
    }
}
