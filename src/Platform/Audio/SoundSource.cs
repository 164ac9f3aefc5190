using Showcase.Platform.Components;

namespace Showcase.Platform.Audio;

/// <summary>
/// Plays a clip of the sound bank when asked. It sounds whether or not its object is active, so
/// an operation may play a sound that sits on a panel it is about to show.
/// </summary>
public sealed class SoundSource : BehaviourComponent
{
    public string Clip = "";
    public float Volume = 1f;
    public bool PlayOnFirstFrame;

    private AudioSystem? audio;
    private bool warnedEmpty;

    public void Play()
    {
        if (audio is null)
            return;
        if (string.IsNullOrEmpty(Clip))
        {
            if (!warnedEmpty)
                Engine.Log.Warn($"SoundSource on {Object.Path} has no clip to play");
            warnedEmpty = true;
            return;
        }

        audio.Play(Clip, Volume);
    }

    protected override void OnAttached()
    {
        audio = Engine.System<AudioSystem>();
        if (!string.IsNullOrEmpty(Clip))
            audio?.CheckClip(Clip, $"SoundSource on {Object.Path}");
    }

    protected override void OnFirstFrame()
    {
        if (PlayOnFirstFrame)
            Play();
    }

    protected override void OnRemoved() => audio = null;
}
