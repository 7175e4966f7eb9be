namespace Quorvane.IqRoom.Tests.A22;

/// <summary>
/// One choice of the two-step test, a picture on a panel with its pointer handlers bound in the
/// scene. It lights up under the finger (with its second picture, <see cref="Child"/>); picked, the
/// right one tells about itself and, a moment later, moves the test on; a wrong one says its name.
/// </summary>
public class TestA22Item : Behaviour
{
    public bool IsAnswer;
    public GameObject? Child;
    public AudioClip? ClipDescription;
    public AudioClip? ClipName;
    public Color ColorOver = new(1f, 0.95f, 0.7f, 1f), ColorClick = new(0.85f, 0.85f, 0.85f, 1f), ColorNormal = Color.White;
    public bool canClicked = true;

    void Tint(Color c)
    {
        var own = GetComponent<Image>();
        if (own != null) own!.color = c;
        var child = Child != null ? Child!.GetComponent<Image>() : null;
        if (child != null) child!.color = c;
    }

    public void OnItemEnter() => Tint(ColorOver);
    public void OnItemDown() => Tint(ColorClick);
    public void OnItemUp() => Tint(ColorNormal);
    public void OnItemExit() => Tint(ColorNormal);

    public void OnItemClick()
    {
        if (!canClicked) return;
        if (!IsAnswer)
        {
            SoundManager.Current?.PlayChannel2(ClipName);
            return;
        }
        canClicked = false;
        SoundManager.Current?.PlayChannel2(ClipDescription);
        StartCoroutine(Next());
    }

    IEnumerator Next()
    {
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(1f);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA22GameManager.TestA22GameManager_Next));
    }
}
