/*
 * Listens to the cook line's notifications and keeps them in arrival order for tests to query.
 * Place registers a new probe for each entry in Names; the handler of the same name passes the
 * post to Note, which appends it to the list that Count, At and Order read. Place the probe before
 * the action under test, since earlier posts are not recorded.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>Records the cook line's posts, in order, with the frame time they came at.</summary>
public class CookProbe : Behaviour
{
    /// <summary>
    /// Registration hands over only the name, so each entry needs a public method below spelled
    /// exactly the same. Add or rename the two together.
    /// </summary>
    public static readonly string[] Names =
    {
        "CookManger_Step2", "CookManger_Step3", "CookManger_Step4", "CookManger_Step5", "CookManger_Step6", "CookManger_Step7",
        "CookManger_Step8", "CookManger_Step9", "Pan_AddOil", "Pan_StartFire", "Pan_StartCook", "Pan_StopFire",
        "CookingFood_StartCook", "CookingFood_ChangeSprite", "StoveButton_ControlCanPressed", "UI_CookPercentage_UpdateCook",
        "UI_CookPercentage_UpdateScore", "UI_Heart_UpdateHeart", "BBQStick1Ingrediant_Next", "BBQStick2Ingrediant_Next", "OilBottle_Second",
    };

    /// <summary>
    /// Data is the payload as the notification held it, null included.
    /// </summary>
    public readonly List<(string Name, float Time, object? Data)> heard = new();

    public static CookProbe Place()
    {
        var probe = new GameObject("CookProbe").AddComponent<CookProbe>();
        foreach (var n in Names) NotificationCenter.DefaultCenter().AddObserver(probe, n);
        return probe;
    }

    /// <summary>
    /// Gives 0 for a name that was not heard, and also for one that is missing from Names.
    /// </summary>
    public int Count(string name) => heard.Count(h => h.Name == name);
    /// <summary>
    /// Time of the first post: for posts at 1.5 and 3.0 it gives 1.5. The cast to float? makes an
    /// unheard name come back as null instead of 0, which could be a real time.
    /// </summary>
    public float? At(string name) => heard.Where(h => h.Name == name).Select(h => (float?)h.Time).FirstOrDefault();
    /// <summary>
    /// Evaluated afresh on each enumeration and keeps repeats. Copy it to a list before stepping
    /// the world inside a loop over it, as a new post would break the enumeration.
    /// </summary>
    public IEnumerable<string> Order => heard.Select(h => h.Name);

    /// <summary>
    /// Posts within one frame carry the same time, so only their place in the list tells which came
    /// first.
    /// </summary>
    void Note(string name, Notification n) => heard.Add((name, Time.time, n.data));

    /// <summary>
    /// nameof keeps the recorded name equal to the method's, but the string in Names does not
    /// follow a rename.
    /// </summary>
    public void CookManger_Step2(Notification n) => Note(nameof(CookManger_Step2), n);
    public void CookManger_Step3(Notification n) => Note(nameof(CookManger_Step3), n);
    public void CookManger_Step4(Notification n) => Note(nameof(CookManger_Step4), n);
    public void CookManger_Step5(Notification n) => Note(nameof(CookManger_Step5), n);
    public void CookManger_Step6(Notification n) => Note(nameof(CookManger_Step6), n);
    public void CookManger_Step7(Notification n) => Note(nameof(CookManger_Step7), n);
    public void CookManger_Step8(Notification n) => Note(nameof(CookManger_Step8), n);
    public void CookManger_Step9(Notification n) => Note(nameof(CookManger_Step9), n);
    public void Pan_AddOil(Notification n) => Note(nameof(Pan_AddOil), n);
    public void Pan_StartFire(Notification n) => Note(nameof(Pan_StartFire), n);
    public void Pan_StartCook(Notification n) => Note(nameof(Pan_StartCook), n);
    public void Pan_StopFire(Notification n) => Note(nameof(Pan_StopFire), n);
    public void CookingFood_StartCook(Notification n) => Note(nameof(CookingFood_StartCook), n);
    public void CookingFood_ChangeSprite(Notification n) => Note(nameof(CookingFood_ChangeSprite), n);
    public void StoveButton_ControlCanPressed(Notification n) => Note(nameof(StoveButton_ControlCanPressed), n);
    public void UI_CookPercentage_UpdateCook(Notification n) => Note(nameof(UI_CookPercentage_UpdateCook), n);
    public void UI_CookPercentage_UpdateScore(Notification n) => Note(nameof(UI_CookPercentage_UpdateScore), n);
    public void UI_Heart_UpdateHeart(Notification n) => Note(nameof(UI_Heart_UpdateHeart), n);
    public void BBQStick1Ingrediant_Next(Notification n) => Note(nameof(BBQStick1Ingrediant_Next), n);
    public void BBQStick2Ingrediant_Next(Notification n) => Note(nameof(BBQStick2Ingrediant_Next), n);
    public void OilBottle_Second(Notification n) => Note(nameof(OilBottle_Second), n);
}
