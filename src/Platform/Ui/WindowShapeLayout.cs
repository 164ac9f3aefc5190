using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Ui;

/// <summary>
/// Lays a screen out again for a tall window (width / height under <see cref="TallBelow"/>): each
/// object of <see cref="Moved"/> goes to its local position in <see cref="TallPositions"/>, each
/// rectangle of <see cref="Rects"/> to its place in <see cref="TallRectPositions"/> (and to
/// <see cref="TallRectSize"/> when that is set), <see cref="Camera"/> takes
/// <see cref="TallFieldOfView"/> and <see cref="TallKeepWidthAspect"/>, and the objects of
/// <see cref="WideOnly"/> and <see cref="TallOnly"/> show in their shape only. Back in a wide window
/// everything returns to the scene file's own layout. The window is checked every frame; things
/// change only when its shape flips.
/// </summary>
public sealed class WindowShapeLayout : BehaviourComponent
{
    public float TallBelow = 0.8f;
    public List<SceneObject> Moved = [];
    public List<Vector3> TallPositions = [];
    public List<UiRect> Rects = [];
    public List<Vector2> TallRectPositions = [];
    public Vector2 TallRectSize;
    public CameraView? Camera;
    public float TallFieldOfView = 60f;
    public float TallKeepWidthAspect;
    public List<SceneObject> WideOnly = [];
    public List<SceneObject> TallOnly = [];

    private Vector3[] widePositions = [];
    private Vector2[] wideRectPositions = [];
    private Vector2[] wideRectSizes = [];
    private float wideFieldOfView, wideKeepWidthAspect;
    private bool? tall;

    /// <summary>Whether the tall layout holds now; null until the window has been looked at.</summary>
    public bool? Tall => tall;

    protected override void OnAttached()
    {
        base.OnAttached();
        if (TallPositions.Count != Moved.Count || TallRectPositions.Count != Rects.Count)
        {
            // Half a layout would leave things in neither shape's place: the file's own layout stays.
            Engine.Log.Warn($"WindowShapeLayout on {Object.Path}: {Moved.Count} objects for {TallPositions.Count} tall positions, {Rects.Count} rectangles for {TallRectPositions.Count} tall places; the layout stays as it is");
            Enabled = false;
            return;
        }

        widePositions = new Vector3[Moved.Count];
        for (int i = 0; i < Moved.Count; i++)
            widePositions[i] = Moved[i].LocalPosition;
        wideRectPositions = new Vector2[Rects.Count];
        wideRectSizes = new Vector2[Rects.Count];
        for (int i = 0; i < Rects.Count; i++)
            (wideRectPositions[i], wideRectSizes[i]) = (Rects[i].Position, Rects[i].Size);
        if (Camera is not null)
            (wideFieldOfView, wideKeepWidthAspect) = (Camera.FieldOfView, Camera.KeepWidthAspect);
        Apply();
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        if (Engine.System<UiSystem>() is not { } ui)
            return;
        bool now = ui.ScreenWidth < ui.ScreenHeight * TallBelow;
        if (tall == now)
            return;
        tall = now;
        for (int i = 0; i < Moved.Count; i++)
            Moved[i].LocalPosition = now ? TallPositions[i] : widePositions[i];
        bool resize = TallRectSize.X > 0f && TallRectSize.Y > 0f;
        for (int i = 0; i < Rects.Count; i++)
        {
            Rects[i].Position = now ? TallRectPositions[i] : wideRectPositions[i];
            Rects[i].Size = now && resize ? TallRectSize : wideRectSizes[i];
        }

        if (Camera is not null)
        {
            Camera.FieldOfView = now ? TallFieldOfView : wideFieldOfView;
            Camera.KeepWidthAspect = now ? TallKeepWidthAspect : wideKeepWidthAspect;
        }

        for (int i = 0; i < WideOnly.Count; i++)
            WideOnly[i].SetActivation(!now);
        for (int i = 0; i < TallOnly.Count; i++)
            TallOnly[i].SetActivation(now);
    }
}
