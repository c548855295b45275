using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>A deep child search by name.</summary>
public static class TransformHelper
{
    /// <summary>A direct child of that name if any, else the same search in each child in order, depth first; null when none.</summary>
    public static Transform? FindInAllChilds(this Transform transform, string name)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var c = transform.GetChild(i);
            if (c.GameObject.Name == name) return c;
        }
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var hit = transform.GetChild(i).FindInAllChilds(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The <typeparamref name="T"/> of the child found by name; logs "NotFind" + name when no child matches.</summary>
    public static T? FindInAllChilds<T>(this Transform transform, string name) where T : class
    {
        var hit = transform.FindInAllChilds(name);
        if (hit != null) return hit.GameObject.GetComponent<T>();
        Log.Info("NotFind" + name);
        return null;
    }
}
