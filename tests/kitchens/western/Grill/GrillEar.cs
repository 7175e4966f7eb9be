/*
 * Gives the grill tests a recorder that observes a fixed set of notifications and keeps them in
 * order of arrival, to be counted or searched afterwards.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Tests.Grill;

/// <summary>Writes down the grill's posts it listens to, with their data and frame.</summary>
public sealed class GrillEar : Behaviour
{
    /// <summary>
    /// Posts arrive at the method named like the notification, so a name added here needs a
    /// matching public method below.
    /// </summary>
    public static readonly string[] Names =
    {
        "WoodenRack_EnableBrush", "WoodenRack_EnablePepper", "WoodenRack_EnableSalt", "WoodenRack_Finish", "UI_Heart_UpdateHeart",
    };

    public readonly List<(string name, object? data, int frame)> Heard = new();

    public static GrillEar Place()
    {
        var ear = new GameObject("GrillEar").AddComponent<GrillEar>();
        foreach (var n in Names) NotificationCenter.DefaultCenter().AddObserver(ear, n);
        return ear;
    }

    /// <summary>
    /// The frame is read on delivery, which lets tests compare when posts came.
    /// </summary>
    void Note(Notification n) => Heard.Add((n.name, n.data, Time.frameCount));

    public int Count(string name) => Heard.Count(h => h.name == name);

    public void WoodenRack_EnableBrush(Notification n) => Note(n);
    public void WoodenRack_EnablePepper(Notification n) => Note(n);
    public void WoodenRack_EnableSalt(Notification n) => Note(n);
    public void WoodenRack_Finish(Notification n) => Note(n);
    public void UI_Heart_UpdateHeart(Notification n) => Note(n);
}
