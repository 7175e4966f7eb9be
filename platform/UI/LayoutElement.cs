namespace Quorvane.Platform;

/// <summary>
/// What a layout group should make of this element: sizes it would like (negative: no opinion, so
/// its content decides), how eagerly it takes spare room, or to leave it where it is.
/// </summary>
public class LayoutElement : Behaviour
{
    [SerializeField] bool _ignoreLayout;
    public bool ignoreLayout { get => _ignoreLayout; set => UiChanges.Set(ref _ignoreLayout, value); }
    [SerializeField] float _minWidth = -1;
    public float minWidth { get => _minWidth; set => UiChanges.Set(ref _minWidth, value); }
    [SerializeField] float _minHeight = -1;
    public float minHeight { get => _minHeight; set => UiChanges.Set(ref _minHeight, value); }
    [SerializeField] float _preferredWidth = -1;
    public float preferredWidth { get => _preferredWidth; set => UiChanges.Set(ref _preferredWidth, value); }
    [SerializeField] float _preferredHeight = -1;
    public float preferredHeight { get => _preferredHeight; set => UiChanges.Set(ref _preferredHeight, value); }
    [SerializeField] float _flexibleWidth = -1;
    public float flexibleWidth { get => _flexibleWidth; set => UiChanges.Set(ref _flexibleWidth, value); }
    [SerializeField] float _flexibleHeight = -1;
    public float flexibleHeight { get => _flexibleHeight; set => UiChanges.Set(ref _flexibleHeight, value); }
}
