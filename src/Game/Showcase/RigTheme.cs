using Showcase.Platform.Components;
using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// Gives a scene's theme to everything below its object when the scene starts: every figure wears
/// <see cref="Outfit"/>, every camera clears to <see cref="Background"/>, and the rig's furniture
/// is the set named <see cref="Stations"/>. One showcase rig, with its three hundred figures and its
/// cameras, so serves every themed scene, named once per scene.
/// </summary>
public sealed class RigTheme : BehaviourComponent
{
    /// <summary>The outfit's file name in content/outfits; empty leaves each figure as authored.</summary>
    public string Outfit = "";

    /// <summary>The colour behind the scene in every camera of the rig.</summary>
    public Colour Background = new(0.55f, 0.72f, 0.9f);

    /// <summary>
    /// The furniture set to show: a child of the rig's "Stations" object ("Gym", "Pool", "Meadow",
    /// "Cafe", "Garden"). The other sets are switched off; empty leaves the sets as authored.
    /// </summary>
    public string Stations = "";

    // On joining the scene, before any figure is first built; inactive figures and cameras too.
    protected override void OnAttached()
    {
        ShowStations();
        Apply(Object);
    }

    private void ShowStations()
    {
        if (Stations.Length == 0)
            return;
        SceneObject? sets = null;
        for (int i = 0; i < Object.ChildCount && sets is null; i++)
            if (Object.ChildAt(i).Name == "Stations")
                sets = Object.ChildAt(i);
        if (sets is null)
        {
            Engine.Log.Warn($"RigTheme on {Object.Path}: there is no Stations object to pick \"{Stations}\" from");
            return;
        }
        SceneObject? chosen = null;
        for (int i = 0; i < sets.ChildCount && chosen is null; i++)
            if (sets.ChildAt(i).Name == Stations)
                chosen = sets.ChildAt(i);
        if (chosen is null)
        {
            Engine.Log.Warn($"RigTheme on {Object.Path}: Stations names \"{Stations}\", which is no set under {sets.Path}; the sets stay as authored");
            return;
        }
        for (int i = 0; i < sets.ChildCount; i++)
            sets.ChildAt(i).SetActivation(sets.ChildAt(i) == chosen);
    }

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
