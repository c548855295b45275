using System.Numerics;

namespace StreetGrill.Game.Progression.Tasks;

/// <summary>An in-scene rewarded-ad pickup as the pickup service places it; pickups register with the service.</summary>
public interface IADRewardPickup
{
    /// <summary>Where it stands.</summary>
    Vector3 Position { get; }

    /// <summary>Whether it may be used now (its room's pickup group is unlocked).</summary>
    bool IsAvailable { get; }

    bool IsShow { get; }

    /// <summary>Model and zone off.</summary>
    void Close();

    /// <summary>Shown with the model of that reward kind, offering that amount.</summary>
    void SetReward(int type, int amount);
}
