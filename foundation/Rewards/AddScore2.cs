namespace Quorvane.Foundation.Rewards;

/// <summary>A rising score pop-up whose label reads "+" and the score; it jumps up once and is gone 2 s after <see cref="SetScore"/>.</summary>
public class AddScore2 : Behaviour
{
    public const float LifeSeconds = 2f;

    public TextMesh? text1;

    public void SetScore(int score) => ScorePopup.Show(this, text1, score, LifeSeconds);
}
