namespace Quorvane.Content;

/// <summary>
/// The heads-up widgets and the kitchen frame as the kitchens place them. (Being filled in: for now
/// each call gives a bare object with the widget's name.)
/// </summary>
public static class HudTemplates
{
    /// <summary>
    /// Places one widget by its class name ("UI_Heart", "UI_Coins", "UI_Stars", "UI_GameProgress",
    /// "UI_RadarChart", "UI_CountDown", "UI_FriedPercentage", "UI_HotPotPercentage") at its usual
    /// corner; the placed object carries exactly that name.
    /// </summary>
    public static GameObject Place(string widget) => new GameObject(widget);

    /// <summary>
    /// The frame every kitchen scene has: the pause button and its panel (replay reloads
    /// <paramref name="replayScene"/>), the next button, hidden until "UI_Next_Show", that loads
    /// <paramref name="nextScene"/>, and the time-up panel.
    /// </summary>
    public static GameObject PlaceKitchenFrame(string? nextScene, string? replayScene) => new GameObject("KitchenFrame");
}
