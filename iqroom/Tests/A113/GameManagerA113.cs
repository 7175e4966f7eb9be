/*
 * Turns match notices carrying a slot letter into progress across the stages. Match records the
 * letter under its stage, removes the losing candidates and calls CheckStage, which starts MoveTo
 * or Finish once the current stage is full. MoveTo calls CheckStage again at its end, which is how
 * matches made early take effect. These steps share _solved, CurrentStage and _moving, and
 * CurrentStage changes only at the end of a move.
 */
namespace Quorvane.IqRoom.Tests.A113;

/// <summary>
/// The three-stage matching board. A slot is solved when its answer shape sits in its frame: the
/// slot's other candidates vanish. When every slot of the shown stage is solved the board moves on
/// to the next stage (new background colour), and after the third the test is won. Stages follow
/// one another: a match of a later stage made while the board is still moving is kept for that
/// stage, and a slot counts once.
/// </summary>
public class GameManagerA113 : Behaviour
{
    public GameObject? Stage1, Stage2, Stage3;
    public Color Stage2Color = new(0.85f, 0.95f, 0.85f, 1f), Stage3Color = new(0.95f, 0.88f, 0.95f, 1f);
    public GameObject? GoBoard;
    public Camera? MainCamera;
    public GameObject? AnswerTips;
    public GameObject? TwoCircleBG;
    public GameObject[] S1As = Array.Empty<GameObject>(), S1Bs = Array.Empty<GameObject>();
    public GameObject[] S2As = Array.Empty<GameObject>(), S2Bs = Array.Empty<GameObject>(), S2Cs = Array.Empty<GameObject>();
    public GameObject[] S3As = Array.Empty<GameObject>(), S3Bs = Array.Empty<GameObject>(), S3Cs = Array.Empty<GameObject>();
    public string CorrectAnswerFrameS1A = "TestA131FlowerS1A2", CorrectAnswerFrameS1B = "TestA131HeartS1B3";
    public string CorrectAnswerFrameS2A = "TestA131FlowerS2A2", CorrectAnswerFrameS2B = "TestA131FlowerS2B1", CorrectAnswerFrameS2C = "TestA131FlowerS2C3";
    public string CorrectAnswerFrameS3A = "TestA131FlowerS3A2", CorrectAnswerFrameS3B = "TestA131FlowerS3B3", CorrectAnswerFrameS3C = "TestA131FlowerS3C3";
    /// <summary>
    /// Mirrors the solved count of the current stage; CheckStage reads _solved instead, so writing
    /// to this field does not advance the board.
    /// </summary>
    public int StageCorrectCount;

    /// <summary>The stage on show and being played (1 to 3), and 4 once the board is finished.</summary>
    public int CurrentStage { get; private set; } = 1;

    /// <summary>
    /// Solved slot letters, indexed by stage minus one; being sets, they take a repeated letter
    /// only once.
    /// </summary>
    readonly HashSet<string>[] _solved = { new(), new(), new() };
    bool _moving;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(GameManagerA113_S1Match));
        hub.AddObserver(this, nameof(GameManagerA113_S2Match));
        hub.AddObserver(this, nameof(GameManagerA113_S3Match));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
        Show(Stage1, false);
        Show(Stage2, false);
        Show(Stage3, false);
        StartCoroutine(Begin());
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null) go!.SetActive(on);
    }

    IEnumerator Begin()
    {
        yield return new WaitForSeconds(1.5f);
        Show(Stage1, true);
        Show(Stage2, false);
        Show(Stage3, false);
    }

    public void GameManagerA113_S1Match(Notification noti) => Match(1, noti.data as string);
    public void GameManagerA113_S2Match(Notification noti) => Match(2, noti.data as string);
    public void GameManagerA113_S3Match(Notification noti) => Match(3, noti.data as string);

    void Match(int stage, string? letter)
    {
        var (candidates, keep) = (stage, letter) switch
        {
            (1, "A") => (S1As, CorrectAnswerFrameS1A),
            (1, "B") => (S1Bs, CorrectAnswerFrameS1B),
            (2, "A") => (S2As, CorrectAnswerFrameS2A),
            (2, "B") => (S2Bs, CorrectAnswerFrameS2B),
            (2, "C") => (S2Cs, CorrectAnswerFrameS2C),
            (3, "A") => (S3As, CorrectAnswerFrameS3A),
            (3, "B") => (S3Bs, CorrectAnswerFrameS3B),
            (3, "C") => (S3Cs, CorrectAnswerFrameS3C),
            _ => (null, null),
        };
        // An unknown letter or data that is not a string gives null candidates and stops here; Add
        // returns false for a letter already solved.
        if (candidates is null || !_solved[stage - 1].Add(letter!)) return;
        // The kept name must equal the object's name exactly, or the answer is destroyed with the
        // rest.
        foreach (var go in candidates)
            if (go != null && go.name != keep) Destroy(go);
        if (stage == CurrentStage) StageCorrectCount = _solved[stage - 1].Count;
        if (stage == 2) Log.Info("StageCorrectCount " + StageCorrectCount);
        CheckStage();
    }

    static int SlotsOf(int stage) => stage == 1 ? 2 : 3;

    void CheckStage()
    {
        // During a move CurrentStage is still the old, full stage, so without _moving another
        // match would start a second MoveTo. The check for a finished board must come before the
        // lookup, since stage 4 would index past the three sets.
        if (_moving || CurrentStage > 3 || _solved[CurrentStage - 1].Count < SlotsOf(CurrentStage)) return;
        if (CurrentStage == 3)
        {
            // Set before the wait, so a later CheckStage returns early and Finish starts only
            // once.
            CurrentStage = 4;
            StartCoroutine(Finish());
        }
        else StartCoroutine(MoveTo(CurrentStage + 1));
    }

    IEnumerator MoveTo(int stage)
    {
        _moving = true;
        yield return new WaitForSeconds(1f);
        var board = GoBoard != null ? GoBoard!.GetComponent<Animator>() : null;
        if (board != null) board!.SetTrigger("MoveToStage" + stage);
        if (MainCamera != null) MainCamera!.backgroundColor = stage == 2 ? Stage2Color : Stage3Color;
        Show(stage == 2 ? Stage2 : Stage3, true);
        yield return new WaitForSeconds(1f);
        Show(stage == 2 ? Stage1 : Stage2, false);
        CurrentStage = stage;
        // Picks up matches made during the move: with B and C of stage 2 already solved, the count
        // starts at 2.
        StageCorrectCount = _solved[stage - 1].Count;
        _moving = false;
        Log.Info("触发下一关");
        // Needs _moving to be false already, or it would return at once. If all three letters of
        // stage 2 came in during the move, this starts MoveTo(3) straight away.
        CheckStage();
    }

    IEnumerator Finish()
    {
        yield return new WaitForSeconds(1f);
        NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
    }

    public void GameManagerA11_LookAtAnswer()
    {
        Show(AnswerTips, true);
        Show(TwoCircleBG, false);
    }
}
