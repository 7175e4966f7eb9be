using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Street;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// The skewering scene's sequence: brings skewer 1 with its thrower and the order's tips board,
/// then skewer 2 when the first is done; after the last it scores the stabbing and the choice,
/// shows hearts 1 and 2 and leaves for the grill.
/// </summary>
public class BBQStabManager : Behaviour
{
    public const string CreateNextName = "BBQStabManager_CreateNext";
    public const string HeartName = nameof(UI_Heart.UI_Heart_UpdateHeart);
    public const string ClearTag = "Ingrediant";
    public const string GrillScene = RestaurantRoads.BBQ.Roast;
    public const float HeartSeconds = 2f;

    public int Step = 1;
    /// <summary>Skewer templates by skewer number (entry 0 unused).</summary>
    public GameObject?[] BBQStab = Array.Empty<GameObject?>();
    /// <summary>Thrower templates by skewer number.</summary>
    public GameObject?[] Emitter = Array.Empty<GameObject?>();
    /// <summary>Tips-board templates by flavour (1 beef, 2 seafood).</summary>
    public GameObject?[] TipsBoard = Array.Empty<GameObject?>();

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, CreateNextName);

    protected override void Start() => BBQStabManager_CreateNext();

    public void BBQStabManager_CreateNext()
    {
        if (Step >= BBQStab.Length)
        {
            StartCoroutine(Start_GoToNextScenes());
            return;
        }
        foreach (var go in GameObject.FindGameObjectsWithTag(ClearTag)) Destroy(go);

        var stab = Make(BBQStab, Step, "skewer");
        if (stab != null && stab.GetComponent<StabHead>() is { } head && head) head.Step = Step;
        Make(Emitter, Step, "thrower");
        Make(TipsBoard, GameDataPizza.FlavorID, "tips board");
        Step++;
    }

    /// <summary>A copy of the entry where its template stands, named like it; a missing entry is logged.</summary>
    GameObject? Make(GameObject?[] list, int index, string what)
    {
        var template = index >= 0 && index < list.Length ? list[index] : null;
        if (template == null)
        {
            Log.Warning($"BBQStabManager: no {what} for entry {index}");
            return null;
        }
        var go = Instantiate(template!);
        go.name = go.name.Replace("(Clone)", "");
        return go;
    }

    public IEnumerator Start_GoToNextScenes()
    {
        GameDataPizza.CaculateBBQStep1Score();
        GameDataPizza.CaculateBBQStep2Score();
        NotificationCenter.DefaultCenter().PostNotification(this, HeartName);
        yield return new WaitForSeconds(HeartSeconds);
        GameDataPizza.PizzaHeartStep++;
        NotificationCenter.DefaultCenter().PostNotification(this, HeartName);
        yield return new WaitForSeconds(HeartSeconds);
        SceneManager.LoadScene(GrillScene);
    }
}
