using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>The burger on the eating table, layer by layer as it was chosen on the board.</summary>
public class BurgeReadySprite : Behaviour
{
    public Sprite?[]? Sprite1, Sprite2, Sprite3;
    public GameObject? Choice1, Choice2, Choice3;

    protected override void Start()
    {
        ReadySprite.Show(Choice1, Sprite1, GameDataBurger.Step1Choice);
        ReadySprite.Show(Choice2, Sprite2, GameDataBurger.Step2Choice);
        ReadySprite.Show(Choice3, Sprite3, GameDataBurger.Step3Choice);
    }
}
