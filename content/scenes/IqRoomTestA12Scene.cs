/*
 * Builds the shopping puzzle and hands its two staged parts, the shelf and mum, to a
 * TestA12GameManager. The Things table feeds both, so the pictures in mum's bubble and the
 * IsAnswer flags on the shelf cannot disagree. The cart and drop point are made first because the
 * shelf's items keep references to them. Timing lives in animation clips: mum's clip calls
 * GoToStage2 and the shelf's clip calls RemberPos, each by method name on a component beside the
 * Animator.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.DragToTarget;

namespace Quorvane.Content;

/// <summary>
/// Shopping for mum (level 2): mum comes in with her list in a bubble (four things to buy) and
/// goes to stand by the cart; then a shelf of eight things slides in. The child drags the four
/// things of the list into the cart; anything else slides back onto the shelf.
/// </summary>
public static class IqRoomTestA12Scene
{
    public const string Name = "Test_A_1_2";
    public const string Cart = "Cart", DropPoint = "DropPoint", Board = "StageBoard", Mum = "Charactor";
    /// <summary>
    /// The layout relies on this table's shape: eight entries fill two rows of four, and four
    /// marked true centre the row in the bubble.
    /// </summary>
    public static readonly (string name, string art, bool onList)[] Things =
    {
        ("Thing_Banana", "banana", true), ("Thing_Egg", "egg", false), ("Thing_Milk", "glass-of-milk", true), ("Thing_Lollipop", "lollipop", false),
        ("Thing_Apple", "red-apple", false), ("Thing_Carrot", "carrot", true), ("Thing_Cheese", "cheese-wedge", false), ("Thing_Bread", "bread", true),
    };
    public const float ThingSize = 1.5f;
    public static readonly Vector3 BoardAt = new(-2.6f, -1.1f, 1f), CartAt = new(4.6f, -1.9f, 0f);
    /// <summary>How long mum shows her list before the shelf comes, and how long the shelf takes.</summary>
    public const float NoticeSeconds = 5.4f, BoardSeconds = 1f;

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var manager = new GameObject("TestA12").AddComponent<TestA12GameManager>();

        var cart = SceneKit.Picture(Cart, "shopping-cart", CartAt, 3.2f, null, 8);
        var zone = cart.gameObject.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(3f, 2.8f);
        // A trigger reports overlap without pushing the dragged things away.
        zone.isTrigger = true;
        var drop = GameObject.Create(DropPoint, CartAt + new Vector3(-0.1f, 0.4f, 0));

        manager.StageBoard = StageBoard(cart.gameObject, drop);
        manager.Charactor = Charactor();
        IqRoomDisplays.BuildB();
    }

    /// <summary>The shelf with its eight things, below the screen until "Stage2" brings it up.</summary>
    static GameObject StageBoard(GameObject cart, GameObject drop)
    {
        var board = GameObject.Create(Board, new Vector3(BoardAt.X, -10f, BoardAt.Z));
        var shelf = SceneKit.Picture("Shelf", "panel_cream", new Vector3(0, 0, 0.5f), 5f, board.transform, -5);
        var size = shelf.sprite!.size;
        // Width and height scale separately, so the panel measures 8.6 by 5 whatever the sprite's
        // own proportions.
        shelf.transform.localScale = new Vector3(8.6f / size.X, 5f / size.Y, 1);
        for (int i = 0; i < Things.Length; i++)
        {
            var (name, art, onList) = Things[i];
            // Columns are centred on the shelf: i = 5 gives x = (1 - 1.5) * 2.05 = -1.025 in the
            // lower row, y = -1.15.
            var at = new Vector3((i % 4 - 1.5f) * 2.05f, i < 4 ? 1.15f : -1.15f, 0);
            var sr = SceneKit.Picture(name, art, at, ThingSize, board.transform, 5);
            sr.gameObject.tag = TestA12Item.ItemTag;
            sr.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(ThingSize, ThingSize);
            // Kinematic keeps gravity from pulling the things off the shelf.
            sr.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var item = sr.gameObject.AddComponent<TestA12Item>();
            item.TargetObject = cart;
            item.DropPoint = drop;
            item.IsAnswer = onList;
            item.ClipMyName = SoundCatalog.Voice(art);
        }
        board.AddComponent<TestA12StageBoard>();
        // The shelf rises past its place to y = -0.85 at 0.8 s, then settles at -1.1 at 1 s.
        // RemberPos fires on that last key, when the things have stopped moving; an earlier time
        // would call it mid-slide.
        var up = new AnimationClip("Stage2", BoardSeconds)
            .Position("", (0f, new Vector3(BoardAt.X, -10f, BoardAt.Z)), (BoardSeconds * 0.8f, BoardAt + new Vector3(0, 0.25f, 0)), (BoardSeconds, BoardAt))
            .Event(BoardSeconds, nameof(TestA12StageBoard.RemberPos));
        var ctrl = new AnimatorController("A12Board");
        ctrl.AddTrigger("Stage2");
        ctrl.AddState("Idle");
        ctrl.AddState("Stage2", up);
        ctrl.AddAnyStateTransition("Stage2").When("Stage2");
        board.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        return board;
    }

    /// <summary>Mum with her list: she walks in, the bubble with the four things pops up, then she goes to the cart.</summary>
    static GameObject Charactor()
    {
        var mum = new GameObject(Mum);
        SceneKit.Picture("Mum", "woman", new Vector3(-10f, -0.6f, 0), 3.8f, mum.transform, 6);
        var bubble = SceneKit.Picture("ShoppingList", "panel_white", new Vector3(0f, 1.2f, 0.2f), 3.6f, mum.transform, 6);
        var bs = bubble.sprite!.size;
        // Bubble and list start at zero scale, hidden until the clip opens them. They are separate
        // children, so the bubble's uneven stretch does not distort the things.
        bubble.transform.localScale = Vector3.Zero;
        var list = GameObject.Create("ListThings", new Vector3(0f, 1.2f, 0), mum.transform);
        list.transform.localScale = Vector3.Zero;
        int n = 0;
        foreach (var (name, art, onList) in Things)
        {
            if (!onList) continue;
            // n counts only listed things, so they sit side by side at x = -2.625, -0.875, 0.875
            // and 2.625.
            SceneKit.Picture("List_" + art, art, new Vector3((n - 1.5f) * 1.75f, 0, 0), 1.5f, list.transform, 7);
            n++;
        }
        float bw = 7.2f / bs.X, bh = 3.6f / bs.Y;
        // Mum is in by 0.7 s, the bubble closes from 5.0 to 5.4 s, and GoToStage2 fires at 5.4 s
        // as she sets off, shrinking to half size by 6.2 s. The paths are child names, so renaming
        // a child here means renaming its track.
        var walk = new AnimationClip("Notice", NoticeSeconds + 0.8f)
            .Position("Mum", (0f, new Vector3(-10f, -0.6f, 0)), (0.7f, new Vector3(-5.6f, -0.6f, 0)), (NoticeSeconds, new Vector3(-5.6f, -0.6f, 0)),
                (NoticeSeconds + 0.8f, new Vector3(CartAt.X - 0.2f, 1.45f, 0)))
            .Scale("Mum", (0f, 1f), (NoticeSeconds, 1f), (NoticeSeconds + 0.8f, 0.5f))
            .Scale("ShoppingList", (0f, Vector3.Zero), (0.7f, Vector3.Zero), (1.1f, new Vector3(bw, bh, 1)), (NoticeSeconds - 0.4f, new Vector3(bw, bh, 1)), (NoticeSeconds, Vector3.Zero))
            .Scale("ListThings", (0f, 0f), (0.8f, 0f), (1.2f, 1.1f), (1.4f, 1f), (NoticeSeconds - 0.4f, 1f), (NoticeSeconds, 0f))
            .Event(NoticeSeconds, nameof(TestA12CharactorBody.GoToStage2));
        var ctrl = new AnimatorController("A12Mum");
        ctrl.AddState("Notice", walk);
        mum.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        mum.AddComponent<TestA12CharactorBody>().ClipNotice = SoundCatalog.Voice("shopping list");
        // Notice is the only state and needs no trigger, so mum stays inactive to keep it from
        // playing before she is switched on.
        mum.SetActive(false);
        return mum;
    }
}
