namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>A pay-to-unlock zone on an object's "UnlockZone" child, set up once its owner has loaded.</summary>
public interface IUnlockComponent
{
    void InitUnlockComponent();
}
