/*
 * Drives one bomb from Update, which first removes it when it is far off the field and then hands
 * the frame to Bounce or Roll by species. DodgeGameLevel2 creates the bomb and calls SetSpecies;
 * Start picks the sideways direction from the side it stands on. Bounce runs on the _colltime
 * clock, Roll on the _time fuse.
 */
namespace Quorvane.MiniGames.Dodge;

/// <summary>
/// A bomb. Species 0 bounces about the field and is harmful in a 15-second cycle; species 1 burns
/// its fuse for 3 s and then rolls across at 8 units a second, gone beyond x ±15.
/// </summary>
public class DodgeGameEnemy2 : Behaviour
{
    public bool _isStart = true;
    public float _speedX, _speedY;
    public int _species;
    public SkeletonAnimation? _enemyDB;
    public bool _isDBplay = true;
    public float _time = 6f;
    public float _colltime;

    public void SetSpecies(int species) => _species = species;

    protected override void Start()
    {
        _speedY = 4f;
        _speedX = transform.localPosition.X < 0f ? 2f : -2f;
        _enemyDB = transform.childCount > 0 ? transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;
    }

    protected override void Update()
    {
        if (Time.timeScale == 0f) return;
        float dt = Time.deltaTime;
        if (MathF.Abs(transform.position.X) > 15f)
        {
            Destroy(gameObject);
            return;
        }
        if (_species == 0) Bounce(dt);
        else if (_species == 1) Roll(dt);
    }

    void Bounce(float dt)
    {
        _colltime += dt;
        var box = GetComponent<BoxCollider2D>();
        if (box != null)
        {
            // Outside these two windows the collider keeps its last state: switched on at 5 s it
            // stays on until 8 s, and switched off then it stays off past the wrap at 15 s.
            if (_colltime >= 5f && _colltime < 6f) box!.enabled = true;
            else if (_colltime >= 8f && _colltime < 15f) box!.enabled = false;
        }
        if (_colltime >= 15f) _colltime = 0f;

        var p = transform.localPosition;
        // The sign is forced, not flipped, so a bomb still past the limit on the next frame keeps
        // heading back in.
        if (p.Y >= 2f) _speedY = -MathF.Abs(_speedY);
        else if (p.Y < -2.5f) _speedY = MathF.Abs(_speedY);
        p.Y += _speedY * dt;
        if (p.X > 4f) _speedX = -MathF.Abs(_speedX);
        else if (p.X < -4f) _speedX = MathF.Abs(_speedX);
        p.X += _speedX * dt;
        transform.localPosition = p;
    }

    void Roll(float dt)
    {
        // The fuse drains 2 a second, so 6 lasts 3 s.
        _time -= 2f * dt;
        if (_time > 0f) return;
        if (_isDBplay)
        {
            _isDBplay = false;
            // Bombs are made under the level's Enemys child, which puts the level two parents up.
            var level = transform.parent == null ? null : transform.parent!.parent;
            var bombs = level == null ? null : level!.GetComponent<DodgeGameLevel2>();
            if (bombs != null) bombs!.PlayAudio();
            if (_enemyDB != null) _enemyDB!.SetAnimation(0, "Hit2", true);
        }
        var p = transform.localPosition;
        p.X += 4f * _speedX * dt;
        transform.localPosition = p;
    }
}
