using static Showcase.Game.Tests.Shop.ShopScene;

namespace Showcase.Game.Tests.Shop;

public sealed class PurchaseTests
{
    private static readonly string Catalogue = string.Join(",", Entry("Cap", 0), Entry("Hat", 50), Entry("Scarf", 12.5f), Entry("Crown", 500));

    [Theory]
    [InlineData(50f, true, 0f)]
    [InlineData(49.9f, false, 49.9f)]
    [InlineData(0f, false, 0f)] // never written: 0.0
    public void The_dialog_opens_when_the_balance_covers_the_price_else_the_warning(float balance, bool asks, float after)
    {
        var shop = Start(Catalogue, coins: balance, selected: 1);
        shop.Sounds();
        shop.Manager.buyItem();
        Assert.Equal(asks, shop.Active("Dialog"));
        Assert.Equal(!asks, shop.Active("Warning"));
        Assert.Equal(asks ? "pop-up" : "click", shop.Sounds());
        if (asks)
        {
            Assert.Equal("Are you sure you want to buy Hat for 50 Coins?", shop.Text("Question"));
            shop.Manager.doBuy();
            Assert.False(shop.Active("Dialog"));
            Assert.False(shop.Active("Lock"));
            Assert.Equal(1, shop.Flag("Hat"));
        }
        else
        {
            Assert.Equal("Not enough coins to buy Hat", shop.Text("Warning/Text"));
            Assert.Equal(0, shop.Flag("Hat"));
        }

        Assert.Equal(after, shop.Coins);
    }

    [Fact]
    public void The_question_shows_a_fractional_price_as_stored_while_the_coin_label_shows_one_decimal()
    {
        var shop = Start(Catalogue, coins: 20, selected: 2);
        shop.Manager.buyItem();
        Assert.Equal("Are you sure you want to buy Scarf for 12.5 Coins?", shop.Text("Question"));
        Assert.Equal("Coins: 20.0", shop.Text("Coins"));
        shop.Manager.doBuy();
        shop.World.Frame();
        Assert.Equal("Coins: 7.5", shop.Text("Coins"));
    }

    [Fact]
    public void No_closes_the_dialog_and_writes_nothing()
    {
        var shop = Start(Catalogue, coins: 60, selected: 1);
        shop.Manager.buyItem();
        shop.Sounds();
        shop.Manager.dontBuy();
        Assert.False(shop.Active("Dialog"));
        Assert.Equal((60f, 0), (shop.Coins, shop.Flag("Hat")));
        Assert.Equal("click", shop.Sounds());
        // With the question answered, yes has nothing asked to buy but the selection, and checks the balance for it.
        shop.Manager.right();
        shop.Manager.right();
        shop.Manager.doBuy();
        Assert.Equal((60f, 0), (shop.Coins, shop.Flag("Crown")));
        Assert.True(shop.Active("Warning"));
    }

    [Fact]
    public void Two_warnings_a_second_apart_end_with_the_first_three_seconds_after_it()
    {
        var shop = Start(Catalogue, coins: 1, selected: 1);
        shop.Manager.buyItem();
        shop.World.Host.RunFor(1);
        shop.Manager.buyItem();
        shop.World.Host.RunFor(1.95);
        Assert.True(shop.Active("Warning"));
        shop.World.Host.RunFor(0.1);
        Assert.False(shop.Active("Warning")); // the first sequence ended it although the second is pending
        shop.World.Host.RunFor(1);
        Assert.False(shop.Active("Warning"));
        Assert.Equal(0, shop.World.Engine.Scheduler.RunningSequences);
    }

    [Fact]
    public void A_warning_of_no_duration_is_gone_on_the_following_frame()
    {
        var shop = Start(Catalogue, coins: 1, selected: 1, warningDuration: 0);
        shop.Manager.buyItem();
        Assert.True(shop.Active("Warning"));
        shop.World.Frame();
        Assert.False(shop.Active("Warning"));
    }

    [Fact]
    public void Yes_buys_the_entry_the_question_named_at_its_price_even_after_paging()
    {
        var shop = Start(Catalogue, coins: 60, selected: 2);
        shop.Manager.buyItem(); // Scarf, 12.5
        shop.Manager.right(); // Crown, 500, now selected
        shop.Manager.doBuy();
        Assert.Equal(47.5f, shop.Coins);
        Assert.Equal((1, 0), (shop.Flag("Scarf"), shop.Flag("Crown")));
        Assert.True(shop.Active("Lock")); // the Crown's lock stays up
        Assert.False(shop.Active("Dialog"));
    }

    [Fact]
    public void Yes_with_the_balance_gone_below_the_price_closes_the_dialog_and_warns_instead_of_going_negative()
    {
        var shop = Start(Catalogue, coins: 50, selected: 1);
        shop.Manager.buyItem();
        shop.World.Settings.WriteFloat("Coins", 20); // spent elsewhere while the dialog was up
        shop.Manager.doBuy();
        Assert.Equal((20f, 0), (shop.Coins, shop.Flag("Hat")));
        Assert.False(shop.Active("Dialog"));
        Assert.True(shop.Active("Warning"));
        Assert.Equal("Not enough coins to buy Hat", shop.Text("Warning/Text"));
    }

    [Fact]
    public void Buying_again_charges_again_and_two_entries_of_one_name_unlock_together()
    {
        var shop = Start(string.Join(",", Entry("Cap", 0), Entry("Hat", 10), Entry("Hat", 30)), coins: 100, selected: 1);
        shop.Manager.buyItem();
        shop.Manager.doBuy();
        shop.Manager.buyItem();
        shop.Manager.doBuy();
        Assert.Equal(80f, shop.Coins);
        shop.Manager.right();
        Assert.False(shop.Active("Lock"));
        shop.World.Frame();
        Assert.Equal("Progress: 100%", shop.Text("Progress"));
    }
}
