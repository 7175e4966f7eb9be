using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// The mustard bottle of the decorating board (see <see cref="SauceBottleBase"/>): picked by a
/// collider whose name has "Mustard" in it, it records its sauce for the restaurant.
/// </summary>
public class SauseBottle : SauceBottleBase
{
    public const string Word = "Mustard";
    public const float SpotDepth = -3.4f;

    public GameObject? MustardFinish;

    protected override string PickWord => Word;
    protected override float SpotZ => SpotDepth;
    protected override GameObject? FinishedPicture => MustardFinish;
    protected override string? MissingWarning() => $"SauseBottle {gameObject.name}: no target point or no nozzle";

    protected override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        originalSprite = sr == null ? null : sr!.sprite;
        if (HasStartAnimation) StartCoroutine(StartAnimation());
    }

    protected override void RecordChoice()
    {
        // the BBQ restaurant keeps its sauce in the third choice, the others in the fourth
        if (GameDataPizza.CurrentRestaurantIndex == 2) GameDataPizza.Step3Choice = Choise;
        else GameDataPizza.Step4Choice = Choise;
    }
}
