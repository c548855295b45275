namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Cooks in pots (foil dishes and seafood).</summary>
public interface ICanCookTinfoilFood
{
    void CookTinfoilFood(bool isStart);
}
