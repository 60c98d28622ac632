using System.Numerics;

namespace Tovrin.Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent, with the world values derived
/// and cached. Right-handed, Y up; an object's forward is its local −Z, its right +X.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRot = Quaternion.Identity;
    private bool worldDirty;

    public Transform? parent { get; private set; }

    /// <summary>
    /// Goes up whenever the world pose may have changed (this object's own or a parent's), so a cache
    /// of something derived from <see cref="localToWorldMatrix"/> knows when to work it out again.
    /// </summary>
    internal int WorldVersion { get; private set; }

    /// <summary>Told whenever the world pose may have changed; null for a transform nothing watches.</summary>
    internal TransformWatch? Watch { get; set; }

    internal List<Transform> ChildList => children;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (X pitch, Y yaw, Z roll).</summary>
    public Vector3 localEulerAngles
    {
        get => Mathx.ToEuler(localRot);
        set => localRotation = Mathx.Euler(value);
    }

    public Vector3 eulerAngles
    {
        get => Mathx.ToEuler(rotation);
        set => rotation = Mathx.Euler(value);
    }

    /// <summary>The local-to-world matrix (row vectors, as System.Numerics composes them).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty) Recompute();
            return world;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set
        {
            if (parent == null) localPosition = value;
            else
            {
                Matrix4x4.Invert(parent.localToWorldMatrix, out var inverse);
                localPosition = Vector3.Transform(value, inverse);
            }
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (worldDirty) Recompute();
            return worldRot;
        }
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward
    {
        get => Vector3.Transform(-Vector3.UnitZ, rotation);
        set => rotation = Mathx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        return Vector3.Transform(point, inverse);
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>Turns the object so its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - position;
        if (direction.LengthSquared() > 1e-12f) rotation = Mathx.LookRotation(direction, worldUp);
    }

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * Mathx.Euler(eulerDegrees);

    /// <summary>Rotates by Euler angles in degrees, about the world axes.</summary>
    public void RotateWorld(Vector3 eulerDegrees) => rotation = Mathx.Euler(eulerDegrees) * rotation;

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Moves the object under <paramref name="newParent"/>, keeping its world pose unless told otherwise.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");

        var worldPos = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        var go = gameObject;
        if (parent != null) parent.children.Remove(this);
        else go.scene.RemoveRoot(go);

        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            go.scene = newParent.gameObject.scene;
        }
        else go.scene.AddRoot(go);
        SetSceneRecursive(go.scene);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRotation;
            localScale = newParent == null ? worldScale : ScaleUnder(worldScale, newParent.lossyScale);
        }
        MarkDirty();
        go.RefreshActiveInHierarchy();
    }

    /// <summary>The direct child with that name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.scene.IndexOfRoot(gameObject);

    /// <summary>Moves this object last among its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
    }

    internal void DetachFromParentForDestroy()
    {
        if (parent != null) parent.children.Remove(this);
        else gameObject.scene.RemoveRoot(gameObject);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        gameObject.scene = scene;
        foreach (var child in children) child.SetSceneRecursive(scene);
    }

    /// <summary>The local scale that gives <paramref name="world"/> under a parent of that scale (a flat parent axis keeps the value).</summary>
    private static Vector3 ScaleUnder(Vector3 world, Vector3 parentScale) => new(
        parentScale.X == 0f ? world.X : world.X / parentScale.X,
        parentScale.Y == 0f ? world.Y : world.Y / parentScale.Y,
        parentScale.Z == 0f ? world.Z : world.Z / parentScale.Z);

    private void MarkDirty()
    {
        // A dirty transform's children are dirty already: its world matrix is worked out before theirs.
        if (worldDirty) return;
        worldDirty = true;
        WorldVersion++;
        Watch?.Touch();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parent == null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            world = local * parent.localToWorldMatrix;
            worldRot = Quaternion.Normalize(parent.rotation * localRot);
        }
        worldDirty = false;
    }
}
