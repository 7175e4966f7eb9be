namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The hint under the fryer's switch: it stays until the fryer changes between running and
/// stopped, so it goes as soon as the child has done what it asked.
/// </summary>
public class FryTip : Behaviour
{
    public DonutFryMachine? machine;
    bool _wasFrying;

    protected override void Awake()
    {
        if (machine == null) machine = FindObjectOfType<DonutFryMachine>();
        _wasFrying = machine != null && machine!.StartCount;
    }

    protected override void Update()
    {
        if (machine == null || machine!.StartCount != _wasFrying) Destroy(gameObject);
    }
}
