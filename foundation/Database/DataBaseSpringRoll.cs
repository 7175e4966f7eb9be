namespace Quorvane.Foundation.Database;

/// <summary>Seeds the spring-roll table when its loading scene starts.</summary>
public class DataBaseSpringRoll : OrderTableSeeder
{
    protected override OrderSeedTable Table => OrderSeedRows.SpringRoll;
}
