/*
 * Measures the element's RectTransform through LayoutUtility and writes the result back as its
 * size, each axis by its own mode; without a RectTransform, SetLayout does nothing.
 */
namespace Quorvane.Platform;

/// <summary>Sizes its element to what its content wants: a layout group's children or a text's lines.</summary>
public class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    [SerializeField] FitMode _horizontalFit = FitMode.Unconstrained;
    public FitMode horizontalFit { get => _horizontalFit; set => UiChanges.Set(ref _horizontalFit, value); }
    [SerializeField] FitMode _verticalFit = FitMode.Unconstrained;
    public FitMode verticalFit { get => _verticalFit; set => UiChanges.Set(ref _verticalFit, value); }

    /// <summary>Applies the fit now.</summary>
    public void SetLayout()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        // Width goes first, so the vertical measurement below runs with the new width already set.
        Fit(rt, 0, horizontalFit);
        Fit(rt, 1, verticalFit);
    }

    /// <summary>
    /// Axis 0 is horizontal and 1 vertical; Unconstrained leaves that axis's size untouched.
    /// </summary>
    static void Fit(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }
}
