namespace Quorvane.MiniGames.FruitSort;

/// <summary>A component of the fruit-sorting scene whose callbacks do nothing.</summary>
public class FruitCategory : Behaviour
{
}
