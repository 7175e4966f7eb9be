using Quorvane.Shell.Common;

namespace Quorvane.Shell.Street;

/// <summary>
/// The tap-the-walker variant: a tapped walker heads for the shop door at a steady pace, the other
/// walkers leave the street and the spawners stop.
/// </summary>
public class charactorEnterToShop : Behaviour
{
    public bool facingLeft;
    public AudioClip? clip;
    /// <summary>The shop door: its position and a box collider switched on for the walker.</summary>
    public GameObject? doorCurtain;
    public bool canInteract = true;
    public bool isPass;
    /// <summary>The object named "charactorCreator", found when this starts.</summary>
    public GameObject? charactorCreator;

    protected override void Start() => charactorCreator = GameObject.Find("charactorCreator");

    protected override void Update()
    {
        if (!canInteract || !Input.GetMouseButtonDown(0)) return;
        var cam = Camera.main;
        if (cam == null) return;
        var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
        if (hit.collider == null) return;
        var go = hit.collider!.gameObject;
        if (go.name != gameObject.name || go.tag != "Player") return;
        if (doorCurtain == null)
        {
            Log.Warning($"charactorEnterToShop on '{name}': no door");
            return;
        }

        ShellSound.Single(clip);
        var door = doorCurtain!.transform.position;
        var own = transform.position;
        isPass = facingLeft ? own.X - door.X <= 0 : own.X - door.X > 0;
        if (isPass)
        {
            var s = transform.localScale;
            transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
        var d = new Vector2(door.X - own.X, door.Y - own.Y);

        if (charactorCreator != null)
            foreach (var creator in charactorCreator!.GetComponentsInChildren<charactorCreator>(true))
                creator.enabled = false;
        foreach (var other in GameObject.FindGameObjectsWithTag("Player"))
            if (other.name != gameObject.name) Destroy(other);
        var box = doorCurtain.GetComponent<BoxCollider2D>();
        if (box != null) box!.enabled = true;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body!.velocity = 0.6f * d;
    }
}
