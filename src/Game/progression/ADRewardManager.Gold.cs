using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Progression;

// Whether gold is the pickup to offer.
public sealed partial class ADRewardManager
{
    /// <summary>
    /// Gold is wanted while the player can afford no purchase in view and one of them is paid in gold. Each zone's
    /// price is weighed against its own currency: gold prices against the gold, money prices against the money.
    /// </summary>
    public bool IsNeedGenerateGoldADReward() =>
        IsGoldWanted(_buidings, GameEntry.Data.Gold, GameEntry.Data.Money);

    /// <summary>The rule of <see cref="IsNeedGenerateGoldADReward"/> over given zones and purses.</summary>
    public static bool IsGoldWanted(IReadOnlyList<IPriceZone> zones, int gold, double money)
    {
        ArgumentNullException.ThrowIfNull(zones);
        bool anyGoldZone = false;
        for (int i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (!zone.IsActiveAndEnabled) continue;
            double price = zone.GetCurPrice();
            if (price <= 0) continue;
            bool affordable = zone.IsGoldZone ? gold >= price : money >= price;
            if (affordable) return false;
            anyGoldZone |= zone.IsGoldZone;
        }
        return anyGoldZone;
    }
}
