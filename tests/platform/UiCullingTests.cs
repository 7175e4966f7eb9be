using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>A mask or scroll view draws only the elements it shows: a row wholly outside it is skipped, not clipped away pixel by pixel.</summary>
public class UiCullingTests
{
    /// <summary>A 400 × 200 window on a column of ten 100-tall rows, each a coloured box with its number written on it.</summary>
    static RectTransform Column(Canvas c, float scrolledBy)
    {
        var view = UiKit.Box("View", c, Vector2.Zero, new Vector2(400, 200));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiKit.Box("Content", view, new Vector2(0, scrolledBy - 400), new Vector2(400, 1000));
        for (int i = 0; i < 10; i++)
        {
            // row 0 at the top of the column, which starts at the top of the window
            var row = UiKit.Image("Row" + i, content, new Vector2(0, 450 - 100 * i), new Vector2(400, 100));
            row.color = new Color(i / 10f, 0, 0, 1);
            var text = UiKit.Box("Label" + i, row, Vector2.Zero, new Vector2(400, 100)).gameObject.AddComponent<Text>();
            text.text = "row " + i;
        }
        return view;
    }

    static (int[] rows, string[] texts) Drawn(TestWorld w)
    {
        w.Backend.NullDraw.Record = true;
        w.Step();
        var cmds = w.Backend.NullDraw.Commands;
        var rows = cmds.Where(k => k.Kind == "quad").Select(k => (int)MathF.Round(k.Color.R * 10)).ToArray();
        var texts = cmds.Where(k => k.Kind == "text").Select(k => k.Text!).ToArray();
        return (rows, texts);
    }

    [Theory]
    [InlineData(50f, new[] { 0, 1, 2 })]
    [InlineData(350f, new[] { 3, 4, 5 })]
    [InlineData(830f, new[] { 8, 9 })]
    public void OnlyTheRowsTheWindowShowsAreDrawn(float scrolledBy, int[] shown)
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        Column(c, scrolledBy);
        w.Step();

        var (rows, texts) = Drawn(w);
        // the rows half a row or more beyond the window's edges are not drawn
        Assert.Equal(shown, rows);
        Assert.Equal(shown.Select(i => "row " + i).ToArray(), texts);
    }

    [Fact]
    public void ALineThatRunsOutOfItsBoxIntoTheWindowIsStillDrawn()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        var view = UiKit.Box("View", c, Vector2.Zero, new Vector2(400, 200));
        view.gameObject.AddComponent<RectMask2D>();
        // a narrow box just right of the window, its long word centred on it and spilling left into the window
        var box = UiKit.Box("Box", view, new Vector2(230, 0), new Vector2(20, 40));
        var text = box.gameObject.AddComponent<Text>();
        text.text = "Supercalifragilistic";
        text.fontSize = 30;
        text.wrap = false;
        w.Step();

        var (_, texts) = Drawn(w);
        Assert.Equal(new[] { "Supercalifragilistic" }, texts);
    }

    [Fact]
    public void WithoutAMaskEveryRowIsDrawnWhereverItIs()
    {
        using var w = new TestWorld();
        var c = UiKit.Canvas();
        Column(c, 0f).GetComponent<RectMask2D>()!.enabled = false;
        w.Step();

        var (rows, texts) = Drawn(w);
        Assert.Equal(Enumerable.Range(0, 10).ToArray(), rows);
        Assert.Equal(10, texts.Length);
    }
}
