/*
 * Builds the question screen and wires it to TestAReadQuestion, which receives the empty text
 * labels, the voice clips and the click sound. Build adds that component right after the canvas,
 * because the next button needs it as a press target. Voices makes the clip list, one entry per
 * level of the level select scene.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.Content;

/// <summary>
/// The question screen: a big card with the test's number, its category and its task, a speaker
/// that shows the question is being read aloud, and a big green button to start at once.
/// </summary>
public static class IqRoomQuestionScene
{
    public const string Name = IQRoomScenes.ReadQuestion;
    public const string NextButton = "QuestionNext";

    /// <summary>The recorded question of each level, in level order.</summary>
    public static AudioClip?[] Voices()
    {
        // Entry 0 holds "iq_question_1" and entry 8 holds "iq_question_9", so a level's clip is at
        // its number minus one. Entries may be null, and a reader has to allow for that.
        var clips = new AudioClip?[IqRoomLevelSelectScene.Levels];
        for (int i = 0; i < clips.Length; i++) clips[i] = RecordedVoice.Get("iq_question_" + (i + 1));
        return clips;
    }

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        new GameObject("IQTestData").AddComponent<InitIQTestData>();
        var canvas = IqRoomKit.Canvas("QuestionUi");
        var root = canvas.transform;
        var question = canvas.gameObject.AddComponent<TestAReadQuestion>();

        var card = IqRoomKit.Card("QuestionCard", root, IqRoomKit.Centre, new Vector2(0, 40), new Vector2(1480, 720), "white");
        var badge = IqRoomKit.Card("TestNumber", card.transform, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(420, 140), "purple");
        // The number, the category and the question start as empty strings; only their place, size
        // and colour are settled here, and the component holds the references for filling them in.
        question.m_Gameplay_Text_TestID = IqRoomKit.Label("TestNumberText", badge.transform, "", 76, IqRoomKit.Centre, new Vector2(0, 4), new Vector2(400, 130), Color.White);
        IqRoomKit.Picture("Brain", card.transform, "brain", new Vector2(0f, 1f), new Vector2(150, -150), 160);
        question.m_Gameplay_Text_Type = IqRoomKit.Label("TestType", card.transform, "", 60, new Vector2(0.5f, 1f), new Vector2(40, -170), new Vector2(900, 90), Palette.SkyBlue);
        question.m_Gameplay_Text_Description = IqRoomKit.Label("Question", card.transform, "", 72, IqRoomKit.Centre, new Vector2(0, -70), new Vector2(1300, 360));
        var speaker = IqRoomKit.Picture("Speaker", card.transform, "speaker-high-volume", new Vector2(1f, 1f), new Vector2(-150, -150), 150);
        // The speaker is a plain picture that takes no presses; it and the next button both get
        // the same zooming motion.
        speaker.gameObject.AddComponent<Quorvane.Foundation.Motion.ZoomInOut>();

        // The handler is passed as a name, and nameof makes the compiler catch a renamed method
        // that a plain string would miss.
        var next = IqRoomKit.Button(NextButton, root, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(300, 180), "green", "play-button", null, question, nameof(TestAReadQuestion.GamePlay_Button_Next));
        next.gameObject.AddComponent<Quorvane.Foundation.Motion.ZoomInOut>();

        question.ClipVoices = Voices();
        question.ClipClick = SoundCatalog.Effect("click");
    }
}
