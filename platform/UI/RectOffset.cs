/*
 * Holds four whole-number edges whose setters go through UiChanges.Set, so changing one edge in
 * place takes the same route as replacing a group's whole padding.
 */
namespace Quorvane.Platform;

/// <summary>Space kept free inside a layout group's edges, in canvas units.</summary>
[Serializable]
public class RectOffset
{
    [SerializeField] int _left, _right, _top, _bottom;

    public int left { get => _left; set => UiChanges.Set(ref _left, value); }
    public int right { get => _right; set => UiChanges.Set(ref _right, value); }
    public int top { get => _top; set => UiChanges.Set(ref _top, value); }
    public int bottom { get => _bottom; set => UiChanges.Set(ref _bottom, value); }

    public RectOffset() { }
    /// <summary>
    /// Writes the fields directly, without UiChanges.Set; both horizontal edges come before the
    /// vertical ones.
    /// </summary>
    public RectOffset(int left, int right, int top, int bottom) { _left = left; _right = right; _top = top; _bottom = bottom; }

    public int horizontal => left + right;
    public int vertical => top + bottom;

    public override string ToString() => $"(l {left}, r {right}, t {top}, b {bottom})";
}
