using Quorvane.Content;

namespace Quorvane.IqRoom.Tests;

/// <summary>The answer item on the drag tests: each swaps its play for its solution, and the display clears the test with one star.</summary>
public class AnswerItemTests
{
    [Theory]
    [InlineData(IqTestA32Scene.Name, "ConparitionAnimation", "ConparitionPad,Conparitioinssss")]
    [InlineData(IqTestA43Scene.Name, "AnswerBG", "Test43BG")]
    [InlineData(IqTestA53Scene.Name, "StarAnswer", "PlayPad,Pieces")]
    [InlineData(IqTestA113Scene.Name, "AnswerTips", "Board")]
    public void TheAnswerItemShowsTheSolutionInsteadOfThePlay(string scene, string solution, string play)
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, scene);
        ExtraPlay.UseAnswer(w);
        Assert.True(RoomPlay.Active(solution));
        foreach (var part in play.Split(',')) Assert.False(RoomPlay.Active(part), part);
        ExtraPlay.AssertCleared();
        Assert.Equal(1, RoomPlay.Stars()[0]);
        w.StepSeconds(3f);
        Assert.Equal(1, RoomPlay.Stars()[0]);
    }
}
