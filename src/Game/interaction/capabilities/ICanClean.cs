/*
 * Switches an actor's cleaning pose: InteractiveCleanBase passes true as a cleaning starts and
 * false as it stops.
 */
namespace StreetGrill.Game.Interaction.Capabilities;

public interface ICanClean
{
    void SetCleanAnima(bool isClean);
}
