using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tools;

namespace Quorvane.Kitchens.Western.Sprinkle;

/// <summary>
/// The candy bottle of the donut decoration: picked by its "Bottom" collider, it trails the finger,
/// tips over while held and drops a random candy ball from its mouth each time the held seconds
/// reach a random interval; let go, it stands up again and glides home. Holding time is kept
/// across releases, so the interval carries on where it stopped.
/// </summary>
public class DonutCandyBottle : LerpDragTool
{
    public const float HeldTilt = 170f;

    /// <summary>Candy ball templates, each with a <see cref="DropingBall"/> and a body under gravity.</summary>
    public List<GameObject> Balls = new();
    /// <summary>The bottle's mouth.</summary>
    public GameObject? ReleasePoint;
    public float SecondsIntervalMin, SecondsIntervalMax;
    public float SecondInterval;
    public Vector3 originalPos;
    public float timePassed;

    bool _warned;

    protected override Vector3 Home { get => originalPos; set => originalPos = value; }

    protected override bool Picks(GameObject hit) => hit.name.Contains("Bottom", StringComparison.Ordinal);

    protected override bool BusyHoldsFollow => true;

    protected override void Start()
    {
        base.Start();
        DrawInterval();
    }

    protected override void Picked(GameObject hit) => Log.Info(hit.name);

    protected override void Released()
    {
        Tilt(0f);
        TestA1OptionObject_MoveBack();
    }

    protected override void HeldEveryFrame()
    {
        Tilt(HeldTilt);
        timePassed += Time.deltaTime;
        CreateBall();
    }

    public void CreateBall()
    {
        if (timePassed < SecondInterval) return;
        if (Balls.Count == 0 || ReleasePoint == null)
        {
            // a bottle set up without candy or a mouth drops nothing, and says so once
            if (!_warned) Log.Warning($"DonutCandyBottle {gameObject.name}: no candy balls or no release point");
            _warned = true;
            return;
        }
        var template = Balls[Rng.Range(0, Balls.Count)];
        var ball = Instantiate(template, ReleasePoint!.transform.position, Quaternion.Identity);
        var at = ball.transform.position;
        ball.transform.position = new Vector3(at.X, at.Y, 0f);
        DrawInterval();
        timePassed = 0f;
        GameDataPizza.PizzaStep3Score = 5;
    }

    void DrawInterval() => SecondInterval = Rng.Range(SecondsIntervalMin, SecondsIntervalMax);
}
