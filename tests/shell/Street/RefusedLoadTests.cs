using Quorvane.Content;
using Quorvane.Shell.Street;

namespace Quorvane.Shell.Tests;

public class RefusedLoadTests
{
    [Fact]
    public void AShopWhoseOrderSceneIsMissingBringsTheChildBackToTheStreet()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        SceneRegistry.Unregister(RestaurantRoads.HotPot.Order); // whatever scene is missing, the road must not end
        StreetPlay.WaitForWalker(w);
        var shop = GameObject.Find("HotPotShop")!;
        StreetPlay.Cam.transform.position = new Vector3(shop.transform.position.X, 0, -10);

        w.Driver.TapOn("HotPotShop");
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == RestaurantRoads.HotPot.Loading, 90));
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == StreetScenes.Home, 60 * 4));

        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains($"'{RestaurantRoads.HotPot.Order}'"));
        // the street works as before: the next tap on an open shop leads in
        StreetPlay.WaitForWalker(w);
        w.Driver.TapOn("Pizza");
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == RestaurantRoads.Pizza.Loading, 90));
    }
}
