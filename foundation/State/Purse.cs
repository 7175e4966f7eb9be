namespace Quorvane.Foundation.State;

/// <summary>
/// The player's coins, kept in the "Coins" preference (0 when it is missing). The holders' coin
/// accessors (<see cref="GameData.GetCoins"/>, <see cref="GameData2.GetCoins"/>,
/// <see cref="GameDataPizza.GetCoins"/> and their setters) all come here; nothing else reads or
/// writes the key.
/// </summary>
public static class Purse
{
    public const string Key = "Coins";

    public static int Read() => Prefs.GetInt(Key, 0);

    public static void Write(int coins) => Prefs.SetInt(Key, coins);
}
