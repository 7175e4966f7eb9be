namespace Quorvane.MiniGames.Common;

/// <summary>Keeps a line renderer's two ends on two objects, every frame: a cord, a rope, a bow's string.</summary>
public class LineBetween : Behaviour
{
    public LineRenderer? l;
    public GameObject? f, f1;

    protected override void Start() => l = GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (l == null || f == null || f1 == null) return;
        l!.SetPosition(0, f!.transform.position);
        l.SetPosition(1, f1!.transform.position);
    }
}
