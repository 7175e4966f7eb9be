using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// The board both decorating scenes share: each "DecorationBoard_UpdateStep" moves it to the next
/// step's layout through its own animation, and the post after the last step starts the finish.
/// </summary>
public abstract class DecorationBoardBase : Behaviour
{
    public const string StepName = "DecorationBoard_UpdateStep";

    /// <summary>The top layer, shown at the finish.</summary>
    public GameObject? BurgerTop;
    public GameObject? SparkParticle;
    public AudioClip? ClipSpark;
    public int step = 1;
    public Animator? animator;

    /// <summary>How many steps the board has.</summary>
    protected abstract int StepCount { get; }
    /// <summary>The flavour the customer ordered, from the holder of this board's restaurant.</summary>
    public abstract int OrderedFlavor { get; }
    protected abstract string ExitTrigger { get; }

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, StepName);

    protected override void Start() => animator = GetComponent<Animator>();

    public void DecorationBoard_UpdateStep()
    {
        if (step < StepCount) SetTrigger("BoardStep" + (step + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        else if (step == StepCount) StartCoroutine(StartFinish());
        step++;
    }

    void SetTrigger(string name)
    {
        if (animator != null) animator!.SetTrigger(name);
        else Log.Warning($"{GetType().Name} {gameObject.name}: no animation for \"{name}\"");
    }

    public IEnumerator StartFinish()
    {
        SetTrigger(ExitTrigger);
        yield return new WaitForSeconds(0.8f);

        if (BurgerTop != null)
        {
            var sr = BurgerTop!.GetComponent<SpriteRenderer>();
            if (sr != null) sr!.enabled = true;
        }
        if (SparkParticle != null) Instantiate(SparkParticle!);
        var sm = SoundManager.Current;
        if (sm != null && ClipSpark is not null) sm!.PlaySingle(ClipSpark);
        yield return new WaitForSeconds(FirstScore());

        yield return new WaitForSeconds(SecondScore());
        SceneManager.LoadScene(EatScene);
    }

    /// <summary>Works out the placing score; returns the wait before the next one.</summary>
    protected abstract float FirstScore();
    /// <summary>Works out the assembly score; returns the wait before the meal.</summary>
    protected abstract float SecondScore();
    protected abstract string EatScene { get; }

    /// <summary>Rounds to the nearest whole number, a half to the even one.</summary>
    public static int RoundEven(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>How many of the chosen layers are the ones the flavour expects; -1 for a flavour with no recipe.</summary>
    public static int Matches(int flavor, int[][] expected, params int[] choices)
    {
        if (flavor < 1 || flavor > expected.Length) return -1;
        int n = 0;
        for (int i = 0; i < choices.Length; i++) if (choices[i] == expected[flavor - 1][i]) n++;
        return n;
    }
}
