namespace Showcase.Platform.Audio;

/// <summary>
/// One voice of a synthesised clip: starts at <paramref name="Start"/> seconds, glides from
/// <paramref name="From"/> to <paramref name="To"/> hertz over <paramref name="Seconds"/>, rising over
/// <paramref name="Attack"/> seconds and then dying away exponentially.
/// </summary>
internal readonly record struct Note(float Start, float Seconds, float From, float To, Waveform Wave, float Volume, float Attack = 0.004f)
{
    public static Note Tone(float start, float seconds, float hertz, Waveform wave, float volume) => new(start, seconds, hertz, hertz, wave, volume);
}
