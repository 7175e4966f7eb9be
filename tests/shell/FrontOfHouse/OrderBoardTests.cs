/*
 * Compares screen rectangles to check that the open menu leaves the seated customer uncovered in
 * five ordering rooms. It waits until the customer sits and the menu canvas is on, projects the
 * figure's sprite to the screen and tests it against each object named "Card".
 */
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Tests;

/// <summary>The customer who orders stays in sight: no menu or flavour board of the room covers the seated figure.</summary>
public class OrderBoardTests
{
    [Theory]
    [InlineData("OrderPizza", "UI_MenuPizza", 0)]
    [InlineData("OrderBBQ", "UI_MenuBBQ", 2)]
    [InlineData("OrderDonut", "UI_MenuDonut", 4)]
    [InlineData("OrderSandwich", "UI_Menu2", 1)]
    [InlineData("OrderBurger", "UI_Menu", 3)]
    public void TheBoardsLeaveTheSeatedCustomerInSight(string scene, string menu, int customer)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // Both holders get the index, so the same body serves the burger room and the others.
        GameDataPizza.CurrentCharactorIndex = customer;
        GameDataBurger.CurrentCharactorIndex = customer;
        w.Load(scene);
        Assert.True(w.StepUntil(() => GameObject.Find($"CustomerSit{customer}(Clone)") != null, 600));
        Assert.True(w.StepUntil(() => GameObject.Find(menu)?.GetComponent<Canvas>() is { enabled: true }, 120));

        var sitter = GameObject.Find($"CustomerSit{customer}(Clone)")!.GetComponent<SpriteRenderer>()!;
        var half = sitter.sprite!.size * sitter.transform.lossyScale.XY() / 2;
        var at = sitter.transform.position.XY();
        var low = w.Driver.ToScreen(at - half);
        var high = w.Driver.ToScreen(at + half);
        // Projection can swap the corners, so the smaller coordinate and the absolute difference
        // are taken: Y values of 400 and 250 give a top of 250 and a height of 150.
        var figure = new Rect(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y));
        // A figure shrunk to almost nothing would overlap no board and prove nothing.
        Assert.True(figure.Width > 50 && figure.Height > 50);

        var boards = GameObject.FindObjectsOfType<RectTransform>().Where(r => r.gameObject.name == "Card").ToList();
        // Assert.All passes on an empty list, so there must be at least one board.
        Assert.NotEmpty(boards);
        Assert.All(boards, b => Assert.False(b.viewRect.Overlaps(figure), $"{b.transform.parent?.name} board {b.viewRect} covers the customer at {figure}"));
    }
}
