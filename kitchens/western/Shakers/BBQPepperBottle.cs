using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Shakers;

/// <summary>The pepper: seasons each skewer once at its grill stage 4.</summary>
public class BBQPepperBottle : BBQBottle
{
    /// <summary>Kept for the scenes that set it; the pour never reads it.</summary>
    public string? AfterRotateMethodName;

    protected override int Stage => 4;
    protected override string EnterName => "BBQPepperBottle_Enter";
    protected override string LeaveName => "BBQPepperBottle_Leave";

    public void BBQPepperBottle_Enter(Notification notification) => Entered(notification);
    public void BBQPepperBottle_Leave(Notification notification) => Left(notification);
}
