/*
 * Stores local position, rotation and scale with the links to parent and children, and derives
 * world values by climbing the parents. Setters turn a world value into a local one, store it and
 * call Touch, which goes down the subtree to raise version, drop kept matrices and notify the move
 * listener. SetParent relinks the hierarchy and also calls Lifecycle, since a new parent can
 * change whether the object is active or a template. Points, rotations and scales are worked out
 * afresh on each read; only the world matrix is kept.
 */
using System.Collections;
using System.Numerics;

namespace Tankfront.Engine.Scene;

/// <summary>Position, rotation and scale in a parent-child hierarchy. World values are derived on demand.</summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// Must agree with the parent's children list: SetParent changes both together, and the walks
    /// up and down rely on it.
    /// </summary>
    [NonSerialized] internal Transform? parentTransform;
    [NonSerialized] internal readonly List<Transform> children = new();

    Vector3 localPos;
    /// <summary>
    /// A default quaternion is all zeros, which is not a rotation, so identity is set explicitly.
    /// </summary>
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    /// <summary>Bumped on every change of this transform or an ancestor, so views can cache world values.</summary>
    [NonSerialized] internal int version;

    // The world matrix, kept until this transform or an ancestor changes.
    [NonSerialized] Matrix4x4 worldMatrix;
    /// <summary>
    /// Depends on the ancestors too, so a change must clear it on all descendants, as Touch does.
    /// </summary>
    [NonSerialized] bool worldMatrixKept;

    /// <summary>Told when this transform moves, while it carries colliders in a physics world.</summary>
    [NonSerialized] internal ITransformMoveListener? moveListener;
    /// <summary>Colliders of this object in <see cref="moveListener"/>'s world.</summary>
    [NonSerialized] internal int listenedColliders;
    /// <summary>Waiting in the listener's list of moved transforms.</summary>
    [NonSerialized] internal bool moveQueued;
    /// <summary>Its parent chain changed since the listener last looked.</summary>
    [NonSerialized] internal bool reparented;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; Touch(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalized so that repeated products, as in Rotate, do not drift away from unit length.
        set { localRot = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; Touch(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        // With a parent at (10,0,0) and scale 2, a local (1,0,0) gives (12,0,0) if the parent is
        // not turned.
        get => parentTransform is null ? localPos : parentTransform.TransformPoint(localPos);
        set { localPos = parentTransform is null ? value : parentTransform.InverseTransformPoint(value); Touch(); }
    }

    public Quaternion rotation
    {
        // The right-hand factor is applied first: the local turn, then the parent's.
        get => parentTransform is null ? localRot : parentTransform.rotation * localRot;
        set
        {
            // Cancels the parent's turn, so that parent rotation times localRot gives value again.
            localRot = parentTransform is null ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
            Touch();
        }
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>
    /// World scale along this object's own axes. Under a non-uniformly scaled parent a turned child
    /// is stretched along whichever parent axes its own axes lie on (skew is dropped).
    /// </summary>
    public Vector3 lossyScale => parentTransform is null ? localScl : ParentScaleAlongOwnAxes(localRot, parentTransform.lossyScale) * localScl;

    /// <summary>How much the parent's scale stretches each of the axes of a child turned by <paramref name="q"/>.</summary>
    static Vector3 ParentScaleAlongOwnAxes(Quaternion q, Vector3 ps)
    {
        // Exact in the common cases: an unturned child, or a uniformly scaled parent.
        if (q == Quaternion.Identity || (ps.X == ps.Y && ps.Y == ps.Z)) return ps;
        var x = Vector3.Transform(new Vector3(1, 0, 0), q);
        var y = Vector3.Transform(new Vector3(0, 1, 0), q);
        var z = Vector3.Transform(new Vector3(0, 0, 1), q);
        // The squared parts of a unit axis add up to 1 and serve as weights for the parent's
        // scale. With ps (2,1,1) and a quarter turn about Y, x lies along the parent's Z and gets
        // 1, while z lies along X and gets 2: (1,1,2). At an eighth turn both get 1.5.
        return new Vector3(Vector3.Dot(x * x, ps), Vector3.Dot(y * y, ps), Vector3.Dot(z * z, ps));
    }

    public Vector3 forward
    {
        get => Vector3.Transform(new Vector3(0, 0, 1), rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(new Vector3(1, 0, 0), rotation);
        // Measured from the unturned X axis, so the result replaces the old rotation and does not
        // build on it.
        set => rotation = Rotation.FromToRotation(new Vector3(1, 0, 0), value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(new Vector3(0, 1, 0), rotation);
        set => rotation = Rotation.FromToRotation(new Vector3(0, 1, 0), value);
    }

    /// <summary>Row-vector matrix: v_world = v_local * localToWorldMatrix.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldMatrixKept) return worldMatrix;
            // With row vectors the leftmost matrix acts first: scale, then rotate, then move, and
            // the parent's matrix last. TransformPoint follows the same order.
            var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
            worldMatrix = parentTransform is null ? local : local * parentTransform.localToWorldMatrix;
            worldMatrixKept = true;
            return worldMatrix;
        }
    }

    /// <summary>
    /// A zero scale on any axis leaves no inverse, and identity is returned instead.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 p)
    {
        var world = localPos + Vector3.Transform(p * localScl, localRot);
        return parentTransform is null ? world : parentTransform.TransformPoint(world);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // Undoes the steps of TransformPoint in reverse: the ancestors first, then own position,
        // rotation and scale.
        var local = parentTransform is null ? p : parentTransform.InverseTransformPoint(p);
        return SafeDivide(Vector3.Transform(local - localPos, Quaternion.Inverse(localRot)), localScl);
    }

    /// <summary>
    /// Rotation only, so the length is kept; TransformVector applies scale as well.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    /// <summary>
    /// Subtracting the transformed origin cancels the translation and leaves rotation and scale.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => TransformPoint(v) - TransformPoint(Vector3.Zero);
    public Vector3 InverseTransformVector(Vector3 v) => InverseTransformPoint(v) - InverseTransformPoint(Vector3.Zero);

    /// <summary>
    /// An axis scaled to zero yields 0 where plain division would give infinity or NaN, which would
    /// then spread into stored positions.
    /// </summary>
    static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, new Vector3(0, 1, 0));

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // Within about 1e-6 units of the target there is no usable direction, so the rotation
        // stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Rotation.Euler(eulers);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = localRot * Rotation.AngleAxis(angle, axis);
        else rotation = Rotation.AngleAxis(angle, axis) * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Rotation.AngleAxis(angle, axis);
        // Turns the offset from the point, then the object by the same amount, so it keeps the
        // same side towards the point.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // TransformDirection ignores scale, so a step of 1 covers one world unit even under a
        // parent scaled by 2.
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parentTransform) return;
        // Starts at the new parent itself, so parenting to oneself is refused too. A loop would
        // leave walks such as root without an end.
        for (var t = newParent; t is not null; t = t.parentTransform)
            if (t == this) { Object.LogMisuse($"cannot parent {name} under its own child"); return; }

        var go = gameObject;
        // Read before relinking, for ActiveStateChanged at the end. A template counts as inactive.
        bool wasActive = !go.isTemplate && go.activeInHierarchy;
        bool toTemplate = newParent is not null && newParent.gameObject.isTemplate;
        // Moving under a template switches it off first: templates run no hooks at all.
        if (toTemplate && wasActive) Lifecycle.Deactivate(go, always: true);
        // Taken after Deactivate, so a move made by an OnDisable is included, and before the links
        // change what these values mean.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            // The setters convert through the new parent, so they come after relinking. Rotation
            // must precede scale, because the parent's stretch depends on the new localRot. A
            // world scale of 2 under a parent of uniform scale 4 becomes a local 0.5.
            position = worldPos;
            rotation = worldRot;
            var ps = newParent is null ? Vector3.One : ParentScaleAlongOwnAxes(localRot, newParent.lossyScale);
            localScl = SafeDivide(worldScale, ps);
        }
        // Needed even after the setters: localScl was written directly, and only this call marks
        // the subtree as reparented.
        Touch(reparent: true);
        // A template moved to no parent stays a template; only a new parent can change that.
        if (newParent is not null && toTemplate != go.isTemplate) Lifecycle.SetTemplate(go, toTemplate);
        // Comes after the template flag is settled, since ActiveStateChanged ignores templates. An
        // object leaving a template has wasActive false, so it wakes if its new place is active.
        if (!toTemplate) Lifecycle.ActiveStateChanged(go, wasActive);
    }

    public Transform? Find(string path)
    {
        var t = this;
        // Each part names a direct child of the one before, as in "Turret/Barrel". Among siblings
        // of equal name the first wins, and a missing part gives null.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (t.children[i].name == part) { next = t.children[i]; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        // Clamped against the count after removal: of three siblings two remain, so 5 becomes 2,
        // the end. SetAsLastSibling relies on this with int.MaxValue.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        // No world value changes, but version rises for the parent and its whole subtree, so views
        // can notice the new order.
        parentTransform.Touch();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        // Backwards, because SetParent removes the child from this very list; going forwards would
        // skip entries.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    /// <summary>
    /// Must be called after any write to the local fields. The cost grows with the subtree, and no
    /// branch is skipped, since each version has to rise.
    /// </summary>
    void Touch(bool reparent = false)
    {
        version++;
        worldMatrixKept = false;
        if (listenedColliders > 0) TellMoved(reparent);
        for (int i = 0; i < children.Count; i++) children[i].Touch(reparent);
    }

    void TellMoved(bool reparent)
    {
        // Recorded even when the transform is already queued, so a move followed by a reparenting
        // is not taken for a plain move. A positive listenedColliders requires moveListener to be
        // set.
        if (reparent) reparented = true;
        if (!moveQueued) moveListener!.Moved(this);
    }

    /// <summary>
    /// Copies the local values only; parent and children stay as they are.
    /// </summary>
    internal void CopyLocalFrom(Transform other)
    {
        localPos = other.localPos;
        localRot = other.localRot;
        localScl = other.localScl;
        Touch();
    }

    /// <summary>
    /// Returns the list's struct enumerator, so foreach over a Transform allocates nothing.
    /// Reparenting a child inside such a loop changes the list and makes the next step throw.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
