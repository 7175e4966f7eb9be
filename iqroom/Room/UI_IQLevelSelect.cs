/*
 * Awake sets the shared animation settings, then Start launches two coroutines that run side by
 * side, one for the pieces' entrance and one for the title. The two page handlers change
 * m_CurrentPage, and SetArrows reads it to decide which arrow can be pressed. A press on the
 * current level goes through Button_CurrentLevel to the UIP_Level on the button's parent, which
 * picks the scene to load.
 */
namespace Quorvane.IqRoom.Room;

/// <summary>
/// The level-select screen: its pieces slide in one after another, the level buttons sit on two
/// pages turned by the arrows, and the buttons start the current level, refuse the others, or go
/// home or to the shop.
/// </summary>
public class UI_IQLevelSelect : Behaviour
{
    public UiAnimatedElement? m_Banner;
    public UiAnimatedElement? m_Page0;
    public UiAnimatedElement? m_Page1;
    public UiAnimatedElement? m_ArrowLeft;
    public UiAnimatedElement? m_ArrowRight;
    public UiAnimatedElement? m_Home;
    public UiAnimatedElement? m_Play;
    public UiAnimatedElement? m_Shop;
    public UiAnimatedElement? m_Page_0_Dot;
    public UiAnimatedElement? m_Page_1_Dot;
    public GameObject? m_Title;
    public Button? m_ArrowLeftButton;
    public Button? m_ArrowRightButton;

    /// <summary>The page shown: 0 or 1.</summary>
    public int m_CurrentPage;

    static readonly Color Grey = new(0.4f, 0.4f, 0.4f, 0.4f);

    protected override void Awake()
    {
        // These settings belong to UiAnimations, not to this screen; setting them in Awake puts
        // them in place before Start begins the entrance.
        UiAnimations.speed = 4f;
        UiAnimations.autoAnimation = false;
    }

    protected override void Start()
    {
        // Both pages are made active here, but Entrance shows only m_Page0; m_Page1 is first shown
        // by Button_NextPage.
        if (m_Page0 != null) m_Page0!.gameObject.SetActive(true);
        if (m_Page1 != null) m_Page1!.gameObject.SetActive(true);
        StartCoroutine(Entrance());
        StartCoroutine(Title());
    }

    /// <summary>
    /// Adds up to 0.1 s to a wait so the pieces don't arrive on an even beat: a gap of 0.05 s
    /// becomes anything up to 0.15 s.
    /// </summary>
    static float Jitter() => Rng.Range(0f, 0.1f);

    IEnumerator Entrance()
    {
        yield return new WaitForSeconds(0.25f);
        UiAnimations.Show(m_Banner);
        yield return new WaitForSeconds(0.5f);
        UiAnimations.Show(m_Page0);
        yield return new WaitForSeconds(0.2f + Jitter());
        foreach (var e in new[] { m_Play, m_Home, m_Shop })
        {
            UiAnimations.Show(e);
            yield return new WaitForSeconds(0.05f + Jitter());
        }
        foreach (var e in new[] { m_ArrowLeft, m_ArrowRight, m_Page_0_Dot, m_Page_1_Dot })
        {
            UiAnimations.Show(e);
            yield return new WaitForSeconds(0.05f + Jitter());
        }
        // Reached about 1.3 to 2.1 s after Start: 0.95 s of fixed waits, seven gaps of 0.05 s and
        // eight jitters. It reads m_CurrentPage afresh, so a page turned during the entrance keeps
        // its arrows.
        SetArrows();
    }

    IEnumerator Title()
    {
        yield return new WaitForSeconds(1.25f);
        if (m_Title == null) yield break;
        UiParticlePlayer.instance.PlayAt(UiParticlePlayer.FullFill, m_Title);
        UiAnimations.MoveIn(m_Title);
    }

    /// <summary>The current level's play button: a sound, a puff, the screen slides out and the level starts.</summary>
    public void Button_CurrentLevel(GameObject goButton)
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Play);
        UiParticlePlayer.instance.PlayAt(Rng.Range(0, 2) == 0 ? UiParticlePlayer.ButtonPress : UiParticlePlayer.Default, goButton);
        UiAnimations.MoveOut(gameObject);
        // UIP_Level must sit on the button's direct parent; for a button nested deeper the lookup
        // gives null and ends in the warning.
        var group = goButton != null ? goButton.transform.parent?.GetComponent<UIP_Level>() : null;
        if (group == null)
        {
            Log.Warning("level select: the pressed button is not in a level group");
            return;
        }
        group!.GoToNext();
    }

    /// <summary>A cleared level is not played again from here.</summary>
    public void Button_ClearedLevel() => UiSoundPlayer.PlayNamed(UiSoundPlayer.No);

    public void Button_LockedLevel() => UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);

    public void Button_Home()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Back);
        UiAnimations.LoadLevel(IQRoomScenes.Home, 1.5f);
    }

    public void Button_Shop()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.LoadLevel(IQRoomScenes.Shop, 1.5f);
    }

    public void Button_PreviousPage()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        // Already on page 0, the press still clicks but turns nothing, and SetArrows merely
        // applies the same state again.
        if (m_CurrentPage == 1)
        {
            UiAnimations.Show(m_Page0);
            UiAnimations.Hide(m_Page1);
            Dot(m_Page_0_Dot, Color.White);
            Dot(m_Page_1_Dot, Grey);
            m_CurrentPage = 0;
        }
        SetArrows();
    }

    public void Button_NextPage()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        // The mirror of Button_PreviousPage. Page, dots and m_CurrentPage change together inside
        // the guard, so the dots keep matching the page.
        if (m_CurrentPage == 0)
        {
            UiAnimations.Show(m_Page1);
            UiAnimations.Hide(m_Page0);
            Dot(m_Page_0_Dot, Grey);
            Dot(m_Page_1_Dot, Color.White);
            m_CurrentPage = 1;
        }
        SetArrows();
    }

    static void Dot(UiAnimatedElement? dot, Color c)
    {
        if (dot == null) return;
        var img = dot!.GetComponent<Image>();
        if (img != null) img.color = c;
    }

    /// <summary>On the first page the left arrow is off and half see-through, on the second the right one.</summary>
    void SetArrows()
    {
        Arrow(m_ArrowLeftButton, m_CurrentPage != 0);
        Arrow(m_ArrowRightButton, m_CurrentPage != 1);
    }

    static void Arrow(Button? b, bool on)
    {
        if (b == null) return;
        b!.interactable = on;
        // Only the alpha changes, so the graphic keeps whatever tint it was given.
        if (b.targetGraphic is { } g && g != null) g.color = g.color.WithAlpha(on ? 1f : 0.5f);
    }
}
