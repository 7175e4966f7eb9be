namespace Quorvane.IqRoom.Puzzles.Linking;

/// <summary>One step of the shapes' demonstration; its animation removes it at the end.</summary>
public class TestA52Demonstrate : Behaviour
{
    public void SelfDestroy() => Destroy(gameObject);

    public void PlaySound() { }
}
