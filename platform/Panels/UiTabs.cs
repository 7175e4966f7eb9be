namespace Quorvane.Platform;

/// <summary>
/// Tabs with their pages, one page shown at a time: pressing a tab's button shows its page and
/// hides the others, and the buttons show which one is picked (<see cref="selectedColor"/> on its
/// image, <see cref="idleColor"/> on the others). The page of <see cref="selected"/> is shown when
/// the tabs start.
/// </summary>
public sealed class UiTabs : Behaviour
{
    public List<UiTab> tabs = new();
    public int selected;
    public Color selectedColor = Color.White;
    public Color idleColor = new(0.82f, 0.82f, 0.82f, 1f);
    /// <summary>Play the interface click when a tab is picked by a press.</summary>
    public bool clickSound = true;

    /// <summary>Called with the index of the tab picked.</summary>
    public UIEvent<int> onTabChanged = new();

    bool _wired;

    protected override void Start()
    {
        Wire();
        Select(selected, notify: false);
    }

    void Wire()
    {
        if (_wired) return;
        _wired = true;
        for (int i = 0; i < tabs.Count; i++)
        {
            var b = tabs[i].button;
            if (b == null) continue;
            // bound by name, so template copies call their own tabs
            b!.onClick.AddListener(this, nameof(Press), i);
        }
    }

    /// <summary>A tab's button was pressed.</summary>
    public void Press(int index)
    {
        if (clickSound && index != selected) UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        Select(index);
    }

    /// <summary>Shows the page of a tab (clamped to the tabs there are) and hides the rest.</summary>
    public void Select(int index) => Select(index, notify: true);

    void Select(int index, bool notify)
    {
        if (tabs.Count == 0) return;
        index = Math.Clamp(index, 0, tabs.Count - 1);
        bool changed = index != selected;
        selected = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            var t = tabs[i];
            if (t.page != null && t.page!.activeSelf != (i == index)) t.page.SetActive(i == index);
            if (t.button != null && t.button!.targetGraphic is { } g && g != null) g.color = i == index ? selectedColor : idleColor;
        }
        if (notify && changed) onTabChanged.Invoke(index);
    }

    /// <summary>The page shown now.</summary>
    public GameObject? selectedPage => selected >= 0 && selected < tabs.Count ? tabs[selected].page : null;
}
