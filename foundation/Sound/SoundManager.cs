namespace Quorvane.Foundation.Sound;

/// <summary>
/// The scene-placed player of the clips that calling components hold themselves. Four channels,
/// one source each: single effect, long effect, channel 2 (voices and spoken prompts) and music,
/// guarded by an effects switch and a music switch. The first scene that holds one decides the
/// sources for the rest of the run; a later copy removes itself.
/// </summary>
public class SoundManager : Behaviour
{
    public AudioSource? efxSourceLong;
    public AudioSource? efxSource;
    public AudioSource? musicSource;
    public AudioSource? efxSourceChannel2;

    /// <summary>The one live player; null until a scene places one.</summary>
    public static SoundManager? instance;

    public bool effectEnable = true;
    public bool musicEnable = true;

    static bool _warnedMissing;

    static SoundManager() => StaticState.Register(() => { instance = null; _warnedMissing = false; });

    /// <summary>
    /// The live player for callers that play through it, or null (with one warning) when no scene
    /// has placed one, so a kitchen without sound set up goes on silently instead of failing.
    /// </summary>
    public static SoundManager? Current
    {
        get
        {
            if (instance != null)
            {
                _warnedMissing = false;
                return instance;
            }
            if (!_warnedMissing)
            {
                _warnedMissing = true;
                Log.Warning("There is no SoundManager in the scene: its sounds are skipped.");
            }
            return null;
        }
    }

    public bool EffectEnable
    {
        get => effectEnable;
        set => effectEnable = value;
    }

    /// <summary>Switching on plays the music source from the start; switching off stops it.</summary>
    public bool MusicEnable
    {
        get => musicEnable;
        set
        {
            musicEnable = value;
            if (musicSource == null) return;
            if (value) musicSource!.Play();
            else musicSource!.Stop();
        }
    }

    protected override void Awake()
    {
        if (instance == null) instance = this;
        else if (instance != this) Destroy(gameObject);
        DontDestroyOnLoad(instance!.gameObject);
    }

    /// <summary>Plays on the single-effect channel, cutting off what played there.</summary>
    public void PlaySingle(AudioClip? clip)
    {
        if (!effectEnable) return;
        Play(efxSource, clip);
    }

    /// <summary>As <see cref="PlaySingle"/>, but only while the single-effect channel is silent.</summary>
    public void PlaySingle2(AudioClip? clip)
    {
        if (efxSource == null || efxSource!.isPlaying || !effectEnable) return;
        Play(efxSource, clip);
    }

    public void StopSingle()
    {
        if (effectEnable && efxSource != null) efxSource!.Stop();
    }

    public void PlayLongEffect(AudioClip? clip)
    {
        if (!effectEnable) return;
        Play(efxSourceLong, clip);
    }

    public void StopLongEffect()
    {
        if (effectEnable && efxSourceLong != null) efxSourceLong!.Stop();
    }

    public void PlayChannel2(AudioClip? clip)
    {
        if (!effectEnable) return;
        Play(efxSourceChannel2, clip);
    }

    public void StopChannel2()
    {
        if (effectEnable && efxSourceChannel2 != null) efxSourceChannel2!.Stop();
    }

    /// <summary>Whether channel 2 plays now, whatever the effects switch says.</summary>
    public bool Channel2IsPlaying() => efxSourceChannel2 != null && efxSourceChannel2!.isPlaying;

    /// <summary>A missing clip plays nothing and is not reported: callers pass what they hold.</summary>
    static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source!.clip = clip;
        if (clip is null)
        {
            source.Stop();
            return;
        }
        source.Play();
    }

    /// <summary>
    /// Builds a player with its four sources on child objects ("Effect", "LongEffect", "Channel2",
    /// "Music"), for scenes that place one. The music source loops and, when a clip is given,
    /// plays it from the start (in a scene builder: once the scene is up).
    /// </summary>
    public static SoundManager Place(string name = "SoundManager", AudioClip? music = null)
    {
        var go = new GameObject(name);
        AudioSource Channel(string channel)
        {
            var child = new GameObject(channel);
            child.transform.SetParent(go.transform, false);
            var src = child.AddComponent<AudioSource>();
            src.playOnAwake = false;
            return src;
        }
        var efx = Channel("Effect");
        var lng = Channel("LongEffect");
        var ch2 = Channel("Channel2");
        var mus = Channel("Music");
        mus.loop = true;
        mus.clip = music;
        if (music is not null) mus.Play();
        var sm = go.AddComponent<SoundManager>();
        sm.efxSource = efx;
        sm.efxSourceLong = lng;
        sm.efxSourceChannel2 = ch2;
        sm.musicSource = mus;
        return sm;
    }
}
