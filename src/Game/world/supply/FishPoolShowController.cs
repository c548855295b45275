using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>What the fish tank shows for how many of its seafood dishes are open.</summary>
public class FishPoolShowController : Component
{
    public GameObject?[] _poolshows = Array.Empty<GameObject?>();
    public GameObject?[] _foodshows = Array.Empty<GameObject?>();
    public GameObject?[] _getFoodGroup = Array.Empty<GameObject?>();

    /// <summary>One pool look (the count's, capped at the last); the first <paramref name="count"/> foods and take groups.</summary>
    public void ShowByUnlockFoodCount(int count)
    {
        int pool = Math.Min(count, _poolshows.Length) - 1;
        for (int i = 0; i < _poolshows.Length; i++) _poolshows[i]?.SetActive(i == pool);
        for (int i = 0; i < _foodshows.Length; i++) _foodshows[i]?.SetActive(i < count);
        for (int i = 0; i < _getFoodGroup.Length; i++) _getFoodGroup[i]?.SetActive(i < count);
        // A single open dish is shown by its take group alone.
        if (count == 1 && _foodshows.Length > 0) _foodshows[0]?.SetActive(false);
    }
}
