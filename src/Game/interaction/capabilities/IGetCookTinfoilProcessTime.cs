namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Seconds a pot takes this actor; also sets the pot clip's speed.</summary>
public interface IGetCookTinfoilProcessTime
{
    float GetProcessTime(float baseTime);
}
