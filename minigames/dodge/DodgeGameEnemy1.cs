/*
 * Steps one rolling, hopping robot from Update, which stands still while time is stopped. The
 * sideways run and the hop are independent: one flips _moveXspeed at the bounds, the other changes
 * _moveYspeed by gravity and landing. Start gives the first hop its speed.
 */
namespace Quorvane.MiniGames.Dodge;

/// <summary>A cat robot: rolls in from the side, then bounces between x −5 and +5, hopping with gravity.</summary>
public class DodgeGameEnemy1 : Behaviour
{
    public const float Bound = 5f, Gravity = 25f;

    public float _moveXspeed = 3f;
    public float _rotationspeed;
    public float _moveYspeedmax = 10f;
    public float _moveYspeed;
    /// <summary>
    /// False until the robot has first been inside the bounds, so one placed beyond ±5 is not
    /// turned round while it rolls in.
    /// </summary>
    public bool _isStart;
    public GameObject? _shadow;
    public Vector3 _shadowPos;

    protected override void Start() => _moveYspeed = _moveYspeedmax;

    protected override void Update()
    {
        if (Time.timeScale == 0f) return;
        float dt = Time.deltaTime;
        var pos = transform.position;
        if (_shadow != null)
        {
            _shadowPos = _shadow!.transform.position;
            _shadowPos.X = pos.X;
            _shadow.transform.position = _shadowPos;
        }
        if (MathF.Abs(pos.X) < Bound) _isStart = true;

        // the spin grows once a frame, as the robot rolls
        _rotationspeed += _moveXspeed;
        transform.localEulerAngles = new Vector3(0, 0, -_rotationspeed);

        var local = transform.localPosition;
        local.X += _moveXspeed * dt;
        transform.localPosition = local;
        if (MathF.Abs(transform.position.X) > Bound && _isStart) _moveXspeed = -_moveXspeed;

        if (transform.position.Y > 0f) _moveYspeed -= Gravity * dt;
        if (transform.localPosition.Y < 0f)
        {
            AudioManager.Instance.PlayEffect("land", false);
            // Landing restores the full speed, so hops do not die down: 10 against gravity 25
            // climbs about 10² / (2 · 25) = 2 units.
            _moveYspeed = _moveYspeedmax;
        }
        local = transform.localPosition;
        local.Y += _moveYspeed * dt;
        transform.localPosition = local;
    }
}
