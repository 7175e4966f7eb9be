namespace Quorvane.IqRoom.Room;

/// <summary>Marks a shop item's picture; it does nothing itself.</summary>
public class TestAShopItemShow : Behaviour
{
}
