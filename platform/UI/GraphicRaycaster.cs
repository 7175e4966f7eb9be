namespace Quorvane.Platform;

/// <summary>
/// Optional on a canvas: while it is present and disabled, the canvas takes no presses (it is still
/// drawn). A canvas without one takes presses.
/// </summary>
public class GraphicRaycaster : Behaviour { }
