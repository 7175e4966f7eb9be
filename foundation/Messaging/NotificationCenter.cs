namespace Quorvane.Foundation.Messaging;

/// <summary>
/// The one message hub of the run. Observers register under a notification name; a post of that
/// name calls, at once and in registration order, the method of that very name on every component
/// of each observer's scene object (with the <see cref="Notification"/>, or with nothing when the
/// method takes no parameter). Components without such a method are passed over silently, and a
/// switched-off component is called like any other.
/// </summary>
public class NotificationCenter : Behaviour
{
    static NotificationCenter? defaultCenter;

    /// <summary>Notification name to its observers, in registration order.</summary>
    public Dictionary<string, List<Component?>> notifications = new(StringComparer.Ordinal);

    static NotificationCenter() => StaticState.Register(() => defaultCenter = null);

    /// <summary>The hub, created on first use as a kept scene object "Default Notification Center".</summary>
    public static NotificationCenter DefaultCenter()
    {
        if (defaultCenter != null) return defaultCenter!;
        var go = new GameObject("Default Notification Center");
        defaultCenter = go.AddComponent<NotificationCenter>();
        DontDestroyOnLoad(go);
        return defaultCenter;
    }

    public void AddObserver(Component? observer, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Info("Null name specified for notification in AddObserver.");
            return;
        }
        if (!notifications.TryGetValue(name, out var list))
        {
            list = new List<Component?>();
            notifications[name] = list;
        }
        // the same component once per name; a dead or null one is kept and skipped when posting
        if (!list.Exists(o => ReferenceEquals(o, observer))) list.Add(observer);
    }

    /// <summary>The same as the two-argument form; the sender is not looked at.</summary>
    public void AddObserver(Component? observer, string? name, object? sender) => AddObserver(observer, name);

    public void RemoveObserver(Component? observer, string? name)
    {
        if (name is null || !notifications.TryGetValue(name, out var list)) return;
        int at = list.FindIndex(o => ReferenceEquals(o, observer));
        if (at >= 0) list.RemoveAt(at);
        if (list.Count == 0) notifications.Remove(name);
    }

    public void PostNotification(Component? aSender, string? aName) => PostNotification(aSender, aName, null);

    public void PostNotification(Component? aSender, string? aName, object? aData)
        => PostNotification(new Notification(aSender, aName!, aData));

    public void PostNotification(Notification aNotification)
    {
        var name = aNotification.name;
        if (string.IsNullOrEmpty(name))
        {
            Log.Info("Null name sent to PostNotification.");
            return;
        }
        if (!notifications.TryGetValue(name, out var list))
        {
            Log.Info("Notify list not found in PostNotification.");
            return;
        }
        // a receiver may register or post further names while we walk: work on a copy
        var snapshot = list.ToArray();
        List<Component?>? dead = null;
        foreach (var observer in snapshot)
        {
            if (observer == null)
            {
                (dead ??= new List<Component?>()).Add(observer);
                continue;
            }
            Deliver(observer!.gameObject, name, aNotification);
        }
        if (dead is null || !notifications.TryGetValue(name, out var stored)) return;
        foreach (var d in dead)
        {
            int at = stored.FindIndex(o => ReferenceEquals(o, d));
            if (at >= 0) stored.RemoveAt(at);
        }
    }

    /// <summary>As a message by name to the observer's object: every component, switched off or not.</summary>
    static void Deliver(GameObject go, string name, Notification n)
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.GetComponents<Component>())
        {
            if (c == null) continue; // taken away by an earlier receiver of this post
            Messenger.SendTo(c, name, n);
        }
    }
}
