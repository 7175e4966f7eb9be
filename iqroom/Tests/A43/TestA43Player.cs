using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Tests.A43;

/// <summary>
/// A figure of the formula test: let go inside a slot of its own type it glides in and ends the
/// puzzle (all figures go, the slots freeze); anywhere else it glides home.
/// </summary>
public class TestA43Player : IQDragPiece
{
    public const string SlotTag = "Finish";

    public int PlayerType;
    public GameObject[] GoFinisihes = Array.Empty<GameObject>();
    public GameObject? TargetBox;

    protected override void Start()
    {
        base.Start();
        GoFinisihes = GameObject.FindGameObjectsWithTag(SlotTag);
    }

    protected override void Released()
    {
        foreach (var slot in GoFinisihes)
        {
            if (slot == null) continue;
            var answer = slot.GetComponent<TestA43Answer>();
            if (answer == null || answer!.AnswerType != PlayerType || !Holds(slot.GetComponent<BoxCollider2D>())) continue;
            TargetBox = slot;
            StartCoroutine(MoveToTarget(transform.position, slot.transform.position, GlideSeconds));
            return;
        }
        TestA1OptionObject_MoveBack();
    }

    protected override void Arrived()
    {
        var slot = TargetBox!;
        var picture = slot.GetComponent<SpriteRenderer>();
        if (picture != null)
        {
            picture!.enabled = true;
            picture.sprite = GetComponent<SpriteRenderer>()?.sprite;
        }
        enabled = false;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA43GameManager.TestA43GameManager_Finish), slot);
        foreach (var figure in GameObject.FindGameObjectsWithTag(TestA43Answer.FigureTag)) Destroy(figure);
        foreach (var other in GoFinisihes)
        {
            var answer = other != null ? other.GetComponent<TestA43Answer>() : null;
            if (answer != null) answer!.enabled = false;
        }
    }
}
