/*
 * Exercises XmlData from text and from files: XPath queries, saving, encodings, malformed input
 * and failing calls. Each test that touches files works under the TestWorld's own DataPath, and
 * most also read its LogLines, since a failure shows up as null, false or an empty list plus an
 * error line instead of an exception. Results is the sample document shared by the query, save and
 * failure tests.
 */
using System.Text;
using System.Xml;

namespace Quorvane.Platform.Tests;

/// <summary>
/// XML documents: loaded from text or files, queried with XPath, saved atomically, and bad input or a
/// bad query logged, never thrown. Nothing outside the document is ever read.
/// </summary>
public class XmlDataTests
{
    /// <summary>
    /// The raw string strips the indentation of its closing quotes, so the text starts right at the
    /// XML declaration, which may have nothing before it. Two of the three tests share a name, with
    /// the other between them, so filtering by name and picking by position give different answers.
    /// </summary>
    const string Results = """
        <?xml version="1.0" encoding="utf-8"?>
        <results>
          <test name="记忆" score="8" date="2026-05-01" />
          <test name="Logic" score="5" date="2026-05-02" />
          <test name="记忆" score="10" date="2026-05-03" />
          <best>10</best>
        </results>
        """;

    [Fact]
    public void NodesAreFoundWithXPath()
    {
        using var w = new TestWorld();
        var doc = XmlData.FromText(Results)!;

        var memory = XmlData.SelectNodes(doc, "/results/test[@name='记忆']");
        Assert.Equal(new[] { "8", "10" }, memory.Select(n => n.Attributes!["score"]!.Value));
        Assert.Equal("10", XmlData.SelectSingleNode(doc, "//best")!.InnerText);
        // The query is relative to the root element and XPath counts from 1, so test[2] is the
        // Logic entry.
        Assert.Equal("Logic", XmlData.SelectSingleNode(doc.DocumentElement, "test[2]/@name")!.Value);
        Assert.Null(XmlData.SelectSingleNode(doc, "//missing"));
        Assert.Empty(XmlData.SelectNodes(doc, "//missing"));
        Assert.Empty(XmlData.SelectNodes(null, "//test"));
        // Finding nothing, or querying a null document, is an ordinary result and logs no error.
        Assert.Empty(w.LogLines);
    }

    [Fact]
    public void ADocumentSavedAndLoadedAgainIsTheSame()
    {
        using var w = new TestWorld();
        var doc = XmlData.FromText(Results)!;
        var added = doc.CreateElement("test");
        // The name holds an ampersand, quotes and angle brackets, which must be escaped on saving
        // and come back unchanged.
        added.SetAttribute("name", "新的 & \"quoted\" <测试>");
        added.SetAttribute("score", "7");
        doc.DocumentElement!.AppendChild(added);
        // The test doesn't create the "iq" folder itself; Save has to cope with that.
        var path = Path.Combine(w.DataPath, "iq", "results.xml");

        Assert.True(XmlData.Save(doc, path));

        var bytes = File.ReadAllBytes(path);
        Assert.NotEqual(0xEF, bytes[0]); // UTF-8 without a byte-order mark
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", Encoding.UTF8.GetString(bytes));
        Assert.Contains("记忆", Encoding.UTF8.GetString(bytes));
        // The temporary file beside the target must be gone once the save has succeeded.
        Assert.False(File.Exists(path + ".tmp"));
        var back = XmlData.Load(path)!;
        Assert.Equal(4, XmlData.SelectNodes(back, "//test").Count);
        Assert.Equal("新的 & \"quoted\" <测试>", XmlData.SelectSingleNode(back, "//test[@score='7']/@name")!.Value);
        Assert.Equal(XmlData.ToText(doc), XmlData.ToText(back));
        Assert.Empty(w.LogLines);
    }

    [Fact]
    public void ASaveThatFailsLeavesTheOldFileWhole()
    {
        using var w = new TestWorld();
        var path = Path.Combine(w.DataPath, "results.xml");
        Assert.True(XmlData.Save(XmlData.FromText("<results><test score=\"1\"/></results>"), path));
        var before = File.ReadAllText(path);

        try
        {
            // The hook throws just before the finished file would replace the old one, so the
            // failure comes at the last moment. It is static, so the finally block must clear it
            // or later saves would fail too.
            AtomicFile.BeforeRename = _ => throw new IOException("the disk went away");
            Assert.False(XmlData.Save(XmlData.FromText(Results), path));
        }
        finally { AtomicFile.BeforeRename = null; }

        Assert.Equal(before, File.ReadAllText(path));
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("the disk went away"));
    }

    [Theory]
    [InlineData("utf-8", true)]
    [InlineData("utf-8", false)]
    [InlineData("utf-16", true)]
    public void FilesInOtherEncodingsOrWithAByteOrderMarkLoad(string encoding, bool mark)
    {
        using var w = new TestWorld();
        var path = Path.Combine(w.DataPath, "in.xml");
        // The first argument of UnicodeEncoding selects little-endian. WriteAllText puts the
        // encoding's preamble in front, so the mark flag decides whether the file starts with a
        // byte-order mark.
        Encoding enc = encoding == "utf-16" ? new UnicodeEncoding(false, mark) : new UTF8Encoding(mark);
        File.WriteAllText(path, $"<?xml version=\"1.0\" encoding=\"{encoding}\"?><r><t>厨房</t></r>", enc);

        Assert.Equal("厨房", XmlData.SelectSingleNode(XmlData.Load(path), "/r/t")!.InnerText);
    }

    [Fact]
    public void TextWithAByteOrderMarkLoads()
        => Assert.Equal("r", XmlData.FromText("\uFEFF<?xml version=\"1.0\"?><r/>")!.DocumentElement!.Name);

    /// <summary>
    /// Covers missing and blank text, unclosed or mismatched tags, two roots, an unquoted
    /// attribute, an undeclared entity, a declaration without a root, a lone byte-order mark and a
    /// control character that XML 1.0 forbids.
    /// </summary>
    public static TheoryData<string?> BadDocuments => new()
    {
        null, "", "   ", "not xml", "<a>", "<a></b>", "<a/><b/>", "<a x=1/>", "<a>&nope;</a>", "<?xml version=\"1.0\"?>",
        "\uFEFF", "<a>\u0001</a>",
    };

    [Theory, MemberData(nameof(BadDocuments))]
    public void BadTextIsLoggedAndGivesNull(string? text)
    {
        using var w = new TestWorld();

        // The second argument names the source in the log, which is how the error line comes to
        // start with "XML (results.xml):". Each bad text must log exactly one such error.
        Assert.Null(XmlData.FromText(text, "results.xml"));
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Error && l.Text.StartsWith("XML (results.xml):", StringComparison.Ordinal));
    }

    [Fact]
    public void ExternalEntitiesAreNeverRead()
    {
        using var w = new TestWorld();
        var secret = Path.Combine(w.DataPath, "secret.txt");
        File.WriteAllText(secret, "TOP SECRET");
        // The entity points at a file that really exists, so a parser that resolved it would pull
        // the file's text into the r element.
        var text = $"<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY x SYSTEM \"file://{secret}\">]><r>&x;</r>";

        var doc = XmlData.FromText(text);
        var path = Path.Combine(w.DataPath, "doc.xml");
        File.WriteAllText(path, text);
        var fromFile = XmlData.Load(path);

        // Either outcome is accepted, a null document or one with the entity left unexpanded, as
        // long as the file's text is absent. Text and file loading are both checked.
        Assert.DoesNotContain("TOP SECRET", doc?.OuterXml ?? "");
        Assert.DoesNotContain("TOP SECRET", fromFile?.OuterXml ?? "");
    }

    [Fact]
    public void MissingFilesAndBadQueriesAreLoggedNotThrown()
    {
        using var w = new TestWorld();
        var doc = XmlData.FromText(Results)!;

        Assert.Null(XmlData.Load(Path.Combine(w.DataPath, "missing.xml")));
        Assert.Empty(XmlData.SelectNodes(doc, "//test[@name="));
        Assert.Null(XmlData.SelectSingleNode(doc, "///"));
        Assert.False(XmlData.Save(null, Path.Combine(w.DataPath, "none.xml")));
        // A plain file stands where the target's folder would have to be, so the folder can't be
        // created and the save must fail.
        var blocker = Path.Combine(w.DataPath, "blocker");
        File.WriteAllText(blocker, "");
        Assert.False(XmlData.Save(doc, Path.Combine(blocker, "x.xml")));

        // Five calls above fail: the missing file, two malformed queries, the null document and
        // the blocked path. They log five errors between them.
        Assert.Equal(5, w.LogLines.Count(l => l.Level == LogLevel.Error));
    }
}
