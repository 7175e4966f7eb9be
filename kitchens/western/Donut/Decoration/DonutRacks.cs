using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>The candy rack: when its arrival animation has brought it in, its candy bottles wake and the next button shows.</summary>
public class DonutRacks : Behaviour
{
    public GameObject? NextButton;
    public List<DonutCandyBottle> CandyBottles = new();

    /// <summary>Called by the arrival animation once the rack stands.</summary>
    public void DonutRacks_Step2()
    {
        if (NextButton != null) NextButton!.SetActive(true);
        foreach (var bottle in CandyBottles)
            if (bottle != null) bottle.enabled = true;
    }

    public void DonutRacks_Step3() { }
}
