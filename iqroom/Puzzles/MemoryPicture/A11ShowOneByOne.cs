/*
 * On its notification, a coroutine switches off the pictures' sprite renderers, switches them on
 * again in array order, then spawns the closing burst.
 */
namespace Quorvane.IqRoom.Puzzles.MemoryPicture;

/// <summary>The solution: its pictures hide, then come back one by one, and a burst follows the last.</summary>
public class A11ShowOneByOne : Behaviour
{
    public GameObject?[] Objects = Array.Empty<GameObject?>();
    public GameObject? ParticleFinish;
    public float ShowInterval = 0.3f;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "ShowOneByOne_StartShow");

    public void ShowOneByOne_StartShow() => StartCoroutine(Show());

    IEnumerator Show()
    {
        foreach (var o in Objects) SetShown(o, false);
        yield return new WaitForSeconds(0.8f);
        foreach (var o in Objects)
        {
            // The wait precedes each picture, so four entries at 0.3 s end 0.8 + 4 × 0.3 = 2.0 s
            // after the start; a null entry still takes its turn.
            yield return new WaitForSeconds(ShowInterval);
            SetShown(o, true);
        }
        var cam = Camera.main;
        if (ParticleFinish == null || cam == null) yield break;
        var at = cam!.transform.position;
        Instantiate(ParticleFinish!, new Vector3(at.X, at.Y, 0), Quaternion.Identity);
    }

    static void SetShown(GameObject? o, bool shown)
    {
        // Toggles the renderer alone, leaving the object active.
        var sr = o != null ? o!.GetComponent<SpriteRenderer>() : null;
        if (sr != null) sr!.enabled = shown;
    }
}
