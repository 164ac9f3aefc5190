using Showcase.Platform.Core;
using Showcase.Platform.Ui;

namespace Showcase.Platform.Ads;

/// <summary>
/// The game's rewarded videos, simulated: no network, one house video. One per engine; components
/// reach it with <c>Engine.System&lt;VideoAdsService&gt;()</c>. Everything runs on the real clock.
/// <list type="bullet">
/// <item>Each placement of <see cref="VideoAdsSettings.Placements"/> loads a video for
///   <see cref="VideoAdsSettings.LoadSeconds"/> (at start, and again after each show); a share
///   <see cref="VideoAdsSettings.Fill"/> of loads come back with one, the others are tried again.</item>
/// <item><see cref="IsReady"/> is true only when a show of that placement can start now: loaded,
///   and no video showing.</item>
/// <item><see cref="Show"/> returns at once. A ready placement plays its video over the whole window
///   for <see cref="AdvertSeconds"/>; it can be skipped at any time (skipped), and once it has played
///   through it is closed (finished). A show that cannot start fails. Either way the callback hears
///   the result once, on the main loop, after the frame's components (never inside <see cref="Show"/>).</item>
/// <item>While a video shows it takes all input (frame step 2). A click (press and release) on
///   <see cref="ButtonOnScreen"/> skips or closes, as does the back key.</item>
/// </list>
/// </summary>
public sealed class VideoAdsService : IEngineSystem
{
    /// <summary>The placement of the game's rewarded videos.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>No house video plays longer than this.</summary>
    public const float MaxAdvertSeconds = 10f;

    /// <summary>The skip button, and the close button once the video has played through: reference
    /// pixels of the 1280 × 720 canvas, y up, held to the window's top-right corner.</summary>
    public static readonly ScreenRect Button = new(1076f, 628f, 180f, 64f);

    private const double Epsilon = 1e-9;

    private readonly Engine engine;
    private readonly List<Placement> placements = [];
    private readonly List<(Action<ShowResult>? Callback, ShowResult Result)> results = [];
    private Action<ShowResult>? showingCallback;
    private double shownAt;
    private float fillCredit;
    private OverlayButtonClick buttonClick;

    public VideoAdsService(Engine engine, VideoAdsSettings? settings = null)
    {
        this.engine = engine;
        Settings = settings ?? new VideoAdsSettings();
        AddPlacements(); // the first loads begin with the service
    }

    /// <summary>Read on every use, so a host or a test may replace it at any time.</summary>
    public VideoAdsSettings Settings { get; set; }

    /// <summary>A video covers the window.</summary>
    public bool Showing { get; private set; }

    /// <summary>The placement showing; "" while none shows.</summary>
    public string ShowingPlacement { get; private set; } = "";

    /// <summary>The length of the video showing (or of the next one).</summary>
    public float AdvertSeconds => Math.Clamp(Settings.AdvertSeconds, 0f, MaxAdvertSeconds);

    /// <summary>Real seconds since the video showing began; 0 while none shows.</summary>
    public float Elapsed => Showing ? (float)(engine.RealTime - shownAt) : 0f;

    /// <summary>The share of the video played, 0 to 1.</summary>
    public float Progress => !Showing ? 0f : AdvertSeconds <= 0f ? 1f : Math.Clamp(Elapsed / AdvertSeconds, 0f, 1f);

    /// <summary>Seconds until the video has played through; 0 once it has, and while none shows.</summary>
    public float SecondsLeft => Showing ? Math.Max(0f, AdvertSeconds - Elapsed) : 0f;

    /// <summary>The video has played through: its button closes it, reporting finished.</summary>
    public bool PlayedThrough => Showing && engine.RealTime - shownAt + Epsilon >= AdvertSeconds;

    /// <summary>Every readiness query asked.</summary>
    public int ReadinessQueries { get; private set; }

    /// <summary>Every show request made, shown or failed.</summary>
    public int ShowRequests { get; private set; }

    /// <summary>The videos shown so far (forced results included).</summary>
    public int ShownCount { get; private set; }

    /// <summary>The result reported last, null before any.</summary>
    public ShowResult? LastResult { get; private set; }

    /// <summary>The skip / close button in window pixels for a window of that size: the reference layout
    /// scaled by the smaller ratio, held to the top-right corner.</summary>
    public static ScreenRect ButtonOnScreen(int width, int height)
    {
        float scale = Math.Min(width / UiSystem.ReferenceWidth, height / UiSystem.ReferenceHeight);
        return new ScreenRect(
            width - ((UiSystem.ReferenceWidth - Button.X) * scale),
            height - ((UiSystem.ReferenceHeight - Button.Y) * scale),
            Button.Width * scale,
            Button.Height * scale);
    }

    /// <summary>True only when a show of <paramref name="placement"/> can start now.</summary>
    public bool IsReady(string placement)
    {
        ReadinessQueries++;
        Advance();
        return !Showing && Find(placement) is { Ready: true };
    }

    /// <summary>Asks for a video of <paramref name="placement"/>; returns at once. The result reaches
    /// <paramref name="options"/>' callback later, on the main loop.</summary>
    public void Show(string placement, ShowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ShowRequests++;
        Advance();
        var slot = Find(placement);
        if (Showing || slot is not { Ready: true })
        {
            string why = Showing ? "one is showing" : slot is null ? "no such placement" : "not ready";
            engine.Log.Info($"video ad not shown: \"{placement}\" ({why})");
            Report(options.ResultCallback, ShowResult.Failed);
            return;
        }

        ShownCount++;
        StartLoad(slot);
        if (Settings.ForcedResult is { } forced)
        {
            Report(options.ResultCallback, forced);
            return;
        }

        Showing = true;
        ShowingPlacement = placement;
        showingCallback = options.ResultCallback;
        shownAt = engine.RealTime;
        buttonClick.Reset();
        engine.Log.Info($"video ad shown: {placement}");
    }

    /// <summary>Skips the video showing (reported as skipped); false if none is showing or it has played through.</summary>
    public bool Skip()
    {
        if (!Showing || PlayedThrough)
            return false;
        End(ShowResult.Skipped);
        return true;
    }

    /// <summary>Closes the video once it has played through (reported as finished); false before that.</summary>
    public bool Close()
    {
        if (!PlayedThrough)
            return false;
        End(ShowResult.Finished);
        return true;
    }

    /// <summary>Ends the video showing now with <paramref name="result"/>, whatever it is and however far it has
    /// played (scripts and tests); false if none is showing.</summary>
    public bool EndWith(ShowResult result)
    {
        if (!Showing)
            return false;
        End(result);
        return true;
    }

    /// <summary>Scripts: every placement ready now, or none and fresh loads begin. Not while a video shows.</summary>
    public void SetReady(bool ready)
    {
        if (Showing)
            throw new InvalidOperationException("a video ad is showing");
        Advance();
        for (int i = 0; i < placements.Count; i++)
        {
            if (ready)
                placements[i].Ready = true;
            else
                StartLoad(placements[i]);
        }
    }

    void IEngineSystem.InputTaken()
    {
        Advance();
        if (!Showing)
            return;
        var input = engine.Input;
        var ui = engine.System<UiSystem>();
        if (buttonClick.Clicked(input, ui is null ? Button : ButtonOnScreen(ui.ScreenWidth, ui.ScreenHeight)))
            Press();

        if (input.WasReleased("escape"))
            Press();

        // The video owns this frame's input, the click that ended it included.
        input.Swallow();
    }

    // Results wait until the frame's components and due calls have run: a caller never hears back
    // from inside its own request. One reported while these run waits for the next frame.
    void IEngineSystem.LateFrame()
    {
        int count = results.Count;
        if (count == 0)
            return;
        for (int i = 0; i < count; i++)
        {
            var (callback, result) = results[i];
            try
            {
                callback?.Invoke(result);
            }
            catch (Exception e)
            {
                engine.Log.Warn($"the video ad's result callback failed ({result}): {e.Message}");
            }
        }

        results.RemoveRange(0, count);
    }

    private void Press()
    {
        if (PlayedThrough)
            Close();
        else
            Skip();
    }

    private void End(ShowResult result)
    {
        var callback = showingCallback;
        string placement = ShowingPlacement;
        Showing = false;
        ShowingPlacement = "";
        showingCallback = null;
        buttonClick.Reset();
        if (Find(placement) is { } slot)
            StartLoad(slot);
        engine.Log.Info($"video ad ended: {placement} {result}");
        Report(callback, result);
    }

    private void Report(Action<ShowResult>? callback, ShowResult result)
    {
        LastResult = result;
        results.Add((callback, result));
    }

    // A placement the settings no longer name is never ready.
    private Placement? Find(string placement)
    {
        var names = Settings.Placements;
        for (int i = 0; i < names.Count; i++)
            if (string.Equals(names[i], placement, StringComparison.Ordinal))
                return FindState(placement);
        return null;
    }

    // Loads run on the real clock; a placement the settings name for the first time starts loading now.
    private void Advance()
    {
        AddPlacements();
        for (int i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            if (p.Ready || (Showing && p.Name == ShowingPlacement) || engine.RealTime - p.LoadStartedAt + Epsilon < Settings.LoadSeconds)
                continue;
            fillCredit += Math.Clamp(Settings.Fill, 0f, 1f);
            if (fillCredit + 1e-6f >= 1f)
            {
                fillCredit -= 1f;
                p.Ready = true;
            }
            else
            {
                p.LoadStartedAt = engine.RealTime; // came back empty: try again
            }
        }
    }

    private void AddPlacements()
    {
        var names = Settings.Placements;
        for (int i = 0; i < names.Count; i++)
        {
            if (FindState(names[i]) is null)
                placements.Add(new Placement(names[i], engine.RealTime));
        }
    }

    private Placement? FindState(string name)
    {
        for (int i = 0; i < placements.Count; i++)
            if (string.Equals(placements[i].Name, name, StringComparison.Ordinal))
                return placements[i];
        return null;
    }

    private void StartLoad(Placement p)
    {
        p.Ready = false;
        p.LoadStartedAt = engine.RealTime;
    }

    private sealed class Placement(string name, double loadStartedAt)
    {
        public string Name { get; } = name;

        public bool Ready { get; set; }

        public double LoadStartedAt { get; set; } = loadStartedAt;
    }
}
