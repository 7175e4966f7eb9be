/*
 * Builds the opening screen, a breathing chef, the name and four floating dishes, then hands the
 * five-second wait and the name of the next scene to the Logo component.
 */
using Quorvane.Content.Art;
using Quorvane.Shell.Startup;

namespace Quorvane.Content;

/// <summary>The first scene of the app: the maker's logo for five seconds, then the title screen.</summary>
public static class LogoScene
{
    public const string Name = StreetScenes.Logo;

    [Scene(Name)]
    public static void Build()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();

        var mark = SceneKit.Picture("Chef", "cook", new Vector3(0, 0.9f, 0), 3.6f);
        // The endless yoyo swells the chef by 6 percent and back, 0.9 s each way, so it has no end
        // to wait for.
        mark.transform.TweenScale(new Vector3(1.06f, 1.06f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        SceneKit.WorldText("Maker", "Quorvane", new Vector3(0, -1.9f, 0), 0.14f, Palette.Cocoa).fontSize = 64;
        SceneKit.WorldText("Tagline", "little chefs' kitchen", new Vector3(0, -2.85f, 0), 0.07f, Palette.WoodDark).fontSize = 64;
        foreach (var (art, x, y) in new[] { ("pizza", -5.6f, 2.4f), ("doughnut", 5.4f, 2.2f), ("dumpling", -5.0f, -2.6f), ("hamburger", 5.8f, -2.4f) })
        {
            // Each dish gets its own tween from its own spot, rising 0.25 and returning in step
            // with the others.
            var food = SceneKit.Picture("Food:" + art, art, new Vector3(x, y, 0), 1.3f);
            food.transform.TweenMove(new Vector3(x, y + 0.25f, 0), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        var logo = new GameObject("Logo").AddComponent<Logo>();
        logo.sleepTime = 5f;
        logo.nextSceneName = StreetScenes.Entry;
    }
}
