using Quorvane.Kitchens.Western.Cutting;

namespace Quorvane.Kitchens.Western.Tests.Cutting;

/// <summary>
/// Plays a cutting board with the pointer as a child would: for a knife step, press on the knife
/// once it is ready and pull it straight down past the cut (<see cref="PullUnits"/>), line after
/// line; for a peeling step, once the food has come to rest, swipe once the way each shell's arrow
/// points (<see cref="SwipeUnits"/> anywhere on the screen). Public for the whole-order road tests.
/// </summary>
public static class CutPlay
{
    /// <summary>How far the knife is pulled: more than the 4 units a cut needs.</summary>
    public const float PullUnits = 4.6f;
    public const float SwipeUnits = 3f;
    /// <summary>Where swipes start: the empty wall above the board.</summary>
    public static readonly Vector2 SwipeFrom = new(5.5f, 1.5f);

    /// <summary>True once the scene asked to load <paramref name="scene"/> (loaded, or refused because it is not built yet).</summary>
    public static bool Asked(TestWorld w, string scene)
        => SceneManager.GetActiveScene().name == scene || w.Logged($"Scene '{scene}' couldn't be loaded");

    static bool Alive<T>(T? c) where T : Component => c != null && c.gameObject != null;

    public static CuttingKnife? ReadyKnife()
        => EngineObject.FindObjectsOfType<CuttingKnife>().FirstOrDefault(k => Alive(k) && k.canCut && !k.isMouseDown);

    /// <summary>The peels still on a food that has finished sliding in.</summary>
    public static Peel[] PeelsToSwipe()
    {
        var peels = EngineObject.FindObjectsOfType<Peel>().Where(p => Alive(p)).ToArray();
        if (peels.Length == 0) return peels;
        bool resting = EngineObject.FindObjectsOfType<TomatoCut>().All(f => !Alive(f) || f.transform.localPosition == f.DestPos);
        return resting ? peels : Array.Empty<Peel>();
    }

    /// <summary>Presses on the knife and pulls it straight down, then lets go.</summary>
    public static void PullKnife(TestWorld w, CuttingKnife knife, float units = PullUnits)
    {
        var at = knife.transform.position.XY();
        w.Driver.Press(at);
        w.Step();
        w.Driver.DragTo(at - new Vector2(0, units), 10);
        w.Driver.Release();
        w.Step();
    }

    public static Vector2 Way(string direction) => direction switch
    {
        "right" => new Vector2(1, 0),
        "left" => new Vector2(-1, 0),
        "up" => new Vector2(0, 1),
        _ => new Vector2(0, -1),
    };

    /// <summary>One swipe, from <see cref="SwipeFrom"/>, that way.</summary>
    public static void Swipe(TestWorld w, string direction, float units = SwipeUnits)
    {
        w.Driver.Press(SwipeFrom);
        w.Driver.DragTo(SwipeFrom + Way(direction) * units, 6);
        w.Driver.Release();
    }

    /// <summary>Plays the cutting scene now loaded, for the flavour ordered, until it asks for the next kitchen; false if it never does.</summary>
    public static bool PlayCutting(TestWorld w) => PlayCutting(w, null);

    /// <summary>As <see cref="PlayCutting(TestWorld)"/>, calling <paramref name="look"/> before every move or frame.</summary>
    public static bool PlayCutting(TestWorld w, Action? look, int maxSeconds = 90)
    {
        string next = SceneManager.GetActiveScene().name == "KitchenCutBBQ" ? BBQCutManager.Next : PizzaCutManager.Next;
        int deadline = Time.frameCount + maxSeconds * 60;
        while (Time.frameCount < deadline)
        {
            if (Asked(w, next)) return true;
            look?.Invoke();
            var knife = ReadyKnife();
            if (knife != null)
            {
                PullKnife(w, knife!);
                continue;
            }
            var peels = PeelsToSwipe();
            if (peels.Length > 0)
            {
                foreach (var way in peels.Select(p => p.PeelDirection).Distinct().ToArray()) Swipe(w, way);
                // the flicked shells fly out of the food's zone
                w.StepUntil(() => PeelsToSwipe().Length == 0, 120);
                continue;
            }
            w.Step();
        }
        return Asked(w, next);
    }
}
