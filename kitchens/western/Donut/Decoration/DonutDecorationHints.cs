using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Sprinkle;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Shows a child what to do next at the decoration table whenever nothing has happened for a
/// while: a hand from a glaze bottle to the donut and round it for as long as the glazing takes,
/// then from a candy bottle round the donut, so that its tipped mouth goes round the ring, and, once candy has fallen, a tap circle on the next button.
/// Silent while the hint switch is off.
/// </summary>
public class DonutDecorationHints : Behaviour
{
    public float FirstDelay = 1.5f, IdleSeconds = 4f;
    public DonutDecorationManager? Manager;
    public GameObject? Donut;
    public GameObject? NextButton;
    /// <summary>
    /// The circle the tipped candy bottle's mouth is shown to go round: its radius (the middle of
    /// the glazed ring) and how far above the ring's middle it runs, as far as a candy falls before it sticks.
    /// </summary>
    public float CandyRadius = 1.15f, CandyLift = 0.1f;
    /// <summary>How many times the candy hint goes round the ring.</summary>
    public int CandyRounds = 4;
    /// <summary>The circle the finger goes round to glaze: its middle above the donut's (the tipped nozzle hangs below the finger) and its radius.</summary>
    public float GlazeLift = 1.15f, GlazeRadius = 0.9f;
    /// <summary>The fewest rounds the glaze hint goes.</summary>
    public int GlazeRounds = 2;

    float _idle;
    /// <summary>How long the gesture just started plays, beyond a single slide or tap.</summary>
    float _playing;
    int _step = -1;
    bool _shown;

    protected override void Update()
    {
        int step = Stage();
        if (step != _step)
        {
            _step = step;
            _idle = 0f;
            _shown = false;
        }
        if (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0))
        {
            // the child is at it: the hint's gesture stops where it is
            if (_idle > 0f) StopAllCoroutines();
            _idle = 0f;
            return;
        }
        _idle += Time.deltaTime;
        if (!GameData2.IsTips || _idle < (_shown ? IdleSeconds : FirstDelay)) return;
        if (!Show(step)) return;
        // the next hint waits until this one has been played through
        _idle = -_playing;
        _playing = 0f;
        _shown = true;
    }

    void Play(List<Vector3> path)
    {
        StopAllCoroutines();
        StartCoroutine(HintPath.Play(this, path));
        _playing = HintPath.Seconds(path);
    }

    /// <summary>Where the candy bottle's mouth is from its middle while it is held tipped over.</summary>
    static Vector3 TippedMouth(DonutCandyBottle bottle)
    {
        if (bottle.ReleasePoint == null) return Vector3.Zero;
        var upright = bottle.ReleasePoint!.transform.position - bottle.transform.position;
        float a = (DonutCandyBottle.HeldTilt - bottle.transform.eulerAngles.Z) * MathF.PI / 180f;
        return new Vector3(upright.X * MathF.Cos(a) - upright.Y * MathF.Sin(a), upright.X * MathF.Sin(a) + upright.Y * MathF.Cos(a), 0);
    }

    /// <summary>0 glaze, 1 candy, 2 next, 3 leaving.</summary>
    int Stage()
    {
        if (Manager == null || Manager!.CurrentStep >= 3) return 3;
        if (Manager.CurrentStep == 1) return 0;
        return FindObjectOfType<DropingBall>() == null ? 1 : 2;
    }

    bool Show(int step)
    {
        if (Donut == null) return false;
        var hub = NotificationCenter.DefaultCenter();
        var donut = Donut!.transform.position;
        switch (step)
        {
            case 0:
            {
                var bottle = FindObjectsOfType<DonutBottle>().FirstOrDefault(b => !b.isMouseDown && !b.dontTouchMe);
                if (bottle == null) return false;
                var centre = donut + new Vector3(0, GlazeLift, 0);
                // one round's time, and as many rounds as the spots still missing take
                var one = HintPath.Circle(centre, centre, GlazeRadius);
                float seconds = PainterKit.SecondsToPaint(bottle.MaxSpots - bottle.spotCount + 1, bottle.MinTimeInterval);
                int rounds = Math.Max(GlazeRounds, HintPath.TimesToLast(seconds, HintPath.Seconds(one.Skip(1).ToList())));
                Play(HintPath.Circle(bottle.transform.position, centre, GlazeRadius, rounds: rounds));
                return true;
            }
            case 1:
            {
                var bottle = FindObjectsOfType<DonutCandyBottle>().FirstOrDefault(b => b.enabled && !b.isMouseDown && !b.dontTouchMe);
                if (bottle == null) return false;
                // the finger goes round so that the mouth, hanging below it once the bottle tips, goes round the ring
                var centre = donut + new Vector3(0, CandyLift, 0) - TippedMouth(bottle);
                Play(HintPath.Circle(bottle.transform.position, centre, CandyRadius, rounds: CandyRounds));
                return true;
            }
            case 2:
                if (NextButton == null || !NextButton!.activeInHierarchy) return false;
                hub.PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), NextButton.transform.position);
                return true;
            default:
                return false;
        }
    }
}
