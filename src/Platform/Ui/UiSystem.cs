using System.Numerics;
using Showcase.Platform.Core;
using Showcase.Platform.Input;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Ui;

/// <summary>
/// Lays out the canvases, finds what lies under the pointer and turns presses into clicks (frame
/// step 4), and moves keyboard / gamepad focus between buttons.
/// <list type="bullet">
/// <item>Layout runs at the start of step 4 and again after the components' work (for drawing):
///   live canvases in <see cref="UiCanvas.SortOrder"/>, each walked in hierarchy order into
///   <see cref="DrawOrder"/>. Only objects active in the tree and enabled elements take part.</item>
/// <item>The topmost element under the pointer that catches it (a button, or a panel, image or label
///   with BlocksPointer) takes the press; an element on a button's object or below it stands for
///   that button, anything else covers what lies below.</item>
/// <item>A click is a press and a release over the same interactable button. It plays the
///   button's click sound and raises its <see cref="UiButton.OnPress"/> bindings in order.</item>
/// <item>Focus (<see cref="UiKeys"/>): Tab / gamepad down or right move to the next focusable button in
///   draw order, Shift+Tab / gamepad up or left to the previous, wrapping; Enter (without Alt, which
///   the desktop keeps for fullscreen) or gamepad south clicks it. A focusable button is live,
///   interactable and not covered at its centre, so a modal panel keeps focus inside it.
///   A pointer press clears focus.</item>
/// </list>
/// The steady frame allocates nothing: the lists are reused and the walk recurses over the hierarchy.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>
    /// The stored setting (an integer percentage) that makes every canvas larger or smaller than its
    /// fit to the window; a missing or unreasonable value is 100.
    /// </summary>
    public const string InterfaceScaleSetting = "interfaceScale";
    public const int MinInterfacePercent = 75, MaxInterfacePercent = 150;

    private readonly Engine engine;
    private readonly List<UiCanvas> canvases = [];
    private readonly List<UiElement> drawOrder = [];
    private readonly List<UiButton> buttons = [];
    private readonly HashSet<string> warnedPictures = new(StringComparer.Ordinal);
    private bool releaseAtFrameEnd;

    public UiSystem(Engine engine) => this.engine = engine;

    public PictureRegistry Pictures { get; } = new();

    public int ScreenWidth { get; private set; } = (int)ReferenceWidth;

    public int ScreenHeight { get; private set; } = (int)ReferenceHeight;

    public ScreenRect Screen => new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>Window pixels per pixel of the 1280 × 720 reference canvas (the smaller ratio).</summary>
    public float ReferenceScale => ScaleFor(ReferenceWidth, ReferenceHeight);

    /// <summary>Every drawn element, back to front, from the last layout.</summary>
    public IReadOnlyList<UiElement> DrawOrder => drawOrder;

    /// <summary>The live buttons in draw order, from the last layout: the order focus moves in.</summary>
    public IReadOnlyList<UiButton> Buttons => buttons;

    /// <summary>The canvases of the scene, in draw order.</summary>
    public IReadOnlyList<UiCanvas> Canvases => canvases;

    /// <summary>The button under the pointer that a press would reach; null when none or covered.</summary>
    public UiButton? Hovered { get; private set; }

    /// <summary>The button the primary pointer went down on and is still held for.</summary>
    public UiButton? PressedButton { get; private set; }

    public UiButton? Focused { get; private set; }

    /// <summary>The host reports the window's size in pixels; a zero size (a minimised window) is ignored.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Window pixels per reference pixel for a canvas of that reference size, before the interface scale.</summary>
    public float ScaleFor(float referenceWidth, float referenceHeight) =>
        referenceWidth > 0 && referenceHeight > 0 ? MathF.Min(ScreenWidth / referenceWidth, ScreenHeight / referenceHeight) : 1f;

    /// <summary>The player's interface scale as a factor (1 at 100 %), read from the stored settings at every layout.</summary>
    public float InterfaceScale => InterfacePercent(engine.Settings) / 100f;

    /// <summary>The stored interface percentage, or 100 when none is stored or it is out of range.</summary>
    public static int InterfacePercent(Settings.ISettingsStore store)
    {
        int percent = store.ReadInt(InterfaceScaleSetting);
        return percent is >= MinInterfacePercent and <= MaxInterfacePercent ? percent : 100;
    }

    // What a canvas lays its children out at: its fit to the window times the interface scale.
    private float CanvasScaleFor(UiCanvas canvas) => ScaleFor(canvas.ReferenceWidth, canvas.ReferenceHeight) * InterfaceScale;

    /// <summary>A point of the 1280 × 720 reference canvas (y up) in window pixels.</summary>
    public Vector2 ReferenceToScreen(Vector2 reference) => reference * ReferenceScale;

    /// <summary>Resolves every rectangle and rebuilds the draw order; runs twice a frame, and on demand (scripts).</summary>
    public void Layout()
    {
        SortCanvases();
        drawOrder.Clear();
        buttons.Clear();
        var screen = Screen;
        float interfaceScale = InterfaceScale;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsLive)
                continue;
            canvas.Rect = screen;
            LayoutCanvas(canvas, screen, interfaceScale);
        }
    }

    /// <summary>
    /// Lays a canvas out at its fit times the interface scale; when that pushes something of it out
    /// of the window (a layout that fills the whole reference canvas), at the largest scale between
    /// its authored fit and that which keeps everything in. The scale found is kept for the canvas
    /// while the window and the interface scale hold, so a steady frame lays out once (a canvas held
    /// down stays so until one of them changes, even when what pushed it out is gone).
    /// </summary>
    private void LayoutCanvas(UiCanvas canvas, ScreenRect screen, float interfaceScale)
    {
        float fit = ScaleFor(canvas.ReferenceWidth, canvas.ReferenceHeight);
        float wanted = fit * interfaceScale;
        float floor = fit * MathF.Min(interfaceScale, 1f);
        bool known = canvas.FittedFor == (screen.Width, screen.Height, interfaceScale);
        float scale = known ? canvas.FittedScale : wanted;
        int drawn = drawOrder.Count, pressable = buttons.Count;
        Place(canvas, scale, drawn, pressable);
        if (scale > floor && Overflows(drawn, screen))
        {
            float lo = floor, hi = scale;
            for (int step = 0; step < 8; step++)
            {
                float mid = (lo + hi) * 0.5f;
                Place(canvas, mid, drawn, pressable);
                if (Overflows(drawn, screen))
                    hi = mid;
                else
                    lo = mid;
            }

            scale = lo;
            Place(canvas, scale, drawn, pressable);
        }

        canvas.FittedFor = (screen.Width, screen.Height, interfaceScale);
        canvas.FittedScale = scale;
    }

    private void Place(UiCanvas canvas, float scale, int drawn, int pressable)
    {
        drawOrder.RemoveRange(drawn, drawOrder.Count - drawn);
        buttons.RemoveRange(pressable, buttons.Count - pressable);
        canvas.Scale = scale;
        Visit(canvas.Object, canvas.Rect, canvas, null, isRoot: true);
    }

    // Half a pixel of slack: rounding at the window's edge is not leaving it.
    private bool Overflows(int from, ScreenRect screen)
    {
        for (int i = from; i < drawOrder.Count; i++)
        {
            var r = drawOrder[i].Rect;
            if (r.X < screen.X - 0.5f || r.Y < screen.Y - 0.5f || r.X + r.Width > screen.X + screen.Width + 0.5f || r.Y + r.Height > screen.Y + screen.Height + 0.5f)
                return true;
        }

        return false;
    }

    /// <summary>The topmost element at a window point that catches the pointer, or null.</summary>
    public UiElement? ElementAt(Vector2 point)
    {
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var e = drawOrder[i];
            if (e.CatchesPointer && e.Rect.Contains(point))
                return e;
        }

        return null;
    }

    /// <summary>The button a press at a window point reaches, or null when there is none or something else covers it.</summary>
    public UiButton? ButtonAt(Vector2 point) => ElementAt(point)?.HitOwner;

    /// <summary>An object's rectangle in window pixels, worked out now through its ancestors (inactive ones too).</summary>
    public ScreenRect RectOf(SceneObject obj)
    {
        if (obj.FindComponent<UiCanvas>() is not null || obj.Parent is null)
            return Screen;
        var parent = RectOf(obj.Parent);
        var rect = obj.FindComponent<UiRect>();
        return rect is null ? parent : rect.Place(parent, CanvasScaleOf(obj));
    }

    /// <summary>Moves focus to a button (null clears it); a button that cannot take focus clears it too.</summary>
    public void Focus(UiButton? button) => Focused = button is not null && IsFocusable(button) ? button : null;

    /// <summary>Whether a button could be clicked now: live, interactable and not covered at its centre (the focus rule).</summary>
    public bool CanPress(UiButton button) => IsFocusable(button);

    /// <summary>Clicks a button as a press and release over it would: its click sound, then its bindings.</summary>
    public void Press(UiButton button) => Click(button);

    /// <summary>Lets the pointer go up once this frame has run, so the next frame sees the release (scripted clicks).</summary>
    public void ReleasePointerAtFrameEnd() => releaseAtFrameEnd = true;

    void IEngineSystem.SceneStarted(Scene scene) => Layout();

    void IEngineSystem.SceneEnded(Scene scene)
    {
        canvases.Clear();
        drawOrder.Clear();
        buttons.Clear();
        Hovered = null;
        PressedButton = null;
        Focused = null;
    }

    void IEngineSystem.PointerPhase()
    {
        Layout();
        var input = engine.Input;
        Hovered = ButtonAt(input.PointerPosition);
        if (input.PointerPressed)
        {
            Focused = null;
            PressedButton = Hovered is { Interactable: true } ? Hovered : null;
        }

        if (input.PointerReleased)
        {
            var target = PressedButton;
            PressedButton = null;
            if (target is not null && target == Hovered && target.Interactable)
                Click(target);
        }
        else if (!input.PointerHeld)
        {
            PressedButton = null; // the press was taken away (an overlay swallowed the input)
        }

        FocusKeys(input);
    }

    void IEngineSystem.LateFrame()
    {
        Layout();
        Hovered = ButtonAt(engine.Input.PointerPosition);
        if (Focused is not null && !IsFocusable(Focused))
            Focused = null;
        if (releaseAtFrameEnd)
        {
            releaseAtFrameEnd = false;
            engine.Input.PointerUp();
        }
    }

    internal void AddCanvas(UiCanvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void RemoveCanvas(UiCanvas canvas) => canvases.Remove(canvas);

    /// <summary>Warns once per name about a picture the registry does not hold.</summary>
    internal void CheckPicture(string name, UiImage image)
    {
        if (string.IsNullOrEmpty(name) || Pictures.Contains(name) || !warnedPictures.Add(name))
            return;
        engine.Log.Warn($"unknown picture \"{name}\" on {image.Object.Path}: pictures are declared in {PictureRegistry.FileName} or registered in code");
    }

    private void Click(UiButton button)
    {
        if (button.ClickSound.Length > 0)
            engine.System<Audio.AudioSystem>()?.Play(button.ClickSound);
        button.OnPress?.Raise(engine);
    }

    private void FocusKeys(InputState input)
    {
        if (input.WasPressed(UiKeys.Tab))
            MoveFocus(input.IsHeld(UiKeys.LeftShift) || input.IsHeld(UiKeys.RightShift) ? -1 : 1);
        if (input.WasPressed(UiKeys.GamepadDown) || input.WasPressed(UiKeys.GamepadRight))
            MoveFocus(1);
        if (input.WasPressed(UiKeys.GamepadUp) || input.WasPressed(UiKeys.GamepadLeft))
            MoveFocus(-1);
        // The arrows also walk, so they move the focus only once a button has it (Tab, a menu's
        // first button): walking about a scene never wanders over its buttons.
        if (Focused is not null && (input.WasPressed(UiKeys.Down) || input.WasPressed(UiKeys.Right)))
            MoveFocus(1);
        else if (Focused is not null && (input.WasPressed(UiKeys.Up) || input.WasPressed(UiKeys.Left)))
            MoveFocus(-1);
        bool enter = input.WasPressed(UiKeys.Enter) && !input.IsHeld(UiKeys.LeftAlt) && !input.IsHeld(UiKeys.RightAlt);
        if ((enter || input.WasPressed(UiKeys.GamepadSouth)) && Focused is { } focused && IsFocusable(focused))
            Click(focused);
    }

    private void MoveFocus(int direction)
    {
        int count = buttons.Count;
        if (count == 0)
            return;
        int start = Focused is null ? -1 : buttons.IndexOf(Focused);
        if (start < 0)
            start = direction > 0 ? -1 : count;
        for (int step = 1; step <= count; step++)
        {
            int i = (((start + (direction * step)) % count) + count) % count;
            if (IsFocusable(buttons[i]))
            {
                Focused = buttons[i];
                return;
            }
        }
    }

    private bool IsFocusable(UiButton button) =>
        button.IsLive && button.Interactable && button.Canvas is { IsLive: true } && ButtonAt(button.Rect.Centre) == button;

    private void Visit(SceneObject obj, ScreenRect parentRect, UiCanvas canvas, UiButton? owner, bool isRoot)
    {
        if (!obj.IsActiveInTree)
            return;
        var rect = parentRect;
        var placement = obj.FindComponent<UiRect>();
        if (placement is not null)
        {
            // The canvas itself always covers the window.
            if (!isRoot)
                rect = placement.Place(parentRect, canvas.Scale);
            placement.Resolved = rect;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiButton { Enabled: true } button)
            {
                owner = button;
                break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement { Enabled: true } element)
                continue;
            element.Rect = rect;
            element.Scale = canvas.Scale;
            element.Canvas = canvas;
            element.HitOwner = owner;
            drawOrder.Add(element);
            if (element is UiButton button)
                buttons.Add(button);
        }

        for (int i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.ChildAt(i);
            if (child.FindComponent<UiCanvas>() is null) // a nested canvas is a root of its own
                Visit(child, rect, canvas, owner, isRoot: false);
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable (equal orders keep scene order) and free on an already sorted list.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private float CanvasScaleOf(SceneObject obj)
    {
        for (SceneObject? o = obj; o is not null; o = o.Parent)
            if (o.FindComponent<UiCanvas>() is { } canvas)
                return canvas.IsLive && canvas.FittedFor.Width == ScreenWidth && canvas.FittedFor.Height == ScreenHeight ? canvas.Scale : CanvasScaleFor(canvas);
        return ReferenceScale * InterfaceScale;
    }
}
