using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Slots;

namespace StreetGrill.Game.Tests.Restaurant.Slots;

/// <summary>Small scenes of slots, and guests as bare objects.</summary>
internal static class SlotFixture
{
    public static World NewWorld(int seed = 5)
    {
        var world = new World(seed);
        world.MakeCurrent();
        return world;
    }

    /// <summary>Slots in a row along x; "x" in <paramref name="pattern"/> marks one taken by a guest, "." a free one.</summary>
    public static List<TargetPos> Row(World world, string pattern)
    {
        var slots = new List<TargetPos>();
        for (int i = 0; i < pattern.Length; i++)
        {
            var slot = TargetPos.Create(world, null, new Vector3(i, 0, 0), Quaternion.Identity);
            if (pattern[i] == 'x') slot.SetSceneObject(Guest(world, "guest" + i));
            slots.Add(slot);
        }
        return slots;
    }

    public static GameObject Guest(World world, string name = "guest") => new(world, name);

    /// <summary>A component added to an inactive object, set up, then woken by showing the object.</summary>
    public static T Build<T>(World world, string name, Action<T> setUp) where T : Component, new()
    {
        var go = new GameObject(world, name);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        setUp(c);
        go.SetActive(true);
        return c;
    }

    /// <summary>The slot indices, in list order, of the occupants; -1 for none.</summary>
    public static int IndexOf(IReadOnlyList<TargetPos> slots, TargetPos? slot) =>
        slot == null ? -1 : slots.ToList().IndexOf(slot);
}
