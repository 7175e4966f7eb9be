namespace Quorvane.Platform;

/// <summary>Continuous detection keeps a fast body from passing through thin ones, at some cost.</summary>
public enum CollisionDetectionMode2D { Discrete, Continuous }
