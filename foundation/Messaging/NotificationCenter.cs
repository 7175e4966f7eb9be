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

    public void PostNotification(Component? aSender, string? aName, object? aData) => Post(aSender, aName, aData, null);

    public void PostNotification(Notification aNotification) => Post(aNotification.sender, aNotification.name, aNotification.data, aNotification);

    // Some names are posted every frame (a bar that fills tells its button so), so a post makes no
    // garbage of its own: the copies it walks are lists kept for the next post (one per post in
    // progress, as a receiver may post again), and the Notification is made only when a receiver
    // takes one.
    readonly Stack<List<Component?>> _spareObservers = new();
    readonly Stack<List<Component>> _spareComponents = new();

    void Post(Component? sender, string? name, object? data, Notification? made)
    {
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
        var snapshot = _spareObservers.Count > 0 ? _spareObservers.Pop() : new List<Component?>();
        snapshot.AddRange(list);
        List<Component?>? dead = null;
        try
        {
            foreach (var observer in snapshot)
            {
                if (observer == null)
                {
                    (dead ??= new List<Component?>()).Add(observer);
                    continue;
                }
                Deliver(observer!.gameObject, name, sender, data, ref made);
            }
        }
        finally
        {
            snapshot.Clear();
            _spareObservers.Push(snapshot);
        }
        if (dead is null || !notifications.TryGetValue(name, out var stored)) return;
        foreach (var d in dead)
        {
            int at = stored.FindIndex(o => ReferenceEquals(o, d));
            if (at >= 0) stored.RemoveAt(at);
        }
    }

    /// <summary>As a message by name to the observer's object: every component, switched off or not.</summary>
    void Deliver(GameObject go, string name, Component? sender, object? data, ref Notification? made)
    {
        if (!go.activeInHierarchy) return;
        var components = _spareComponents.Count > 0 ? _spareComponents.Pop() : new List<Component>();
        go.GetComponents(components);
        try
        {
            foreach (var c in components)
            {
                if (c == null) continue; // taken away by an earlier receiver of this post
                // a component with no method taking a value gets the same call with or without one
                if (made is null && Messenger.TakesValue(c.GetType(), name)) made = new Notification(sender, name, data);
                Messenger.SendTo(c, name, made);
            }
        }
        finally
        {
            components.Clear();
            _spareComponents.Push(components);
        }
    }
}
