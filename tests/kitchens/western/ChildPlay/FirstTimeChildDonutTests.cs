using Quorvane.Foundation.State;
using Xunit.Abstractions;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// The donut line played by the child who has never played before and only follows the screen:
/// each donut kitchen on its own within the time a child can give it, and the donut order from
/// the street to the coins and back in under three minutes of game time.
/// </summary>
public class FirstTimeChildDonutTests
{
    readonly ITestOutputHelper _out;

    public FirstTimeChildDonutTests(ITestOutputHelper output) => _out = output;

    static readonly string[] Coins = Enumerable.Range(1, 5).Select(i => $"RewardCoin{i}(Clone)").ToArray();

    /// <summary>What a child taps unbidden: the coins on the table.</summary>
    static HintFollower Child(TestWorld w) => new HintFollower(w).Offer("DonutRestaurant", Coins);

    void Play(HintFollower child, Func<bool> done)
    {
        try
        {
            child.PlayUntil(done);
        }
        finally
        {
            foreach (var line in child.Diary) _out.WriteLine(line);
        }
    }

    [Fact]
    public void AFirstTimeChildFollowingTheScreenGetsTheCoinsWithinThreeMinutes()
    {
        const string eat = "DonutRestaurant";
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetDonutLock("n");
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        w.Load("Home");
        // what a child taps unbidden: its shop on the street, the donut and the cook button on the menu
        var child = Child(w);
        child.StreetShop = "Donut";
        child.Offer("Home", "Donut").Offer("OrderDonut", "UI_DonutNext").Offer("OrderDonut", "Donut");

        bool ate = false;
        int paid = 0;
        Play(child, () =>
        {
            ate |= RoadPlay.Scene == eat;
            if (RoadPlay.Scene == eat) paid = Math.Max(paid, GameDataPizza.Coins);
            return ate && RoadPlay.Scene == "Home";
        });
        _out.WriteLine($"donut: back on the street after {child.Seconds:0.0} s of game time");
        _out.WriteLine(string.Join(", ", child.Scenes.Select(s => $"{s.Scene} {s.Seconds:0.0} s")));
        Assert.InRange(child.Seconds, 0f, 180f);
        Assert.InRange(paid, 1, 5);
        RoadPlay.AssertPurse(w, purse, locked, paid);
    }

    [Theory]
    [InlineData("Donut1", 1, "Donut2", 45)]
    [InlineData("Donut2", 1, "Donut3Decoration", 30)]
    [InlineData("Donut3Decoration", 1, "DonutRestaurant", 45)]
    public void AChildFollowingOnlyTheHintsGetsThroughTheKitchen(string scene, int flavour, string next, float seconds)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        w.Load(scene);
        var child = Child(w);
        child.BudgetSeconds = seconds;
        Play(child, () => RoadPlay.Scene == next);
        _out.WriteLine($"{scene}: {child.Seconds:0.0} s");
    }
}
