namespace Pudo.Engine;

/// <summary>
/// Base of managers placed in a scene. <see cref="Instance"/> gives the registered one, else
/// a live one found in the loaded scenes, else logs "&lt;type&gt; is nothing." and gives null.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    public static T? Instance
    {
        get
        {
            var host = GameHost.Current;
            if (host.Singletons.TryGetValue(typeof(T), out var c) && IsAlive(c)) return (T)c;
            var found = host.Components.FindFirst<T>(false);
            if (found != null && IsAlive(found))
            {
                host.Singletons[typeof(T)] = found;
                return found;
            }
            host.Log.Notice(typeof(T).Name + " is nothing.");
            return null;
        }
    }

    /// <summary>True when an instance exists, without the "is nothing." line.</summary>
    public static bool HasInstance
    {
        get
        {
            var host = GameHost.Current;
            if (host.Singletons.TryGetValue(typeof(T), out var c) && IsAlive(c)) return true;
            return host.Components.FindFirst<T>(false) != null;
        }
    }

    /// <summary>
    /// Registers this instance, or, when another live one is registered, destroys this
    /// duplicate and returns true (the caller then skips its set-up).
    /// </summary>
    protected bool CheckInstance()
    {
        var reg = Host.Singletons;
        if (reg.TryGetValue(typeof(T), out var c) && c != this && IsAlive(c))
        {
            SceneObject.Destroy(this);
            return true;
        }
        reg[typeof(T)] = this;
        return false;
    }

    protected internal override void Awake() => CheckInstance();

    protected internal override void OnDestroy()
    {
        var reg = Host.Singletons;
        if (reg.TryGetValue(typeof(T), out var c) && c == this) reg.Remove(typeof(T));
    }
}

/// <summary>
/// Base of managers made on first use: <see cref="Instance"/> gives the registered one, else a
/// live one, else creates an object named after the type, kept across scene loads.
/// </summary>
public abstract class AutoSingletonComponent<T> : Component where T : AutoSingletonComponent<T>, new()
{
    public static T Instance
    {
        get
        {
            var host = GameHost.Current;
            if (host.Singletons.TryGetValue(typeof(T), out var c) && IsAlive(c)) return (T)c;
            var found = host.Components.FindFirst<T>(false);
            if (found != null)
            {
                host.Singletons[typeof(T)] = found;
                return found;
            }
            var obj = new SceneObject(host, typeof(T).Name, null, false);
            SceneObject.DontDestroyOnLoad(obj);
            var made = obj.AddComponent<T>();
            host.Singletons[typeof(T)] = made;
            return made;
        }
    }

    public static bool HasInstance
    {
        get
        {
            var host = GameHost.Current;
            return host.Singletons.TryGetValue(typeof(T), out var c) && IsAlive(c);
        }
    }

    protected internal override void Awake()
    {
        var reg = Host.Singletons;
        if (!reg.TryGetValue(typeof(T), out var c) || !IsAlive(c)) reg[typeof(T)] = this;
    }

    protected internal override void OnDestroy()
    {
        var reg = Host.Singletons;
        if (reg.TryGetValue(typeof(T), out var c) && c == this) reg.Remove(typeof(T));
    }
}
