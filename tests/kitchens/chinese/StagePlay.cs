using Quorvane.Foundation.State;
using Quorvane.Foundation.DragDrop;
using Quorvane.Kitchens.Chinese.Cooking;
using Quorvane.Kitchens.Chinese.Fill;
using Quorvane.Kitchens.Chinese.Placement;
using Quorvane.Kitchens.Chinese.Result;
using Quorvane.Kitchens.Chinese.Roll;
using Quorvane.Kitchens.Chinese.Stages;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Tests;

/// <summary>
/// Plays the stage kitchens with the pointer, as a child would: an order from its menu, each stage
/// (blend, season, fill and close the wrappers), the steamer or the fryer, the meal and the board.
/// "Careful" drops the fillings right on their spots and stops the cooking in the green stretch;
/// "careless" drops them at the edge of the reach and stops at once.
/// </summary>
public static class StagePlay
{
    public static string Scene => SceneManager.GetActiveScene().name;

    static bool CanvasOn(string name) => GameObject.Find(name)?.GetComponent<Canvas>() is { } c && c.enabled;

    public static T? Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>();

    /// <summary>Opens the order scene and taps order <paramref name="id"/> of its menu.</summary>
    public static void Order(TestWorld w, StageKitchen k, int id)
    {
        Quorvane.Content.ContentCatalog.Register();
        w.Load(StageScenes.MenuOf(k));
        w.Step(3);
        string prefix = k switch { StageKitchen.BaoZi => "BaoZi", StageKitchen.JiaoZi => "JiaoZi", _ => "SpringRoll" };
        w.Driver.TapOn(prefix + "_" + id);
        Assert.True(w.StepUntil(() => Scene == StageScenes.KitchenOf(k), 30), "the kitchen never opened");
        w.Step(2);
    }

    /// <summary>The stage that comes up next: waits until an object of that name stands.</summary>
    public static GameObject Await(TestWorld w, string name, int frames = 60 * 5)
    {
        Assert.True(w.StepUntil(() => GameObject.Find(name) != null, frames), name + " never came");
        w.Step(2);
        return GameObject.Find(name)!;
    }

    /// <summary>Holds a piece and carries it to a point, waiting there for the lagging piece to arrive, then lets go.</summary>
    public static void Carry(TestWorld w, GameObject piece, Vector3 to)
    {
        w.Driver.Press(piece.transform.position.XY());
        w.Step();
        w.Driver.DragTo(to.XY(), 12);
        w.Step(12);
        w.Driver.Release();
    }

    /// <summary>A blending stage: the piece on the counter into the blender, then the 4 s of chopping and the change.</summary>
    public static void Blend(TestWorld w)
    {
        Assert.True(w.StepUntil(() => Find<Vegetable>() != null, 300), "no piece to blend");
        w.Step(2);
        var veg = Find<Vegetable>()!;
        var blender = Find<BlenderVegetable>()!;
        Carry(w, veg.gameObject, blender.transform.position + new Vector3(0, 0.5f, 0));
        Assert.True(w.StepUntil(() => Find<Vegetable>() == null, 60 * 6), "the blender never blended");
    }

    /// <summary>The seasoning stage: the salt onto the meat, its pour, then the sauce.</summary>
    public static void Season(TestWorld w)
    {
        var salt = Await(w, "SaltBottle");
        var meat = Find<MeetAddIngrediant>()!.gameObject;
        Carry(w, salt, meat.transform.position);
        Assert.True(w.StepUntil(() => GameObject.Find("SaltBottle") == null, 60 * 5), "the salt never poured");
        var sauce = GameObject.Find("SoySaurceBottle")!;
        Assert.True(w.StepUntil(() => sauce.GetComponent<MovingObject>()!.enabled, 10), "the sauce never became draggable");
        w.Step(2);
        Carry(w, sauce, meat.transform.position);
        Assert.True(w.StepUntil(() => GameObject.Find("SoySaurceBottle") == null, 60 * 5), "the sauce never poured");
    }

    /// <summary>How far from its spot a filling is let go.</summary>
    public static float DropOffset(bool careful) => careful ? 0.1f : StageKitchenDrop;

    /// <summary>Between two thirds of the reach and the reach: one heart, one point.</summary>
    public const float StageKitchenDrop = 0.42f;

    /// <summary>Drags the scoop by its centre to a point (the scoop keeps the finger's offset, so its centre lands there).</summary>
    public static void MoveScoop(TestWorld w, ScoopDrag scoop, Vector3 to)
    {
        var center = scoop.transform.Find("scoopCenter")!;
        w.Driver.Press(center.position.XY());
        w.Step();
        w.Driver.DragTo(to.XY(), 12);
        w.Step(3);
        w.Driver.Release();
        w.Step(2);
    }

    /// <summary>The filling stage: each wrapper of the order filled from its bowl(s) and closed with four taps.</summary>
    public static void Fill(TestWorld w, bool careful)
    {
        Assert.True(w.StepUntil(() => Find<ScoopDrag>() != null && Find<ScoopWrapper>() != null, 300), "no filling stage");
        w.Step(3);
        var scoop = Find<ScoopDrag>()!;
        for (int piece = 1; piece <= 2; piece++)
        {
            Assert.True(w.StepUntil(() => Find<ScoopWrapper>() is { enabled: true } wr && wr.PieceIndex == piece, 300), $"wrapper {piece} never came");
            w.Step(3);
            var wrapper = Find<ScoopWrapper>()!;
            var spots = wrapper is WrapperWithRank ? new[] { wrapper.ingrediant1!, wrapper.ingrediant2! } : new[] { wrapper.ingrediant1! };
            for (int s = 0; s < spots.Length; s++)
            {
                var bowl = BowlFor(scoop, s);
                MoveScoop(w, scoop, bowl.transform.position);
                Assert.True(w.StepUntil(() => Filled(scoop, s), 30), "the scoop never filled");
                var spot = spots[s].transform.position + new Vector3(DropOffset(careful), 0, 0);
                MoveScoop(w, scoop, spot);
                Assert.True(spots[s].GetComponent<SpriteRenderer>()!.enabled, "the filling never landed");
            }
            var roll = wrapper.GetComponent<SpringRollHit>()!;
            Assert.True(roll.enabled && roll.CanHit, "the wrapper cannot be closed");
            string name = wrapper.gameObject.name;
            for (int tap = 0; tap < 4; tap++)
            {
                w.Driver.Tap(wrapper.transform.position.XY());
                w.Step(20);
            }
            Assert.True(w.StepUntil(() => GameObject.Find(name) == null, 30), name + " never closed");
            w.Step(3);
        }
    }

    static GameObject BowlFor(ScoopDrag scoop, int filling)
    {
        string name = scoop switch
        {
            PutTogetherScoop two => filling == 0 ? two.FirstBowlName : two.SecondBowlName,
            PutTogetherOneTimeScoop one => one.FirstBowlName,
            _ => throw new InvalidOperationException("no such scoop"),
        };
        return GameObject.Find(name)!;
    }

    static bool Filled(ScoopDrag scoop, int filling) => scoop switch
    {
        PutTogetherScoop => GameData.FillIndex == (filling == 0 ? 2 : 4),
        _ => GameData2.FillIndex == 2,
    };

    /// <summary>The whole kitchen by the stages of the order's row, to the next button.</summary>
    public static void Kitchen(TestWorld w, StageKitchen k, int id, bool careful)
    {
        var row = (k == StageKitchen.SpringRoll ? GameData.CookingInfoList : GameData2.CookingInfoList)!.First(r => r.OrderID == id);
        foreach (var text in new[] { row.Step1, row.Step2, row.Step3, row.Step4, row.Step5 })
        {
            if (string.IsNullOrEmpty(text)) break;
            if (text.Contains("PickleManager", StringComparison.Ordinal)) Season(w);
            else if (text.Contains("PutTogether", StringComparison.Ordinal)) Fill(w, careful);
            else Blend(w);
        }
        Assert.True(w.StepUntil(() => CanvasOn("UI_Next"), 60 * 4), "the next button never came");
        w.Driver.TapOn("NextButton");
        Assert.True(w.StepUntil(() => Scene == StageScenes.CookingOf(k), 10), "the cooking scene never opened");
    }

    /// <summary>Stops the steamer or fryer: careful in the middle of the bar, careless at once; returns the score of the stop.</summary>
    public static int Cook(TestWorld w, StageKitchen k, bool careful, float waitFirst = 0f)
    {
        w.Step(2);
        var button = Find<StopButton>()!;
        Assert.True(w.StepUntil(() => button.canHit, 60 * 3), "the stop button never woke");
        if (waitFirst > 0f) w.StepSeconds(waitFirst);
        if (careful) Assert.True(w.StepUntil(() => GameData2.FriedTimePass / GameData2.TotalFriedTime >= 0.45f, 60 * 12), "the bar never reached the middle");
        w.Driver.Tap(button.transform.position.XY());
        Assert.True(CanvasOn("UI_Next"), "the next button did not come with the stop");
        w.Step(2);
        w.Driver.TapOn("NextButton");
        Assert.True(w.StepUntil(() => Scene == StageScenes.EatingOf(k), 10), "the meal never opened");
        return button.score;
    }

    /// <summary>Feeds both pieces and waits for the board to finish; returns the board.</summary>
    public static UI_WinOrLose Eat(TestWorld w)
    {
        w.Step(3);
        var mouth = GameObject.Find("Mouth")!.transform.position;
        foreach (var piece in new[] { "Piece1", "Piece2" })
        {
            var go = GameObject.Find(piece)!;
            Carry(w, go, mouth);
            Assert.True(w.StepUntil(() => GameObject.Find(piece) == null, 60), piece + " was not eaten");
            w.Step(70);
        }
        var board = Find<UI_WinOrLose>()!;
        Assert.True(w.StepUntil(() => board.IsPaid, 60 * 15), "the board never paid");
        return board;
    }
}
