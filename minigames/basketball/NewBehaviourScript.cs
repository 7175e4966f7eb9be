namespace Quorvane.MiniGames.Basketball;

/// <summary>Keeps a line between two objects (the hoop's net cord, say).</summary>
public class NewBehaviourScript : Behaviour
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
