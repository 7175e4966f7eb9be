using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The roast-duck order: the customer asks for a duck and the cook button opens the oven. A new
/// order starts with no scores and no drops from the last one.
/// </summary>
public class KaoYaOrder : Behaviour
{
    public string NextScene = "";
    public AudioClip? ClipClick;

    public void OnClick()
    {
        DuckKit.PlaySingle(ClipClick);
        StartOrder();
        Time.timeScale = 1f;
        SceneManager.LoadScene(NextScene);
    }

    /// <summary>Clears what the duck's scenes leave in the holder: the three scores, the piece, the drops and the clock.</summary>
    public static void StartOrder()
    {
        GameData2.Score = 0;
        GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 0;
        GameData2.PieceNumber = 1;
        GameData2.TotalDistance = 0f;
        GameData2.SecondsPassed = 0f;
    }
}
