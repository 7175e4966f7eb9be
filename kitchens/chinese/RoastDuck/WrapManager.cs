using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The wrapping table of the roast duck: two pancakes, one after the other. For each, the sauce
/// bowl, the brush and the pancake come; once it is sauced the two filling plates come; once it is
/// rolled the next pancake's bowl, brush and pancake come; after the second the hearts go and the
/// next button comes. Each step runs once per pancake, however often its name is posted.
/// </summary>
public class WrapManager : Behaviour
{
    public const string SecondStepName = "WrapManager_SecondStep", ThirdStepName = "WrapManager_ThirdStep", FinishName = "WrapManager_WrapFinish";
    public const float AppearGap = 0.8f;

    /// <summary>Where the wrapping stands: which step each name may start.</summary>
    public enum WrapState { FirstSauce, FirstFilling, SecondSauce, SecondFilling, Closing }

    public GameObject? Sauce;
    public GameObject? SauceBrush;
    public GameObject? ParticleCreate;
    public GameObject? CucumberStickPlate;
    public GameObject? RoastStickPlate;
    public GameObject? KaoYa1, KaoYa2;
    public AudioClip? ClipCreate;
    public AudioClip? ClipCreate2;
    public string UI_Heart_Name = "UI_Heart";
    public string UI_Next_Name = "UI_GoToRestaurant";
    public GameObject? UI_Heart, UI_Next;
    public GameObject? goCucumberStickPlate, goRoastStickPlate, goKaoYa1, goSauce, goSauceBrush, goKaoYa2;
    public WrapState state = WrapState.FirstSauce;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, SecondStepName);
        hub.AddObserver(this, ThirdStepName);
        hub.AddObserver(this, FinishName);
        GameData2.PieceNumber = 3;
        GameData2.TotalDistance = 0f;
    }

    protected override void Start()
    {
        UI_Heart = GameObject.Find(UI_Heart_Name);
        UI_Next = GameObject.Find(UI_Next_Name);
        if (UI_Heart == null || UI_Next == null) Log.Warning($"WrapManager: no \"{UI_Heart_Name}\" or \"{UI_Next_Name}\" in the scene");
        StartCoroutine(FirstStep());
    }

    GameObject? Appear(GameObject? template)
    {
        if (template == null)
        {
            Log.Warning("WrapManager: a template of the wrapping table is not set");
            return null;
        }
        var go = DuckKit.Make(template, template!.transform.position, template.transform.rotation);
        DuckKit.Burst(ParticleCreate, go!.transform.position, null);
        var sm = SoundManager.Current;
        if (sm != null && ClipCreate is not null) sm!.PlaySingle(ClipCreate);
        return go;
    }

    IEnumerator SaucePancake(bool second)
    {
        goSauce = Appear(Sauce);
        yield return new WaitForSeconds(AppearGap);
        goSauceBrush = Appear(SauceBrush);
        yield return new WaitForSeconds(AppearGap);
        if (second) goKaoYa2 = Appear(KaoYa2);
        else goKaoYa1 = Appear(KaoYa1);
    }

    public IEnumerator FirstStep() => SaucePancake(false);

    public void WrapManager_SecondStep()
    {
        if (state == WrapState.FirstSauce) state = WrapState.FirstFilling;
        else if (state == WrapState.SecondSauce) state = WrapState.SecondFilling;
        else { Ignored(SecondStepName); return; }
        StartCoroutine(SecondStep());
    }

    public IEnumerator SecondStep()
    {
        goCucumberStickPlate = Appear(CucumberStickPlate);
        yield return new WaitForSeconds(AppearGap);
        goRoastStickPlate = Appear(RoastStickPlate);
        yield return new WaitForSeconds(AppearGap);
    }

    public void WrapManager_ThirdStep()
    {
        if (state != WrapState.FirstFilling) { Ignored(ThirdStepName); return; }
        state = WrapState.SecondSauce;
        StartCoroutine(SaucePancake(true));
    }

    public void WrapManager_WrapFinish()
    {
        if (state != WrapState.SecondFilling) { Ignored(FinishName); return; }
        state = WrapState.Closing;
        StartCoroutine(WrapFinish());
    }

    public IEnumerator WrapFinish()
    {
        yield return new WaitForSeconds(DuckKit.ShowNextSeconds);
        DuckKit.HeartsOffNextOn(UI_Heart, UI_Next);
    }

    void Ignored(string name) => Log.Info($"WrapManager: \"{name}\" while {state}; that step has run already");
}
