namespace Quorvane.Platform;

/// <summary>
/// The player's music and sound switches, kept in the preference store (1 on, 0 off; on when never
/// set). The interface sound player stays quiet while sound is off; music players read
/// <see cref="musicOn"/> and listen to <see cref="changed"/>.
/// </summary>
public static class UiSettings
{
    public const string MusicKey = "MusicOn";
    public const string SoundKey = "SoundOn";

    static Action? _changed;

    static UiSettings()
    {
        StaticState.Register(() => _changed = null);
    }

    /// <summary>Called after either switch changes.</summary>
    public static event Action? changed
    {
        add => _changed += value;
        remove => _changed -= value;
    }

    public static bool musicOn
    {
        get => Prefs.GetInt(MusicKey, 1) != 0;
        set => Put(MusicKey, value);
    }

    public static bool soundOn
    {
        get => Prefs.GetInt(SoundKey, 1) != 0;
        set => Put(SoundKey, value);
    }

    static void Put(string key, bool on)
    {
        if (Prefs.HasKey(key) && (Prefs.GetInt(key, 1) != 0) == on) return;
        Prefs.SetInt(key, on ? 1 : 0);
        Log.Info($"settings: {key} = {(on ? 1 : 0)}");
        var c = _changed;
        if (c is null) return;
        foreach (var d in c.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception ex) { Log.Exception(ex, "a settings listener"); }
        }
    }
}
