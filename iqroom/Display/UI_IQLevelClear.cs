/*
 * Presents the result of a cleared test and leads on to the next scene. ShowNew stores the
 * figures, opens the panel and starts the Report coroutine, which settles the best score and then
 * raises m_ReportScore and m_ReportCoin in turn. Update polls those flags each frame and moves the
 * two labels towards their targets through Toward. The labels' own text is the counter's state, so
 * no separate running value is kept.
 */
using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Display;

/// <summary>
/// The second display's clear panel: it slides in, counts the score and the purse up from 0,
/// slides the stars in, and shows the new-record badge when the score beat the best. The item
/// counts shown are those stored at the clear.
/// </summary>
public class UI_IQLevelClear : UI_PanelBase
{
    public Text? m_Text_Score;
    public Text? m_Text_BestScore;
    public Text? m_Text_Time;
    public Text? m_Text_Coin;
    public Text? m_Text_Potion;
    public Text? m_Text_Answer;
    public UiAnimatedElement? m_BestScore;
    public UiAnimatedElement? m_Star1;
    public UiAnimatedElement? m_Star2;
    public UiAnimatedElement? m_Star3;
    public string NextScene = IQRoomScenes.LevelSelect;

    /// <summary>
    /// Gates between Report and Update: a label stays still until its flag is raised, whatever
    /// target is already stored.
    /// </summary>
    public bool m_ReportScore;
    public bool m_ReportCoin;
    public int m_Score;
    public int m_Coin;
    public int m_Stars;
    public float m_RemainingTime;

    public UI_IQLevelClear() { m_ReactivateCanvasesWhenFinished = true; }

    protected override void Awake()
    {
        UiAnimations.speed = 4f;
        UiAnimations.autoAnimation = false;
    }

    protected override void Start()
    {
        // "0" is where the score and coin counts begin, since Update reads the labels back. Report
        // writes the time and best score just once, so a Start running after it would leave those
        // two at 0.
        foreach (var t in new[] { m_Text_Score, m_Text_BestScore, m_Text_Time, m_Text_Coin })
            if (t != null) t!.text = "0";
        ShowCounts();
        base.Start();
    }

    void ShowCounts()
    {
        if (m_Text_Potion != null) m_Text_Potion!.text = GameDataPizza.GetPotionNumber().ToString(CultureInfo.InvariantCulture);
        if (m_Text_Answer != null) m_Text_Answer!.text = GameDataPizza.GetAnswerNumber().ToString(CultureInfo.InvariantCulture);
    }

    public void ShowNew(int Score, float RemainingTime, int Coin, int Stars)
    {
        m_Score = Score;
        m_RemainingTime = RemainingTime;
        m_Coin = Coin;
        m_Stars = Stars;
        ShowCounts();
        // the panel slides in first: the report then hides the stars and the badge until their turn
        Show();
        StartCoroutine(Report());
    }

    IEnumerator Report()
    {
        // RecordBest compares and stores in one step, so the label below already shows the new
        // best while the badge waits for the end.
        bool record = IQScore.RecordBest(m_Score, out int best);
        if (m_Text_BestScore != null) m_Text_BestScore!.text = best.ToString(CultureInfo.InvariantCulture);
        if (m_Text_Time != null) m_Text_Time!.text = IQScore.Clock(m_RemainingTime);
        foreach (var e in new[] { m_Star1, m_Star2, m_Star3, m_BestScore })
            if (e != null) e!.HideAtOnce();
        UiParticlePlayer.instance.PlayAt(UiParticlePlayer.FullFill, gameObject);
        yield return new WaitForSeconds(0.5f);
        m_ReportScore = true;
        yield return new WaitForSeconds(0.5f);
        m_ReportCoin = true;
        // The tests add up: 2 stars pass the first two and leave m_Star3 hidden.
        if (m_Stars > 0) UiAnimations.Show(m_Star1);
        if (m_Stars > 1) UiAnimations.Show(m_Star2);
        if (m_Stars > 2) UiAnimations.Show(m_Star3);
        yield return new WaitForSeconds(0.5f);
        if (record) UiAnimations.Show(m_BestScore);
    }

    protected override void Update()
    {
        if (m_ReportScore && m_Text_Score != null)
        {
            // Text that does not parse gives 0, so the count would restart from there.
            int.TryParse(m_Text_Score!.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown);
            m_Text_Score.text = Toward(shown, m_Score, canFall: true).ToString(CultureInfo.InvariantCulture);
        }
        if (m_ReportCoin && m_Text_Coin != null)
        {
            // Purse writes thousands separators, which NumberStyles.Integer rejects; without the
            // Replace, "1,234" would read as 0.
            int.TryParse(m_Text_Coin!.text.Replace(",", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown);
            m_Text_Coin.text = IQScore.Purse(Toward(shown, m_Coin, canFall: false));
        }
    }

    /// <summary>A quarter of the gap when it is 4 or more, else 1, never past the target.</summary>
    public static int Toward(int shown, int target, bool canFall)
    {
        // From 0 to 100 the steps give 25, 43, 57; the last 3 go one by one. The minimum of 1
        // matters because 3 / 4 is 0 in whole numbers and the count would stall.
        if (shown < target) return Math.Min(target, shown + (target - shown >= 4 ? (target - shown) / 4 : 1));
        if (shown > target && canFall) return shown - 1;
        return shown;
    }

    public void Button_Home()
    {
        Hide();
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Back);
        UiAnimations.LoadLevel(IQRoomScenes.Home, 1.5f);
    }

    public void Button_Play()
    {
        Hide();
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.LoadLevel(NextScene, 1.5f);
    }

    public void Button_Replay()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.LoadLevel(IQRoomScenes.LevelSelect, 1.5f);
    }

    public void HideMe() => Hide();
}
