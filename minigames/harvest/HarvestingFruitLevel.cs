namespace Quorvane.MiniGames.Harvest;

/// <summary>One level of the archery game: its arrows, the fruits to harvest and the star threshold, handed to the manager each time the level comes on.</summary>
public class HarvestingFruitLevel : Behaviour
{
    public int _arrow;
    public int _fruit;
    public int _star;

    protected override void OnEnable()
    {
        var manager = HarvestingFruitManager.Instance;
        if (manager == null) { Log.Warning($"HarvestingFruitLevel: {name} came on with no manager in the scene"); return; }
        manager!.SetArrow(_arrow, _fruit, _star);
    }
}
