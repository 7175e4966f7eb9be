namespace Quorvane.Shell.Startup;

/// <summary>The buttons of the two fruit games: card matching and fruit sorting.</summary>
public class UI_ToFruitName : Behaviour
{
    public void GoToFruitMatch() => SceneManager.LoadScene("FruitMatch");

    public void GoToFruitCategory() => SceneManager.LoadScene("FruitCategory");
}
