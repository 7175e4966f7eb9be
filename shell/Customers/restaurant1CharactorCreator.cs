using Quorvane.Foundation.State;

namespace Quorvane.Shell.Customers;

/// <summary>The seated customer of an eating scene, at the table from the start.</summary>
public class restaurant1CharactorCreator : Behaviour
{
    public float WalkingYPos;
    public GameObject?[] charactorSit = Array.Empty<GameObject?>();

    protected override void Start()
    {
        var t = CustomerPick.Entry(charactorSit, GameDataPizza.CurrentCharactorIndex, nameof(restaurant1CharactorCreator));
        if (t != null) Instantiate(t!, new Vector3(0f, WalkingYPos, -2f), Quaternion.Identity);
    }
}
