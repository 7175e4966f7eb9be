namespace Quorvane.Platform;

/// <summary>
/// A UI control that responds to the pointer: it can be switched off (<see cref="interactable"/>, or
/// a canvas group above it that is not interactable), and shows its state on its target graphic:
/// a tint (or another sprite) while pressed, while the finger is over it, once selected, and
/// while switched off. Tint changes fade in real time. Subclasses that override the callbacks
/// call the base ones.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint, SpriteSwap }
    protected enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    public bool interactable = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public SpriteState spriteState;
    /// <summary>The graphic that shows the state; the object's own graphic when not set.</summary>
    public Graphic? targetGraphic;

    bool _inside, _down, _hasSelection;
    SelectionState _state;
    bool _stateShown;

    /// <summary>The control's rectangle; one is added when the object has none.</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The target graphic as an image.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>It responds: interactable itself and under canvas groups that allow it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    protected bool IsPressed() => isActiveAndEnabled && _inside && _down;
    protected bool IsHighlighted() => isActiveAndEnabled && _inside && !_down;

    protected SelectionState currentSelectionState => _state;

    protected override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        EventSystem.current?.Register(this);
        _stateShown = false;
        RefreshState(true);
    }

    protected override void OnDisable()
    {
        EventSystem.current?.Unregister(this);
        _inside = _down = _hasSelection = false;
        Show(SelectionState.Normal, true);
        _state = SelectionState.Normal;
    }

    /// <summary>Shows the state the control is in now (called every frame by the event system).</summary>
    internal void RefreshState(bool instant)
    {
        var s = !IsInteractable() ? SelectionState.Disabled
              : IsPressed() ? SelectionState.Pressed
              : _hasSelection ? SelectionState.Selected
              : _inside ? SelectionState.Highlighted
              : SelectionState.Normal;
        if (s == _state && _stateShown) return;
        _state = s;
        _stateShown = true;
        Show(s, instant);
    }

    void Show(SelectionState s, bool instant)
    {
        switch (transition)
        {
            case Transition.ColorTint:
                if (targetGraphic == null) return;
                var c = s switch
                {
                    SelectionState.Highlighted => colors.highlightedColor,
                    SelectionState.Pressed => colors.pressedColor,
                    SelectionState.Selected => colors.selectedColor,
                    SelectionState.Disabled => colors.disabledColor,
                    _ => colors.normalColor,
                } * colors.colorMultiplier;
                targetGraphic.CrossFadeColor(c, instant ? 0f : colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                if (image is not { } img || img == null) return;
                img.overrideSprite = s switch
                {
                    SelectionState.Highlighted => spriteState.highlightedSprite,
                    SelectionState.Pressed => spriteState.pressedSprite,
                    SelectionState.Selected => spriteState.selectedSprite,
                    SelectionState.Disabled => spriteState.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable() && EventSystem.current is { } es && !es.alreadySelecting) es.SetSelectedGameObject(gameObject, eventData);
        _down = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _down = false;
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { _inside = true; RefreshState(false); }
    public virtual void OnPointerExit(PointerEventData eventData) { _inside = false; RefreshState(false); }
    public virtual void OnSelect(BaseEventData eventData) { _hasSelection = true; RefreshState(false); }
    public virtual void OnDeselect(BaseEventData eventData) { _hasSelection = false; RefreshState(false); }
}
