namespace StreetGrill.Game.Core.Util;

/// <summary>What a reward fly-in carries, and so its icon, destination, sound and refresh event.</summary>
public enum RewardAnimType
{
    Money = 0,
    Gold = 1,
    Exp = 2,
    Coin = 3,
    ALotCoin = 4,
    Good = 5,
    TakeGold = 6,
}
