using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Claims the first source of the restock list that has run empty, that no restocker is on its way to and whose
/// kind's warehouse shelf is bought; the box kind becomes the centre's. Nothing before the third tutorial is done.
/// A source whose restock zone is not shown (a dish not on the menu yet) cannot take a box now and is passed over,
/// so a porter never carries boxes to it in circles.
/// </summary>
public class Porter_FindNeedSupply : Porter_Base
{
    public const string GuideId = "Guide03";

    protected virtual bool OnlyKindInHand => false;

    protected override State OnUpdate()
    {
        var p = _porterCenter;
        var guide = GameEntry.Guide;
        if (p == null || guide == null || guide.IsDestroyed || !guide.IsGuideClear(GuideId)) return State.Failure;
        var all = p.AllCanSupply;
        for (int i = 0; i < all.Count; i++)
        {
            var source = all[i];
            if (source == null || !source.IsNeedSupply || source.IsPorterIn) continue;
            if (OnlyKindInHand && source.SupplyType != p.SupplyType) continue;
            if (ZoneOf(source.InteractiveGetSupply) is not { IsActiveAndEnabled: true }) continue;
            var shelf = GameEntry.Data.GetSupplyShelves(source.SupplyType);
            if (shelf == null || !shelf.IsUnlock) continue;
            p.TargetSupply = source;
            source.IsPorterIn = true;
            p.SupplyType = source.SupplyType;
            return State.Success;
        }
        return State.Failure;
    }
}
