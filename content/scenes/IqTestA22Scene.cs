using Quorvane.Content.Sound;
using Quorvane.IqRoom.Tests.A22;

namespace Quorvane.Content;

/// <summary>
/// Two questions in turn, each a picture on top and four animals to choose from: which one flies
/// (the bird), then which one swims (the fish). A wrong animal only says its name; the right one
/// tells about itself and the next question comes, and the second right one wins.
/// </summary>
public static class IqTestA22Scene
{
    public const string Name = "Test_A_2_2";
    public const string Panel1 = "A22Panel1", Panel2 = "A22Panel2";

    /// <summary>The choices of each panel (object name, picture), the right one first in the list of answers.</summary>
    public static readonly (string name, string art)[] Fly = { ("Fly_Dog", "dog-face"), ("Fly_Bird", "bird"), ("Fly_Fish", "fish"), ("Fly_Turtle", "turtle") };
    public static readonly (string name, string art)[] Swim = { ("Swim_Cat", "cat-face"), ("Swim_Rabbit", "rabbit-face"), ("Swim_Bird", "bird"), ("Swim_Fish", "fish") };
    public const string FlyAnswer = "Fly_Bird", SwimAnswer = "Swim_Fish";

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var manager = new GameObject("TestA22").AddComponent<TestA22GameManager>();
        manager.CvsPhase1 = Panel(Panel1, 1, "blue", "谁会飞？", new[] { "cloud", "red-question-mark" }, Fly, FlyAnswer, "bird_flies");
        manager.CvsPhase2 = Panel(Panel2, 2, "purple", "谁会游泳？", new[] { "water-wave", "red-question-mark" }, Swim, SwimAnswer, "fish_swims");
        IqRoomDisplays.BuildA();
    }

    static Canvas Panel(string name, int order, string colour, string words, string[] question, (string name, string art)[] choices, string answer, string description)
    {
        var canvas = IqRoomKit.Canvas(name, order);
        IqTestChoiceKit.Question(name + "Question", canvas.transform, colour, words, question);
        for (int i = 0; i < choices.Length; i++)
        {
            var (choice, art) = choices[i];
            var (item, picture) = IqTestChoiceKit.Choice<TestA22Item>(choice, canvas.transform, new Vector2((i - 1.5f) * 280 - 60, -210), 250, art);
            item.Child = picture.gameObject;
            item.IsAnswer = choice == answer;
            item.ClipName = SoundCatalog.Voice(art);
            item.ClipDescription = SoundCatalog.Voice(description);
        }
        return canvas;
    }
}
