using Quorvane.Content;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Rewards;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.Scenes;

/// <summary>The drag demo played with the pointer alone, from its first frame to the cheer.</summary>
public class DragDemoScenarioTests
{
    static bool Shown(string name) => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.enabled;

    static IEnumerable<GameObject?> Coins()
        => Enumerable.Range(1, 5).Select(i => GameObject.Find($"RewardCoin{i}(Clone)"));

    [Fact]
    public void TwoPiecesGoOntoThePlateAndFiveTappedCoinsFlyIntoThePurse()
    {
        ContentCatalog.Register();
        using var w = new TestWorld();
        w.Load(DragDemoScene.Name);
        w.Step();

        // the tomato asks for the drag hint as it starts, the hint placed before it hears that
        Assert.True(Shown(HintTemplates.DragHint));
        Assert.False(w.Logged("Notify list not found in PostNotification."));

        // the payout drops five coins that come to rest on the table
        Assert.True(w.StepUntil(() => Coins().All(c => c != null && c.GetComponent<Rigidbody2D>()!.velocity.Length() < 0.05f), 400));
        Assert.All(Coins(), c => Assert.True(c!.GetComponent<RewardCoin>()!.canClicked, $"{c.name} lies on the table"));
        Assert.All(Coins(), c => Assert.InRange(c!.transform.position.Y, DragDemoScene.TableTopY, DragDemoScene.TableTopY + 0.7f));
        Assert.True(w.StepUntil(() => Shown(HintTemplates.TapHint), 200), "the tap hint points at the first coin");
        Assert.Equal(GameObject.Find("RewardCoin1(Clone)")!.transform.position.X, GameObject.Find(HintTemplates.TapHint)!.transform.position.X, 3);

        // the tomato glides onto its place on the plate
        var plate = w.Driver.WorldPositionOf("Plate");
        var tomato = GameObject.Find("Tomato")!.GetComponent<MovingObject>()!;
        w.Driver.DragObjectTo("Tomato", plate);
        w.StepSeconds(0.4f);
        Assert.True(w.Logged("DragDemo: the tomato is on the plate"));
        Assert.Equal(tomato.destPos, tomato.transform.position);
        Assert.False(tomato.enabled);
        Assert.NotNull(GameObject.Find("AddScore2(Clone)"));

        // a cheese dropped beside the plate comes home; dropped on it, it stays there
        var cheese = GameObject.Find("Cheese")!.GetComponent<MovingObject3>()!;
        w.Driver.DragObjectTo("Cheese", new Vector2(-4.5f, 3.5f));
        w.Step(2);
        Assert.Equal(DragDemoScene.CheeseHome, cheese.transform.position);
        w.Driver.DragObjectTo("Cheese", plate + new Vector2(0.6f, -0.4f));
        w.Step(2);
        Assert.True(w.Logged("DragDemo: served Cheese"));
        Assert.False(cheese.enabled);
        Assert.True(Vector2.Distance(plate + new Vector2(0.6f, -0.4f), cheese.transform.position.XY()) < 0.3f);

        // each tapped coin flies to the purse in the corner and adds one
        for (int i = 1; i <= 5; i++)
        {
            var coin = GameObject.Find($"RewardCoin{i}(Clone)")!;
            w.Driver.TapOn(coin.name);
            w.Step(4);
            Assert.True(coin.transform.position.Y > DragDemoScene.TableTopY + 1f, "on its way up");
            Assert.True(w.StepUntil(() => coin == null, 60));
            Assert.Equal(i, GameData2.GetCoins());
            Assert.Equal(i.ToString(), GameObject.Find("PurseCount")!.GetComponent<TextMesh>()!.text);
        }

        Assert.True(w.Logged("DragDemo: all done"));
        Assert.NotNull(GameObject.Find("WellDone"));
        Assert.Equal(0, GameObject.Find("DragDemo")!.GetComponent<DragDemoDirector>()!.coinsLeft);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }
}
