namespace Quorvane.IqRoom.Tests.A31;

/// <summary>
/// One choice of the count-and-check test, a picture on the choice panel with its pointer handlers
/// bound in the scene. The right one hides the panel and starts the boxes counting; a wrong one
/// plays its sound and, two seconds later, goes back to the level select with nothing stored.
/// </summary>
public class TestA31Item : Behaviour
{
    public Color ColorOver = new(1f, 0.95f, 0.7f, 1f), ColorClick = new(0.85f, 0.85f, 0.85f, 1f), ColorNormal = Color.White;
    public bool IsAnswer;
    public AudioClip? ClipWrong;

    bool _leaving;

    void Tint(Color c)
    {
        var own = GetComponent<Image>();
        if (own != null) own!.color = c;
    }

    public void OnItemEnter() => Tint(ColorOver);
    public void OnItemDown() => Tint(ColorClick);
    public void OnItemUp() => Tint(ColorNormal);
    public void OnItemExit() => Tint(ColorNormal);

    public void OnItemClick()
    {
        if (IsAnswer)
        {
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA31Boxes.TestA31Boxes_StartCount));
            var panel = transform.parent != null ? transform.parent!.gameObject.GetComponentInParent<Canvas>() : null;
            if (panel != null) panel!.enabled = false;
            return;
        }
        if (_leaving) return;
        _leaving = true;
        SoundManager.Current?.PlayChannel2(ClipWrong);
        StartCoroutine(Leave());
    }

    IEnumerator Leave()
    {
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(Room.IQRoomScenes.LevelSelect);
    }
}
