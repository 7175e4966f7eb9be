namespace Quorvane.Foundation.Singletons;

/// <summary>
/// Base of components made on demand as objects that live for the whole run: the first use of
/// <see cref="Instance"/> makes a kept scene object named after T with a T on it. The scenes are not
/// searched, so a T placed in a scene is never the instance.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : Behaviour, new()
{
    static T? _instance;

    static SingletonMono() => StaticState.Register(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                var go = new GameObject(typeof(T).Name);
                DontDestroyOnLoad(go);
                _instance = go.AddComponent<T>();
            }
            return _instance!;
        }
    }
}
