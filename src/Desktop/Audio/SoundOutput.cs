using Raylib_cs;
using Showcase.Platform.Logging;

namespace Showcase.Desktop.Audio;

/// <summary>
/// Plays synthesised clips on the sound device. A clip is handed over once as mono float
/// samples under a name and kept as a device sound; later plays by name cost nothing. With no
/// sound device the game goes on in silence after one warning.
/// </summary>
public sealed unsafe class SoundOutput : IDisposable
{
    private readonly Log log;
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private bool opened;

    public SoundOutput(Log log) => this.log = log;

    /// <summary>True once the device is open and playing; false before <see cref="Open"/> and when there is none.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Opens the device; the host calls this after the first frame, so start-up does not wait for it.</summary>
    public void Open()
    {
        if (opened)
            return;
        opened = true;
        try
        {
            AlsaQuiet.Install();
            // Raylib's own line about a missing device would double the warning below.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsAvailable = false;
        }

        if (!IsAvailable)
            log.Warn("no sound device: the game runs silent");
    }

    public bool HasClip(string name) => sounds.ContainsKey(name);

    /// <summary>Keeps a clip under a name (replacing one of that name): mono samples in -1..1.</summary>
    public void AddClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        if (!IsAvailable || samples.IsEmpty)
            return;
        if (sounds.Remove(name, out var old))
            Raylib.UnloadSound(old);
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 32, Channels = 1, Data = data };
            // The sound takes its own converted copy of the samples.
            var sound = Raylib.LoadSoundFromWave(wave);
            if (Raylib.IsSoundValid(sound))
                sounds[name] = sound;
        }
    }

    /// <summary>Plays a kept clip from its start (again from the start if it is playing); an unknown name plays nothing.</summary>
    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (!IsAvailable || !sounds.TryGetValue(name, out var sound))
            return;
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, MathF.Max(pitch, 0.01f));
        Raylib.PlaySound(sound);
    }

    /// <summary>Keeps the clip under the name if new, then plays it.</summary>
    public void Play(string name, ReadOnlySpan<float> samples, int sampleRate, float volume = 1f, float pitch = 1f)
    {
        if (!HasClip(name))
            AddClip(name, samples, sampleRate);
        Play(name, volume, pitch);
    }

    public void Stop(string name)
    {
        if (IsAvailable && sounds.TryGetValue(name, out var sound))
            Raylib.StopSound(sound);
    }

    public bool IsPlaying(string name) => IsAvailable && sounds.TryGetValue(name, out var sound) && Raylib.IsSoundPlaying(sound);

    public void Dispose()
    {
        foreach (var s in sounds.Values)
            Raylib.UnloadSound(s);
        sounds.Clear();
        if (IsAvailable)
            Raylib.CloseAudioDevice();
        IsAvailable = false;
    }
}
