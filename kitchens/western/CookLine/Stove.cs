namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>The stove under the pan. It only holds its switch; the switch does the work.</summary>
public class Stove : Behaviour
{
    public GameObject? StoveButton;
}
