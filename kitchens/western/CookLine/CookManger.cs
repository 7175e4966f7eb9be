using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// The frying line's sequencer: nine steps, each started by its name ("CookManger_Step1" …
/// "CookManger_Step9"), each creating the tools of that step from the scene's templates after a
/// short wait. The tools end their step by posting the next step's name.
/// </summary>
public class CookManger : Behaviour
{
    public const float TipWait = 1.5f;
    public const float ShortWait = 0.5f;

    public GameObject?[] Step1Objects = Array.Empty<GameObject?>();
    public GameObject?[] Step2Objects = Array.Empty<GameObject?>();
    /// <summary>The meat of flavour 2.</summary>
    public GameObject? Step3Pork;
    /// <summary>The meat of flavour 1.</summary>
    public GameObject? Step3Beef;
    public GameObject? Step3Plate;
    public GameObject?[] Step4Objects = Array.Empty<GameObject?>();
    public GameObject?[] Step5Objects = Array.Empty<GameObject?>();
    public GameObject?[] Step6Objects = Array.Empty<GameObject?>();
    public GameObject?[] Step7Objects = Array.Empty<GameObject?>();
    public GameObject?[] Step8Objects = Array.Empty<GameObject?>();
    public GameObject?[] Step9Objects = Array.Empty<GameObject?>();
    /// <summary>The tip of steps 1, 4, 5, 6, 7 and 8, at the step's own index.</summary>
    public GameObject?[] TipsObjects = Array.Empty<GameObject?>();
    /// <summary>The line fries a burger: the burger menu's choice decides the meat, not the sandwich menu's.</summary>
    public bool BurgerOrder;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        for (int i = 1; i <= 9; i++) hub.AddObserver(this, "CookManger_Step" + i);
    }

    protected override void Start() => CookManger_Step1();

    public void CookManger_Step1() => StartCoroutine(StartCookManger_Step1());
    public void CookManger_Step2() => StartCoroutine(StartCookManger_Step2());
    public void CookManger_Step3() => StartCoroutine(StartCookManger_Step3());
    public void CookManger_Step4() => StartCoroutine(StartCookManger_Step4());
    public void CookManger_Step5() => StartCoroutine(StartCookManger_Step5());
    public void CookManger_Step6() => StartCoroutine(StartCookManger_Step6());
    public void CookManger_Step7() => StartCoroutine(StartCookManger_Step7());
    public void CookManger_Step8() => StartCoroutine(StartCookManger_Step8());
    public void CookManger_Step9() => StartCoroutine(StartCookManger_Step9());

    public IEnumerator StartCookManger_Step1() => TipThenObjects(1, Step1Objects);

    public IEnumerator StartCookManger_Step2()
    {
        yield return new WaitForSeconds(ShortWait);
        CreateAll(Step2Objects);
        NotificationCenter.DefaultCenter().PostNotification(this, "StoveButton_ControlCanPressed", true);
    }

    public IEnumerator StartCookManger_Step3()
    {
        yield return new WaitForSeconds(ShortWait);
        // the meat the customer ordered
        switch (OrderedMeat)
        {
            case 1: Create(Step3Beef); break;
            case 2: Create(Step3Pork); break;
            default: Log.Warning($"CookManger: no meat for flavour {OrderedMeat}"); break;
        }
        Create(Step3Plate);
    }

    public IEnumerator StartCookManger_Step4() => TipThenObjects(4, Step4Objects);
    public IEnumerator StartCookManger_Step5() => TipThenObjects(5, Step5Objects);
    public IEnumerator StartCookManger_Step6() => TipThenObjects(6, Step6Objects);
    public IEnumerator StartCookManger_Step7() => TipThenObjects(7, Step7Objects);
    public IEnumerator StartCookManger_Step8() => TipThenObjects(8, Step8Objects);

    public IEnumerator StartCookManger_Step9()
    {
        yield return new WaitForSeconds(ShortWait);
        CreateAll(Step9Objects);
        NotificationCenter.DefaultCenter().PostNotification(this, "StoveButton_ControlCanPressed", true);
    }

    /// <summary>The flavour that decides the meat: the burger menu's choice on a burger line, else the sandwich menu's.</summary>
    public int OrderedMeat => BurgerOrder ? GameDataBurger.FlavorID : GameDataPizza.FlavorID;

    IEnumerator TipThenObjects(int step, GameObject?[] objects)
    {
        // the tip comes at once, inside the post that starts the step
        if (step < TipsObjects.Length) Create(TipsObjects[step]);
        else Log.Warning($"CookManger: no tip for step {step}");
        yield return new WaitForSeconds(TipWait);
        CreateAll(objects);
    }

    void CreateAll(GameObject?[] objects)
    {
        foreach (var t in objects) Create(t);
    }

    /// <summary>A copy at the template's own place, named as the template: others find it by that name.</summary>
    public static GameObject? Create(GameObject? template)
    {
        if (template == null) return null;
        var go = Instantiate(template);
        go.name = go.name.Replace("(Clone)", "");
        return go;
    }
}
