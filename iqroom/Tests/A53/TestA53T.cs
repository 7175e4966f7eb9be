using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Tests.A53;

/// <summary>
/// A piece of the star puzzle. While dragged it takes the size <see cref="DragSize"/>; let go on a
/// free point of its own kind (the targets tagged <see cref="Tag"/>) it glides there and locks, and
/// its double-tap turning starts; anywhere else it glides home. On every release it takes its own
/// size back.
/// </summary>
public class TestA53T : IQDragPiece
{
    public string Tag = "";
    public float DragSize = 0.5f;
    public float OriginalSize;
    public bool HasMoved;
    public bool Condition1Meeted;
    public GameObject? goTarget;

    protected override bool LogsGlides => false;

    protected override bool CanFollow => !HasMoved;

    protected override void Start()
    {
        base.Start();
        OriginalSize = transform.localScale.X;
    }

    protected override void Followed() => transform.localScale = new Vector3(DragSize, DragSize, DragSize);

    protected override void Released()
    {
        transform.localScale = new Vector3(OriginalSize, OriginalSize, OriginalSize);
        if (HasMoved) return;
        foreach (var target in GameObject.FindGameObjectsWithTag(Tag))
        {
            goTarget = target;
            var point = target.GetComponent<TestA53StarPiece>();
            if (point == null || point!.HasMatched || !Holds(target.GetComponent<PolygonCollider2D>())) continue;
            StartCoroutine(MoveToTarget(transform.position, target.transform.position, GlideSeconds));
            return;
        }
        TestA1OptionObject_MoveBack();
    }

    protected override void Arrived()
    {
        HasMoved = true;
        Condition1Meeted = true;
        var target = goTarget!;
        var turn = GetComponent<TestA53TRotation>();
        if (turn != null)
        {
            turn!.enabled = true;
            turn.TargetAngel = target.transform.rotation.Z;
            turn.TargetAngelW = target.transform.rotation.W;
        }
        var point = target.GetComponent<TestA53StarPiece>();
        if (point != null) point!.HasMatched = true;
        var outline = target.GetComponent<PolygonCollider2D>();
        if (outline != null) outline!.enabled = false;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA53GameManager.TestA53GameManager_Check), gameObject);
        enabled = false;
    }
}
