/*
 * Drives two headless runs of the game by script, one through the cafe's coins and the shop, one
 * along the catwalk. The checks sit in the scripts as expect lines, and the tests take exit code 0
 * as the sign that they held. Both runs start on a new data directory, so no saved coins or
 * purchases can shift the numbers.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>The coins, the shop and the catwalk in the real binary, driven by scripts.</summary>
public sealed class ShopRunTests
{
    /// <summary>
    /// The script's sums hang together: the pick-ups leave 36 coins, Blue Gym costs 30, so 36 - 30
    /// = 6 remain, and 6 is too little for Blue Pool. The purchase moves progress from 20% to 30%.
    /// The warning must still show 2.3 s after the press and be gone 0.3 s later, which brackets
    /// its timeout between about 2.3 and 2.6 s. A change to a coin's worth, a price or the entries'
    /// order needs new numbers here.
    /// </summary>
    [Fact]
    public void Coins_collected_in_the_cafe_buy_an_outfit_and_a_dearer_one_draws_the_warning_until_it_times_out()
    {
        string dir = Showcase.TempDir();
        string script = Showcase.Script(dir, """
            load 8_Maid
            frames 3
            place Player at Coin1
            frames 3
            place Player at Coin2
            frames 3
            place Player at Coin3
            frames 3
            place Player at Coin4
            frames 3
            place Player at Coin5
            frames 3
            place Player at BigCoin6
            frames 3
            key press e
            frames 2
            expect setting Coins 36
            expect text CoinCount/Amount 36
            press ScenesButton
            frames 2
            expect scene VerticalTabs
            press ShopButton
            frames 2
            expect scene Shop
            expect text Catalogue0/coinsLabel Coins: 36.0
            expect text Catalogue0/progressLabel Progress: 20%
            press Catalogue0/rightButton
            press Catalogue0/rightButton
            expect text Catalogue0/itemName Blue Gym
            expect active Catalogue0/itemLock
            expect text Catalogue0/itemLock/itemPrice 30
            press Catalogue0/itemLock/buyButton
            expect active Catalogue0/buyWarning
            expect text Catalogue0/buyWarning/Box/buyText Are you sure you want to buy Blue Gym for 30 Coins?
            press Catalogue0/buyWarning/Box/yesButton
            expect inactive Catalogue0/buyWarning
            expect inactive Catalogue0/itemLock
            expect text Catalogue0/coinsLabel Coins: 6.0
            expect text Catalogue0/progressLabel Progress: 30%
            press Catalogue0/rightButton
            press Catalogue0/itemLock/buyButton
            expect active Catalogue0/warning
            expect text Catalogue0/warning/Text Not enough coins to buy Blue Pool
            wait 2.3
            expect active Catalogue0/warning
            wait 0.3
            expect inactive Catalogue0/warning
            expect setting Coins 6
            press Catalogue0/leftButton
            press Catalogue0/playButton
            frames 2
            expect scene 3_Gym_Blue
            expect active PetAnchor/PetBow
            """);
        var run = Showcase.Run("--headless", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }

    [Fact]
    public void Holding_w_for_two_seconds_walks_the_catwalk_figure_two_units_forward_then_it_idles()
    {
        string dir = Showcase.TempDir();
        // The figure starts at (-1, 0, 0) facing +x.
        string script = Showcase.Script(dir, """
            frames 2
            expect clip Model/Walker Idle
            key down w
            frames 120
            expect clip Model/Walker Walking
            key up w
            frames 1
            expect position Model/Walker 1 0 0
            expect clip Model/Walker Idle
            """);
        // The fixed step makes the walk repeatable: 120 frames × 0.0166666675 s is 2 s, and going
        // from x = -1 to x = 1 in that time means 1 unit per second. With real frame times the end
        // position would vary.
        var run = Showcase.Run("--headless", "--fixed-dt", "0.0166666675", "--scene", "Catwalk", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }
}
