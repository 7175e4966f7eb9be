/*
 * Proves that the fifteen levels can be won by replaying a recorded list of shots on each through
 * the real pointer input. Solutions supplies the shots in firing order, and HarvestPlay aims,
 * releases and waits between them. The aims depend on the level layout and the flight physics, so
 * a change to either can make a recorded shot miss and needs new numbers here.
 */
using Quorvane.MiniGames.Harvest;

namespace Quorvane.MiniGames.Tests.Harvest;

/// <summary>Every level can be won: each is played with its recorded aims, by the pointer, to the win panel.</summary>
public class HarvestLevelsTests
{
    /// <summary>For each level, the shots (angle in degrees, power) that harvest all of its fruits.</summary>
    public static readonly TheoryData<int, (float Angle, float Power)[]> Solutions = new()
    {
        { 1, new[] { (44.5f, 14.8f) } },
        { 2, new[] { (34.0f, 14.8f), (58.0f, 14.8f) } },
        { 3, new[] { (68.5f, 14.8f), (44.5f, 15.2f) } },
        { 4, new[] { (38.5f, 14.8f) } },
        { 5, new[] { (32.5f, 14.8f), (44.5f, 15.2f), (61.0f, 14.8f) } },
        { 6, new[] { (77.5f, 14.8f), (1.0f, 15.2f) } },
        { 7, new[] { (64.0f, 14.8f) } },
        { 8, new[] { (56.5f, 15.2f), (41.5f, 16.0f) } },
        { 9, new[] { (53.5f, 15.6f), (43.0f, 14.8f) } },
        { 10, new[] { (122.5f, 14.8f), (148.0f, 14.8f) } },
        { 11, new[] { (58.0f, 15.2f), (85.0f, 11.6f) } },
        { 12, new[] { (40.0f, 14.8f), (58.0f, 14.8f), (52.0f, 14.4f) } },
        { 13, new[] { (74.5f, 12.8f), (104.5f, 12.8f) } },
        { 14, new[] { (41.5f, 15.2f), (35.5f, 15.2f), (47.5f, 14.8f), (67.0f, 15.2f) } },
        { 15, new[] { (38.5f, 15.2f), (59.5f, 14.8f), (50.5f, 13.2f), (43.0f, 14.8f) } },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void EachLevelIsWonWithItsRecordedAim(int level, (float Angle, float Power)[] shots)
    {
        using var w = new TestWorld();
        // The stored value is the zero-based index of the last open level, so 14 unlocks all
        // fifteen. It must be set before Open, which reads it to lock the buttons.
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 14);
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, level);
        // Kept for the failure message, since the manager's own count falls as fruits are
        // harvested.
        int fruits = HarvestPlay.Manager._fruitcount;
        HarvestPlay.Play(w, shots);
        Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240), $"level {level}: {HarvestPlay.Manager._fruitcount} of {fruits} fruits left");
        Assert.Equal(0, HarvestPlay.Manager._fruitcount);
        Assert.False(HarvestPlay.FailShown);
    }
}
