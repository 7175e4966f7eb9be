namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>Food in the steamer; it only remembers that the steaming stopped.</summary>
public class Steam : Behaviour
{
    public bool stopSteam;

    public void StopSteam() => stopSteam = true;
}
