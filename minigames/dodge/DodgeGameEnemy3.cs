/*
 * Takes a target through a chain of steps: Start fades it in and schedules Warning, the end of the
 * warning animation calls OnFightBack, and that reports a strike to DodgeGameUI. Shoot can break
 * the chain at any point by clearing _isDes. Without a skeleton the next step follows at once.
 */
namespace Quorvane.MiniGames.Dodge;

/// <summary>A target: it fades in, waits, warns and then strikes back, unless the laser hits it first.</summary>
public class DodgeGameEnemy3 : Behaviour
{
    public const string Shadow = "阴影", RightEye = "右眼", LeftEye = "左眼", Alarm = "警告";

    public SkeletonAnimation? _enemyDB;
    /// <summary>Seconds before its warning.</summary>
    public float _time = 4f;
    public GameObject? _child;
    /// <summary>
    /// True while the target can still act; once Shoot clears it, a warning or strike already on
    /// its way returns early.
    /// </summary>
    public bool _isDes = true;

    protected override void Start()
    {
        _child = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        _enemyDB = _child == null ? null : _child!.GetComponent<SkeletonAnimation>();
        Fade(2f, Shadow, RightEye, LeftEye);
        Invoke(nameof(Warning), _time);
    }

    void Fade(float seconds, params string[] parts)
    {
        if (_enemyDB == null) return;
        foreach (var part in parts)
        {
            var r = _enemyDB!.FindPart(part);
            if (r != null) r!.TweenFade(1f, seconds);
        }
    }

    public void Warning()
    {
        if (!_isDes || Time.timeScale == 0f) return;
        var e = _enemyDB == null ? null : _enemyDB!.SetAnimation(0, "Warning", false);
        Fade(0.1f, RightEye, LeftEye, Alarm);
        if (e != null) e.Complete += _ => OnFightBack("complete", null);
        else OnFightBack("complete", null);
    }

    public void OnFightBack(string type, object? eventObject)
    {
        if (!_isDes || Time.timeScale == 0f) return;
        if (_enemyDB != null) _enemyDB!.SetAnimation(0, "FightBack", true);
        Fade(0.1f, RightEye, LeftEye);
        var ui = DodgeGameUI.Find();
        // The argument only selects the overload for strikes, apart from the one for a dead
        // player; its value is not read.
        if (ui != null) ui!.SetAgainUI(1);
        Log.Info("失败");
    }

    /// <summary>Hit by the laser or by the end of the level: it plays its hit animation and is gone.</summary>
    public void Shoot()
    {
        _isDes = false;
        Log.Info("_isDes " + _isDes);
        var box = GetComponent<BoxCollider2D>();
        // With the collider gone, later laser rays pass the target while its hit animation plays.
        if (box != null) Destroy(box);
        var e = _enemyDB == null ? null : _enemyDB!.SetAnimation(0, "Hit", false);
        // The level can destroy its enemies before the animation ends, hence the check in the
        // callback.
        if (e != null) e.Complete += _ => { if (this != null) Destroy(gameObject); };
        else Destroy(gameObject);
    }
}
