namespace Quorvane.Foundation.Messaging;

/// <summary>
/// What a receiving method gets from the message hub: who posted, the name (also the name of the
/// method called) and an optional value. Receivers cast <see cref="data"/> to whatever the poster
/// of that name puts in: a string, a scene object, an int, a bool, a point or a list of points.
/// </summary>
public class Notification
{
    public Component? sender;
    public string name;
    public object? data;

    public Notification(Component? aSender, string aName) : this(aSender, aName, null) { }

    public Notification(Component? aSender, string aName, object? aData)
    {
        sender = aSender;
        name = aName;
        data = aData;
    }
}
