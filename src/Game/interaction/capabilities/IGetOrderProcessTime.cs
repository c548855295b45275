/*
 * Turns a base time into this actor's order-taking time; IGetCookTinfoilProcessTime has the same
 * signature, so one public method would serve both.
 */
namespace StreetGrill.Game.Interaction.Capabilities;

public interface IGetOrderProcessTime
{
    float GetProcessTime(float baseTime);
}
