/*
 * Buys and refuses items in the shop and checks that the saved counts, the labels on screen and
 * the last UI sound agree with each tap. Open saves the purse before it loads the scene, because
 * the purse label has to show that amount. Potions and answers both start at one, which is why a
 * single purchase makes two. The last test leaves buying aside and checks the tabs and the way
 * home.
 */
using Quorvane.Foundation.State;

namespace Quorvane.IqRoom.Tests;

/// <summary>The shop: a potion for one coin, an answer for two, refused without the coins.</summary>
public class ShopTests
{
    /// <summary>
    /// A path such as "ShopPurse/Amount" goes through the parent, which tells apart labels that
    /// share a plain name such as Count.
    /// </summary>
    static string TextOf(string path) => GameObject.Find(path)!.GetComponent<Text>()!.text;

    static void Open(TestWorld w, int coins)
    {
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetCoins(coins);
        w.Load(RoomPlay.Shop);
        w.StepSeconds(1);
    }

    [Fact]
    public void OneCoinBuysAPotionButNoAnswer()
    {
        using var w = new TestWorld();
        Open(w, 1);
        Assert.Equal("1", TextOf("ShopPurse/Amount"));
        w.Driver.TapOn("BuyAnswer");
        Assert.Equal("disable", UiSoundPlayer.instance.lastPlayed);
        // Coins come first and answers second, so (1, 1) means the refused tap took no coin and
        // gave no answer.
        Assert.Equal((1, 1), (GameDataPizza.GetCoins(), GameDataPizza.GetAnswerNumber()));
        Assert.False(RoomPlay.Active("AnswerBought"));

        w.Driver.TapOn("BuyTimePotion");
        Assert.Equal((0, 2), (GameDataPizza.GetCoins(), GameDataPizza.GetPotionNumber()));
        Assert.Equal("0", TextOf("ShopPurse/Amount"));
        Assert.Equal("2", TextOf("BuyTimePotionCard/Owned/Count"));
        Assert.True(RoomPlay.Active("PotionBought"));
        // The notice closes by itself, so it must be gone 1.1 seconds after the purchase without
        // another tap.
        w.StepSeconds(1.1f);
        Assert.False(RoomPlay.Active("PotionBought"));
    }

    [Fact]
    public void TwoCoinsBuyOneAnswerAndNoMore()
    {
        using var w = new TestWorld();
        Open(w, 2);
        w.Driver.TapOn("BuyAnswer");
        Assert.Equal((0, 2), (GameDataPizza.GetCoins(), GameDataPizza.GetAnswerNumber()));
        Assert.Equal("click", UiSoundPlayer.instance.lastPlayed);
        // The first answer used up both coins, so this tap must be refused and leave the counts at
        // (0, 2).
        w.Driver.TapOn("BuyAnswer");
        Assert.Equal("disable", UiSoundPlayer.instance.lastPlayed);
        Assert.Equal((0, 2), (GameDataPizza.GetCoins(), GameDataPizza.GetAnswerNumber()));
    }

    [Fact]
    public void APurseWithThousandsAndABoughtPotionInTheNextTest()
    {
        using var w = new TestWorld();
        Open(w, 1234);
        Assert.Equal("1,234", TextOf("ShopPurse/Amount"));
        w.Driver.TapOn("BuyTimePotion");
        w.Driver.TapOn("BuyTimePotion");
        Assert.Equal("1,232", TextOf("ShopPurse/Amount"));
        // Two potions at one coin each take 1234 to 1232, and the starting potion plus two bought
        // ones must show as 3 on the next test's button.
        DisplayPlay.OpenStandIn(w, 1, first: true, coins: 1232);
        Assert.Equal("3", TextOf("TimeItemButton/CountBadge/Count"));
    }

    [Fact]
    public void TheTabsShowOnePageEachAndHomeLeadsBack()
    {
        using var w = new TestWorld();
        Open(w, 0);
        Assert.True(RoomPlay.Active("PanelItems"));
        Assert.False(RoomPlay.Active("PanelGold"));
        w.Driver.TapOn("TabGold");
        Assert.True(RoomPlay.Active("PanelGold"));
        Assert.False(RoomPlay.Active("PanelItems"));
        // The tab that is not chosen is dimmed to half grey, so opening the gold page must change
        // the items tab as well.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), GameObject.Find("TabItems")!.GetComponent<Image>()!.color);
        w.Driver.TapOn("TabGems");
        Assert.True(RoomPlay.Active("PanelGems"));
        w.Driver.TapOn("TabItems");
        w.Driver.TapOn("ShopHome");
        // The shop must still be up after 1.3 seconds and gone within the 32 frames WaitFor then
        // allows, so leaving it takes a short while after the tap.
        w.StepSeconds(1.3f);
        Assert.Equal(RoomPlay.Shop, RoomPlay.Scene);
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 0.5f);
    }
}
