/*
 * Checks the level loader from both sides: the packaged file must give fifteen entries that agree
 * with the level objects the scene builds, and unreadable text must give an empty list and a log
 * line, not an exception.
 */
using Quorvane.Content;

namespace Quorvane.MiniGames.Tests.Harvest;

/// <summary>The packaged level file: fifteen levels as the scene builds them, and a clear line for a file that cannot be read.</summary>
public class HarvestLevelFileTests
{
    [Fact]
    public void ThePackageShipsFifteenLevelsThatTheSceneBuilds()
    {
        using var w = new TestWorld();
        var levels = HarvestingFruitLevels.Load();
        Assert.Equal(15, levels.Count);
        HarvestPlay.Open(w);
        var built = HarvestPlay.Manager._Levels;
        Assert.Equal(15, built.Length);
        for (int i = 0; i < 15; i++)
        {
            var settings = built[i]!.GetComponent<Quorvane.MiniGames.Harvest.HarvestingFruitLevel>()!;
            Assert.Equal(levels[i].Arrows, settings._arrow);
            Assert.Equal(levels[i].Fruits.Length, settings._fruit);
            Assert.Equal(levels[i].Star, settings._star);
            // HarvestPlay.Start relies on levels being built inactive: it takes an active level as
            // proof that its tap worked.
            Assert.False(built[i]!.activeSelf);
        }
    }

    /// <summary>
    /// The cases are JSON cut off midway, a well-formed file with no levels, and a root that is not
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("{\"levels\":[{\"arrows\":5,")]
    [InlineData("{\"levels\":[]}")]
    [InlineData("[1,2,3]")]
    public void ALevelFileThatCannotBeReadGivesNoLevelsAndALogLine(string text)
    {
        using var w = new TestWorld();
        Assert.Empty(HarvestingFruitLevels.Parse(text));
        Assert.True(w.Logged("HarvestingFruitLevels: the level file"));
    }
}
