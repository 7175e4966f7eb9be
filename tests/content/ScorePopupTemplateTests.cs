/*
 * Instantiates each score popup template, sets a score and checks that label and shadow both show
 * it with a plus sign, such as "+12".
 */
using Quorvane.Foundation.Rewards;

namespace Quorvane.Content.Tests;

public class ScorePopupTemplateTests
{
    [Theory]
    [InlineData("AddScore2", 4)]
    [InlineData("AddScore3", 12)]
    public void TheShadowReadsTheSameScoreAsTheLabel(string template, int score)
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load("Placeholder");
        var popup = EngineObject.Instantiate(Templates.Get(template)!, new Vector3(0, 0, -9), Quaternion.Identity);
        // The two templates carry different components, so the score goes to whichever one is
        // present.
        if (popup.GetComponent<AddScore2>() is { } a) a.SetScore(score);
        else popup.GetComponent<AddScore3>()!.SetScore(score);
        w.Step();
        Assert.Equal("+" + score, popup.transform.Find("Text")!.GetComponent<TextMesh>()!.text);
        Assert.Equal("+" + score, popup.transform.Find("Shadow")!.GetComponent<TextMesh>()!.text);
    }
}
