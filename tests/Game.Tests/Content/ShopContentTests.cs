/*
 * Checks the shop and the scenes that feed it. The first three tests read loaded scenes only: the
 * catalogues, the button bindings, and the coins, pets and gifts in each themed scene that must
 * agree with the catalogues. The last two run a world, one stepping through a catalogue to see
 * when the play button can be hit, the other holding a key to see whether the figure walks.
 */
using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Game.Shop;
using Showcase.Game.State;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

public sealed class ShopContentTests
{
    private static readonly SceneLoader Loader = new(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());

    /// <summary>
    /// Takes what FindComponent returns for each object and drops the nulls, so an object adds at
    /// most one entry.
    /// </summary>
    private static IEnumerable<T> All<T>(Scene scene)
        where T : class => scene.Objects.Select(o => o.FindComponent<T>()).OfType<T>();

    private static List<ItemManager> Catalogues() => All<ItemManager>(Loader.LoadScene("Shop")).ToList();

    [Fact]
    public void The_shop_holds_a_3D_catalogue_of_the_ten_themes_and_a_2D_one_each_under_its_own_root()
    {
        var catalogues = Catalogues();
        // Indexes must be unique, because each themed scene finds its pet catalogue by this
        // number.
        Assert.Equal(catalogues.Count, catalogues.Select(c => c.managerIndex).Distinct().Count());
        Assert.Contains(catalogues, c => c.twoDimensional && c.items.All(i => i.sprite.Length > 0));
        var themes = Assert.Single(catalogues, c => !c.twoDimensional);
        // Sorted lists must match, so each theme is sold exactly once and nothing else is on offer
        // in the 3D catalogue.
        Assert.Equal(SceneNames.Themed.Order(), themes.items.Select(i => i.loadScene).Order());
        Assert.All(themes.items, i => Assert.NotNull(i.prefab));
        foreach (var c in catalogues)
        {
            Assert.Equal("Catalogue" + c.managerIndex, c.Object.Name);
            Assert.Equal("Coins", c.saveCoinsAs);
            // Nothing performs the 2D / 3D switch: the scene must start in the catalogue's mode.
            Assert.Equal(c.twoDimensional, c.image2D!.Object.IsOwnActive);
            Assert.Equal(!c.twoDimensional, c.rotatingPlatform!.IsOwnActive);
            // Each catalogue needs at least one entry with a price and one that coins cannot
            // unlock.
            Assert.Contains(c.items, i => i.itemPrice > 0 && !i.doNotUnlockWithCoins);
            Assert.Contains(c.items, i => i.doNotUnlockWithCoins);
        }
    }

    [Fact]
    public void The_shop_buttons_are_named_for_what_they_are_bound_to()
    {
        var scene = Loader.LoadScene("Shop");
        var named = new Dictionary<string, string>
        {
            ["buyButton"] = "buyItem", ["yesButton"] = "doBuy", ["noButton"] = "dontBuy", ["playButton"] = "play",
            ["showDescriptionButton"] = "showDescription", ["hideDescriptionButton"] = "hideDescription",
            ["leftButton"] = "left", ["rightButton"] = "right",
        };
        foreach (var c in All<ItemManager>(scene))
        {
            foreach (var (name, operation) in named)
            {
                // Each catalogue has buttons of the same names, so the search is limited to
                // descendants of this one; Single fails on a missing or doubled button.
                var button = scene.Objects.Single(o => o.Name == name && o.IsDescendantOf(c.Object)).FindComponent<UiButton>()!;
                var binding = Assert.Single(button.OnPress.Bindings);
                // The component is compared too: a button bound to the other catalogue's manager
                // would have the right operation name and still fail.
                Assert.Equal((c, operation), (binding.Component, binding.Operation!.Name));
            }
        }

        var close = PathLookup.Find(scene.Roots, "ShopCanvas/CloseButton", out _)!.FindComponent<UiButton>()!;
        Assert.Contains(close.OnPress.Bindings, b => b.Component is LoadPreviousScene && b.Operation!.Name == nameof(LoadPreviousScene.OnClose));
        var picker = Loader.LoadScene(SceneNames.VerticalTabs);
        Assert.Contains(All<UiButton>(picker), b => b.OnPress.Bindings.Any(x => x.Component is OpenScene && Equals(x.Argument, "Shop")));
    }

    [Fact]
    public void Every_themed_scene_pays_coins_the_shop_counts_shows_them_and_places_the_chosen_pet()
    {
        var catalogues = Catalogues();
        var unlocked = new HashSet<string>();
        foreach (var name in SceneNames.Themed)
        {
            var scene = Loader.LoadScene(name);
            var coins = All<AddCoins>(scene).ToList();
            // At least three coins picked up by trigger and one by collision.
            Assert.True(coins.Count(c => c.OnTrigger) >= 3 && coins.Any(c => c.OnCollision), name);
            foreach (var coin in coins)
            {
                // The same key the catalogues save under; coins added to another key would not
                // count in the shop.
                Assert.Equal("Coins", coin.AddTo);
                var at = coin.Object.WorldPosition;
                if (coin.KeyBoard)
                    continue;
                // Coins must lie within 7 of the origin along X and 8 along Z, and at least 1.5
                // from it on the floor: (1, 1) is about 1.41 away and fails. Coins with KeyBoard
                // set are exempt.
                Assert.True(at.X is >= -7 and <= 7 && at.Z is >= -8 and <= 8 && new Vector2(at.X, at.Z).Length() >= 1.5f, $"{coin.Object.Path} at {at} in {name}");
            }

            Assert.Equal("Coins", Assert.Single(All<CoinCount>(scene)).Key);
            var pets = Assert.Single(All<LoadItem>(scene));
            var petCatalogue = catalogues.Single(c => c.managerIndex == pets.managerIndex);
            // The scene's pet list must be as long as the catalogue's, or some entry would have no
            // counterpart.
            Assert.Equal(petCatalogue.items.Count, pets.items.Length);
            // Gathered over all themed scenes, so a gift needs to be found in only one of them.
            unlocked.UnionWith(All<UnlockItem>(scene).Select(u => u.itemName));
        }

        // Every entry that is not for sale can be found somewhere.
        foreach (var gift in catalogues.SelectMany(c => c.items).Where(i => i.doNotUnlockWithCoins))
            Assert.Contains(gift.itemName, unlocked);
    }

    [Fact]
    public void A_locked_entry_covers_the_play_button_so_neither_pointer_nor_focus_reaches_it()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("Shop");
        world.Frames(2);
        var manager = world.Component<ItemManager>("Catalogue0");
        var play = world.Component<UiButton>("Catalogue0/playButton");
        var ui = world.Engine.System<UiSystem>()!;
        // Runs a frame and lays out again before the hit test, so the answer reflects the entry
        // just moved to. Anything covering the centre of the play button makes it false.
        bool Reachable()
        {
            world.Frame();
            ui.Layout();
            return ui.ButtonAt(play.Rect.Centre) == play;
        }

        Assert.True(Reachable()); // the first entry
        manager.right();
        Assert.True(Reachable()); // free
        manager.right();
        Assert.False(Reachable()); // priced, locked
        // Two steps came before, so seven more reach index 9, the entry the next assertion looks
        // at.
        for (int i = 0; i < 7; i++)
            manager.right();
        Assert.True(manager.items[9].doNotUnlockWithCoins);
        Assert.False(Reachable()); // not for sale, not found yet
    }

    [Fact]
    public void The_outfit_on_the_platform_does_not_walk_in_the_shop_but_does_on_the_catwalk()
    {
        foreach (var (scene, walks) in new[] { ("Shop", false), ("Catwalk", true) })
        {
            var world = GameWorld.Create();
            world.Engine.Scenes.RequestLoad(scene);
            world.Frames(3);
            // Removed objects are left out, so exactly one live Walker must remain after three
            // frames.
            var walker = world.Engine.Scenes.Current!.Objects.Single(o => o.Name == "Walker" && !o.IsRemoved);
            var from = walker.WorldPosition;
            world.Engine.Input.KeyDown("w");
            world.Frames(30);
            // The key stays down for 30 frames; a straight-line distance over 0.4 counts as
            // walking, so a small shift does not.
            Assert.Equal(walks, Vector3.Distance(from, walker.WorldPosition) > 0.4f);
        }
    }
}
