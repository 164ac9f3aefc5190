namespace Showcase.Platform.Audio;

/// <summary>One sound to start: a clip of the <see cref="SoundBank"/> and a volume in 0..1.</summary>
public readonly record struct SoundRequest(string Clip, float Volume);
