using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.AI.Guest;

/// <summary>
/// A kind of guest group: the compositions it may take, the table or desk kind it uses and the side trips its
/// members may make while seated. One shared instance per kind; two are equal when their kinds are.
/// </summary>
public sealed class GuestType : IEquatable<GuestType>
{
    public static readonly GuestType None = new(GuestEnumType.None, EquipmentID.None, new[] { NpcGroupID.onepeople });
    public static readonly GuestType GuidGuest = new(GuestEnumType.GuidGuest, EquipmentID.点单台, new[] { NpcGroupID.guide });
    public static readonly GuestType OrderDeskGuest = new(GuestEnumType.OrderDeskGuest, EquipmentID.点单台,
        new[] { NpcGroupID.onepeople }, GuestTargetOnTable.OutToilet, GuestTargetOnTable.Drink);
    public static readonly GuestType Kebabs_TwoTableGuest = new(GuestEnumType.Kebabs_TwoTableGuest, EquipmentID.二人桌,
        new[] { NpcGroupID.onepeople }, GuestTargetOnTable.OutToilet, GuestTargetOnTable.Drink);
    public static readonly GuestType Kebabs_FourTableGuest = new(GuestEnumType.Kebabs_FourTableGuest, EquipmentID.四人桌,
        new[] { NpcGroupID.twopeople }, GuestTargetOnTable.OutToilet, GuestTargetOnTable.Drink);
    public static readonly GuestType BigFoodTableGuest = new(GuestEnumType.BigFoodTableGuest, EquipmentID.硬菜包厢,
        new[] { NpcGroupID.fourpeople }, GuestTargetOnTable.InSideToilet, GuestTargetOnTable.Stage);
    public static readonly GuestType TinfoilFoodTableGuest = new(GuestEnumType.TinfoilFoodTableGuest, EquipmentID.锡纸包厢,
        new[] { NpcGroupID.fourpeople }, GuestTargetOnTable.InSideToilet, GuestTargetOnTable.Wine);
    public static readonly GuestType SeaFood_SixTableGuest = new(GuestEnumType.SeaFood_SixTableGuest, EquipmentID.海产包厢,
        new[] { NpcGroupID.fourpeople }, GuestTargetOnTable.Fishing, GuestTargetOnTable.Lie);
    public static readonly GuestType SeaFood_TwoTableGuest = new(GuestEnumType.SeaFood_TwoTableGuest, EquipmentID.海产两人桌,
        new[] { NpcGroupID.onepeople, NpcGroupID.twopeople }, GuestTargetOnTable.Fishing, GuestTargetOnTable.Lie);
    public static readonly GuestType SeaFood_FourTableGuest = new(GuestEnumType.SeaFood_FourTableGuest, EquipmentID.海产四人桌,
        new[] { NpcGroupID.threepoeple, NpcGroupID.fourpeople }, GuestTargetOnTable.Fishing, GuestTargetOnTable.Lie);
    public static readonly GuestType SeaFood_TenTableGuest = new(GuestEnumType.SeaFood_TenTableGuest, EquipmentID.海产十人桌,
        new[] { NpcGroupID.sixpeople }, GuestTargetOnTable.Fishing, GuestTargetOnTable.Lie);

    /// <summary>The eleven kinds in enum order.</summary>
    public static readonly IReadOnlyList<GuestType> All = new[]
    {
        None, GuidGuest, OrderDeskGuest, Kebabs_TwoTableGuest, Kebabs_FourTableGuest, BigFoodTableGuest,
        TinfoilFoodTableGuest, SeaFood_SixTableGuest, SeaFood_TwoTableGuest, SeaFood_FourTableGuest, SeaFood_TenTableGuest,
    };

    public readonly GuestEnumType ID;

    /// <summary>The compositions the kind may take; one is drawn per group.</summary>
    public readonly IReadOnlyList<NpcGroupID> canSpawns;

    /// <summary>The table or desk kind the group uses.</summary>
    public readonly EquipmentID orderEquipment;

    /// <summary>
    /// The side trips a member may take: the first is taken below a node's threshold, the second otherwise. Empty for
    /// the kinds without trips, so a member of those has nothing to choose.
    /// </summary>
    public readonly IReadOnlyList<GuestTargetOnTable> guestTargetOnTables;

    private GuestType(GuestEnumType id, EquipmentID orderEquipment, NpcGroupID[] canSpawns, params GuestTargetOnTable[] trips)
    {
        ID = id;
        this.orderEquipment = orderEquipment;
        this.canSpawns = canSpawns;
        guestTargetOnTables = trips;
    }

    /// <summary>The shared instance of a kind; a value outside the eleven is out of range.</summary>
    public static GuestType Of(GuestEnumType id)
    {
        int i = (int)id;
        if (i < 0 || i >= All.Count) throw new ArgumentOutOfRangeException(nameof(id), id, "No guest kind.");
        return All[i];
    }

    public bool Equals(GuestType? other) => other is not null && other.ID == ID;

    public override bool Equals(object? obj) => obj is GuestType t && Equals(t);

    public override int GetHashCode() => (int)ID;

    public static bool operator ==(GuestType? a, GuestType? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(GuestType? a, GuestType? b) => !(a == b);

    public override string ToString() => ID.ToString();
}
