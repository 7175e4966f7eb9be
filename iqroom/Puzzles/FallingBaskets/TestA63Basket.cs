namespace Quorvane.IqRoom.Puzzles.FallingBaskets;

/// <summary>A basket of the sorting test: the kind of thing it takes, and where a thing it takes glides. The things find it by its place, not by contacts.</summary>
public class TestA63Basket : Behaviour
{
    public string BasketType = "";
    public GameObject? DropPoint;
}
