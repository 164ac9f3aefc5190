using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Components;

namespace Showcase.Platform.Figures;

/// <summary>
/// A character drawn from shapes: its <see cref="Look"/> in its <see cref="Outfit"/>, posed by a
/// <see cref="ClipPlayer"/> (the one named, else the one on its object, else standing at rest).
/// After every component's frame the <see cref="FigureLibrary"/> poses it: <see cref="Parts"/>
/// then hold this frame's shaded parts in world space, written into the same array every frame.
/// Changing the look or outfit rebuilds the parts on the next pose. An unknown look is a
/// warning and the figure shows plain; an unknown outfit a warning and the figure shows without.
/// </summary>
public sealed class Figure : BehaviourComponent
{
    /// <summary>A look's file name in content/looks, without ".json".</summary>
    public string Look = "";

    /// <summary>An outfit's file name in content/outfits, without ".json"; empty for none.</summary>
    public string Outfit = "";

    [SetByComponent]
    public ClipPlayer? Player;

    private static readonly Pose Rest = new();

    private readonly Matrix4x4[] bones = new Matrix4x4[Bones.Count];
    private FigureLibrary? library;
    private FigurePart[] parts = [];
    private int count;
    private FigureModel? model;
    private string? builtLook;
    private string? builtOutfit;
    private bool lookedForPlayer;

    public ReadOnlySpan<FigurePart> Parts => parts.AsSpan(0, count);

    public FigureModel? Model => model;

    /// <summary>The pose shown: the player's, or the rest pose.</summary>
    public Pose Pose => Player?.Pose ?? Rest;

    /// <summary>World matrix of a bone as of the last pose (its translation is the joint).</summary>
    public Matrix4x4 BoneWorld(Bone bone) => bones[(int)bone];

    /// <summary>Poses the figure now (the library does this every frame for live figures).</summary>
    public void Refresh()
    {
        if (!lookedForPlayer)
        {
            lookedForPlayer = true;
            Player ??= Object.FindComponent<ClipPlayer>();
        }

        if (model is null || !string.Equals(Look, builtLook, StringComparison.Ordinal) || !string.Equals(Outfit, builtOutfit, StringComparison.Ordinal))
            Build();
        model!.Skeleton.Solve(Pose, Object.WorldMatrix, bones);
        model.Place(bones, parts);
    }

    protected override void OnAttached()
    {
        library = Engine.System<FigureLibrary>();
        if (library is null)
            Engine.Log.Warn($"Figure on {Object.Path}: the engine has no FigureLibrary; the figure is not drawn");
        library?.Enlist(this);
    }

    protected override void OnRemoved() => library?.Release(this);

    private void Build()
    {
        builtLook = Look;
        builtOutfit = Outfit;
        var look = library?.Look(Look);
        if (look is null)
            Engine.Log.Warn(NameChecks.NoLook(Object.Path, Look));
        var outfit = Outfit.Length == 0 ? Figures.Outfit.None : library?.Outfit(Outfit);
        if (outfit is null)
            Engine.Log.Warn(NameChecks.NoOutfit(Object.Path, Outfit));
        model = library?.Model(look ?? Figures.Look.Plain, outfit ?? Figures.Outfit.None) ??
                new FigureModel(look ?? Figures.Look.Plain, outfit ?? Figures.Outfit.None);
        if (parts.Length < model.PartCount)
            parts = new FigurePart[model.PartCount];
        count = model.PartCount;
        model.Dress(parts);
    }
}
