namespace Quorvane.Foundation.Database;

/// <summary>One table of the order database: the statement that creates it and those that seed it.</summary>
public sealed class OrderSeedTable
{
    public string Name { get; }
    public string Create { get; }
    public IReadOnlyList<string> Inserts { get; }

    public OrderSeedTable(string name, string create, IReadOnlyList<string> inserts)
    {
        Name = name;
        Create = create;
        Inserts = inserts;
    }
}
