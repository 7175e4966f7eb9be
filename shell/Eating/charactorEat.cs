using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Eating;

/// <summary>
/// The seated customer's face: opens its mouth for a piece, eats it, tastes the order's step scores
/// and shows it liked the food or not. Its animations call back <see cref="afterEat"/> and
/// <see cref="afterExpression"/>; the end of the meal starts the payout.
/// </summary>
public class charactorEat : Behaviour
{
    public int sushiCount;
    public AudioClip? clipEat;
    public AudioClip?[] clipsTasteGood = Array.Empty<AudioClip?>();
    public AudioClip?[] clipsTasteBad = Array.Empty<AudioClip?>();
    public GameObject? goGood;
    public GameObject? goBad;
    public AudioClip? ClipSigh;
    /// <summary>How this customer judges the food; the Western restaurants' rules unless its kitchen says otherwise.</summary>
    public ITasteScores Taste = PizzaTasteScores.Instance;

    Animator? _anim;

    static readonly string[] Names =
    {
        "charactorEat_OpenMouth", "charactorEat_Eat", "charactorEat_Eat2", "charactorEat_Normal",
        "charactorEat_Happy", "charactorEat_Gloomy", "charactorEat_Angry",
    };

    protected override void Start()
    {
        _anim = GetComponent<Animator>();
        var hub = NotificationCenter.DefaultCenter();
        foreach (var n in Names) hub.AddObserver(this, n);
    }

    void Trigger(string name)
    {
        if (_anim == null) _anim = GetComponent<Animator>();
        if (_anim != null) _anim!.SetTrigger(name);
    }

    static void Single(AudioClip? clip) { var sm = SoundManager.Current; if (sm != null) sm!.PlaySingle(clip); }
    static void Channel2(AudioClip? clip) { var sm = SoundManager.Current; if (sm != null) sm!.PlayChannel2(clip); }

    public void charactorEat_OpenMouth() => Trigger("openMouth");
    public void charactorEat_Normal() => Trigger("normalFace");
    public void charactorEat_Happy() => Trigger("happy");
    public void charactorEat_Gloomy() => Trigger("gloomy");

    public void charactorEat_Angry()
    {
        Trigger("angry");
        Single(ClipSigh);
    }

    public void charactorEat_Eat(Notification n)
    {
        EatPiece(n);
        SetDrags(false);
        Trigger("eat");
        Single(clipEat);
    }

    public void charactorEat_Eat2(Notification n)
    {
        EatPiece(n);
        Trigger("eat");
        Single(clipEat);
    }

    static void EatPiece(Notification n)
    {
        if (n.data is string name && name.Length > 0)
        {
            var piece = GameObject.Find(name);
            if (piece != null) Destroy(piece!);
        }
    }

    /// <summary>Switches the feeding drag of every piece on or off; a piece without one is skipped.</summary>
    static void SetDrags(bool on)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Ingrediant"))
        {
            var drag = go.GetComponent<MovingObject3>();
            if (drag != null) drag!.enabled = on;
        }
    }

    /// <summary>The rounded mean of the three step scores of a Western order.</summary>
    public static int MeanScore() => PizzaTasteScores.Instance.MeanScore();

    public void afterEat()
    {
        if (!Taste.Tastes) return;
        if (Taste.CountsPieces) sushiCount++;
        int m = Taste.MeanScore();
        Log.Info("scores" + m);
        StartCoroutine(m > 2 ? tasteGood() : tasteBad());
    }

    public IEnumerator tasteGood()
    {
        yield return new WaitForSeconds(0.5f);
        if (goGood != null) Instantiate(goGood!);
        Channel2(Pick(clipsTasteGood));
        Trigger("tasteGood");
    }

    public IEnumerator tasteBad()
    {
        yield return new WaitForSeconds(0.1f);
        Trigger("tasteBad");
        yield return new WaitForSeconds(1f);
        Channel2(Pick(clipsTasteBad));
        if (goBad != null) Instantiate(goBad!);
    }

    static AudioClip? Pick(AudioClip?[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];

    public void afterExpression()
    {
        if (Taste.EndsAfterOnePiece)
        {
            PostReward();
            return;
        }
        SetDrags(true);
        if (sushiCount >= 2) PostReward();
    }

    void PostReward()
    {
        string name = Taste.RewardName;
        if (!string.IsNullOrEmpty(name)) NotificationCenter.DefaultCenter().PostNotification(this, name);
    }
}
