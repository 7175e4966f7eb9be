using Quorvane.Foundation.State;

namespace Quorvane.Shell.Customers;

/// <summary>Tells a restaurant scene which restaurant it is (1 pizza, 2 BBQ, 3 donut, 4 sandwich), before anything in it starts.</summary>
public class RestaurantSett : Behaviour
{
    public string AppName = "Pizza";
    /// <summary>The restaurant index; it never touches the customer index the street handed over.</summary>
    public int CurrentCharactorIndex = 1;

    protected override void Awake()
    {
        GameDataPizza.AppName = AppName;
        GameDataPizza.CurrentRestaurantIndex = CurrentCharactorIndex;
    }
}
