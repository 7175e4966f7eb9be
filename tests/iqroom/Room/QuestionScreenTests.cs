/*
 * Drives the question scene in a TestWorld by stepping frames and tapping, and checks what leaves
 * it: the end of the spoken question, the next button, or nothing until a tap. Screen and TextOf
 * look their objects up afresh at each use, so a scene must be loaded first. The two tests that
 * wait for the voice stop half a second short of its length, check that the screen still stands,
 * then allow one second for the change.
 */
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Tests;

/// <summary>The question screen: what it shows, the question read aloud, and how the test opens.</summary>
public class QuestionScreenTests
{
    static TestAReadQuestion Screen => EngineObject.FindObjectOfType<TestAReadQuestion>()!;

    static string TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!.text;

    [Fact]
    public void TheQuestionIsShownAndReadAloudThenTheTestOpensByItself()
    {
        using var w = new TestWorld();
        RoomPlay.Open(w, RoomPlay.Question);
        w.Step();
        Assert.Equal("题目1", TextOf("TestNumberText"));
        Assert.Equal("分类：观察力", TextOf("TestType"));
        Assert.Equal("在60秒内找出两个图片4个不同的地方", TextOf("Question"));

        var voice = Screen.ClipVoices[0]!;
        Assert.InRange(voice.length, 3f, 15f);
        Assert.All(Screen.ClipVoices, c => Assert.NotNull(c));
        Assert.True(SoundManager.instance!.Channel2IsPlaying());
        Assert.Same(voice, SoundManager.instance.efxSourceChannel2!.clip);

        // WaitFor allows 62 frames for one second, so the test scene must open within about half a
        // second of the voice's end.
        w.StepSeconds(voice.length - 0.5f);
        Assert.Equal(RoomPlay.Question, RoomPlay.Scene);
        RoomPlay.WaitFor(w, "Test_A_6_1", 1f);
        Assert.True(w.Logged("通知GameManager"));
    }

    [Fact]
    public void NextStopsTheVoiceAndOpensTheTestAtOnce()
    {
        using var w = new TestWorld();
        // The level is chosen before the scene loads, so the number text and the scene opened by
        // the button must both follow level 2.
        GameDataPizza.SetIQIndex(2);
        RoomPlay.Open(w, RoomPlay.Question);
        w.StepSeconds(1);
        Assert.Equal("题目2", TextOf("TestNumberText"));
        Assert.True(SoundManager.instance!.Channel2IsPlaying());
        w.Driver.TapOn("QuestionNext");
        Assert.False(SoundManager.instance.Channel2IsPlaying());
        RoomPlay.WaitFor(w, "Test_A_1_2", 0.1f);
    }

    [Fact]
    public void WithEffectsOffTheScreenWaitsAsLongAsTheVoiceWouldSpeak()
    {
        using var w = new TestWorld();
        // Home comes first so that a SoundManager exists whose effects can be turned off before
        // the question scene loads.
        RoomPlay.Open(w, "Home");
        SoundManager.instance!.effectEnable = false;
        w.Load(RoomPlay.Question);
        w.Step();
        Assert.False(SoundManager.instance.Channel2IsPlaying());
        float length = Screen.ClipVoices[0]!.length;
        w.StepSeconds(length - 0.5f);
        Assert.Equal(RoomPlay.Question, RoomPlay.Scene);
        RoomPlay.WaitFor(w, "Test_A_6_1", 1f);
    }

    [Fact]
    public void ALevelWithoutAVoiceWaitsForNext()
    {
        using var w = new TestWorld();
        RoomPlay.Open(w, RoomPlay.Question);
        Screen.ClipVoices = Array.Empty<AudioClip?>();
        // Fifteen seconds is the longest the first test lets its voice be, so a wait timed by such
        // a voice would have ended by now.
        w.StepSeconds(15);
        Assert.Equal(RoomPlay.Question, RoomPlay.Scene);
        w.Driver.TapOn("QuestionNext");
        RoomPlay.WaitFor(w, "Test_A_6_1", 0.1f);
    }
}
