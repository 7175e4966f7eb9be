namespace Quorvane.MiniGames.Dodge;

/// <summary>The laser's line: it fades and is gone after <see cref="time"/> seconds.</summary>
public class DodgeGameLine : Behaviour
{
    public float time = 0.1f;

    protected override void Start()
    {
        Invoke(nameof(Des), time);
        var line = GetComponent<LineRenderer>();
        if (line == null) return;
        // a material of its own, so that fading this line leaves the template's and the other lines' alone
        line!.material = line.material is null ? new Material("GUI/Text Shader") : new Material(line.material);
        line.material.TweenFade(0f, 0.5f);
    }

    public void Des() => Destroy(gameObject);
}
