using System.Numerics;

namespace Brisko.Platform;

/// <summary>Where two solids touch: the point on the surface and the normal pointing away from the other collider.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);

/// <summary>
/// A solid contact as seen from one side. The physics world reuses the instances it hands to
/// <see cref="Component.OnCollisionEnter"/> and <see cref="Component.OnCollisionExit"/>: read what you need during the
/// callback and do not keep the object (copy the contact points if you need them later).
/// </summary>
public sealed class Collision
{
    static readonly ContactPoint[] noContacts = Array.Empty<ContactPoint>();

    readonly ContactPoint[] single = new ContactPoint[1];
    Collider collider;
    ContactPoint[] contacts;

    public Collision(Collider collider, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider => collider;

    public GameObject GameObject => collider.GameObject;

    public Transform Transform => collider.Transform;

    /// <summary>The body that carries the other collider, or null when it is a static collider.</summary>
    public Rigidbody? Rigidbody => collider.AttachedRigidbody;

    /// <summary>The contact points; empty when the contact has ended.</summary>
    public ContactPoint[] Contacts => contacts;

    public int ContactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];

    /// <summary>How fast the other collider approached this one: its velocity minus this side's, world units/s.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void SetEntered(Collider other, in ContactPoint point, Vector3 relativeVelocity)
    {
        collider = other;
        single[0] = point;
        contacts = single;
        RelativeVelocity = relativeVelocity;
    }

    internal void SetExited(Collider other, Vector3 relativeVelocity)
    {
        collider = other;
        contacts = noContacts;
        RelativeVelocity = relativeVelocity;
    }
}
