namespace Quorvane.MiniGames.Harvest;

/// <summary>One level's record in the star file: its index and its best result (0 = never won; 2..5 = no, one, two or three stars).</summary>
public class FruitJsonData
{
    public int Level;
    public int Star;

    /// <summary>The stars a record counts toward the total: Star − 2 for 3, 4 and 5, else none.</summary>
    public int StarCount() => Star is >= 3 and <= 5 ? Star - 2 : 0;
}
