/*
 * Keeps the score panel of the topping table in step with GameDataPizza.PizzaStep, driven by
 * notifications. IngrediantDrag posts the star preview while a piece is dragged and the count when
 * it is placed; AddPizzaManager posts the ingredient update when a topping step begins. Each of
 * these handlers checks the step first and hides the panel outside the topping range. The count
 * runs in a coroutine that, once the step is full, clears the counters and asks AddPizzaManager
 * for the next step.
 */
using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// The topping counter over the table: during the topping steps (3 to 5) it shows the step's
/// ingredient, the star preview of the piece being dragged and the number of right pieces placed;
/// three placements later it ends the step. Outside those steps it keeps its panel hidden.
/// </summary>
public class UI_StarsIngrediant : Behaviour
{
    /// <summary>
    /// FirstStep has to match AddPizzaManager.FirstToppingStep, the step from which the manager
    /// posts ingredient updates.
    /// </summary>
    public const int FirstStep = 3, LastStep = 5;
    public const int PiecesPerStep = 3;
    public const float StepEndPause = 1.2f;

    /// <summary>Star pictures for 0 to 5 stars.</summary>
    public Sprite?[] SpriteLabel = Array.Empty<Sprite?>();
    public GameObject? Star;
    /// <summary>Its images show the ingredient of the current step, one at a time.</summary>
    public GameObject? IngrediantImages;
    public GameObject? IngrediantNumber;
    public GameObject?[] Flavor1Ingrediants = Array.Empty<GameObject?>();
    public GameObject?[] Flavor2Ingrediants = Array.Empty<GameObject?>();
    public GameObject?[] Flavor3Ingrediants = Array.Empty<GameObject?>();
    /// <summary>
    /// Counts every placed piece, right or wrong, and decides when the step ends; RightFoodTimes
    /// counts the right ones and is the number shown.
    /// </summary>
    public int IngrediantCount;
    public int RightFoodTimes;
    public AudioClip? ClipAfterAdd;
    public AudioClip? ClipStar;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(UI_Stars_UpdateStar));
        hub.AddObserver(this, "UI_Stars_UpdateIngediant");
        hub.AddObserver(this, "UI_Stars_UpdateCount");
        hub.AddObserver(this, nameof(UI_Stars_HideCanvas));
    }

    static bool InToppingStep => GameDataPizza.PizzaStep is >= FirstStep and <= LastStep;

    Canvas? Panel => GetComponentInChildren<Canvas>(true);

    void ShowPanel(bool shown)
    {
        var panel = Panel;
        // Only the Canvas component is switched, so this object stays active and a running count
        // coroutine goes on while the panel is hidden.
        if (panel != null) panel!.enabled = shown;
    }

    public void UI_Stars_UpdateStar(Notification noti)
    {
        Log.Info("UI_Stars_UpdateStar " + GameDataPizza.PizzaStep);
        if (!InToppingStep) { ShowPanel(false); return; }
        ShowPanel(true);
        // A missing or out-of-range star value leaves the last picture standing.
        if (noti.data is int stars && stars >= 0 && stars < SpriteLabel.Length && Star != null)
        {
            var image = Star!.GetComponent<Image>();
            if (image != null) image!.sprite = SpriteLabel[stars];
        }
    }

    public void UI_Stars_UpdateIngediant(Notification noti)
    {
        int step = GameDataPizza.PizzaStep;
        Log.Info("UI_Stars_UpdateIngediant " + step);
        if (!InToppingStep) { ShowPanel(false); return; }
        ShowPanel(true);
        // Everything under this parent goes dark first, so just the picture chosen below is left
        // lit.
        if (IngrediantImages != null)
            foreach (var image in IngrediantImages!.GetComponentsInChildren<Image>(true)) image.enabled = false;
        var pictures = GameDataPizza.FlavorID switch
        {
            1 => Flavor1Ingrediants,
            2 => Flavor2Ingrediants,
            3 => Flavor3Ingrediants,
            _ => Array.Empty<GameObject?>(),
        };
        // The arrays are indexed by the step number itself, so step 3 takes element 3 and the
        // elements before it are not used.
        if (step < pictures.Length && pictures[step] != null)
        {
            var image = pictures[step]!.GetComponent<Image>();
            if (image != null) image!.enabled = true;
        }
        IngrediantCount = 0;
        ShowNumber(0);
    }

    public void UI_Stars_HideCanvas() => ShowPanel(false);

    public void UI_Stars_UpdateCount(Notification noti)
    {
        if (!InToppingStep) { ShowPanel(false); return; }
        ShowPanel(true);
        // Data that is missing or not a bool counts as a wrong piece.
        StartCoroutine(Start_UI_Stars_UpdateCount(noti.data is true));
    }

    public IEnumerator Start_UI_Stars_UpdateCount(bool rightFood)
    {
        var sound = SoundManager.Current;
        sound?.PlaySingle(ClipAfterAdd);
        if (rightFood)
        {
            RightFoodTimes += 1;
            sound?.PlayChannel2(ClipStar);
        }
        IngrediantCount += 1;
        ShowNumber(RightFoodTimes);
        // Right, wrong, right shows 1, 1, 2; the third placement passes this test although only
        // two were right.
        if (IngrediantCount < PiecesPerStep) yield break;

        yield return new WaitForSeconds(StepEndPause);
        IngrediantCount = 0;
        RightFoodTimes = 0;
        ShowNumber(0);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, AddPizzaManager.CreateNext);
        // Has to follow CreateNext, which raises the step. After the last template the manager
        // posts no ingredient update, so this one hides the panel once the step is past LastStep.
        hub.PostNotification(this, "UI_Stars_UpdateIngediant");
    }

    void ShowNumber(int n)
    {
        if (IngrediantNumber == null) return;
        // A Text on the object itself wins over one on its children.
        var label = IngrediantNumber!.GetComponent<Text>() ?? IngrediantNumber.GetComponentInChildren<Text>();
        if (label != null) label!.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
