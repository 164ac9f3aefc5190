/*
 * Reads the character selection scene, the character set prefabs, the figure looks and the swap
 * prefabs straight from the content folder, without running a world. The tests hold together what
 * the content refers to by name or order: button letters to selection operations, switch slots to
 * variant codes, and swap buttons to the prefabs they bring in. A slot or a letter out of step
 * would show the player a different character from the one chosen.
 */
using Showcase.Game.Roster;
using Showcase.Game.State;
using Showcase.Platform.Animation;
using Showcase.Platform.Components;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Logging;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

public sealed class RosterContentTests
{
    /// <summary>
    /// The codes for 1 to 12 in order; index n here is slot n + 1 of a character set.
    /// </summary>
    private static readonly string[] Codes = [.. Enumerable.Range(1, 12).Select(VariantCodes.Of)];

    private static SceneLoader Loader() => new(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());

    /// <summary>
    /// Turns a path that is not found into an exception carrying the lookup's own error, so callers
    /// can use the result without a null check.
    /// </summary>
    private static SceneObject Find(IReadOnlyList<SceneObject> roots, string path) =>
        PathLookup.Find(roots, path, out var error) ?? throw new InvalidOperationException(error);

    [Fact]
    public void Every_choice_button_runs_its_own_selection_and_reads_a_distinct_name()
    {
        var scene = Loader().LoadScene("HorizontalTabs");
        var select = Assert.Single(scene.Components.OfType<CharacterSelect>());
        var names = new List<string>();
        for (int n = 1; n <= 12; n++)
        {
            // Numbers map to letters: 1 gives A and 12 gives L, which names both the button and
            // its operation.
            char letter = (char)('A' + n - 1);
            var button = Find(scene.Roots, "SelectCharacter" + letter).FindComponent<UiButton>();
            Assert.NotNull(button);
            // The choice is stored first; the chosen figure then waves.
            var binding = button.OnPress.Bindings[0];
            Assert.Same(select, binding.Component);
            Assert.Equal("OnSelectCharacter" + letter, binding.Operation!.Name);
            // Bindings after the first may only drive a pose; a button with no further binding
            // passes too.
            Assert.All(button.OnPress.Bindings.Skip(1), b => Assert.IsType<PoseStateMachine>(b.Component));
            names.Add(button.Label!.Text);
        }

        Assert.Equal(12, names.Distinct().Count());
        Assert.All(names, name => Assert.InRange(name.Length, 2, 10));

        var close = Find(scene.Roots, "CloseButton").FindComponent<UiButton>()!;
        var back = Assert.Single(close.OnPress.Bindings);
        Assert.IsType<LoadPreviousScene>(back.Component);
        // The component that leaves the scene sits on an object that starts switched off, and the
        // close button is bound to it.
        Assert.False(back.Component!.Object.IsOwnActive);
        Assert.Single(scene.Components.OfType<BackCloses>());
    }

    [Theory]
    [InlineData("CharacterSet")]
    [InlineData("CharacterSetSwim")]
    [InlineData("CharacterSetMaid")]
    public void A_character_set_switches_twelve_figures_one_per_code_in_order(string prefab)
    {
        var set = Loader().LoadPrefab(prefab);
        var loadLast = Find([set], "Switch").FindComponent<LoadLastPlayer>()!;
        // Listed by hand in slot order, since each figure is a separate property; the loop below
        // relies on this order matching Codes.
        SceneObject?[] switched = [loadLast.TaviPlayerP1, loadLast.TaviPlayerP2, loadLast.TaviPlayerP3, loadLast.TaviPlayerP4,
            loadLast.TaviPlayerP5, loadLast.TaviPlayerP6, loadLast.TaviPlayerP7, loadLast.TaviPlayerP8,
            loadLast.TaviPlayerP9, loadLast.TaviPlayerP10, loadLast.TaviPlayerP11, loadLast.TaviPlayerP12];
        for (int n = 0; n < 12; n++)
        {
            var figure = switched[n]!;
            Assert.Equal(Codes[n], figure.Name);
            // The figures must be direct children of the set's root, not nested deeper.
            Assert.Same(set, figure.Parent);
            Assert.Equal(Codes[n], figure.FindComponent<Figure>()!.Look);
            Assert.Equal("idle", figure.FindComponent<ClipPlayer>()!.DefaultClip);
        }

        // One distinct outfit means that switching character changes the person and keeps the
        // clothes.
        Assert.Single(switched.Select(f => f!.FindComponent<Figure>()!.Outfit).Distinct());
    }

    [Fact]
    public void The_twelve_looks_load_and_differ_in_hair_eyes_skin_and_accessory()
    {
        var library = new FigureLibrary(ContentFolder.BesideBinary);
        // A missing look stops the test with the library's faults in the message. ToList makes the
        // loading happen here, before Faults is checked below.
        var looks = Codes.Select(code => library.Look(code) ?? throw new InvalidOperationException($"no look {code}: {string.Join("; ", library.Faults)}")).ToList();
        Assert.Empty(library.Faults);
        Assert.Equal(12, looks.Select(l => l.HairColour).Distinct().Count());
        Assert.Equal(12, looks.Select(l => l.Eyes).Distinct().Count());
        Assert.Equal(12, looks.Select(l => l.Skin).Distinct().Count());
        // Hair style may repeat as long as the height differs, because the pair is what has to be
        // unique.
        Assert.Equal(12, looks.Select(l => (l.Hair, l.Body.Height)).Distinct().Count());
        Assert.All(looks, l => Assert.NotEmpty(l.Accessories));
        // The tallest and the shortest body must be more than 0.3 apart.
        Assert.True(looks.Max(l => l.Body.Height) - looks.Min(l => l.Body.Height) > 0.3f);
    }

    [Fact]
    public void The_swap_prefabs_leave_a_tagged_character_and_the_booth_is_a_trigger_volume()
    {
        var loader = Loader();
        foreach (var name in new[] { "BoothCharacter", "SwapCharacterA", "SwapCharacterB" })
        {
            var character = loader.LoadPrefab(name);
            Assert.Equal(CharacterTag.Player, character.Tag);
            Assert.NotNull(character.FindComponent<CharacterBody>());
            // Built like the rig's Player, so a swap finds a part for each reference to the old one.
            Assert.NotNull(Find([character], "CharacterSet/LoadLastPlayerManager").FindComponent<LoadLastPlayer>());
            // The trigger child needs a body of its own besides the one on the root.
            Assert.NotNull(Find([character], "TriggerCollider").FindComponent<CharacterBody>());
        }

        var booth = loader.LoadPrefab("ChangingBooth");
        Assert.True(booth.FindComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal("BoothCharacter", booth.FindComponent<TriggerChangeCharactor>()!.NewCharacterPrefab!.Name);

        var changer = loader.LoadPrefab("CharacterChanger");
        var change = changer.FindComponent<ChangeCharactor>()!;
        Assert.Equal(("SwapCharacterA", "SwapCharacterB"), (change.NewCharacterPrefabA!.Name, change.NewCharacterPrefabB!.Name));
        // A and B must each call their own operation on the same component; crossed bindings would
        // bring in the other character.
        foreach (var (button, operation) in new[] { ("ChangeCharactorA", "OnChangeCharactorA"), ("ChangeCharactorB", "OnChangeCharactorB") })
        {
            var binding = Assert.Single(Find([changer], button).FindComponent<UiButton>()!.OnPress.Bindings);
            Assert.Same(change, binding.Component);
            Assert.Equal(operation, binding.Operation!.Name);
        }
    }
}
