namespace Quorvane.Platform;

/// <summary>
/// The sounds of the interface, from one player for the whole game: "click", "back", "disable",
/// "no", "play" and "pause", each the effect clip of that name
/// (<c>Resources.Load&lt;AudioClip&gt;("Audio/Effect/NAME")</c>), played as a one-shot so quick taps
/// overlap. Quiet while <see cref="UiSettings.soundOn"/> is off. The player lives on an object kept
/// across scene loads, made the first time <see cref="instance"/> is asked for; a second player is
/// removed as it wakes. Buttons may bind its methods by name ("PlayClick").
/// </summary>
public sealed class UiSoundPlayer : Behaviour
{
    public const string Click = "click", Back = "back", Disable = "disable", No = "no", Play = "play", Pause = "pause";
    public const string ObjectName = "UiSoundPlayer";

    /// <summary>Every interface sound name.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { Click, Back, Disable, No, Play, Pause };

    /// <summary>The path a sound name is loaded from.</summary>
    public static string PathOf(string name) => "Audio/Effect/" + name;

    static UiSoundPlayer? _instance;

    /// <summary>The one player of the running engine (made when first asked for).</summary>
    public static UiSoundPlayer instance
    {
        get
        {
            if (_instance) return _instance!;
            var found = FindObjectOfType<UiSoundPlayer>();
            if (found != null) return _instance = found;
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            return _instance = go.AddComponent<UiSoundPlayer>();
        }
    }

    /// <summary>Plays an interface sound by name through the one player.</summary>
    public static bool PlayNamed(string name) => instance.PlaySound(name);

    /// <summary>A share of full volume for every interface sound.</summary>
    public float volume = 1f;

    readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    AudioSource? _source;

    /// <summary>The last sound played (null before any).</summary>
    public string? lastPlayed { get; private set; }

    /// <summary>How many sounds it has played.</summary>
    public int playedCount { get; private set; }

    protected override void Awake()
    {
        if (_instance && !ReferenceEquals(_instance, this))
        {
            Log.Warning($"a second interface sound player on '{name}' is removed; there is one already");
            Destroy(this);
            return;
        }
        _instance = this;
        Source();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    AudioSource Source()
    {
        if (_source) return _source!;
        _source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        _source.playOnAwake = false;
        return _source;
    }

    /// <summary>The clip of a sound name (loaded once; null, and logged once, when there is none).</summary>
    public AudioClip? ClipOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_clips.TryGetValue(name, out var c)) return c;
        c = Resources.Load<AudioClip>(PathOf(name));
        if (c is null) Log.Warning($"interface sound \"{name}\": no clip at {PathOf(name)}");
        _clips[name] = c;
        return c;
    }

    /// <summary>Plays a sound by name as a one-shot; false when sound is off or there is no clip.</summary>
    public bool PlaySound(string name)
    {
        if (!UiSettings.soundOn) return false;
        var clip = ClipOf(name);
        if (clip is null) return false;
        Source().PlayOneShot(clip, Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f));
        lastPlayed = name;
        playedCount++;
        return true;
    }

    public void PlayClick() => PlaySound(Click);
    public void PlayBack() => PlaySound(Back);
    public void PlayDisable() => PlaySound(Disable);
    public void PlayNo() => PlaySound(No);
    public void PlayPlay() => PlaySound(Play);
    public void PlayPause() => PlaySound(Pause);
}
