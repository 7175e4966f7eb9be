/*
 * Checks which path strings may be used to reach content, and that allowed ones give back what the
 * file holds. ContentPath is tested alone, then the same kind of refusal is tested through
 * Resources.Load, PackageFiles and DataFolder, which return null and log an error. Tests that need
 * files build a package with NewPackage and point PackageFiles.Root at it. That root is static and
 * shared by the whole process, so a test that changes it saves the old value and puts it back in a
 * finally block.
 */
using System.Text;

namespace Quorvane.Platform.Tests;

/// <summary>
/// Paths into the package and the data folder: plain relative paths only, so no content look-up can
/// reach outside the game's own folders; and packaged files read back as they were shipped.
/// </summary>
public class ContentPathTests
{
    /// <summary>
    /// The rules work on whole segments between slashes: . and .. are refused as segments, while
    /// c..d and ... are ordinary names, and ~ is refused at the start but not after a/. Empty
    /// segments are refused, so a//b and a trailing slash fail, as do backslashes, drive letters,
    /// NUL and blank or null input.
    /// </summary>
    [Theory]
    [InlineData("Config/SpreadUIConfig", true)]
    [InlineData("Audio/Effect/Ding", true)]
    [InlineData("AddScore2", true)]
    [InlineData("Sprite/pizza_base.png", true)]
    [InlineData("Resources/Game.db", true)]
    [InlineData("文本/菜单", true)]
    [InlineData("a.b/c..d/...", true)]
    [InlineData("name with spaces/ok", true)]
    [InlineData("a/~", true)]
    [InlineData("/etc/passwd", false)]
    [InlineData("/", false)]
    [InlineData("..", false)]
    [InlineData("../secret", false)]
    [InlineData("a/../b", false)]
    [InlineData("a/..", false)]
    [InlineData(".", false)]
    [InlineData("./a", false)]
    [InlineData("a/./b", false)]
    [InlineData("~", false)]
    [InlineData("~/notes", false)]
    [InlineData("a\\b", false)]
    [InlineData("..\\..\\boot.ini", false)]
    [InlineData("\\\\server\\share", false)]
    [InlineData("C:x", false)]
    [InlineData("C:\\Windows", false)]
    [InlineData("C:/Windows", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    [InlineData("a//b", false)]
    [InlineData("a/", false)]
    [InlineData("a/b/", false)]
    [InlineData("a\0b", false)]
    public void OnlyPlainRelativePathsAreSafe(string? path, bool safe)
    {
        Assert.Equal(safe, ContentPath.IsSafe(path));
    }

    [Fact]
    public void ARefusedPathIsLoggedWithWhatAskedForIt()
    {
        using var w = new TestWorld();
        Assert.Null(ContentPath.Checked("../secret", "sound clip"));
        // Single also fails on a second line, so a refusal must be logged exactly once.
        var line = Assert.Single(w.LogLines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("sound clip", line.Text);
        Assert.Contains("../secret", line.Text);
    }

    [Fact]
    public void ASafePathPassesUnchangedAndQuietly()
    {
        using var w = new TestWorld();
        Assert.Equal("Config/SpreadUIConfig", ContentPath.Checked("Config/SpreadUIConfig", "config"));
        Assert.Empty(w.LogLines);
    }

    // ---- Resources ----

    public static TheoryData<string, Type> RefusedLoads => new()
    {
        { "../Config/SpreadUIConfig", typeof(TextAsset) },
        { "Config/../../outside", typeof(TextAsset) },
        { "/etc/passwd", typeof(TextAsset) },
        { "~/notes", typeof(TextAsset) },
        { "C:\\boot.ini", typeof(TextAsset) },
        { "..", typeof(GameObject) },
        { "/Templates/Coin", typeof(GameObject) },
    };

    /// <summary>
    /// The type asked for makes no difference: text assets and game objects are refused alike, with
    /// a log line that names both the call and the path.
    /// </summary>
    [Theory, MemberData(nameof(RefusedLoads))]
    public void ResourcesRefuseUnsafePathsAndLogThem(string path, Type type)
    {
        using var w = new TestWorld();
        var root = NewPackage(w);
        var old = PackageFiles.Root;
        try
        {
            PackageFiles.Root = root;
            Assert.Null(Resources.Load(path, type));
            Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("Resources.Load") && l.Text.Contains(path));
        }
        finally
        {
            PackageFiles.Root = old;
        }
    }

    [Fact]
    public void AnUnsafePathDoesNotReachAFileThatIsReallyThere()
    {
        using var w = new TestWorld();
        var root = NewPackage(w);
        // a file just outside the package's Resources folder, reachable by ".." if it were allowed
        File.WriteAllText(Path.Combine(root, "secret.txt"), "not for the game");
        // This one must load: it proves that the root is in use, so the nulls below come from
        // refusal and not from a wrong folder.
        File.WriteAllText(Path.Combine(root, "Resources", "Config", "Ok.txt"), "ok");
        var old = PackageFiles.Root;
        try
        {
            PackageFiles.Root = root;
            Assert.NotNull(Resources.Load<TextAsset>("Config/Ok"));
            Assert.Null(Resources.Load<TextAsset>("../secret"));
            Assert.Null(Resources.Load<TextAsset>("Config/../../secret"));
            // This path would end up inside the package root, yet it is refused: the .. segment
            // itself counts, not where the path leads.
            Assert.Null(PackageFiles.ReadAllBytes("Resources/../secret.txt"));
            Assert.False(PackageFiles.Exists("Resources/../secret.txt"));
            // An absolute path is refused even when it points at a file inside the root.
            Assert.Null(PackageFiles.ReadAllBytes(Path.Combine(root, "secret.txt")));
        }
        finally
        {
            PackageFiles.Root = old;
        }
    }

    [Fact]
    public void ResourcesLoadTextFromThePackageWithItsExtensionAndWithoutTheByteOrderMark()
    {
        using var w = new TestWorld();
        var root = NewPackage(w);
        const string json = "{\"title\": \"欢迎来到厨房\", \"items\": [1, 2, 3]}";
        // EF BB BF is the UTF-8 byte order mark. It must be gone from text, where it would be a
        // stray first character, but stay in bytes, which give the file as it is.
        var withBom = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes(json)).ToArray();
        File.WriteAllBytes(Path.Combine(root, "Resources", "Config", "SpreadUIConfig.json"), withBom);
        // Written without a mark, to show that such a file loses nothing at its start.
        File.WriteAllText(Path.Combine(root, "Resources", "Config", "Names.txt"), "小明\n小红\n", new UTF8Encoding(false));
        var old = PackageFiles.Root;
        try
        {
            PackageFiles.Root = root;
            var config = Resources.Load<TextAsset>("Config/SpreadUIConfig");
            Assert.NotNull(config);
            Assert.Equal("SpreadUIConfig", config!.name);
            Assert.Equal(json, config.text);
            Assert.Equal(withBom, config.bytes);

            var names = Resources.Load<TextAsset>("Config/Names");
            Assert.Equal("小明\n小红\n", names!.text);

            // A missing resource gives null without an error line, unlike
            // PackageFiles.ReadAllBytes, which logs one for a missing file.
            Assert.Null(Resources.Load<TextAsset>("Config/Missing"));
            Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            PackageFiles.Root = old;
        }
    }

    // ---- packaged files ----

    [Fact]
    public void PackagedFilesAreReadFromTheRootAsShipped()
    {
        using var w = new TestWorld();
        var root = NewPackage(w);
        // With 0x00 and 0xFF among them, these bytes would not survive being decoded as UTF-8
        // text, so equality shows a raw read.
        var bytes = new byte[] { 0x53, 0x51, 0x4C, 0x00, 0xFF, 0x10, 0x80 };
        File.WriteAllBytes(Path.Combine(root, "Game.db"), bytes);
        Directory.CreateDirectory(Path.Combine(root, "文本"));
        File.WriteAllText(Path.Combine(root, "文本", "说明.txt"), "先放番茄，再放奶酪。");
        var old = PackageFiles.Root;
        try
        {
            PackageFiles.Root = root;
            Assert.Equal(root, PackageFiles.Root);
            Assert.Equal(Path.Combine(root, "Game.db"), PackageFiles.PathOf("Game.db"));
            Assert.True(PackageFiles.Exists("Game.db"));
            Assert.Equal(bytes, PackageFiles.ReadAllBytes("Game.db"));
            Assert.True(PackageFiles.Exists("文本/说明.txt"));
            Assert.Equal("先放番茄，再放奶酪。", Encoding.UTF8.GetString(PackageFiles.ReadAllBytes("文本/说明.txt")!));
            Assert.Empty(w.LogLines);
        }
        finally
        {
            PackageFiles.Root = old;
        }
        Assert.Equal(old, PackageFiles.Root);
    }

    [Fact]
    public void AMissingPackagedFileIsNullAndLogged()
    {
        using var w = new TestWorld();
        var root = NewPackage(w);
        var old = PackageFiles.Root;
        try
        {
            PackageFiles.Root = root;
            Assert.False(PackageFiles.Exists("Config/Nothing.json"));
            Assert.Null(PackageFiles.ReadAllBytes("Config/Nothing.json"));
            Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("Config/Nothing.json"));
        }
        finally
        {
            PackageFiles.Root = old;
        }
    }

    /// <summary>
    /// PathOf and ReadAllBytes give null and Exists gives false; a refusal does not throw, so
    /// callers have to check the result.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a//b")]
    [InlineData("")]
    public void ARefusedPackagedPathGivesNothingAndIsLogged(string path)
    {
        using var w = new TestWorld();
        Assert.Null(PackageFiles.PathOf(path));
        Assert.Null(PackageFiles.ReadAllBytes(path));
        Assert.False(PackageFiles.Exists(path));
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("package file"));
    }

    [Fact]
    public void ByDefaultThePackageIsBesideTheProgram()
    {
        var old = PackageFiles.Root;
        try
        {
            // Setting null brings back the default, which is worked out from the program's own
            // folder.
            PackageFiles.Root = null!;
            Assert.Equal(Path.Combine(AppContext.BaseDirectory, "package"), PackageFiles.Root);
        }
        finally
        {
            PackageFiles.Root = old;
        }
    }

    // ---- the data folder ----

    [Theory]
    [InlineData("results.jsonl", true)]
    [InlineData("db/Game.db", true)]
    [InlineData("/analytics.jsonl", true)]
    [InlineData("../escape", false)]
    [InlineData("db/../../escape", false)]
    [InlineData("~/escape", false)]
    [InlineData("a\\..\\..\\escape", false)]
    public void DataFileNamesStayInsideTheDataFolder(string relative, bool accepted)
    {
        using var w = new TestWorld();
        // A leading slash is accepted here, unlike in ContentPath, and dropped, so
        // /analytics.jsonl lands in the data folder and not at the root of the disk.
        var got = DataFolder.PathIn(w.DataPath, relative);
        if (!accepted)
        {
            Assert.Null(got);
            Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("data file"));
            return;
        }
        Assert.NotNull(got);
        // GetFullPath resolves any .. first, so the comparison is on the real location. The
        // separator at the end keeps a sibling such as data2 from passing as data.
        var full = Path.GetFullPath(got!);
        Assert.StartsWith(Path.GetFullPath(w.DataPath) + Path.DirectorySeparatorChar, full);
        Assert.EndsWith(relative.TrimStart('/'), full);
    }

    /// <summary>
    /// Makes the folders and returns their root; the caller must still set PackageFiles.Root and
    /// restore it afterwards.
    /// </summary>
    static string NewPackage(TestWorld w)
    {
        var root = Path.Combine(w.DataPath, "package");
        Directory.CreateDirectory(Path.Combine(root, "Resources", "Config"));
        return root;
    }
}
