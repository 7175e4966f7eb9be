namespace Quorvane.Platform;

/// <summary>
/// Clips everything under its element to the element's rectangle, drawing and presses alike (the
/// clip is the rectangle, not the shape of the mask's picture). Its own graphic shows only with
/// <see cref="showMaskGraphic"/>, but takes presses either way.
/// </summary>
public class Mask : Behaviour
{
    [SerializeField] bool _showMaskGraphic = true;
    public bool showMaskGraphic { get => _showMaskGraphic; set => UiChanges.Set(ref _showMaskGraphic, value); }
}
