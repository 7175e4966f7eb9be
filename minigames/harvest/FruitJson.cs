namespace Quorvane.MiniGames.Harvest;

/// <summary>The whole star file: one record per level, in level order.</summary>
public class FruitJson
{
    public List<FruitJsonData> HarvestingFruitjson = new();
}
