using Quorvane.Foundation.State;

namespace Quorvane.Shell.Customers;

/// <summary>The seated customer of the hot-pot kitchen, by that kitchen's own customer index.</summary>
public class Restaurant2CharactorCreator : Behaviour
{
    public GameObject?[] charactorSit = Array.Empty<GameObject?>();

    protected override void Start()
    {
        var t = CustomerPick.Entry(charactorSit, GameData2.CurrentCharactorIndex, nameof(Restaurant2CharactorCreator));
        if (t != null) Instantiate(t!);
    }
}
