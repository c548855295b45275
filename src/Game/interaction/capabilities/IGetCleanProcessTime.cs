/*
 * Turns a base time into this actor's cleaning time; InteractiveCleanBase uses the base time
 * unchanged for actors without it.
 */
namespace StreetGrill.Game.Interaction.Capabilities;

public interface IGetCleanProcessTime
{
    float GetCleanProcessTime(float baseTime);
}
