namespace Quorvane.Foundation.Database;

/// <summary>Seeds the dumpling table when its loading scene starts.</summary>
public class DataBaseJiaoZi : OrderTableSeeder
{
    protected override OrderSeedTable Table => OrderSeedRows.JiaoZi;
}
