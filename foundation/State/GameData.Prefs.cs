namespace Quorvane.Foundation.State;

public partial class GameData
{
    /// <summary>The one coin purse ("Coins", 0 when missing); the value is also kept in <see cref="Coins"/>.</summary>
    public static int GetCoins()
    {
        Coins = Prefs.GetInt("Coins", 0);
        return Coins;
    }

    public static void SetCoins(int coins) => Prefs.SetInt("Coins", coins);
}
