/*
 * Presents the result of a cleared test on the first display. The display hands the score, time
 * left, coins and stars to ShowNew, which keeps them in fields and starts the Report coroutine.
 * Report settles the best score and fills the texts in one go, then reveals the stars and the
 * badge with pauses between them. The two button handlers leave the panel by loading another
 * scene.
 */
using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Display;

/// <summary>The first display's clear panel: score, best score, time left, purse and items, then the stars one by one and the new-record badge.</summary>
public class Panel_Clear : Behaviour
{
    public GameObject? GoNewReocord;
    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
    public Text? TextTime;
    public Text? TextBest;
    public Text? TextCoin;
    public Text? TextScore;
    public Text? TextPotionAddTime;
    public Text? TextAnswer;
    public GameObject? GoParticle;

    public int m_Score;
    public float m_RemainingTime;
    public int m_Coin;
    public int m_Stars;

    public void ShowNew(int Score, float RemainingTime, int Coin, int Stars)
    {
        m_Score = Score;
        m_RemainingTime = RemainingTime;
        m_Coin = Coin;
        m_Stars = Stars;
        // The object has to be active before the next line, since an inactive one cannot run a
        // coroutine.
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        StartCoroutine(Report());
    }

    IEnumerator Report()
    {
        // Settled before anything is drawn: best goes into its text at once, while record waits
        // for the badge at the end.
        bool record = IQScore.RecordBest(m_Score, out int best);
        int coins = GameDataPizza.GetCoins();
        Set(TextScore, m_Score);
        Set(TextBest, best);
        if (TextTime != null) TextTime!.text = IQScore.Clock(m_RemainingTime);
        Set(TextCoin, coins);
        Set(TextPotionAddTime, GameDataPizza.GetPotionNumber());
        Set(TextAnswer, GameDataPizza.GetAnswerNumber());
        if (GoParticle != null)
        {
            foreach (var ps in GoParticle!.GetComponentsInChildren<ParticleSystem>()) ps.Play();
            UiParticlePlayer.instance.PlayAt(UiParticlePlayer.FullFill, GoParticle);
        }
        // Stars and badge start hidden, so nothing from an earlier showing is visible during the
        // first pause.
        ShowStar(Star1, false);
        ShowStar(Star2, false);
        ShowStar(Star3, false);
        if (GoNewReocord != null) GoNewReocord!.SetActive(false);
        yield return new WaitForSeconds(0.8f);
        // The pauses run whether or not a star was earned: with 2 stars the third step shows
        // nothing, and the badge step still comes 2.9 seconds after the start.
        ShowStar(Star1, m_Stars > 0);
        yield return new WaitForSeconds(0.8f);
        ShowStar(Star2, m_Stars > 1);
        yield return new WaitForSeconds(0.8f);
        ShowStar(Star3, m_Stars > 2);
        yield return new WaitForSeconds(0.5f);
        if (GoNewReocord != null) GoNewReocord!.SetActive(record);
    }

    static void Set(Text? t, int n)
    {
        if (t != null) t!.text = n.ToString(CultureInfo.InvariantCulture);
    }

    static void ShowStar(Image? star, bool on)
    {
        if (star == null) return;
        star!.gameObject.SetActive(on);
        if (on) star.transform.TweenPunchScale(new Vector3(0.4f, 0.4f, 0), 0.4f);
    }

    public void Panel_Clear_Home() => SceneManager.LoadScene(IQRoomScenes.Home);

    /// <summary>Back to the level select, which then offers the next level.</summary>
    public void Panel_Clear_Replay() => SceneManager.LoadScene(IQRoomScenes.LevelSelect);
}
