/*
 * Runs as one coroutine: Start fixes the aim and launches the loop, and each pass waits, then
 * throws. The stop message, posted by a StabHead once its slots are full, only raises a flag that
 * the loop reads between throws. BBQIngrediant retags a piece when it is caught, so the closing
 * sweep by tag passes over those on the skewer.
 */
using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// Throws a random piece of the ordered flavour across the grill every 2 s, towards the object
/// named <see cref="TargetPosName"/>. Told to stop, it makes the throw it is waiting for, clears
/// every object tagged "Shop" (the pieces still flying) and ends.
/// </summary>
public class BBQIngrediantEmitter : Behaviour
{
    public const string StopName = "BBQIngrediantEmitter_StopEmitter";
    public const string FlyingTag = "Shop";
    public const float ThrowInterval = 2f;

    public GameObject?[] Flavor1Ingrediants = Array.Empty<GameObject?>();
    public GameObject?[] Flavor2Ingrediants = Array.Empty<GameObject?>();
    public string TargetPosName = "";
    public GameObject? TargetPos;
    public float ForceMin = 1f, ForceMax = 1f;
    public float RotateForceMin = 1f, RotateForceMax = 1f;
    public AudioClip? ClipEmitter;
    public bool pause;
    public Vector3 ForceDirection;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, StopName);

    protected override void Start()
    {
        TargetPos = GameObject.Find(TargetPosName);
        if (TargetPos == null)
        {
            Log.Warning($"BBQIngrediantEmitter {gameObject.name}: no object named \"{TargetPosName}\" to throw towards");
            return;
        }
        // Taken once and not normalised, so distance adds to the strength: an offset of (3, 4)
        // with a drawn force of 2 gives an impulse of (6, 8).
        ForceDirection = TargetPos!.transform.position - transform.position;
        StartCoroutine(StartEmitter());
    }

    /// <summary>
    /// Raised 0.5 s into a wait, the flag is seen 1.5 s later, after one more throw; nothing lowers
    /// it again.
    /// </summary>
    public void BBQIngrediantEmitter_StopEmitter() => pause = true;

    public IEnumerator StartEmitter()
    {
        // Chosen once for the whole run; any flavour other than 2 gets the first list.
        var list = GameDataPizza.FlavorID == 2 ? Flavor2Ingrediants : Flavor1Ingrediants;
        while (!pause)
        {
            yield return new WaitForSeconds(ThrowInterval);
            Throw(list);
        }
        foreach (var go in GameObject.FindGameObjectsWithTag(FlyingTag)) Destroy(go);
    }

    void Throw(GameObject?[] list)
    {
        if (list.Length == 0) return;
        var template = list[Rng.Range(0, list.Length)];
        if (template == null)
        {
            // An empty entry costs this turn only, and the loop draws again after the next
            // interval.
            Log.Warning($"BBQIngrediantEmitter {gameObject.name}: an empty entry in the list of pieces");
            return;
        }
        var piece = Instantiate(template!, transform.position, Quaternion.Identity);
        piece.name = piece.name.Replace("(Clone)", "");
        var body = piece.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body!.AddForce(new Vector2(ForceDirection.X, ForceDirection.Y) * Rng.Range(ForceMin, ForceMax), ForceMode2D.Impulse);
            body.AddTorque(Rng.Range(RotateForceMin, RotateForceMax));
        }
        SoundManager.Current?.PlaySingle(ClipEmitter);
    }
}
