/*
 * Checks the small animations around a table: stools knocked over and tidied up, and dirt that
 * appears and disappears on animation events. The stool test drives a whole table through DoLeave
 * and DoCleanOver, while the dirt tests need no table and send events to a receiver placed by
 * Part. The receivers work on their siblings by child index, so the order in which Part creates
 * the children matters. Time moves when the scene is stepped, and the dirt tests depend on the
 * lengths of those steps.
 */
using Color = Raylib_cs.Color;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Interaction.Guest;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class TableAnimationTests
{
    private static Animator Stool(TableScene scene, Transform parent, int number)
    {
        var c = new AnimatorController("stool");
        var layer = c.AddLayer("Base Layer", 1f);
        // States anim00 to anim08 cover the leave poses 1 to 4 and the tidy-up poses 5 to 8. The
        // single digit after the zero is enough because the numbers stop at 8.
        for (int i = 0; i <= 8; i++) layer.AddState("anim0" + i);
        var go = new GameObject(scene.World, "Stool" + number, parent);
        var a = go.AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    [Fact]
    public void Each_stool_is_knocked_into_a_leave_pose_and_cleaning_plays_its_own_tidy_up_pose()
    {
        using var scene = new TableScene();
        var stools = new List<Animator>();
        var table = VariantScene.Table<DiningTable>(scene, leaveOut: TableScene.Part.Anima, before: t =>
        {
            var anima = t.GameObject.AddComponent<TableAnimaAction>();
            for (int i = 0; i < 4; i++) stools.Add(Stool(scene, t.Transform, i));
            anima._animStool.AddRange(stools);
        });
        var anima = table.GetComponent<TableAnimaAction>()!;
        for (int round = 0; round < 3; round++)
        {
            scene.Seat(table, 2);
            table.DoLeave();
            scene.Step();
            // Two guests were seated, yet all four stools get a pose: the draw goes by stool and
            // not by guest.
            Assert.Equal(4, anima._animIndex.Count);
            for (int i = 0; i < stools.Count; i++)
            {
                Assert.InRange(anima._animIndex[i], 1, 4);
                Assert.Equal("anim0" + anima._animIndex[i], GuestFixture.BaseState(stools[i]));
            }
            // Copied before cleaning, because cleaning empties _animIndex and the drawn poses are
            // still needed for the comparison.
            var drawn = anima._animIndex.ToArray();
            table.DoCleanOver(1);
            scene.Step();
            // The tidy-up pose is the leave pose plus 4, so a stool knocked over with anim02 is
            // put right with anim06.
            for (int i = 0; i < stools.Count; i++) Assert.Equal("anim0" + (drawn[i] + 4), GuestFixture.BaseState(stools[i]));
            Assert.Empty(anima._animIndex);
        }
    }

    /// <summary>A table part with the receiver, under a parent whose children 0..3 hold the dirt looks.</summary>
    private static (T Receiver, Transform Parent) Part<T>(TableScene scene) where T : Component, new()
    {
        // The dirt objects are created first and so take child indexes 0 to 3, equal to their
        // numbers; the receiver follows as child 4. Their colour starts with alpha 0, so a dirt
        // look is invisible until it is faded in.
        var parent = new GameObject(scene.World, "TableParts").Transform;
        for (int i = 0; i < 4; i++)
        {
            var child = new GameObject(scene.World, "Dirt" + i, parent);
            var r = child.AddComponent<MeshRenderer>();
            r.Color = new Color(200, 120, 80, 0);
        }
        var receiver = new GameObject(scene.World, "Anim", parent).AddComponent<T>();
        return (receiver, parent);
    }

    private static int Alpha(Transform parent, int child) => parent.GetChild(child).GameObject.GetComponent<MeshRenderer>()!.Color.A;

    [Fact]
    public void The_dirt_fades_in_and_out_and_no_new_dirt_comes_while_it_fades_out()
    {
        using var scene = new TableScene();
        var (events, parent) = Part<DiningTable_AnimEvent>(scene);
        // The last argument of the event is the child index, here Dirt2. After 0.1 seconds the
        // fade is under way, and after 0.4 in total it is complete.
        events.OnAnimationEvent(new AnimationEvent("Dirty", 0f, null, 0f, 2));
        scene.Guests.Step(0.1f);
        Assert.InRange(Alpha(parent, 2), 1, 254);
        scene.Guests.Step(0.3f);
        Assert.Equal(255, Alpha(parent, 2));
        Assert.Equal(0, Alpha(parent, 1));

        events.OnAnimationEvent(new AnimationEvent("Reset", 0f, null, 0f, 0));
        // This comes while Dirt2 is fading out and is refused, not queued: Dirt1 is still
        // invisible once the fade is over. The same call further down succeeds because _isReset
        // has been cleared by then.
        events.Dirty(1);
        scene.Guests.Step(0.4f);
        Assert.Equal(0, Alpha(parent, 2));
        Assert.Equal(0, Alpha(parent, 1));
        Assert.False(events._isReset);

        events.Dirty(1);
        scene.Guests.Step(0.4f);
        Assert.Equal(255, Alpha(parent, 1));
    }

    [Fact]
    public void A_reset_with_nothing_to_fade_does_not_refuse_the_next_dirt()
    {
        using var scene = new TableScene();
        var (events, parent) = Part<DiningTable_AnimEvent>(scene);
        // No child has index 99, so the reset finds nothing to fade. Were _isReset set all the
        // same, no fade would end to clear it and the next dirt would be turned away.
        events._animIndex = 99;
        events.Reset();
        Assert.False(events._isReset);
        events.Dirty(0);
        scene.Guests.Step(0.4f);
        Assert.Equal(255, Alpha(parent, 0));
    }

    [Fact]
    public void A_private_room_part_shows_one_dirt_look_until_reset_and_takes_new_dirt_a_second_after()
    {
        using var scene = new TableScene();
        var (events, parent) = Part<RoomTable_AnimEvent>(scene);
        // Looks 1 to 3 are switched on and off here instead of faded, so they start hidden. Child
        // 0 is left active, and the reset must not touch it.
        for (int i = 1; i <= 3; i++) parent.GetChild(i).GameObject.SetActive(false);

        events.OnAnimationEvent(new AnimationEvent("Dirty", 0f, null, 0f, 2));
        // Refused because look 2 is already showing; a second look has to wait for a reset.
        events.Dirty(3);
        Assert.True(parent.GetChild(2).GameObject.ActiveSelf);
        Assert.False(parent.GetChild(3).GameObject.ActiveSelf);

        events.OnAnimationEvent(new AnimationEvent("Reset", 0f, null, 0f, 0));
        Assert.All(new[] { 1, 2, 3 }, i => Assert.False(parent.GetChild(i).GameObject.ActiveSelf));
        Assert.True(parent.GetChild(0).GameObject.ActiveSelf);
        // Half a second after the reset new dirt is still refused. The later step brings the total
        // to 0.5 + 0.7 = 1.2 seconds, past the one-second wait, and the same call works.
        scene.Guests.Step(0.5f);
        events.Dirty(1);
        Assert.False(parent.GetChild(1).GameObject.ActiveSelf);
        scene.Guests.Step(0.7f);
        events.Dirty(1);
        Assert.True(parent.GetChild(1).GameObject.ActiveSelf);
    }
}
