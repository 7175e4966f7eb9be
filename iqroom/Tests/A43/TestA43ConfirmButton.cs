namespace Quorvane.IqRoom.Tests.A43;

/// <summary>A button picture that takes the colours of the finger over it, pressing it, and at rest; a click does nothing.</summary>
public class TestA43ConfirmButton : Behaviour
{
    public Color ColorNormal = Color.White, ColorOver = new(1f, 0.95f, 0.7f, 1f), ColorClick = new(0.85f, 0.85f, 0.85f, 1f);

    void Tint(Color c)
    {
        var image = GetComponent<Image>();
        if (image != null) image!.color = c;
    }

    public void OnItemEnter() => Tint(ColorOver);
    public void OnItemExit() => Tint(ColorNormal);
    public void OnItemDown() => Tint(ColorClick);
    public void OnItemUp() => Tint(ColorNormal);
    public void OnItemClick() { }
}
