using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// The sandwich on the eating table, layer by layer as it was chosen on the board: the sandwich's
/// own choices, the ones its board scored, the sauce included.
/// </summary>
public class SandwichReadySprite : Behaviour
{
    public Sprite?[]? Sprite1, Sprite2, Sprite3, Sprite4;
    public GameObject? Choice1, Choice2, Choice3, Choice4;

    protected override void Start()
    {
        ReadySprite.Show(Choice1, Sprite1, GameDataPizza.Step1Choice);
        ReadySprite.Show(Choice2, Sprite2, GameDataPizza.Step2Choice);
        ReadySprite.Show(Choice3, Sprite3, GameDataPizza.Step3Choice);
        ReadySprite.Show(Choice4, Sprite4, GameDataPizza.Step4Choice);
    }
}
