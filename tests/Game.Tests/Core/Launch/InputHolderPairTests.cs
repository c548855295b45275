/*
 * Drives the input holds through a table of named take and give actions, each run against a
 * freshly started game. Pairs turns the table into ordered pairs of names, and the first theory
 * looks the entries up again, takes both holds and gives them back one at a time, checking the
 * holders after each step. The second theory runs each entry alone. The actions reach the game
 * through the global GameEntry services, so a Playing has to be alive while they run.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Tests.Core.Panels;
using StreetGrill.Game.Tests.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Launch;

/// <summary>
/// Each holder of the player's input, driven the way the game drives it, against each other one: whichever gives
/// its hold back first, the player stays frozen until the other gives its own back.
/// </summary>
public class InputHolderPairTests
{
    private sealed class Holder
    {
        public Holder(string name, Action<Playing> take, Action<Playing> give)
        {
            Name = name;
            Take = take;
            Give = give;
        }

        /// <summary>
        /// Serves as the key in the theory data, so it must be unique in the table: Named returns
        /// the first match.
        /// </summary>
        public string Name { get; }

        public Action<Playing> Take { get; }

        public Action<Playing> Give { get; }
    }

    /// <summary>Play started after the loading bar, the fade idle, no tutorial running, a camera rig ready.</summary>
    private sealed class Playing : IDisposable
    {
        public readonly StartupFixture F = new();
        public readonly GameObject Zone;
        public readonly GameObject FocusTarget;

        public Playing()
        {
            GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
            F.Step();
            // Lets 4.15 seconds of play pass, so that no startup hold is left when a test takes
            // its own. The second term equals the wait the fade entry needs after UIFadeOut.
            F.Seconds(3.1f + 1.05f);
            Zone = new GameObject(F.Game.World, "UnlockZone");
            FocusTarget = new GameObject(F.Game.World, "FarRoom");
            FocusTarget.Transform.Position = new Vector3(30f, 0f, 30f);
        }

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Shared by all cases, so the entries keep no state and whatever belongs to one run lives in
    /// the Playing they are given. The position in the table decides which of two holds is taken
    /// first.
    /// </summary>
    private static readonly Holder[] Holders =
    {
        new("panel", p => GameEntry.UI.OpenUI<UIRecord>(PanelLevel.PopUI), p => GameEntry.UI.CloseUI<UIRecord>()),
        new("flight",
            p =>
            {
                // The flight begins from an event, and a frame is stepped before the test looks
                // for the hold.
                GameEntry.Event.Send(EventID.MoveCamera, new CameraFocusEvent(p.FocusTarget, null, CameraFocusPriority.Room));
                p.F.Step();
            },
            p =>
            {
                // The flight gives its hold back by ending, so frames are stepped until then, at
                // most 60 * 6 = 360. The assert turns a flight that never ends into a failure at
                // this point.
                for (int i = 0; i < 60 * 6 && CameraMoveControl.IsCameraFocus; i++) p.F.Step();
                Assert.False(CameraMoveControl.IsCameraFocus);
            }),
        new("fade",
            p =>
            {
                GameEntry.Event.Send(EventID.UIFadeIn);
                p.F.Step();
            },
            p =>
            {
                GameEntry.Event.Send(EventID.UIFadeOut);
                // The hold is expected back only once the fade has had time to finish, not
                // directly after the event.
                p.F.Seconds(1.05f);
            }),
        new("tutorial",
            p =>
            {
                // Registered before the guide starts, so that an empty object is available under
                // this template name.
                p.F.Game.World.Templates.Register("Guide01_TreeRunner", w => new GameObject(w, "Guide01_TreeRunner"));
                GameEntry.Guide.DoGameStartGuide();
            },
            p => GameEntry.Guide.GuideClear("Guide01")),
        new("zone", p => GameEntry.Input.Hold(p.Zone), p => GameEntry.Input.Release(p.Zone)),
        new("shared switch", p => GameEntry.Input.DisableInput(), p => GameEntry.Input.EnableInput()),
    };

    public static TheoryData<string, string> Pairs()
    {
        var data = new TheoryData<string, string>();
        for (int a = 0; a < Holders.Length; a++)
        {
            for (int b = 0; b < Holders.Length; b++)
            {
                // Skips an entry paired with itself. Six entries give 6 * 6 - 6 = 30 cases, with
                // both zone/fade and fade/zone among them.
                if (a != b) data.Add(Holders[a].Name, Holders[b].Name);
            }
        }
        return data;
    }

    private static Holder Named(string name) => Array.Find(Holders, h => h.Name == name)!;

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Input_comes_back_only_when_the_second_of_two_holders_gives_its_hold_back(string first, string second)
    {
        var a = Named(first);
        var b = Named(second);
        using var p = new Playing();
        Assert.True(GameEntry.Input.IsEnableInput);

        // Taken in the fixed order of the table, given back first-named first: both orders of giving back are run.
        var (early, late) = Array.IndexOf(Holders, a) < Array.IndexOf(Holders, b) ? (a, b) : (b, a);
        // For the case zone/panel, panel is taken first because it stands earlier in the table,
        // while zone is given back first.
        early.Take(p);
        late.Take(p);
        Assert.False(GameEntry.Input.IsEnableInput);
        // Exactly two, so an entry that took a second hold of its own would show up here.
        Assert.Equal(2, GameEntry.Input.Holders.Count);

        a.Give(p);
        Assert.False(GameEntry.Input.IsEnableInput);
        Assert.Single(GameEntry.Input.Holders);

        b.Give(p);
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.Empty(GameEntry.Input.Holders);
    }

    /// <summary>
    /// A new table entry joins the pair test by itself, but needs its own line of inline data here.
    /// </summary>
    [Theory]
    [InlineData("panel")]
    [InlineData("flight")]
    [InlineData("fade")]
    [InlineData("tutorial")]
    [InlineData("zone")]
    [InlineData("shared switch")]
    public void Each_holder_alone_freezes_the_player_and_frees_it_again(string name)
    {
        var h = Named(name);
        using var p = new Playing();
        h.Take(p);
        Assert.False(GameEntry.Input.IsEnableInput);
        h.Give(p);
        Assert.True(GameEntry.Input.IsEnableInput);
    }
}
