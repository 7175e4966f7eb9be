namespace Quorvane.Foundation.Rewards;

/// <summary>The same rising "+score" pop-up as <see cref="AddScore2"/>, for templates that call it from an animation event.</summary>
public class AddScore3 : Behaviour
{
    public const float LifeSeconds = 2f;

    public TextMesh? text1;

    public void SetScore(int score) => ScorePopup.Show(this, text1, score, LifeSeconds);
}
