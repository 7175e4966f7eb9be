using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Room;

/// <summary>
/// The question screen before each test: the category, the task and the test's number, read aloud
/// by the level's voice clip. When the voice has said its question the test opens by itself; Next
/// opens it at once. With effects switched off the voice is silent, and the screen waits as long
/// as the clip would have spoken before it goes on.
/// </summary>
public class TestAReadQuestion : Behaviour
{
    public Text? m_Gameplay_Text_Type;
    public Text? m_Gameplay_Text_Description;
    public Text? m_Gameplay_Text_TestID;
    /// <summary>One clip per level in level order; an empty slot means no voice.</summary>
    public AudioClip?[] ClipVoices = Array.Empty<AudioClip?>();
    public AudioClip? ClipClick;

    /// <summary>Set once the question is shown.</summary>
    public bool StartCheck;

    float _voiceEnds;
    bool _leaving;

    protected override void Start()
    {
        HelperXML2.EnsureLoaded();
        StartCoroutine(DelayShow());
    }

    AudioClip? CurrentVoice()
    {
        int slot = GameDataPizza.GetIQIndex() - 1;
        return slot >= 0 && slot < ClipVoices.Length ? ClipVoices[slot] : null;
    }

    IEnumerator DelayShow()
    {
        while (GameDataPizza.ListIQ == null || GameDataPizza.ListIQ.Count == 0)
        {
            Log.Info("Start_DelayShow等了一次");
            yield return new WaitForSeconds(0.1f);
        }
        var test = HelperXML2.CurrentTest();
        if (test is not null)
        {
            SetText(m_Gameplay_Text_Type, test.TestType ?? "");
            SetText(m_Gameplay_Text_Description, test.Question ?? "");
            SetText(m_Gameplay_Text_TestID, "题目" + test.Id.ToString(CultureInfo.InvariantCulture));
        }
        var voice = CurrentVoice();
        if (voice is not null)
        {
            var sm = SoundManager.Current;
            if (sm != null) sm!.PlayChannel2(voice);
            _voiceEnds = Time.unscaledTime + voice.length;
        }
        StartCheck = true;
    }

    static void SetText(Text? t, string s)
    {
        if (t == null) return;
        t!.text = s;
        Glyphs.Add(s);
    }

    protected override void Update()
    {
        if (!StartCheck || _leaving || CurrentVoice() is null) return;
        var sm = SoundManager.Current;
        bool speaking = sm != null && sm!.Channel2IsPlaying();
        if (!speaking && Time.unscaledTime >= _voiceEnds) GamePlay_Button_Next();
    }

    /// <summary>Stops the voice, clicks and opens the current test.</summary>
    public void GamePlay_Button_Next()
    {
        if (_leaving) return;
        var sm = SoundManager.Current;
        if (sm != null)
        {
            sm!.StopChannel2();
            sm.PlaySingle2(ClipClick);
        }
        Log.Info("通知GameManager");
        var test = HelperXML2.CurrentTest();
        if (test?.SceneName is not { Length: > 0 } scene)
        {
            Log.Error("question screen: the current level has no test in the list");
            return;
        }
        _leaving = true;
        SceneManager.LoadScene(scene);
    }
}
