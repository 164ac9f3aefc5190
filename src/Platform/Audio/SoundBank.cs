namespace Showcase.Platform.Audio;

/// <summary>
/// The game's sounds, synthesised in code: mono float samples at 44.1 kHz, each made the first
/// time it is asked for and kept.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly string[] ClipNames = ["click", "pop-up", "window", "coin", "unlock", "fanfare"];

    private readonly SoundClip?[] clips = new SoundClip?[ClipNames.Length];

    public static IReadOnlyList<string> Names => ClipNames;

    public bool Contains(string name) => IndexOf(name) >= 0;

    public bool TryGet(string name, out SoundClip clip)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            clip = null!;
            return false;
        }

        clip = clips[i] ??= new SoundClip(ClipNames[i], Synth.Render(SampleRate, Recipe(ClipNames[i])), SampleRate);
        return true;
    }

    public SoundClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound clip named \"{name}\"");

    private static int IndexOf(string name) => name is null ? -1 : Array.IndexOf(ClipNames, name);

    private static Note[] Recipe(string name) => name switch
    {
        // A short bright tick.
        "click" => [new(0f, 0.035f, 2200f, 1400f, Waveform.Square, 0.25f, 0.001f), Note.Tone(0f, 0.03f, 900f, Waveform.Sine, 0.3f)],

        // A quick upward blip for a dialog appearing.
        "pop-up" => [new(0f, 0.14f, 420f, 980f, Waveform.Sine, 0.55f), new(0f, 0.14f, 840f, 1960f, Waveform.Triangle, 0.15f)],

        // A soft downward swish for a panel opening or closing.
        "window" => [new(0f, 0.22f, 760f, 320f, Waveform.Triangle, 0.45f, 0.02f), new(0.01f, 0.2f, 1140f, 480f, Waveform.Sine, 0.15f, 0.02f)],

        // Two rising notes (B5, E6).
        "coin" => [Note.Tone(0f, 0.08f, 987.8f, Waveform.Square, 0.22f), Note.Tone(0.07f, 0.32f, 1318.5f, Waveform.Square, 0.22f)],

        // An ascending C major arpeggio ending an octave up.
        "unlock" =>
        [
            Note.Tone(0f, 0.12f, 523.3f, Waveform.Triangle, 0.5f),
            Note.Tone(0.09f, 0.12f, 659.3f, Waveform.Triangle, 0.5f),
            Note.Tone(0.18f, 0.12f, 784f, Waveform.Triangle, 0.5f),
            Note.Tone(0.27f, 0.35f, 1046.5f, Waveform.Triangle, 0.55f),
            Note.Tone(0.27f, 0.35f, 1046.5f * 2f, Waveform.Sine, 0.12f),
        ],

        // G4 C5 E5, then a held G5 over a C major chord.
        "fanfare" =>
        [
            Note.Tone(0f, 0.16f, 392f, Waveform.Square, 0.18f),
            Note.Tone(0.15f, 0.16f, 523.3f, Waveform.Square, 0.18f),
            Note.Tone(0.3f, 0.16f, 659.3f, Waveform.Square, 0.18f),
            Note.Tone(0.45f, 0.9f, 784f, Waveform.Square, 0.2f),
            Note.Tone(0.45f, 0.9f, 523.3f, Waveform.Triangle, 0.3f),
            Note.Tone(0.45f, 0.9f, 659.3f, Waveform.Triangle, 0.25f),
            Note.Tone(0.45f, 0.9f, 261.6f, Waveform.Sine, 0.3f),
        ],
        _ => throw new KeyNotFoundException(name),
    };
}
