using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Shakers;

/// <summary>The salt: seasons each skewer once at its grill stage 6.</summary>
public class BBQSaltBottle : BBQBottle
{
    protected override int Stage => 6;
    protected override string EnterName => "BBQSaltBottle_Enter";
    protected override string LeaveName => "BBQSaltBottle_Leave";

    public void BBQSaltBottle_Enter(Notification notification) => Entered(notification);
    public void BBQSaltBottle_Leave(Notification notification) => Left(notification);
}
