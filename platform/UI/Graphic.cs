namespace Quorvane.Platform;

/// <summary>A drawn UI element: a colour (with alpha) and whether presses stop at it.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    public bool raycastTarget = true;
}
