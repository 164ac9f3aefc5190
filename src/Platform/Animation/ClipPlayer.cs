using Showcase.Platform.Components;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Animation;

/// <summary>
/// Plays clips on one layer and exposes the resulting <see cref="Pose"/>, advancing on the game
/// clock every frame. The clips it knows are its <see cref="Clips"/> slots, or, with none listed,
/// every clip of the library by its own name. A cross-fade blends from the pose shown now to the
/// named clip over the given time and stops every other clip; the clip faded away from keeps
/// running while it fades. Asking for a clip already playing changes nothing, so callers may ask
/// every frame. An unknown name is a warning (once per name) and the current clip goes on.
/// </summary>
public sealed class ClipPlayer : BehaviourComponent
{
    public const float DefaultFade = 0.3f;

    /// <summary>Played on the first frame when <see cref="PlayOnFirstFrame"/> is set and nothing else was asked for.</summary>
    public string DefaultClip = "idle";
    public bool PlayOnFirstFrame = true;

    /// <summary>
    /// Seconds: the default clip starts up to this far in, at a point that differs from object to
    /// object (it follows the name), so figures standing side by side do not breathe as one.
    /// </summary>
    public float StartSpread;

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed = 1f;
    public List<ClipSlot> Clips = [];

    private readonly Pose pose = new();
    private readonly Pose fromPose = new();
    private readonly Pose targetPose = new();
    private Dictionary<string, Clip>? slots;
    private HashSet<string>? warned;
    private AnimationLibrary? library;

    private Clip? current;
    private string currentName = "";
    private float time;
    private float clipSpeed = 1f;

    // The clip faded away from keeps running; null while fading from a frozen pose.
    private Clip? from;
    private float fromTime;
    private float fromSpeed;
    private float fade = 1f;
    private float fadeSeconds;
    private float fadeElapsed;

    /// <summary>The pose this frame: what figures draw.</summary>
    public Pose Pose => pose;

    /// <summary>The name of the clip playing (or being faded to); empty before any.</summary>
    public string CurrentClip => currentName;

    /// <summary>The face the playing clip asks for (<see cref="Clip.Face"/>), Neutral when none or no clip.</summary>
    public FaceExpression Face => current?.Face ?? FaceExpression.Neutral;

    /// <summary>Seconds into the current clip, at its own speed.</summary>
    public float ClipTime => time;

    /// <summary>How far the current clip has run: 1 at the end of its first run.</summary>
    public float Progress => current?.Progress(time) ?? 0f;

    public bool IsFading => fade < 1f;

    /// <summary>Whether the player knows a clip by that name.</summary>
    public bool Has(string clip) => Find(clip) is not null;

    /// <summary>Seconds of one run of the named clip; 0 when unknown.</summary>
    public float LengthOf(string clip) => Find(clip)?.Length ?? 0f;

    /// <summary>Switches to the clip at once, from its start.</summary>
    public void Play(string clip) => Play(clip, 1f);

    public void Play(string clip, float speed)
    {
        var next = Known(clip);
        if (next is null)
            return;
        current = next;
        currentName = clip;
        time = 0f;
        clipSpeed = speed;
        from = null;
        fade = 1f;
        Evaluate();
    }

    public void CrossFade(string clip, float seconds = DefaultFade) => CrossFade(clip, seconds, 1f);

    /// <summary>Blends to the clip over <paramref name="seconds"/>, the clip running at <paramref name="speed"/>.</summary>
    public void CrossFade(string clip, float seconds, float speed)
    {
        var next = Known(clip);
        if (next is null)
            return;
        if (current is not null && currentName == clip)
        {
            clipSpeed = speed;
            return;
        }

        // Nothing to fade from yet: the first clip starts at once.
        if (seconds <= 0f || current is null)
        {
            Play(clip, speed);
            return;
        }

        if (!IsFading)
        {
            from = current;
            fromTime = time;
            fromSpeed = clipSpeed;
        }
        else
        {
            // Fading again mid-fade: hold what shows now and fade from that.
            fromPose.CopyFrom(pose);
            from = null;
        }

        current = next;
        currentName = clip;
        time = 0f;
        clipSpeed = speed;
        fade = 0f;
        fadeSeconds = seconds;
        fadeElapsed = 0f;
        Evaluate();
    }

    /// <summary>Runs the clock by <paramref name="seconds"/> of game time (the engine does this every frame).</summary>
    public void Advance(float seconds)
    {
        if (current is null)
            return;
        time += seconds * Speed * clipSpeed;
        if (IsFading)
        {
            fromTime += seconds * Speed * fromSpeed;
            fadeElapsed += seconds;

            // Summed frame times round: thirty frames of a sixtieth end a half-second fade.
            fade = fadeElapsed >= fadeSeconds - 1e-6f ? 1f : fadeElapsed / fadeSeconds;
        }

        Evaluate();
    }

    protected override void OnFirstFrame()
    {
        if (PlayOnFirstFrame && current is null && DefaultClip.Length > 0)
        {
            Play(DefaultClip);
            if (StartSpread > 0f && current is not null)
            {
                time = Spread(Object.Name) * StartSpread;
                Evaluate();
            }
        }
    }

    // 0..1 from a name, the same in every run (string hashes differ between runs).
    private static float Spread(string name)
    {
        uint h = 2166136261u;
        foreach (char c in name)
            h = (h ^ c) * 16777619u;
        return (h >> 8) / 16777216f;
    }

    protected override void OnFrame() => Advance(FrameSeconds);

    private void Evaluate()
    {
        if (current is null)
            return;
        if (!IsFading)
        {
            from = null;
            current.Sample(time, pose);
            return;
        }

        current.Sample(time, targetPose);
        from?.Sample(fromTime, fromPose);
        Pose.Blend(fromPose, targetPose, fade, pose);
    }

    private Clip? Known(string clip)
    {
        var found = Find(clip);
        if (found is null && (warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(clip))
            Engine.Log.Warn(Figures.NameChecks.NoClip(Object.Path, clip, currentName));
        return found;
    }

    private Clip? Find(string clip)
    {
        library ??= Engine.System<AnimationLibrary>();
        if (library is null)
            return null;
        if (Clips.Count == 0)
            return library.TryGetClip(clip, out var c) ? c : null;
        if (slots is null)
        {
            slots = new Dictionary<string, Clip>(StringComparer.Ordinal);
            foreach (var slot in Clips)
            {
                if (library.TryGetClip(slot.Clip, out var target))
                    slots[slot.Name] = target;
                else
                    Engine.Log.Warn(Figures.NameChecks.NoSlotClip(Object.Path, slot.Name, slot.Clip));
            }
        }

        return slots.GetValueOrDefault(clip);
    }
}
