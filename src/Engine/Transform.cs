using System.Numerics;
using Quorin.Engine.UI;

namespace Quorin.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place among its
/// siblings. World space has y growing upwards; for screen content one unit is one pixel from the
/// lower-left corner of the screen.
/// </summary>
public class Transform : Component
{
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform()
    {
        CanvasRecord.Changed = true;
    }

    /// <summary>What the canvas drawing this node recorded of it (see <see cref="UI.CanvasRecord"/>).</summary>
    internal CanvasRecord CanvasRecord;

    /// <summary>How many renderers, cameras and volumes the node's objects hold, its own included: the frame's walk skips a subtree without any.</summary>
    internal int FrameComponentsBelow { get; private set; }

    /// <summary>Counts <paramref name="count"/> more (or fewer) renderers, cameras and volumes on this node and its ancestors.</summary>
    internal void CountFrameComponents(int count)
    {
        for (var current = this; current is not null; current = current._parent) current.FrameComponentsBelow += count;
    }

    /// <summary>Whether the frame's walk looks for a component of this kind.</summary>
    internal static bool IsFrameComponent(Component component) => component is Rendering.Renderer or Rendering.Camera or Rendering.PostProcessing.PostProcessVolume;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Transform Root
    {
        get
        {
            var current = this;
            while (current._parent is not null) current = current._parent;
            return current;
        }
    }

    public int ChildCount => ChildList.Count;

    internal List<Transform> ChildList { get; } = [];

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (_localRotation == rotation) return;
            _localRotation = rotation;
            MarkDirty();
        }
    }

    /// <summary>The local rotation as angles in degrees about x, y and z (applied z, then x, then y), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The product of the scales up to the root (exact without rotations between them).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Transform GetChild(int index) => ChildList[index];

    public IEnumerable<Transform> Children => ChildList;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    public bool IsChildOf(Transform ancestor)
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if (ReferenceEquals(current, ancestor)) return true;
        }
        return false;
    }

    /// <summary>A descendant by a path of child names ("Panel/OK"), inactive ones included, or null.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.ChildList)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: a root of its scene), appended as the last
    /// child. With <paramref name="worldPositionStays"/> the local values change so the world pose stays.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        var owner = SceneObject;
        owner.ThrowIfDestroyed();
        if (ReferenceEquals(parent, _parent)) return;
        if (parent is not null)
        {
            parent.SceneObject.ThrowIfDestroyed();
            if (parent.IsChildOf(this)) throw new ArgumentException("An object cannot be parented under itself or its descendant.", nameof(parent));
        }
        var world = worldPositionStays ? LocalToWorldMatrix : default;
        var scene = owner.Scene;
        if (_parent is null)
        {
            scene.RootList.Remove(owner);
            owner.RootScene = null;
        }
        else
        {
            _parent.ChildList.Remove(this);
            _parent.NoteChildrenChanged();
            _parent.CountFrameComponents(-FrameComponentsBelow);
        }
        _parent = parent;
        if (parent is null)
        {
            scene.RootList.Add(owner);
            owner.RootScene = scene;
        }
        else
        {
            parent.ChildList.Add(this);
            parent.CountFrameComponents(FrameComponentsBelow);
        }
        MarkDirty();
        if (worldPositionStays) SetWorldMatrix(world);
        World.Require().RefreshActive(owner);
    }

    /// <summary>The position among the siblings (or among the roots of the scene).</summary>
    public int GetSiblingIndex() => _parent is null ? SceneObject.Scene.RootList.IndexOf(SceneObject) : _parent.ChildList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            MoveWithin(SceneObject.Scene.RootList, SceneObject, index);
            return;
        }
        MoveWithin(_parent.ChildList, this, index);
        _parent.NoteChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void MarkDirty()
    {
        NoteDrawingChanged();
        if (_dirty) return;
        _dirty = true;
        foreach (var child in ChildList) child.MarkDirty();
    }

    /// <summary>Tells the canvas drawing this node that the node and everything below it draw otherwise than recorded.</summary>
    internal void NoteDrawingChanged()
    {
        CanvasRecord.Changed = true;
        MarkAncestorsChangedBelow();
    }

    /// <summary>Tells the canvas drawing this node that its children, or their order, changed.</summary>
    internal void NoteChildrenChanged()
    {
        CanvasRecord.ChangedBelow = true;
        MarkAncestorsChangedBelow();
    }

    // Every ancestor of a changed node is marked: the walk from the root finds every change by the marks.
    // An ancestor already marked has its own ancestors marked, so the climb stops there.
    private void MarkAncestorsChangedBelow()
    {
        for (var current = _parent; current is not null; current = current._parent)
        {
            var marked = !current.CanvasRecord.IsUnchanged;
            current.CanvasRecord.ChangedBelow = true;
            if (marked) return;
        }
    }

    /// <summary>Recomputes what depends on the parent: the layout of a rectangle, then the world matrix.</summary>
    internal void Refresh()
    {
        if (!_dirty) return;
        _parent?.Refresh();
        UpdateLayout(_parent);
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = _parent is null ? local : local * _parent._localToWorld;
        _dirty = false;
    }

    /// <summary>Lets a rectangle place itself in its parent's rectangle before the matrix is built.</summary>
    private protected virtual void UpdateLayout(Transform? parent)
    {
    }

    /// <summary>Sets the stored local position without touching a rectangle's layout values.</summary>
    private protected void StoreLocalPosition(Vector3 value) => _localPosition = value;

    private protected Vector3 StoredLocalPosition => _localPosition;

    private static void MoveWithin<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    private void SetWorldMatrix(Matrix4x4 world)
    {
        var local = _parent is null ? world : world * _parent.WorldToLocalMatrix;
        if (!Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation)) return;
        _localScale = scale;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
        LocalPosition = translation;
    }
}
