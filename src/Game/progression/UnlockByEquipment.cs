using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Met when at least <see cref="Count"/> stations of kind <see cref="ID"/> are bought and active in the scene.</summary>
public sealed class UnlockByEquipment : UnlockBase
{
    public EquipmentID ID = EquipmentID.None;

    public int Count;

    public override bool CanUnlock()
    {
        if (GameEntry.Data is not { } data) return false;
        var all = data.GetEquipments(ID);
        // A kind the scene does not hold is a content fault (the look-up logs it): never met, even when asking none.
        if (all.Count == 0) return false;
        int bought = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var piece = all[i];
            if (piece != null && !piece.IsDestroyed && piece.GameObject.ActiveInHierarchy && piece.IsUnlock) bought++;
        }
        return bought >= Count;
    }
}
