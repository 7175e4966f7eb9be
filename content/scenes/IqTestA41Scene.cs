using Quorvane.IqRoom.Tests.A41;

namespace Quorvane.Content;

/// <summary>
/// A test frame with no puzzle of its own yet: its controller, a thinking face on a card, and the
/// display; the answer item is the way through.
/// </summary>
public static class IqTestA41Scene
{
    public const string Name = "Test_A_4_1";

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        new GameObject("TestA41").AddComponent<TestA41GameManager>();
        var canvas = IqRoomKit.Canvas("A41Board", 0);
        var card = IqRoomKit.Card("A41Card", canvas.transform, IqRoomKit.Centre, new Vector2(-80, -20), new Vector2(900, 620), "white");
        IqRoomKit.Picture("Thinking", card.transform, "thinking-face", IqRoomKit.Centre, new Vector2(-120, 40), 280);
        IqRoomKit.Picture("ToTheBulb", card.transform, "backhand-index-pointing-right", IqRoomKit.Centre, new Vector2(220, -40), 200);
        IqRoomDisplays.BuildA();
    }
}
