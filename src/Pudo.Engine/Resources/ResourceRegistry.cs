namespace Pudo.Engine;

/// <summary>
/// Maps the asset names the game uses ("Sounds/SE/…", "Pudos/&lt;set&gt;/Pudo_&lt;n&gt;", panel
/// names) to looks, clips and fonts made in code. A miss gives null and is logged once per
/// name; it never throws.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly GameHost host;
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, object?> Make)> providers = new();
    private readonly HashSet<string> missesLogged = new(StringComparer.Ordinal);

    internal ResourceRegistry(GameHost host) { this.host = host; }

    public void Register(string path, object asset) => assets[path] = asset;

    /// <summary>Made on first load, then cached.</summary>
    public void RegisterFactory(string path, Func<object?> make) => factories[path] = make;

    /// <summary>Makes any name under a prefix on first load (for numbered families of looks).</summary>
    public void RegisterProvider(string prefix, Func<string, object?> make) => providers.Add((prefix, make));

    public bool Exists(string path) => TryLoad<object>(path) != null;

    public T? Load<T>(string path) where T : class
    {
        var a = TryLoad<T>(path);
        if (a == null && missesLogged.Add(path))
            host.Log.Error("Resource not found: " + path + " (" + typeof(T).Name + ")");
        return a;
    }

    public T? TryLoad<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (assets.TryGetValue(path, out var a)) return a as T;
        if (factories.TryGetValue(path, out var f))
        {
            var made = Make(f, path);
            if (made != null) { assets[path] = made; return made as T; }
            return null;
        }
        foreach (var (prefix, make) in providers)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var made = Make(make, path);
            if (made != null) { assets[path] = made; return made as T; }
        }
        return null;
    }

    /// <summary>Every registered name (not those a provider would make).</summary>
    public IEnumerable<string> Names => assets.Keys.Concat(factories.Keys).Distinct();

    // The maker is called directly, not through a lambda: making a resource allocates only what it makes.
    private object? Make(Func<object?> make, string path)
    {
        try { return make(); }
        catch (Exception ex) { host.Log.Exception(ex, "making resource " + path); return null; }
    }

    private object? Make(Func<string, object?> make, string path)
    {
        try { return make(path); }
        catch (Exception ex) { host.Log.Exception(ex, "making resource " + path); return null; }
    }
}

/// <summary>Unity-style static access to the current host's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => GameHost.Current.Resources.Load<T>(path);
}
