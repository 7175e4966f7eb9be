using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Room;

/// <summary>
/// One level's button group on the level select: the current level shows its play button, a
/// cleared one its tick, a level not reached yet its lock. The play button is a direct child of
/// this object.
/// </summary>
public class UIP_Level : Behaviour
{
    public GameObject? GoUnlocked;
    public GameObject? GoLocked;
    public GameObject? Cleared;
    /// <summary>The level this group stands for, from 1.</summary>
    public int MyIndex;

    protected override void Start()
    {
        int current = GameDataPizza.GetIQIndex();
        Set(GoUnlocked, MyIndex == current);
        Set(Cleared, MyIndex < current);
        Set(GoLocked, MyIndex > current);
    }

    static void Set(GameObject? go, bool on)
    {
        if (go != null) go!.SetActive(on);
    }

    /// <summary>Starts the current level (whichever group is asked): its question first, or straight its test.</summary>
    public void GoToNext()
    {
        if (GameDataPizza.ReedQuestion)
        {
            UiAnimations.LoadLevel(IQRoomScenes.ReadQuestion, 1.5f);
            return;
        }
        var test = HelperXML2.CurrentTest();
        if (test?.SceneName is { Length: > 0 } scene) UiAnimations.LoadLevel(scene, 1.5f);
        else Log.Error("IQ room: the current level has no test in the list");
    }
}
