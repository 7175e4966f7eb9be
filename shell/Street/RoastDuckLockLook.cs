using Quorvane.Foundation.State;

namespace Quorvane.Shell.Street;

/// <summary>The roast-duck shop looks closed (grey, with a padlock) while its lock is on.</summary>
public sealed class RoastDuckLockLook : Behaviour
{
    public Color lockColor = new(0.55f, 0.55f, 0.6f, 1f);
    public GameObject? padlock;

    protected override void Start()
    {
        bool locked = GameData2.GetKaoYaIsLock() == "y";
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.color = locked ? lockColor : Color.White;
        if (padlock != null) padlock!.SetActive(locked);
    }
}
