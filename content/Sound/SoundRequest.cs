namespace Quorvane.Content.Sound;

/// <summary>A name asked of the sound catalog, and the recipe that answered it (null: the folder's fallback).</summary>
public readonly record struct SoundRequest(SoundFolder Folder, string Name, string? Recipe);
