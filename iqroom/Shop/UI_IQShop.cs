/*
 * Start fills the counters, applies the current tab and slides the panel in. Both buy buttons go
 * through Buy, which checks the purse, stores the item and the new balance through GameDataPizza,
 * and redraws the counters from there. The tab buttons go through PickTab, which sets m_CurrentTab
 * for SwitchTab to apply; Scrollbar_ValueChanged uses the same index to find the content it moves.
 */
using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Shop;

/// <summary>
/// The room's shop: a time potion for 1 coin and an answer for 2, on the items tab of three. Each
/// purchase is stored at once; without the coins the press is refused with a sound and nothing changes.
/// </summary>
public class UI_IQShop : Behaviour
{
    public const int PotionPrice = 1, AnswerPrice = 2;

    public Image? m_ImageButtonItems;
    public Image? m_ImageButtonGold;
    public Image? m_ImageButtonGems;
    public Text? m_TextButtonItems;
    public Text? m_TextButtonGold;
    public Text? m_TextButtonGems;
    public Text? m_TextGold;
    public Text? m_TextPotion;
    public Text? m_TextAnswer;
    public GameObject? m_PanelItems;
    public GameObject? m_PanelGold;
    public GameObject? m_PanelGems;
    public RectTransform? m_PanelContentItems;
    public RectTransform? m_PanelContentGold;
    public RectTransform? m_PanelContentGems;
    /// <summary>The shop's own panel, which slides in and out.</summary>
    public GameObject? m_Panel;

    /// <summary>0 items, 1 gold, 2 gems.</summary>
    public int m_CurrentTab;

    static readonly Color Dim = new(0.5f, 0.5f, 0.5f, 1f), DimText = new(0.78f, 0.78f, 0.78f, 1f);

    protected override void Awake()
    {
        UiAnimations.speed = 4f;
        UiAnimations.autoAnimation = false;
    }

    protected override void Start()
    {
        // Counters and tab are set before the slide, so the panel comes in already filled.
        InitText2();
        SwitchTab();
        UiAnimations.MoveIn(m_Panel);
    }

    /// <summary>
    /// Reads the numbers from GameDataPizza again, so call it after coins, potions or answers
    /// change.
    /// </summary>
    public void InitText2()
    {
        if (m_TextGold != null) m_TextGold!.text = IQScore.Purse(GameDataPizza.GetCoins());
        if (m_TextPotion != null) m_TextPotion!.text = GameDataPizza.GetPotionNumber().ToString(CultureInfo.InvariantCulture);
        if (m_TextAnswer != null) m_TextAnswer!.text = GameDataPizza.GetAnswerNumber().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The potion count is read only when Buy runs the lambda, so a refused press never touches it.
    /// GoButton is the object Buy shows as confirmation.
    /// </summary>
    public void Button_BuyTimePotion(GameObject GoButton)
        => Buy(PotionPrice, () => GameDataPizza.SetPotionNumber(GameDataPizza.GetPotionNumber() + 1), GoButton);

    public void Button_BuyAnswer(GameObject GoButton)
        => Buy(AnswerPrice, () => GameDataPizza.SetAnswerNumber(GameDataPizza.GetAnswerNumber() + 1), GoButton);

    void Buy(int price, Action addOne, GameObject? confirmation)
    {
        int purse = GameDataPizza.GetCoins();
        // The exact price is enough: 2 coins buy an answer and leave 0, while 1 coin is refused
        // before anything is stored.
        if (purse < price)
        {
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
            return;
        }
        addOne();
        // The balance comes from the purse read at the top, so addOne must not change the coins
        // itself; its change would be overwritten here.
        GameDataPizza.SetCoins(purse - price);
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        if (confirmation != null)
        {
            confirmation!.SetActive(true);
            StartCoroutine(HideLater(confirmation));
        }
        InitText2();
    }

    static IEnumerator HideLater(GameObject go)
    {
        yield return new WaitForSeconds(1f);
        // Checked again because the object may have been destroyed during the wait.
        if (go != null) go.SetActive(false);
    }

    public void Button_Home()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Back);
        UiAnimations.LoadLevel(IQRoomScenes.LevelSelect, 1.5f);
    }

    public void Button_Items() => PickTab(0);
    public void Button_Gold() => PickTab(1);
    public void Button_Gems() => PickTab(2);

    void PickTab(int tab)
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        // Must come before SwitchTab, which takes the tab from this field.
        m_CurrentTab = tab;
        SwitchTab();
    }

    public void Button_PlaySoundClick() => UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);

    public void SwitchTab()
    {
        // Index i means the same tab in all four arrays, so their order must match the 0, 1 and 2
        // the tab buttons pass. Any other m_CurrentTab dims all three buttons and hides all three
        // panels.
        var images = new[] { m_ImageButtonItems, m_ImageButtonGold, m_ImageButtonGems };
        var texts = new[] { m_TextButtonItems, m_TextButtonGold, m_TextButtonGems };
        var panels = new[] { m_PanelItems, m_PanelGold, m_PanelGems };
        var contents = new[] { m_PanelContentItems, m_PanelContentGold, m_PanelContentGems };
        for (int i = 0; i < 3; i++)
        {
            bool on = i == m_CurrentTab;
            if (images[i] != null) images[i]!.color = on ? Color.White : Dim;
            if (texts[i] != null) texts[i]!.color = on ? Color.White : DimText;
            if (panels[i] != null)
            {
                panels[i]!.SetActive(on);
                // Passing true also finds particle systems on inactive children. The panel is
                // switched on first, since a system on an inactive object would not play.
                foreach (var ps in panels[i]!.GetComponentsInChildren<ParticleSystem>(true))
                    if (on) ps.Play(); else ps.Stop();
            }
            // The picked tab goes back to the top, even if it was already the one shown.
            if (on && contents[i] != null) contents[i]!.anchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Scrolls the shown tab's content: 0 at the top, 1 at 580 units down.</summary>
    public void Scrollbar_ValueChanged(float value)
    {
        var contents = new[] { m_PanelContentItems, m_PanelContentGold, m_PanelContentGems };
        if (m_CurrentTab < 0 || m_CurrentTab >= contents.Length || contents[m_CurrentTab] == null) return;
        // The clamp keeps the content within its travel: 0.5 gives 290, and 1.7 stops at 580.
        contents[m_CurrentTab]!.anchoredPosition = new Vector2(0f, Math.Clamp(value, 0f, 1f) * 580f);
    }
}
