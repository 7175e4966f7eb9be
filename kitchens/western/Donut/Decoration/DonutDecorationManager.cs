using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Runs the decoration table in two steps: the first "DonutDecorationManager_Step" (the glaze is
/// done) hides the next button and brings the candy rack in; the second (next tapped) celebrates
/// and opens the donut restaurant 1.5 s later. Any later step only plays its sound.
/// </summary>
public class DonutDecorationManager : Behaviour
{
    public const string StepName = "DonutDecorationManager_Step";
    public const string RackTrigger = "Step2";
    public const string NextScene = RestaurantRoads.Donut.Eat;
    public const float LeaveSeconds = 1.5f;

    public int CurrentStep = 1;
    /// <summary>The candy rack, with its animation controller.</summary>
    public GameObject? Rack;
    public AudioClip? ClipBuu;
    public AudioClip? ClipWin;
    public GameObject? ParticleWin;
    public GameObject? NextButton;

    protected override void Start() => NotificationCenter.DefaultCenter().AddObserver(this, StepName);

    public void DonutDecorationManager_Step()
    {
        Play(ClipBuu);
        int step = CurrentStep;
        CurrentStep++;
        if (step == 1)
        {
            if (NextButton != null) NextButton!.SetActive(false);
            var animator = Rack == null ? null : Rack!.GetComponent<Animator>();
            if (animator != null) animator!.SetTrigger(RackTrigger);
            else Log.Warning("DonutDecorationManager: the rack has no animator to bring it in");
        }
        else if (step == 2)
        {
            StartCoroutine(GoToNext());
        }
    }

    public IEnumerator GoToNext()
    {
        if (ParticleWin != null) Instantiate(ParticleWin!, transform.position, Quaternion.Identity);
        Play(ClipWin);
        yield return new WaitForSeconds(LeaveSeconds);
        SceneManager.LoadScene(NextScene);
    }

    static void Play(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle(clip);
    }
}
