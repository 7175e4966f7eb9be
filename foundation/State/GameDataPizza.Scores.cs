namespace Quorvane.Foundation.State;

public partial class GameDataPizza
{
    /// <summary>The reward of a pizza, BBQ, donut or sandwich order: coin table A of the three step scores.</summary>
    public static int CalculateCoinsByScore() => CalculateCoinsByScore(PizzaStep1Score + PizzaStep2Score + PizzaStep3Score);

    /// <summary>The same reward for an order whose three step scores, summed, the caller gives (the burger keeps its own).</summary>
    public static int CalculateCoinsByScore(int sum)
    {
        if (AppName == "Pizza" && CurrentRestaurantIndex is >= 1 and <= 4)
            Coins = CoinTables.A(sum);
        return Coins;
    }

    /// <summary>
    /// One topping dropped at that distance from its place. After nine drops the summed distance is
    /// judged against nine allowances; the sum is kept, so a second set of nine is judged on all of them.
    /// </summary>
    public static void CaculatePizzaStep1Score(float distance)
    {
        Step1Count++;
        TotalPizzaDistance += distance;
        if (Step1Count < 9) return;
        float a = MinPizzaDistance * 9f;
        float t = TotalPizzaDistance;
        if (t > a || t <= 0f) PizzaStep1Score = 0;
        else if (t > 0.8f * a) PizzaStep1Score = 1;
        else if (t > 0.6f * a) PizzaStep1Score = 2;
        else if (t > 0.4f * a) PizzaStep1Score = 3;
        else if (t > 0.2f * a) PizzaStep1Score = 4;
        else PizzaStep1Score = 5;
        Step1Count = 0;
        Log.Info("UpdateHeart1");
    }

    /// <summary>One topping dropped, right or wrong; after nine, the right ones counted so far make the score.</summary>
    public static void CaculatePizzaStep2Score(bool RightFood)
    {
        Step2Count++;
        if (RightFood) RightFoodTime++;
        if (Step2Count < 9) return;
        PizzaStep2Score = RightFoodTime switch
        {
            0 or 1 => 1,
            2 or 3 => 2,
            4 or 5 => 3,
            6 or 7 => 4,
            8 or 9 => 5,
            _ => 0,
        };
        Step2Count = 0;
        Log.Info("UpdateHeart2");
    }

    /// <summary>The oven: 180 s is best; the knob's other marks score less, anything else 1.</summary>
    public static void CaculatePizzaStep3Score()
    {
        float s = OvenSeconds;
        if (s == 180f) PizzaStep3Score = 5;
        else if (s == 150f || s == 120f || s == 210f) PizzaStep3Score = 4;
        else if (s == 90f || s == 240f) PizzaStep3Score = 3;
        else if (s == 60f || s == 270f) PizzaStep3Score = 2;
        else PizzaStep3Score = 1;
    }

    /// <summary>
    /// Skewering accuracy, hits per tap: 5 from 0.7 up (every tap a hit included), 4 from 0.5, 3 from
    /// 0.4, 2 from 0.3, 1 below that; no tap at all scores 1.
    /// </summary>
    public static void CaculateBBQStep1Score()
    {
        if (StabTrailTimes == 0) PizzaStep1Score = 1;
        else
        {
            float x = (float)StabTimes / (float)StabTrailTimes;
            if (x >= 0.7f) PizzaStep1Score = 5;
            else if (x >= 0.5f) PizzaStep1Score = 4;
            else if (x >= 0.4f) PizzaStep1Score = 3;
            else if (x >= 0.3f) PizzaStep1Score = 2;
            else PizzaStep1Score = 1;
        }
        Log.Info("StabTimes " + StabTimes + " StabTrailTimes" + StabTrailTimes);
    }

    /// <summary>Pieces skewered in the right order: 7–8 → 5, 4–6 → 4, 3 → 3, 2 → 2, anything else 1.</summary>
    public static void CaculateBBQStep2Score()
    {
        PizzaStep2Score = StabCorrectTimes switch
        {
            7 or 8 => 5,
            4 or 5 or 6 => 4,
            3 => 3,
            2 => 2,
            _ => 1,
        };
        Log.Info("StabCorrectTimes " + StabCorrectTimes);
    }

    /// <summary>Grill time against the best time B: up to B → 5, 1.1B → 4, 1.2B → 3, 1.3B → 2, longer 1.</summary>
    public static void CaculateBBQStep3Score(float finishTime)
    {
        float b = BBQBestRoastTime, t = finishTime;
        if (t <= b) PizzaStep3Score = 5;
        else if (t <= 1.1f * b) PizzaStep3Score = 4;
        else if (t <= 1.2f * b) PizzaStep3Score = 3;
        else if (t <= 1.3f * b) PizzaStep3Score = 2;
        else PizzaStep3Score = 1;
    }
}
