/*
 * Selects whose axes Transform's Translate and Rotate use.
 */
namespace Quorvane.Platform;

/// <summary>
/// The zero value is World, but those methods default to Self.
/// </summary>
public enum Space { World, Self }
