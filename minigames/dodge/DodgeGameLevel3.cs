/*
 * Schedules its waves in Awake and makes the targets under Enemys, at the places of the scene's
 * points. StartSpecies takes the first four points in order, Species1 the order GetRandom5 gives.
 * At turns an index into a place, or null for a missing point, which CreateEnemy3 skips.
 */
namespace Quorvane.MiniGames.Dodge;

/// <summary>The target level: four targets after 2 s, then ever larger waves every 5 s.</summary>
public class DodgeGameLevel3 : Behaviour
{
    public GameObject?[] _points = new GameObject?[6];
    public GameObject? _enemy3;
    public int _count;
    public GameObject? _enemys;

    protected override void Awake()
    {
        var t = transform.Find("Enemys");
        _enemys = t == null ? null : t!.gameObject;
        Invoke(nameof(StartSpecies), 2f);
        InvokeRepeating(nameof(Species1), 7f, 5f);
    }

    public void StartSpecies()
    {
        for (int i = 0; i < 4; i++) CreateEnemy3(At(i));
    }

    public void Species1()
    {
        var r = IndexRandomNum.GetRandom5(6);
        _count += 1;
        // Waves 1 and 2 bring four targets, 3 and 4 five, later ones six, so r needs six entries
        // from the fifth wave on.
        int n = _count <= 2 ? 4 : _count <= 4 ? 5 : 6;
        for (int i = 0; i < n; i++) CreateEnemy3(At(r[i]));
    }

    Vector3? At(int i)
    {
        var p = i >= 0 && i < _points.Length ? _points[i] : null;
        return p == null ? null : p!.transform.position;
    }

    public void CreateEnemy3(Vector3? point)
    {
        if (_enemys == null || _enemy3 == null || point is not Vector3 at) return;
        Instantiate(_enemy3!, at, Quaternion.Identity, _enemys!.transform);
    }
}
