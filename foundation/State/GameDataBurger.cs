using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Foundation.State;

/// <summary>State of the burger line; the sandwich line reads some of it too. All static.</summary>
public class GameDataBurger : Behaviour
{
    /// <summary>Edition code of this holder; no rule reads it.</summary>
    public static string AppName;
    /// <summary>Which burger (1 or 2) was ordered.</summary>
    public static int FlavorID;
    public static int CurrentCharactorIndex;
    /// <summary>Which burger restaurant (1 or 2).</summary>
    public static int CurrentRestaurantIndex;
    public static int Step1Score, Step2Score, Step3Score;
    /// <summary>The ingredient chosen at each decorating step.</summary>
    public static int Step1Choice, Step2Choice, Step3Choice;
    /// <summary>The sauce chosen at the fourth step.</summary>
    public static int Step4Choice;
    public static int StepNumber;
    public static int Coins;

    static GameDataBurger()
    {
        ResetStatics();
        StaticState.Register(ResetStatics);
    }

    [MemberNotNull(nameof(AppName))]
    static void ResetStatics()
    {
        AppName = "Hamburger";
        FlavorID = 1;
        CurrentCharactorIndex = 1;
        CurrentRestaurantIndex = 2;
        Step1Score = Step2Score = Step3Score = 0;
        Step1Choice = Step2Choice = Step3Choice = 2;
        Step4Choice = 1;
        StepNumber = 1;
        Coins = 0;
    }

    /// <summary>"y" shows the beef burger's locked picture.</summary>
    public static string GetBeefBurgerPlayed() => Prefs.GetString("BeefBurger", "y");

    /// <summary>"y" shows the steak burger's locked picture.</summary>
    public static string GetSteakBurgerPlayed() => Prefs.GetString("SteakBurger", "y");
}
