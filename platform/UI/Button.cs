namespace Quorvane.Platform;

/// <summary>
/// A control that runs <see cref="onClick"/> when pressed and released over it while it is
/// interactable. Listeners come from code (<c>onClick.AddListener(() => ...)</c>) or are bound by a
/// scene to an object and a public method name, with no argument or an int, float, bool, string
/// or object one.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    [Serializable]
    public class ButtonClickedEvent : UIEvent { }

    public ButtonClickedEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
