using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Cutting;
using static Quorvane.Kitchens.Western.Tests.Cutting.CutFixtures;

namespace Quorvane.Kitchens.Western.Tests.Cutting;

/// <summary>The step managers: the flavour's foods one by one, a clean board each time, the finish and the next kitchen.</summary>
public class StepManagerTests
{
    /// <summary>Templates for each flavour and step: "F{flavour}S{step}" foods and knives; the names of the clones.</summary>
    sealed class Menu
    {
        public readonly Dictionary<string, string> Names = new();

        public GameObject?[] Row(string kind, int flavour, int steps, params int[] gaps)
        {
            var row = new GameObject?[steps + 1];
            for (int s = 1; s <= steps; s++)
            {
                if (gaps.Contains(s)) continue;
                var (t, n) = PieceTemplate($"{kind}F{flavour}S{s}");
                row[s] = t;
                Names[$"{kind}{flavour}.{s}"] = n;
            }
            return row;
        }

        public bool Here(string key) => Names.TryGetValue(key, out var n) && GameObject.Find(n) != null;
    }

    static void Post(string name) => NotificationCenter.DefaultCenter().PostNotification(null, name);

    static (PizzaCutManager manager, Menu menu, SoundManager sound) Pizza()
    {
        Camera();
        var sound = SoundManager.Place();
        var menu = new Menu();
        var m = new GameObject("PizzaCutManager").AddComponent<PizzaCutManager>();
        m.Flavor1GOS = menu.Row("Food", 1, 2);
        m.Flavor1Knife = menu.Row("Knife", 1, 2);
        // a longer second flavour still has the first flavour's number of steps
        m.Flavor2GOS = menu.Row("Food", 2, 3);
        m.Flavor2Knife = menu.Row("Knife", 2, 3);
        // the third flavour peels at step 2: no knife there
        m.Flavor3GOS = menu.Row("Food", 3, 2);
        m.Flavor3Knife = menu.Row("Knife", 3, 2, gaps: 2);
        m.ClipFinish = Clip("finish", 1f);
        var (particle, particleName) = PieceTemplate("Sparkles");
        m.ParticleFinish = particle;
        menu.Names["particle"] = particleName + "(Clone)";
        return (m, menu, sound);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFlavoursFoodsComeOneByOneOnACleanBoardThenTheFinishAndTheToppings(int flavour)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = flavour;
        var (manager, menu, sound) = Pizza();
        // a leftover piece of the last order is cleared with the first step
        _ = new GameObject("Leftover") { tag = "Ingrediant" };
        w.Step(2);
        Assert.Null(GameObject.Find("Leftover"));
        w.StepSeconds(0.9f);
        Assert.False(menu.Here($"Food{flavour}.1"));
        w.StepSeconds(0.2f);
        Assert.True(menu.Here($"Food{flavour}.1"));
        Assert.True(menu.Here($"Knife{flavour}.1"));
        foreach (int other in new[] { 1, 2, 3 }.Where(f => f != flavour)) Assert.False(menu.Here($"Food{other}.1"));
        Assert.Equal(2, manager.step);

        Post("PizzaCutManager_CreateNext");
        w.Step();
        Assert.False(menu.Here($"Food{flavour}.1"));
        Assert.False(menu.Here($"Knife{flavour}.1"));
        w.StepSeconds(1.05f);
        Assert.True(menu.Here($"Food{flavour}.2"));
        Assert.Equal(flavour != 3, menu.Here($"Knife{flavour}.2"));

        // the last step is done: the finish at once, the toppings 3.5 s later
        Post("PizzaCutManager_CreateNext");
        Assert.Same(manager.ClipFinish, sound.efxSource!.clip);
        w.Step();
        Assert.NotNull(GameObject.Find(menu.Names["particle"]));
        // the finish leaves the last food on the board
        Assert.True(menu.Here($"Food{flavour}.2"));
        w.StepSeconds(3.4f);
        Assert.False(CutPlay.Asked(w, "KitchenAddPizza"));
        Assert.True(w.StepUntil(() => CutPlay.Asked(w, "KitchenAddPizza"), 10));
        Assert.False(menu.Here("Food2.3"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AFlavourThePizzaKitchenDoesNotKnowBringsNothing(int flavour)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = flavour;
        var (manager, menu, _) = Pizza();
        w.StepSeconds(1.5f);
        Assert.DoesNotContain(menu.Names.Keys.Where(k => k != "particle"), menu.Here);
        Assert.Equal(2, manager.step);
        Assert.True(w.Logged($"no food for the flavour {flavour}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBBQKitchenCooksTwoFlavoursAndGoesOnToTheSkewers(int flavour)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = flavour;
        Camera();
        SoundManager.Place();
        var menu = new Menu();
        var go = new GameObject("BBQCutManager");
        var m = go.AddComponent<BBQCutManager>();
        m.Flavor1GOS = menu.Row("Food", 1, 1);
        m.Flavor1Knife = menu.Row("Knife", 1, 1);
        m.Flavor2GOS = menu.Row("Food", 2, 1);
        m.Flavor2Knife = menu.Row("Knife", 2, 1);
        var say = go.AddComponent<BBQCutPlaySound>();
        say.ClipCutTheFoodToPieces = Clip("cut the food to pieces", 1f);
        w.StepSeconds(1.1f);
        // a third flavour is not on the BBQ menu: nothing comes
        Assert.Equal(flavour == 1, menu.Here("Food1.1"));
        Assert.Equal(flavour == 2, menu.Here("Food2.1"));
        // only the beef order hears the cutting prompt
        Assert.Equal(flavour == 1, SoundManager.instance!.efxSource!.clip == say.ClipCutTheFoodToPieces);
        Post("PizzaCutManager_CreateNext");
        Assert.True(w.StepUntil(() => CutPlay.Asked(w, "KitchenAddBBQ"), 60 * 4));
        Assert.False(CutPlay.Asked(w, "KitchenAddPizza"));
    }
}
