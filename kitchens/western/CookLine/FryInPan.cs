using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// Lets the frying meat be nudged about the pan: once it lands it carries a real body that the
/// flipper can bump, the pan's rim holds it in, and should a hard shove squeeze it past the rim
/// it is put back inside.
/// </summary>
public class FryInPan : Behaviour
{
    /// <summary>How far from the pan's middle the meat's middle may go.</summary>
    public float Reach = 1.2f;
    public float Damping = 8f;

    bool _frying;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "CookingFood_StartCook");

    public void CookingFood_StartCook()
    {
        if (_frying) return;
        _frying = true;
        var body = GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = 0f;
        body.freezeRotation = true;
        body.linearDamping = Damping;
    }

    protected override void LateUpdate()
    {
        if (!_frying || transform.parent == null) return;
        var centre = transform.parent.position;
        var off = (transform.position - centre).XY();
        if (off.Length() <= Reach) return;
        var inside = centre.XY() + Vector2.Normalize(off) * Reach;
        transform.position = new Vector3(inside, transform.position.Z);
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.velocity = Vector2.Zero;
    }
}
