using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Database;

/// <summary>
/// A loading-screen component that, when it starts, makes sure its order table exists and holds its
/// seed rows, then tells the loading screen with "UI_Loading_LoadFinish". A seeding that fails posts nothing.
/// </summary>
public abstract class OrderTableSeeder : Behaviour
{
    protected abstract OrderSeedTable Table { get; }

    protected override void Start()
    {
        if (OrderDatabase.Seed(Table))
            NotificationCenter.DefaultCenter().PostNotification(this, "UI_Loading_LoadFinish");
    }
}
