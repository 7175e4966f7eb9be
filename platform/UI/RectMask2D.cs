namespace Quorvane.Platform;

/// <summary>Clips everything under its element to the element's rectangle (drawing and presses alike).</summary>
public class RectMask2D : Behaviour { }
