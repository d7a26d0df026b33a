using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.Physics;

/// <summary>A fresh headless host with helpers to build bodies and colliders.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly GameHost.Scope scope;

    public PhysicsScene()
    {
        Host = new GameHost(new HostOptions { Seed = 1, WallClock = new ManualWallClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)) })
        {
            Backend = new HeadlessBackend(),
        };
        scope = Host.MakeCurrent();
    }

    public GameHost Host { get; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.RunFrame(1f / 60f);
    }

    /// <summary>An object at <paramref name="position"/>, with a body when <paramref name="body"/> is set.</summary>
    public SceneObject Object(string name, Vector2 position, bool body = false, float gravityScale = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(position, 0);
        if (body)
        {
            var rb = o.AddComponent<Rigidbody2D>();
            rb.gravityScale = gravityScale;
        }
        return o;
    }

    /// <summary>A named child carrying a box collider, <paramref name="local"/> from its parent.</summary>
    public BoxCollider2D Box(SceneObject parent, string name, Vector2 local, Vector2 size)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = new Vector3(local, 0);
        var box = child.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}

/// <summary>Writes down every contact its object receives.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<Hit> Hits = new();

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        var c = collision.GetContact(0);
        Hits.Add(new Hit(collision.otherCollider.name, collision.collider.name, c.normal, collision.gameObject,
            collision.rigidbody, collision.contactCount, collision.otherRigidbody?.velocity ?? Vector2.Zero));
    }

    public readonly record struct Hit(string Own, string Other, Vector2 Normal, SceneObject Object,
        Rigidbody2D? OtherBody, int Points, Vector2 OwnVelocity);
}
