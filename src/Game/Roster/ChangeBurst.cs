using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>
/// A short burst of sparkles and puffs round a character that has just changed (swapped in, or
/// dressed anew as a scene opens). Each child is one spark: it starts on the burst's upright axis at
/// its own height, flies out to where it is authored, drifting up, swells and shrinks, and fades,
/// over <see cref="Duration"/>.
/// It plays on its first frame (after <see cref="Delay"/>) and on <see cref="Play"/>, then switches
/// its object off so it costs nothing. Nothing is allocated per frame.
/// </summary>
public sealed class ChangeBurst : BehaviourComponent
{
    public float Duration = 0.4f;

    /// <summary>Game seconds from the first frame (or <see cref="Play"/>) to the burst: a scene's fade-in can pass first.</summary>
    public float Delay;

    /// <summary>Metres every spark drifts up over the burst.</summary>
    public float Rise = 0.3f;

    private SceneObject[] sparks = [];
    private ShapeRenderer?[] shapes = [];
    private Colour[] colours = [];
    private Vector3[] ends = [];
    private Vector3[] starts = [];
    private float elapsed;
    private bool playing;

    /// <summary>Whether the burst is waiting out its delay or under way.</summary>
    public bool IsPlaying => playing;

    protected override void OnAttached()
    {
        int count = Object.ChildCount;
        sparks = new SceneObject[count];
        shapes = new ShapeRenderer?[count];
        colours = new Colour[count];
        ends = new Vector3[count];
        starts = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var spark = Object.ChildAt(i);
            sparks[i] = spark;
            shapes[i] = spark.FindComponent<ShapeRenderer>();
            colours[i] = shapes[i]?.Colour ?? Colour.White;
            ends[i] = spark.LocalPosition;
            starts[i] = new Vector3(0f, ends[i].Y, 0f);
            spark.Deactivate();
        }
    }

    protected override void OnFirstFrame() => Play();

    public void Play()
    {
        elapsed = -Delay;
        playing = true;
        Object.Activate();
        Hide();
    }

    protected override void OnFrame()
    {
        if (!playing)
            return;
        elapsed += FrameSeconds;
        if (elapsed < 0f)
            return;
        float t = elapsed / Duration;
        if (t >= 1f)
        {
            playing = false;
            Hide();
            Object.Deactivate();
            return;
        }

        float outward = 1f - ((1f - t) * (1f - t));
        // Swells in the first quarter, then shrinks away as it fades.
        float size = MathF.Max(0.02f, t < 0.25f ? t / 0.25f : 1f - ((t - 0.25f) / 0.75f));
        float fade = 1f - (t * t);
        var rise = new Vector3(0f, Rise * t, 0f);
        for (int i = 0; i < sparks.Length; i++)
        {
            var spark = sparks[i];
            spark.Activate();
            spark.LocalPosition = Vector3.Lerp(starts[i], ends[i], outward) + rise;
            spark.LocalScale = new Vector3(size);
            if (shapes[i] is { } shape)
                shape.Colour = colours[i].WithAlpha(colours[i].A * fade);
        }
    }

    private void Hide()
    {
        for (int i = 0; i < sparks.Length; i++)
            sparks[i].Deactivate();
    }
}
