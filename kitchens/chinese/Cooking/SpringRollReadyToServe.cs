namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>The served spring roll, tinted by how long it fried: pale at level 0, golden in the middle, dark brown at 7 and 8.</summary>
public class SpringRollReadyToServe : Behaviour
{
    public Color[] Colors = Array.Empty<Color>();

    public static readonly Color[] Levels =
    {
        new(1f, 1f, 1f, 1f), new(1f, 0.94f, 0.75f, 1f), new(1f, 0.91f, 0.63f, 1f), new(0.97f, 0.84f, 0.42f, 1f),
        new(0.97f, 0.8f, 0.21f, 1f), new(0.89f, 0.69f, 0.21f, 1f), new(0.83f, 0.61f, 0.03f, 1f), new(0.36f, 0.26f, 0.02f, 1f),
        new(0.36f, 0.26f, 0.02f, 1f),
    };

    protected override void Start()
    {
        Colors = (Color[])Levels.Clone();
        int level = Math.Clamp(GameData.SpringRollFriedLevel, 0, Colors.Length - 1);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.color = Colors[level];
    }
}
