using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent, and the derived world placement.
/// Axes: x lateral, y up, z forward. World matrices are cached and recomputed only after a change up the chain.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localEuler;
    bool eulerKnown = true;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in order; do not change the hierarchy while enumerating.</summary>
    public ChildList Children => new(children);

    /// <summary>
    /// A transform's children as a list to read. A foreach over it uses the list's own enumerator, so walking a
    /// hierarchy (finding a child by name when a panel opens) creates nothing, as an interface's enumerator would.
    /// </summary>
    public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
    {
        public int Count => children.Count;
        public Transform this[int index] => children[index];
        public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();
        IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => children.GetEnumerator();
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = ExactMath.Normalize(value); eulerKnown = false; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees; a value set here reads back unchanged.</summary>
    public Vector3 LocalEulerAngles
    {
        get
        {
            if (!eulerKnown) { localEuler = Platform.EulerAngles.FromQuaternion(localRotation); eulerKnown = true; }
            return localEuler;
        }
        set
        {
            localEuler = value;
            eulerKnown = true;
            localRotation = Platform.EulerAngles.ToQuaternion(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Exact arithmetic: a collider's place must come out the same on every machine (see ExactMath).
                var local = ExactMath.ScaleRotateTranslate(localScale, localRotation, localPosition);
                localToWorld = parent == null ? local : ExactMath.Multiply(local, parent.LocalToWorld);
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            ExactMath.InvertAffine(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : ExactMath.Normalize(ExactMath.Multiply(localRotation, parent.Rotation));
        set => LocalRotation = parent == null ? value : ExactMath.Multiply(value, ExactMath.Inverse(parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => parent == null ? LocalEulerAngles : Platform.EulerAngles.FromQuaternion(Rotation);
        set
        {
            if (parent == null) LocalEulerAngles = value;
            else Rotation = Platform.EulerAngles.ToQuaternion(value);
        }
    }

    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => ExactMath.Rotate(Vector3.UnitZ, Rotation);

    public Vector3 Right => ExactMath.Rotate(Vector3.UnitX, Rotation);

    public Vector3 Up => ExactMath.Rotate(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => ExactMath.TransformPoint(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => ExactMath.TransformPoint(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => ExactMath.Rotate(local, Rotation);

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    public void SetLocalPositionAndRotation(Vector3 position, Vector3 eulerDegrees)
    {
        localPosition = position;
        LocalEulerAngles = eulerDegrees;
    }

    /// <summary>
    /// Re-parents this transform (null: to the top level). With <paramref name="keepWorld"/> the world placement stays
    /// and the local values change; without it the local values stay and the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"{GameObject.Name} cannot become its own descendant");

        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (keepWorld)
        {
            localPosition = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRotation = newParent == null ? worldRot : ExactMath.Multiply(worldRot, ExactMath.Inverse(newParent.Rotation));
            eulerKnown = false;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y),
                Divide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    /// <summary>A direct child by name, or a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walked piece by piece without splitting: animations look their bones up each time a clip starts.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in current.children)
                if (part.SequenceEqual(child.GameObject.Name)) { next = child; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>The first descendant with this name, depth first in child order.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>
    /// Counts moves of any transform, so world-space data derived from transforms (collider bounds) can tell
    /// cheaply whether it must be read again.
    /// </summary>
    internal static int changeStamp;

    void MarkDirty()
    {
        changeStamp++;
        // A dirty transform always has dirty descendants, so the walk can stop here.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    static float Divide(float a, float b) => b == 0f ? a : a / b;
}
