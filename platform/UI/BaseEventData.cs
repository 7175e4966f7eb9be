namespace Quorvane.Platform;

/// <summary>What every UI event carries.</summary>
public class BaseEventData
{
    /// <summary>A handler took the event (handlers may check it; routing does not stop).</summary>
    public bool used { get; private set; }

    public void Use() => used = true;
    public void Reset() => used = false;

    /// <summary>The selected UI object at the time.</summary>
    public GameObject? selectedObject => EventSystem.current?.currentSelectedGameObject;
}
