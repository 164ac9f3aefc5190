using Showcase.Game.Shop;
using Showcase.Platform.Logging;
using Showcase.Platform.Ui;
using static Showcase.Game.Tests.Shop.ShopScene;

namespace Showcase.Game.Tests.Shop;

public sealed class CatalogueTests
{
    private static readonly string ThreePriced = string.Join(",", Entry("A", 10), Entry("B", 20), Entry("C", 30));

    [Theory]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 66)]
    [InlineData(3, 3, 100)]
    [InlineData(1, 1, 100)]
    [InlineData(2, 7, 28)] // 28.571428, truncated
    [InlineData(0, 5, 0)]
    public void Progress_is_the_share_in_32_bit_float_truncated(int count, int total, int percent) =>
        Assert.Equal(percent, ItemManager.Percent(count, total));

    [Fact]
    public void Three_priced_entries_read_33_then_66_then_100_as_they_are_bought()
    {
        var shop = Start(ThreePriced, coins: 100);
        Assert.Equal("Progress: 33%", shop.Text("Progress"));
        shop.Manager.right();
        shop.Manager.buyItem();
        shop.Manager.doBuy();
        shop.World.Frame();
        Assert.Equal("Progress: 66%", shop.Text("Progress"));
        shop.Manager.right();
        shop.Manager.buyItem();
        shop.Manager.doBuy();
        shop.World.Frame();
        Assert.Equal("Progress: 100%", shop.Text("Progress"));
        Assert.Equal("Coins: 50.0", shop.Text("Coins"));
    }

    [Fact]
    public void A_one_entry_catalogue_hides_both_paging_buttons_and_reads_100()
    {
        var shop = Start(Entry("Only", 40));
        Assert.False(shop.Active("Left"));
        Assert.False(shop.Active("Right"));
        Assert.Equal("Progress: 100%", shop.Text("Progress"));
        Assert.False(shop.Active("Lock")); // the first entry is unlocked on every visit
    }

    [Fact]
    public void The_paging_buttons_follow_the_ends_and_each_catalogue_keeps_its_own_selection()
    {
        var shop = Start(ThreePriced, extra: """, "managerIndex": 3""", before: w => w.Settings.WriteInt("selectedItem0", 2));
        Assert.False(shop.Active("Left"));
        Assert.True(shop.Active("Right"));
        Assert.Equal("A", shop.Text("Name"));

        shop.Manager.right();
        shop.Manager.right();
        shop.World.Frame();
        Assert.Equal(2, shop.World.Settings.ReadInt("selectedItem3"));
        Assert.Equal(2, shop.Selected); // catalogue 0's selection is untouched
        Assert.True(shop.Active("Left"));
        Assert.False(shop.Active("Right"));
        Assert.Equal("C", shop.Text("Name"));
        Assert.Equal("click click", shop.Sounds());
    }

    [Fact]
    public void Free_negative_and_not_for_coins_entries_unlock_and_show_as_the_three_readings_say()
    {
        string entries = string.Join(",",
            Entry("First", 10), Entry("Free", 0), Entry("Minus", -5), Entry("Gift", 0, """, "doNotUnlockWithCoins": true"""), Entry("Dear", 99));
        var shop = Start(entries, selected: 2);

        // The negative price is selected on the first frame: shown locked with its price, and unlocked by that same frame.
        Assert.True(shop.Active("Lock"));
        Assert.Equal("-5", shop.Text("Price"));
        Assert.Equal((1, 1, 1, 0, 0), (shop.Flag("First"), shop.Flag("Free"), shop.Flag("Minus"), shop.Flag("Gift"), shop.Flag("Dear")));
        Assert.Equal("Progress: 60%", shop.Text("Progress"));
        shop.Manager.left();
        shop.Manager.right();
        Assert.False(shop.Active("Lock"));

        // Not offered for coins: no lock group, the locked label until something writes its flag.
        shop.Manager.right();
        shop.World.Frame();
        Assert.False(shop.Active("Lock"));
        Assert.True(shop.Active("Locked"));
        shop.World.Settings.WriteInt("Gift", 1);
        shop.World.Frame();
        Assert.False(shop.Active("Locked"));
        Assert.Equal("Progress: 80%", shop.Text("Progress"));
    }

    [Fact]
    public void A_flag_of_2_shows_unlocked_but_does_not_count()
    {
        var shop = Start(string.Join(",", Entry("A", 10), Entry("B", 20)), before: w => w.Settings.WriteInt("B", 2));
        shop.Manager.right();
        shop.World.Frame();
        Assert.False(shop.Active("Lock"));
        Assert.Equal("Progress: 50%", shop.Text("Progress"));
    }

    [Fact]
    public void Paging_onto_an_unlocked_entry_keeps_the_price_text_of_the_locked_one_before()
    {
        var shop = Start(string.Join(",", Entry("A", 10), Entry("B", 12.5f), Entry("C", 30)), before: w => w.Settings.WriteInt("C", 1));
        Assert.Equal("10", shop.Text("Price")); // written on the first frame whatever the lock
        shop.Manager.right();
        Assert.True(shop.Active("Lock"));
        Assert.Equal("12.5", shop.Text("Price"));
        shop.Manager.right();
        Assert.False(shop.Active("Lock"));
        Assert.Equal("12.5", shop.Text("Price"));
    }

    [Fact]
    public void Delete_stored_settings_clears_everything_and_the_labels_follow_on_the_next_frame()
    {
        var shop = Start(ThreePriced, coins: 120, selected: 1, before: w => w.Settings.WriteString("lastLoadedScene", "7_Bunny"));
        Assert.Equal("Coins: 120.0", shop.Text("Coins"));
        Assert.True(shop.Active("Left"));
        shop.Manager.DeleteStoredSettings();
        Assert.Equal("", shop.World.Settings.ReadString("lastLoadedScene"));
        Assert.Equal("B", shop.Text("Name")); // the display waits for the next paging or visit
        shop.World.Frame();
        Assert.Equal("Coins: 0.0", shop.Text("Coins"));
        Assert.Equal("Progress: 0%", shop.Text("Progress"));
        Assert.False(shop.Active("Left"));
        Assert.Equal("", shop.Sounds());
    }

    [Fact]
    public void A_selection_left_by_a_longer_catalogue_comes_to_the_nearest_end_and_is_written_back()
    {
        foreach (var (stored, at) in new[] { (7, 2), (-4, 0) })
        {
            var shop = Start(ThreePriced, selected: stored);
            Assert.Equal(at, shop.Selected);
            Assert.Equal(at == 2 ? "C" : "A", shop.Text("Name"));
            shop.World.Frame();
            Assert.False(shop.AnyStopped);
        }

        // Written behind the shop's back mid-scene, it shows the nearest entry and nothing throws.
        var later = Start(ThreePriced);
        later.World.Settings.WriteInt("selectedItem0", 9);
        later.World.Frame();
        later.Manager.buyItem();
        later.Manager.left();
        Assert.Equal(1, later.Selected);
        Assert.Equal("B", later.Text("Name"));
        Assert.False(later.AnyStopped);
    }

    [Fact]
    public void View_first_item_on_start_resets_the_selection_every_visit()
    {
        var shop = Start(ThreePriced, extra: """, "viewFirstItemOnStart": true""", selected: 2);
        Assert.Equal(0, shop.Selected);
        Assert.Equal("A", shop.Text("Name"));
    }

    [Fact]
    public void An_empty_catalogue_logs_its_message_and_the_shop_stays_usable()
    {
        var shop = Start("", coins: 3);
        Assert.Contains((LogLevel.Information, ItemManager.NoItemsMessage), shop.World.LogSink.Lines);
        Assert.False(shop.Active("Left"));
        Assert.True(shop.Active("Right"));
        Assert.Equal("Coins: 3.0", shop.Text("Coins"));
        Assert.Equal("Progress: 0%", shop.Text("Progress"));
        shop.Manager.right();
        shop.Manager.buyItem();
        shop.Manager.doBuy();
        shop.Manager.showDescription();
        shop.Manager.play();
        shop.World.Frames(2);
        Assert.Equal(0, shop.World.LogSink.Count(LogLevel.Warning));
        Assert.Equal("Test", shop.World.Engine.Scenes.ActiveName);
        Assert.False(shop.Active("Loading"));
    }

    [Fact]
    public void In_2D_the_picture_and_its_size_follow_the_entry_and_a_missing_picture_is_a_warning()
    {
        string entries = string.Join(",",
            Entry("Cat", 10, """, "sprite": "star", "imageWidth": 180, "imageHeight": 120"""), Entry("Blank", 10), Entry("Dog", 10, """, "sprite": "coin" """));
        var shop = Start(entries, extra: """, "twoDimensional": true""");
        var image = shop.World.Component<UiImage>("Image");
        Assert.Equal(("star", 180f, 120f), (image.ShownPicture, image.Size.X, image.Size.Y));
        shop.Manager.right();
        Assert.Equal("lock", image.ShownPicture); // the override cleared: the base picture shows
        Assert.Equal(180f, image.Size.X);
        Assert.True(shop.World.LogSink.Contains("Item 'Blank' doesn't have an sprite"));
        Assert.Equal("Blank", shop.Text("Name"));
        shop.Manager.right();
        Assert.Equal(("coin", 100f, 100f), (image.ShownPicture, image.Size.X, image.Size.Y));
    }

    [Fact]
    public void In_3D_a_copy_of_the_model_stands_at_the_origin_under_the_platform_and_is_replaced_on_paging()
    {
        var content = TempContent.WithPrefabs(("Hat", """{ "root": { "name": "HatModel", "position": [4, 0, 0], "rotation": [0, 90, 0] } }"""));
        string entries = string.Join(",", Entry("Hat", 10, """, "prefab": { "prefab": "Hat" }"""), Entry("Bare", 10), Entry("Hat2", 10, """, "prefab": { "prefab": "Hat" }"""));
        var shop = Start(entries, content: content, before: w => { }, frame: false);
        shop.Find("Platform").LocalPosition = new System.Numerics.Vector3(0, 1, 0);
        shop.World.Frame();
        var first = shop.Manager.CurrentItem!;
        Assert.Equal(shop.Find("Platform"), first.Parent);
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.Zero, first.WorldPosition) < 1e-5f);
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.UnitX, first.Forward) < 1e-5f);

        shop.Manager.right();
        Assert.True(first.IsRemoved);
        Assert.Null(shop.Manager.CurrentItem);
        Assert.True(shop.World.LogSink.Contains("Item 'Bare' doesn't have a prefab"));
        shop.Manager.right();
        shop.World.Frame();
        Assert.Single(shop.Find("Platform").Children);
    }

    [Fact]
    public void The_description_panel_opens_with_the_entry_text_and_the_button_follows_has_description()
    {
        var shop = Start(string.Join(",", Entry("A", 0, """, "hasDescription": true, "description": "A red hat." """), Entry("B", 5)));
        Assert.True(shop.Active("DescriptionButton"));
        Assert.False(shop.Active("Panel"));
        shop.Manager.showDescription();
        Assert.True(shop.Active("Panel"));
        Assert.Equal("A red hat.", shop.Text("Description"));
        shop.Manager.hideDescription();
        Assert.False(shop.Active("Panel"));
        shop.Manager.showDescription();
        shop.Manager.right();
        Assert.False(shop.Active("Panel"));
        Assert.False(shop.Active("DescriptionButton"));
        Assert.Equal("window window window click", shop.Sounds());
    }

    [Fact]
    public void Play_shows_loading_and_loads_the_selected_entry_scene_whatever_its_lock()
    {
        var shop = Start(string.Join(",", Entry("A", 0, """, "loadScene": "7_Bunny" """), Entry("B", 50, """, "loadScene": "8_Maid" """)));
        Assert.False(shop.Active("Loading"));
        shop.Manager.right();
        shop.Manager.play();
        Assert.True(shop.Active("Loading"));
        shop.World.Frame();
        Assert.Equal("8_Maid", shop.World.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Update_version_switches_between_the_platform_and_the_picture()
    {
        var shop = Start(Entry("A", 0));
        shop.Manager.twoDimensional = true;
        shop.Manager.updateVersion();
        Assert.Equal((false, true), (shop.Active("Platform"), shop.Active("Image")));
        shop.Manager.twoDimensional = false;
        shop.Manager.updateVersion();
        Assert.Equal((true, false), (shop.Active("Platform"), shop.Active("Image")));
    }
}
