namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Seconds grilling skewers takes this actor; also sets the grilling clip's speed.</summary>
public interface IGetCookKebabsProcessTime
{
    float GetProcessTime(float baseTime, bool isBoth);
}
