namespace Quorvane.Foundation.Database;

/// <summary>Seeds the steamed-bun table when its loading scene starts.</summary>
public class DataBaseBaoZi : OrderTableSeeder
{
    protected override OrderSeedTable Table => OrderSeedRows.BaoZi;
}
