namespace Quorvane.Shell.Street;

/// <summary>An older camera parade that scenes may still carry; it does nothing.</summary>
public class CameraParade : Behaviour
{
    public void FinishParade() { }
}
