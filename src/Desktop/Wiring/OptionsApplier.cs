using Raylib_cs;
using Showcase.Game.Options;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// Applies the stored options to the window and the sound device between frames: the volume
/// whenever it changes, fullscreen (borderless, as F11 and Alt+Enter give it) whenever the stored
/// choice and the window disagree; the windowed size is stored as it changes, for the next start. The window's own keys flip the stored choice, so the options
/// screen and the next start agree with what the player sees.
/// </summary>
internal sealed class OptionsApplier
{
    private float appliedVolume = -1f;

    public static bool WindowIsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>F11 or Alt+Enter: the opposite of what the window shows now, stored.</summary>
    public static void FlipFullscreen(ISettingsStore store) => OptionSettings.SetFullscreen(store, !WindowIsFullscreen);

    /// <summary>Needs the window open; the volume waits for the sound device.</summary>
    public void Apply(ISettingsStore store, bool soundOpen)
    {
        if (soundOpen)
        {
            float volume = OptionSettings.Output(store);
            if (volume != appliedVolume)
            {
                Raylib.SetMasterVolume(volume);
                appliedVolume = volume;
            }
        }

        if (OptionSettings.IsFullscreen(store) != WindowIsFullscreen)
            Raylib.ToggleBorderlessWindowed();
        else if (!WindowIsFullscreen)
            OptionSettings.SetWindowSize(store, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
