namespace StreetGrill.Game.Core.Launch;

/// <summary>The play mode: the restaurant or the big-world delivery ride, both in the same scene.</summary>
public enum SceneType
{
    Main = 0,
    BigWorld = 1,
}
