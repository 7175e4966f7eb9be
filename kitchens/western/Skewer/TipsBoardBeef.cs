using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>A tips board that goes away on "TipsBoardBeef_Destroy".</summary>
public class TipsBoardBeef : Behaviour
{
    public const string DestroyName = "TipsBoardBeef_Destroy";

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, DestroyName);

    public void TipsBoardBeef_Destroy() => Destroy(gameObject);
}
