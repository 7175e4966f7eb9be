/*
 * Builds the level select screen as a tree of objects under one canvas and hands its parts to the
 * components that run it. Build makes the room, the canvas and UI_IQLevelSelect first, because the
 * buttons made later name that component as their press target and its fields receive the moving
 * parts. LevelGroup then runs once per level: it hangs a finished group on the page it is given
 * and returns it, so Build can also list the groups in level order for LevelSelectStar. Nothing
 * here reads a player's progress; every level is built with the same three tiles and silver stars.
 */
using System.Globalization;
using Quorvane.Content.Art;
using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.Content;

/// <summary>
/// The IQ room's level select: a banner with the brain, the nine levels on two pages (the current
/// one a big green play button, cleared ones ticked, later ones locked, each with its stars), the
/// arrows and page dots, and at the bottom home, the purse and the shop.
/// </summary>
public static class IqRoomLevelSelectScene
{
    public const string Name = IQRoomScenes.LevelSelect;
    /// <summary>
    /// Nine levels with five on the first page leave four for the second. IqRoomQuestionScene sizes
    /// its voice list from Levels too, so raising it to 10 also asks for a clip named
    /// "iq_question_10". A page is 1600 wide and holds five groups at most: six would need 5 * 310
    /// + 270 = 1820.
    /// </summary>
    public const int Levels = 9, FirstPage = 5;

    /// <summary>The names of a level's group and its three buttons.</summary>
    public static string Group(int level) => "Level" + level;
    /// <summary>
    /// LevelGroup names its objects through these helpers, so level 3 gives "Level3Play"; code that
    /// looks a button up should use them too, or a changed pattern will leave it searching for the
    /// old name.
    /// </summary>
    public static string PlayButton(int level) => "Level" + level + "Play";
    public static string LockedButton(int level) => "Level" + level + "Locked";
    public static string ClearedButton(int level) => "Level" + level + "Cleared";

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        new GameObject("IQTestData").AddComponent<InitIQTestData>();
        new GameObject("BackHomeOnce").AddComponent<GoBackToHome>();

        var canvas = IqRoomKit.Canvas("LevelSelectUi");
        var root = canvas.transform;
        var screen = canvas.gameObject.AddComponent<UI_IQLevelSelect>();

        // the banner with the room's sign
        var banner = IqRoomKit.Card("Banner", root, new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(760, 150), "purple");
        // Slide puts its animation component on the banner and returns it, so the screen holds the
        // animation here and not the object.
        screen.m_Banner = IqRoomKit.Slide(banner, UiEdge.Top, UiEdge.Top);
        var title = SceneKit.Rect("Title", banner.transform, IqRoomKit.Centre, Vector2.Zero, new Vector2(700, 140));
        IqRoomKit.Picture("Brain", title.transform, "brain", IqRoomKit.Centre, new Vector2(-200, 0), 120);
        IqRoomKit.Label("TitleText", title.transform, "IQ", 96, IqRoomKit.Centre, new Vector2(40, 6), new Vector2(260, 130), Color.White);
        IqRoomKit.Picture("Bulb", title.transform, "light-bulb", IqRoomKit.Centre, new Vector2(230, 0), 100);
        // The title is a child of the banner with an animation of its own, so it can pop
        // separately while the banner slides. Unlike the banner, the screen gets the object
        // itself, and the component Pop returns is dropped because it stays attached to the title.
        screen.m_Title = title;
        IqRoomKit.Pop(title);

        // the two pages of level buttons
        var groups = new GameObject?[Levels];
        var page0 = SceneKit.Rect("Page0", root, IqRoomKit.Centre, new Vector2(0, 30), new Vector2(1600, 420));
        var page1 = SceneKit.Rect("Page1", root, IqRoomKit.Centre, new Vector2(0, 30), new Vector2(1600, 420));
        // Both pages sit at the same spot and leave by opposite edges, the first to the left and
        // the second to the right, which matches the arrows. Slide shortens the way out to 0.8 of
        // the time given, so 1.5 seconds in means 1.2 seconds out.
        screen.m_Page0 = IqRoomKit.Slide(page0, UiEdge.Left, UiEdge.Left, 1.5f);
        screen.m_Page1 = IqRoomKit.Slide(page1, UiEdge.Right, UiEdge.Right, 1.5f);
        for (int level = 1; level <= Levels; level++)
        {
            bool first = level <= FirstPage;
            // The slot restarts at 0 on each page: level 5 is slot 4 of the first page, level 6 is
            // slot 0 of the second.
            int slot = first ? level - 1 : level - 1 - FirstPage;
            int count = first ? FirstPage : Levels - FirstPage;
            // Centres the row around x = 0 in steps of 310. Five levels land on -620, -310, 0, 310
            // and 620; four land on -465, -155, 155 and 465. The division must stay in floating
            // point, since 3 / 2 in whole numbers is 1 and would push the row of four half a step
            // to the right.
            float x = (slot - (count - 1) / 2f) * 310f;
            // Levels count from 1 but the array from 0, so level 1 goes into entry 0.
            groups[level - 1] = LevelGroup(level, (first ? page0 : page1).transform, new Vector2(x, 0), screen);
        }
        var stars = canvas.gameObject.AddComponent<LevelSelectStar>();
        // The loop above has filled every entry by now, in level order.
        stars.LevelList = groups;
        stars.GoldSprite = IqRoomKit.Gold;
        stars.SilverSprite = IqRoomKit.Silver;

        // page turning
        var left = IqRoomKit.Button("ArrowLeft", root, new Vector2(0f, 0.5f), new Vector2(95, 30), new Vector2(130, 130), "blue", "left-arrow", null, screen, nameof(UI_IQLevelSelect.Button_PreviousPage));
        var right = IqRoomKit.Button("ArrowRight", root, new Vector2(1f, 0.5f), new Vector2(-95, 30), new Vector2(130, 130), "blue", "right-arrow", null, screen, nameof(UI_IQLevelSelect.Button_NextPage));
        screen.m_ArrowLeftButton = left;
        screen.m_ArrowRightButton = right;
        screen.m_ArrowLeft = IqRoomKit.Slide(left.gameObject, UiEdge.Left, UiEdge.Left);
        screen.m_ArrowRight = IqRoomKit.Slide(right.gameObject, UiEdge.Right, UiEdge.Right);
        var dot0 = SceneKit.Rect("PageDot0", root, IqRoomKit.Centre, new Vector2(-30, -230), new Vector2(36, 36));
        SceneKit.Image(dot0, "circle", Color.White, takesPresses: false);
        var dot1 = SceneKit.Rect("PageDot1", root, IqRoomKit.Centre, new Vector2(30, -230), new Vector2(36, 36));
        // The first dot is solid white and this one a faint grey, so the pair starts out marking
        // the first page.
        SceneKit.Image(dot1, "circle", new Color(0.4f, 0.4f, 0.4f, 0.4f), takesPresses: false);
        screen.m_Page_0_Dot = IqRoomKit.Pop(dot0);
        screen.m_Page_1_Dot = IqRoomKit.Pop(dot1);

        // the bottom row: home, the purse, the shop
        var home = IqRoomKit.Button("HomeButton", root, new Vector2(0f, 0f), new Vector2(150, 120), new Vector2(170, 150), "red", "house", null, screen, nameof(UI_IQLevelSelect.Button_Home));
        screen.m_Home = IqRoomKit.Slide(home.gameObject, UiEdge.Bottom, UiEdge.Bottom);
        var purse = IqRoomKit.Purse("Purse", root, new Vector2(0.5f, 0f), new Vector2(0, 110));
        // Purse returns only the amount's text, while the slide and the gold label belong on the
        // whole card. The text is created directly under that card, so its parent is the card and
        // is not null here.
        var purseCard = purse.transform.parent!.gameObject;
        purseCard.AddComponent<TestAGoldLabel>().TextGold = purse;
        screen.m_Play = IqRoomKit.Slide(purseCard, UiEdge.Bottom, UiEdge.Bottom);
        var shop = IqRoomKit.Button("ShopButton", root, new Vector2(1f, 0f), new Vector2(-150, 120), new Vector2(170, 150), "yellow", "shopping-cart", null, screen, nameof(UI_IQLevelSelect.Button_Shop));
        screen.m_Shop = IqRoomKit.Slide(shop.gameObject, UiEdge.Bottom, UiEdge.Bottom);
    }

    /// <summary>One level: a play button, a locked tile and a cleared tile (one shown by the level's state), and its stars below.</summary>
    static GameObject LevelGroup(int level, Transform page, Vector2 at, UI_IQLevelSelect screen)
    {
        var group = SceneKit.Rect(Group(level), page, IqRoomKit.Centre, at, new Vector2(270, 380));
        var size = new Vector2(250, 250);
        var number = level.ToString(CultureInfo.InvariantCulture);

        // Made without a target because the press has to pass the button's own object, which
        // exists only once this call has returned; the next line adds the listener.
        var play = IqRoomKit.Button(PlayButton(level), group.transform, IqRoomKit.Centre, new Vector2(0, 50), size, "green", null, null, null, null);
        play.onClick.AddListener(screen, nameof(UI_IQLevelSelect.Button_CurrentLevel), (object)play.gameObject);
        IqRoomKit.Label("Number", play.transform, number, 130, IqRoomKit.Centre, new Vector2(-30, 10), new Vector2(160, 200), Color.White);
        IqRoomKit.Picture("Go", play.transform, "play-button", IqRoomKit.Centre, new Vector2(70, -70), 90);
        play.gameObject.AddComponent<Quorvane.Foundation.Motion.ZoomInOut>();

        // The three tiles share one position and size and lie on top of each other, so they are
        // meant to be seen one at a time. Locked and cleared presses carry no argument, unlike the
        // play button.
        var locked = IqRoomKit.Button(LockedButton(level), group.transform, IqRoomKit.Centre, new Vector2(0, 50), size, "grey", null, null, screen, nameof(UI_IQLevelSelect.Button_LockedLevel));
        IqRoomKit.Label("Number", locked.transform, number, 110, IqRoomKit.Centre, new Vector2(0, 30), new Vector2(200, 160), Color.White);
        IqRoomKit.Picture("Lock", locked.transform, "locked", IqRoomKit.Centre, new Vector2(70, -70), 90);

        var cleared = IqRoomKit.Button(ClearedButton(level), group.transform, IqRoomKit.Centre, new Vector2(0, 50), size, "sky", null, null, screen, nameof(UI_IQLevelSelect.Button_ClearedLevel));
        IqRoomKit.Label("Number", cleared.transform, number, 110, IqRoomKit.Centre, new Vector2(-20, 20), new Vector2(200, 160), Palette.Cocoa);
        IqRoomKit.Picture("Tick", cleared.transform, "check-mark-button", IqRoomKit.Centre, new Vector2(70, -70), 90);

        // At size 76 the row is 76 * 3.2 = 243.2 wide, which stays within the group's 270.
        IqRoomKit.Stars("Stars", group.transform, IqRoomKit.Centre, new Vector2(0, -140), 76);

        var ui = group.AddComponent<UIP_Level>();
        // This index counts from 1, like the number drawn on the tiles, and not from 0 like the
        // group array in Build.
        ui.MyIndex = level;
        ui.GoUnlocked = play.gameObject;
        ui.GoLocked = locked.gameObject;
        ui.Cleared = cleared.gameObject;
        return group;
    }
}
