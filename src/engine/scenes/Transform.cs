/*
 * Stores a local pose and derives the world matrix and rotation from it and the chain of parents,
 * caching both. Local setters call Invalidate, which spreads staleness downwards; world getters
 * call Settle, which recomputes upwards on demand. World setters convert their value through the
 * parent and then use the local ones. Attach and Detach keep the parent link, the sibling lists
 * and the scene in step, and SetParent adds pose keeping, activation and callbacks.
 */
namespace Korvena.Engine;

/// <summary>An object's pose and its place in the hierarchy. World values are worked out when they are read.</summary>
public class Transform : Component
{
    [Authored] Vector3 _localPosition;
    [Authored] Quaternion _localRotation = Quaternion.Identity;
    [Authored] Vector3 _localScale = Vector3.One;
    Matrix4x4 _localToWorld;
    Quaternion _rotation;
    /// <summary>
    /// Starts true, so the first read computes the pose and changes made before it raise no Moved.
    /// </summary>
    bool _stale = true;

    internal readonly List<Transform> ChildList = [];

    /// <summary>Raised when the world pose goes stale; not again until the pose has been read.</summary>
    internal event Action? Moved;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => ChildList;
    public int Depth => Parent is null ? 0 : Parent.Depth + 1;
    public int ChildCount => ChildList.Count;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated parent at x = 10 with scale 2, setting world x to 14 stores local x =
        // 2.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Settle();
            return _rotation;
        }
        // For a unit quaternion the conjugate is the inverse, so this takes the parent's turn out;
        // normalizing keeps rounding errors from building up.
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 LocalEulerAngles { get => LocalRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }
    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }
    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.LookRotation(value); }
    public Vector3 Up { get => Rotation * Vector3.Up; set => Rotation = Quaternion.FromToRotation(Vector3.Up, value); }
    public Vector3 Right => Rotation * Vector3.Right;

    /// <summary>Exact unless an ancestor is stretched unevenly across this one's axes.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            return ref _localToWorld;
        }
    }

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse; the zero matrix returned then sends every
    /// point to the origin.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            // The transform is removed before the clamp, so among 4 siblings int.MaxValue becomes
            // 3, the last place. One that is in no list, such as a template root, is left alone.
            if (!Siblings.Remove(this)) return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.SceneObject.Notify(Callback.ChildrenChanged);
        }
    }

    List<Transform> Siblings => Parent?.ChildList ?? SceneObject.Scene.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>A descendant, active or not, by names joined with "/".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        // If a child's name matches but the rest of the path is not found below it, the search
        // goes on to later children of the same name.
        foreach (var child in ChildList)
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found) return found;
        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        // A loop in the hierarchy would make the walks up through Parent endless.
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException($"{this} cannot be put under itself");

        // Must be read before Attach, after which the same properties answer for the new parent.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Attach(parent, SceneObject.Scene);
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            // World scale 6 under a parent of world scale 2 gives local 3. A zero in the parent's
            // scale gives infinity or NaN, and the old local scale stays.
            var localScale = scale / (parent?.WorldScale ?? Vector3.One);
            if (localScale.AllFinite) LocalScale = localScale;
        }

        // Comes after the pose is set, so components that wake here see the final one.
        SceneObject.RefreshActivation();
        NotifyParentChanged();
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);
    public void SetLocalPose(Vector3 position, Quaternion rotation) => (LocalPosition, LocalRotation) = (position, rotation);
    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);
    public void LookAt(Vector3 point, Vector3 up) => Rotation = Quaternion.LookRotation(point - Position, up);

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(eulerAngles));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;
    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Links it under <paramref name="parent"/>, or as a root of <paramref name="sceneIfRoot"/>.</summary>
    internal void Attach(Transform? parent, Scene sceneIfRoot)
    {
        // Siblings is looked up through Parent and the scene, so the old list must be left before
        // either changes, and the new one joined only after both have. Activation is not settled
        // here; SetParent, MoveToScene and the SceneObject constructor do that afterwards.
        Detach();
        Parent = parent;
        JoinScene(parent?.SceneObject.Scene ?? sceneIfRoot);
        if (parent is not null || sceneIfRoot != Stage.Templates) Siblings.Add(this);
        Invalidate();
        parent?.SceneObject.Notify(Callback.ChildrenChanged);
    }

    internal void Detach()
    {
        // Parent keeps its old value; only the parent's list forgets this transform.
        if (Siblings.Remove(this)) Parent?.SceneObject.Notify(Callback.ChildrenChanged);
    }

    /// <summary>Marks the world pose of this transform and all below it as out of date.</summary>
    protected void Invalidate()
    {
        // A stale transform never has a settled descendant.
        if (_stale) return;
        // Set before the event, so a handler that reads the pose gets the new one.
        _stale = true;
        Moved?.Invoke();
        foreach (var child in ChildList) child.Invalidate();
    }

    void Settle()
    {
        if (!_stale) return;
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One) local = Matrix4x4.CreateScale(_localScale) * local;
        // Read through the property, because a derived class may override LocalPosition.
        local.Translation = LocalPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        // Parent's field is up to date only because the line above read Parent.LocalToWorld, which
        // settles it; keep this order.
        _rotation = Parent is null ? _localRotation : Parent._rotation * _localRotation;
        _stale = false;
    }

    void JoinScene(Scene scene)
    {
        // A subtree shares one scene, so a match here means there is nothing to do below.
        if (SceneObject.Scene == scene) return;
        SceneObject.Scene = scene;
        foreach (var child in ChildList) child.JoinScene(scene);
    }

    void NotifyParentChanged()
    {
        SceneObject.Notify(Callback.ParentChanged);
        // Indexed because a callback may change the child list during the loop.
        for (var i = 0; i < ChildList.Count; i++) ChildList[i].NotifyParentChanged();
    }
}
