using System.Globalization;
using Showcase.Platform.Components;
using Showcase.Platform.Ui;

namespace Showcase.Game.Options;

/// <summary>
/// The options screen's buttons: volumes up and down, mute, fullscreen, graphics quality and the
/// interface scale (every canvas and its hit tests follow the stored scale from the next layout). Each press is stored at
/// once; the desktop applies the stored options every frame. The labels are rewritten only when
/// a value changes (fullscreen also changes from the window's own keys).
/// </summary>
public sealed class OptionsMenu : BehaviourComponent
{
    public UiLabel? MasterLabel;
    public UiLabel? EffectsLabel;
    public UiLabel? MuteLabel;
    public UiLabel? FullscreenLabel;
    public UiLabel? QualityLabel;
    public UiLabel? InterfaceLabel;

    private float shownMaster = -1f, shownEffects = -1f;
    private int shownMuted = -1, shownFullscreen = -1, shownQuality = -1, shownInterface = -1;

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame() => Refresh();

    public void MasterUp() => Step(OptionSettings.VolumeStep, 0f);

    public void MasterDown() => Step(-OptionSettings.VolumeStep, 0f);

    public void EffectsUp() => Step(0f, OptionSettings.VolumeStep);

    public void EffectsDown() => Step(0f, -OptionSettings.VolumeStep);

    public void ToggleMute()
    {
        OptionSettings.SetMuted(Engine.Settings, !OptionSettings.IsMuted(Engine.Settings));
        Refresh();
    }

    public void ToggleFullscreen()
    {
        OptionSettings.SetFullscreen(Engine.Settings, !OptionSettings.IsFullscreen(Engine.Settings));
        Refresh();
    }

    /// <summary>The shadows follow at once; anti-aliasing is made with the window and follows at the next start.</summary>
    public void ToggleQuality()
    {
        var store = Engine.Settings;
        OptionSettings.SetQuality(store, OptionSettings.ReadQuality(store) == Quality.Low ? Quality.High : Quality.Low);
        Refresh();
    }

    public void InterfaceUp() => StepInterface(OptionSettings.InterfaceStep);

    public void InterfaceDown() => StepInterface(-OptionSettings.InterfaceStep);

    private void StepInterface(int percent)
    {
        var store = Engine.Settings;
        OptionSettings.SetInterfacePercent(store, OptionSettings.InterfacePercent(store) + percent);
        Refresh();
    }

    private void Step(float master, float effects)
    {
        var store = Engine.Settings;
        OptionSettings.SetVolumes(store, OptionSettings.Master(store) + master, OptionSettings.Effects(store) + effects);
        Refresh();
    }

    private void Refresh()
    {
        var store = Engine.Settings;
        float master = OptionSettings.Master(store), effects = OptionSettings.Effects(store);
        int muted = OptionSettings.IsMuted(store) ? 1 : 0, fullscreen = OptionSettings.IsFullscreen(store) ? 1 : 0;
        if (master != shownMaster)
        {
            shownMaster = master;
            MasterLabel?.SetText("Master volume " + Percent(master));
        }

        if (effects != shownEffects)
        {
            shownEffects = effects;
            EffectsLabel?.SetText("Effects volume " + Percent(effects));
        }

        if (muted != shownMuted)
        {
            shownMuted = muted;
            MuteLabel?.SetText(muted == 1 ? "Sound: off" : "Sound: on");
        }

        if (fullscreen != shownFullscreen)
        {
            shownFullscreen = fullscreen;
            FullscreenLabel?.SetText(fullscreen == 1 ? "Fullscreen: on" : "Fullscreen: off");
        }

        int scale = OptionSettings.InterfacePercent(store);
        if (scale != shownInterface)
        {
            shownInterface = scale;
            InterfaceLabel?.SetText("Interface " + scale.ToString("0", CultureInfo.InvariantCulture) + "%");
        }

        var quality = OptionSettings.ReadQuality(store);
        if ((int)quality != shownQuality)
        {
            shownQuality = (int)quality;
            QualityLabel?.SetText(QualityText(quality));
        }
    }

    private static string QualityText(Quality q) => q switch
    {
        Quality.Low => "Graphics: low (restart for AA)",
        Quality.High => "Graphics: high (restart for AA)",
        _ => "Graphics: measuring",
    };

    private static string Percent(float v) => MathF.Round(v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
}
