namespace Kolbex.Core.Scene;

/// <summary>
/// Placement of a scene object and its place in the hierarchy. Local values are relative to the parent;
/// world values are in scene space (left-handed, y up, z forward). Angles are degrees.
/// The local-to-world matrix is cached and invalidated for the whole subtree when anything changes.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    internal readonly List<Transform> childList = new();
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    bool dirty = true;
    // Times the cached matrix went stale (this node or an ancestor moved): a component that follows a transform
    // compares it with the count it saw last instead of recomputing every frame. It starts at 1 so that a fresh
    // token (0) sees the first placement as a move.
    int moves = 1;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public string Name { get => Owner.Name; set => Owner.Name = value; }
    public Transform? Parent => parent;
    public int ChildCount => childList.Count;
    public Transform Root => parent is null ? this : parent.Root;

    public Transform GetChild(int index) => index >= 0 && index < childList.Count
        ? childList[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"'{Name}' has {childList.Count} children; index {index} is out of range");

    public IReadOnlyList<Transform> Children => childList;

    // ---- local placement ----

    // A value that does not change leaves the cached matrices of the subtree alone: components that set their
    // placement every frame (a group gliding to where it already is) cost nothing then.
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (q == localRotation) return;
            localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles { get => Quat.ToEuler(localRotation); set => LocalRotation = Quat.Euler(value); }

    // ---- world placement ----

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorldMatrix);
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles { get => Quat.ToEuler(Rotation); set => Rotation = Quat.Euler(value); }

    /// <summary>World scale, ignoring the skew a rotated parent with non-uniform scale would add.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Local to world, row-vector convention (v * M), as System.Numerics uses.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                            * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = parent is null ? local : local * parent.LocalToWorldMatrix;
                dirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// True when this transform's world placement may have changed since <paramref name="token"/> was last taken
    /// (a fresh token of 0 counts as changed), and takes it anew. Answering costs no matrix work while nothing moves.
    /// </summary>
    public bool MovedSince(ref int token)
    {
        // a clean matrix is needed for the next move to be counted (a dirty node is not marked again)
        if (dirty) _ = LocalToWorldMatrix;
        if (token == moves) return false;
        token = moves;
        return true;
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : SafeInverse();

    Matrix4x4 SafeInverse()
    {
        // A zero scale makes the matrix singular; invert the rotation and translation alone.
        var m = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
        return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
    }

    // ---- conversions ----

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);

    /// <summary>Turns a local direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>Turns a local vector into world space; scale applies, position does not.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocalMatrix);

    // ---- motion ----

    public void Translate(Vector3 v, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(v) : v;

    /// <summary>Turns by Euler angles in degrees, in the object's own frame or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self) =>
        ApplyRotation(Quat.Euler(eulerDegrees), space);

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Turns about an axis by degrees; the axis is local for <see cref="Space.Self"/>.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        ApplyRotation(Quat.AngleAxis(degrees, axis), space);

    void ApplyRotation(Quaternion q, Space space)
    {
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quat.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns so that forward points at the world point, with up as the up hint.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var d = worldPoint - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = Quat.LookRotation(d, up);
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    // ---- hierarchy ----

    /// <summary>
    /// Moves this object under newParent (null: to the top level). With worldPositionStays the world
    /// position, rotation and scale are kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'");
        Vector3 wp = Position, ws = LossyScale;
        Quaternion wr = Rotation;
        parent?.childList.Remove(this);
        parent = newParent;
        newParent?.childList.Add(this);
        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPosition = wp;
                localRotation = wr;
                localScale = ws;
            }
            else
            {
                localPosition = newParent.InverseTransformPoint(wp);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * wr);
                var ps = newParent.LossyScale;
                localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        MarkDirty();
        Owner.OnParentChanged();
    }

    /// <summary>Unhooks from the parent without keeping placement or touching active state (destruction).</summary>
    internal void SetParentRaw(Transform? newParent)
    {
        parent?.childList.Remove(this);
        parent = newParent;
        newParent?.childList.Add(this);
        MarkDirty();
    }

    /// <summary>Detaches every destroyed child at once (their parent is being destroyed with them).</summary>
    internal void DropDestroyedChildren()
    {
        foreach (var child in childList)
            if (child.Owner.IsDestroyed) child.parent = null;
        childList.RemoveAll(static c => c.parent is null);
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    public int GetSiblingIndex() => parent?.childList.IndexOf(this) ?? Owner.Scene.RootIndexOf(Owner);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.childList.Remove(this);
        parent.childList.Insert(Math.Clamp(index, 0, parent.childList.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The child with that name, or a path of names "A/B"; active or not; null when absent.</summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.childList)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in childList.ToArray()) c.SetParent(null, true);
    }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    internal void MarkDirty()
    {
        if (dirty) return; // a dirty node always has a dirty subtree
        dirty = true;
        moves++;
        foreach (var c in childList) c.MarkDirty();
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        if (!dirty) moves++;
        dirty = true;
    }

    public override string ToString() => $"Transform({Name})";
}
