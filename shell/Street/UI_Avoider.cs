namespace Quorvane.Shell.Street;

/// <summary>
/// Tells whether the touch lies on the screen's UI: on any element under one of the graphic ray
/// casters on or below this object. The object needs a child named "EventSystem".
/// </summary>
public class UI_Avoider : Behaviour
{
    readonly List<RaycastResult> _hits = new();
    bool _warned;

    public bool isTouchOnUI()
    {
        var marker = transform.Find("EventSystem");
        var events = EventSystem.current;
        if (marker == null || events is null)
        {
            if (!_warned) Log.Warning($"UI_Avoider on '{name}': no child \"EventSystem\" with the UI event system");
            _warned = true;
            return false;
        }
        _hits.Clear();
        events.RaycastAll(Input.mousePosition.XY(), _hits);
        if (_hits.Count == 0) return false;
        foreach (var caster in GetComponentsInChildren<GraphicRaycaster>())
        {
            if (!caster.isActiveAndEnabled) continue;
            var root = caster.transform;
            foreach (var hit in _hits)
                if (hit.gameObject != null && hit.gameObject!.transform.IsChildOf(root)) return true;
        }
        return false;
    }
}
