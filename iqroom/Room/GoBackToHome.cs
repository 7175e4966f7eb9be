namespace Quorvane.IqRoom.Room;

/// <summary>Sends the child back to the street once: the first start after the second test was cleared ("EverBack" goes from "n" to "y").</summary>
public class GoBackToHome : Behaviour
{
    protected override void Start()
    {
        if (GameDataPizza.GetIQIndex() == 3 && GameDataPizza.GetEverGoBackHome() == "n")
        {
            GameDataPizza.SetEverGoBackHome("y");
            SceneManager.LoadScene(IQRoomScenes.Home);
        }
    }
}
