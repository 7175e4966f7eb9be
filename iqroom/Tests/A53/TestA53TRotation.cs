namespace Quorvane.IqRoom.Tests.A53;

/// <summary>
/// The turning of a placed star piece: two taps on it within half a second turn it to the next
/// angle of <see cref="AngelList"/> (round and round); once it sits as its point does, it stays.
/// </summary>
public class TestA53TRotation : Behaviour
{
    public const double DoubleTapSeconds = 0.5;

    public float[] AngelList = Array.Empty<float>();
    public int AngelIndex;
    public float TargetAngel;
    /// <summary>The w part of the point's rotation: with it a piece turned to the mirror angle (360° less the point's) is not taken for right.</summary>
    public float TargetAngelW = 1f;
    public bool Condition2Meeted;
    public bool canDoubleClick = true;
    public double t1, t2;

    protected override void Update()
    {
        if (!canDoubleClick || !Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverGameObject()) return;
        var cam = Camera.main;
        if (cam == null) return;
        var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
        if (hit.collider == null || hit.collider!.gameObject.name != gameObject.name) return;
        t2 = Time.realtimeSinceStartup;
        Log.Info("点击到了" + gameObject.name);
        if (t2 - t1 >= DoubleTapSeconds)
        {
            t1 = t2;
            return;
        }
        Log.Info("双击" + gameObject.name);
        if (AngelList.Length == 0) return;
        if (AngelIndex >= AngelList.Length) AngelIndex = 0;
        transform.rotation = Quat.Euler(0, 0, AngelList[AngelIndex]);
        if (CheckMeet())
        {
            Condition2Meeted = true;
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA53GameManager.TestA53GameManager_Check), gameObject);
            canDoubleClick = false;
        }
        AngelIndex++;
    }

    /// <summary>Whether the piece sits as its point does: the z and w parts of the two rotations agree.</summary>
    public bool CheckMeet()
    {
        var q = transform.rotation;
        if (MathF.Abs(q.Z - TargetAngel) <= 0.000001f && MathF.Abs(q.W - TargetAngelW) <= 0.000001f)
        {
            Log.Info("符合");
            return true;
        }
        Log.Info("不符合");
        return false;
    }
}
