using Quorvane.Foundation.State;

namespace Quorvane.Shell.Customers;

/// <summary>The customer who came in from the street, seated here by the Chinese kitchens' own customer index.</summary>
public sealed class OrderSceneGuest : Behaviour
{
    public GameObject?[] CharactorSitting = Array.Empty<GameObject?>();

    protected override void Start()
    {
        var t = CustomerPick.Entry(CharactorSitting, GameData2.CurrentCharactorIndex, nameof(OrderSceneGuest));
        if (t != null) Instantiate(t!, transform.position, Quaternion.Identity);
    }
}
