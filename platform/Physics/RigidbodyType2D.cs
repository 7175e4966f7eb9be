namespace Quorvane.Platform;

/// <summary>How a body moves: pushed by forces and contacts, moved only by code or velocity, or not at all.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
