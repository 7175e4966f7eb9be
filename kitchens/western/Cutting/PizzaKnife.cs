using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>The knife of the pizza and BBQ cutting steps: when it is done it asks the step manager for the next food.</summary>
public class PizzaKnife : CuttingKnife
{
    protected override void Finish() => NotificationCenter.DefaultCenter().PostNotification(this, "PizzaCutManager_CreateNext");
}
