using Quorvane.Foundation.Messaging;
using Quorvane.IqRoom.List;

namespace Quorvane.Content;

/// <summary>
/// A test of our own that stands in for every test of the list not built yet: a puzzle piece and
/// one big green button that solves it, inside either display. Tests at odd positions of the list
/// stand in on the first display, those at even positions on the second.
/// </summary>
public static class IqRoomStandInScene
{
    public const string NameA = "IQTest StandIn A", NameB = "IQTest StandIn B";
    public const string SolveButton = "StandInSolve";

    [Scene(NameA)]
    public static void BuildA() => Build(first: true);

    [Scene(NameB)]
    public static void BuildB() => Build(first: false);

    static void Build(bool first)
    {
        IqRoomKit.Room();
        var canvas = IqRoomKit.Canvas("StandInTest", 0);
        var test = canvas.gameObject.AddComponent<StandInTest>();
        var card = IqRoomKit.Card("StandInCard", canvas.transform, IqRoomKit.Centre, new Vector2(-80, -20), new Vector2(900, 620), "white");
        IqRoomKit.Picture("Puzzle", card.transform, "puzzle-piece", IqRoomKit.Centre, new Vector2(0, 110), 260);
        var solve = IqRoomKit.Button(SolveButton, card.transform, IqRoomKit.Centre, new Vector2(0, -180), new Vector2(360, 180), "green", "check-mark-button", null, test, nameof(StandInTest.Solve));
        solve.gameObject.AddComponent<Quorvane.Foundation.Motion.ZoomInOut>();
        if (first) IqRoomDisplays.BuildA();
        else IqRoomDisplays.BuildB();
    }

    /// <summary>The scene names of the built-in list that no real test scene answers yet get the stand-in.</summary>
    public static int FillMissing()
    {
        var doc = XmlData.FromText(HelperXML2.BuiltInText, "built-in IQ test list");
        int n = 0, position = 0;
        foreach (var node in XmlData.SelectNodes(doc, "/Groupsss/Item/SceneNames"))
        {
            position++;
            var scene = node.InnerText;
            if (SceneRegistry.Contains(scene)) continue;
            bool first = position % 2 == 1;
            SceneRegistry.Register(scene, first ? BuildA : BuildB);
            n++;
        }
        return n;
    }

    /// <summary>The stand-in test: solved by one press, announced once.</summary>
    public sealed class StandInTest : Behaviour
    {
        bool _solved;

        public void Solve()
        {
            if (_solved) return;
            _solved = true;
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Play);
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
        }
    }
}
