namespace Quorvane.IqRoom.List;

/// <summary>The room's rules for a cleared test: its score, its stars, what is recorded, and the clock's text.</summary>
public static class IQScore
{
    /// <summary>The score of a test shown its answer.</summary>
    public const int AnswerScore = 60;

    /// <summary>
    /// 60 with the answer item; otherwise the share of the limit still left (clamped to 0..1) times
    /// 70, plus 30 when no time potion was used, cut to a whole number (in single precision).
    /// </summary>
    public static int Of(float timeLeft, float timeMax, bool usedPotion, bool usedAnswer)
    {
        if (usedAnswer) return AnswerScore;
        if (!(timeMax > 0f)) return usedPotion ? 0 : 30;
        float share = Math.Clamp(timeLeft, 0f, timeMax) / timeMax;
        return (int)(share * 70f + (usedPotion ? 0f : 30f));
    }

    /// <summary>1 star up to 60, 2 from 61 to 80, 3 from 81.</summary>
    public static int StarsOf(int score) => score <= 60 ? 1 : score <= 80 ? 2 : 3;

    /// <summary>
    /// What a clear stores, in this order: the stars of the current level (by its number as the
    /// test's ID), the next level, and one more coin in the purse.
    /// </summary>
    public static void RecordClear(int stars)
    {
        int level = GameDataPizza.GetIQIndex();
        HelperXML2.VCUpdate(level, stars);
        GameDataPizza.SetIQIndex(level + 1);
        GameDataPizza.SetCoins(GameDataPizza.GetCoins() + 1);
    }

    /// <summary>Whether a win may still clear the test: not once it is cleared, nor while the time-is-up messages run (a refusal is logged).</summary>
    public static bool WinCounts(bool cleared, bool timeUp)
    {
        if (cleared) Log.Info("IQ test: already cleared; a second win is not counted");
        else if (timeUp) Log.Info("IQ test: the time is up; a win now is not counted");
        return !cleared && !timeUp;
    }

    /// <summary>Stores the score as the best when it is above the stored best (an equal one is no record); whether it was a new record, and the best now.</summary>
    public static bool RecordBest(int score, out int best)
    {
        best = GameDataPizza.GetBestScore();
        if (best >= score) return false;
        GameDataPizza.SetBestScore(score);
        best = GameDataPizza.GetBestScore();
        return true;
    }

    /// <summary>Minutes and seconds, two digits each ("01:00" for 60 s, "00:59" for 59.9 s, "60:00" for an hour).</summary>
    public static string Clock(float seconds)
    {
        var (minutes, rest) = ClockParts(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }

    /// <summary>The minutes and the seconds the clock shows for a time.</summary>
    public static (int Minutes, int Seconds) ClockParts(float seconds)
    {
        if (!float.IsFinite(seconds)) seconds = 0f;
        return ((int)(seconds / 60f), (int)(seconds % 60f));
    }

    /// <summary>A whole number with thousands separators ("1,234").</summary>
    public static string Purse(int coins) => coins.ToString("n0", CultureInfo.InvariantCulture);
}
