using Quorvane.Foundation.Messaging;

namespace Quorvane.MiniGames.FruitSort;

/// <summary>A basket: tells the items which of them lies in it, and what kind it takes.</summary>
public class BasketCategory : Behaviour
{
    public string BasketType = "";

    protected override void OnTriggerEnter2D(Collider2D other) => Report(other, FruitDropping.Enter);

    protected override void OnTriggerExit2D(Collider2D other) => Report(other, FruitDropping.Exit);

    void Report(Collider2D? other, string notification)
    {
        if (other == null || other!.gameObject.tag != CategoryObjectEmiter.ItemTag) return;
        NotificationCenter.DefaultCenter().PostNotification(this, notification, other.gameObject.name + "_" + BasketType);
    }
}
