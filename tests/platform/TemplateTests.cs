/*
 * Checks templates, which are objects registered under a name, held dormant by Templates and
 * copied with Instantiate. The tests cover a copy's name, placement and life-cycle calls, and
 * which field values and references it takes over from the template. CrateTemplate registers a
 * crate wired up with Holder components and returns the string that serves as key for
 * Templates.Get and Instantiate. Several tests change the template through Get first and then look
 * at what a new copy received.
 */
namespace Quorvane.Platform.Tests;

public class TemplateTests
{
    public sealed class Holder : Behaviour
    {
        public int count;
        public string? note;
        public GameObject? child;
        public Holder? peer;
        public Transform? rootTransform;
        public Holder? self;
        public GameObject? outside;
        public Probe? outsideProbe;
        public List<GameObject> members = new();
        public List<int> numbers = new();
        public int[] marks = Array.Empty<int>();
        /// <summary>
        /// Though private, secret is copied because of its attribute. scratch has none, so a copy
        /// shows the 1 from its own initializer, and temp is kept out by [NonSerialized] and reads
        /// 0.
        /// </summary>
        [SerializeField] int secret;
        int scratch = 1;
        [NonSerialized] public int temp;

        public int Secret { get => secret; set => secret = value; }
        public int Scratch { get => scratch; set => scratch = value; }
    }

    /// <summary>A crate with a lid; the crate's holder points at itself, the lid and both objects.</summary>
    static string CrateTemplate(Action<GameObject>? more = null) => Unique.Template("Crate", () =>
    {
        var crate = new GameObject("Crate");
        var lid = new GameObject("Lid");
        lid.transform.SetParent(crate.transform, false);
        lid.transform.localPosition = new Vector3(0, 1, 0);
        var h = crate.AddComponent<Holder>();
        var lh = lid.AddComponent<Holder>();
        h.count = 1;
        h.child = lid;
        h.peer = lh;
        h.rootTransform = crate.transform;
        h.self = h;
        h.members = new List<GameObject> { crate, lid };
        // Closes a circle with h.peer, so copying has to map both holders to their copies without
        // following the circle forever.
        lh.peer = h;
        // Runs last, inside the builder, so a test's additions become part of the template and the
        // test can count how often it is built.
        more?.Invoke(crate);
        return crate;
    });

    /// <summary>
    /// The suffix is appended to whatever name the copied object has, so a second copying repeats
    /// it. Children keep their plain names, and the template keeps its registered one.
    /// </summary>
    [Theory]
    [InlineData("copy of the template", "{T}(Clone)")]
    [InlineData("copy of a copy", "{T}(Clone)(Clone)")]
    [InlineData("copy of a copy of a copy", "{T}(Clone)(Clone)(Clone)")]
    [InlineData("copy of a scene object", "Box(Clone)")]
    [InlineData("child of a copy", "Lid")]
    public void ACopyIsNamedNameCloneWithNoSpaceAndACopyOfACopyAppendsAgain(string what, string expected)
    {
        using var w = new TestWorld();
        var t = CrateTemplate();
        var box = new GameObject("Box");

        GameObject copy = what switch
        {
            "copy of the template" => Templates.Instantiate(t)!,
            "copy of a copy" => EngineObject.Instantiate(Templates.Instantiate(t)!),
            "copy of a copy of a copy" => EngineObject.Instantiate(EngineObject.Instantiate(Templates.Instantiate(t)!)),
            "copy of a scene object" => EngineObject.Instantiate(box),
            "child of a copy" => Templates.Instantiate(t)!.transform.GetChild(0).gameObject,
            _ => throw new ArgumentException(what),
        };

        Assert.Equal(expected.Replace("{T}", t), copy.name);
        Assert.Equal(t, Templates.Get(t)!.name);
    }

    [Fact]
    public void ChangesMadeToATemplateAtRunTimeCarryIntoLaterCopiesOnly()
    {
        using var w = new TestWorld();
        var t = CrateTemplate();
        // Made before the template is changed, so it has to keep what the builder set: count 1, no
        // note, scale 1 and an active lid.
        var early = Templates.Instantiate(t)!;

        var template = Templates.Get(t)!;
        var th = template.GetComponent<Holder>()!;
        th.count = 9;
        th.note = "changed";
        template.transform.localScale = new Vector3(2, 2, 1);
        template.transform.GetChild(0).gameObject.SetActive(false);
        var late = Templates.Instantiate(t)!;
        late.GetComponent<Holder>()!.count = 100;

        var lh = late.GetComponent<Holder>()!;
        Assert.Equal(("changed", new Vector3(2, 2, 1), false), (lh.note, late.transform.localScale, late.transform.GetChild(0).gameObject.activeSelf));
        var eh = early.GetComponent<Holder>()!;
        Assert.Equal((1, (string?)null, Vector3.One, true), (eh.count, eh.note, early.transform.localScale, early.transform.GetChild(0).gameObject.activeSelf));
        Assert.Equal(9, th.count);
    }

    [Fact]
    public void ReferencesIntoTheCopiedTreePointIntoTheCopyAndReferencesOutsideStay()
    {
        using var w = new TestWorld();
        var t = CrateTemplate();
        var shelf = new GameObject("Shelf");
        var shelfProbe = shelf.AddComponent<Probe>();
        // The shelf is not under the crate, so it has no counterpart in the copy and references to
        // it have to be carried over as they are.
        var th = Templates.Get(t)!.GetComponent<Holder>()!;
        th.outside = shelf;
        th.outsideProbe = shelfProbe;

        var copy = Templates.Instantiate(t)!;
        var h = copy.GetComponent<Holder>()!;
        var lid = copy.transform.Find("Lid")!.gameObject;

        Assert.Same(lid, h.child);
        Assert.Same(lid.GetComponent<Holder>(), h.peer);
        Assert.Same(h, lid.GetComponent<Holder>()!.peer);
        Assert.Same(copy.transform, h.rootTransform);
        Assert.Same(h, h.self);
        // The list's elements are mapped in order, crate and lid becoming the copy and its lid,
        // inside a list of the copy's own.
        Assert.Equal(new[] { copy, lid }, h.members);
        Assert.Same(shelf, h.outside);
        Assert.Same(shelfProbe, h.outsideProbe);
        Assert.NotSame(th.members, h.members);
    }

    /// <summary>Fields set to 42 on the template at run time, read on a copy: copied, or left at the copy's own start value.</summary>
    [Theory]
    [InlineData("public field", "42")]
    [InlineData("[SerializeField] private field", "42")]
    [InlineData("plain private field", "1")]
    [InlineData("[NonSerialized] public field", "0")]
    [InlineData("list", "42")]
    [InlineData("array", "42")]
    public void ACopyTakesPublicAndSerializedFieldsAndCopiesCollectionsRatherThanSharingThem(string field, string expected)
    {
        using var w = new TestWorld();
        var t = CrateTemplate();
        var th = Templates.Get(t)!.GetComponent<Holder>()!;
        // Each row sets all six fields and reads one back; the checks on the list and the array at
        // the end run for every row.
        th.count = 42;
        th.Secret = 42;
        th.Scratch = 42;
        th.temp = 42;
        th.numbers = new List<int> { 42 };
        th.marks = new[] { 42 };

        var h = Templates.Instantiate(t)!.GetComponent<Holder>()!;
        string read = field switch
        {
            "public field" => h.count.ToString(),
            "[SerializeField] private field" => h.Secret.ToString(),
            "plain private field" => h.Scratch.ToString(),
            "[NonSerialized] public field" => h.temp.ToString(),
            "list" => string.Join(",", h.numbers),
            "array" => string.Join(",", h.marks),
            _ => throw new ArgumentException(field),
        };

        Assert.Equal(expected, read);
        Assert.NotSame(th.numbers, h.numbers);
        Assert.NotSame(th.marks, h.marks);
        // Changing the copy's collections shows that the contents are separate: the template must
        // still hold 42 after one add and one overwrite.
        h.numbers.Add(7);
        h.marks[0] = 7;
        Assert.Equal(new[] { 42 }, th.numbers);
        Assert.Equal(new[] { 42 }, th.marks);
    }

    [Fact]
    public void AnUnknownTemplateIsLoggedAndGivesNoObject()
    {
        using var w = new TestWorld();
        var missing = Unique.Missing();

        Assert.Null(Templates.Instantiate(missing));
        Assert.Null(Templates.Instantiate(missing, new Vector3(1, 2, 0), Quaternion.Identity));
        Assert.Null(Templates.Get(missing));

        // Each of the three calls logs its own error, even though the name is the same.
        Assert.Equal(3, w.LogLines.Count(l => l.Level == LogLevel.Error && l.Text.Contains($"'{missing}'")));
    }

    [Fact]
    public void ATemplateIsBuiltOnceAndStaysDormant()
    {
        using var w = new TestWorld();
        int builds = 0;
        var t = CrateTemplate(crate => { builds++; crate.AddComponent<Probe>().label = "P"; crate.tag = "Crate"; });
        // Begun before the template is fetched, so a callback from a component on the template
        // would be caught, in the fetch or in the step after it.
        var j = Journal.Begin("Awake", "OnEnable", "Start", "Update");

        var template = Templates.Get(t)!;
        w.Step();
        Assert.Empty(j.Lines);
        Assert.True(template.isTemplate);
        Assert.False(template.activeInHierarchy);
        // Searches by name, tag and type pass the template over, although it exists and would
        // match all three.
        Assert.Null(GameObject.Find(t));
        Assert.Null(GameObject.FindWithTag("Crate"));
        Assert.Null(EngineObject.FindObjectOfType<Holder>());

        var a = Templates.Instantiate(t)!;
        Templates.Instantiate(t);
        Assert.Equal(1, builds);
        Assert.Same(template, Templates.Get(t));
        // Awake and OnEnable run inside Instantiate, one copy after the other. Start and Update
        // are listened for too, but no step follows the copying, so they do not appear.
        Assert.Equal("P.Awake P.OnEnable P.Awake P.OnEnable", string.Join(" ", j.Lines));
        Assert.Same(a, GameObject.FindWithTag("Crate"));
    }

    [Theory]
    [InlineData("template's own pose", 0f, 0f, 0f)]
    [InlineData("at a point and turned", 3f, 4f, 90f)]
    [InlineData("under a parent", 5f, 6f, 90f)]
    public void ACopyIsPlacedWhereItIsAsked(string where, float x, float y, float z)
    {
        using var w = new TestWorld();
        var t = CrateTemplate();
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(5, 5, 0);
        parent.transform.eulerAngles = new Vector3(0, 0, 90);

        var copy = where switch
        {
            "at a point and turned" => Templates.Instantiate(t, new Vector3(3, 4, 0), Quat.Euler(0, 0, 90))!,
            "under a parent" => Templates.Instantiate(t, parent.transform)!,
            _ => Templates.Instantiate(t)!,
        };
        // The parent stands at (5, 5) turned by 90 degrees, which takes the local offset (1, 0) to
        // (0, 1), so the copy lands at (5, 6) and shows the parent's 90 degrees.
        if (where == "under a parent") copy.transform.localPosition = new Vector3(1, 0, 0);

        Assert.Equal(x, copy.transform.position.X, 4);
        Assert.Equal(y, copy.transform.position.Y, 4);
        Assert.Equal(z, copy.transform.eulerAngles.Z, 3);
        Assert.Equal(where == "under a parent", copy.transform.parent == parent.transform);
    }
}
