namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>A holder of the skewering scene's pepper bottle; it does nothing itself.</summary>
public class BBQManager : Behaviour
{
    public GameObject? PepperBottle;
}
