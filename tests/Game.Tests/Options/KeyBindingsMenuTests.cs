/*
 * Drives the controls page, where a pressed row waits for a key and stores it as the binding of
 * its action. ControlsOpen brings a world to that page, Row starts a wait and Tap supplies the
 * key. The tests then compare three things that have to agree: the menu's Listening state, the
 * binding read through KeyBindings, and the text and colour of the labels. Frames matter
 * throughout, because the menu reads keys as frames pass, not when KeyDown is called.
 */
using Showcase.Game.Options;
using Showcase.Platform.Hosting;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Options;

/// <summary>The controls page of the shipped pause menu, reached from the scene bar's Options button.</summary>
public sealed class KeyBindingsMenuTests
{
    /// <summary>
    /// Each step is followed by a frame before the next, so the page is open and its labels are
    /// filled when the world is returned. The 8_Maid scene supplies both the scene bar and the
    /// pause menu.
    /// </summary>
    private static HeadlessWorld ControlsOpen()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("8_Maid");
        world.Frames(3);
        Press(world, "Canvas/OptionsButton");
        world.Frame();
        Press(world, "PauseMenu/OptionsPanel/Controls");
        world.Frame();
        return world;
    }

    /// <summary>
    /// Raises the button's event directly, without pointer, focus or key, so a press reaches the
    /// handler whatever has the focus and leaves no key down for the waiting row to pick up.
    /// </summary>
    private static void Press(HeadlessWorld world, string button) => world.Component<UiButton>(button).OnPress.Raise(world.Engine);

    /// <summary>
    /// The action must be spelled as in the object names, for example "HideInterface" for
    /// KeyHideInterface, and not as the label shows it.
    /// </summary>
    private static void Row(HeadlessWorld world, string action) => Press(world, "ControlsPanel/Key" + action);

    /// <summary>
    /// Down and up each get a frame of their own, so the menu sees the press and the release
    /// separately.
    /// </summary>
    private static void Tap(HeadlessWorld world, string key)
    {
        world.Engine.Input.KeyDown(key);
        world.Frame();
        world.Engine.Input.KeyUp(key);
        world.Frame();
    }

    private static string Text(HeadlessWorld world, string path) => world.Component<UiLabel>("ControlsPanel/" + path).Text;

    private static KeyBindingsMenu Menu(HeadlessWorld world) => world.Component<KeyBindingsMenu>("PauseMenu/ControlsPanel");

    [Fact]
    public void A_pressed_row_takes_the_next_key_but_not_the_enter_that_chose_it()
    {
        var world = ControlsOpen();
        Assert.Equal("Forward: W", Text(world, "KeyForward/Label"));
        Assert.Equal(KeyBindingsMenu.Hint, Text(world, "ControlsMessage"));

        // Enter on the focused row chooses it in the same frame as Enter goes down.
        world.Engine.Input.KeyDown("enter");
        // Enter is already down when the wait begins. If the row accepted it, the wait would be
        // over before the player could choose a key.
        Row(world, "Forward");
        world.Frame();
        world.Engine.Input.KeyUp("enter");
        world.Frame();
        Assert.Equal(KeyAction.Forward, Menu(world).Listening);
        Assert.Equal("Forward: press a key...", Text(world, "KeyForward/Label"));
        Assert.Equal("Press the new key for Forward (Escape cancels)", Text(world, "ControlsMessage"));

        Tap(world, "i");
        Assert.Null(Menu(world).Listening);
        // The store holds the device's name for the key, "i", while the label shows it as "I".
        Assert.Equal("i", KeyBindings.KeyOf(world.Settings, KeyAction.Forward));
        Assert.Equal("Forward: I", Text(world, "KeyForward/Label"));
    }

    [Fact]
    public void Escape_cancels_a_wait_and_stays_on_the_page_a_second_goes_back_one_page_only()
    {
        var world = ControlsOpen();
        Row(world, "Photo");
        world.Frame();
        Tap(world, "escape");
        Assert.Null(Menu(world).Listening);
        Assert.Equal("p", KeyBindings.KeyOf(world.Settings, KeyAction.Photo));
        Assert.True(world.Find("PauseMenu/ControlsPanel").IsActiveInTree);

        // The first Escape only ended the wait. This one must move exactly one page, to the
        // options: were the same press also handled there, the pause page would show or the game
        // would quit. The clock stays at 0 because the menu is still open.
        Tap(world, "escape");
        Assert.False(world.Find("PauseMenu/ControlsPanel").IsActiveInTree);
        Assert.True(world.Find("PauseMenu/OptionsPanel").IsActiveInTree);
        Assert.False(world.Find("PauseMenu/PausePanel").IsActiveInTree);
        Assert.False(world.Engine.QuitRequested);
        Assert.Equal(0f, world.Engine.TimeScale);
    }

    [Fact]
    public void A_key_the_menus_keep_is_refused_with_the_reason_and_the_wait_goes_on()
    {
        var world = ControlsOpen();
        Row(world, "Back");
        world.Frame();
        Tap(world, "tab");
        // A refused key leaves Listening set, so the player can try again without pressing the row
        // a second time.
        Assert.Equal(KeyAction.Back, Menu(world).Listening);
        Assert.Equal("Tab stays with the menus: try another key", Text(world, "ControlsMessage"));
        Tap(world, "k");
        Assert.Equal("k", KeyBindings.KeyOf(world.Settings, KeyAction.Back));
        Assert.Equal(KeyBindingsMenu.Hint, Text(world, "ControlsMessage"));
    }

    [Fact]
    public void A_shared_key_marks_both_rows_and_names_both_actions_until_reset()
    {
        var world = ControlsOpen();
        var menu = Menu(world);
        Row(world, "HideInterface");
        world.Frame();
        // A is still the key of Left, and the page accepts the clash: it stores the key and marks
        // both rows instead of refusing it or taking it away from Left.
        Tap(world, "a");
        Assert.Equal("Left: A (shared)", Text(world, "KeyLeft/Label"));
        Assert.Equal("Hide interface: A (shared)", Text(world, "KeyHideInterface/Label"));
        Assert.Equal("A is on both Left and Hide interface", Text(world, "ControlsMessage"));
        Assert.Equal(menu.Conflict, world.Component<UiLabel>("ControlsPanel/KeyLeft/Label").Colour);
        Assert.Equal(menu.Conflict, world.Component<UiLabel>("ControlsPanel/KeyHideInterface/Label").Colour);
        Assert.Equal(menu.Normal, world.Component<UiLabel>("ControlsPanel/KeyForward/Label").Colour);

        Press(world, "ControlsPanel/ResetKeys");
        world.Frame();
        Assert.Equal("Left: A", Text(world, "KeyLeft/Label"));
        Assert.Equal("Hide interface: H", Text(world, "KeyHideInterface/Label"));
        Assert.Equal(menu.Normal, world.Component<UiLabel>("ControlsPanel/KeyLeft/Label").Colour);
        Assert.Equal(KeyBindingsMenu.Hint, Text(world, "ControlsMessage"));
    }

    [Fact]
    public void Leaving_the_page_while_a_row_waits_drops_the_wait()
    {
        var world = ControlsOpen();
        Row(world, "Right");
        world.Frame();
        Press(world, "ControlsPanel/ControlsBack");
        world.Frame();
        // Reopening the page matters here: a wait that survived the exit would take the J below
        // and replace D.
        Press(world, "OptionsPanel/Controls");
        world.Frames(2);
        Tap(world, "j");
        Assert.Null(Menu(world).Listening);
        Assert.Equal("d", KeyBindings.KeyOf(world.Settings, KeyAction.Right));
        Assert.Equal("Right: D", Text(world, "KeyRight/Label"));
    }
}
