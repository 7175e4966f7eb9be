namespace Quorvane.Content.Sound;

/// <summary>The three sound folders of the package: music, effects and voices ("Audio/BGM/", "Audio/Effect/", "Audio/Voice/").</summary>
public enum SoundFolder { Effect, BGM, Voice }
