using Showcase.Platform.Ads;

namespace Showcase.Platform.Scripting;

/// <summary>
/// The simulated interstitial from a script:
/// <list type="bullet">
/// <item><c>ads close</c> closes an interstitial that is showing, countdown or not (a test
///   convenience: a player must wait it out); with none showing it does nothing.</item>
/// <item><c>ads interstitial loaded</c> makes an advert ready now; <c>ads interstitial unloaded</c>
///   drops the ready one and starts a fresh load. Neither is allowed while one shows.</item>
/// <item><c>ads interstitial show</c> asks for one as the game would (it may be dropped: see
///   <c>expect ads interstitial shown</c>) and runs a frame.</item>
/// <item><c>expect ads interstitial shown|hidden</c>.</item>
/// </list>
/// </summary>
internal static class AdsScriptCommands
{
    public static void AddTo(ScriptCommands commands)
    {
        commands.Add("ads", "ads close | ads interstitial loaded|unloaded|show", Ads);

        // "expect ads …" joins the expectations already known; every other kind goes on as before.
        if (!commands.TryGet("expect", out var expect))
            throw new InvalidOperationException("the core expectations must be added first");
        commands.Add("expect", "expect …|ads interstitial shown|hidden", (c, line) =>
            line.Words.Length > 1 && line.Words[1] == "ads" ? ExpectInterstitial(c, line) : expect(c, line));
    }

    private static AdsManager Manager(ScriptContext c) =>
        c.Engine.System<AdsManager>() ?? throw new ScriptFailure("the ads manager is not running");

    private static ScriptStep Ads(ScriptContext c, ScriptLine line)
    {
        string what = line.Word(1, "close or interstitial");
        var ads = Manager(c);
        switch (what)
        {
            case "close":
                line.NoMoreThan(2);
                ads.CloseNow();
                return ScriptStep.Now;
            case "interstitial":
            {
                line.NoMoreThan(3);
                string state = line.Word(2, "loaded, unloaded or show");
                if (state == "show")
                {
                    ads.ShowInterstitial();
                    return ScriptStep.RunFrames(1);
                }

                if (state is not ("loaded" or "unloaded"))
                    throw new ScriptFailure($"expected loaded, unloaded or show, found \"{state}\"");
                if (ads.Showing)
                    throw new ScriptFailure($"cannot make the interstitial {state}: one is showing (ads close first)");
                ads.SetLoaded(state == "loaded");
                return ScriptStep.Now;
            }

            default:
                throw new ScriptFailure($"expected close or interstitial, found \"{what}\"");
        }
    }

    private static ScriptStep ExpectInterstitial(ScriptContext c, ScriptLine line)
    {
        line.NoMoreThan(4);
        if (line.Word(2, "interstitial") != "interstitial")
            throw new ScriptFailure($"expected interstitial, found \"{line.Words[2]}\"");
        string want = line.Word(3, "shown or hidden");
        if (want is not ("shown" or "hidden"))
            throw new ScriptFailure($"expected shown or hidden, found \"{want}\"");
        var ads = Manager(c);
        if (ads.Showing == (want == "shown"))
            return ScriptStep.Now;
        throw new ScriptFailure(ads.Showing
            ? $"expected no interstitial, found \"{ads.AdvertTitle}\" showing"
            : $"expected an interstitial showing, found none (last request: {Describe(ads.LastOutcome)})");
    }

    private static string Describe(InterstitialOutcome outcome) => outcome switch
    {
        InterstitialOutcome.None => "none made",
        InterstitialOutcome.Shown => "shown and closed since",
        InterstitialOutcome.DroppedWhileShowing => "dropped, one was showing",
        InterstitialOutcome.DroppedWithinPacing => "dropped within the pacing interval",
        InterstitialOutcome.DroppedNotLoaded => "dropped, none was loaded",
        _ => outcome.ToString(),
    };
}
