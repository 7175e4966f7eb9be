using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A collision as one of its two objects sees it: <see cref="collider"/> is the other side,
/// <see cref="otherCollider"/> this side. Contact normals point from the other collider toward this
/// one. An exit carries no contact points. The collision of a stay callback is the pair's own and
/// is filled again at the next step: read from it during the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D other, Collider2D self, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        collider = other;
        otherCollider = self;
        this.contacts = contacts;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>This step's points and velocity, for the pair's stay (the same two colliders).</summary>
    internal void Refill(ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        this.contacts = contacts;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; }
    /// <summary>This object's collider.</summary>
    public Collider2D otherCollider { get; }
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public ContactPoint2D[] contacts { get; private set; }
    public int contactCount => contacts.Length;
    /// <summary>The other body's velocity less this one's, as they were before the step.</summary>
    public Vector2 relativeVelocity { get; private set; }
    public bool enabled => true;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contacts.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"the collision has {contacts.Length} contact points");
        return contacts[index];
    }

    /// <summary>Copies the contact points into the array; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        int n = Math.Min(into.Length, contacts.Length);
        Array.Copy(contacts, into, n);
        return n;
    }

    public override string ToString() => $"collision of {otherCollider.name} with {collider.name}, {contacts.Length} points";
}
