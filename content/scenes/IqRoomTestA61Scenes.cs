/*
 * Builds the two find-the-differences scenes from tables of things, one table a scene. Each scene
 * entry passes its table, card colour and four target words to one shared builder, which lays out
 * two cards and puts every thing on both, at the same spot within each card. Whether a thing is an
 * answer follows from its table row alone, and the two copies are linked to each other so that
 * play can treat them as a pair.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.FindAndPick;

namespace Quorvane.Content;

/// <summary>
/// Find the four differences (levels 1 and 6): two pictures side by side, the same little world in
/// each but for four things. A thing that differs is circled in both pictures with sparkles; any
/// other thing wobbles with a "no".
/// </summary>
public static class IqRoomTestA61Scenes
{
    public const string Garden = "Test_A_6_1", Seaside = "Test_A_6_2";
    /// <summary>
    /// The centres are 6.6 apart and a card is 6.3 wide, which leaves a gap of 0.3 between the
    /// pictures.
    /// </summary>
    public const float LeftX = -3.75f, RightX = 2.85f, CardY = -0.55f, CardW = 6.3f, CardH = 6f;

    /// <summary>A thing of a picture: its name word, its picture on the left and on the right, where it stands, how big.</summary>
    public sealed record Thing(string Word, string Left, string Right, float X, float Y, float Size, Color? RightTint = null)
    {
        /// <summary>
        /// A tint counts as a difference by itself: the bell has the same picture on both sides but
        /// is still an answer.
        /// </summary>
        public bool Differs => Left != Right || RightTint is not null;
    }

    /// <summary>
    /// X and Y are offsets from the card's centre, so the sun at (-2.2, 2.1) stands at (-5.95,
    /// 1.55) on the left and (0.65, 1.55) on the right.
    /// </summary>
    public static readonly Thing[] GardenThings =
    {
        new("sun", "sun", "sun", -2.2f, 2.1f, 1.3f),
        new("cloud", "cloud", "cloud", 0.4f, 2.2f, 1.3f),
        new("house", "house", "house", 1.6f, 0.6f, 2.0f),
        new("tree", "deciduous-tree", "deciduous-tree", -1.9f, 0.4f, 2.1f),
        new("dog", "dog", "dog", 0.9f, -2.0f, 1.3f),
        new("apple", "red-apple", "green-apple", -0.4f, 0.9f, 0.9f),
        new("car", "automobile", "taxi", -1.6f, -1.9f, 1.4f),
        new("flower", "tulip", "sunflower", 2.4f, -1.6f, 1.1f),
        new("bell", "bell", "bell", -0.2f, -0.5f, 1.0f, new Color(0.45f, 0.75f, 1f, 1f)),
    };

    public static readonly Thing[] SeasideThings =
    {
        new("sun", "sun", "sun", 2.2f, 2.1f, 1.3f),
        new("cloud", "cloud", "cloud", -0.6f, 2.2f, 1.3f),
        new("wave", "water-wave", "water-wave", -2.0f, -2.1f, 1.3f),
        new("octopus", "octopus", "octopus", 1.9f, -2.0f, 1.3f),
        new("crab", "crab", "crab", 0.1f, -2.2f, 1.0f),
        new("fish", "tropical-fish", "blowfish", -1.6f, -0.6f, 1.2f),
        new("boat", "sailboat", "speedboat", 0.6f, 0.6f, 1.6f),
        new("shell", "spiral-shell", "spiral-shell", 2.1f, -0.4f, 0.9f, new Color(1f, 0.55f, 0.7f, 1f)),
        new("kite", "kite", "balloon", -2.2f, 1.2f, 1.1f),
    };

    [Scene(Garden)]
    static void BuildGarden() => Build(GardenThings, "mint", new[] { "apple", "car", "flower", "bell" });

    [Scene(Seaside)]
    static void BuildSeaside() => Build(SeasideThings, "sky", new[] { "fish", "boat", "shell", "kite" });

    /// <summary>The object name of a thing in one of the pictures ("Left_apple", "Right_apple").</summary>
    public static string NameOf(Thing t, bool left) => (left ? "Left_" : "Right_") + t.Word;

    /// <summary>
    /// The targets are bare words without the side prefix, and must name exactly the things that
    /// differ; fewer than four would throw, and a fifth would be ignored.
    /// </summary>
    static void Build(Thing[] things, string colour, string[] targets)
    {
        IqRoomKit.Room();
        var manager = new GameObject("TestA61").AddComponent<TestA61GameManager>();
        (manager.TargetName1, manager.TargetName2, manager.TargetName3, manager.TargetName4) = (targets[0], targets[1], targets[2], targets[3]);

        var sparkles = Templates.Get(IqRoomTemplates.Sparkles);
        var left = Card("LeftPicture", LeftX, colour);
        var right = Card("RightPicture", RightX, colour);
        foreach (var t in things)
        {
            var a = Item(t, left, true, sparkles);
            var b = Item(t, right, false, sparkles);
            // The links can only be made once both copies exist.
            a.MyPartner = b;
            b.MyPartner = a;
        }
        IqRoomDisplays.BuildA();
    }

    static Transform Card(string name, float x, string colour)
    {
        var card = SceneKit.Picture(name, "panel_" + colour, new Vector3(x, CardY, 3), CardH, null, -5);
        var size = card.sprite!.size;
        // Dividing by the sprite's own size stretches width and height separately, so the card
        // measures 6.3 by 6 whatever the panel's proportions.
        card.transform.localScale = new Vector3(CardW / size.X, CardH / size.Y, 1);
        // the things are placed in the card's own units, not its stretched ones
        var holder = GameObject.Create(name + "Things", new Vector3(x, CardY, 0));
        return holder.transform;
    }

    static TestA61Item Item(Thing t, Transform picture, bool left, GameObject? sparkles)
    {
        var sr = SceneKit.Picture(NameOf(t, left), left ? t.Left : t.Right, new Vector3(t.X, t.Y, 0), t.Size, picture, 5);
        // Only the right copy is tinted; without a tint the picture keeps its own colour.
        if (!left && t.RightTint is { } tint) sr.color = tint;
        sr.gameObject.tag = TestA61Item.InteractTag;
        sr.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(t.Size, t.Size) * 0.9f;
        var circle = SceneKit.Picture("Circle", "ring", new Vector3(0, 0, -0.1f), t.Size * 1.35f, sr.transform, 8);
        circle.color = Palette.Tomato;
        circle.enabled = false;
        var item = sr.gameObject.AddComponent<TestA61Item>();
        // Both copies get the same value, so a difference is an answer in either picture.
        item.IsAnswer = t.Differs;
        item.MyCircle = circle;
        item.ParticleCelebrate = sparkles;
        // Only the clips for the thing's role are set, so they must change along with the answer
        // flag.
        if (t.Differs) item.ClipRight = SoundCatalog.Effect("ding");
        else
        {
            item.ClipWrong = SoundCatalog.Effect("boop");
            item.ClipWrongVoice = SoundCatalog.Voice("wrong");
        }
        return item;
    }
}
