/*
 * Builds the title screen in one pass: camera and sound, then world pictures layered by their
 * order numbers (street -10, shops -5, foods 2), then a canvas holding the title board and the
 * play button. Nothing here runs per frame; endless tweens started during the build keep the foods
 * and the button moving. A press on the button goes to the UI_Play component, so that object is
 * made before the button that targets it.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Shell.Startup;

namespace Quorvane.Content;

/// <summary>The title screen: the game's name over the street, foods bobbing around, and a big play button to the street.</summary>
public static class EntryScene
{
    public const string Name = StreetScenes.Entry;

    [Scene(Name)]
    public static void Build()
    {
        SceneKit.MainCamera(Palette.Sky);
        SceneKit.Sound();

        var back = SceneKit.Picture("Street", "street_background", Vector3.Zero, 10f, order: -10);
        back.color = new Color(1f, 1f, 1f, 1f);
        // a row of shops behind the title
        float[] xs = { -6.6f, -2.2f, 2.2f, 6.6f };
        // Paired with xs by index, so both arrays need the same length.
        string[] shops = { "shop_front_pizza", "shop_front_donut", "shop_front_hotpot", "shop_front_bbq" };
        for (int i = 0; i < xs.Length; i++)
            SceneKit.Picture("Shop:" + shops[i], shops[i], new Vector3(xs[i], 0.9f, 0), 4.6f, order: -5).color = new Color(1, 1, 1, 0.9f);
        // The last number is a start delay: the dumpling waits 0.9 s, one whole upward leg, so it
        // sets off just as the pizza turns back down.
        foreach (var (art, x, y, d) in new[] { ("pizza", -6.8f, -3.3f, 0f), ("doughnut", -3.4f, -3.6f, 0.3f), ("hamburger", 3.4f, -3.6f, 0.6f), ("dumpling", 6.8f, -3.3f, 0.9f) })
        {
            var food = SceneKit.Picture("Food:" + art, art, new Vector3(x, y, 0), 1.4f, order: 2);
            food.transform.TweenMove(new Vector3(x, y + 0.3f, 0), 0.9f).SetDelay(d).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        var ui = SceneKit.Canvas("Canvas");
        var root = ui.transform;
        var board = SceneKit.Rect("Title board", root, new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(1100, 260));
        SceneKit.Image(board, "panel_white", new Color(1, 1, 1, 0.92f), sliced: true, takesPresses: false);
        // Offsets count from the board's centre, not the screen's.
        SceneKit.Label("Title", board.transform, "Quorvane Kitchen", 120, Palette.Tomato, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1060, 150));
        SceneKit.Label("Subtitle", board.transform, "Cook, serve and smile!", 52, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(0, -75), new Vector2(1060, 70));

        var play = new GameObject("Play").AddComponent<UI_Play>();
        play.clipClick = SoundCatalog.Effect("click");
        var button = SceneKit.Button("UI_Play", root, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(420, 190),
            "button_green", "play-button", "Play", play, nameof(UI_Play.Play));
        button.transform.TweenScale(new Vector3(1.06f, 1.06f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
