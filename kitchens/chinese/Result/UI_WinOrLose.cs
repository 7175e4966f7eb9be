using System.Globalization;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.Result;

/// <summary>
/// The result board over an eating scene: lights the order's stars one by one, counts the coins for
/// the stars and for the time left, says "Complete" or "Lose", opens the next order of the table on
/// a good result, pays the coins into the purse and offers replay, forward and home. It reads the
/// finished order from <see cref="Source"/> when it opens, and it opens and pays once.
/// </summary>
public class UI_WinOrLose : Behaviour
{
    public const float StarWait = 0.3f, CoinWait = 0.05f, SecondWait = 0.002f;
    public const string Complete = "Complete", Lose = "Lose";

    public GameObject? txt_Title;
    public GameObject? txt_CoinTotal;
    public GameObject? txt_TimeTotal;
    public GameObject? img_Star1, img_Star2, img_Star3;
    public GameObject? btn_Forward, btn_Replay, btn_Home;
    /// <summary>Entry 1 is the lit star.</summary>
    public Sprite?[] sprites = Array.Empty<Sprite?>();
    public AudioClip? clipShining;
    public AudioClip? clipCoins;
    public AudioClip? clip;
    public AudioClip? clipWin, clipLose;
    public bool win;
    public Color ColorComplete = Color.White;
    public Color ColorLose = Color.Red;

    /// <summary>The order the board closes; without one it reads the spring-roll holder's fields.</summary>
    public IOrderResultSource? Source;

    /// <summary>What the board showed and paid, once it has opened.</summary>
    public OrderResult? Shown { get; private set; }
    /// <summary>The coins paid into the purse; the board pays once.</summary>
    public int Paid { get; private set; }
    public bool IsPaid { get; private set; }
    public bool IsOpen => Shown is not null;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(WinOrLose_Lose));
        hub.AddObserver(this, nameof(WinOrLose_Result));
    }

    public void WinOrLose_Result() => Open(true);

    public void WinOrLose_Lose()
    {
        if (IsOpen) { Open(false); return; }
        var own = GetComponent<Canvas>();
        if (own != null) own!.enabled = true;
        Open(false);
    }

    void Open(bool asWin)
    {
        if (IsOpen)
        {
            // a second "open" must not pay the order again
            Log.Info("UI_WinOrLose: the board is already open; the order is paid once");
            return;
        }
        SetImage(btn_Forward, false);
        win = asWin;
        Shown = (Source ?? new SpringRollHolderResult()).Read();
        StartCoroutine(BoardRefresh());
    }

    public IEnumerator BoardRefresh()
    {
        var r = Shown!;
        var canvas = GetComponent<Canvas>();
        if (canvas == null) canvas = GetComponentInChildren<Canvas>(true);
        if (canvas != null) canvas!.enabled = true;
        SetText(txt_TimeTotal, r.SecondsLeft);
        Single(clip);

        int coins = 0;
        int forStars = r.CoinsForStars, forTime = r.CoinsForTime;
        bool complete = forStars + forTime > 4;
        SetTitle(complete ? Complete : Lose, complete ? ColorComplete : ColorLose);
        if (complete && r.RestaurantIndex >= 0)
            GameData.UnlockNextLevel(r.RestaurantIndex, r.OrderID, r.Stars);

        var stars = new[] { img_Star1, img_Star2, img_Star3 };
        var lit = sprites.Length > 1 ? sprites[1] : null;
        for (int i = 0; i < Math.Min(3, r.Stars); i++)
        {
            yield return new WaitForSeconds(StarWait);
            Single(clipShining);
            var img = ImageOf(stars[i]);
            if (img != null && lit != null) img!.sprite = lit;
        }

        Single(clipCoins);
        for (int i = coins; i <= coins + forStars; i++)
        {
            SetText(txt_CoinTotal, i);
            yield return new WaitForSeconds(CoinWait);
        }
        coins += forStars;

        int left = (int)(r.SecondsThisRound - r.SecondsPassed);
        for (int i = left; i >= 0; i--)
        {
            SetText(txt_TimeTotal, i);
            yield return new WaitForSeconds(SecondWait);
        }

        Single(clipCoins);
        for (int i = coins; i <= coins + forTime; i++)
        {
            SetText(txt_CoinTotal, i);
            yield return new WaitForSeconds(CoinWait);
        }
        coins += forTime;

        Single(forStars + forTime >= 5 ? clipWin : clipLose);

        if (win)
        {
            SetPulse(btn_Replay, false);
            SetImage(btn_Forward, true);
            SetPulse(btn_Forward, true);
        }
        else
        {
            SetImage(btn_Forward, false);
            SetImage(btn_Replay, true);
            SetPulse(btn_Replay, true);
        }
        SetImage(btn_Home, true);

        Pay(coins);
        yield return null;
    }

    void Pay(int coins)
    {
        if (IsPaid) return;
        IsPaid = true;
        Paid = coins;
        GameData.SetCoins(GameData.GetCoins() + coins);
        Log.Info($"UI_WinOrLose: paid {coins} coins");
    }

    public void Replay()
    {
        Single(clip);
        var r = Shown ?? (Source ?? new SpringRollHolderResult()).Read();
        Source?.BeforeReplay();
        Time.timeScale = 1f;
        SceneManager.LoadScene(r.ReplayScene);
    }

    public void Forward() => GoHome();

    public void Home() => GoHome();

    void GoHome()
    {
        Single(clip);
        Time.timeScale = 1f;
        SceneManager.LoadScene("Home");
    }

    static void Single(AudioClip? c)
    {
        if (c == null) return;
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle(c);
    }

    static Image? ImageOf(GameObject? go) => go == null ? null : go!.GetComponent<Image>();

    /// <summary>Shows or hides a button: its own picture and the pictures drawn on it.</summary>
    static void SetImage(GameObject? go, bool on)
    {
        if (go == null) return;
        foreach (var img in go!.GetComponentsInChildren<Image>(true)) img.enabled = on;
    }

    static void SetPulse(GameObject? go, bool on)
    {
        if (go == null) return;
        var z = go!.GetComponent<ZoomInOut>();
        if (z != null) z!.enabled = on;
    }

    static void SetText(GameObject? go, int value) => SetText(go, value.ToString(CultureInfo.InvariantCulture));

    static void SetText(GameObject? go, string s)
    {
        if (go == null) return;
        var t = go!.GetComponentInChildren<Text>(true);
        if (t != null) t!.text = s;
    }

    void SetTitle(string s, Color c)
    {
        if (txt_Title == null) return;
        var t = txt_Title!.GetComponentInChildren<Text>(true);
        if (t == null) return;
        t!.text = s;
        t.color = c;
    }
}
