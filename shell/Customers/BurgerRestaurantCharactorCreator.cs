using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Menus;

namespace Quorvane.Shell.Customers;

/// <summary>
/// The customer of an order scene: sends the walker of the street's customer index in from the left,
/// seats the same customer at this object's place when it arrives, and opens the menu 0.8 s later.
/// </summary>
public class BurgerRestaurantCharactorCreator : Behaviour
{
    public const float MenuDelay = 0.8f;

    public float WalkingYPos;
    public GameObject?[] CharactorsWalking = Array.Empty<GameObject?>();
    public float SittingYPos;
    public GameObject?[] CharactorSitting = Array.Empty<GameObject?>();
    public GameObject? goWalking;

    protected override void Start()
    {
        var t = CustomerPick.Entry(CharactorsWalking, GameDataPizza.CurrentCharactorIndex, nameof(BurgerRestaurantCharactorCreator));
        if (t != null) goWalking = Instantiate(t!, new Vector3(CharactorWalkToTable.StartX, WalkingYPos, -3f), Quaternion.Identity);
        NotificationCenter.DefaultCenter().AddObserver(this, nameof(CharactorCreator_CreateSit));
    }

    public void CharactorCreator_CreateSit()
    {
        if (goWalking != null) Destroy(goWalking!);
        var t = CustomerPick.Entry(CharactorSitting, GameDataPizza.CurrentCharactorIndex, nameof(BurgerRestaurantCharactorCreator));
        var own = transform.position;
        if (t != null) Instantiate(t!, new Vector3(own.X, SittingYPos, own.Z), Quaternion.Identity);
        StartCoroutine(StartShowMenu());
    }

    public IEnumerator StartShowMenu()
    {
        yield return new WaitForSeconds(MenuDelay);
        NotificationCenter.DefaultCenter().PostNotification(this, MenuCanvas.InitName);
    }
}
