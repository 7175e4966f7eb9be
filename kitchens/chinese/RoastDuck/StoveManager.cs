using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The roast-duck oven. The duck browns in three colour phases over the fire; after the first an
/// oil brush comes, after the second the child turns the duck with the fork and oils its other
/// side, and the third ends the roasting. The time from the scene's start to the end is scored
/// against <see cref="BestSeconds"/> into <see cref="GameData2.Piece1Score"/>.
/// </summary>
public class StoveManager : Behaviour
{
    public const string NextName = "StoveManager_Next";
    public const string BrushTemplate = "OilBrush";

    /// <summary>The duck's colours, pale to brown (four are used).</summary>
    public Sprite?[] SpritesDuck = Array.Empty<Sprite?>();
    public int ColorStage = 1;
    /// <summary>Drawn over <see cref="RoastDuckOld"/>; fades the next colour in.</summary>
    public GameObject? RoastDuckNew;
    public GameObject? RoastDuckOld;
    public GameObject? AddScore2;
    public float TimeInterval = 4f;
    public int Stage = 1;
    public GameObject? FireParticle;
    public float BestSeconds = 40f;
    public GameObject? UI_Heart, UI_Next;
    public AudioClip? ClipFire;
    public AudioClip? ClipEffect1;
    public bool pause;
    public float SecondsCount;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, NextName);

    protected override void Start()
    {
        GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 0;
        GameData2.PieceNumber = 1;
        var sm = SoundManager.Current;
        if (sm != null && ClipFire is not null) sm!.PlayLongEffect(ClipFire);
        StoveManager_Next();
    }

    protected override void Update()
    {
        if (!pause) SecondsCount += Time.deltaTime;
    }

    /// <summary>Runs the step of the oven sequence that <see cref="Stage"/> names, then moves it on.</summary>
    public void StoveManager_Next()
    {
        switch (Stage)
        {
            case 1:
            case 3:
            case 6:
                StoveManager_ChangeColor();
                break;
            case 2:
            case 5:
                DuckKit.PlaySingle(ClipEffect1);
                if (Templates.Instantiate(BrushTemplate) == null) Log.Warning($"StoveManager: no template \"{BrushTemplate}\"");
                break;
            case 4:
                NotificationCenter.DefaultCenter().PostNotification(this, Fork.EnableName);
                break;
            case 7:
                Finish();
                break;
        }
        Stage++;
    }

    /// <summary>One colour phase; it runs the next step itself when it ends.</summary>
    public void StoveManager_ChangeColor() => StartCoroutine(StartChangeColor());

    public IEnumerator StartChangeColor()
    {
        var fresh = RendererOf(RoastDuckNew);
        float elapsed = 0f;
        while (elapsed <= TimeInterval)
        {
            elapsed += Time.deltaTime;
            if (fresh != null) fresh!.color = new Color(1f, 1f, 1f, Math.Clamp(elapsed / TimeInterval, 0f, 1f));
            yield return null;
        }
        if (ColorStage <= 2)
        {
            ColorStage++;
            if (fresh != null)
            {
                fresh!.color = new Color(1f, 1f, 1f, 0f);
                fresh.sprite = At(ColorStage);
            }
            var old = RendererOf(RoastDuckOld);
            if (old != null) old!.sprite = At(ColorStage - 1);
        }
        StoveManager_Next();
    }

    void Finish()
    {
        if (FireParticle != null) FireParticle!.SetActive(false);
        pause = true;
        var sm = SoundManager.Current;
        if (sm != null) sm!.StopLongEffect();
        DuckKit.PlaySingle(ClipEffect1);
        GameData2.Piece1Score = CalculateScore();
        DuckKit.PopScore(AddScore2, GameData2.Piece1Score);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(Shell.Hud.UI_Heart.UI_Heart_UpdateHeart));
        StartCoroutine(ShowNext());
    }

    /// <summary>5 up to the best time, 4 up to 10 % over it, 3 up to 15 %, 2 up to 20 %, 1 beyond.</summary>
    public int CalculateScore() => TimeScore(SecondsCount, BestSeconds);

    public static int TimeScore(float s, float best)
    {
        // in hundredths of the best time, so that 44 s against 40 is exactly 110 %
        float percent = 100f * s;
        if (percent <= 100f * best) return 5;
        if (percent <= 110f * best) return 4;
        if (percent <= 115f * best) return 3;
        if (percent <= 120f * best) return 2;
        return 1;
    }

    public IEnumerator ShowNext()
    {
        yield return new WaitForSeconds(DuckKit.ShowNextSeconds);
        GameData2.PieceNumber++;
        DuckKit.HeartsOffNextOn(UI_Heart, UI_Next);
    }

    Sprite? At(int i) => i >= 0 && i < SpritesDuck.Length ? SpritesDuck[i] : null;

    static SpriteRenderer? RendererOf(GameObject? go) => go == null ? null : go!.GetComponent<SpriteRenderer>();
}
