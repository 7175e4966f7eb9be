/*
 * Puts the picture matching the current customer index on the panel once, at Start, and reloads a
 * configured scene on Replay.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Startup;

/// <summary>The time-up panel of the Chinese kitchens: shows the customer of the order and replays.</summary>
public class UI_WinTimesUp : Behaviour
{
    /// <summary>Customer pictures by <see cref="GameData2.CurrentCharactorIndex"/>.</summary>
    public List<Sprite?> spr = new();
    public GameObject? imgCharactor;
    public string? ReplaySceneName;
    public AudioClip? clipClick;

    protected override void Start()
    {
        int i = GameData2.CurrentCharactorIndex;
        var image = imgCharactor == null ? null : imgCharactor!.GetComponent<Image>();
        if (image == null)
        {
            Log.Warning("UI_WinTimesUp: imgCharactor has no image");
            return;
        }
        // With three pictures, indices 0 to 2 pass; 3 or -1 logs a warning and leaves the image as
        // the scene set it.
        if (i < 0 || i >= spr.Count)
        {
            Log.Warning($"UI_WinTimesUp: no customer picture for index {i}");
            return;
        }
        image!.sprite = spr[i];
    }

    public void Replay()
    {
        // Time scale is global, so it is reset before the load to keep the replayed scene from
        // inheriting a freeze.
        Time.timeScale = 1f;
        Common.ShellSound.Single(clipClick);
        SceneManager.LoadScene(ReplaySceneName!);
    }
}
