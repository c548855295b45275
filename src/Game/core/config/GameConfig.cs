namespace StreetGrill.Game.Core.Config;

/// <summary>Prices and lists shipped as data; members a file leaves out keep these defaults.</summary>
public sealed class GameConfig
{
    /// <summary>The first menu, as FoodID value names; used only on a first start.</summary>
    public List<string> DefaultFoods = new();

    public int JuicePrice = 30;
    public int BeerPrice = 500;
    public int CocktailPrice = 500;
    public float OutToiletPrice = 50f;
    public float InToiletPrice = 120f;
    public float GoFishPrice = 100f;
    public float GoRestPrice = 100f;

    // The BBQ customer's reaction emoji, by reaction.
    public List<string> HappyEmoji = new();
    public List<string> NormalEmoji = new();
    public List<string> AngryEmoji = new();
    public List<string> SpicyEmoji = new();
    public List<string> VomitEmoji = new();
}
