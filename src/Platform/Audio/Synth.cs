namespace Showcase.Platform.Audio;

/// <summary>Mixes notes into a sample buffer. Runs once per clip, when the clip is first asked for.</summary>
internal static class Synth
{
    // How far the exponential tail falls by the end of a note: e^-5, under 1 %.
    private const float Decay = 5f;

    public static float[] Render(int sampleRate, ReadOnlySpan<Note> notes)
    {
        float length = 0f;
        foreach (var n in notes)
            length = MathF.Max(length, n.Start + n.Seconds);
        var samples = new float[(int)MathF.Ceiling(length * sampleRate)];
        foreach (var n in notes)
            Add(samples, sampleRate, n);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i]); // soft limit where voices overlap
        return samples;
    }

    private static void Add(float[] into, int sampleRate, Note note)
    {
        int first = (int)(note.Start * sampleRate);
        int count = Math.Min((int)(note.Seconds * sampleRate), into.Length - first);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            float progress = t / note.Seconds;
            float hertz = note.From + ((note.To - note.From) * progress);
            phase += hertz / sampleRate;
            phase -= Math.Floor(phase);
            float attack = note.Attack > 0 ? MathF.Min(1f, t / note.Attack) : 1f;
            // The last 2 ms ramp to zero so a note never ends on a click.
            float tail = MathF.Min(1f, (note.Seconds - t) / 0.002f);
            float envelope = attack * tail * MathF.Exp(-Decay * progress);
            into[first + i] += note.Volume * envelope * Wave(note.Wave, (float)phase);
        }
    }

    private static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        _ => MathF.Sin(phase * 2f * MathF.PI),
    };
}
