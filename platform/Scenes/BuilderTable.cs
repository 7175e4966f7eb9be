namespace Quorvane.Platform;

/// <summary>
/// Builders by exact name, the one table behind the scene and template registries. While a test
/// world is open it keeps the first builder each replaced or removed name had, so the world can put
/// the package's own back when it ends; names newly added stay. A builder the package gives
/// (<see cref="RegisterPackage"/>) is the name's own from then on: a test world open at that moment
/// puts it back at its end, even over a builder an earlier test added under the same name while the
/// package was not registered yet, so which test happens to run first never decides what a name builds.
/// </summary>
internal sealed class BuilderTable<T> where T : class
{
    readonly Dictionary<string, T> _builders = new(StringComparer.Ordinal);
    Dictionary<string, T>? _replaced;
    HashSet<string>? _added;

    public void Register(string name, T build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (_builders)
        {
            if (_replaced is not null && _added is not null)
            {
                if (!_builders.TryGetValue(name, out var old)) _added.Add(name);
                // a name first given during the test is the test's own: whatever replaces it later stays
                else if (!_added.Contains(name)) _replaced.TryAdd(name, old);
            }
            _builders[name] = build;
        }
    }

    /// <summary>The package's own builder for the name, whatever a test registered under it before.</summary>
    public void RegisterPackage(string name, T build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (_builders)
        {
            _builders[name] = build;
            if (_replaced is not null)
            {
                _replaced[name] = build;
                _added?.Remove(name);
            }
        }
    }

    public void Unregister(string name)
    {
        lock (_builders)
        {
            // a removal is always the test's doing: the world puts the builder back
            if (_replaced is not null && _builders.TryGetValue(name, out var old)) _replaced.TryAdd(name, old);
            _builders.Remove(name);
        }
    }

    public bool Contains(string? name)
    {
        if (name is null) return false;
        lock (_builders) return _builders.ContainsKey(name);
    }

    public IReadOnlyList<string> Names
    {
        get { lock (_builders) return _builders.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray(); }
    }

    public T? Get(string name)
    {
        lock (_builders) return _builders.TryGetValue(name, out var b) ? b : null;
    }

    public void BeginTest()
    {
        lock (_builders)
        {
            _replaced = new Dictionary<string, T>(StringComparer.Ordinal);
            _added = new HashSet<string>(StringComparer.Ordinal);
        }
    }

    public void EndTest()
    {
        lock (_builders)
        {
            if (_replaced is null) return;
            foreach (var (name, build) in _replaced) _builders[name] = build;
            _replaced = null;
            _added = null;
        }
    }
}
