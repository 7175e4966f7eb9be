namespace Quorvane.IqRoom.Puzzles.FallingBaskets;

/// <summary>A basket of the sorting test: the kind of thing it takes, and where a thing it takes glides.</summary>
public class TestA63Basket : Behaviour
{
    public string BasketType = "";
    public GameObject? DropPoint;

    // the baskets take their things by position; contacts mean nothing to them
    protected override void OnTriggerEnter2D(Collider2D other) { }
    protected override void OnTriggerExit2D(Collider2D other) { }
}
