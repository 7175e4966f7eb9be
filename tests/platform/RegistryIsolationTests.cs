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
        SceneRegistry.Register("Isolation.Gone", () => new GameObject("Gone"));
        using (new TestWorld())
        {
            TemplateRegistry.Register("Isolation.Food", () => Food("TestFood"));
            SceneRegistry.Register("Isolation.Scene", () => new GameObject("TestScene"));
            TemplateRegistry.Register("Isolation.New", () => new GameObject("New"));
            SceneRegistry.Unregister("Isolation.Gone");
            Assert.False(SceneRegistry.Contains("Isolation.Gone"));
            Assert.NotNull(Templates.Get("Isolation.Food")!.transform.Find("TestFood"));
        }
        using var w = new TestWorld();
        Assert.NotNull(Templates.Get("Isolation.Food")!.transform.Find("PackageFood"));
        w.Load("Isolation.Scene");
        Assert.NotNull(GameObject.Find("PackageScene"));
        Assert.True(SceneRegistry.Contains("Isolation.Gone"));
        // names the test added that nobody had are left alone
        Assert.True(TemplateRegistry.Contains("Isolation.New"));
    }

    [Fact]
    public void ASceneTheTestBothAddedAndRemovedComesBackButATestsOwnNameGivesWayToThePackage()
    {
        using (new TestWorld())
        {
            // the package registers during the test, then the test stops at one of its doors
            SceneRegistry.Register("Isolation.Door", () => new GameObject("Door"));
            SceneRegistry.Unregister("Isolation.Door");
            // a stand-in the test made first, then the package's own over it
            TemplateRegistry.Register("Isolation.Piece", () => Food("StandIn"));
            TemplateRegistry.Register("Isolation.Piece", () => Food("PackagePiece"));
        }
        using var w = new TestWorld();
        Assert.True(SceneRegistry.Contains("Isolation.Door"));
        Assert.NotNull(Templates.Get("Isolation.Piece")!.transform.Find("PackagePiece"));
    }

    [Fact]
    public void ATemplateAnEarlierTestAddedGivesWayForGoodWhenThePackageRegistersItsOwnLater()
    {
        // an earlier test makes a bare "Isolation.Meal" of its own before the package is registered
        using (new TestWorld()) TemplateRegistry.Register("Isolation.Meal", () => Food("StandIn"));
        // a later test registers the package, which has a "Isolation.Meal" too
        using (new TestWorld())
        {
            TemplateRegistry.RegisterPackage("Isolation.Meal", () => Food("PackageMeal"));
            SceneRegistry.RegisterPackage("Isolation.Kitchen", () => new GameObject("PackageKitchen"));
        }
        using var w = new TestWorld();
        Assert.NotNull(Templates.Get("Isolation.Meal")!.transform.Find("PackageMeal"));
        w.Load("Isolation.Kitchen");
        Assert.NotNull(GameObject.Find("PackageKitchen"));
    }
}
