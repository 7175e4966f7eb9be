namespace Quorvane.Platform;

/// <summary>
/// What a layout group should make of this element: sizes it would like (negative: no opinion, so
/// its content decides), how eagerly it takes spare room, or to leave it where it is.
/// </summary>
public class LayoutElement : Behaviour
{
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    public float flexibleWidth = -1, flexibleHeight = -1;
}
