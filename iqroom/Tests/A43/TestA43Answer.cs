/*
 * Switches the slot's picture on every update by the distance to the figures gathered at start,
 * until TestA43Player disables the slot when a figure lands.
 */
namespace Quorvane.IqRoom.Tests.A43;

/// <summary>A slot of the formula: its picture lights while a figure of its type is near.</summary>
public class TestA43Answer : Behaviour
{
    public const string FigureTag = "Player";

    public int AnswerType;
    public float TipMinDistance = 0.25f;
    public GameObject[] Goes = Array.Empty<GameObject>();

    protected override void Start() => Goes = GameObject.FindGameObjectsWithTag(FigureTag);

    protected override void Update()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture == null) return;
        var here = transform.position;
        foreach (var go in Goes)
        {
            // Landing destroys the figures, so a gathered entry may be gone.
            if (go == null) continue;
            var figure = go.GetComponent<TestA43Player>();
            if (figure == null || figure!.PlayerType != AnswerType) continue;
            var there = go.transform.position;
            // Depth is ignored: offsets of 0.1 and 0.2 give about 0.22, within the default 0.25.
            float dx = there.X - here.X, dy = there.Y - here.Y;
            picture!.enabled = MathF.Sqrt(dx * dx + dy * dy) <= TipMinDistance;
        }
    }
}
