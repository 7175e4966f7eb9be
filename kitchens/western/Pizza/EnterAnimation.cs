using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// Slides a step's template onto the table and, once it stands still, tells its pieces where home
/// is (<see cref="MethodName1"/>) and announces itself (<see cref="MethodName2"/>).
/// </summary>
public class EnterAnimation : Behaviour
{
    public Vector3 DestPos;
    public bool IsMoveIntoScenes = true;
    public AudioClip? ClipEffect;
    public bool ShouldPlaySound;
    public string MethodName1 = "IngrediantDrag_InitPos";
    public string MethodName2 = "AddPizzaManager_EnableCircle";

    protected override void Start()
    {
        if (IsMoveIntoScenes) StartCoroutine(MoveToPosition());
        else transform.position = DestPos;
    }

    public IEnumerator MoveToPosition()
    {
        yield return new WaitForSeconds(PizzaBase.SlideDelay);
        while (true)
        {
            transform.localPosition = Vec.MoveTowards(transform.localPosition, DestPos, PizzaBase.SlideSpeed * Time.deltaTime);
            if (transform.localPosition == DestPos) break;
            yield return null;
        }
        if (ShouldPlaySound) SoundManager.Current?.PlaySingle(ClipEffect);
        var hub = NotificationCenter.DefaultCenter();
        if (!string.IsNullOrEmpty(MethodName1)) hub.PostNotification(this, MethodName1);
        if (!string.IsNullOrEmpty(MethodName2)) hub.PostNotification(this, MethodName2);
    }
}
