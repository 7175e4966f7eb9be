/*
 * Checks the static getters and setters of the game data classes against the stored preferences
 * underneath them. Most accessors are listed once in a table as key, default and sample value, and
 * the theories run over that table for an empty store, a value already there and a restart.
 * Accessors with a rule of their own, such as a clamped level, a getter that writes or a purse
 * shared by several classes, have separate tests. Each test opens its own TestWorld, and the
 * preferences belong to that world.
 */
using Quorvane.Foundation.Preferences;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.Preferences;

public class StoredPreferenceTests
{
    /// <summary>An accessor pair: its key, its default, a value to store, and how to read and write it.</summary>
    public sealed record Accessor(string Name, string Key, object Default, object Stored, Func<object> Get, Action<object>? Set)
    {
        /// <summary>
        /// Gives the test runner a short name to show for each case instead of the record's whole
        /// contents.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The sample is always five above the default, so reading the default by mistake cannot pass.
    /// For the IQ index this gives 6, inside the range of 1 to 9 its getter allows.
    /// </summary>
    static Accessor Int(string name, string key, int dflt, Func<int> get, Action<int>? set)
        => new(name, key, dflt, dflt + 5, () => get(), set is null ? null : v => set((int)v));

    /// <summary>
    /// The sample is the opposite of the default: "n" where the default is "y", and "y" otherwise.
    /// </summary>
    static Accessor Str(string name, string key, string dflt, Func<string> get, Action<string>? set)
        => new(name, key, dflt, dflt == "y" ? "n" : "y", () => get(), set is null ? null : v => set((string)v));

    /// <summary>
    /// The first three rows share the key "Coins" through different classes. A null setter marks an
    /// accessor that is tested for reading only.
    /// </summary>
    static readonly Accessor[] All =
    {
        Int("GameData coins", "Coins", 0, GameData.GetCoins, GameData.SetCoins),
        Int("GameData2 coins", "Coins", 0, GameData2.GetCoins, GameData2.SetCoins),
        Int("GameDataPizza coins", "Coins", 0, GameDataPizza.GetCoins, GameDataPizza.SetCoins),
        Str("roast-duck lock", "KaoYaLock", "y", GameData2.GetKaoYaIsLock, null),
        Str("beef burger", "BeefBurger", "y", GameDataBurger.GetBeefBurgerPlayed, null),
        Str("steak burger", "SteakBurger", "y", GameDataBurger.GetSteakBurgerPlayed, null),
        Str("steak sandwich", "SteakSandwich", "y", GameDataPizza.GetSteakSandwichPlayed, null),
        Str("first time enter", "FirstTimeEnter", "y", GameDataPizza.GetFirstTimeEnter, GameDataPizza.SetFirstTimeEnter),
        Str("donut lock", "DonutLock", "y", GameDataPizza.GetDonutLock, GameDataPizza.SetDonutLock),
        Str("sandwich lock", "SandwichLock", "y", GameDataPizza.GetSandwichLock, GameDataPizza.SetSandwichLock),
        Str("BBQ lock", "BBQLock", "n", GameDataPizza.GetBBQLock, GameDataPizza.SetBBQLock),
        Int("best score", "BestScore", 0, GameDataPizza.GetBestScore, GameDataPizza.SetBestScore),
        Str("played IQ", "PlayedIQ", "n", GameDataPizza.GetPlayedIQ, GameDataPizza.SetPlayedIQ),
        Str("ever back", "EverBack", "n", GameDataPizza.GetEverGoBackHome, GameDataPizza.SetEverGoBackHome),
        Int("potions", "Potion", 1, GameDataPizza.GetPotionNumber, GameDataPizza.SetPotionNumber),
        Int("answers", "Answer", 1, GameDataPizza.GetAnswerNumber, GameDataPizza.SetAnswerNumber),
        Int("IQ index", "IQIndex", 1, GameDataPizza.GetIQIndex, GameDataPizza.SetIQIndex),
    };

    public static IEnumerable<object[]> Accessors() => All.Select(a => new object[] { a });
    /// <summary>
    /// Leaves out the rows without a setter, which is why the restart test may call Set without a
    /// null check.
    /// </summary>
    public static IEnumerable<object[]> Setters() => All.Where(a => a.Set is not null).Select(a => new object[] { a });

    [Theory]
    [MemberData(nameof(Accessors))]
    public void AnEmptyStoreReadsTheDefaultWithoutWritingIt(Accessor a)
    {
        using var w = new TestWorld();
        var got = a.Get();
        Assert.Equal(a.Default, got);
        Assert.Equal(a.Default.GetType(), got.GetType());
        // A getter that stored its default would pass the value check above but leave the key
        // behind.
        Assert.False(Prefs.HasKey(a.Key));
    }

    [Theory]
    [MemberData(nameof(Setters))]
    public void AStoredValueIsReadBackUnderItsKeyAfterARestart(Accessor a)
    {
        // A fresh folder per case keeps stored values from one run out of another.
        var data = Path.Combine(Path.GetTempPath(), "quorvane-prefs-" + Guid.NewGuid().ToString("N"));
        // Both worlds must be disposed before the folder is deleted, so their using blocks lie
        // inside the try.
        try
        {
            using (new TestWorld(dataPath: data))
            {
                a.Set!(a.Stored);
                // Reads the store directly, with a fallback that differs from the sample, so a
                // value saved under another key is noticed.
                if (a.Stored is int n) Assert.Equal(n, Prefs.GetInt(a.Key, -99));
                else Assert.Equal(a.Stored, Prefs.GetString(a.Key, "none"));
            }
            // A second world over the same folder plays the restart: the value can reach it only
            // through what the first one saved.
            using (new TestWorld(dataPath: data))
                Assert.Equal(a.Stored, a.Get());
        }
        finally { Directory.Delete(data, true); }
    }

    [Theory]
    [MemberData(nameof(Accessors))]
    public void AValueAlreadyInTheStoreIsWhatTheGetterReturns(Accessor a)
    {
        using var w = new TestWorld();
        // Writes past the setters, which lets this test cover the rows that have none.
        if (a.Stored is int n) Prefs.SetInt(a.Key, n); else Prefs.SetString(a.Key, (string)a.Stored);
        Assert.Equal(a.Stored, a.Get());
    }

    [Theory]
    [InlineData(12, 9)]
    [InlineData(10, 9)]
    [InlineData(9, 9)]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void TheIQLevelIsKeptBetweenOneAndNine(int stored, int read)
    {
        using var w = new TestWorld();
        GameDataPizza.SetIQIndex(stored);
        // The setter keeps the number as given and only the getter limits it: 12 is stored as 12
        // and read as 9, -4 is stored as -4 and read as 1.
        Assert.Equal(stored, Prefs.GetInt("IQIndex"));
        Assert.Equal(read, GameDataPizza.GetIQIndex());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("y")]
    public void TheBeefSandwichAlwaysReadsUnlockedAndStoresIt(string? before)
    {
        using var w = new TestWorld();
        // Null stands for a store without the key; "y" shows that even a stored lock is
        // overridden.
        if (before is not null) Prefs.SetString("BeefSandwich", before);

        Assert.Equal("n", GameDataPizza.GetBeefSandwichPlayed());
        // Unlike the getters in the table, this one writes. The fallback "missing" would show up
        // if nothing had been stored.
        Assert.Equal("n", Prefs.GetString("BeefSandwich", "missing"));
    }

    [Fact]
    public void ThePurseIsOneValueWhicheverHolderIsUsed()
    {
        using var w = new TestWorld();
        // Set through one class and read through all three, which works because they use the same
        // key.
        GameData2.SetCoins(17);

        Assert.Equal(17, GameDataPizza.GetCoins());
        Assert.Equal(17, GameDataPizza.TotalCoins);
        Assert.Equal(17, GameData.GetCoins());
        Assert.Equal(17, GameData.Coins);
        Assert.Equal(17, GameData2.GetCoins());
        Assert.Equal(17, GameData2.TotalCoins);
        Assert.Equal(0, GameDataPizza.Coins);   // the reward being paid is something else
        Assert.Equal(0, GameData2.Coins);
        Assert.Equal(new[] { " GetCoins()" }, w.LogLines.Select(l => l.Text));   // only the pizza holder logs
    }

    [Fact]
    public void EachPlayedOrderAddsOneToThePlayCount()
    {
        using var w = new TestWorld();
        Assert.Equal(0, Prefs.GetInt("GamePlayTimes", 0));
        // Each scene holds one marker component, so loading a scene stands for one played order.
        SceneRegistry.Register("FoundationTest_PlayFooed", () => new GameObject("Marker").AddComponent<PlayFooed>());
        SceneRegistry.Register("FoundationTest_PlayedFood", () => new GameObject("Marker").AddComponent<PlayedFood>());

        w.Load("FoundationTest_PlayFooed");
        w.Load("FoundationTest_PlayedFood");
        // Loading the first scene again counts again, so three loads make three, not two.
        w.Load("FoundationTest_PlayFooed");
        // The extra frames would raise the count if a marker added to it on each frame instead of
        // once.
        w.Step(5);

        Assert.Equal(3, Prefs.GetInt("GamePlayTimes", 0));
        GameDataPizza.AddGamePlayTime();
        Assert.Equal(4, Prefs.GetInt("GamePlayTimes", 0));
    }

    [Fact]
    public void DeleteAllKeyWipesTheStoreWhenItsSceneStarts()
    {
        using var w = new TestWorld();
        GameDataPizza.SetCoins(30);
        GameDataPizza.SetBBQLock("y");
        GameDataPizza.SetIQIndex(4);
        // Adds a float under a key that is not in the table above, so the wipe has to reach more
        // than those accessors' values.
        Prefs.SetFloat("EffectVolume", 0.3f);
        SceneRegistry.Register("FoundationTest_DeleteAllKey", () => new GameObject("Wiper").AddComponent<DeleteAllKey>());

        w.Load("FoundationTest_DeleteAllKey");

        // Checked straight after the load, without a further step, so the wipe must be done by the
        // time Load returns.
        Assert.Equal(0, w.Engine.Prefs.Count);
        // With the store empty the getters fall back to their defaults again: 0 coins, "n" for the
        // lock and level 1.
        Assert.Equal(0, GameDataPizza.GetCoins());
        Assert.Equal("n", GameDataPizza.GetBBQLock());
        Assert.Equal(1, GameDataPizza.GetIQIndex());
    }
}
