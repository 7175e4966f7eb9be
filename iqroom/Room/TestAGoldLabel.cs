/*
 * Writes the stored coin count into a text at start and whenever Init is called again.
 */
namespace Quorvane.IqRoom.Room;

/// <summary>Shows the coin purse.</summary>
public class TestAGoldLabel : Behaviour
{
    public Text? TextGold;

    protected override void Start() => Init();

    public void Init()
    {
        if (TextGold != null) TextGold!.text = GameData2.GetCoins().ToString(CultureInfo.InvariantCulture);
    }
}
