using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// One cell of a tips board: when a piece of its kind is caught it shows the coloured picture and
/// counts one right piece. A cell already coloured counts again.
/// </summary>
public class TipsBG : Behaviour
{
    public const string GotItName = "TipsBG_GotIt";

    public int CorrectNuber;
    public Sprite? SpriteColor;
    public GameObject? goSprite;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, GotItName);

    public void TipsBG_GotIt(Notification noti)
    {
        if (noti?.data is not int kind || kind != CorrectNuber) return;
        if (goSprite != null && goSprite!.GetComponent<SpriteRenderer>() is { } sr && sr)
        {
            sr.sprite = SpriteColor;
            goSprite.transform.TweenKill(true);
            goSprite.transform.TweenPunchScale(new Vector3(0.35f, 0.35f, 0), 0.35f);
        }
        GameDataPizza.StabCorrectTimes++;
    }
}
