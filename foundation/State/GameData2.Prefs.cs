namespace Quorvane.Foundation.State;

public partial class GameData2
{
    /// <summary>The coins in the <see cref="Purse"/>; the value is also kept in <see cref="TotalCoins"/>.</summary>
    public static int GetCoins()
    {
        TotalCoins = Purse.Read();
        return TotalCoins;
    }

    public static void SetCoins(int coins) => Purse.Write(coins);

    /// <summary>Lock of the roast-duck shop, "y" (locked) unless the store holds another value.</summary>
    public static string GetKaoYaIsLock() => Prefs.GetString("KaoYaLock", "y");
}
