/*
 * Checks how data classes are written as JSON, read back and kept in files. Sample objects are
 * compared by exact text or by a one-line summary. Unreadable input is expected to give null or
 * false plus an error in the world's log, while Parse throws, so tests that look at the log make a
 * world first. Files go into that world's data folder.
 */
using System.Text;
using System.Text.Json;

namespace Quorvane.Platform.Tests;

/// <summary>
/// JSON for the game's data classes: public fields by exact name, defaults for what the text lacks,
/// unknown keys skipped, keys written in declaration order, and unreadable text logged, not thrown.
/// </summary>
public class JsonDataTests
{
    public class Topping
    {
        public string Name = "";
        /// <summary>
        /// Starts at 1 and not 0, so a missing count can be told from a zeroed one.
        /// </summary>
        public int Count = 1;
    }

    public class Order
    {
        public int Id;
        public string Dish = "披萨";
        public float Price = 9.5f;
        public bool Paid;
        public List<Topping> Toppings = new();
        public Topping? Bonus;
        public int[] Seats = { 1, 2 };
        public Dictionary<string, int> Extras = new();
    }

    /// <summary>
    /// Declared out of alphabetical order, like z and y in the derived class, so sorted output
    /// would be noticed.
    /// </summary>
    public class BaseEntry
    {
        public int b2;
        public int a1;
    }

    public class DerivedEntry : BaseEntry
    {
        public string z = "z";
        public string y = "y";
        public int Shown { get; set; } = 5;
    }

    /// <summary>
    /// Covers a public field, a public one marked out, a private one marked in and a plain private
    /// one. The get-only properties expose the privates to the test and are not written themselves.
    /// </summary>
    public class Marked
    {
        public int kept = 1;
        [NonSerialized] public int skipped = 2;
        [SerializeField] int secret = 3;
        int plainPrivate = 4;
        public int Secret => secret;
        public int PlainPrivate => plainPrivate;
        public void Set(int s, int p) { secret = s; plainPrivate = p; }
    }

    /// <summary>
    /// The expected text comes from Describe: id, dish, price, paid, number of toppings, bonus name
    /// or a dash, seats. An empty seat list leaves a trailing space, which shows that the array
    /// replaces the default 1,2 and does not add to it. A key in the wrong case counts as unknown,
    /// so id leaves Id at 0.
    /// </summary>
    public static TheoryData<string, string> Readings => new()
    {
        // text, what the order reads as
        { """{"Id":7,"Dish":"汉堡","Price":3.25,"Paid":true}""", "7 汉堡 3.25 True 0 - 1,2" },
        { """{"Id":7}""", "7 披萨 9.5 False 0 - 1,2" },                                  // missing keys keep defaults
        { """{"Id":7,"Unknown":{"deep":[1,2,{"x":null}]},"Other":"x"}""", "7 披萨 9.5 False 0 - 1,2" }, // unknown keys skipped
        { """{"id":7,"dish":"汉堡","PRICE":1}""", "0 披萨 9.5 False 0 - 1,2" },           // names are exact
        { "\uFEFF{\"Id\":8}", "8 披萨 9.5 False 0 - 1,2" },                                // byte-order mark
        { """{"Toppings":[{"Name":"番茄","Count":3},{"Name":"芝士"}],"Bonus":{"Name":"蘑菇"}}""", "0 披萨 9.5 False 2 蘑菇 1,2" },
        { """{"Seats":[]}""", "0 披萨 9.5 False 0 - " },
        { """{"Bonus":null}""", "0 披萨 9.5 False 0 - 1,2" },
        { "{ /* comment */ \"Id\": 9, }", "9 披萨 9.5 False 0 - 1,2" },                  // comments, trailing comma
        { """{"Price":"NaN"}""", "0 披萨 NaN False 0 - 1,2" },
        { "{}", "0 披萨 9.5 False 0 - 1,2" },
    };

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. Extras is left out,
    /// so tests compare its keys separately.
    /// </summary>
    static string Describe(Order o) =>
        $"{o.Id} {o.Dish} {o.Price.ToString(System.Globalization.CultureInfo.InvariantCulture)} {o.Paid} {o.Toppings.Count} {o.Bonus?.Name ?? "-"} {string.Join(",", o.Seats)}";

    [Theory, MemberData(nameof(Readings))]
    public void PublicFieldsAreReadByTheirExactNames(string text, string expected)
    {
        using var w = new TestWorld();
        var o = JsonData.FromJson<Order>(text);

        Assert.NotNull(o);
        Assert.Equal(expected, Describe(o));
        // Unknown keys, comments and missing values must not leave even a warning.
        Assert.Empty(w.LogLines);
    }

    [Fact]
    public void NestedClassesAndListsComeBackWhole()
    {
        var o = JsonData.FromJson<Order>("""{"Toppings":[{"Name":"番茄","Count":3},{"Name":"芝士"}],"Extras":{"b":2,"a":1}}""")!;

        Assert.Equal(new[] { ("番茄", 3), ("芝士", 1) }, o.Toppings.Select(t => (t.Name, t.Count)));
        Assert.Equal(new[] { "b", "a" }, o.Extras.Keys); // kept as written
    }

    [Fact]
    public void KeysAreWrittenInDeclarationOrderBaseClassFirst()
    {
        var text = JsonData.ToJson(new DerivedEntry { b2 = 2, a1 = 1 });

        Assert.Equal("""{"b2":2,"a1":1,"z":"z","y":"y","Shown":5}""", text);
    }

    [Fact]
    public void WritingAndReadingBackGivesTheSameObject()
    {
        var o = new Order
        {
            Id = 42, Dish = "宫保鸡丁 \"辣\"", Price = 0.1f, Paid = true,
            Toppings = { new Topping { Name = "花生", Count = 2 } },
            Bonus = new Topping { Name = "葱" },
            Seats = new[] { 3 },
            Extras = { ["z"] = 1, ["a"] = 2 },
        };

        var text = JsonData.ToJson(o);
        var back = JsonData.FromJson<Order>(text)!;

        // Chinese characters stay as they are, not as escapes, and the float is written as 0.1
        // without extra digits.
        Assert.StartsWith("""{"Id":42,"Dish":"宫保鸡丁 \"辣\"","Price":0.1,""", text); // text kept readable
        // Comparing the two texts also covers what the summary omits, such as topping counts and
        // the values in Extras.
        Assert.Equal(text, JsonData.ToJson(back));
        Assert.Equal(Describe(o), Describe(back));
        Assert.Equal(new[] { "z", "a" }, back.Extras.Keys);
    }

    [Fact]
    public void NonSerializedFieldsAreLeftOutAndSerializeFieldPrivatesKept()
    {
        var m = new Marked { kept = 10, skipped = 20 };
        m.Set(30, 40);

        var text = JsonData.ToJson(m);
        var back = JsonData.FromJson<Marked>("""{"kept":11,"skipped":21,"secret":31,"plainPrivate":41}""")!;

        Assert.Equal("""{"kept":10,"secret":30}""", text);
        // The values 21 and 41 in the text are ignored, so those two fields keep their initial 2
        // and 4.
        Assert.Equal((11, 2, 31, 4), (back.kept, back.skipped, back.Secret, back.PlainPrivate));
    }

    /// <summary>
    /// Besides broken syntax, these include valid JSON of the wrong shape. A fraction for an int is
    /// refused, not rounded, and so is a second object after the first.
    /// </summary>
    public static TheoryData<string?> Unreadable => new()
    {
        null, "", "   ", "{", "{\"Id\":}", "[1,2]", "null", "\"text\"", "42",
        """{"Id":"seven"}""", """{"Id":1.5}""", """{"Toppings":{"Name":"x"}}""", "not json at all", "\uFEFF",
        "{\"Id\":1}{\"Id\":2}",
    };

    [Theory, MemberData(nameof(Unreadable))]
    public void UnreadableTextIsLoggedAndGivesNull(string? text)
    {
        using var w = new TestWorld();

        Assert.Null(JsonData.FromJson<Order>(text, "order.json"));
        Assert.False(JsonData.TryFromJson<Order>(text, out var value));
        Assert.Null(value);

        // One error comes from each of the two calls; only the first was given the file name
        // checked next.
        Assert.Equal(2, w.LogLines.Count(l => l.Level == LogLevel.Error));
        Assert.Contains(w.LogLines, l => l.Text.StartsWith("JSON Order (order.json):", StringComparison.Ordinal));
        if (text is not null && text != "null") Assert.ThrowsAny<JsonException>(() => JsonData.Parse<Order>(text));
    }

    [Fact]
    public void FilesAreSavedAtomicallyAndLoadedBackWithOrWithoutAByteOrderMark()
    {
        using var w = new TestWorld();
        var path = Path.Combine(w.DataPath, "sub", "order.json");

        // Nothing here creates the folder sub, so Save has to.
        Assert.True(JsonData.Save(path, new Order { Id = 5, Dish = "饺子" }));
        var bytes = File.ReadAllBytes(path);
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Contains("\n", Encoding.UTF8.GetString(bytes)); // indented for people to read
        Assert.Equal("5 饺子", $"{JsonData.Load<Order>(path)!.Id} {JsonData.Load<Order>(path)!.Dish}");

        // Passing true makes the encoding write a byte-order mark. The next line confirms it, so
        // the load really has one to skip.
        File.WriteAllText(path, "{\"Id\":6}", new UTF8Encoding(true));
        Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);
        Assert.Equal(6, JsonData.Load<Order>(path)!.Id);
        Assert.Empty(w.LogLines);
    }

    [Fact]
    public void AMissingOrUnwritableFileIsLoggedNotThrown()
    {
        using var w = new TestWorld();
        // A plain file stands where a folder is needed, so Save fails without the test having to
        // change permissions.
        var blocker = Path.Combine(w.DataPath, "blocker");
        File.WriteAllText(blocker, "a file, not a folder");

        Assert.Null(JsonData.Load<Order>(Path.Combine(w.DataPath, "missing.json")));
        Assert.False(JsonData.Save(Path.Combine(blocker, "order.json"), new Order()));

        Assert.Equal(2, w.LogLines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void ValuesAndNullWriteAsJson()
    {
        Assert.Equal("null", JsonData.ToJson(null));
        // ToJson keeps to one line, unlike Save, and a vector gives just its two fields.
        Assert.Equal("""{"X":1,"Y":2}""", JsonData.ToJson(new Vector2(1, 2)));
        Assert.Equal("[1,2]", JsonData.ToJson(new List<int> { 1, 2 }));
        Assert.True(JsonData.TryFromJson<Vector2>("""{"X":3,"Y":4}""", out var v));
        Assert.Equal(new Vector2(3, 4), v);
    }
}
