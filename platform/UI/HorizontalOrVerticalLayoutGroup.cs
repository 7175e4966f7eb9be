namespace Quorvane.Platform;

/// <summary>
/// A row or a column of children with spacing between them. Along the line each child keeps its
/// size, or (childControl) takes its preferred size; spare room goes (childForceExpand) to every
/// child alike, else to those with a flexible size, else the line sits by the child alignment.
/// Across the line a child keeps its size, or takes its preferred size, or the full height (width)
/// when both control and expand are set.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField] float _spacing;
    public float spacing { get => _spacing; set => UiChanges.Set(ref _spacing, value); }
    [SerializeField] bool _childControlWidth;
    public bool childControlWidth { get => _childControlWidth; set => UiChanges.Set(ref _childControlWidth, value); }
    [SerializeField] bool _childControlHeight;
    public bool childControlHeight { get => _childControlHeight; set => UiChanges.Set(ref _childControlHeight, value); }
    [SerializeField] bool _childForceExpandWidth;
    public bool childForceExpandWidth { get => _childForceExpandWidth; set => UiChanges.Set(ref _childForceExpandWidth, value); }
    [SerializeField] bool _childForceExpandHeight;
    public bool childForceExpandHeight { get => _childForceExpandHeight; set => UiChanges.Set(ref _childForceExpandHeight, value); }
    [SerializeField] bool _reverseArrangement;
    public bool reverseArrangement { get => _reverseArrangement; set => UiChanges.Set(ref _reverseArrangement, value); }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    float ChildSize(RectTransform c, int axis) => Controls(axis) ? LayoutUtility.GetPreferredSize(c, axis) : CurrentSize(c, axis);

    public override float GetPreferredSize(int axis)
    {
        var kids = rectChildren;
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        if (axis == MainAxis)
        {
            float sum = 0;
            foreach (var c in kids) sum += ChildSize(c, axis);
            return pad + sum + spacing * Math.Max(0, kids.Count - 1);
        }
        float max = 0;
        foreach (var c in kids) max = MathF.Max(max, ChildSize(c, axis));
        return pad + max;
    }

    // the sizes of a run, kept from run to run
    float[] _sizes = Array.Empty<float>(), _flex = Array.Empty<float>(), _slot = Array.Empty<float>();

    public override void SetLayout()
    {
        var kids = rectChildren;
        if (kids.Count == 0) return;
        if (reverseArrangement) kids.Reverse();
        var size = GroupSize();
        int main = MainAxis, cross = 1 - main;
        float innerMain = (main == 0 ? size.X - padding.horizontal : size.Y - padding.vertical);
        float innerCross = (cross == 0 ? size.X - padding.horizontal : size.Y - padding.vertical);
        float startMain = main == 0 ? padding.left : padding.top;
        float startCross = cross == 0 ? padding.left : padding.top;

        // along the line
        if (_sizes.Length < kids.Count)
        {
            _sizes = new float[kids.Count];
            _flex = new float[kids.Count];
            _slot = new float[kids.Count];
        }
        var sizes = _sizes;
        var flex = _flex;
        float total = spacing * (kids.Count - 1), flexTotal = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            sizes[i] = ChildSize(kids[i], main);
            flex[i] = Expands(main) ? MathF.Max(1, LayoutUtility.GetFlexibleSize(kids[i], main)) : Controls(main) ? LayoutUtility.GetFlexibleSize(kids[i], main) : 0;
            total += sizes[i];
            flexTotal += flex[i];
        }
        float spare = innerMain - total;
        float pos = startMain;
        var slot = _slot;
        for (int i = 0; i < kids.Count; i++) slot[i] = sizes[i];
        if (spare > 0 && flexTotal > 0)
        {
            for (int i = 0; i < kids.Count; i++)
            {
                float extra = spare * flex[i] / flexTotal;
                slot[i] += extra;
                if (Controls(main)) sizes[i] += extra;
            }
        }
        else pos += spare * GetAlignmentOnAxis(main);
        float alignMain = GetAlignmentOnAxis(main);
        for (int i = 0; i < kids.Count; i++)
        {
            SetChildAlongAxis(kids[i], main, pos + (slot[i] - sizes[i]) * alignMain, sizes[i]);
            pos += slot[i] + spacing;
        }

        // across the line
        float alignCross = GetAlignmentOnAxis(cross);
        foreach (var c in kids)
        {
            float s = Controls(cross) ? (Expands(cross) ? innerCross : LayoutUtility.GetPreferredSize(c, cross)) : CurrentSize(c, cross);
            SetChildAlongAxis(c, cross, startCross + (innerCross - s) * alignCross, s);
        }
    }
}
