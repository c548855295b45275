using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Money;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Money;

/// <summary>
/// A booted game (optionally over a given save folder) with the game's templates, the cook at the origin and a
/// pile of one column east of it, in the cook's way when it walks right. Frames are 1/60 s.
/// </summary>
internal sealed class MoneyScene : IDisposable
{
    public const string PileId = "pile-east";
    public static readonly Vector3 PileAt = new(1.5f, 0f, 0f);

    public MoneyScene(string? dataDir = null)
    {
        Launch = new LaunchFixture(dataDir: dataDir);
        WorldTemplates.Register(World);
        InteractionTemplates.Register(World);
        Launch.Step(2);
        Player = GameEntry.SceneLoader.Player!.GetComponent<InteractivePlayer>()!;
        Player.Transform.Position = new Vector3(0f, 0.5f, 0f);
    }

    public LaunchFixture Launch { get; }

    public World World => Launch.World;

    public InteractivePlayer Player { get; }

    /// <summary>A pile of the kind with a single column <paramref name="height"/> coins high.</summary>
    public MoneySpawner Pile(MoneySpawner.RewardType kind = MoneySpawner.RewardType.Money, int height = 3, Vector3? at = null)
    {
        var go = new GameObject(World, "pile");
        go.Transform.Position = at ?? PileAt;
        go.AddComponent<PersistentId>().Guid = PileId;
        var pile = go.AddComponent<MoneySpawner>();
        pile._layoutCount = (1, height, 1);
        pile._rewardType = kind;
        pile.EnsureBuilt();
        return pile;
    }

    public static InteractiveGetMoney Column(MoneySpawner pile) => Assert.IsType<InteractiveGetMoney>(pile.Columns[0]);

    public void Step(int frames = 1) => Launch.Step(frames);

    /// <summary>Holds the walk-right key until the condition holds, then lets go; false if it never held.</summary>
    public bool WalkRightUntil(Func<bool> condition, int limit = 600)
    {
        Launch.Input.SetKey(Engine.Input.Key.D, true);
        try
        {
            for (int i = 0; i < limit; i++)
            {
                Step();
                if (condition()) return true;
            }
            return false;
        }
        finally { Launch.Input.SetKey(Engine.Input.Key.D, false); }
    }

    public static double SavedPile => GameEntry.UserData.GetDouble(PileId + MoneySpawner.SAVEMONEY_KEY, -1d);

    /// <summary>Pools sound and the cook free to walk.</summary>
    public void AssertSettled()
    {
        PoolCheck.AssertSound(World, GameEntry.Pool);
        var input = GameEntry.Input;
        foreach (var h in input.Holders) Assert.Fail("the input is still held by " + InputManager.HolderName(h));
        Assert.True(input.IsEnableInput);
    }

    public void Dispose() => Launch.Dispose();
}
