using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.LineLink;
using Board = Quorvane.IqRoom.Puzzles.LineLink.GameManager;

namespace Quorvane.Content;

/// <summary>
/// The line-linking board as the linking tests carry it: a white card with two columns of round
/// shapes, a rubber band with an arrow head, the crayon colours down the left side, the
/// start-over and clear buttons at the bottom right and the clear button's yes/no dialog over a
/// white veil.
/// </summary>
public static class IqLinkBoardKit
{
    public const string LineTemplate = "LinkLine", BandName = "DraggingLine", ArrowName = "LineArrow", BoardName = "LinkBoard";
    public const string RestartButton = "RestartButton", TrashButton = "TrashButton";
    public const float ShapeSize = 1.6f, PictureSize = 1.2f;
    public const int BandOrder = 5, ShapeOrder = 20;
    /// <summary>Where the two columns of shapes stand, and their rows from the top.</summary>
    public const float LeftX = -4f, RightX = 2f, TopY = 1.9f, RowStep = 1.7f;
    public static readonly (string name, Color color)[] Pencils =
    {
        ("PencilRed", Palette.Tomato), ("PencilYellow", Palette.Sunflower), ("PencilGreen", Palette.Leaf), ("PencilBlue", Palette.SkyBlue),
    };
    static readonly Vector2 C = IqRoomKit.Centre;

    /// <summary>A joining line: a two-point line renderer with its <see cref="Line"/>, tagged "Line".</summary>
    [Template(LineTemplate)]
    static GameObject LinkLine()
    {
        var go = new GameObject(LineTemplate) { tag = Line.LineTag };
        go.AddComponent<LineRenderer>();
        go.AddComponent<Line>();
        return go;
    }

    /// <summary>
    /// A linking test's scene up to its shapes: the room, the card, the test's controller on an
    /// object of its own, the board posting <paramref name="finishName"/>, and the two empty groups
    /// the left and right shapes go in.
    /// </summary>
    public static (T test, Transform left, Transform right) Scene<T>(string finishName, string controllerName) where T : Behaviour, new()
    {
        IqRoomKit.Room();
        Card(new Vector2(-6.6f, -4.3f), new Vector2(4.6f, 2.9f));
        var test = new GameObject(controllerName).AddComponent<T>();
        Board(finishName);
        return (test, new GameObject("PanelLeftGroup").transform, new GameObject("PanelRightGroup").transform);
    }

    /// <summary>The place of a shape in the left or right column, row 0 at the top.</summary>
    public static Vector2 At(bool left, int row) => new(left ? LeftX : RightX, TopY - row * RowStep);

    /// <summary>The card the shapes sit on, from <paramref name="min"/> to <paramref name="max"/> in the world.</summary>
    public static void Card(Vector2 min, Vector2 max)
    {
        var card = SceneKit.Picture("LinkCard", "panel_white", new Vector3((min.X + max.X) / 2, (min.Y + max.Y) / 2, 3), 5f, null, -20);
        var size = card.sprite!.size;
        card.transform.localScale = new Vector3((max.X - min.X) / size.X, (max.Y - min.Y) / size.Y, 1);
    }

    /// <summary>
    /// The board itself with its pointer, band, arrow, pencils, buttons and dialog; the shapes come
    /// after, under their own groups. The pencils come first so that their resting size is known
    /// when the board starts.
    /// </summary>
    public static Board Board(string finishName)
    {
        new GameObject("ShapePointer").AddComponent<ShapePointer>();

        var ui = IqRoomKit.Canvas("LinkBoardUI", 5);
        var events = ui.gameObject.AddComponent<UIEvents>();
        var pencils = new Pencil[Pencils.Length];
        for (int i = 0; i < Pencils.Length; i++)
        {
            var (name, colour) = Pencils[i];
            var go = SceneKit.Rect(name, ui.transform, new Vector2(0f, 0.5f), new Vector2(105, 250 - i * 175), new Vector2(135, 135));
            var img = SceneKit.Image(go, "button_round_white");
            var icon = SceneKit.Rect("Icon", go.transform, C, new Vector2(0, 4), new Vector2(100, 100));
            SceneKit.Image(icon, "iq_crayon", colour, takesPresses: false);
            var pencil = go.AddComponent<Pencil>();
            pencil.color = colour;
            var b = go.AddComponent<Button>();
            b.targetGraphic = img;
            b.onClick.AddListener(pencil, nameof(Pencil.OnPencilClick), (object)pencil);
            pencils[i] = pencil;
        }
        IqRoomKit.Button(RestartButton, ui.transform, new Vector2(1f, 0f), new Vector2(-290, 105), new Vector2(140, 140), "orange", "counterclockwise-arrows-button", null, events, nameof(UIEvents.RestartClickEvent));
        IqRoomKit.Button(TrashButton, ui.transform, new Vector2(1f, 0f), new Vector2(-120, 105), new Vector2(140, 140), "purple", "wastebasket", null, events, nameof(UIEvents.ShowTrashConfirmDialog));
        Dialog(ui.transform, events);

        var board = new GameObject(BoardName).AddComponent<Board>();
        board.FinishMethodName = finishName;
        board.shapeNormalColor = Color.White;
        board.currentPencil = pencils[0];
        board.doneSFX = SoundCatalog.Effect("win");
        board.linePrefab = Templates.Get(LineTemplate);

        var arrow = SceneKit.Picture(ArrowName, "iq_star_point", new Vector3(0, 0, 0), 0.6f, null, ShapeOrder + 10);
        arrow.enabled = false;
        board.lineArrow = arrow.transform;
        var band = new GameObject(BandName);
        band.AddComponent<LineRenderer>();
        var line = band.AddComponent<Line>();
        line.lineSortingOrder = BandOrder;
        line.lineArrow = arrow.transform;
        board.draggingLine = line;

        var sounds = new GameObject("AudioSources");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<AudioSources>();
        return board;
    }

    /// <summary>A round shape with its picture; <paramref name="shadow"/> draws the picture dark until the shape is joined.</summary>
    public static Shape Shape(string name, string art, Vector2 at, Transform group, bool shadow, AudioClip? clip, bool flip = false)
    {
        var go = GameObject.Create(name, new Vector3(at.X, at.Y, 0), group);
        var bg = SceneKit.Picture("BG", "button_round_white", Vector3.Zero, ShapeSize, go.transform, ShapeOrder);
        bg.color = Color.White;
        var pic = SceneKit.Picture("Image", art, new Vector3(0, 0, -0.1f), PictureSize, go.transform, ShapeOrder + 1);
        pic.flipX = flip;
        if (shadow) pic.color = new Color(0.22f, 0.2f, 0.3f, 1f);
        go.AddComponent<CircleCollider2D>().radius = ShapeSize / 2;
        var shape = go.AddComponent<Shape>();
        shape.IsAnswerShape = shadow;
        shape.clip = clip;
        return shape;
    }

    /// <summary>Makes two shapes each other's partner.</summary>
    public static void Pair(Shape a, Shape b)
    {
        a.partner = b;
        b.partner = a;
    }

    static void Dialog(Transform root, UIEvents events)
    {
        var veil = SceneKit.Fill("WhiteArea", root);
        var veilImg = SceneKit.Image(veil, "square", Color.White.WithAlpha(0f), takesPresses: false);
        veilImg.preserveAspect = false;
        veil.AddComponent<Animator>().runtimeAnimatorController = VeilController("WhiteArea", 0.6f);
        veil.AddComponent<WhiteArea>();

        var win = SceneKit.Fill("WinArea", root);
        var winImg = SceneKit.Image(win, "square", Palette.Sunflower.WithAlpha(0f), takesPresses: false);
        winImg.preserveAspect = false;
        win.AddComponent<Animator>().runtimeAnimatorController = VeilController("WinArea", 0.35f);
        win.AddComponent<WinArea>();

        var dialog = IqRoomKit.Card(UIEvents.DialogName, root, C, new Vector2(0, 0), new Vector2(760, 460), "cream", takesPresses: true);
        dialog.transform.localScale = Vector3.Zero;
        IqRoomKit.Picture("TrashSign", dialog.transform, "wastebasket", new Vector2(0.5f, 1f), new Vector2(-40, -120), 150);
        IqRoomKit.Picture("Ask", dialog.transform, "red-question-mark", new Vector2(0.5f, 1f), new Vector2(80, -120), 110);
        foreach (var (name, colour, icon, x) in new[] { (UIEvents.YesName, "green", "check-mark-button", -170), (UIEvents.NoName, "white", "cross-mark", 170) })
        {
            var b = IqRoomKit.Button(name, dialog.transform, C, new Vector2(x, -100), new Vector2(260, 170), colour, icon, null, null, null);
            b.onClick.AddListener(events, nameof(UIEvents.TrashConfirmDialogEvent), (object)b.gameObject);
        }
        var on = new AnimationClip("On", 0.3f).Scale("", (0f, 0f), (0.22f, 1.08f), (0.3f, 1f));
        var off = new AnimationClip("Off", 0.2f).Scale("", (0f, 1f), (0.2f, 0f));
        var ctrl = new AnimatorController("TrashConfirmDialog");
        ctrl.AddTrigger("On");
        ctrl.AddTrigger("Off");
        ctrl.AddState("Hidden");
        ctrl.AddState("On", on);
        ctrl.AddState("Off", off);
        ctrl.AddAnyStateTransition("On").When("On");
        ctrl.AddAnyStateTransition("Off").When("Off");
        dialog.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        dialog.AddComponent<ConfirmDialog>();
    }

    /// <summary>A veil that fades in while "Running" is on and out when it goes off.</summary>
    static AnimatorController VeilController(string name, float alpha)
    {
        var ctrl = new AnimatorController(name);
        ctrl.AddBool("Running");
        ctrl.AddState("Idle");
        ctrl.AddState("In", new AnimationClip("In", 0.25f).Alpha("", (0f, 0f), (0.25f, alpha))).AddTransition("Out").WhenBool("Running", false);
        ctrl.AddState("Out", new AnimationClip("Out", 0.2f).Alpha("", (0f, alpha), (0.2f, 0f)));
        ctrl.FindState("Idle")!.AddTransition("In").WhenBool("Running", true);
        ctrl.FindState("Out")!.AddTransition("In").WhenBool("Running", true);
        return ctrl;
    }
}
