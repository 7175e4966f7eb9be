namespace Quorvane.Platform;

/// <summary>
/// An on/off control: a click flips <see cref="isOn"/>, its check mark graphic fades in or out, and
/// <see cref="onValueChanged"/> gets the new value. In a <see cref="ToggleGroup"/> turning one on
/// turns the others off, and unless the group allows it the last one on cannot be turned off.
/// Values set while a scene is being built are the starting state and call no listener.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public enum ToggleTransition { None, Fade }

    [Serializable]
    public class ToggleEvent : UIEvent<bool> { }

    public ToggleTransition toggleTransition = ToggleTransition.Fade;
    /// <summary>The check mark: shown while on.</summary>
    public Graphic? graphic;
    public ToggleEvent onValueChanged = new();

    [SerializeField] bool m_IsOn;
    [SerializeField] ToggleGroup? m_Group;

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? group
    {
        get => m_Group;
        set
        {
            SetGroup(value, true);
            PlayEffect(true);
        }
    }

    bool Live => awoken && isActiveAndEnabled;

    void Set(bool value, bool notify)
    {
        if (m_IsOn == value) return;
        var g = m_Group;
        bool grouped = Live && g != null && g.isActiveAndEnabled;
        // the last toggle on in a group that needs one stays on
        if (!value && grouped && !g!.allowSwitchOff && !g.AnyOtherTogglesOn(this)) return;
        m_IsOn = value;
        if (value && grouped) g!.NotifyToggleOn(this, notify);
        PlayEffect(toggleTransition == ToggleTransition.None || !awoken);
        if (notify && awoken) onValueChanged.Invoke(m_IsOn);
    }

    void SetGroup(ToggleGroup? newGroup, bool setMember)
    {
        if (m_Group != null) m_Group.UnregisterToggle(this);
        if (setMember) m_Group = newGroup;
        if (newGroup == null || !Live) return;
        newGroup.RegisterToggle(this);
        if (m_IsOn) newGroup.NotifyToggleOn(this);
    }

    void PlayEffect(bool instant)
    {
        if (graphic == null) return;
        graphic.CrossFadeAlpha(m_IsOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetGroup(m_Group, false);
        PlayEffect(true);
    }

    protected override void Start() => PlayEffect(true);

    protected override void OnDisable()
    {
        if (m_Group != null) m_Group.UnregisterToggle(this);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}
