namespace Quorvane.IqRoom.Tests.A53;

/// <summary>A point of the star outline, a target for one piece.</summary>
public class TestA53StarPiece : Behaviour
{
    public bool HasMatched;
}
