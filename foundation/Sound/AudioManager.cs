using System.Collections;
using Quorvane.Foundation.Singletons;

namespace Quorvane.Foundation.Sound;

/// <summary>
/// Plays sounds by name from the packaged folders "Audio/BGM/", "Audio/Effect/" and "Audio/Voice/":
/// one music object, a growing pool of effect sources and one of voice sources, all kept for the
/// run. Three stored volumes ("BGMVolume", "EffectVolume", "VoiceVolume") double as mute switches:
/// each holds its default (sounding) or 0 (muted). Independent of <see cref="SoundManager"/>.
/// </summary>
public class AudioManager : Singleton<AudioManager>
{
    /// <summary>One pooled player: free while its object is inactive, busy while active.</summary>
    public class AudioData
    {
        public GameObject obj;
        public AudioSource audio;
        /// <summary>Counts the sounds started on this entry, so a release timer knows whether its sound is still the one playing.</summary>
        public int plays;

        public AudioData(GameObject obj, AudioSource audio)
        {
            this.obj = obj;
            this.audio = audio;
        }

        public bool IsFree => obj == null || !obj.activeSelf;
    }

    public const string BGMVolumeKey = "BGMVolume";
    public const string EffectVolumeKey = "EffectVolume";
    public const string VoiceVolumeKey = "VoiceVolume";
    public const string BGMFolder = "Audio/BGM/";
    public const string EffectFolder = "Audio/Effect/";
    public const string VoiceFolder = "Audio/Voice/";

    public Dictionary<string, AudioClip> dicAudio = new(StringComparer.Ordinal);
    public GameObject? objBGM;
    public List<AudioData> listEffectPool = new();
    public List<AudioData> listVoicePool = new();
    public bool muteBGM;
    public bool muteEffect;
    public bool muteVoice;
    public bool muteVoiceForever;
    public float defaultBGMVolume = 0.4f;
    public float defaultEffectVolume = 1f;
    public float defaultVoiceVolume = 1f;

    protected override void Awake()
    {
        if (Instance.gameObject != gameObject)
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        muteBGM = ReadStoredMute(BGMVolumeKey, defaultBGMVolume);
        muteEffect = ReadStoredMute(EffectVolumeKey, defaultEffectVolume);
        muteVoice = ReadStoredMute(VoiceVolumeKey, defaultVoiceVolume);
        if (muteVoiceForever) MuteVoice();
    }

    /// <summary>Stores the default when the key is missing; anything but the default counts as muted.</summary>
    static bool ReadStoredMute(string key, float defaultVolume)
    {
        if (!Prefs.HasKey(key)) Prefs.SetFloat(key, defaultVolume);
        return Prefs.GetFloat(key, defaultVolume) != defaultVolume;
    }

    float StoredVolume(string key, float defaultVolume) => Prefs.GetFloat(key, defaultVolume);

    /// <summary>
    /// The clip of a name: from the cache, else loaded from the folder and cached under the name as
    /// given. The cache is shared by the three kinds, so a name cached as music plays as an effect too.
    /// </summary>
    AudioClip? FindClip(string name, string folder)
    {
        if (dicAudio.TryGetValue(name, out var cached)) return cached;
        // a name that makes no path into the package (empty, "..") finds nothing there
        var path = folder + name;
        var loaded = ContentPath.IsSafe(path) ? Resources.Load<AudioClip>(path) : null;
        if (loaded is null)
        {
            Log.Warning("找不到音频文件" + name);
            return null;
        }
        dicAudio[name] = loaded;
        return loaded;
    }

    /// <summary>Plays a looping music clip on the one music object; a second call replaces the clip.</summary>
    public AudioSource? PlayBGM(string bgmName)
    {
        bgmName ??= "";
        var clip = FindClip(bgmName, BGMFolder);
        if (clip is null) return null;
        if (objBGM == null)
        {
            objBGM = new GameObject(bgmName);
            var made = objBGM!.AddComponent<AudioSource>();
            made.playOnAwake = false;
        }
        objBGM!.name = bgmName;
        var source = objBGM.GetComponent<AudioSource>() ?? objBGM.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = false;
        source.volume = StoredVolume(BGMVolumeKey, defaultBGMVolume);
        source.Play();
        DontDestroyOnLoad(objBGM);
        Log.Info(clip.name);
        return source;
    }

    /// <summary>Plays an effect on the first free pooled source (a new one when all are busy). An empty name plays nothing.</summary>
    public AudioSource? PlayEffect(string effectName, bool loop)
    {
        if (string.IsNullOrEmpty(effectName)) return null;
        var clip = FindClip(effectName, EffectFolder);
        if (clip is null) return null;
        Log.Info(clip.name);
        return PlayOnPool(listEffectPool, clip, loop, StoredVolume(EffectVolumeKey, defaultEffectVolume));
    }

    /// <summary>Plays a voice clip once on the first free voice source (a new one when all are busy).</summary>
    public AudioSource? PlayVoice(string voiceName)
    {
        var clip = FindClip(voiceName ?? "", VoiceFolder);
        if (clip is null) return null;
        Log.Info(clip.name);
        return PlayOnPool(listVoicePool, clip, false, StoredVolume(VoiceVolumeKey, defaultVoiceVolume));
    }

    AudioSource PlayOnPool(List<AudioData> pool, AudioClip clip, bool loop, float volume)
    {
        foreach (var entry in pool)
        {
            if (entry.obj == null || entry.obj.activeSelf) continue;
            entry.obj.SetActive(true);
            entry.obj.name = clip.name;
            Begin(entry, clip, loop, volume);
            return entry.audio;
        }
        var go = new GameObject(clip.name);
        var src = go.AddComponent<AudioSource>();
        src.playOnAwake = false;
        var fresh = new AudioData(go, src);
        Begin(fresh, clip, loop, volume);
        pool.Add(fresh);
        DontDestroyOnLoad(go);
        return src;
    }

    void Begin(AudioData entry, AudioClip clip, bool loop, float volume)
    {
        var src = entry.audio;
        src.clip = clip;
        src.playOnAwake = false;
        src.loop = loop;
        src.volume = volume;
        src.Play();
        entry.plays++;
        if (!loop) StartCoroutine(InitEffectAudio(clip.length, entry));
    }

    /// <summary>
    /// Frees a pool entry once its sound has had time to end. When the entry was freed and started
    /// again in the meantime, the sound now playing is someone else's and the timer leaves it alone.
    /// </summary>
    public IEnumerator InitEffectAudio(float seconds, AudioData effectAudio)
    {
        int startedFor = effectAudio.plays;
        yield return new WaitForSeconds(seconds);
        if (effectAudio.plays != startedFor) yield break;
        if (effectAudio.obj != null) effectAudio.obj.SetActive(false);
    }

    /// <summary>
    /// Stops the effect entry whose object bears that name (the bare clip name): a busy one first,
    /// else a free one of that name. True when one was found. Voices are not searched.
    /// </summary>
    public bool StopEffect(string effectName)
    {
        AudioData? found = null;
        foreach (var entry in listEffectPool)
            if (entry.obj != null && entry.obj.activeSelf && entry.obj.name == effectName) { found = entry; break; }
        if (found is null)
            foreach (var entry in listEffectPool)
                if (entry.obj != null && entry.obj.name == effectName) { found = entry; break; }
        if (found is null) return false;
        found.audio.Stop();
        found.obj.SetActive(false);
        return true;
    }

    /// <summary>Stops and frees every effect entry, then every voice entry.</summary>
    public void StopAllEffectAndVoice()
    {
        foreach (var entry in listEffectPool) Free(entry);
        foreach (var entry in listVoicePool) Free(entry);
    }

    static void Free(AudioData entry)
    {
        if (entry.obj == null) return;
        if (entry.audio != null) entry.audio.Stop();
        entry.obj.SetActive(false);
    }

    public bool IsMuteBGM() => muteBGM;
    public bool IsMuteEffect() => muteEffect;
    public bool IsMuteVoice() => muteVoice;

    public void OnClickBGM()
    {
        if (muteBGM) RecoverBGM();
        else MuteBGM();
    }

    public void OnClickEffect()
    {
        if (muteEffect) RecoverEffect();
        else MuteEffect();
    }

    /// <summary>Toggles voices; with <see cref="muteVoiceForever"/> they end up muted again.</summary>
    public void OnClickVoice()
    {
        if (muteVoice) RecoverVoice();
        else MuteVoice();
        if (muteVoiceForever) MuteVoice();
    }

    public void MuteBGM()
    {
        if (muteBGM) return;
        muteBGM = true;
        SetMusicVolume(0f);
        Prefs.SetFloat(BGMVolumeKey, 0f);
    }

    public void RecoverBGM()
    {
        muteBGM = false;
        SetMusicVolume(defaultBGMVolume);
        Prefs.SetFloat(BGMVolumeKey, defaultBGMVolume);
    }

    public void MuteEffect()
    {
        if (muteEffect) return;
        muteEffect = true;
        SetPoolVolume(listEffectPool, 0f);
        Prefs.SetFloat(EffectVolumeKey, 0f);
    }

    public void RecoverEffect()
    {
        muteEffect = false;
        SetPoolVolume(listEffectPool, defaultEffectVolume);
        Prefs.SetFloat(EffectVolumeKey, defaultEffectVolume);
    }

    public void MuteVoice()
    {
        if (muteVoice) return;
        muteVoice = true;
        SetPoolVolume(listVoicePool, 0f);
        Prefs.SetFloat(VoiceVolumeKey, 0f);
    }

    public void RecoverVoice()
    {
        muteVoice = false;
        SetPoolVolume(listVoicePool, defaultVoiceVolume);
        Prefs.SetFloat(VoiceVolumeKey, defaultVoiceVolume);
    }

    void SetMusicVolume(float volume)
    {
        if (objBGM == null) return;
        var src = objBGM!.GetComponent<AudioSource>();
        if (src != null) src.volume = volume;
    }

    static void SetPoolVolume(List<AudioData> pool, float volume)
    {
        foreach (var entry in pool)
            if (entry.audio != null) entry.audio.volume = volume;
    }
}
