namespace StreetGrill.Game.Core.Sdk;

/// <summary>Outcomes of an ad show, as the publisher layer names them (nothing reads them).</summary>
public enum AdsResult
{
    NotReady = 0,
    Play = 1,
    Click = 2,
    Close = 3,
    Reward = 4,
    Fail = 5,
    Complete = 6,
}
