using Quorvane.Content.Art;
using Quorvane.IqRoom.Tests.A53;

namespace Quorvane.Content;

/// <summary>
/// A star to fill: a cream hexagon with six pale coloured points around it, and six coloured
/// points waiting on the left, each upside down. A triangle dragged onto the point of its colour
/// locks there; two quick taps turn it a sixth of a turn, and when all six point outward the star is
/// whole and the test is won.
/// </summary>
public static class IqTestA53Scene
{
    public const string Name = "Test_A_5_3";
    public const float Side = 1.3f, HomeSize = 0.8f, DragSize = 1f;
    public static readonly Vector3 Centre = new(1f, -0.3f, 0.5f);
    public static readonly (string colour, Color tint)[] Colours =
    {
        ("Red", Palette.Tomato), ("Orange", Color.FromHex("#FF9F43")), ("Yellow", Palette.Sunflower),
        ("Green", Palette.Leaf), ("Blue", Palette.SkyBlue), ("Purple", Color.FromHex("#A78BFA")),
    };

    static float Height => Side * DrawnArt.SpikeHeight;

    public static string Piece(int i) => "Piece" + Colours[i].colour;
    public static string Point(int i) => "Point" + Colours[i].colour;
    /// <summary>The angle a piece sits at on its point: its apex outward.</summary>
    public static float PointAngle(int i) => 60f * i;
    public static float StartAngle(int i) => (PointAngle(i) + 180f) % 360f;

    /// <summary>Where a point of the star lies (the middle of its triangle's box).</summary>
    public static Vector3 PointAt(int i)
    {
        float a = (90f + 60f * i) * MathF.PI / 180f, d = Side * DrawnArt.TriangleHeight + Height / 2f;
        return Centre + new Vector3(MathF.Cos(a) * d, MathF.Sin(a) * d, 0);
    }

    public static Vector3 HomeOf(int i) => new(i % 2 == 0 ? -6.9f : -4.9f, 2.2f - (i / 2) * 2.2f, -1f);

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var pad = new GameObject("PlayPad");
        Star(pad.transform, outline: true);
        var answer = new GameObject("StarAnswer");
        Star(answer.transform, outline: false);
        answer.SetActive(false);

        var pieces = new GameObject("Pieces");
        SceneKit.Picture("PieceTray", "panel_cream", new Vector3(-5.9f, -0.3f, 2f), 6.6f, pieces.transform, -5).transform.localScale = new Vector3(0.5f, 1f, 1f);
        for (int i = 0; i < Colours.Length; i++)
        {
            var sr = SceneKit.Picture(Piece(i), "iq_star_point", HomeOf(i), Height, pieces.transform, 8);
            sr.color = Colours[i].tint;
            sr.transform.localScale = new Vector3(HomeSize, HomeSize, HomeSize);
            sr.transform.rotation = Quat.Euler(0, 0, StartAngle(i));
            sr.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(Side, Height);
            var piece = sr.gameObject.AddComponent<TestA53T>();
            piece.Tag = Point(i);
            piece.DragSize = DragSize;
            var turn = sr.gameObject.AddComponent<TestA53TRotation>();
            turn.AngelList = Enumerable.Range(1, 6).Select(k => (StartAngle(i) + 60f * k) % 360f).ToArray();
            turn.enabled = false;
        }

        var manager = new GameObject("TestA53").AddComponent<TestA53GameManager>();
        manager.GoPlayPad = pad;
        manager.GoAnswer = answer;
        manager.GoPieces = pieces;
        IqRoomDisplays.BuildA();
    }

    /// <summary>The hexagon and its six points: pale targets to fill, or the finished star in full colour.</summary>
    static void Star(Transform parent, bool outline)
    {
        SceneKit.Picture(outline ? "Hexagon" : "HexagonDone", "iq_hexagon", Centre + new Vector3(0, 0, 0.2f), 2 * Side * DrawnArt.TriangleHeight, parent, 1);
        for (int i = 0; i < Colours.Length; i++)
        {
            var sr = SceneKit.Picture(outline ? Point(i) : Point(i) + "Done", "iq_star_point", PointAt(i), Height, parent, 2);
            sr.transform.rotation = Quat.Euler(0, 0, PointAngle(i));
            sr.color = outline ? Colours[i].tint.WithAlpha(0.3f) : Colours[i].tint;
            if (!outline) continue;
            sr.gameObject.tag = Point(i);
            sr.gameObject.AddComponent<PolygonCollider2D>().points = new[]
            {
                new Vector2(0, Height / 2), new Vector2(-Side / 2, -Height / 2), new Vector2(Side / 2, -Height / 2),
            };
            sr.gameObject.AddComponent<TestA53StarPiece>();
        }
    }
}
