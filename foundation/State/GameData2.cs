using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Foundation.State;

/// <summary>
/// State of the hot-pot, steamed-bun, dumpling and roast-duck kitchens. All static; the component sits
/// in a scene, keeps itself across scene loads and makes sure a second copy goes away.
/// </summary>
public partial class GameData2 : Behaviour
{
    public static GameData2? instance;

    /// <summary>Edition code that picks the coin tables: "Quorvane3", or "Quorvane2".</summary>
    public static string AppName;
    /// <summary>Which coin table applies (1 or 2).</summary>
    public static int RestaurantIndex;
    public static bool IsTips;
    /// <summary>Which filling action comes next in the bun and dumpling kitchens.</summary>
    public static int FillIndex;
    public static List<BaseData.HotPotInfo>? HotPotList;
    /// <summary>The dish the hot-pot customer ordered.</summary>
    public static BaseData.HotPotInfo? CurrentHotPot;
    /// <summary>A dish of another key word, offered as the wrong choice.</summary>
    public static BaseData.HotPotInfo? CurrentWrong;
    /// <summary>"left" or "right": the pot the food went into.</summary>
    public static string CurrentSide;
    public static int CurrentCharactorIndex;
    /// <summary>Which piece (1 to 3) of the order is being cooked.</summary>
    public static int PieceNumber;
    /// <summary>The bun or dumpling rows, whichever was loaded last.</summary>
    public static List<BaseData.CookingInfo>? CookingInfoList;
    public static List<BaseData.CookingObject>? CookingObjectList;
    public static int CurrentOrderID;
    public static int CurrentStageIndex;
    public static int CurrnetSushiPiece;
    public static int CurrentProgressIndex;
    /// <summary>Seconds of a full steaming, frying or boiling bar.</summary>
    public static float TotalFriedTime;
    public static float FriedTimePass;
    public static float SecondsPassed;
    public static float SecondsThisRound;
    public static int Score;
    public static int Piece1Score, Piece2Score, Piece3Score;
    public static float Piece1Distance, Piece2Distance;
    public static float TotalDistance;
    public static bool Piece1RoastDuckTasteGood, Piece2RoastDuckTasteGood;
    /// <summary>The distance that counts as a full miss in the roast-duck wrap.</summary>
    public static float AverageDistance;
    /// <summary>The reach of <see cref="CalculateScoreByDistance"/>.</summary>
    public static float DistanceDemand;
    public static int SpringRollFriedLevel;
    /// <summary>Coins of the reward being paid (1 to 5).</summary>
    public static int Coins;
    /// <summary>The purse as last read by <see cref="GetCoins"/>.</summary>
    public static int TotalCoins;

    static GameData2()
    {
        ResetStatics();
        StaticState.Register(ResetStatics);
    }

    [MemberNotNull(nameof(AppName), nameof(CurrentSide))]
    static void ResetStatics()
    {
        instance = null;
        AppName = "Quorvane3";
        RestaurantIndex = 1;
        IsTips = true;
        FillIndex = 1;
        HotPotList = null;
        CurrentHotPot = null;
        CurrentWrong = null;
        CurrentSide = "left";
        CurrentCharactorIndex = 1;
        PieceNumber = 1;
        CookingInfoList = null;
        CookingObjectList = null;
        CurrentOrderID = 1;
        CurrentStageIndex = 1;
        CurrnetSushiPiece = 0;
        CurrentProgressIndex = 0;
        TotalFriedTime = 10f;
        FriedTimePass = 0f;
        SecondsPassed = 0f;
        SecondsThisRound = 100f;
        Score = 0;
        Piece1Score = Piece2Score = Piece3Score = 0;
        Piece1Distance = Piece2Distance = 0f;
        TotalDistance = 0f;
        Piece1RoastDuckTasteGood = Piece2RoastDuckTasteGood = false;
        AverageDistance = 0.5f;
        DistanceDemand = 0.5f;
        SpringRollFriedLevel = 0;
        Coins = 0;
        TotalCoins = 0;
    }

    protected override void Awake()
    {
        Log.Info("GameData初始化了一次");
        if (instance == null) instance = this;
        else if (instance != this) Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
    }
}
