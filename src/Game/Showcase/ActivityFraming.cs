using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// Lets one activity camera serve activities in many places: while the camera is live it stands at
/// <see cref="Offset"/> from the first of <see cref="Activities"/> that is showing and looks at it.
/// The shared gym camera so frames the runner at the origin as well as every seat of the sit poses.
/// </summary>
public sealed class ActivityFraming : BehaviourComponent
{
    public List<SceneObject> Activities = [];

    /// <summary>Where the camera stands from the activity, in world axes.</summary>
    public Vector3 Offset = new(0.8f, 1.9f, -2.8f);

    /// <summary>How far above the activity's own point the camera looks.</summary>
    public float LookHeight = 0.6f;

    // Runs in the first frame too, so the camera never shows a frame from where it stood before.
    protected override void OnFrame()
    {
        for (int i = 0; i < Activities.Count; i++)
        {
            var activity = Activities[i];
            if (activity is null || !activity.IsActiveInTree)
                continue;
            var at = activity.WorldPosition;
            Object.WorldPosition = at + Offset;
            Object.Face(at + new Vector3(0, LookHeight, 0));
            return;
        }
    }

}
