using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>A test that registers a scene or template under a name already taken gives it back when its world ends.</summary>
public class RegistryIsolationTests
{
    static GameObject Food(string look)
    {
        var root = new GameObject("Food");
        GameObject.Create(look, Vector3.Zero, root.transform);
        return root;
    }

    [Fact]
    public void AReplacedTemplateOrSceneIsPutBackAfterTheTest()
    {
        TemplateRegistry.Register("Isolation.Food", () => Food("PackageFood"));
        SceneRegistry.Register("Isolation.Scene", () => new GameObject("PackageScene"));
        using (new TestWorld())
        {
            TemplateRegistry.Register("Isolation.Food", () => Food("TestFood"));
            SceneRegistry.Register("Isolation.Scene", () => new GameObject("TestScene"));
            TemplateRegistry.Register("Isolation.New", () => new GameObject("New"));
            Assert.NotNull(Templates.Get("Isolation.Food")!.transform.Find("TestFood"));
        }
        using var w = new TestWorld();
        Assert.NotNull(Templates.Get("Isolation.Food")!.transform.Find("PackageFood"));
        w.Load("Isolation.Scene");
        Assert.NotNull(GameObject.Find("PackageScene"));
        // names the test added that nobody had are left alone
        Assert.True(TemplateRegistry.Contains("Isolation.New"));
    }
}
