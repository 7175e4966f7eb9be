namespace Quorvane.MiniGames.Dodge;

/// <summary>
/// The root of every dodge level: finds its player and its enemy container, and when the countdown
/// ends makes every enemy explode; the win panel follows one second after the first explosion ends.
/// </summary>
public class DodgeGameLevel : Behaviour
{
    public GameObject? _player, _enemys;
    /// <summary>The explosion made at each enemy.</summary>
    public GameObject? _texiao;
    public GameObject? _child;

    bool _winScheduled;

    protected override void Awake()
    {
        _player = Child("Player");
        _enemys = Child("Enemys");
    }

    GameObject? Child(string n)
    {
        var t = transform.Find(n);
        return t == null ? null : t!.gameObject;
    }

    /// <summary>The level's time is up: every enemy plays its hit animation and explodes.</summary>
    public void Victory()
    {
        AudioManager.Instance.PlayEffect("explode", false);
        if (_enemys == null || _enemys!.transform.childCount == 0)
        {
            ScheduleWin();
            if (_enemys != null) Destroy(_enemys);
            return;
        }
        var enemies = new List<Transform>();
        for (int i = 0; i < _enemys.transform.childCount; i++) enemies.Add(_enemys.transform.GetChild(i));
        foreach (var enemy in enemies)
        {
            var target = enemy.GetComponent<DodgeGameEnemy3>();
            if (target != null) target!.Shoot();
            if (enemy.childCount == 0) continue;
            var look = enemy.GetChild(0);
            _child = look.gameObject;
            PlayerCollider(false);
            var skeleton = look.GetComponent<SkeletonAnimation>();
            var hit = skeleton == null ? null : skeleton!.SetAnimation(0, "Hit", false);
            if (hit != null) hit.Complete += n => OnDes(n, null);
            else OnDes("complete", null);
            Explosion(look.position);
        }
    }

    void PlayerCollider(bool on)
    {
        var c = _player == null ? null : _player!.GetComponent<CircleCollider2D>();
        if (c != null) c!.enabled = on;
    }

    void Explosion(Vector3 at)
    {
        if (_texiao == null) return;
        var fx = Instantiate(_texiao!, at, Quaternion.Identity);
        var ps = fx.GetComponent<ParticleSystem>();
        if (ps != null) ps!.Play();
    }

    /// <summary>An enemy's hit animation ended: the win comes one second later, and the enemies go.</summary>
    public void OnDes(string type, object? eventObject)
    {
        ScheduleWin();
        if (_enemys != null) Destroy(_enemys);
    }

    // however many enemies explode, a level is won once
    void ScheduleWin()
    {
        if (_winScheduled) return;
        _winScheduled = true;
        Invoke(nameof(SetnextUI), 1f);
    }

    public void SetnextUI()
    {
        AudioManager.Instance.PlayEffect("win", false);
        var ui = DodgeGameUI.Find();
        if (ui != null) ui!.SetnextUI();
    }
}
