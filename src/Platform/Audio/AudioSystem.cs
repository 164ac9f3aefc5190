using Showcase.Platform.Core;
using Showcase.Platform.Logging;

namespace Showcase.Platform.Audio;

/// <summary>
/// Collects what should sound this frame. The desktop drains the queue every frame and plays it;
/// headless, nothing drains it, so it holds at most <see cref="MaxQueued"/> requests and drops
/// later ones (counted in <see cref="Dropped"/>). A clip name the bank does not hold is warned
/// about once and plays nothing.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    public const int MaxQueued = 256;

    private readonly Log log;
    private readonly List<SoundRequest> queue = [];
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public AudioSystem(Log log) => this.log = log;

    public SoundBank Bank { get; } = new();

    /// <summary>The requests not drained yet, oldest first.</summary>
    public IReadOnlyList<SoundRequest> Pending => queue;

    public int Dropped { get; private set; }

    /// <summary>Asks for a clip to sound at a volume (clamped to 0..1). Returns whether it was queued; an empty name plays nothing.</summary>
    public bool Play(string clip, float volume = 1f)
    {
        if (string.IsNullOrEmpty(clip) || !CheckClip(clip, null))
            return false;
        if (queue.Count >= MaxQueued)
        {
            Dropped++;
            return false;
        }

        queue.Add(new SoundRequest(clip, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f)));
        return true;
    }

    /// <summary>Moves every pending request into <paramref name="into"/>, oldest first, and empties the queue.</summary>
    public void DrainRequests(List<SoundRequest> into)
    {
        for (int i = 0; i < queue.Count; i++)
            into.Add(queue[i]);
        queue.Clear();
    }

    /// <summary>Whether the bank holds the clip; the first time a name is not found it is logged, naming <paramref name="where"/>.</summary>
    public bool CheckClip(string clip, string? where)
    {
        if (Bank.Contains(clip))
            return true;
        if (warned.Add(clip ?? ""))
            log.Warn($"unknown sound clip \"{clip}\"{(where is null ? "" : " (" + where + ")")}: the clips are {string.Join(", ", SoundBank.Names)}");
        return false;
    }
}
