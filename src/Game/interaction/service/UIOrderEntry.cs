using System.Globalization;
using System.Numerics;
using Color = Raylib_cs.Color;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// One dish on a table's order board: a small model of the cooked dish (child 0) and the count still owed
/// (child 1: one pip per portion, the number kept as text for the log and tests).
/// </summary>
public sealed class UIOrderEntry : Component
{
    public const int MaxPips = 4;

    public Transform? _icon;
    public Transform? _count;

    /// <summary>The count as shown.</summary>
    public string txt = "";

    private readonly Dictionary<FoodID, GameObject> _looks = new();

    public FoodID? ShownFood { get; private set; }

    /// <summary>A new entry under the board, with its icon holder and its pips.</summary>
    public static UIOrderEntry Create(Transform board)
    {
        var world = board.GameObject.World;
        var go = new GameObject(world, "Order", board);
        var icon = new GameObject(world, "Icon", go.Transform).Transform;
        icon.LocalScale = new Vector3(0.9f);
        var count = new GameObject(world, "Count", go.Transform).Transform;
        count.LocalPosition = new Vector3(0f, -0.12f, -0.02f);
        for (int i = 0; i < MaxPips; i++)
        {
            var pip = new GameObject(world, "Pip" + i, count);
            pip.Transform.LocalPosition = new Vector3(-0.09f + 0.06f * i, 0f, 0f);
            Shapes.Ball(pip, new Color(250, 150, 40, 255), new Vector3(0.045f), Vector3.Zero);
        }
        var entry = go.AddComponent<UIOrderEntry>();
        entry._icon = icon;
        entry._count = count;
        return entry;
    }

    public void Show(FoodID food, int count)
    {
        ShowIcon(food);
        txt = count.ToString(CultureInfo.InvariantCulture);
        if (_count == null) return;
        for (int i = 0; i < _count.ChildCount; i++) _count.GetChild(i).GameObject.SetActive(i < count);
    }

    private void ShowIcon(FoodID food)
    {
        if (_icon == null) return;
        foreach (var (_, look) in _looks) look.SetActive(false);
        if (!_looks.TryGetValue(food, out var shown))
        {
            shown = new GameObject(World, "Icon_" + food, _icon);
            FoodLooks.Build(shown, food);
            ShowCooked(shown.Transform);
            _looks[food] = shown;
        }
        shown.SetActive(true);
        ShownFood = food;
    }

    private static void ShowCooked(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Name == FoodLooks.Raw) child.SetActive(false);
            else if (child.Name == FoodLooks.Cooked) child.SetActive(true);
            else ShowCooked(child.Transform);
        }
    }
}
