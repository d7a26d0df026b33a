using Pudo.Engine;

namespace Pudo.Game.Util;

/// <summary>
/// A pool of scene objects made from one template under one parent. Scenes are built in code,
/// so the template is the builder that makes one copy under the parent; the pool calls it
/// whenever it is empty. A rented object is active, a returned one inactive and kept.
/// </summary>
public sealed class SimpleObjectPool<T> : IDisposable where T : Component
{
    private readonly Func<Transform, T> template;
    private readonly Transform parent;
    private readonly Queue<T> idle = new();

    public SimpleObjectPool(Func<Transform, T> template, Transform parent)
    {
        this.template = template ?? throw new ArgumentNullException(nameof(template));
        this.parent = parent ?? throw new ArgumentNullException(nameof(parent));
    }

    /// <summary>Objects waiting in the pool.</summary>
    public int Count => idle.Count;

    /// <summary>A pooled object, or a new copy of the template when none is waiting.</summary>
    public T Rent()
    {
        T item;
        do
        {
            // An object destroyed along with its scene cannot come back: skip it.
            if (!idle.TryDequeue(out var waiting)) { item = template(parent); break; }
            item = waiting;
        } while (!Component.IsAlive(item));
        item.SceneObject.SetActive(true);
        return item;
    }

    public void Return(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!Component.IsAlive(item)) return;
        item.SceneObject.SetActive(false);
        idle.Enqueue(item);
    }

    /// <summary>Makes objects up front so the first rents do not build them mid-round.</summary>
    public void Preload(int count)
    {
        for (int i = idle.Count; i < count; i++)
        {
            var item = template(parent);
            item.SceneObject.SetActive(false);
            idle.Enqueue(item);
        }
    }

    /// <summary>Destroys every waiting object.</summary>
    public void Clear()
    {
        while (idle.TryDequeue(out var item)) SceneObject.Destroy(item.SceneObject);
    }

    public void Dispose() => Clear();
}
