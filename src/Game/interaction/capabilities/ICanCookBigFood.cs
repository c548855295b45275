using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Roasts a whole roast on the fork and cuts it.</summary>
public interface ICanCookBigFood
{
    Transform? ForkPoint { get; }

    void StartCookBigFood();

    void EndCookBigFood();

    void CutBigFood(bool isStart);
}
