using Showcase.Platform.Settings;
using Showcase.Platform.Ui;

namespace Showcase.Game.Options;

/// <summary>
/// The player's options, kept with the other stored settings. The store reads a missing number
/// as 0, so <see cref="Saved"/> marks that the options were ever written; until then the
/// defaults hold (full volume, not muted, windowed).
/// </summary>
public static class OptionSettings
{
    public const string Saved = "optionsSaved";
    public const string MasterVolume = "masterVolume";
    public const string EffectsVolume = "effectsVolume";
    public const string Muted = "muted";
    public const string Fullscreen = "fullscreen";
    public const string GraphicsQuality = "graphicsQuality";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int MinWidth = 320, MinHeight = 180, MaxSide = 16384;

    /// <summary>One press of an interface-scale button, in percent.</summary>
    public const int InterfaceStep = 25;

    /// <summary>One press of a volume button.</summary>
    public const float VolumeStep = 0.1f;

    public static bool IsSaved(ISettingsStore store) => store.ReadInt(Saved) == 1;

    public static float Master(ISettingsStore store) => IsSaved(store) ? Clamp(store.ReadFloat(MasterVolume)) : 1f;

    public static float Effects(ISettingsStore store) => IsSaved(store) ? Clamp(store.ReadFloat(EffectsVolume)) : 1f;

    public static bool IsMuted(ISettingsStore store) => store.ReadInt(Muted) == 1;

    public static bool IsFullscreen(ISettingsStore store) => store.ReadInt(Fullscreen) == 1;

    /// <summary>What the sound output plays at: every sound the game makes is an effect, under the master volume.</summary>
    public static float Output(ISettingsStore store) => IsMuted(store) ? 0f : Master(store) * Effects(store);

    /// <summary>The stored graphics quality; <see cref="Quality.Unmeasured"/> until the first frames of a window run chose one.</summary>
    public static Quality ReadQuality(ISettingsStore store) => store.ReadInt(GraphicsQuality) switch
    {
        1 => Quality.Low,
        2 => Quality.High,
        _ => Quality.Unmeasured,
    };

    public static void SetQuality(ISettingsStore store, Quality quality) => store.WriteInt(GraphicsQuality, (int)quality);

    /// <summary>The windowed size last used; the default when none is stored or the stored one is out of reason.</summary>
    public static (int Width, int Height) WindowSize(ISettingsStore store)
    {
        int w = store.ReadInt(WindowWidth), h = store.ReadInt(WindowHeight);
        return w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide ? (w, h) : (DefaultWidth, DefaultHeight);
    }

    /// <summary>Writes only a change, so calling it every frame costs nothing.</summary>
    public static void SetWindowSize(ISettingsStore store, int width, int height)
    {
        if (store.ReadInt(WindowWidth) != width)
            store.WriteInt(WindowWidth, width);
        if (store.ReadInt(WindowHeight) != height)
            store.WriteInt(WindowHeight, height);
    }

    public static void SetVolumes(ISettingsStore store, float master, float effects)
    {
        store.WriteFloat(MasterVolume, Round(Clamp(master)));
        store.WriteFloat(EffectsVolume, Round(Clamp(effects)));
        store.WriteInt(Saved, 1);
    }

    /// <summary>The interface scale in percent (75 to 150); the user interface reads the same setting at every layout.</summary>
    public static int InterfacePercent(ISettingsStore store) => UiSystem.InterfacePercent(store);

    /// <summary>Stores the scale held to its range, rounded to a step.</summary>
    public static void SetInterfacePercent(ISettingsStore store, int percent)
    {
        int stepped = (int)MathF.Round(percent / (float)InterfaceStep) * InterfaceStep;
        store.WriteInt(UiSystem.InterfaceScaleSetting, Math.Clamp(stepped, UiSystem.MinInterfacePercent, UiSystem.MaxInterfacePercent));
    }

    public static void SetMuted(ISettingsStore store, bool muted) => store.WriteInt(Muted, muted ? 1 : 0);

    public static void SetFullscreen(ISettingsStore store, bool fullscreen) => store.WriteInt(Fullscreen, fullscreen ? 1 : 0);

    // A stored value out of range (edited by hand) is held to it; not a number counts as silent.
    private static float Clamp(float v) => v >= 0f ? MathF.Min(v, 1f) : 0f;

    // Steps of a tenth stay tenths: 0.7 is stored as 0.7, not 0.70000005.
    private static float Round(float v) => MathF.Round(v * 100f) / 100f;
}
