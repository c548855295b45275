namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Seconds a roast or seafood cut takes this actor; <c>baseTime</c> is the station's nominal time.</summary>
public interface IGetCookProcessTime
{
    float GetCookProcessTime(float baseTime);
}
