using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.Linking;

namespace Quorvane.Content;

/// <summary>
/// Linking the animals (level 8): four animals stand on the left and four dark shadows on the
/// right, turned the other way and in another order. The child pulls a line from each animal to
/// its shadow; a right line colours the shadow in. When all four are joined the lines go away and
/// the test is won.
/// </summary>
public static class IqRoomTestA21Scene
{
    public const string Name = "Test_A_2_1";
    public const string Finish = "GameManagerA21_Win";
    /// <summary>The animals top to bottom, and the row each one's shadow stands in.</summary>
    public static readonly (string animal, string art, int shadowRow)[] Animals =
    {
        ("Elephant", "elephant", 2), ("Giraffe", "giraffe", 0), ("Rabbit", "rabbit", 3), ("Penguin", "penguin", 1),
    };

    public static string AnimalName(string animal) => "Animal_" + animal;
    public static string ShadowName(string animal) => "Shadow_" + animal;

    [Scene(Name)]
    public static void Build()
    {
        var (test, left, right) = IqLinkBoardKit.Scene<GameManagerA21>(Finish, "TestA21");
        var answers = new List<SpriteRenderer>();
        for (int i = 0; i < Animals.Length; i++)
        {
            var (animal, art, row) = Animals[i];
            var voice = SoundCatalog.Voice(art);
            var a = IqLinkBoardKit.Shape(AnimalName(animal), art, IqLinkBoardKit.At(true, i), left, false, voice);
            var s = IqLinkBoardKit.Shape(ShadowName(animal), art, IqLinkBoardKit.At(false, row), right, true, voice, flip: true);
            IqLinkBoardKit.Pair(a, s);
            answers.Add(s.transform.Find("Image")!.GetComponent<SpriteRenderer>()!);
        }
        test.ImgAnswer = answers.ToArray();
        IqRoomDisplays.BuildB();
    }
}
