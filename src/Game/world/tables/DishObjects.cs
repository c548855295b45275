using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>What the dish strategies share: finding their objects in the table's look, and popping dishes in and out.</summary>
internal static class DishObjects
{
    public const float PopTime = 0.25f;
    public const string DishGroup = "objDishs";
    public const string DishCenter = "objDishCenter";

    /// <summary>The children of the look's "objDishs" anchor, in order; empty when the look has none.</summary>
    public static GameObject[] DishesOf(Transform table)
    {
        var group = table.FindDeep(DishGroup);
        if (group == null) return Array.Empty<GameObject>();
        var dishes = new GameObject[group.ChildCount];
        for (int i = 0; i < dishes.Length; i++) dishes[i] = group.GetChild(i).GameObject;
        return dishes;
    }

    public static GameObject? CenterOf(Transform table) => table.FindDeep(DishCenter)?.GameObject;

    /// <summary>Grows the dish from nothing to full size with a small overshoot.</summary>
    public static void PopIn(GameObject dish)
    {
        dish.SetActive(true);
        dish.Transform.DoKill();
        dish.Transform.LocalScale = Vector3.Zero;
        dish.Transform.DoScale(1f, PopTime).SetEase(Ease.OutBack);
    }

    /// <summary>Gone at once: a shrink still running would be overtaken by the next group's pop.</summary>
    public static void Hide(GameObject dish)
    {
        dish.Transform.DoKill();
        dish.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Names a table with fewer dish objects than orders, once per showing; the orders beyond get no dish.</summary>
    public static void ReportShort(Component strategy, int have, int need)
    {
        if (have >= need) return;
        Log.Error("<color=red>" + strategy.GameObject.Name + "</color> has " + have + " dish objects for " + need + " orders; the rest are not shown.");
    }
}
