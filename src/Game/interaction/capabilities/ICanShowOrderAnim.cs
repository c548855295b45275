namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Writes an order on a pad while taking it.</summary>
public interface ICanShowOrderAnim
{
    void OrderAnima(bool isStart);
}
