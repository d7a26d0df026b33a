using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>
/// Finding children and parents by name or by component. The component forms call an action
/// for what they find and answer whether they found anything. Destroyed objects are skipped.
/// </summary>
public static class TransformFindExtensions
{
    /// <summary>The first direct child with that name.</summary>
    public static Transform? FindChildByName(this Transform t, string name)
    {
        foreach (var c in t.Children) if (Live(c) && c.Name == name) return c;
        return null;
    }

    /// <summary>Every direct child with that name.</summary>
    public static List<Transform> FindChildrensByName(this Transform t, string name)
    {
        var list = new List<Transform>();
        foreach (var c in t.Children) if (Live(c) && c.Name == name) list.Add(c);
        return list;
    }

    /// <summary>Every descendant with that name, depth first.</summary>
    public static List<Transform> FindAllChildrensByName(this Transform t, string name)
    {
        var list = new List<Transform>();
        foreach (var c in t.AllChildrens()) if (Live(c) && c.Name == name) list.Add(c);
        return list;
    }

    /// <summary>The nearest ancestor with that name.</summary>
    public static Transform? FindParentByName(this Transform t, string name)
    {
        for (var p = t.Parent; p != null; p = p.Parent) if (p.Name == name) return p;
        return null;
    }

    /// <summary>The nearest ancestor whose name contains the text.</summary>
    public static Transform? FindParentByContainsName(this Transform t, string part)
    {
        for (var p = t.Parent; p != null; p = p.Parent) if (p.Name.Contains(part, StringComparison.Ordinal)) return p;
        return null;
    }

    /// <summary>The object's own component of type T.</summary>
    public static bool FindComponent<T>(this Transform t, Action<T> action) where T : class
    {
        var c = t.SceneObject.GetComponent<T>();
        if (c == null) return false;
        action(c);
        return true;
    }

    /// <summary>Each of the object's own components of type T.</summary>
    public static bool FindComponents<T>(this Transform t, Action<T> action) where T : class
        => Each(t.SceneObject.GetComponents<T>(), action);

    /// <summary>The first direct child that has a T.</summary>
    public static bool FindChildComponent<T>(this Transform t, Action<T> action) where T : class
    {
        foreach (var c in t.Children)
            if (Live(c) && c.FindComponent(action)) return true;
        return false;
    }

    /// <summary>The T of each direct child that has one.</summary>
    public static bool FindChildrensComponent<T>(this Transform t, Action<T> action) where T : class
    {
        bool any = false;
        foreach (var c in t.Children.ToArray())
            if (Live(c)) any |= c.FindComponent(action);
        return any;
    }

    /// <summary>The first descendant (depth first) that has a T.</summary>
    public static bool FindAllChildComponent<T>(this Transform t, Action<T> action) where T : class
    {
        foreach (var c in t.AllChildrens())
            if (Live(c) && c.FindComponent(action)) return true;
        return false;
    }

    /// <summary>Every T on every descendant.</summary>
    public static bool FindAllChildrensComponent<T>(this Transform t, Action<T> action) where T : class
    {
        bool any = false;
        foreach (var c in t.AllChildrens())
            if (Live(c)) any |= c.FindComponents(action);
        return any;
    }

    /// <summary>The T of each ancestor that has one, nearest first.</summary>
    public static bool FindParentsComponent<T>(this Transform t, Action<T> action) where T : class
    {
        bool any = false;
        for (var p = t.Parent; p != null; p = p.Parent) any |= p.FindComponent(action);
        return any;
    }

    private static bool Each<T>(List<T> found, Action<T> action)
    {
        foreach (var c in found) action(c);
        return found.Count > 0;
    }

    private static bool Live(Transform t) => SceneObject.IsAlive(t.SceneObject);
}
