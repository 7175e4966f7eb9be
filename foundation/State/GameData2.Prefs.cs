namespace Quorvane.Foundation.State;

public partial class GameData2
{
    /// <summary>The one coin purse ("Coins", 0 when missing); the value is also kept in <see cref="TotalCoins"/>.</summary>
    public static int GetCoins()
    {
        TotalCoins = Prefs.GetInt("Coins", 0);
        return TotalCoins;
    }

    public static void SetCoins(int coins) => Prefs.SetInt("Coins", coins);

    /// <summary>Lock of the roast-duck shop, "y" (locked) unless the store holds another value.</summary>
    public static string GetKaoYaIsLock() => Prefs.GetString("KaoYaLock", "y");
}
