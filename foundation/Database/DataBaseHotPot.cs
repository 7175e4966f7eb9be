namespace Quorvane.Foundation.Database;

/// <summary>Seeds the hot-pot table when its loading scene starts.</summary>
public class DataBaseHotPot : OrderTableSeeder
{
    protected override OrderSeedTable Table => OrderSeedRows.HotPot;
}
