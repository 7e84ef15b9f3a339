using System.Numerics;
using Engine.Scenes;

namespace Engine.Core;

public sealed partial class Transform
{
    private Transform? _parent;
    private List<Transform>? _children;

    /// <summary>Setting the parent keeps the world placement; use <see cref="SetParent"/> to keep the local one instead.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, keepWorldPlacement: true);
    }

    public Transform Root
    {
        get
        {
            var transform = this;
            while (transform._parent is not null)
            {
                transform = transform._parent;
            }

            return transform;
        }
    }

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Position among the parent's children, or among the scene's root objects; setting it clamps to the valid range.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            var from = siblings.IndexOf(this);
            var to = Math.Clamp(value, 0, siblings.Count - 1);
            if (from == to)
            {
                return;
            }

            siblings.RemoveAt(from);
            siblings.Insert(to, this);
        }
    }

    private List<Transform> Siblings => _parent is null ? SceneObject.RootScene.RootTransforms : _parent._children!;

    public Transform GetChild(int index)
    {
        if (_children is null || index < 0 || index >= _children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {ChildCount} children.");
        }

        return _children[index];
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// A descendant by name or by a path of names separated by '/', inactive ones included; null when
    /// absent. The first child with a matching name wins at each step.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var name in path.Split('/'))
        {
            if (name.Length == 0)
            {
                continue;
            }

            var next = current.FindChild(name);
            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var transform = this; transform is not null; transform = transform._parent)
        {
            if (transform == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root of its scene), as the last
    /// child. With <paramref name="keepWorldPlacement"/> the world position, rotation and scale stay where
    /// they are; otherwise the local values stay and the world placement follows the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent)
        {
            return;
        }

        ValidateNewParent(parent);
        var position = Position;
        var rotation = Rotation;
        var scale = WorldScale;
        var scene = SceneObject.RootScene;

        Siblings.Remove(this);
        _parent = parent;
        if (parent is null)
        {
            SceneObject.RootSceneSlot = scene;
            scene.RootTransforms.Add(this);
        }
        else
        {
            (parent._children ??= []).Add(this);
        }

        InvalidateWorld();
        if (keepWorldPlacement)
        {
            KeepWorldPlacement(position, rotation, scale);
        }

        SceneObject.Runtime.NotifyTransformMoved(this);
        SceneObject.RefreshActiveInHierarchy();
    }

    /// <summary>Takes a root transform out of its scene's list without lifecycle effects, as destruction and scene moves need.</summary>
    internal void DetachForDestruction()
    {
        Siblings.Remove(this);
        _parent = null;
    }

    /// <summary>The children for reading; walk it by index, since a foreach through the interface allocates an enumerator.</summary>
    internal IReadOnlyList<Transform> ChildrenView => (IReadOnlyList<Transform>?)_children ?? [];

    private Transform? FindChild(string name)
    {
        if (_children is null)
        {
            return null;
        }

        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    private void ValidateNewParent(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        if (parent.SceneObject.Runtime != SceneObject.Runtime)
        {
            throw new ArgumentException("A transform cannot be parented to an object of another engine runtime.", nameof(parent));
        }

        if (parent.SceneObject.IsDestroyed || SceneObject.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot parent '{Name}' to '{parent.Name}': one of them has been destroyed.");
        }

        if (parent.IsChildOf(this))
        {
            throw new ArgumentException($"Cannot parent '{Name}' under '{parent.Name}': it would become its own ancestor.", nameof(parent));
        }
    }

    private void KeepWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (_parent is null)
        {
            _localPosition = position;
            _localRotation = rotation;
            _localScale = scale;
        }
        else
        {
            var parentScale = _parent.WorldScale;
            _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * rotation);
            _localPosition = Matrix4x4.Invert(_parent.LocalToWorld, out var toParent) ? Vector3.Transform(position, toParent) : _localPosition;
        }

        InvalidateWorld();
    }

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
