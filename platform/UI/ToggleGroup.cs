namespace Quorvane.Platform;

/// <summary>
/// Toggles of which at most one is on; with <see cref="allowSwitchOff"/> false exactly one is on
/// (the first one is switched on when the group starts with none).
/// </summary>
public class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;

    readonly List<Toggle> _toggles = new();

    /// <summary>The toggles of the group that are enabled on active objects, in the order they joined.</summary>
    public IReadOnlyList<Toggle> toggles => _toggles;

    protected override void OnEnable() => EnsureValidState();
    protected override void Start() => EnsureValidState();

    public void RegisterToggle(Toggle toggle)
    {
        if (toggle != null && !_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>A toggle came on: the others go off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        if (!_toggles.Contains(toggle))
        {
            Log.Error($"Toggle '{toggle.name}' is not in the group '{name}'");
            return;
        }
        foreach (var t in _toggles.ToArray())
        {
            if (ReferenceEquals(t, toggle) || !t.isOn) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);

    internal bool AnyOtherTogglesOn(Toggle except) => _toggles.Any(t => !ReferenceEquals(t, except) && t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    public Toggle? GetFirstActiveToggle() => _toggles.FirstOrDefault(t => t.isOn);

    /// <summary>Turns every toggle off, even when the group does not allow that otherwise.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
            {
                if (sendCallback) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally { allowSwitchOff = old; }
    }

    /// <summary>One on when one is needed, never more than one.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && _toggles.Count > 0 && !AnyTogglesOn())
        {
            _toggles[0].isOn = true;
            NotifyToggleOn(_toggles[0]);
        }
        var on = _toggles.Where(t => t.isOn).ToArray();
        if (on.Length > 1)
        {
            var first = on[0];
            foreach (var t in on)
                if (!ReferenceEquals(t, first)) t.isOn = false;
        }
    }
}
