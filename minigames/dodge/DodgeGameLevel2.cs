namespace Quorvane.MiniGames.Dodge;

/// <summary>The bomb level: waves of bombs from six spawn points, by the bomb species the level kind asks for.</summary>
public class DodgeGameLevel2 : Behaviour
{
    /// <summary>Spawn points: 0 to 2 on the left, 3 to 5 their partners on the right.</summary>
    public Transform?[] _point = new Transform?[6];
    public GameObject? _enemy2;
    public GameObject? _enemys;
    public bool _playaudiobool = true;

    protected override void Awake()
    {
        var t = transform.Find("Enemys");
        _enemys = t == null ? null : t!.gameObject;
    }

    /// <summary>1: three rolling bombs a wave; 2: one bouncing bomb and then one rolling bomb at a time.</summary>
    public void SetSpecies(int index)
    {
        if (index == 1) InvokeRepeating(nameof(Species1), 2f, 5f);
        else if (index == 2) Invoke(nameof(Species2), 2f);
    }

    public void Species1()
    {
        if (Time.timeScale == 0f || _enemys == null) return;
        _playaudiobool = true;
        var r = IndexRandomNum.GetRandom(3);
        CreateEnemy2(Point(r[0]), 1);
        CreateEnemy2(Point(r[1]), 1);
        CreateEnemy2(Point(r[2] + 3), 1);
    }

    public void Species2()
    {
        _playaudiobool = true;
        var p = Point(0);
        if (p != null)
        {
            p!.position += new Vector3(2f, 0, 0);
            CreateEnemy2(p, 0);
            p.position -= new Vector3(2f, 0, 0);
        }
        InvokeRepeating(nameof(species2), 5f, 4f);
    }

    public void species2() => CreateEnemy2(Point(Rng.Range(0, 5)), 1);

    Transform? Point(int i) => i >= 0 && i < _point.Length ? _point[i] : null;

    public void CreateEnemy2(Transform? point, int species)
    {
        if (_enemys == null || _enemy2 == null || point == null) return;
        var bomb = Instantiate(_enemy2!, point!.position, Quaternion.Identity, _enemys!.transform);
        var b = bomb.GetComponent<DodgeGameEnemy2>();
        if (b != null) b!.SetSpecies(species);
        var look = bomb.transform.childCount > 0 ? bomb.transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;
        if (look == null) return;
        foreach (var part in new[] { "块主体", "炸弹阴影" })
        {
            var r = look!.FindPart(part);
            if (r != null) r!.TweenFade(1f, 2f);
        }
    }

    /// <summary>The first bomb of a wave that starts rolling plays the wave's sound.</summary>
    public void PlayAudio()
    {
        if (!_playaudiobool) return;
        _playaudiobool = false;
        AudioManager.Instance.PlayEffect("move", false);
    }
}
