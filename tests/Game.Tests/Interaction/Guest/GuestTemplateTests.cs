/*
 * Covers how a guest's prefab name and sex lead to a pooled body and to its looks. The first test
 * starts the launcher by hand over a temporary directory, so it also has to stop the launcher and
 * delete that directory itself, while tests that need data or a world afterwards hold a disposable
 * TestGame. GameEntry is reached statically, so its data and pool are read only between a start
 * and the matching stop.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Guest;

public sealed class GuestTemplateTests
{
    [Fact]
    public void The_launch_registers_a_pooled_guest_template_for_every_character_record()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            var world = new World(7);
            GameLauncher.Start(world, new GameBootOptions(dir) { ContentDirectory = TestGame.ShippedContent });
            var npcs = GameEntry.Data.NpcDatas;
            Assert.NotEmpty(npcs);
            // A record without a prefab name counts as missing too, which is what makes the later
            // uses of PrefabName with "!" valid. The IDs are collected so one failure names them
            // all.
            var missing = npcs.Where(n => string.IsNullOrEmpty(n.PrefabName) || !world.Templates.Has(n.PrefabName)).Select(n => n.ID).ToList();
            Assert.True(missing.Count == 0, "no guest template for " + string.Join(", ", missing));

            // The bodies are held until the loop ends, so no later record can be served by one
            // that an earlier record gave back.
            var taken = new List<InteractiveGuest>();
            foreach (var npc in npcs)
            {
                var guest = GameEntry.Pool.CreateObj<InteractiveGuest>(npc.PrefabName!);
                Assert.True(guest != null, npc.PrefabName + " gives no guest body");
                Assert.NotNull(guest!.Animator);
                Assert.NotNull(guest.CookedFoodHandInventory);
                taken.Add(guest);
            }
            world.Step(1f / 60f);
            // Each body goes back under the pool name it carries itself, after one frame has run
            // with all of them out.
            foreach (var guest in taken) GameEntry.Pool.Recycle(guest.GetComponent<StreetGrill.Game.Core.Pool.PoolObj>()!.PoolName, guest.GameObject);
            PoolCheck.AssertSound(world, GameEntry.Pool);
        }
        finally
        {
            GameLauncher.Stop();
            TestGame.DeleteDir(dir);
        }
    }

    // The shipped characters by figure: the children are the kid and girl records, a record without a sex is neutral.
    [Theory]
    [InlineData("npc_man01", Sex.Male, GuestFigure.Man)]
    [InlineData("npc_woman03", Sex.Female, GuestFigure.Woman)]
    [InlineData("npc_kid01", Sex.Male, GuestFigure.Boy)]
    [InlineData("npc_girl01", Sex.Female, GuestFigure.Girl)]
    [InlineData("npc_familykid03", Sex.Male, GuestFigure.Boy)]
    [InlineData("npc_neutral01", Sex.None, GuestFigure.Neutral)]
    [InlineData("npc_familymother02", Sex.Female, GuestFigure.Woman)]
    public void A_record_gives_its_figure(string prefab, Sex sex, GuestFigure figure) => Assert.Equal(figure, GuestLook.FigureOf(prefab, sex));

    [Fact]
    public void The_shipped_guests_vary_in_shirt_and_hair_and_each_name_always_gives_the_same_person()
    {
        using var game = new TestGame();
        var looks = GameEntry.Data.NpcDatas.Select(n => GuestLook.Of(n.PrefabName!, n.Sex)).ToList();
        // Only red, green and blue are compared, so two shirts that differ in alpha alone would
        // count as one.
        int shirts = looks.Select(l => (l.Shirt.R, l.Shirt.G, l.Shirt.B)).Distinct().Count();
        int hair = looks.Select(l => (l.Hair.R, l.Hair.G, l.Hair.B)).Distinct().Count();
        int people = looks.Select(l => (l.Figure, l.Shirt.R, l.Shirt.G, l.Shirt.B, l.Hair.R, l.Hair.G, l.Hair.B, l.LongHair, l.Cap)).Distinct().Count();
        Assert.True(shirts >= 8, $"only {shirts} shirt colours among {looks.Count} guests");
        Assert.True(hair >= 4, $"only {hair} hair colours");
        // At most two guests may repeat another's look: with 20 guests, 18 distinct looks pass and
        // 17 fail.
        Assert.True(people >= looks.Count - 2, $"only {people} different-looking people among {looks.Count}");
        // Two separate calls must compare equal, so a look may follow from name and sex but not
        // from a random draw.
        Assert.Equal(GuestLook.Of("npc_man05", Sex.Male), GuestLook.Of("npc_man05", Sex.Male));
    }

    [Fact]
    public void A_guest_is_short_with_a_head_about_a_third_of_its_height_and_a_child_about_three_quarters_of_an_adult()
    {
        using var game = new TestGame();
        float Height(GameObject g, out float head)
        {
            float top = 0f;
            head = 0f;
            foreach (var r in g.GetComponentsInChildren<MeshRenderer>())
            {
                if (!r.GameObject.ActiveInHierarchy || UnderBubble(r.Transform)) continue;
                // The top edge is the centre plus half the scaled height: a size of 0.4 at scale
                // 0.5 centred at 1.0 reaches 1.1. Rotation is not taken into account.
                float y = r.WorldCenter.Y + r.Size.Y * 0.5f * r.Transform.LossyScale.Y;
                top = MathF.Max(top, y);
            }
            var h = g.Transform.FindDeep(HumanoidRig.Head)!;
            head = HumanoidRig.HeadSize * 1.2f * h.LossyScale.Y;
            return top;
        }
        // The walk starts at the transform itself and goes up through its parents, so a bubble
        // hanging above the head cannot add to the measured height.
        static bool UnderBubble(Transform t)
        {
            for (var p = t; p != null; p = p.Parent)
                if (p.GameObject.Name == GuestBodies.TopUIName) return true;
            return false;
        }
        var man = GuestBodies.Build(game.World, "npc_man01", Sex.Male);
        var kid = GuestBodies.Build(game.World, "npc_kid01", Sex.Male);
        game.Step();
        float adult = Height(man, out float adultHead);
        float child = Height(kid, out _);
        Assert.InRange(adult, 1f, 1.35f);
        // For an adult 1.2 high this allows a head of 0.336 to 0.504, and the next check a child
        // of 0.78 to 1.02.
        Assert.InRange(adultHead / adult, 0.28f, 0.42f);
        Assert.InRange(child / adult, 0.65f, 0.85f);
        var sit = man.GetComponent<InteractiveGuest>()!.SitOffset;
        // The expected vector borrows only Y from the offset, so equality forces X and Z to be
        // zero.
        Assert.Equal(Vector3.Zero with { Y = sit.Y }, sit);
        Assert.InRange(sit.Y, 0.2f, 0.4f);
    }
}
