namespace Quorvane.Platform;

/// <summary>A force acts over the next fixed step (mass x acceleration); an impulse changes the velocity at once.</summary>
public enum ForceMode2D { Force, Impulse }
