using System.Numerics;
using Showcase.Platform.Core;
using Showcase.Platform.Ui;

namespace Showcase.Platform.Ads;

/// <summary>
/// The game's interstitial adverts, simulated: no network, house adverts only. One per engine;
/// components reach it with <c>Engine.System&lt;AdsManager&gt;()</c>. Everything runs on the real
/// clock, so an advert counts down the same whatever the game's time does.
/// <list type="bullet">
/// <item>An advert loads for <see cref="AdsSettings.LoadSeconds"/> (at start, and again after each
///   one closes); without <see cref="AdsSettings.Fill"/> each load comes back empty and is retried.</item>
/// <item><see cref="ShowInterstitial"/> returns at once. It shows the loaded advert, unless one is
///   showing, the last one closed less than <see cref="AdsSettings.PacingSeconds"/> ago, or none is
///   loaded: then the request is dropped, silently (<see cref="LastOutcome"/> says why).</item>
/// <item>While one shows it covers the screen and takes all input (frame step 2): the scene sees no
///   keys, pointer or move axis. After <see cref="AdsSettings.CloseAfterSeconds"/> it can be closed
///   by a click (press and release) on <see cref="CloseButton"/> or by the back key.</item>
/// </list>
/// The host draws it from <see cref="Showing"/>, <see cref="AdvertTitle"/>, <see cref="AdvertScene"/>,
/// <see cref="SecondsUntilClosable"/> and <see cref="CloseButtonOnScreen"/>.
/// </summary>
public sealed class AdsManager : IEngineSystem
{
    /// <summary>The reference canvas the overlay is laid out on (pixels, y up), the user interface's own.</summary>
    public const float ReferenceWidth = UiSystem.ReferenceWidth;
    public const float ReferenceHeight = UiSystem.ReferenceHeight;

    /// <summary>The close button in reference pixels, y up; it keeps to the window's top-right corner.</summary>
    public static readonly ScreenRect CloseButton = new(1184f, 624f, 72f, 72f);

    private const double Epsilon = 1e-9;

    private readonly Engine engine;
    private double loadStartedAt;
    private double shownAt;
    private double closedAt = double.NegativeInfinity;
    private int nextAdvert;
    private OverlayButtonClick closeClick;

    public AdsManager(Engine engine, AdsSettings? settings = null)
    {
        this.engine = engine;
        Settings = settings ?? new AdsSettings();
        loadStartedAt = engine.RealTime;
    }

    /// <summary>Read on every use, so a host or a test may replace it at any time.</summary>
    public AdsSettings Settings { get; set; }

    /// <summary>An advert is ready to show.</summary>
    public bool Loaded { get; private set; }

    /// <summary>An interstitial covers the screen.</summary>
    public bool Showing { get; private set; }

    /// <summary>The advert showing, or the one loaded to show next.</summary>
    public HouseAdvert Advert { get; private set; } = HouseAdvert.Plain;

    public string AdvertScene => Advert.SceneName;

    public string AdvertTitle => Advert.Title;

    /// <summary>The countdown on the close button; 0 once it can be closed, and while nothing shows.</summary>
    public float SecondsUntilClosable =>
        Showing ? (float)Math.Max(0d, Settings.CloseAfterSeconds - (engine.RealTime - shownAt)) : 0f;

    public bool CanClose => Showing && engine.RealTime - shownAt + Epsilon >= Settings.CloseAfterSeconds;

    /// <summary>Every request made, shown or dropped.</summary>
    public int Requests { get; private set; }

    /// <summary>The interstitials shown so far.</summary>
    public int ShownCount { get; private set; }

    public InterstitialOutcome LastOutcome { get; private set; }

    /// <summary>The close button in window pixels for a window of that size: the reference layout scaled by
    /// the smaller ratio, held to the top-right corner.</summary>
    public static ScreenRect CloseButtonOnScreen(int width, int height)
    {
        float scale = Math.Min(width / ReferenceWidth, height / ReferenceHeight);
        return new ScreenRect(
            width - ((ReferenceWidth - CloseButton.X) * scale),
            height - ((ReferenceHeight - CloseButton.Y) * scale),
            CloseButton.Width * scale,
            CloseButton.Height * scale);
    }

    /// <summary>Asks for an interstitial; returns at once, nothing is reported back.</summary>
    public void ShowInterstitial()
    {
        Requests++;
        Advance();
        if (Showing)
        {
            LastOutcome = InterstitialOutcome.DroppedWhileShowing;
            return;
        }

        if (engine.RealTime - closedAt + Epsilon < Settings.PacingSeconds)
        {
            LastOutcome = InterstitialOutcome.DroppedWithinPacing;
            return;
        }

        if (!Loaded)
        {
            LastOutcome = InterstitialOutcome.DroppedNotLoaded;
            return;
        }

        Loaded = false;
        Showing = true;
        closeClick.Reset();
        shownAt = engine.RealTime;
        ShownCount++;
        LastOutcome = InterstitialOutcome.Shown;
        engine.Log.Info($"interstitial shown: {Advert.Title}");
    }

    /// <summary>Closes the interstitial once its countdown has run out; false (and nothing changes) before that.</summary>
    public bool Close()
    {
        if (!CanClose)
            return false;
        CloseNow();
        return true;
    }

    /// <summary>Closes a showing interstitial whatever its countdown (scripts); nothing otherwise.</summary>
    internal void CloseNow()
    {
        if (!Showing)
            return;
        Showing = false;
        closeClick.Reset();
        closedAt = engine.RealTime;
        StartLoad();
        engine.Log.Info($"interstitial closed: {Advert.Title}");
    }

    /// <summary>Scripts: an advert is ready now, or none is and a fresh load begins. Not while one shows.</summary>
    internal void SetLoaded(bool loaded)
    {
        if (Showing)
            throw new InvalidOperationException("an interstitial is showing");
        if (loaded)
        {
            if (!Loaded)
                FinishLoad();
        }
        else
        {
            StartLoad();
        }
    }

    void IEngineSystem.InputTaken()
    {
        Advance();
        if (!Showing)
            return;
        var input = engine.Input;
        // The window's size is the one the host reports to the user interface.
        var ui = engine.System<UiSystem>();
        if (closeClick.Clicked(input, ui is null ? CloseButton : CloseButtonOnScreen(ui.ScreenWidth, ui.ScreenHeight)))
            Close();

        if (input.WasReleased("escape"))
            Close();

        // The overlay owns this frame's input, the click that closed it included.
        input.Swallow();
    }

    private void Advance()
    {
        if (Showing || Loaded || engine.RealTime - loadStartedAt + Epsilon < Settings.LoadSeconds)
            return;
        if (Settings.Fill)
            FinishLoad();
        else
            loadStartedAt = engine.RealTime; // came back empty: try again
    }

    private void StartLoad()
    {
        Loaded = false;
        loadStartedAt = engine.RealTime;
    }

    private void FinishLoad()
    {
        var adverts = Settings.Adverts;
        Advert = adverts.Count == 0 ? HouseAdvert.Plain : adverts[nextAdvert++ % adverts.Count];
        Loaded = true;
    }
}
