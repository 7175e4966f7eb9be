namespace Quorvane.Shell.Street;

/// <summary>An older camera drag that scenes may still carry; it does nothing.</summary>
public class CameraDrag : Behaviour { }
