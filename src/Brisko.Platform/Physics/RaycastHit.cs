using System.Numerics;

namespace Brisko.Platform;

/// <summary>A ray's hit: the collider, the point where the ray enters it, the face normal there and the distance.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;

    public GameObject GameObject => Collider.GameObject;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
