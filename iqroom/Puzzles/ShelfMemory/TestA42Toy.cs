using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Puzzles.ShelfMemory;

/// <summary>A toy to put back: let go over a box it glides in and shows there; anywhere else it glides home.</summary>
public class TestA42Toy : IQDragPiece
{
    /// <summary>The toy's identity; -1 is never right.</summary>
    public int Number;
    public GameObject[] TargetBoxes = Array.Empty<GameObject>();
    public GameObject? TargetBox;

    protected override void Start()
    {
        base.Start();
        TargetBoxes = GameObject.FindGameObjectsWithTag(TestA42GameManager.BoxTag);
    }

    protected override void Released()
    {
        foreach (var box in TargetBoxes)
        {
            if (box == null || !Holds(box.GetComponent<BoxCollider2D>())) continue;
            TargetBox = box;
            StartCoroutine(MoveToTarget(transform.position, box.transform.position, GlideSeconds));
            return;
        }
        StartCoroutine(MoveObject(transform.position, originalPosition, GlideSeconds));
    }

    protected override void Arrived()
    {
        if (TargetBox == null) return;
        var picture = TargetBox!.GetComponent<SpriteRenderer>();
        var mine = GetComponent<SpriteRenderer>();
        if (picture != null)
        {
            picture!.enabled = true;
            if (mine != null) picture.sprite = mine!.sprite;
        }
        var item = TargetBox.GetComponent<TestA42ItemInShelf>();
        bool right = Number != -1 && item != null && item!.Number == Number;
        NotificationCenter.DefaultCenter().PostNotification(this, "TestA42GameManager_Right", right);
        Destroy(gameObject);
    }
}

/// <summary>A box of the shelf and the identity of the item it showed.</summary>
public class TestA42ItemInShelf : Behaviour
{
    public int Number;
}

/// <summary>A part of the shelf that only notes its contacts in the log.</summary>
public class TestA42ShelfBlock : Behaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision) => Log.Info("OnCollisionEnter2D");
    protected override void OnCollisionStay2D(Collision2D collision) => Log.Info("OnCollisionStay2D");
    protected override void OnCollisionExit2D(Collision2D collision) => Log.Info("OnCollisionExit2D");
}
