namespace Quorvane.IqRoom.Puzzles.Linking;

/// <summary>
/// Linking the animals: when the board reports every pair joined, the lines go away half a second
/// later and the test is won. The answer item colours in the answer pictures.
/// </summary>
public class GameManagerA21 : Behaviour
{
    public const float WinDelay = 0.5f;

    /// <summary>The answer pictures, shown in full colour when the answer item is used.</summary>
    public SpriteRenderer[] ImgAnswer = Array.Empty<SpriteRenderer>();

    bool _done;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(GameManagerA21_Win));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
    }

    /// <summary>The board is complete. Only the first completion wins; after the answer item none does.</summary>
    public void GameManagerA21_Win()
    {
        if (_done) return;
        _done = true;
        StartCoroutine(Win());
    }

    IEnumerator Win()
    {
        yield return new WaitForSeconds(WinDelay);
        LinkingLines.HideAll();
        NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
    }

    public void GameManagerA11_LookAtAnswer()
    {
        _done = true;
        foreach (var img in ImgAnswer)
            if (img != null) img.color = Color.White;
    }
}
