using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Foundation.State;

/// <summary>
/// State of the pizza, BBQ, donut and sandwich restaurants, the home street's shop choice and the IQ
/// room's list. All static.
/// </summary>
public partial class GameDataPizza : Behaviour
{
    /// <summary>Edition code of the taste and coin rules.</summary>
    public static string AppName;
    /// <summary>1 pizza, 2 BBQ, 3 donut, 4 sandwich.</summary>
    public static int CurrentRestaurantIndex;
    /// <summary>Which street walker became the customer.</summary>
    public static int CurrentCharactorIndex;
    /// <summary>Which dish (1 or 2) of the restaurant was ordered.</summary>
    public static int FlavorID;
    /// <summary>The three step scores (0 to 5) of the order, for every restaurant of the group.</summary>
    public static int PizzaStep1Score, PizzaStep2Score, PizzaStep3Score;
    /// <summary>Full marks of one step.</summary>
    public static float TotalScore;
    /// <summary>Which heart the next score fills.</summary>
    public static int PizzaHeartStep;
    public static int PizzaStep;
    public static int Step1Count, Step2Count;
    public static float TotalPizzaDistance;
    /// <summary>Distance allowance per topping.</summary>
    public static float MinPizzaDistance;
    public static int RightFoodTime;
    /// <summary>The oven time set on the knob.</summary>
    public static float OvenSeconds;
    public static int BBQ1Ingrediant1, BBQ1Ingrediant2, BBQ1Ingrediant3, BBQ1Ingrediant4;
    public static int BBQ2Ingrediant1, BBQ2Ingrediant2, BBQ2Ingrediant3, BBQ2Ingrediant4;
    public static int Stick1Stage, Stick2Stage;
    /// <summary>Skewering counts: hits, tries, pieces in the right order.</summary>
    public static int StabTimes, StabTrailTimes, StabCorrectTimes;
    /// <summary>The best grill time, seconds.</summary>
    public static float BBQBestRoastTime;
    /// <summary>The ingredient or sauce chosen at each sandwich decorating step.</summary>
    public static int Step1Choice, Step2Choice, Step3Choice, Step4Choice;
    /// <summary>Coins of the reward being paid (1 to 5), counted down as they are tapped.</summary>
    public static int Coins;
    /// <summary>The purse as last read by <see cref="GetCoins"/>.</summary>
    public static int TotalCoins;
    /// <summary>The IQ test list.</summary>
    public static List<GameInfoModel>? ListIQ;
    /// <summary>Whether the IQ level select shows the question screen before a test.</summary>
    public static bool ReedQuestion;

    static GameDataPizza()
    {
        ResetStatics();
        StaticState.Register(ResetStatics);
    }

    [MemberNotNull(nameof(AppName))]
    static void ResetStatics()
    {
        AppName = "Pizza";
        CurrentRestaurantIndex = 4;
        CurrentCharactorIndex = 1;
        FlavorID = 1;
        PizzaStep1Score = PizzaStep2Score = PizzaStep3Score = 0;
        TotalScore = 5f;
        PizzaHeartStep = 1;
        PizzaStep = 0;
        Step1Count = Step2Count = 0;
        TotalPizzaDistance = 0f;
        MinPizzaDistance = 1.1f;
        RightFoodTime = 0;
        OvenSeconds = 0f;
        BBQ1Ingrediant1 = BBQ1Ingrediant2 = BBQ1Ingrediant3 = BBQ1Ingrediant4 = 1;
        BBQ2Ingrediant1 = BBQ2Ingrediant2 = BBQ2Ingrediant3 = BBQ2Ingrediant4 = 1;
        Stick1Stage = Stick2Stage = 1;
        StabTimes = StabTrailTimes = StabCorrectTimes = 0;
        BBQBestRoastTime = 35f;
        Step1Choice = Step2Choice = Step3Choice = Step4Choice = 1;
        Coins = 0;
        TotalCoins = 0;
        ListIQ = null;
        ReedQuestion = true;
    }
}
