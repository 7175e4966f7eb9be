namespace Quorvane.Platform.Tests;

/// <summary>
/// Where world text lands. The null sink measures a Latin character as half its size wide, a line
/// as 1.2 sizes tall, and puts the baseline 0.8 sizes below the top; one em here is one unit, 72 px.
/// </summary>
public class RenderTextMeshTests
{
    static TextMesh Make(string text, TextAnchor anchor, TextAlignment alignment = TextAlignment.Left)
    {
        RenderTestScene.Camera();
        var tm = new GameObject("Label").AddComponent<TextMesh>();
        tm.text = text;
        tm.anchor = anchor;
        tm.alignment = alignment;
        return tm;
    }

    static NullDrawSink.Command[] Texts(TestWorld w) => w.Backend.NullDraw.Commands.Where(c => c.Kind == "text").ToArray();

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 640f, 302.4f)]
    [InlineData(TextAnchor.UpperCenter, 568f, 302.4f)]
    [InlineData(TextAnchor.UpperRight, 496f, 302.4f)]
    [InlineData(TextAnchor.MiddleLeft, 640f, 345.6f)]
    [InlineData(TextAnchor.MiddleCenter, 568f, 345.6f)]
    [InlineData(TextAnchor.LowerCenter, 568f, 388.8f)]
    [InlineData(TextAnchor.LowerRight, 496f, 388.8f)]
    public void TheAnchorPlacesTheBlockAroundTheObject(TextAnchor anchor, float x, float y)
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        Make("abcd", anchor); // 144 px wide, 86.4 px tall
        w.Step();
        var c = Assert.Single(Texts(w));
        Assert.Equal("abcd", c.Text);
        Assert.Equal(x, c.Center.X, 2);
        Assert.Equal(y, c.Center.Y, 2);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 568f, 568f)]
    [InlineData(TextAlignment.Center, 604f, 568f)]
    [InlineData(TextAlignment.Right, 640f, 568f)]
    public void LinesLineUpByTheAlignment(TextAlignment alignment, float firstX, float secondX)
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        Make("ab\nabcd", TextAnchor.MiddleCenter, alignment);
        w.Step();
        var t = Texts(w);
        Assert.Equal(new[] { "ab", "abcd" }, t.Select(c => c.Text));
        Assert.Equal(firstX, t[0].Center.X, 2);
        Assert.Equal(secondX, t[1].Center.X, 2);
        // one line height apart, the first above
        Assert.Equal(388.8f, t[0].Center.Y, 2);
        Assert.Equal(302.4f, t[1].Center.Y, 2);
    }

    [Theory]
    [InlineData(0, 1f, 1f, 0f, 640f, 302.4f)]    // em of one unit
    [InlineData(20, 0.5f, 1f, 0f, 640f, 302.4f)] // the same em another way
    [InlineData(0, 1f, 2f, 0f, 640f, 244.8f)]    // twice as tall with the object's scale
    [InlineData(0, 1f, 1f, 90f, 697.6f, 360f)]   // turned a quarter: the baseline is to the right
    public void SizeScaleAndTurnMoveTheBaseline(int fontSize, float characterSize, float scale, float turn, float x, float y)
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        var tm = Make("abcd", TextAnchor.UpperLeft);
        tm.fontSize = fontSize;
        tm.characterSize = characterSize;
        tm.transform.localScale = new Vector3(scale, scale, 1);
        tm.transform.localEulerAngles = new Vector3(0, 0, turn);
        w.Step();
        var c = Assert.Single(Texts(w));
        Assert.Equal(x, c.Center.X, 2);
        Assert.Equal(y, c.Center.Y, 2);
    }

    [Fact]
    public void ChineseIsMeasuredAsFullWidthCharactersAndEmptyTextDrawsNothing()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        var tm = Make("你好", TextAnchor.MiddleCenter);
        tm.color = Color.Red;
        w.Step();
        var c = Assert.Single(Texts(w));
        Assert.Equal(640f - 72f, c.Center.X, 2);
        Assert.Equal(Color.Red, c.Color);
        Assert.True(tm.isVisible);

        tm.text = "";
        w.Step();
        Assert.Empty(Texts(w));
        Assert.False(tm.isVisible);
    }
}
