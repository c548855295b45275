using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>
/// The placement rules every carried or laid-out object follows: a line centred on an anchor, a line from an
/// anchor, two hands, a grid. The position functions are plain maths; the list forms re-parent and place.
/// </summary>
public static class ModelLayoutHelper
{
    /// <summary>
    /// Offset of item <paramref name="index"/> of <paramref name="count"/> in a centred line, in intervals: the
    /// first sits at +(n - 1) / 2, the last at -(n - 1) / 2.
    /// </summary>
    public static float CentredStep(int index, int count) => LayoutMath.Middle(count) - index;

    /// <summary>
    /// Position <paramref name="index"/> of <paramref name="count"/> running from the negative side to the positive
    /// one (-1, 0, 1 for three; -1.5 to 1.5 for four).
    /// </summary>
    public static Vector3 MiddlePosition(int index, int count, Vector3 interval)
    {
        int a = index - count / 2;
        return count % 2 == 1 ? interval * a : interval * (a + 0.5f);
    }

    public static void MiddleLayoutGroup(int count, Vector3 interval, Action<int, Vector3> onPosition)
    {
        ArgumentNullException.ThrowIfNull(onPosition);
        for (int i = 0; i < count; i++) onPosition(i, MiddlePosition(i, count, interval));
    }

    /// <summary>Item i re-parented to the point with a zero local pose, then at interval x i.</summary>
    public static void LineLayoutGroup<T>(IReadOnlyList<T> items, Transform? layoutPoint, Vector3 interval) where T : Component
    {
        ArgumentNullException.ThrowIfNull(items);
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i].Transform;
            t.SetParentsWithReset(layoutPoint);
            t.LocalPosition = interval * i;
        }
    }

    public static void LineLayoutGroup(IReadOnlyList<Transform> items, Transform? layoutPoint, Vector3 interval)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (int i = 0; i < items.Count; i++)
        {
            items[i].SetParentsWithReset(layoutPoint);
            items[i].LocalPosition = interval * i;
        }
    }

    /// <summary>
    /// Grid positions with z fastest, then x, then y, each (interval x cell - offset); stops after
    /// <paramref name="count"/> positions.
    /// </summary>
    public static void GridLayoutGroup(int count, Vector3 layoutCount, Vector3 interval, Vector3 offset, Action<int, Vector3> onPosition)
    {
        ArgumentNullException.ThrowIfNull(onPosition);
        int index = 0;
        for (int y = 0; y < layoutCount.Y; y++)
            for (int x = 0; x < layoutCount.X; x++)
                for (int z = 0; z < layoutCount.Z; z++)
                {
                    if (index >= count) return;
                    onPosition(index, new Vector3(interval.X * x - offset.X, interval.Y * y - offset.Y, interval.Z * z - offset.Z));
                    index++;
                }
    }

    /// <summary>Target i re-parented to <paramref name="parent"/> (keeping no world pose) at grid position i.</summary>
    public static void GridLayoutGroup(IReadOnlyList<Transform> targets, Transform? parent, Vector3 layoutCount, Vector3 interval, Vector3 offset, Action<Vector3>? onPosition = null)
    {
        ArgumentNullException.ThrowIfNull(targets);
        GridLayoutGroup(targets.Count, layoutCount, interval, offset, (i, position) =>
        {
            targets[i].SetParent(parent, false);
            targets[i].LocalPosition = position;
            onPosition?.Invoke(position);
        });
    }

    /// <summary>Foods [first, first + count) in a centred line on the anchor, raw-centred.</summary>
    internal static void CentredFoodLine(List<FoodMonoBase> foods, int first, int count, Transform? anchor, Vector3 interval)
    {
        for (int i = 0; i < count; i++)
        {
            var food = foods[first + i];
            food.Transform.SetParentsWithReset(anchor);
            food.Transform.LocalPosition = interval * CentredStep(i, count);
            food.SetFoodCenter(true);
        }
    }

    /// <summary>
    /// Two hands: the first count / 2 foods on <paramref name="first"/>, the rest on <paramref name="second"/>, each
    /// part fanned about its own middle in position and angle, cooked-centred. One food lands alone on the second.
    /// </summary>
    internal static void TwoHandFoods(List<FoodMonoBase> foods, Transform? first, Transform? second, Vector3 interval, Vector3 rotation)
    {
        int half = foods.Count / 2;
        FanHand(foods, 0, half, first, interval, rotation);
        FanHand(foods, half, foods.Count - half, second, interval, rotation);
    }

    private static void FanHand(List<FoodMonoBase> foods, int first, int count, Transform? hand, Vector3 interval, Vector3 rotation)
    {
        for (int i = 0; i < count; i++)
        {
            var food = foods[first + i];
            float step = CentredStep(i, count);
            food.Transform.SetParentsWithReset(hand);
            food.Transform.LocalPosition = interval * step;
            food.Transform.LocalEulerAngles = rotation * step;
            food.SetFoodCenter(false);
        }
    }
}
