/*
 * Wraps InteractionFixture and adds guests to it: the constructor registers their templates, Guest
 * takes one from its pool, and Recycle gives it back. Guests taken are listed in a holder object
 * that also serves as their parent, and Guest and Recycle must keep that list in step with the
 * pool. The static helpers read a guest's animator by name, for tests that import them.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.Tests.Interaction.Guest;

/// <summary>A booted game with the foods' and the guests' templates from the real tables; guests come from their pools.</summary>
internal sealed class GuestFixture : IDisposable
{
    public const string Man = "npc_man01";

    public GuestFixture()
    {
        Interaction = new InteractionFixture();
        // Needs the world that InteractionFixture has just created, so the order of these two
        // lines matters.
        GuestTemplates.Register(Interaction.World);
    }

    public InteractionFixture Interaction { get; }

    /// <summary>Holds the guests taken, as their group will.</summary>
    public GuestHolder Holder { get; private set; } = null!;

    public InteractiveGuest Guest(string prefabName = Man)
    {
        // The holder is made with the first guest and reused after that; until then Holder is
        // null, so Recycle works only after Guest has been called.
        Holder ??= new GameObject(Interaction.World, "Group").AddComponent<GuestHolder>();
        var guest = GameEntry.Pool.CreateObj<InteractiveGuest>(prefabName, Holder.Transform)!;
        Holder.Members.Add(guest.GetComponent<PoolObj>()!);
        // One frame runs before the guest is handed out, so a test gets it after its first update.
        Interaction.Game.Step();
        return guest;
    }

    /// <summary>Back to the pool and reset, the way a group gives a member back.</summary>
    public void Recycle(InteractiveGuest guest)
    {
        var member = guest.GetComponent<PoolObj>()!;
        GameEntry.Pool.Recycle(member.PoolName, guest.GameObject);
        Holder.Members.Remove(member);
        // The reset comes last, when the guest is already back in its pool, so ResetGuest has to
        // work on a recycled guest.
        guest.ResetGuest();
    }

    internal sealed class GuestHolder : Component, IPoolHolder
    {
        public readonly List<PoolObj> Members = new();

        public int HeldCount => Members.Count;

        public PoolObj HeldAt(int index) => Members[index];
    }

    public FoodMonoBase Food(FoodID id) => Interaction.Food(id);

    public static OrderData Order(FoodID id) => new(id, 1);

    public void Step(float seconds) => Interaction.Step(seconds);

    public static float Layer(InteractiveGuest guest, string layer) => guest.Animator!.GetLayerWeight(guest.Animator.GetLayerIndex(layer));

    public static bool Bool(InteractiveGuest guest, string name) => guest.Animator!.GetBool(name);

    public static int EatType(InteractiveGuest guest) => guest.Animator!.GetInteger("EatType");

    /// <summary>
    /// Layer 0 is the base layer; poses on the other layers do not show up in this name.
    /// </summary>
    public static string BaseState(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).Name;

    public void Dispose() => Interaction.Dispose();
}
