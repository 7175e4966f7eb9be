namespace Quorvane.Kitchens.Chinese.Roll;

/// <summary>Shows the fillings of the first spring roll where the child put them.</summary>
public class SpringRollWrapping : Behaviour
{
    public GameObject? Ingrediant1OnWrapper, Ingrediant2OnWrapper;

    protected override void Start()
    {
        if (Ingrediant1OnWrapper != null) Ingrediant1OnWrapper!.transform.localPosition = GameData.Piece1Pos1;
        if (Ingrediant2OnWrapper != null) Ingrediant2OnWrapper!.transform.localPosition = GameData.Piece1Pos2;
    }
}
