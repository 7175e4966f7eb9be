namespace Quorvane.Foundation.State;

public partial class GameDataPizza
{
    /// <summary>The coins in the <see cref="Purse"/>; the value is also kept in <see cref="TotalCoins"/>.</summary>
    public static int GetCoins()
    {
        Log.Info(" GetCoins()");
        TotalCoins = Purse.Read();
        return TotalCoins;
    }

    public static void SetCoins(int coins) => Purse.Write(coins);

    /// <summary>Stores "n" first, so the beef sandwich always shows without its lock picture.</summary>
    public static string GetBeefSandwichPlayed()
    {
        Prefs.SetString("BeefSandwich", "n");
        return Prefs.GetString("BeefSandwich", "y");
    }

    public static string GetSteakSandwichPlayed() => Prefs.GetString("SteakSandwich", "y");

    public static string GetFirstTimeEnter() => Prefs.GetString("FirstTimeEnter", "y");
    public static void SetFirstTimeEnter(string YesOrNo) => Prefs.SetString("FirstTimeEnter", YesOrNo);

    // shop locks: "y" is locked
    public static string GetDonutLock() => Prefs.GetString("DonutLock", "y");
    public static void SetDonutLock(string locked) => Prefs.SetString("DonutLock", locked);
    public static string GetSandwichLock() => Prefs.GetString("SandwichLock", "y");
    public static void SetSandwichLock(string locked) => Prefs.SetString("SandwichLock", locked);
    /// <summary>The BBQ shop is open from the start.</summary>
    public static string GetBBQLock() => Prefs.GetString("BBQLock", "n");
    public static void SetBBQLock(string locked) => Prefs.SetString("BBQLock", locked);

    /// <summary>One more order played ("GamePlayTimes").</summary>
    public static void AddGamePlayTime() => Prefs.SetInt("GamePlayTimes", Prefs.GetInt("GamePlayTimes", 0) + 1);

    // the IQ room
    public static int GetBestScore() => Prefs.GetInt("BestScore", 0);
    public static void SetBestScore(int score) => Prefs.SetInt("BestScore", score);
    public static string GetPlayedIQ() => Prefs.GetString("PlayedIQ", "n");
    public static void SetPlayedIQ(string yORn) => Prefs.SetString("PlayedIQ", yORn);
    public static string GetEverGoBackHome() => Prefs.GetString("EverBack", "n");
    public static void SetEverGoBackHome(string everBack) => Prefs.SetString("EverBack", everBack);
    public static int GetPotionNumber() => Prefs.GetInt("Potion", 1);
    public static void SetPotionNumber(int potion_number) => Prefs.SetInt("Potion", potion_number);
    public static int GetAnswerNumber() => Prefs.GetInt("Answer", 1);
    public static void SetAnswerNumber(int answer_number) => Prefs.SetInt("Answer", answer_number);

    /// <summary>The IQ room's level, kept within 1 to 9: the room indexes its test list with it.</summary>
    public static int GetIQIndex() => Math.Clamp(Prefs.GetInt("IQIndex", 1), 1, 9);
    public static void SetIQIndex(int iq_index) => Prefs.SetInt("IQIndex", iq_index);
}
