using System.Numerics;
using System.Runtime.CompilerServices;
using Showcase.Platform.Animation;
using Showcase.Platform.Components;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// A character: its <see cref="Look"/> in its <see cref="Outfit"/>, posed by a
/// <see cref="ClipPlayer"/> (the one named, else the one on its object, else standing at rest).
/// While it is live, after every component's frame the <see cref="FigureLibrary"/> poses it and
/// publishes its sculpted mesh with this frame's bone palette and face as a render instance; its
/// thin garments are <see cref="Parts"/>, written into the same array every frame. A figure that is
/// not live is not visited at all. Changing the look or outfit rebuilds it on the next pose. An
/// unknown look is a warning and the figure shows plain; an unknown outfit a warning and the
/// figure shows without.
/// <para>The face: <see cref="Expression"/> as set by content or <see cref="SetExpression"/>, unless
/// the playing clip asks for a face of its own (<see cref="ClipPlayer.Face"/>); a pose graph on the same object with a whole parameter "Face" above 0 overrides it (the
/// numbers of <see cref="FaceExpression"/>). The eyes blink every few seconds of game time.</para>
/// </summary>
public sealed class Figure : BehaviourComponent
{
    /// <summary>A look's file name in content/looks, without ".json".</summary>
    public string Look = "";

    /// <summary>An outfit's file name in content/outfits, without ".json"; empty for none.</summary>
    public string Outfit = "";

    [SetByComponent]
    public ClipPlayer? Player;

    /// <summary>The face the figure makes unless its pose graph's "Face" says otherwise.</summary>
    public FaceExpression Expression = FaceExpression.Neutral;

    /// <summary>The animator parameter read for the face.</summary>
    public const string FaceParameter = "Face";

    private const float BlinkSeconds = 0.16f;
    private static readonly Pose Rest = new();

    private readonly Matrix4x4[] bones = new Matrix4x4[Bones.Count];
    private readonly Matrix4x4[] palette = new Matrix4x4[Bones.Count];
    private FigureLibrary? library;
    private PoseStateMachine? graph;
    private FigurePart[] parts = [];
    private int count;
    private FigureModel? model;
    private string? builtLook;
    private string? builtOutfit;
    private bool lookedForPlayer;
    private bool warnedMesh;
    private float nextBlink = -1f;
    private Vector3 lastHips;
    private Vector3 swayVelocity;
    private Vector3 sway;
    private bool hasLastHips;
    private uint seed = (uint)RuntimeHelpers.GetHashCode(new object()) | 1u;
    private float phase;

    public ReadOnlySpan<FigurePart> Parts => parts.AsSpan(0, count);

    public FigureModel? Model => model;

    /// <summary>The pose shown: the player's, or the rest pose.</summary>
    public Pose Pose => Player?.Pose ?? Rest;

    /// <summary>The face shown at the last pose, blinks aside.</summary>
    public FaceExpression ShownExpression { get; private set; }

    /// <summary>How closed the eyes were at the last pose by blinking, 0 to 1.</summary>
    public float Blink { get; private set; }

    /// <summary>This frame's skinning palette (rest space to world, per bone) as of the last pose.</summary>
    public ReadOnlySpan<Matrix4x4> Palette => palette;

    /// <summary>World matrix of a bone as of the last pose (its translation is the joint).</summary>
    public Matrix4x4 BoneWorld(Bone bone) => bones[(int)bone];

    /// <summary>Sets the face by its number (0 neutral, 1 smile, 2 surprised, 3 wink, 4 eyes closed); another number is an error.</summary>
    public void SetExpression(int face)
    {
        if (face < 0 || face > (int)FaceExpression.EyesClosed)
            throw new ArgumentOutOfRangeException(nameof(face), face, "a face is 0 (neutral) to 4 (eyes closed)");
        Expression = (FaceExpression)face;
    }

    /// <summary>Poses the figure now (the library does this every frame for live figures).</summary>
    public void Refresh()
    {
        if (!lookedForPlayer)
        {
            lookedForPlayer = true;
            Player ??= Object.FindComponent<ClipPlayer>();
            graph = Object.FindComponent<PoseStateMachine>();
        }

        if (model is null || !string.Equals(Look, builtLook, StringComparison.Ordinal) || !string.Equals(Outfit, builtOutfit, StringComparison.Ordinal))
            Build();
        model!.Skeleton.Solve(Pose, Object.WorldMatrix, bones);
        model.Place(bones, parts);
        model.Palette(bones, palette);
        Face();
        Swing();
    }

    /// <summary>This frame's instance, when the mesh is made.</summary>
    public bool TryInstance(out RenderInstance instance)
    {
        var far = model?.Far;
        var mesh = model?.Mesh ?? far;
        if (mesh is null)
        {
            if (!warnedMesh && model?.MeshFault is { } fault)
            {
                warnedMesh = true;
                Engine.Log.Warn($"Figure on {Object.Path}: its mesh could not be made ({fault.Message}); it is not drawn");
            }

            instance = default;
            return false;
        }

        var eyes = model!.Look.Eyes;
        instance = new RenderInstance(mesh, palette, Bones.Count, new SurfaceLook(eyes, ShownExpression, Blink, sway), far);
        return true;
    }

    protected override void OnAttached()
    {
        library = Engine.System<FigureLibrary>();
        if (library is null)
            Engine.Log.Warn($"Figure on {Object.Path}: the engine has no FigureLibrary; the figure is not drawn");
        library?.Enlist(this);
    }

    protected override void OnRemoved() => library?.Release(this);

    protected override void OnFrame() => library?.Due(this);

    private void Build()
    {
        builtLook = Look;
        builtOutfit = Outfit;
        warnedMesh = false;
        var look = library?.Look(Look);
        if (look is null)
            Engine.Log.Warn(NameChecks.NoLook(Object.Path, Look));
        var outfit = Outfit.Length == 0 ? Figures.Outfit.None : library?.Outfit(Outfit);
        if (outfit is null)
            Engine.Log.Warn(NameChecks.NoOutfit(Object.Path, Outfit));
        model = library?.Model(look ?? Figures.Look.Plain, outfit ?? Figures.Outfit.None) ??
                new FigureModel(look ?? Figures.Look.Plain, outfit ?? Figures.Outfit.None);
        if (library is null)
            model.StartMesh(background: false);
        if (parts.Length < model.PartCount)
            parts = new FigurePart[model.PartCount];
        count = model.PartCount;
        model.Dress(parts);
    }

    private void Face()
    {
        // A clip's face (a sleeper's closed eyes) stands over the figure's own; the graph's parameter over both.
        var face = Player is { Face: not FaceExpression.Neutral } playing ? playing.Face : Expression;
        if (graph is not null)
        {
            int fromGraph = graph.Whole(FaceParameter);
            if (fromGraph > 0 && fromGraph <= (int)FaceExpression.EyesClosed)
                face = (FaceExpression)fromGraph;
        }

        ShownExpression = face;
        float now = (float)Engine.GameTime;
        if (nextBlink < 0f || nextBlink > now + 10f)
        {
            nextBlink = now + 0.5f + Spread(1.5f);
            phase = Spread(6f);
        }
        float into = now - nextBlink;
        Blink = into < 0f ? 0f : 1f - MathF.Abs((into / BlinkSeconds * 2f) - 1f);
        if (into > BlinkSeconds)
        {
            Blink = 0f;
            nextBlink = now + 2.2f + Spread(2.8f);
        }
    }

    // Loose parts lag behind the hips like a damped spring, and drift a little at rest.
    private void Swing()
    {
        var hips = bones[(int)Bone.Hips].Translation;
        float dt = Engine.FrameSeconds;
        if (!hasLastHips || dt <= 0f || Vector3.DistanceSquared(hips, lastHips) > 1f)
        {
            lastHips = hips;
            hasLastHips = true;
            return;
        }

        var velocity = (hips - lastHips) / dt;
        lastHips = hips;
        float t = (float)Engine.GameTime;
        var target = (-velocity * 0.05f) + (new Vector3(MathF.Sin((t * 1.3f) + phase), 0f, MathF.Sin((t * 0.9f) + phase)) * 0.012f);
        if (target.LengthSquared() > 0.01f)
            target = Vector3.Normalize(target) * 0.1f;
        swayVelocity += ((target - sway) * 70f * dt) - (swayVelocity * MathF.Min(1f, 9f * dt));
        sway += swayVelocity * dt;
    }

    // A spread of waits that differs between figures, so a crowd does not blink as one.
    private float Spread(float range)
    {
        seed = (seed * 1664525u) + 1013904223u;
        return (seed >> 8) / 16777216f * range;
    }
}
