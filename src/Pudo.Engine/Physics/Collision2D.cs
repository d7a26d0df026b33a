using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// A new contact between two colliders, as the receiving object sees it: "other" is the
/// object it touched, "own" is the receiver's side. Normals point from the other object
/// towards the receiver, so a landing on top of something has a normal of about (0, 1).
/// </summary>
/// <remarks>
/// A fresh instance is made for each delivery (a handler may keep it, for example to finish
/// a landing a frame later); it holds at most two contact points inline, and the
/// <see cref="Contacts"/> array is made only when asked for.
/// </remarks>
public sealed class Collision2D
{
    private readonly ContactPoint2D first, second;
    private ContactPoint2D[]? contactArray;

    internal Collision2D(Collider2D other, Collider2D own, Rigidbody2D? otherBody, Rigidbody2D? ownBody,
        int count, in ContactPoint2D first, in ContactPoint2D second, Vector2 relativeVelocity)
    {
        Collider = other;
        OtherCollider = own;
        Rigidbody = otherBody;
        OtherRigidbody = ownBody;
        ContactCount = count;
        this.first = first;
        this.second = second;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object: the one carrying the other collider's body, else the other collider's own object.</summary>
    public SceneObject GameObject => Rigidbody != null ? Rigidbody.SceneObject : Collider.SceneObject;
    public Transform Transform => GameObject.Transform;
    /// <summary>The collider that was touched (the other side).</summary>
    public Collider2D Collider { get; }
    /// <summary>The receiver's own collider that touched it.</summary>
    public Collider2D OtherCollider { get; }
    /// <summary>The other side's body, or none for a collider fixed in the world.</summary>
    public Rigidbody2D? Rigidbody { get; }
    /// <summary>The receiver's own body, or none.</summary>
    public Rigidbody2D? OtherRigidbody { get; }
    /// <summary>Velocity of the other side minus the receiver's, at the first contact point, when the contact was found.</summary>
    public Vector2 RelativeVelocity { get; }
    public int ContactCount { get; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return index == 0 ? first : second;
    }

    /// <summary>Copies the contact points into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        int n = Math.Min(ContactCount, into.Length);
        for (int i = 0; i < n; i++) into[i] = i == 0 ? first : second;
        return n;
    }

    public ContactPoint2D[] Contacts
    {
        get
        {
            if (contactArray != null) return contactArray;
            var a = new ContactPoint2D[ContactCount];
            GetContacts(a);
            return contactArray = a;
        }
    }

    // The names as the game's rules read them.
    public SceneObject gameObject => GameObject;
    public Transform transform => Transform;
    public Collider2D collider => Collider;
    public Collider2D otherCollider => OtherCollider;
    public Rigidbody2D? rigidbody => Rigidbody;
    public Rigidbody2D? otherRigidbody => OtherRigidbody;
    public Vector2 relativeVelocity => RelativeVelocity;
    public int contactCount => ContactCount;
    public ContactPoint2D[] contacts => Contacts;

    public override string ToString() => OtherCollider.Name + " touched " + Collider.Name;
}

/// <summary>One point of a contact, seen from the receiver (see <see cref="Collision2D"/>).</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D other, Collider2D own,
        Rigidbody2D? otherBody, Rigidbody2D? ownBody, Vector2 relativeVelocity)
    {
        Point = point;
        Normal = normal;
        Collider = other;
        OtherCollider = own;
        Rigidbody = otherBody;
        OtherRigidbody = ownBody;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>World position of the point.</summary>
    public Vector2 Point { get; }
    /// <summary>Unit normal from the other side towards the receiver.</summary>
    public Vector2 Normal { get; }
    /// <summary>The other side's collider at this point.</summary>
    public Collider2D Collider { get; }
    /// <summary>The receiver's own collider at this point.</summary>
    public Collider2D OtherCollider { get; }
    public Rigidbody2D? Rigidbody { get; }
    public Rigidbody2D? OtherRigidbody { get; }
    public Vector2 RelativeVelocity { get; }

    public Vector2 point => Point;
    public Vector2 normal => Normal;
    public Collider2D collider => Collider;
    public Collider2D otherCollider => OtherCollider;
    public Rigidbody2D? rigidbody => Rigidbody;
    public Rigidbody2D? otherRigidbody => OtherRigidbody;
    public Vector2 relativeVelocity => RelativeVelocity;
}

/// <summary>What a ray cast hit; converts to false when it hit nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    public float Distance { get; }
    /// <summary>How far along the cast the hit is, from 0 (origin) to 1 (full distance).</summary>
    public float Fraction { get; }
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;

    public Collider2D? collider => Collider;
    public Vector2 point => Point;
    public Vector2 normal => Normal;
    public float distance => Distance;
    public float fraction => Fraction;
    public Rigidbody2D? rigidbody => Rigidbody;
    public Transform? transform => Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
