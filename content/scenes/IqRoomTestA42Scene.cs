using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.Puzzles.ShelfMemory;

namespace Quorvane.Content;

/// <summary>
/// Put the toys back (level 4): a shelf of six boxes, each with a toy in it, to remember for 30 s;
/// then the boxes empty one by one and the six toys wait beside the shelf. The child drags each toy
/// back into its own box. All six right wins; otherwise the right shelf is shown and it starts over.
/// </summary>
public static class IqRoomTestA42Scene
{
    public const string Name = TestA42GameManager.SceneName;
    public const string RightShelf = "RightShelf";
    /// <summary>The toys by number: their picture; box i of the shelf holds toy i.</summary>
    public static readonly string[] Toys = { "teddy-bear", "soccer-ball", "kite", "robot", "rocket", "yo-yo" };
    /// <summary>Where toy i waits once the boxes are empty (mixed up, beside the shelf).</summary>
    public static readonly int[] WaitOrder = { 3, 0, 5, 1, 4, 2 };
    public const float BoxSize = 2.1f, ToySize = 1.5f;

    /// <summary>The centre of box i of the shelf (three across, two high).</summary>
    public static Vector3 BoxAt(int i) => new((i % 3 - 1) * 2.6f - 2.4f, i < 3 ? 1.1f : -1.9f, 0);

    /// <summary>Where toy i waits beside the shelf (two across, three high).</summary>
    public static Vector3 ToyAt(int i)
    {
        int slot = Array.IndexOf(WaitOrder, i);
        return new Vector3(slot % 2 == 0 ? 3.1f : 5.1f, 1.4f - slot / 2 * 1.9f, -0.5f);
    }

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var manager = new GameObject("TestA42").AddComponent<TestA42GameManager>();
        manager.ClipVoiceError = SoundCatalog.Voice("wrong try again");

        var shelf = SceneKit.Picture("Shelf", "panel_wood", new Vector3(-2.4f, -0.4f, 2), 6.6f, null, -6);
        var size = shelf.sprite!.size;
        shelf.transform.localScale = new Vector3(8.4f / size.X, 6.6f / size.Y, 1);
        var right = new GameObject(RightShelf);
        for (int i = 0; i < Toys.Length; i++)
        {
            var back = SceneKit.Picture("BoxBack" + i, "panel_cream", BoxAt(i) + new Vector3(0, 0, 1), BoxSize, null, -4);
            var bs = back.sprite!.size;
            back.transform.localScale = new Vector3(2.3f / bs.X, 2.5f / bs.Y, 1);
            var box = SceneKit.Picture("Box" + i, Toys[i], BoxAt(i), ToySize, null, 3);
            box.gameObject.tag = TestA42GameManager.BoxTag;
            box.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(2.3f, 2.5f);
            box.gameObject.AddComponent<TestA42ItemInShelf>().Number = i;

            var shown = SceneKit.Picture("Right" + i, Toys[i], BoxAt(i) + new Vector3(0, 0, -1), ToySize, right.transform, 9);
            SceneKit.Picture("RightTick", "check-mark-button", new Vector3(0.8f, -0.85f, -0.1f), 0.7f, shown.transform, 10);
        }
        right.SetActive(false);
        manager.RightShelf = right;

        for (int i = 0; i < Toys.Length; i++)
        {
            var toy = SceneKit.Picture("Toy_" + Toys[i], Toys[i], ToyAt(i), ToySize, null, 6);
            toy.enabled = false;
            toy.gameObject.tag = TestA42GameManager.ToyTag;
            toy.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(ToySize, ToySize);
            toy.gameObject.AddComponent<TestA42Toy>().Number = i;
        }
        IqRoomDisplays.BuildB();
    }
}
