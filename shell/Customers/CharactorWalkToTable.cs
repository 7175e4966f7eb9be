using Quorvane.Foundation.Messaging;

namespace Quorvane.Shell.Customers;

/// <summary>The customer of an order scene walking in from the left to the table; at the table it says so, once.</summary>
public class CharactorWalkToTable : Behaviour
{
    public const float StartX = -13f, EndX = 0f, Speed = 0.3f;

    public bool isExcuted;

    protected override void Start() => StartCoroutine(Walk(StartX, EndX, Speed));

    public IEnumerator Walk(float startX, float endX, float speed)
    {
        float t = 0f;
        while (t < 1f)
        {
            t = CustomerWalk.Advance(transform, t, startX, endX, speed);
            if (CustomerWalk.Arrived(transform, endX) && !isExcuted)
            {
                isExcuted = true;
                NotificationCenter.DefaultCenter().PostNotification(this, nameof(BurgerRestaurantCharactorCreator.CharactorCreator_CreateSit));
            }
            yield return null;
        }
    }
}
