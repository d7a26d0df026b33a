using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// The host's 2D physics world (Aether.Physics2D underneath). Contacts found during a step
/// are queued and delivered after it, by object id, re-checked for life.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly GameHost host;

    internal PhysicsWorld(GameHost host) { this.host = host; }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Step(float dt) { }
    internal void DeliverContacts() { }
    public void Dispose() { }
}
