using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>
/// Runs a cutting scene as a row of steps, one food per step, chosen by the ordered flavour: each
/// "PizzaCutManager_CreateNext" clears the board and a second later brings the next step's food and
/// knife. After the last step it plays the finish and loads the next kitchen.
/// </summary>
public abstract class CutStepManager : Behaviour
{
    public const float StepDelay = 1f;
    public const float FinishDelay = 3.5f;

    public GameObject?[] Flavor1GOS = Array.Empty<GameObject?>();
    public GameObject?[] Flavor2GOS = Array.Empty<GameObject?>();
    public GameObject?[] Flavor1Knife = Array.Empty<GameObject?>();
    public GameObject?[] Flavor2Knife = Array.Empty<GameObject?>();
    public AudioClip? ClipFinish;
    public GameObject? ParticleFinish;
    public int step = 1;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "PizzaCutManager_CreateNext");

    protected override void Start() => StartCoroutine(StepRoutine());

    public void PizzaCutManager_CreateNext() => StartCoroutine(StepRoutine());

    /// <summary>The scene loaded after the last step.</summary>
    protected abstract string NextScene { get; }

    /// <summary>The food and knife arrays of a flavour, or none for a flavour this kitchen does not cook.</summary>
    protected virtual (GameObject?[] Foods, GameObject?[] Knives)? FlavorArrays(int flavor) => flavor switch
    {
        1 => (Flavor1GOS, Flavor1Knife),
        2 => (Flavor2GOS, Flavor2Knife),
        _ => null,
    };

    protected abstract IEnumerator StepRoutine();

    protected IEnumerator Step()
    {
        // the first flavour's array bounds the steps of every flavour
        if (step >= Flavor1GOS.Length)
        {
            SoundManager.Current?.PlaySingle(ClipFinish);
            if (ParticleFinish != null) Instantiate(ParticleFinish!);
            yield return new WaitForSeconds(FinishDelay);
            SceneManager.LoadScene(NextScene);
            yield break;
        }

        foreach (var old in GameObject.FindGameObjectsWithTag("Ingrediant")) Destroy(old);
        yield return new WaitForSeconds(StepDelay);

        if (FlavorArrays(GameDataPizza.FlavorID) is var (foods, knives))
        {
            Bring(foods, step);
            Bring(knives, step);
        }
        else Log.Warning($"{GetType().Name}: no food for the flavour {GameDataPizza.FlavorID}");
        step++;
    }

    static void Bring(GameObject?[] templates, int index)
    {
        // a shorter array than the first flavour's is a gap, as an empty element is
        var template = index < templates.Length ? templates[index] : null;
        if (template == null) return;
        var go = Instantiate(template!);
        go.name = go.name.Replace("(Clone)", "");
    }
}
