using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>A row of objects placed in world space from the group's position, one <see cref="_interval"/> apart.</summary>
public sealed class LineLayoutGroup : Component
{
    public LineLayoutType _type = LineLayoutType.MiddleCenter;

    /// <summary>World step between neighbouring children.</summary>
    public Vector3 _interval = new(0.3f, 0f, 0f);

    /// <summary>The children in order.</summary>
    public List<Transform> _children = new();

    public bool IsEmpty => _children.Count == 0;

    public void AddChild(Transform child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParentsWithReset(Transform);
        _children.Add(child);
        UpdateChildPos();
    }

    /// <summary>Takes the child out of the row; it keeps its parent.</summary>
    public void RemoveChild(Transform child)
    {
        _children.Remove(child);
        UpdateChildPos();
    }

    /// <summary>Empties the row only; nothing moves.</summary>
    public void RemoveAllChild() => _children.Clear();

    public void UpdateChildPos()
    {
        var p = Transform.Position;
        int n = _children.Count;
        switch (_type)
        {
            case LineLayoutType.MiddleCenter:
                float middle = LayoutMath.Middle(n);
                for (int i = 0; i < n; i++) _children[i].Position = p - _interval * middle + _interval * i;
                break;
            case LineLayoutType.Left:
                for (int i = 0; i < n; i++) _children[i].Position = p + _interval * i;
                break;
            case LineLayoutType.Right:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_type), _type, "Unknown line layout.");
        }
    }
}
