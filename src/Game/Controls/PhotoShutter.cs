using Showcase.Game.Options;
using Showcase.Platform.Components;
using Showcase.Platform.Photos;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Controls;

/// <summary>
/// Takes photos while <see cref="Camera"/> (the capture mode's camera) is on: the shutter button
/// (bound to <see cref="TakePhoto"/>) or the photo key (<see cref="KeyBindings"/>, P unless the player chose another) asks the window for a PNG of the
/// scene without the interface; when it is saved, <see cref="Flash"/> (a white panel) flashes and
/// <see cref="Message"/> (a label, or a panel with a label inside) shows where it went for <see cref="MessageSeconds"/>. the hide key (H)
/// hides every other canvas of the scene and <see cref="Controls"/>, and shows them again; leaving
/// the capture mode shows them too. <see cref="Controls"/> (the shutter button and its hints) is
/// shown only while the camera is on. Its object stays on in both modes, and its own canvas (the
/// flash and the message) is never hidden.
/// </summary>
public sealed class PhotoShutter : BehaviourComponent
{
    public SceneObject? Camera;
    public SceneObject? Controls;
    public SceneObject? Flash;
    public SceneObject? Message;
    public float FlashSeconds = 0.4f;
    public float MessageSeconds = 4f;

    private readonly List<SceneObject> hidden = [];
    private PhotoRequests? photos;
    private UiSystem? ui;
    private UiPanel? flashPanel;
    private UiLabel? messageLabel;
    private Colour flashColour;
    private int asked;
    private float flashLeft;
    private float messageLeft;

    /// <summary>Whether the interface is hidden by the hide key.</summary>
    public bool InterfaceHidden { get; private set; }

    /// <summary>The file of the last photo saved; null before one.</summary>
    public string? LastPhoto { get; private set; }

    private bool CameraOn => Camera is null || Camera.IsActiveInTree;

    protected override void OnAttached()
    {
        photos = Engine.System<PhotoRequests>();
        ui = Engine.System<UiSystem>();
        flashPanel = Flash?.FindComponent<UiPanel>();
        // The path is written on Message itself or on a child of it (a label over a backing panel).
        messageLabel = Message?.FindComponent<UiLabel>();
        for (int i = 0; messageLabel is null && Message is not null && i < Message.ChildCount; i++)
            messageLabel = Message.ChildAt(i).FindComponent<UiLabel>();
        if (flashPanel is not null)
            flashColour = flashPanel.Colour;
    }

    /// <summary>Asks for a photo of the next frame drawn; nothing while the capture camera is off or a photo is on its way.</summary>
    public void TakePhoto()
    {
        if (!CameraOn || photos is null || asked != 0)
            return;
        asked = photos.Request();
    }

    /// <summary>Hides the interface, or shows it again; only while the capture camera is on.</summary>
    public void ToggleInterface()
    {
        if (InterfaceHidden)
            ShowInterface();
        else if (CameraOn)
            HideInterface();
    }

    protected override void OnRemoved() => hidden.Clear();

    protected override void OnFrame()
    {
        bool on = CameraOn;
        if (!on && InterfaceHidden)
            ShowInterface();
        else if (on && KeyBindings.WasPressed(Engine.Settings, Engine.Input, KeyAction.HideInterface))
            ToggleInterface();
        if (on && KeyBindings.WasPressed(Engine.Settings, Engine.Input, KeyAction.Photo))
            TakePhoto();

        Controls?.SetActivation(on && !InterfaceHidden);
        Answer();
        Fade();
    }

    private void HideInterface()
    {
        InterfaceHidden = true;
        var canvases = ui?.Canvases;
        for (int i = 0; canvases is not null && i < canvases.Count; i++)
        {
            var canvas = canvases[i].Object;
            if (canvas.IsOwnActive && canvas.IsActiveInTree && !Object.IsDescendantOf(canvas) && canvas != Object && !canvas.IsDescendantOf(Object))
                hidden.Add(canvas);
        }

        // Switched off after the walk: a canvas going off leaves the list it is in.
        for (int i = 0; i < hidden.Count; i++)
            hidden[i].Deactivate();
    }

    private void ShowInterface()
    {
        InterfaceHidden = false;
        for (int i = 0; i < hidden.Count; i++)
        {
            if (!hidden[i].IsRemoved)
                hidden[i].Activate();
        }

        hidden.Clear();
    }

    private void Answer()
    {
        if (asked == 0 || photos?.Latest is not { } outcome || outcome.Id != asked)
            return;
        asked = 0;
        if (outcome.Succeeded)
        {
            LastPhoto = outcome.Path;
            flashLeft = FlashSeconds;
            Show("Photo saved: " + outcome.Path);
            Engine.Log.Info("photo saved to " + outcome.Path);
        }
        else
        {
            Show("No photo: " + outcome.Error);
            Engine.Log.Warn("no photo: " + outcome.Error);
        }
    }

    private void Show(string text)
    {
        messageLabel?.SetText(text);
        messageLeft = MessageSeconds;
        Message?.Activate();
    }

    private void Fade()
    {
        float dt = Engine.RealFrameSeconds;
        if (messageLeft > 0f)
        {
            messageLeft -= dt;
            if (messageLeft <= 0f)
                Message?.Deactivate();
        }

        if (Flash is null)
            return;
        if (flashLeft <= 0f)
        {
            Flash.SetActivation(false);
            return;
        }

        Flash.Activate();
        if (flashPanel is not null)
            flashPanel.Colour = flashColour with { A = flashColour.A * (flashLeft / FlashSeconds) };
        flashLeft -= dt;
    }
}
