using System.Text;
using System.Xml;
using System.Xml.XPath;

namespace Quorvane.Platform;

/// <summary>
/// XML documents for the game's data: load from text or a file, query with XPath, save atomically.
/// Document type declarations are skipped and nothing outside the document is ever fetched. A
/// leading byte-order mark is fine. The helpers log and return null (or false, or nothing) on
/// unreadable input or a bad query; they never throw for it.
/// </summary>
public static class XmlData
{
    static XmlReaderSettings ReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = false,
        CloseInput = true,
    };

    static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(false),
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    /// <summary>A document from text; null (logged) when it is not well-formed XML.</summary>
    public static XmlDocument? FromText(string? text, string? what = null)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"{Label(what)}: the text is empty");
            return null;
        }
        if (text[0] == '\uFEFF') text = text[1..];
        try
        {
            var doc = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), ReaderSettings());
            doc.Load(reader);
            return doc;
        }
        catch (XmlException ex)
        {
            Log.Error($"{Label(what)}: {ex.Message}");
            return null;
        }
    }

    /// <summary>A document from a file (its encoding read from the file); null (logged) when missing or unreadable.</summary>
    public static XmlDocument? Load(string path)
    {
        try
        {
            var doc = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read), ReaderSettings());
            doc.Load(reader);
            return doc;
        }
        catch (Exception ex) when (ex is XmlException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"{Label(path)}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The document as indented UTF-8 text with an XML declaration.</summary>
    public static string ToText(XmlDocument doc) => Encoding.UTF8.GetString(ToBytes(doc));

    /// <summary>Writes the document atomically (temporary file, then rename), UTF-8 without a byte-order mark; false (logged) on failure.</summary>
    public static bool Save(XmlDocument? doc, string path)
    {
        if (doc is null)
        {
            Log.Error($"{Label(path)}: no document to save");
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, ToBytes(doc));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or XmlException or InvalidOperationException)
        {
            Log.Error($"{Label(path)}: cannot save: {ex.Message}");
            return false;
        }
    }

    /// <summary>The nodes an XPath expression selects; empty (logged) for a bad expression or no node.</summary>
    public static IReadOnlyList<XmlNode> SelectNodes(XmlNode? node, string xpath)
    {
        if (node is null) return Array.Empty<XmlNode>();
        try
        {
            var list = node.SelectNodes(xpath);
            if (list is null) return Array.Empty<XmlNode>();
            var result = new List<XmlNode>(list.Count);
            foreach (XmlNode n in list) result.Add(n);
            return result;
        }
        catch (Exception ex) when (ex is XPathException or ArgumentException)
        {
            Log.Error($"XML: bad query \"{xpath}\": {ex.Message}");
            return Array.Empty<XmlNode>();
        }
    }

    /// <summary>The first node an XPath expression selects; null for none, or (logged) for a bad expression.</summary>
    public static XmlNode? SelectSingleNode(XmlNode? node, string xpath)
    {
        if (node is null) return null;
        try { return node.SelectSingleNode(xpath); }
        catch (Exception ex) when (ex is XPathException or ArgumentException)
        {
            Log.Error($"XML: bad query \"{xpath}\": {ex.Message}");
            return null;
        }
    }

    static byte[] ToBytes(XmlDocument doc)
    {
        using var ms = new MemoryStream();
        using (var w = XmlWriter.Create(ms, WriterSettings)) doc.Save(w);
        return ms.ToArray();
    }

    static string Label(string? what) => "XML" + (what is null ? "" : $" ({what})");
}
