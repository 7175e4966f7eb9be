/*
 * Pins down which objects the scene searches return, and in what order, when asked by name or
 * path, by tag and by component type. Each test builds a small hierarchy with Obj in a fresh
 * TestWorld. PathOf then turns a found object into its full path, so that two objects with the
 * same name can be told apart. Roots are ordered by creation, so moving an Obj call can change the
 * expected results.
 */
namespace Quorvane.Platform.Tests;

public class FindTests
{
    public sealed class Marker : Behaviour { }

    /// <summary>The object's path from its root, "A/B".</summary>
    static string? PathOf(GameObject? go)
    {
        // A search that finds nothing passes through as null, to be compared with a null
        // expectation.
        if (go is null) return null;
        var names = new List<string>();
        // Walks up from the object and inserts each name at the front, so the root ends up first:
        // J, then I/J, then H/I/J.
        for (var t = go.transform; t is not null; t = t.parent) names.Insert(0, t.name);
        return string.Join("/", names);
    }

    /// <summary>
    /// Returns the new object so that calls can nest: the inner call is an argument, so the parent
    /// exists before its child is made.
    /// </summary>
    static GameObject Obj(string name, GameObject? parent = null, bool active = true, string? tag = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        if (tag is not null) go.tag = tag;
        if (!active) go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Roots in order: A (children B, inactive C with D), B, inactive E (child F), G (inactive child B), H/I/J.
    /// </summary>
    [Theory]
    [InlineData("B", false, "A/B")]
    [InlineData("B", true, "B")]
    [InlineData("A/B", false, "A/B")]
    [InlineData("/B", false, "B")]
    [InlineData("/A/B", false, "A/B")]
    [InlineData("G/B", false, null)]
    [InlineData("C", false, null)]
    [InlineData("D", false, null)]
    [InlineData("F", false, null)]
    [InlineData("J", false, "H/I/J")]
    [InlineData("I/J", false, "H/I/J")]
    [InlineData("H/I/J", false, "H/I/J")]
    [InlineData("H/J", false, null)]
    [InlineData("/I/J", false, null)]
    [InlineData("Nope", false, null)]
    [InlineData("", false, null)]
    public void FindByNameReturnsTheFirstActiveMatchInHierarchyOrder(string query, bool rootBMovedFirst, string? expected)
    {
        using var w = new TestWorld();
        var a = Obj("A");
        Obj("B", a);
        // D is active itself but sits under the inactive C, so a search for it must give null.
        Obj("D", Obj("C", a, active: false));
        var b = Obj("B");
        Obj("F", Obj("E", active: false));
        Obj("B", Obj("G"), active: false);
        Obj("J", Obj("I", Obj("H")));
        // A's children are searched before the next root, so "B" finds A/B. With the root B moved
        // to the front, that one is met first.
        if (rootBMovedFirst) b.transform.SetAsFirstSibling();

        Assert.Equal(expected, PathOf(GameObject.Find(query)));
    }

    /// <summary>Roots: P (Fruit, child Q Fruit), R (Veg), inactive S (Fruit), T (child U Fruit), V (Fruit).</summary>
    [Theory]
    [InlineData("Fruit", false, "P", "P P/Q T/U V")]
    [InlineData("Fruit", true, "V", "V P P/Q T/U")]
    [InlineData("Veg", false, "R", "R")]
    [InlineData("Meat", false, null, "")]
    public void FindByTagGivesTheFirstOrAllActiveOnesInAStableHierarchyOrder(string tag, bool vMovedFirst, string? first, string all)
    {
        using var w = new TestWorld();
        Obj("Q", Obj("P", tag: "Fruit"), tag: "Fruit");
        Obj("R", tag: "Veg");
        Obj("S", active: false, tag: "Fruit");
        Obj("U", Obj("T"), tag: "Fruit");
        var v = Obj("V", tag: "Fruit");
        if (vMovedFirst) v.transform.SetAsFirstSibling();

        Assert.Equal(first, PathOf(GameObject.FindWithTag(tag)));
        // For "Fruit", the inactive S is left out, while the untagged T is still searched for its
        // child U. That gives P P/Q T/U V.
        Assert.Equal(all, string.Join(" ", GameObject.FindGameObjectsWithTag(tag).Select(PathOf)));
        w.Step();
        Assert.Equal(all, string.Join(" ", GameObject.FindGameObjectsWithTag(tag).Select(PathOf)));
    }

    [Fact]
    public void FindObjectOfTypeSeesKeptObjectsAndSkipsInactiveDestroyedAndTemplateOnes()
    {
        using var w = new TestWorld();
        var template = Unique.Template("Marked", () => { var go = new GameObject("Marked"); go.AddComponent<Marker>(); return go; });
        var second = Unique.Scene(() =>
        {
            Obj("Fresh").AddComponent<Marker>();
            Obj("Asleep", active: false).AddComponent<Marker>();
            Obj("Doomed").AddComponent<Marker>();
        });
        var first = Unique.Scene(() =>
        {
            EngineObject.DontDestroyOnLoad(Obj("Keeper").AddComponent<Marker>());
            Obj("Old").AddComponent<Marker>();
        });
        w.Load(first);
        // Fetches the template before the searches run, so that its Marker is there to be skipped.
        Templates.Get(template);

        w.Load(second);
        EngineObject.Destroy(GameObject.Find("Doomed"));
        // Gives the destroy a frame to take effect before anything is searched.
        w.Step();

        Assert.Equal("Keeper", EngineObject.FindObjectOfType<Marker>()!.name);
        // Old went with the first scene. Keeper outlived it and is listed ahead of the newly
        // loaded Fresh.
        Assert.Equal("Keeper Fresh", string.Join(" ", EngineObject.FindObjectsOfType<Marker>().Select(m => m.name)));
        // Including inactive objects adds Asleep but must bring back neither Doomed nor the
        // template's Marked.
        Assert.Equal("Keeper Fresh Asleep", string.Join(" ", EngineObject.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.name)));
    }
}
