using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Anchors;

namespace StreetGrill.Game.Interaction.Rewards;

/// <summary>The zone of an in-scene rewarded-ad pickup: the player walking in opens the offer and the pickup goes.</summary>
public sealed class InteractiveGetADReward : InteractiveItemBase
{
    private GetADReward? _getADReward;

    protected override void Awake()
    {
        base.Awake();
        _getADReward = GameObject.GetComponentInParent<GetADReward>();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        // The offer is the player's: a guest or a worker walking over it must not take it away.
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            base.DoInteractiveEnter(interactiveMan);
            return;
        }
        if (_getADReward == null) return;
        _getADReward.GetReward();
        _getADReward.Close();
    }
}
