namespace Quorvane.Foundation.State;

/// <summary>
/// State of the spring-roll kitchen and of the result board of the Chinese kitchens. Everything is
/// static: one copy per run, shared by every scene. The component itself sits in a scene, keeps
/// itself across scene loads and makes sure a second copy goes away.
/// </summary>
public partial class GameData : Behaviour
{
    /// <summary>The scene-placed copy that stayed.</summary>
    public static GameData? instance;

    /// <summary>Which table the result board unlocks in: 0 spring rolls, 1 buns, 2 dumplings.</summary>
    public static int RestaurantIndex;
    public static bool IsTips;
    /// <summary>Which bowl-filling action comes next (1 first).</summary>
    public static int FillIndex;
    public static int CurrnetSushiPiece;
    public static List<BaseData.CookingInfo>? CookingInfoList;
    public static List<BaseData.CookingObject>? CookingObjectList;
    public static int CurrentOrderID;
    public static int CurrentStageIndex;
    public static int CurrentProgressIndex;
    public static float SecondsPassed;
    public static float SecondsThisRound;
    public static Vector3 Piece1Pos1, Piece1Pos2, Piece2Pos1, Piece2Pos2;
    public static float Piece1Distance, Piece2Distance;
    /// <summary>Fry level of the spring roll, up to 8.</summary>
    public static int SpringRollFriedLevel;
    /// <summary>Stars of the order, 1 to 3.</summary>
    public static int StarsTotal;
    /// <summary>The purse as last read by <see cref="GetCoins"/>.</summary>
    public static int Coins;

    static GameData()
    {
        ResetStatics();
        StaticState.Register(ResetStatics);
    }

    static void ResetStatics()
    {
        instance = null;
        RestaurantIndex = 2;
        IsTips = true;
        FillIndex = 1;
        CurrnetSushiPiece = 0;
        CookingInfoList = null;
        CookingObjectList = null;
        CurrentOrderID = 1;
        CurrentStageIndex = 4;
        CurrentProgressIndex = 0;
        SecondsPassed = 0f;
        SecondsThisRound = 100f;
        Piece1Pos1 = Piece1Pos2 = Piece2Pos1 = Piece2Pos2 = Vector3.Zero;
        Piece1Distance = Piece2Distance = 0f;
        SpringRollFriedLevel = 0;
        StarsTotal = 3;
        Coins = 0;
    }

    protected override void Awake()
    {
        Log.Info("GameData初始化了一次");
        if (instance == null) instance = this;
        else if (instance != this) Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
    }
}
