using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Street;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// Runs the topping table step by step: each "AddPizzaManager_CreateNext" clears what is left of
/// the last step, brings in the ordered flavour's next template and, from step 3 on, lights that
/// step's circles and tells the counter. Past the last template it shows the first two hearts and
/// moves on to the oven.
/// </summary>
public class AddPizzaManager : Behaviour
{
    public const string CreateNext = "AddPizzaManager_CreateNext";
    public const string NextScene = RestaurantRoads.Pizza.Stove;
    public const int FirstToppingStep = 3;
    public const float HeartPause = 2f;

    /// <summary>Step templates of flavours 1, 2 and 3 by step number; element 0 is never used.</summary>
    public GameObject?[] Ingrediants1 = Array.Empty<GameObject?>();
    public GameObject?[] Ingrediants2 = Array.Empty<GameObject?>();
    public GameObject?[] Ingrediants3 = Array.Empty<GameObject?>();
    /// <summary>Per step number, the circle hint lit while the step runs.</summary>
    public GameObject?[] CircleTips = Array.Empty<GameObject?>();
    public AudioClip? ClipSuccess;
    public GameObject? SuccessParticle;

    bool _closing;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, CreateNext);

    protected override void Start() => AddPizzaManager_CreateNext();

    /// <summary>The templates of the ordered flavour; anything but 2 or 3 is the first flavour.</summary>
    public GameObject?[] FlavourTemplates => GameDataPizza.FlavorID switch
    {
        2 => Ingrediants2,
        3 => Ingrediants3,
        _ => Ingrediants1,
    };

    public void AddPizzaManager_CreateNext()
    {
        GameDataPizza.PizzaStep += 1;
        int step = GameDataPizza.PizzaStep;
        var templates = FlavourTemplates;
        if (step >= templates.Length)
        {
            // one closing is enough: a late post must not show the hearts twice or skip the oven's heart
            if (!_closing)
            {
                _closing = true;
                StartCoroutine(CalculateScore());
            }
            return;
        }

        foreach (var left in GameObject.FindGameObjectsWithTag("Ingrediant")) Destroy(left);

        var template = templates[step];
        if (template != null)
        {
            var made = Instantiate(template!);
            made.name = made.name.Replace("(Clone)", "", StringComparison.Ordinal);
        }
        else Log.Warning($"AddPizzaManager: no template for step {step} of flavour {GameDataPizza.FlavorID}");

        if (step >= FirstToppingStep)
        {
            AddPizzaManager_EnableCircle();
            NotificationCenter.DefaultCenter().PostNotification(this, "UI_Stars_UpdateIngediant", step);
        }
    }

    /// <summary>Moves the circle hint from the last step to this one.</summary>
    public void AddPizzaManager_EnableCircle()
    {
        int step = GameDataPizza.PizzaStep;
        ShowCircle(step - 1, false);
        ShowCircle(step, true);
    }

    void ShowCircle(int step, bool shown)
    {
        if (step < 0 || step >= CircleTips.Length || CircleTips[step] == null) return;
        foreach (var r in CircleTips[step]!.GetComponentsInChildren<Renderer>(true)) r.enabled = shown;
    }

    public IEnumerator CalculateScore()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, nameof(UI_Heart.UI_Heart_ShowCanvas));
        hub.PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        if (SuccessParticle != null) Instantiate(SuccessParticle!);
        SoundManager.Current?.PlaySingle2(ClipSuccess);
        yield return new WaitForSeconds(HeartPause);
        GameDataPizza.PizzaHeartStep += 1;
        hub.PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        yield return new WaitForSeconds(HeartPause);
        SceneManager.LoadScene(NextScene);
    }
}
