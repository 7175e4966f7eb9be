namespace Quorvane.Foundation.Singletons;

/// <summary>
/// Base of scene components that have one instance: <see cref="Instance"/> returns the stored one,
/// else the first active T in the loaded scenes, else a new scene object named after T with a T on it.
/// The base never keeps the object across scene loads; a derived class that must live for the whole
/// run does that (and destroys a second copy) in its own Awake.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    protected static T? instance;

    static Singleton() => StaticState.Register(() => instance = null);

    public static T Instance
    {
        get
        {
            if (instance == null) instance = FindObjectOfType<T>();
            if (instance == null)
            {
                var go = new GameObject(typeof(T).Name);
                var made = go.AddComponent<T>();
                // the new component's Awake may already have looked itself up and stored itself
                if (instance == null) instance = made;
            }
            return instance!;
        }
    }
}
