using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Motion;
using Quorvane.Kitchens.Chinese.Result;

namespace Quorvane.Content;

/// <summary>
/// The result board as an eating scene places it: a veil over the meal, a card with the verdict on
/// a ribbon, three stars, the coins and the seconds left, and the replay, forward and home buttons
/// that appear once the count is done. The scene gives it the finished order to read.
/// </summary>
public static class StageKitchenBoard
{
    public const string Name = "UI_WinOrLose";
    /// <summary>Above the heads-up widgets and the kitchen frame's panels.</summary>
    public const int BoardOrder = 120;

    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Places the hidden board; "WinOrLose_Result" or "WinOrLose_Lose" opens it over the scene.</summary>
    public static UI_WinOrLose Place(IOrderResultSource source)
    {
        var canvas = SceneKit.Canvas(Name, null, BoardOrder);
        canvas.enabled = false;
        var board = canvas.gameObject.AddComponent<UI_WinOrLose>();
        board.Source = source;
        board.clip = SoundCatalog.Effect("click");
        board.clipShining = SoundCatalog.Effect("star");
        board.clipCoins = SoundCatalog.Effect("coins");
        board.clipWin = SoundCatalog.Effect("win");
        board.clipLose = SoundCatalog.Effect("sadtrombone");
        board.sprites = new[] { ArtCatalog.Get("star_grey", 256), ArtCatalog.Get("star", 256) };
        board.ColorComplete = Color.White;
        board.ColorLose = Color.FromHex("#E8322B");

        var veil = SceneKit.Fill("Dim", canvas.transform);
        SceneKit.Image(veil, "square", new Color(0.16f, 0.1f, 0.08f, 0.5f)).preserveAspect = false;

        var card = SceneKit.Rect("BoardCard", canvas.transform, Middle, new Vector2(0, -20), new Vector2(1100, 820));
        SceneKit.Image(card, "panel_cream", sliced: true, takesPresses: false);
        var ribbon = SceneKit.Rect("Ribbon", card.transform, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(760, 170));
        SceneKit.Image(ribbon, "button_purple", sliced: true, takesPresses: false);
        board.txt_Title = SceneKit.Label("txt_Title", ribbon.transform, "", 96, Color.White, Middle, new Vector2(0, 6), new Vector2(720, 150)).gameObject;

        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float lift = i == 1 ? 40 : 0;
            stars[i] = SceneKit.Rect("img_Star" + (i + 1), card.transform, Middle, new Vector2(-250 + 250 * i, 170 + lift), new Vector2(200, 200));
            SceneKit.Image(stars[i], "star_grey", takesPresses: false);
        }
        board.img_Star1 = stars[0];
        board.img_Star2 = stars[1];
        board.img_Star3 = stars[2];

        board.txt_CoinTotal = Counter(card.transform, "Coins", "coin", new Vector2(-220, -40));
        board.txt_TimeTotal = Counter(card.transform, "Time", "alarm-clock", new Vector2(220, -40));

        board.btn_Replay = BoardButton(card.transform, "btn_Replay", "button_round_yellow", "counterclockwise-arrows-button", new Vector2(-280, -250), board, nameof(UI_WinOrLose.Replay));
        board.btn_Forward = BoardButton(card.transform, "btn_Forward", "button_round_green", "hud_arrow_next", new Vector2(0, -250), board, nameof(UI_WinOrLose.Forward));
        board.btn_Home = BoardButton(card.transform, "btn_Home", "button_round_blue", "house", new Vector2(280, -250), board, nameof(UI_WinOrLose.Home));
        return board;
    }

    /// <summary>A white pill with a picture and a number beside it; the number's object is returned.</summary>
    static GameObject Counter(Transform card, string name, string icon, Vector2 at)
    {
        var pill = SceneKit.Rect(name, card, Middle, at, new Vector2(380, 150));
        SceneKit.Image(pill, "panel_white", sliced: true, takesPresses: false);
        var pic = SceneKit.Rect("Icon", pill.transform, Middle, new Vector2(-110, 0), new Vector2(110, 110));
        SceneKit.Image(pic, icon, takesPresses: false);
        return SceneKit.Label("txt_" + name, pill.transform, "0", 84, Palette.Cocoa, Middle, new Vector2(60, 4), new Vector2(220, 130)).gameObject;
    }

    /// <summary>A round button hidden until the board shows it: its picture and pulse come on together.</summary>
    static GameObject BoardButton(Transform card, string name, string background, string icon, Vector2 at, UI_WinOrLose board, string method)
    {
        var b = SceneKit.Button(name, card, Middle, at, new Vector2(190, 190), background, icon, null, board, method);
        var bg = b.GetComponent<Image>()!;
        bg.type = ImageType.Simple;
        bg.preserveAspect = true;
        bg.enabled = false;
        var icn = b.transform.Find("Icon")!.GetComponent<Image>()!;
        icn.enabled = false;
        var pulse = b.gameObject.AddComponent<ZoomInOut>();
        pulse.floatStrength = 0.4f;
        pulse.enabled = false;
        return b.gameObject;
    }
}
