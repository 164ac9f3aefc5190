using Showcase.Desktop.Audio;
using Showcase.Platform.Audio;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// Every frame, moves the sounds the engine asked for onto the sound device: each clip of the
/// bank is handed to the device the first time it plays, then played by name. With no device
/// the requests are still drained, so the engine's queue never fills.
/// </summary>
internal sealed class SoundPump
{
    private readonly List<SoundRequest> requests = [];

    /// <summary>Requests played (or dropped in silence) so far.</summary>
    public long Drained { get; private set; }

    public void Pump(AudioSystem audio, SoundOutput? output)
    {
        requests.Clear();
        audio.DrainRequests(requests);
        Drained += requests.Count;
        if (output is not { IsAvailable: true })
            return;
        for (int i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            if (!output.HasClip(request.Clip))
            {
                if (!audio.Bank.TryGet(request.Clip, out var clip))
                    continue;
                output.AddClip(clip.Name, clip.Samples, clip.SampleRate);
            }

            output.Play(request.Clip, request.Volume);
        }
    }
}
