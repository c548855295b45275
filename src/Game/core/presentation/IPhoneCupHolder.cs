namespace StreetGrill.Game.Core.Presentation;

/// <summary>A guest body whose idle animations show a phone or a cup in hand; found above the animator.</summary>
public interface IPhoneCupHolder
{
    void SetPhoneInHand(bool show);

    void SetCupInHand(bool show);
}
