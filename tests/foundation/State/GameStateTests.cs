/*
 * Guards the static game state: the value each field has in a new world, and what scene loads may
 * and may not do to it. The initial values are a table of holder type, field name and value, read
 * by reflection, so a renamed field shows up when the tests run and not when they compile. The
 * other tests register small scenes and load them to check that one holder component survives,
 * that loads leave static values alone, and that SetRestaurantIndex acts before other components
 * start.
 */
using System.Reflection;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.State;

public class GameStateTests
{
    /// <summary>
    /// Each row is holder type, public static field name and expected value. Values are compared as
    /// boxed objects, so write a literal of the field's own type: 0f for a float, 0 for an int. The
    /// same name can start differently per holder, as CurrentRestaurantIndex does with 2 for
    /// burgers and 4 for pizza.
    /// </summary>
    public static IEnumerable<object?[]> Initial() => new[]
    {
        new object?[] { typeof(GameData), "RestaurantIndex", 2 },
        new object?[] { typeof(GameData), "IsTips", true },
        new object?[] { typeof(GameData), "FillIndex", 1 },
        new object?[] { typeof(GameData), "CurrnetSushiPiece", 0 },
        new object?[] { typeof(GameData), "CookingInfoList", null },
        new object?[] { typeof(GameData), "CookingObjectList", null },
        new object?[] { typeof(GameData), "CurrentOrderID", 1 },
        new object?[] { typeof(GameData), "CurrentStageIndex", 4 },
        new object?[] { typeof(GameData), "SecondsPassed", 0f },
        new object?[] { typeof(GameData), "SecondsThisRound", 100f },
        new object?[] { typeof(GameData), "Piece1Pos1", Vector3.Zero },
        new object?[] { typeof(GameData), "Piece2Pos2", Vector3.Zero },
        new object?[] { typeof(GameData), "Piece1Distance", 0f },
        new object?[] { typeof(GameData), "SpringRollFriedLevel", 0 },
        new object?[] { typeof(GameData), "StarsTotal", 3 },
        new object?[] { typeof(GameData), "Coins", 0 },
        new object?[] { typeof(GameData2), "AppName", "Quorvane3" },
        new object?[] { typeof(GameData2), "RestaurantIndex", 1 },
        new object?[] { typeof(GameData2), "IsTips", true },
        new object?[] { typeof(GameData2), "FillIndex", 1 },
        new object?[] { typeof(GameData2), "HotPotList", null },
        new object?[] { typeof(GameData2), "CurrentHotPot", null },
        new object?[] { typeof(GameData2), "CurrentWrong", null },
        new object?[] { typeof(GameData2), "CurrentSide", "left" },
        new object?[] { typeof(GameData2), "CurrentCharactorIndex", 1 },
        new object?[] { typeof(GameData2), "PieceNumber", 1 },
        new object?[] { typeof(GameData2), "CurrentOrderID", 1 },
        new object?[] { typeof(GameData2), "CurrentStageIndex", 1 },
        new object?[] { typeof(GameData2), "TotalFriedTime", 10f },
        new object?[] { typeof(GameData2), "FriedTimePass", 0f },
        new object?[] { typeof(GameData2), "SecondsThisRound", 100f },
        new object?[] { typeof(GameData2), "Score", 0 },
        new object?[] { typeof(GameData2), "Piece3Score", 0 },
        new object?[] { typeof(GameData2), "Piece2RoastDuckTasteGood", false },
        new object?[] { typeof(GameData2), "AverageDistance", 0.5f },
        new object?[] { typeof(GameData2), "DistanceDemand", 0.5f },
        new object?[] { typeof(GameData2), "Coins", 0 },
        new object?[] { typeof(GameData2), "TotalCoins", 0 },
        new object?[] { typeof(GameDataBurger), "AppName", "Hamburger" },
        new object?[] { typeof(GameDataBurger), "FlavorID", 1 },
        new object?[] { typeof(GameDataBurger), "CurrentCharactorIndex", 1 },
        new object?[] { typeof(GameDataBurger), "CurrentRestaurantIndex", 2 },
        new object?[] { typeof(GameDataBurger), "Step2Score", 0 },
        new object?[] { typeof(GameDataBurger), "Step1Choice", 2 },
        new object?[] { typeof(GameDataBurger), "Step3Choice", 2 },
        new object?[] { typeof(GameDataBurger), "Step4Choice", 1 },
        new object?[] { typeof(GameDataBurger), "StepNumber", 1 },
        new object?[] { typeof(GameDataBurger), "Coins", 0 },
        new object?[] { typeof(GameDataPizza), "AppName", "Pizza" },
        new object?[] { typeof(GameDataPizza), "CurrentRestaurantIndex", 4 },
        new object?[] { typeof(GameDataPizza), "CurrentCharactorIndex", 1 },
        new object?[] { typeof(GameDataPizza), "FlavorID", 1 },
        new object?[] { typeof(GameDataPizza), "PizzaStep1Score", 0 },
        new object?[] { typeof(GameDataPizza), "TotalScore", 5f },
        new object?[] { typeof(GameDataPizza), "PizzaHeartStep", 1 },
        new object?[] { typeof(GameDataPizza), "PizzaStep", 0 },
        new object?[] { typeof(GameDataPizza), "Step1Count", 0 },
        new object?[] { typeof(GameDataPizza), "TotalPizzaDistance", 0f },
        new object?[] { typeof(GameDataPizza), "MinPizzaDistance", 1.1f },
        new object?[] { typeof(GameDataPizza), "RightFoodTime", 0 },
        new object?[] { typeof(GameDataPizza), "OvenSeconds", 0f },
        new object?[] { typeof(GameDataPizza), "BBQ1Ingrediant1", 1 },
        new object?[] { typeof(GameDataPizza), "BBQ2Ingrediant4", 1 },
        new object?[] { typeof(GameDataPizza), "Stick1Stage", 1 },
        new object?[] { typeof(GameDataPizza), "Stick2Stage", 1 },
        new object?[] { typeof(GameDataPizza), "StabTrailTimes", 0 },
        new object?[] { typeof(GameDataPizza), "BBQBestRoastTime", 35f },
        new object?[] { typeof(GameDataPizza), "Step4Choice", 1 },
        new object?[] { typeof(GameDataPizza), "Coins", 0 },
        new object?[] { typeof(GameDataPizza), "TotalCoins", 0 },
        new object?[] { typeof(GameDataPizza), "ListIQ", null },
        new object?[] { typeof(GameDataPizza), "ReedQuestion", true },
    };

    /// <summary>
    /// GetField returns null for a name that is not a public static field; the exception then names
    /// the holder and field, where a null would fail later with no hint.
    /// </summary>
    static FieldInfo Field(Type holder, string name)
        => holder.GetField(name, BindingFlags.Public | BindingFlags.Static) ?? throw new MissingFieldException(holder.Name, name);

    /// <summary>
    /// Picks a value that differs from the initial one. A bool has to be flipped, since a fixed
    /// value could equal the start; the other cases ignore the current value. Types not listed,
    /// such as the lists that start as null, get a new instance and so need a public parameterless
    /// constructor. A row whose expected value is 77, "changed" or Vector3.One would need another
    /// choice here.
    /// </summary>
    static object Other(Type t, object? current) => t == typeof(int) ? 77
        : t == typeof(float) ? 77f
        : t == typeof(bool) ? !(bool)current!
        : t == typeof(string) ? "changed"
        : t == typeof(Vector3) ? Vector3.One
        : Activator.CreateInstance(t)!;

    [Theory]
    [MemberData(nameof(Initial))]
    public void EveryHolderFieldStartsAtItsInitialValueInEachWorld(Type holder, string field, object? expected)
    {
        // One FieldInfo serves both worlds, and the target passed to it is null because the field
        // is static.
        var f = Field(holder, field);
        // The block form disposes the first world before the second is created; a using
        // declaration would keep both open to the end of the method.
        using (new TestWorld())
        {
            // an earlier world leaves its writes behind...
            f.SetValue(null, Other(f.FieldType, f.GetValue(null)));
            // Proves that the write landed and really differs, without which the final check would
            // pass even if nothing were ever reset.
            Assert.NotEqual(expected, f.GetValue(null));
        }
        // ...and the next one starts fresh
        using var w = new TestWorld();
        Assert.Equal(expected, f.GetValue(null));
    }

    const string HolderScene = "FoundationTest_Holders";
    const string PlainScene = "FoundationTest_HoldersPlain";

    /// <summary>
    /// Call this inside the test's world and before the first Load. The builders create new objects
    /// for a load, which is how a second load of the holder scene produces rival copies.
    /// </summary>
    static void RegisterScenes()
    {
        SceneRegistry.Register(HolderScene, () =>
        {
            new GameObject("GameData").AddComponent<GameData>();
            new GameObject("GameData2").AddComponent<GameData2>();
        });
        SceneRegistry.Register(PlainScene, () => new GameObject("Scenery"));
    }

    [Fact]
    public void TheFirstPlacedHolderStaysForTheRunAndALaterCopyIsDestroyed()
    {
        using var w = new TestWorld();
        RegisterScenes();
        w.Load(HolderScene);
        var first = GameData.instance;
        var first2 = GameData2.instance;
        Assert.NotNull(first);
        Assert.NotNull(first2);

        w.Load(HolderScene);
        // Gives the copies from the second load time to be destroyed before the holders are
        // counted.
        w.Step();

        Assert.Same(first, GameData.instance);
        Assert.Same(first2, GameData2.instance);
        Assert.Single(EngineObject.FindObjectsOfType<GameData>());
        Assert.Single(EngineObject.FindObjectsOfType<GameData2>());
        Assert.True(first!.gameObject.isKeptAcrossLoads);
        // Two holders in each of two loads make four lines: both types log the same text, and a
        // copy logs it even though it is then destroyed.
        Assert.Equal(4, w.LogLines.Count(l => l.Text == "GameData初始化了一次"));
    }

    [Fact]
    public void LoadingASceneChangesNoStaticField()
    {
        using var w = new TestWorld();
        RegisterScenes();
        // All four values differ from the initial ones (3, 0, 1 and 1), so a load that reset a
        // field would be noticed.
        GameData.StarsTotal = 2;
        GameData2.Score = 9;
        GameDataPizza.FlavorID = 2;
        GameDataBurger.StepNumber = 3;

        // Covers both cases: a scene that creates holder components, then one that has none.
        w.Load(HolderScene);
        w.Load(PlainScene);

        Assert.Equal(2, GameData.StarsTotal);
        Assert.Equal(9, GameData2.Score);
        Assert.Equal(2, GameDataPizza.FlavorID);
        Assert.Equal(3, GameDataBurger.StepNumber);
        Assert.Equal(0f, GameData.SecondsPassed);
    }

    /// <summary>Reads the restaurant in Start, as the scene's other components do.</summary>
    public sealed class RestaurantReader : Behaviour
    {
        /// <summary>
        /// No restaurant has index -1, so this value left in place means Start did not run.
        /// </summary>
        public int seen = -1;
        protected override void Start() => seen = GameDataPizza.CurrentRestaurantIndex;
    }

    /// <summary>
    /// A null setting leaves the component's own default, which gives 1. Neither 1 nor 3 is the
    /// static field's starting value of 4, so both rows prove that a write happened.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    public void SetRestaurantIndexFixesTheRestaurantBeforeAnyStart(int? setting, int expected)
    {
        using var w = new TestWorld();
        var scene = "FoundationTest_SetRestaurant" + (setting?.ToString() ?? "Default");
        SceneRegistry.Register(scene, () =>
        {
            // The reader is placed ahead of the setter on purpose. If the setter wrote only in its
            // own Start, a reader starting first would see 4.
            new GameObject("Reader").AddComponent<RestaurantReader>();
            var s = new GameObject("Setter").AddComponent<SetRestaurantIndex>();
            // Assigned after AddComponent has returned, so the setter must read its index later
            // than that, yet before Load ends, as the first assertion requires.
            if (setting is int v) s.RestaurantIndex = v;
        });

        w.Load(scene);
        Assert.Equal(expected, GameDataPizza.CurrentRestaurantIndex);
        w.Step();
        Assert.Equal(expected, GameObject.Find("Reader")!.GetComponent<RestaurantReader>()!.seen);
    }
}
