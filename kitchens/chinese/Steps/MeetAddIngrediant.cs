/*
 * Plays one seasoning of the meat each time MeetAddIngrediant_StartAdd is posted. ActionName,
 * changed by its own notification, picks the salt or sauce set of bottle, particles, sound and
 * overlay, which Start looks up by name. The coroutine then pours, fades the overlay in and posts
 * the bottle's name to Destroyer_Me.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Lifetime;

namespace Quorvane.Kitchens.Chinese.Steps;

/// <summary>
/// The meat being seasoned: a bottle dropped on it pours, the salt or the sauce shows on the meat in
/// four steps, and the bottle is removed ("Destroyer_Me" with its name).
/// </summary>
public class MeetAddIngrediant : Behaviour
{
    public const string AddSalt = "AddSalt";
    /// <summary>
    /// The waits add up to 2.2 s, so with PourWait the bottle's removal is posted about 3.1 s after
    /// the pour starts.
    /// </summary>
    static readonly (float Alpha, float Wait)[] Steps = { (0.3f, 0.7f), (0.5f, 0.5f), (0.8f, 0.5f), (1f, 0.5f) };
    public const float PourWait = 0.9f;

    public GameObject? PowderOnMeet, SauseOnMeet;
    public string ActionName = AddSalt;
    public string SaltBottleName = "SaltBottle", SauseBottleName = "SoySaurceBottle";
    public AudioClip? clipAddSalt, clipAddSause;
    public GameObject? goSaltBottle, goSauseBottle;
    public ParticleSystem? psAddSalt, psAddSause;
    public Animator? animatorSaltBottle, animatorSauseBottle;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(MeetAddIngrediant_StartAdd));
        hub.AddObserver(this, nameof(MeetAddIngrediant_RefreshActionName));
    }

    protected override void Start()
    {
        goSaltBottle = GameObject.Find(SaltBottleName);
        goSauseBottle = GameObject.Find(SauseBottleName);
        psAddSalt = StepKit.ParticlesOf(goSaltBottle);
        psAddSause = StepKit.ParticlesOf(goSauseBottle);
        // A bottle not found leaves its animator and particles null; the pour then skips those
        // effects but keeps its timing and still posts.
        animatorSaltBottle = goSaltBottle == null ? null : goSaltBottle!.GetComponent<Animator>();
        animatorSauseBottle = goSauseBottle == null ? null : goSauseBottle!.GetComponent<Animator>();
    }

    public void MeetAddIngrediant_RefreshActionName(Notification n) => ActionName = n.data as string ?? "";

    public void MeetAddIngrediant_StartAdd()
    {
        Log.Info("触发了");
        StartCoroutine(startAdd());
    }

    public IEnumerator startAdd()
    {
        // Anything other than AddSalt counts as sauce, even the empty name left by non-string
        // data. The choice is made before the first wait, so a later refresh does not alter a pour
        // under way.
        bool salt = ActionName == AddSalt;
        var overlay = StepKit.SpriteOf(salt ? PowderOnMeet : SauseOnMeet);
        var animator = salt ? animatorSaltBottle : animatorSauseBottle;
        var ps = salt ? psAddSalt : psAddSause;
        string bottle = salt ? SaltBottleName : SauseBottleName;
        var clip = salt ? clipAddSalt : clipAddSause;

        if (animator != null) animator!.SetTrigger("Pour");
        if (ps != null) ps!.Play();
        yield return new WaitForSeconds(PourWait);
        StepKit.Single(clip);
        foreach (var (alpha, wait) in Steps)
        {
            // White leaves the sprite's own colours as they are; only the opacity climbs, from 0.3
            // to 1.
            if (overlay != null) overlay!.color = new Color(1f, 1f, 1f, alpha);
            yield return new WaitForSeconds(wait);
        }
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(Destroyer.Destroyer_Me), bottle);
    }
}
