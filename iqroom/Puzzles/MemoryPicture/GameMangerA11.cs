using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.MemoryPicture;

/// <summary>
/// "Remember the picture": while the question clock runs, the picture's parts say their names when
/// tapped; when it runs out the board moves on to the candidates, which may be ticked from then on.
/// </summary>
public class GameMangerA11 : Behaviour
{
    public GameObject? QuetionBG;
    public GameObject? AnswerBoard;
    public Canvas? CVSTimer;
    public GameObject? Timer;
    public GameObject? GoBoard;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "GameManagerA11_Next");
        hub.AddObserver(this, "GameManagerA11_Finish");
        hub.AddObserver(this, "GameManagerA11_LookAtAnswer");
    }

    public void GameManagerA11_Next()
    {
        if (CVSTimer != null) CVSTimer!.gameObject.SetActive(false);
        if (QuetionBG != null)
            foreach (var part in QuetionBG!.GetComponentsInChildren<ZoomWhenIClick>(true)) part.enabled = false;
        Fire(GoBoard, "MoveToOne");
        if (AnswerBoard != null)
            foreach (var candidate in AnswerBoard!.GetComponentsInChildren<AnswerObject>(true)) candidate.enabled = true;
    }

    public void GameManagerA11_Finish() { }

    public void GameManagerA11_LookAtAnswer()
    {
        if (Timer != null) Destroy(Timer!);
        Fire(GoBoard, "MoveToTwo");
    }

    internal static void Fire(GameObject? go, string trigger)
    {
        var animator = go != null ? go!.GetComponent<Animator>() : null;
        if (animator != null) animator!.SetTrigger(trigger);
    }
}

/// <summary>A part of the question picture: tapped, it squashes and says its name.</summary>
public class ZoomWhenIClick : IQTapItem
{
    public const string InteractTag = "InteractObject";

    public AudioClip? ClipMyName;
    public float FLTTime = 0.2f;
    public float Strenth = 0.2f;

    protected override string? RequiredTag => InteractTag;

    protected override void Tapped()
    {
        StartCoroutine(IQSquash.Run(gameObject, FLTTime, Strenth));
        var sm = SoundManager.Current;
        if (ClipMyName is not null && sm != null) sm!.PlayChannel2(ClipMyName);
    }
}

/// <summary>A candidate picture: each tap ticks or unticks it.</summary>
public class AnswerObject : IQTapItem
{
    public bool IsAnswer;
    public bool Choosen;
    public GameObject? GoRight;
    public AudioClip? ClipClick;

    protected override void Tapped()
    {
        Choosen = !Choosen;
        var tick = GoRight != null ? GoRight!.GetComponent<SpriteRenderer>() : null;
        if (tick != null) tick!.enabled = Choosen;
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayChannel2(ClipClick);
    }

    /// <summary>Ticked exactly when it belongs to the picture.</summary>
    public bool Right => Choosen == IsAnswer;
}
