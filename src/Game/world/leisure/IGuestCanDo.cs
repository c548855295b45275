using System.Numerics;
using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>
/// Equipment a guest walks to and uses: a drink machine, a toilet, the stage, the bar, a fishing spot, a sea chair,
/// and the order desk a queueing guest stands at. The guest tree reserves it with <see cref="IsGuestIn"/>, walks the
/// guest to <see cref="DoPos"/> and calls <see cref="GuestDo"/>; the equipment sets the body's
/// <see cref="InteractiveGuest.IsGuestDoClear"/> when the use is over.
/// </summary>
public interface IGuestCanDo
{
    /// <summary>Whether a guest may use it now (stock left, a show playing).</summary>
    bool IsGuestCanDO();

    void GuestDo(InteractiveGuest guest);

    Vector3 DoPos { get; }

    Vector3 DoDirection { get; }

    /// <summary>A guest holds it (on its way or using it).</summary>
    bool IsGuestIn { get; set; }

    /// <summary>Bought; locked equipment is never offered to a guest.</summary>
    bool IsUnlock { get; }

    /// <summary>In the scene and switched on.</summary>
    bool IsActiveAndEnabled { get; }
}
