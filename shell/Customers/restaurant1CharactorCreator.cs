using Quorvane.Foundation.State;
using Quorvane.Shell.Eating;

namespace Quorvane.Shell.Customers;

/// <summary>The seated customer of an eating scene, at the table from the start.</summary>
public class restaurant1CharactorCreator : Behaviour
{
    public float WalkingYPos;
    public GameObject?[] charactorSit = Array.Empty<GameObject?>();
    /// <summary>How the seated customer judges the food, when the dining room's order keeps its own scores (null: the Western rules).</summary>
    public ITasteScores? Taste;

    protected override void Start()
    {
        var t = CustomerPick.Entry(charactorSit, GameDataPizza.CurrentCharactorIndex, nameof(restaurant1CharactorCreator));
        if (t == null) return;
        var seated = Instantiate(t!, new Vector3(0f, WalkingYPos, -2f), Quaternion.Identity);
        var eater = seated.GetComponent<charactorEat>();
        if (Taste != null && eater != null) eater!.Taste = Taste;
    }
}
