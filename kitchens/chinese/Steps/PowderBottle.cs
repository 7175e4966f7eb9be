namespace Quorvane.Kitchens.Chinese.Steps;

/// <summary>A marker on seasoning bottles; it does nothing.</summary>
public class PowderBottle : Behaviour
{
}
