namespace Quorvane.Foundation.State;

public partial class GameData
{
    /// <summary>The coins in the <see cref="Purse"/>; the value is also kept in <see cref="Coins"/>.</summary>
    public static int GetCoins()
    {
        Coins = Purse.Read();
        return Coins;
    }

    public static void SetCoins(int coins) => Purse.Write(coins);
}
