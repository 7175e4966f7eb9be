using System.Text;
using System.Xml;

namespace Quorvane.IqRoom.List;

/// <summary>
/// The IQ room's question list: the file "Xml.xml" in the data folder, written from the built-in
/// list the first time it is needed, read into <see cref="GameDataPizza.ListIQ"/>, and changed only
/// to record the stars of a cleared test. Every write is atomic (a temporary file, flushed, then
/// renamed), and numbers are written and read in the invariant culture. A file that cannot be read
/// is kept aside and rebuilt from the built-in list with the stars that could still be read from it,
/// so the room never ends up without tests.
/// </summary>
public static class HelperXML2
{
    public const string FileName = "/Xml.xml";

    /// <summary>The built-in list: nine tests in level order, none cleared.</summary>
    public static readonly string BuiltInText = BuildText();

    /// <summary>The file's full path: the data folder followed by "/Xml.xml".</summary>
    public static string FilePath => Application.persistentDataPath + FileName;

    static string BuildText()
    {
        // (ID, Times, SceneNames, TestType, Question, child order A or B)
        var items = new (int Id, string Times, string Scene, string Type, string Question, bool OrderA)[]
        {
            (1, "60", "Test_A_6_1", "分类：观察力", "在60秒内找出两个图片4个不同的地方", true),
            (2, "60", "Test_A_1_2", "分类：记忆力", "妈妈让我去超市买东西，我们要记住要买的所有东西哦", false),
            (3, "3600", "Test_A_6_3", "分类：事物认知", "给物体分类，考验你的反应速度", true),
            (4, "120", "Test_A_4_2", "分类：记忆力", "在30秒内记住玩具摆放的位置，把他们放回原位", false),
            (5, "60", "Test_A_2_3", "分类：观察分析", "桌子上的5种工具，有一种和其他四种不一样，把它找出来吧", false),
            (6, "60", "Test_A_6_2", "分类：观察力", "在60秒内找出两个图片4个不同的地方", true),
            (7, "60", "Test_A_1_1", "分类：记忆力", "在20秒内记住所有图片中的物体，然后找出来。", true),
            (8, "60", "Test_A_2_1", "分类：观察力", "观察动物的特征，根据特点把他们关联起来", false),
            (9, "60", "Test_A_3_3", "分类：计算能力", "通过前两个天平的规律，推算出一个菠萝等于多少个橙子", false),
        };
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n<Groupsss>\r\n");
        foreach (var it in items)
        {
            sb.Append("<Item>\r\n");
            sb.Append("<ID>").Append(it.Id.ToString(CultureInfo.InvariantCulture)).Append("</ID>\r\n");
            sb.Append("<Star>0</Star>\r\n");
            if (it.OrderA)
            {
                sb.Append("<Question>").Append(it.Question).Append("</Question>\r\n");
                sb.Append("<TestType>").Append(it.Type).Append("</TestType>\r\n");
                sb.Append("<Times>").Append(it.Times).Append("</Times>\r\n");
            }
            else
            {
                sb.Append("<Times>").Append(it.Times).Append("</Times>\r\n");
                sb.Append("<Question>").Append(it.Question).Append("</Question>\r\n");
                sb.Append("<TestType>").Append(it.Type).Append("</TestType>\r\n");
            }
            sb.Append("<SceneNames>").Append(it.Scene).Append("</SceneNames>\r\n");
            sb.Append("</Item>\r\n");
        }
        sb.Append("</Groupsss>");
        return sb.ToString();
    }

    /// <summary>
    /// Makes sure the file exists, reads it and replaces the list with all its tests. A file that
    /// cannot be read is rebuilt first; the list is replaced only by a whole, good read.
    /// </summary>
    public static void LoadXMLData()
    {
        var path = FilePath;
        if (!File.Exists(path) && !WriteBuiltIn(path, null)) return;
        var list = Read(path, out var fault);
        if (list is null)
        {
            Repair(path, fault);
            list = Read(path, out fault);
            if (list is null)
            {
                Log.Error($"IQ test list {path}: still unreadable after the rebuild ({fault}); the list stays as it was");
                return;
            }
        }
        GameDataPizza.ListIQ = list;
    }

    /// <summary>Loads the list when there is none yet or it is empty.</summary>
    public static void EnsureLoaded()
    {
        if (GameDataPizza.ListIQ == null || GameDataPizza.ListIQ.Count == 0) LoadXMLData();
    }

    /// <summary>The current test: the entry at the position of the current level (loading the list first when needed); null when the list has none there.</summary>
    public static GameInfoModel? CurrentTest()
    {
        EnsureLoaded();
        var list = GameDataPizza.ListIQ;
        int i = GameDataPizza.GetIQIndex() - 1;
        return list != null && i >= 0 && i < list.Count ? list[i] : null;
    }

    /// <summary>
    /// Records the stars of a cleared test by its ID, keeping the best of the old and the new count,
    /// saves the file and reloads the list. Without a file, or for an ID no test carries, nothing changes.
    /// </summary>
    public static void VCUpdate(int ID, int Star)
    {
        var path = FilePath;
        if (!File.Exists(path)) return;
        var doc = XmlData.Load(path);
        if (doc is null)
        {
            // an unreadable file is rebuilt, then the stars go into the rebuilt one
            LoadXMLData();
            doc = XmlData.Load(path);
            if (doc is null) return;
        }
        var node = XmlData.SelectSingleNode(doc, "Groupsss/Item[ID=" + ID.ToString(CultureInfo.InvariantCulture) + "]/Star");
        if (node is null)
        {
            Log.Warning($"IQ test list: no test with ID {ID}; its stars are not recorded");
            return;
        }
        int best = TryInt(node.InnerText, out var old) ? Math.Max(old, Star) : Star;
        node.InnerText = best.ToString(CultureInfo.InvariantCulture);
        if (!XmlData.Save(doc, path)) return;
        LoadXMLData();
    }

    // ---- reading ----

    static readonly string[] Children = { "ID", "Star", "Question", "TestType", "Times", "SceneNames" };

    /// <summary>Every test of the file in document order; null with the reason when any part cannot be read.</summary>
    static List<GameInfoModel>? Read(string path, out string fault)
    {
        fault = "";
        var doc = XmlData.Load(path);
        if (doc is null)
        {
            fault = "not well-formed XML";
            return null;
        }
        var list = new List<GameInfoModel>();
        foreach (var item in XmlData.SelectNodes(doc, "/Groupsss/Item"))
        {
            var text = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var name in Children)
            {
                var child = item.SelectSingleNode(name);
                if (child is null)
                {
                    fault = $"test {list.Count + 1} has no {name}";
                    return null;
                }
                text[name] = child.InnerText;
            }
            if (!TryInt(text["ID"], out var id) || !TryInt(text["Star"], out var star) || !TryFloat(text["Times"], out var time))
            {
                fault = $"test {list.Count + 1} has a number that is not one";
                return null;
            }
            list.Add(new GameInfoModel
            {
                Id = id, Star = star, Time = time,
                Question = text["Question"], TestType = text["TestType"], SceneName = text["SceneNames"],
            });
        }
        if (list.Count == 0)
        {
            fault = "it holds no test";
            return null;
        }
        return list;
    }

    static bool TryInt(string s, out int v) => int.TryParse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    static bool TryFloat(string s, out float v)
        => float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    // ---- repair ----

    /// <summary>
    /// Keeps the unreadable file aside as "Xml.xml.corrupt" and writes the built-in list in its
    /// place with the stars still readable from it (a test read whole up to the point where the
    /// file breaks off, with a whole-number ID and star count).
    /// </summary>
    static void Repair(string path, string fault)
    {
        var stars = SalvageStars(path);
        try { File.Copy(path, path + ".corrupt", overwrite: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"IQ test list: the unreadable file could not be kept aside: {ex.Message}");
        }
        if (WriteBuiltIn(path, stars))
            Log.Error($"IQ test list {path} could not be read ({fault}): rebuilt from the built-in list, keeping the stars of {stars.Count} test(s); the old file is kept as {Path.GetFileName(path)}.corrupt");
    }

    /// <summary>The star counts by ID of every test that can be read from the start of a broken file.</summary>
    static Dictionary<int, int> SalvageStars(string path)
    {
        var stars = new Dictionary<int, int>();
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(path, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element || reader.Name != "Item") continue;
                int? id = null, star = null;
                using (var sub = reader.ReadSubtree())
                {
                    string? current = null;
                    while (sub.Read())
                    {
                        if (sub.NodeType == XmlNodeType.Element) current = sub.Name;
                        else if (sub.NodeType == XmlNodeType.Text && current is "ID" or "Star")
                        {
                            if (!TryInt(sub.Value, out var v)) continue;
                            if (current == "ID") id = v; else star = v;
                        }
                    }
                }
                if (id is { } i && star is { } s && s > 0) stars[i] = s;
            }
        }
        catch (Exception ex) when (ex is XmlException or IOException or UnauthorizedAccessException)
        {
            // the rest of the file is lost; what was read before the break stays
        }
        return stars;
    }

    /// <summary>Writes the built-in list (with some stars set) to the file, atomically.</summary>
    static bool WriteBuiltIn(string path, IReadOnlyDictionary<int, int>? stars)
    {
        var doc = XmlData.FromText(BuiltInText, "built-in IQ test list")!;
        if (stars is not null)
            foreach (var (id, star) in stars)
            {
                var node = XmlData.SelectSingleNode(doc, "Groupsss/Item[ID=" + id.ToString(CultureInfo.InvariantCulture) + "]/Star");
                if (node is not null) node.InnerText = Math.Clamp(star, 0, 3).ToString(CultureInfo.InvariantCulture);
            }
        return XmlData.Save(doc, path);
    }
}
