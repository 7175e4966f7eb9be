using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>
/// The frying roll: after its delay it checks every 0.7 s whether the frying stopped and records how
/// far it fried (0 to 8). It stops when the frying bar is put away ("UI_FriedPercentage_Hide", by
/// the stop button or a full bar).
/// </summary>
public class Fried : Behaviour
{
    public const float Step = 0.7f;

    public float DelaySeconds = 2f;
    public bool stopFried;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(UI_FriedPercentage_Hide));

    protected override void Start() => StartCoroutine(StartFried());

    public void StopFried() => stopFried = true;

    public void UI_FriedPercentage_Hide() => StopFried();

    public IEnumerator StartFried()
    {
        yield return new WaitForSeconds(DelaySeconds);
        yield return new WaitForSeconds(Step);
        for (int level = 0; level <= 6; level++)
        {
            if (stopFried)
            {
                GameData.SpringRollFriedLevel = level;
                yield break;
            }
            yield return new WaitForSeconds(Step);
        }
        GameData.SpringRollFriedLevel = stopFried ? 7 : 8;
        yield return null;
    }
}
