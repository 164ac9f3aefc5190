using Showcase.Platform.Components;
using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// Gives a scene's theme to everything below its object when the scene starts: every figure wears
/// <see cref="Outfit"/> and every camera clears to <see cref="Background"/>. One showcase rig, with
/// its three hundred figures and its cameras, so serves every themed scene, named once per scene.
/// </summary>
public sealed class RigTheme : BehaviourComponent
{
    /// <summary>The outfit's file name in content/outfits; empty leaves each figure as authored.</summary>
    public string Outfit = "";

    /// <summary>The colour behind the scene in every camera of the rig.</summary>
    public Colour Background = new(0.55f, 0.72f, 0.9f);

    // On joining the scene, before any figure is first built; inactive figures and cameras too.
    protected override void OnAttached() => Apply(Object);

    private void Apply(SceneObject obj)
    {
        if (Outfit.Length > 0 && obj.FindComponent<Figure>() is { } figure)
            figure.Outfit = Outfit;
        if (obj.FindComponent<CameraView>() is { } camera)
            camera.Background = Background;
        for (int i = 0; i < obj.ChildCount; i++)
            Apply(obj.ChildAt(i));
    }
}
