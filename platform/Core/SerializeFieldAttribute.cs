namespace Quorvane.Platform;

/// <summary>A non-public field that a clone copies from its template, as public fields are copied.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
