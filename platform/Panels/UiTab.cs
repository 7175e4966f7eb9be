namespace Quorvane.Platform;

/// <summary>One tab of a tabbed layout: the button that picks it and the page it shows.</summary>
[Serializable]
public sealed class UiTab
{
    public Button? button;
    public GameObject? page;

    public UiTab() { }

    public UiTab(Button? button, GameObject? page)
    {
        this.button = button;
        this.page = page;
    }
}
