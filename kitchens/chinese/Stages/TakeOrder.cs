namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>A marker of the kitchens' order bubbles; the order menus take the orders, so it does nothing.</summary>
public class TakeOrder : Behaviour
{
    public GameObject? FloatingOrder;
    public GameObject? FloatingFlavor;
}
