using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The slicing of the roast duck; this object is the blade. The pieces of <see cref="Foods"/> are
/// thrown up one after another, each after the short countdown. A slice counts on a fast move of
/// the finger that turns from the direction of the last fast move, once the blade has touched the
/// piece since the last slice; the first slice stops the piece in the air, and
/// <see cref="CountDownSeconds"/> after the throw it bursts into slices, as many as it was cut
/// well. Each piece scores 1 to 5 against <see cref="BestSliceCount"/>; the rounded mean of the
/// pieces is <see cref="GameData2.Piece2Score"/>.
/// The finger is measured in world units, so a bigger or smaller window cuts the same: a fast move
/// is one of more than <see cref="fingerActionSensitivity"/> units in a frame (8 % of the view's
/// width, taken when the blade is made).
/// </summary>
public class SliceManager : Behaviour
{
    public const string CreateName = "SliceManager_CreateFood", FinishName = "SliceManager_FinishThisStage";
    public const string PieceTag = "Ingrediant";
    public const float SensitivityShare = 0.08f;
    public const float NextPieceSeconds = 3f;
    public const float TrailDepth = -9f;
    public const int FINGER_STATE_NULL = 0, FINGER_STATE_TOUCH = 1, FINGER_STATE_ADD = 2;

    public GameObject?[] Foods = Array.Empty<GameObject?>();
    public GameObject? SliceCount;
    public AudioClip?[] ClipsSplash = Array.Empty<AudioClip?>();
    public GameObject? SliceShadow;
    public float CountDownSeconds = 8f;
    public float BestSliceCount = 50f;
    public AudioClip? ClipFinish;
    public AudioClip? ClipAddDope;
    public GameObject? ParticleFinish;
    public GameObject?[] Dirts = Array.Empty<GameObject?>();
    public GameObject?[] FoodPiece = Array.Empty<GameObject?>();
    public GameObject? AddScore2;
    public GameObject? UI_Heart, UI_Next;
    public GameObject? RoastDuckSlice;
    public bool Enter;
    /// <summary>World units a frame's move must pass to count as a slash.</summary>
    public float fingerActionSensitivity;
    public float fingerBeginX, fingerBeginY;
    public float fingerCurrentX, fingerCurrentY;
    public float fingerSegmentX, fingerSegmentY;
    public int fingerTouchState = FINGER_STATE_NULL;
    public string slideDirectioin = "";
    public bool Froze;
    public float TotalSeconds;
    public int i;
    public bool pause = true;
    public int foodIndex;
    public TrailRenderer? m_TrailRenderer;
    public Vector3 SliceCountPos;
    public int tempScore;
    public int tempTotalScore;

    /// <summary>Whether the piece in play was stopped by a slice (else it is ending where it fell).</summary>
    bool _stoppedBySlice;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, CreateName);
        hub.AddObserver(this, FinishName);
        fingerActionSensitivity = SensitivityShare * ViewWidth();
    }

    /// <summary>The width of the view in world units through the main camera (the usual 16:9 view of size 5 without one).</summary>
    static float ViewWidth()
    {
        var cam = Camera.main;
        return cam == null ? 10f * 16f / 9f : 2f * cam!.orthographicSize * cam.aspect;
    }

    protected override void Start()
    {
        GameData2.PieceNumber = 2;
        fingerBeginX = fingerBeginY = fingerCurrentX = fingerCurrentY = fingerSegmentX = fingerSegmentY = 0f;
        fingerTouchState = FINGER_STATE_NULL;
        m_TrailRenderer = GetComponentInChildren<TrailRenderer>();
    }

    public void SliceManager_CreateFood()
    {
        pause = false;
        if (foodIndex < 0 || foodIndex >= Foods.Length || Foods[foodIndex] == null)
        {
            Log.Warning($"SliceManager: no piece {foodIndex} to throw");
            RoastDuckSlice = null;
            return;
        }
        var piece = DuckKit.Make(Foods[foodIndex], Foods[foodIndex]!.transform.position, Quaternion.Identity);
        RoastDuckSlice = piece == null ? null : GameObject.Find(piece!.name);
        _stoppedBySlice = false;
    }

    public void SliceManager_FinishThisStage()
    {
        Froze = true;
        pause = false;
        TotalSeconds = CountDownSeconds;
    }

    protected override void Update()
    {
        if (pause) return;
        TotalSeconds += Time.deltaTime;
        if (TotalSeconds >= CountDownSeconds)
        {
            if (Froze) EndPiece();
            return;
        }

        var finger = Finger();
        if (Input.GetMouseButton(0) && m_TrailRenderer != null)
            m_TrailRenderer!.transform.position = new Vector3(finger.X, finger.Y, TrailDepth);
        if (Input.GetMouseButtonDown(0) && fingerTouchState == FINGER_STATE_NULL)
        {
            fingerTouchState = FINGER_STATE_TOUCH;
            fingerBeginX = finger.X;
            fingerBeginY = finger.Y;
        }
        if (Input.GetMouseButtonUp(0))
        {
            slideDirectioin = "";
            Enter = false;
            fingerTouchState = FINGER_STATE_NULL;
        }
        if (fingerTouchState != FINGER_STATE_TOUCH) return;
        fingerCurrentX = finger.X;
        fingerCurrentY = finger.Y;
        fingerSegmentX = fingerCurrentX - fingerBeginX;
        fingerSegmentY = fingerCurrentY - fingerBeginY;
        fingerBeginX = fingerCurrentX;
        fingerBeginY = fingerCurrentY;
        if (fingerSegmentX * fingerSegmentX + fingerSegmentY * fingerSegmentY > fingerActionSensitivity * fingerActionSensitivity
            && !sameDirection() && Enter)
            CountSlice();
    }

    static Vector2 Finger()
    {
        var cam = Camera.main;
        return cam == null ? Vector2.Zero : cam!.ScreenToWorldPoint(Input.mousePosition).XY();
    }

    /// <summary>
    /// Keeps only the larger axis of this frame's move and names its direction (a tie is vertical);
    /// true when it is the direction of the last fast move, or the first of this touch.
    /// </summary>
    public bool sameDirection()
    {
        string dir;
        if (Math.Abs(fingerSegmentX) > Math.Abs(fingerSegmentY))
        {
            fingerSegmentY = 0f;
            dir = fingerSegmentX > 0 ? "right" : "left";
        }
        else
        {
            fingerSegmentX = 0f;
            dir = fingerSegmentY > 0 ? "up" : "down";
        }
        bool same = slideDirectioin == dir || slideDirectioin.Length == 0;
        slideDirectioin = dir;
        return same;
    }

    /// <summary>The blade's edge touched something: a piece of duck readies the next slice.</summary>
    public void BladeTouched(Collider2D other)
    {
        if (other.gameObject.tag == PieceTag) Enter = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => BladeTouched(other);

    void CountSlice()
    {
        if (!Froze)
        {
            Froze = true;
            if (RoastDuckSlice != null)
            {
                var body = RoastDuckSlice!.GetComponent<Rigidbody2D>();
                if (body != null) body!.bodyType = RigidbodyType2D.Static;
                var p = RoastDuckSlice.transform.position;
                SliceCountPos = new Vector3(p.X, p.Y, p.Z - 1f);
            }
            _stoppedBySlice = true;
        }
        var sm = SoundManager.Current;
        if (sm != null && ClipsSplash.Length > 0 && ClipsSplash[0] is not null) sm!.PlaySingle2(ClipsSplash[0]);
        i++;

        if (SliceCount != null)
        {
            var counter = Instantiate(SliceCount!, SliceCountPos, Quaternion.Identity);
            var body = counter.GetComponent<Rigidbody2D>();
            if (body != null) body!.AddForce(Push(slideDirectioin) * Rng.Range(40, 100));
            var text = counter.GetComponentInChildren<TextMesh>();
            if (text != null) text!.text = "+ " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (SliceShadow != null)
        {
            var shadow = Instantiate(SliceShadow!, SliceCountPos, Quaternion.Identity);
            var ps = shadow.GetComponent<ParticleSystem>();
            if (ps != null)
            {
                var q = Quat.Euler(fingerSegmentX, fingerSegmentY, SliceCountPos.Z);
                ps!.main.startRotation = q.X;
            }
        }
        int roll = Rng.Range(0, 80);
        if (roll == 1 || roll == 41 || roll == 71) Splash();
        Enter = false;
    }

    static Vector2 Push(string direction) => direction switch
    {
        "right" => new Vector2(1, 0),
        "left" => new Vector2(-1, 0),
        "down" => new Vector2(0, -1),
        _ => new Vector2(0, 1),
    };

    void Splash()
    {
        int n = Math.Min(2, Dirts.Length);
        if (n == 0) return;
        var dirt = Dirts[Rng.Range(0, n)];
        if (dirt == null) return;
        var go = Instantiate(dirt!);
        var z = go.transform.position.Z;
        go.transform.position = new Vector3(Rng.Range(-7f, 7f), Rng.Range(-5f, 5f), z);
        DuckKit.PlaySingle(ClipAddDope);
    }

    /// <summary>The score of a piece cut <paramref name="slices"/> times, and how many slices fly off it.</summary>
    public static (int Score, int Pieces) PieceScore(int slices, float best)
    {
        // i < 0.2 B is 5 i < B, and so on: whole fifths, with no rounding at the bounds
        float fifths = 5f * slices;
        if (fifths < best) return (1, 2);
        if (fifths < 2f * best) return (2, 4);
        if (fifths < 3f * best) return (3, 8);
        if (fifths < 4f * best) return (4, 12);
        return (5, 15);
    }

    /// <summary>The scene's score: the mean of the pieces, rounded to the nearest (halves to the even one).</summary>
    public static int SceneScore(int total, int pieces) => pieces <= 0 ? 0 : (int)Math.Round(total / (double)pieces, MidpointRounding.ToEven);

    void EndPiece()
    {
        GameObject? piece = RoastDuckSlice;
        if (piece != null)
        {
            var body = piece!.GetComponent<Rigidbody2D>();
            if (body != null) body!.bodyType = RigidbodyType2D.Dynamic;
            // a piece nobody cut bursts where it is, not where the last one stopped
            if (!_stoppedBySlice)
            {
                var p = piece.transform.position;
                SliceCountPos = new Vector3(p.X, p.Y, p.Z - 1f);
            }
        }
        var (score, count) = PieceScore(i, BestSliceCount);
        tempScore = score;
        tempTotalScore += tempScore;
        if (piece != null) Destroy(piece!);

        var slice = foodIndex < FoodPiece.Length ? FoodPiece[foodIndex] : null;
        for (int n = 0; slice != null && n < count; n++)
        {
            var go = DuckKit.Make(slice, SliceCountPos, Quaternion.Identity);
            var body = go!.GetComponent<Rigidbody2D>();
            if (body != null) body!.AddForce(new Vector2(Rng.Range(-1f, 1f), Rng.Range(0f, 1f)) * 8f, ForceMode2D.Impulse);
        }
        DuckKit.PopScore(AddScore2, tempScore);
        DuckKit.PlaySingle(ClipFinish);
        DuckKit.Burst(ParticleFinish, SliceCountPos, null);
        StartCoroutine(StartNext());
    }

    public IEnumerator StartNext()
    {
        Froze = false;
        TotalSeconds = 0f;
        i = 0;
        pause = true;
        Enter = false;
        foodIndex++;
        yield return new WaitForSeconds(NextPieceSeconds);
        if (foodIndex < Foods.Length)
        {
            NotificationCenter.DefaultCenter().PostNotification(this, CountDownLitter.CountDownName);
            yield break;
        }
        GameData2.Piece2Score = SceneScore(tempTotalScore, Foods.Length);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(Shell.Hud.UI_Heart.UI_Heart_UpdateHeart));
        StartCoroutine(ShowNext());
    }

    public IEnumerator ShowNext()
    {
        yield return new WaitForSeconds(DuckKit.ShowNextSeconds);
        DuckKit.HeartsOffNextOn(UI_Heart, UI_Next);
    }
}
