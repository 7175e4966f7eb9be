using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Fills the decoration's hearts as it happens: the second heart when the glaze is done, the
/// third with the first candy ball of this visit to the table.
/// </summary>
public class DonutDecorationHearts : Behaviour
{
    public const string HeartName = "UI_Heart_UpdateHeart";

    bool _glazed, _candied;

    protected override void Start() => NotificationCenter.DefaultCenter().AddObserver(this, DonutDecorationManager.StepName);

    public void DonutDecorationManager_Step()
    {
        if (_glazed) return;
        _glazed = true;
        GameDataPizza.PizzaHeartStep = 2;
        NotificationCenter.DefaultCenter().PostNotification(this, HeartName);
    }

    protected override void Update()
    {
        if (_candied || !_glazed || FindObjectOfType<DropingBall>() == null) return;
        _candied = true;
        GameDataPizza.PizzaHeartStep = 3;
        NotificationCenter.DefaultCenter().PostNotification(this, HeartName);
    }
}
