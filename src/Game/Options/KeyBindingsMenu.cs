using Showcase.Platform.Components;
using Showcase.Platform.Input;
using Showcase.Platform.Rendering;
using Showcase.Platform.Ui;

namespace Showcase.Game.Options;

/// <summary>
/// The options' controls page: a row per <see cref="KeyAction"/> showing its key. Pressing a row
/// (<see cref="Listen"/>) waits for the next key, which is stored for that action at once;
/// Escape (a gamepad's B) cancels, and a key the menus keep is refused with a word why. Two
/// actions on one key are marked on both rows and named in <see cref="Message"/>.
/// <see cref="ResetKeys"/> puts every action back on its default. While not waiting for a key,
/// the back key raises <see cref="OnBack"/> (the page's way back), so the Escape that cancels
/// never also leaves the page. Labels are rewritten only when what they show changes.
/// </summary>
public sealed class KeyBindingsMenu : BehaviourComponent
{
    public UiLabel? ForwardLabel;
    public UiLabel? BackLabel;
    public UiLabel? LeftLabel;
    public UiLabel? RightLabel;
    public UiLabel? CaptureLabel;
    public UiLabel? PhotoLabel;
    public UiLabel? HideLabel;
    public UiLabel? FlyUpLabel;
    public UiLabel? FlyDownLabel;
    public UiLabel? Message;
    public Colour Normal = new(0.12f, 0.12f, 0.14f);
    public Colour Conflict = new(0.75f, 0.1f, 0.1f);

    /// <summary>The message's colours: it sits on the page's panel, not on a button.</summary>
    public Colour MessageNormal = new(1f, 1f, 1f);
    public Colour MessageConflict = new(1f, 0.45f, 0.45f);
    public BoundEvent OnBack = new();

    public const string Hint = "Press a row, then the new key";

    private readonly string[] shownKeys = new string[KeyBindings.Actions.Length];
    private readonly bool[] shownShared = new bool[KeyBindings.Actions.Length];
    private KeyAction? listening;
    private bool armed;
    private long lastFrame = -2;
    private string? refusal;
    private KeyAction? shownListening, shownFirst, shownOther;
    private string? shownRefusal;
    private string shownSharedKey = "";
    private bool messageWritten;

    /// <summary>The action waiting for its new key, or null.</summary>
    public KeyAction? Listening => listening;

    /// <summary>A row's operation: the next key pressed goes to the action named (Forward, Back, Left, Right, Capture, Photo, HideInterface, FlyUp, FlyDown).</summary>
    public void Listen(string action)
    {
        if (!Enum.TryParse<KeyAction>(action, ignoreCase: false, out var parsed) || !Enum.IsDefined(parsed))
        {
            Engine.Log.Warn($"KeyBindingsMenu on {Object.Path}: no action \"{action}\"");
            return;
        }

        listening = parsed;
        armed = false; // the key or click that chose the row must not become its key
        refusal = null;
        Refresh();
    }

    /// <summary>Raises <see cref="OnBack"/>, as the back key does while no row waits for a key.</summary>
    public void GoBack() => OnBack.Raise(Engine);

    public void ResetKeys()
    {
        KeyBindings.Reset(Engine.Settings);
        listening = null;
        refusal = null;
        Refresh();
    }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame()
    {
        // Shown again after being away: a wait left over from then is dropped.
        if (Engine.FrameNumber != lastFrame + 1 && armed)
        {
            listening = null;
            refusal = null;
        }

        lastFrame = Engine.FrameNumber;
        var input = Engine.Input;
        if (listening is { } action)
        {
            if (!armed)
                armed = true;
            else
                TakeKey(action, input);
        }
        else if (input.WasReleased("escape"))
        {
            // After this frame's components: the page it opens must not see the same release.
            ScheduleCall(nameof(GoBack), 0f);
        }

        Refresh();
    }

    private void TakeKey(KeyAction action, InputState input)
    {
        if (input.WasReleased("escape"))
        {
            listening = null;
            refusal = null;
            return;
        }

        var names = KeyNames.All;
        for (int i = 0; i < names.Count; i++)
        {
            string key = names[i];
            if (key == "escape" || !input.WasPressed(key))
                continue;
            if (KeyBindings.Set(Engine.Settings, action, key))
            {
                listening = null;
                refusal = null;
            }
            else
            {
                refusal = KeyBindings.Display(key) + " stays with the menus: try another key";
            }

            return;
        }
    }

    private void Refresh()
    {
        var store = Engine.Settings;
        var actions = KeyBindings.Actions;
        KeyAction? firstShared = null;
        for (int i = 0; i < actions.Length; i++)
        {
            var action = actions[i];
            string key = KeyBindings.KeyOf(store, action);
            var other = KeyBindings.SharedWith(store, action);
            bool shared = other is not null;
            if (shared && firstShared is null)
                firstShared = action;
            bool waiting = listening == action;
            string shownKey = waiting ? "" : key;
            if (shownKey == shownKeys[i] && shared == shownShared[i])
                continue;
            shownKeys[i] = shownKey;
            shownShared[i] = shared;
            if (LabelOf(action) is not { } label)
                continue;
            label.SetText(waiting ? KeyBindings.TitleOf(action) + ": press a key..." : KeyBindings.TitleOf(action) + ": " + KeyBindings.Display(key) + (shared ? " (shared)" : ""));
            label.Colour = shared && !waiting ? Conflict : Normal;
        }

        var sharedWith = firstShared is { } f ? KeyBindings.SharedWith(store, f) : null;
        string sharedKey = firstShared is { } k ? KeyBindings.KeyOf(store, k) : "";
        if (listening == shownListening && ReferenceEquals(refusal, shownRefusal) && firstShared == shownFirst && sharedWith == shownOther && sharedKey == shownSharedKey && messageWritten)
            return;
        messageWritten = true;
        shownListening = listening;
        shownRefusal = refusal;
        shownFirst = firstShared;
        shownOther = sharedWith;
        shownSharedKey = sharedKey;
        if (Message is null)
            return;
        bool conflict = refusal is null && listening is null && firstShared is not null;
        Message.SetText(refusal
            ?? (listening is { } l ? "Press the new key for " + KeyBindings.TitleOf(l) + " (Escape cancels)"
            : conflict ? KeyBindings.Display(sharedKey) + " is on both " + KeyBindings.TitleOf(firstShared!.Value) + " and " + KeyBindings.TitleOf(sharedWith!.Value)
            : Hint));
        Message.Colour = conflict ? MessageConflict : MessageNormal;
    }

    private UiLabel? LabelOf(KeyAction action) => action switch
    {
        KeyAction.Forward => ForwardLabel,
        KeyAction.Back => BackLabel,
        KeyAction.Left => LeftLabel,
        KeyAction.Right => RightLabel,
        KeyAction.Capture => CaptureLabel,
        KeyAction.Photo => PhotoLabel,
        KeyAction.HideInterface => HideLabel,
        KeyAction.FlyUp => FlyUpLabel,
        _ => FlyDownLabel,
    };
}
