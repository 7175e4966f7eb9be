namespace Quorvane.MiniGames.Harvest;

/// <summary>
/// The bow, pulled like a slingshot: a press anywhere off the buttons takes hold of the string,
/// dragging aims the other way and pulls harder the further the finger goes, and letting go
/// shoots. The camera leans in while pulling. A new arrow is nocked half a second after a shot
/// while the bow may shoot.
/// </summary>
public class HarvestingFruitBow : Behaviour
{
    /// <summary>Drag distances are capped at this many world units.</summary>
    public const float MaxPull = 14f;

    public GameObject? _point;
    public GameObject? _prompt;
    public float _timer;
    public Transform? _firePoint;
    public GameObject? _arrow;
    public Vector3 _StartPos;
    public float _angle;
    public float _Dis;
    /// <summary>Turns the pointer into world points; it does not lean in with the main camera.</summary>
    public Camera? _camera;
    public bool _isarrow = true;
    public GameObject? _Quiver;

    protected override void Start()
    {
        _Quiver = GameObject.Find(HarvestingFruitManager.QuiverName);
        if (_camera == null) _camera = Camera.main;
    }

    bool Nocked => _firePoint != null && _firePoint!.gameObject.activeSelf;

    protected override void Update()
    {
        if (Time.timeScale == 0f) return;
        var cam = Camera.main;
        if (_firePoint == null || cam == null) return;
        float dt = Time.deltaTime;

        if (_timer >= 0.5f && !Nocked)
        {
            _timer = 0;
            if (_isarrow) _firePoint!.gameObject.SetActive(true);
            cam!.orthographicSize = 5f;
        }
        if (!Nocked)
        {
            _timer += dt;
            if (cam!.orthographicSize < 5f)
            {
                _Dis = 0;
                cam.orthographicSize = Math.Min(5f, cam.orthographicSize + 2f * dt);
            }
        }

        bool overUi = EventSystem.IsPointerOverGameObject();
        if (overUi) return;
        if (Input.GetMouseButtonDown(0)) Press();
        if (Input.GetMouseButton(0)) Hold(cam!, dt);
        if (Input.GetMouseButtonUp(0))
        {
            if (_prompt != null) _prompt!.SetActive(false);
            CreateArrow();
        }
    }

    Vector3 Pointer() => (_camera ?? Camera.main)!.ScreenToWorldPoint(Input.mousePosition);

    void Press()
    {
        AudioManager.Instance.PlayEffect("拉弓", false);
        if (_prompt != null) _prompt!.SetActive(true);
        if (_point != null)
        {
            var body = _point!.GetComponent<Rigidbody2D>();
            if (body != null) body!.simulated = false;
            foreach (var j in _point.GetComponents<DistanceJoint2D>()) j.enabled = false;
        }
        _StartPos = Pointer();
    }

    void Hold(Camera cam, float dt)
    {
        var p = Pointer();
        var d = (p - _StartPos).XY();
        _angle = UnsignedAngleFromUp(d);
        if (p.X > _StartPos.X) _angle = -_angle;
        _Dis = d.Length();
        if (_Dis > 0.4f)
            transform.rotation = Quaternion.Slerp(transform.rotation, Quat.Euler(0, 0, _angle), Math.Clamp(30f * dt, 0f, 1f));
        _Dis = Math.Min(_Dis, MaxPull);
        if (_prompt != null) _prompt!.transform.localScale = new Vector3(1, _Dis / 3f, 0);
        if (_point != null) _point!.transform.localPosition = new Vector3(0, _Dis / 20f, 0);
        _Dis /= 20f;
        cam.orthographicSize += (5f - _Dis - cam.orthographicSize) * 0.05f;
    }

    /// <summary>The angle in degrees, 0 to 180, between a direction and straight up.</summary>
    public static float UnsignedAngleFromUp(Vector2 d)
    {
        float len = d.Length();
        if (len < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(d.Y / len, -1f, 1f)) * HarvestingFruitArrow.RadToDeg;
    }

    /// <summary>Shoots when the bow may and the string was pulled far enough; the string goes back either way.</summary>
    public void CreateArrow()
    {
        if (_isarrow && _Dis > 0.2f && _arrow != null)
        {
            AudioManager.Instance.PlayEffect("箭", false);
            var quiver = _Quiver != null ? _Quiver!.transform : null;
            var go = Instantiate(_arrow!, quiver);
            var manager = HarvestingFruitManager.Instance;
            if (manager != null) manager!.AddArrow();
            go.transform.position = _firePoint!.position;
            _firePoint.gameObject.SetActive(false);
            _Dis = Math.Max(_Dis, 0.3f);
            var arrow = go.GetComponent<HarvestingFruitArrow>();
            if (arrow != null) arrow!.SetAngleAndPower(_angle - 90f, _Dis * 32f);
        }
        if (_point != null && _point!.transform.localPosition.Y > 0) _point.transform.localPosition = Vector3.Zero;
    }

    /// <summary>Shows or hides the nocked arrow, and lets the bow shoot or not.</summary>
    public void SetIsarrow(bool b)
    {
        if (_firePoint != null) _firePoint!.gameObject.SetActive(b);
        _isarrow = b;
    }

    /// <summary>A bubble took the bow: it glides there in half a second.</summary>
    public void Bubble(Vector3 pos) => transform.TweenMove(new Vector3(pos.X, pos.Y, transform.position.Z), 0.5f);
}
