using System.Collections;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The shaping and frying kitchen's two stages: the dough rings and the needle come out first;
/// when the needle asks for the next stage, the fryer follows a second later.
/// </summary>
public class Donut2Manager : Behaviour
{
    public const string LoadStageName = "Donut2Manager_LoadStage";
    public const float SecondsBeforeFrying = 1f;

    /// <summary>Shown for the shaping stage.</summary>
    public List<GameObject> Donut2ObjectsStage1 = new();
    /// <summary>Shown for the frying stage.</summary>
    public List<GameObject> Donut2ObjectsStage2 = new();
    /// <summary>Switched on with the frying stage.</summary>
    public Canvas? CVSPercentage;
    /// <summary>Stages started so far.</summary>
    public int CurrentStage;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter().AddObserver(this, LoadStageName);
        Donut2Manager_LoadStage();
    }

    public void Donut2Manager_LoadStage()
    {
        int stage = CurrentStage;
        CurrentStage++;
        if (stage == 0) ShowAll(Donut2ObjectsStage1);
        else if (stage == 1) StartCoroutine(DelayCreate(SecondsBeforeFrying));
    }

    public IEnumerator DelayCreate(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (CVSPercentage != null) CVSPercentage!.enabled = true;
        ShowAll(Donut2ObjectsStage2);
    }

    static void ShowAll(List<GameObject> objects)
    {
        foreach (var go in objects)
            if (go != null) go.SetActive(true);
    }
}
