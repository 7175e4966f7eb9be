namespace Quorvane.IqRoom.Room;

/// <summary>The scene names of the room and the street it opens from.</summary>
public static class IQRoomScenes
{
    public const string LevelSelect = "IQTest Level Select";
    public const string ReadQuestion = "Test_A_ReadQuestion";
    public const string Shop = "IQTestShop";
    public const string Home = "Home";
}
