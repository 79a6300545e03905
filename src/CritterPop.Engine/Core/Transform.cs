using System.Numerics;

namespace CritterPop.Engine.Core;

/// <summary>
/// Position, scale and rotation of a scene object relative to its parent. Z is carried along but
/// orders nothing: sorting orders decide what draws on top. UI objects also have a size, in their
/// parent's units, centred on their position.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector2 _size;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    // The local matrix is asked for far more often than the object moves (every tap, every world
    // position read walks the parents), so it is made again only after a change.
    private Matrix3x2 _localMatrix;
    private bool _localMatrixStale = true;

    internal Transform(SceneObject sceneObject)
    {
        SceneObject = sceneObject;
    }

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localMatrixStale = true;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localMatrixStale = true;
        }
    }

    /// <summary>Rotation about z, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localMatrixStale = true;
        }
    }

    /// <summary>Width and height of a UI rectangle or tap area, in local units before scaling.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value)
            {
                return;
            }

            _size = value;
            // A container lays itself out anew when it or one of its children changes size.
            SceneObject.Layout?.Arrange();
            Parent?.SceneObject.Layout?.Arrange();
        }
    }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A scene object cannot become a child of its own child.");
            }
        }

        var world = Position;
        var wasActive = SceneObject.ActiveInHierarchy;
        var previous = Parent;
        previous?._children.RemoveSame(this);
        Parent = parent;
        parent?._children.Add(this);
        SceneObject.RefreshActiveInHierarchy();
        if (keepWorldPosition)
        {
            Position = world;
        }

        SceneObject.OnParentChanged(wasActive);
        previous?.SceneObject.Layout?.Arrange();
        parent?.SceneObject.Layout?.Arrange();
    }

    /// <summary>Index among the parent's children; later siblings draw on top in UI.</summary>
    public int SiblingIndex => Parent?._children.IndexOfSame(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent is { } parent)
        {
            parent._children.RemoveSame(this);
            parent._children.Add(this);
            parent.SceneObject.Layout?.Arrange();
        }
    }

    /// <summary>The matrix from local units to world (or, under a screen canvas, screen) units.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = LocalMatrix;
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_localMatrixStale)
            {
                _localMatrix = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _localMatrixStale = false;
            }

            return _localMatrix;
        }
    }

    /// <summary>World position; z adds up along the hierarchy.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null)
            {
                return LocalPosition;
            }

            var xy = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent.LocalToWorld);
            return new Vector3(xy, LocalPosition.Z + Parent.WorldZ);
        }

        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(Parent.LocalToWorld, out var toLocal);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), toLocal);
            LocalPosition = new Vector3(xy, value.Z - Parent.WorldZ);
        }
    }

    // The z of Position, without the matrices its x and y need.
    private float WorldZ => Parent is null ? _localPosition.Z : _localPosition.Z + Parent.WorldZ;

    public float Rotation => LocalRotation + (Parent?.Rotation ?? 0f);

    /// <summary>The product of the scales along the hierarchy.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void DetachFromParent()
    {
        var previous = Parent;
        previous?._children.RemoveSame(this);
        Parent = null;
        SceneObject.RefreshActiveInHierarchy();
        previous?.SceneObject.Layout?.Arrange();
    }
}
