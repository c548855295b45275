/*
 * Plays the hire sound and particles on a pooled object, which PlayEft also schedules to return to
 * its pool three seconds later.
 */
using StreetGrill.Engine.Particles;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Restaurant.Effects;

/// <summary>The hire effect at a newly hired worker.</summary>
public class BuyStaffEffect : PoolObj
{
    public const string PoolNameOf = "tx_pr_staff_buy";

    public ParticleSystem? Effect;

    public void PlayEft()
    {
        GameEntry.Audio?.PlaySound("yx_fwy");
        Effect?.Play();
        SetAutoRecycle(3f);
    }
}
