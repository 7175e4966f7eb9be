namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>The blade's edge under the finger: its trigger contacts go to the slicing controller above it.</summary>
public class SliceBlade : Behaviour
{
    public SliceManager? manager;

    protected override void Awake()
    {
        if (manager == null) manager = GetComponentInParent<SliceManager>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (manager != null) manager!.BladeTouched(other);
    }
}
