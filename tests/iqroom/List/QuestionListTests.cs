/*
 * Checks the XML question list kept in the world's data folder and its loaded copy in
 * GameDataPizza.ListIQ. LoadXMLData writes the built-in text when no file exists, then reads the
 * file into a new list; VCUpdate records a star in the file and reloads. Files that cannot be read
 * are set aside and rebuilt, keeping the stars that can still be read. Every test that touches the
 * disk starts from a fresh TestWorld, so none sees another's file.
 */
using System.Globalization;
using System.Xml;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Tests;

/// <summary>The question list file: written on first use, read back, its stars recorded, and mended when it cannot be read.</summary>
public class QuestionListTests
{
    /// <summary>
    /// Time limits in seconds, in id order. Only the third and fourth differ from 60, which lets
    /// other tests here single them out by replacing their Times text.
    /// </summary>
    static readonly float[] Limits = { 60, 60, 3600, 120, 60, 60, 60, 60, 60 };

    static string FileText() => File.ReadAllText(HelperXML2.FilePath);

    static XmlDocument Doc()
    {
        var d = new XmlDocument();
        d.Load(HelperXML2.FilePath);
        return d;
    }

    /// <summary>
    /// Reads the star from disk and not from the loaded list, so a change made only in memory would
    /// be noticed. An id that is missing from the file makes this throw.
    /// </summary>
    static string StarInFile(int id) => Doc().SelectSingleNode($"/Groupsss/Item[ID={id}]/Star")!.InnerText;

    [Fact]
    public void TheFirstLoadWritesTheBuiltInListAndReadsItBack()
    {
        using var w = new TestWorld();
        Assert.False(File.Exists(HelperXML2.FilePath));
        HelperXML2.LoadXMLData();

        Assert.True(File.Exists(Path.Combine(w.DataPath, "Xml.xml")));
        var list = GameDataPizza.ListIQ!;
        Assert.Equal(Enumerable.Range(1, 9), list.Select(t => t.Id));
        Assert.All(list, t => Assert.Equal(0, t.Star));
        Assert.Equal(Limits, list.Select(t => t.Time));
        Assert.Equal("Test_A_6_1", list[0].SceneName);
        Assert.Equal("分类：观察力", list[0].TestType);
        Assert.Equal("在60秒内找出两个图片4个不同的地方", list[0].Question);
        // the second test's children come in the other order and read the same
        Assert.Equal("分类：记忆力", list[1].TestType);
        Assert.Equal("妈妈让我去超市买东西，我们要记住要买的所有东西哦", list[1].Question);
        Assert.Equal("Test_A_1_2", list[1].SceneName);
        Assert.Equal("Test_A_3_3", list[8].SceneName);

        // a second load reads the same file into a new list
        HelperXML2.LoadXMLData();
        // Each load puts a new list in place, so code that holds on to an earlier one keeps seeing
        // the old stars.
        Assert.NotSame(list, GameDataPizza.ListIQ);
        Assert.Equal(9, GameDataPizza.ListIQ!.Count);
    }

    [Fact]
    public void TheBuiltInTextIsTheListAsShipped()
    {
        // The exact line breaks matter to the tests below: they edit this text with plain string
        // replacement, which silently changes nothing when the searched text does not match.
        var text = HelperXML2.BuiltInText;
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n<Groupsss>\r\n<Item>\r\n<ID>1</ID>\r\n<Star>0</Star>\r\n<Question>", text);
        Assert.EndsWith("</Item>\r\n</Groupsss>", text);
        Assert.DoesNotContain("\n\n", text);
        // In the second item the time limit stands before the question, whereas the first item has
        // the question right after its star, so reading must go by element name and not by
        // position.
        Assert.Contains("<ID>2</ID>\r\n<Star>0</Star>\r\n<Times>60</Times>\r\n<Question>", text);
    }

    [Fact]
    public void AStarUpdateWritesTheFileAndReloadsTheList()
    {
        using var w = new TestWorld();
        HelperXML2.LoadXMLData();
        var before = GameDataPizza.ListIQ!;
        // The id comes first and the star second: test 3 gets two stars, which show up at index 2
        // of the list.
        HelperXML2.VCUpdate(3, 2);

        Assert.Equal("2", StarInFile(3));
        Assert.NotSame(before, GameDataPizza.ListIQ);
        Assert.Equal(new[] { 0, 0, 2, 0, 0, 0, 0, 0, 0 }, GameDataPizza.ListIQ!.Select(t => t.Star));
    }

    [Fact]
    public void TheBestStarsAreKept()
    {
        using var w = new TestWorld();
        HelperXML2.LoadXMLData();
        HelperXML2.VCUpdate(9, 3);
        // A lower result leaves the stored 3 alone, while the later pair for test 5 goes from 1 up
        // to 2, so the larger value wins in either order.
        HelperXML2.VCUpdate(9, 1);
        Assert.Equal("3", StarInFile(9));
        Assert.Equal(3, GameDataPizza.ListIQ![8].Star);
        HelperXML2.VCUpdate(5, 1);
        HelperXML2.VCUpdate(5, 2);
        Assert.Equal(2, GameDataPizza.ListIQ![4].Star);
    }

    [Fact]
    public void AnUpdateForNoFileOrAnUnknownTestChangesNothing()
    {
        using var w = new TestWorld();
        // With no file on disk the update neither creates one nor loads a list.
        HelperXML2.VCUpdate(1, 3);
        Assert.False(File.Exists(HelperXML2.FilePath));
        Assert.Null(GameDataPizza.ListIQ);

        HelperXML2.LoadXMLData();
        var text = FileText();
        var list = GameDataPizza.ListIQ;
        // Ids run from 1 to 9, so 42 matches nothing; the list stays the very same object, which
        // shows that no reload took place.
        HelperXML2.VCUpdate(42, 3);
        Assert.Equal(text, FileText());
        Assert.Same(list, GameDataPizza.ListIQ);
    }

    /// <summary>Broken files: garbage, a file cut off in its fourth test, a test whose star is no number, a test missing its limit.</summary>
    public static TheoryData<string, string, int[]> Broken()
    {
        // Gives tests 1 and 2 three and two stars, so that a rebuild which keeps stars can be told
        // from one that starts again at zero.
        string Stars12() => HelperXML2.BuiltInText.Replace("<ID>1</ID>\r\n<Star>0</Star>", "<ID>1</ID>\r\n<Star>3</Star>")
                                                  .Replace("<ID>2</ID>\r\n<Star>0</Star>", "<ID>2</ID>\r\n<Star>2</Star>");
        var full = Stars12();
        // The id tag is ten characters long, so the cut falls four characters after it: tests 1 to
        // 3 are whole and the fourth has lost its star.
        int cut = full.IndexOf("<ID>4</ID>", StringComparison.Ordinal) + 14;
        // Each row holds a label for failure messages, the file's content and the stars expected
        // after the rebuild. Garbage and an empty file yield nine zeros. In the other rows the
        // damage is confined to test 3 or starts at test 4, so the 3 and 2 of the first two tests
        // must survive.
        return new TheoryData<string, string, int[]>
        {
            { "garbage", "this is not a list \u0001", new int[9] },
            { "empty", "", new int[9] },
            { "truncated", full[..cut], new[] { 3, 2, 0, 0, 0, 0, 0, 0, 0 } },
            { "star not a number", full.Replace("<ID>3</ID>\r\n<Star>0</Star>", "<ID>3</ID>\r\n<Star>lots</Star>"), new[] { 3, 2, 0, 0, 0, 0, 0, 0, 0 } },
            { "no limit", full.Replace("<Times>3600</Times>", ""), new[] { 3, 2, 0, 0, 0, 0, 0, 0, 0 } },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void AFileThatCannotBeReadIsRebuiltWithTheStarsThatCanBeRead(string what, string content, int[] stars)
    {
        using var w = new TestWorld();
        File.WriteAllText(HelperXML2.FilePath, content);
        HelperXML2.LoadXMLData();

        var list = GameDataPizza.ListIQ;
        Assert.True(list is { Count: 9 }, what);
        Assert.Equal(stars, list!.Select(t => t.Star));
        Assert.Equal(Limits, list.Select(t => t.Time));
        Assert.True(w.Logged("could not be read"), what);
        // The unreadable content is kept unchanged beside the list, under the same name with
        // .corrupt added.
        Assert.Equal(content, File.ReadAllText(HelperXML2.FilePath + ".corrupt"));
        // the rebuilt file reads back whole
        GameDataPizza.ListIQ = null;
        // The list was set to null first, so the stars compared next can only come from the
        // rebuilt file on disk.
        HelperXML2.LoadXMLData();
        Assert.Equal(stars, GameDataPizza.ListIQ!.Select(t => t.Star));
    }

    [Fact]
    public void AStarUpdateOnABrokenFileGoesIntoTheRebuiltOne()
    {
        using var w = new TestWorld();
        // The root and the item are never closed, so the XML cannot be parsed. No load comes
        // first: the update itself has to rebuild the file, put the star in and fill the list.
        File.WriteAllText(HelperXML2.FilePath, "<Groupsss><Item><ID>1</ID>");
        HelperXML2.VCUpdate(2, 2);
        Assert.Equal("2", StarInFile(2));
        Assert.Equal(2, GameDataPizza.ListIQ![1].Star);
    }

    [Fact]
    public void NumbersAreReadAndWrittenTheSameInEveryCulture()
    {
        // The culture outlives the test on its thread, so it is put back in the finally block even
        // when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the roles of dot and comma: read by its rules 90.5 would become 905,
            // and 1234 would be grouped as 1.234.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var w = new TestWorld();
            File.WriteAllText(HelperXML2.FilePath, HelperXML2.BuiltInText.Replace("<Times>120</Times>", "<Times>90.5</Times>"));
            HelperXML2.LoadXMLData();
            Assert.Equal(90.5f, GameDataPizza.ListIQ![3].Time);
            Assert.Equal("00:59", IQScore.Clock(59.9f));
            Assert.Equal("1,234", IQScore.Purse(1234));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void ASaveLeavesNoTemporaryFileBehind()
    {
        using var w = new TestWorld();
        HelperXML2.LoadXMLData();
        HelperXML2.VCUpdate(1, 1);
        // The trailing star in the pattern also catches names with something appended, so any
        // leftover beside the list from the two saves above would fail the comparison.
        Assert.Equal(new[] { "Xml.xml" }, Directory.GetFiles(w.DataPath, "Xml.xml*").Select(Path.GetFileName));
    }
}
