using StreetGrill.Engine.Animation;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// The guest animator shared by every guest body. Base layer: idle, walk, seated, eating (the kebab wrap with its ten
/// step events, or chopsticks), toilet, fishing, lying and the kebab-table cheer. Above it the three random idle
/// layers (each entry picks a loop, some with the phone or the cup), the skewers in hand ("KebabsLayer", four bite
/// variants at "KebabsAnSpeed") and the drink in hand ("DrinkLayer").
/// </summary>
public static class GuestAnimator
{
    public const float DefaultWalkSpeed = 2f;
    public const float EatWrapSeconds = 5f;
    public const string StandRandom = "StandRandom";
    public const string WalkRandom = "WalkRandom";
    public const string SitRandom = "SitRandom";

    private static readonly AnimatorController Shared = Build();

    public static AnimatorController Controller => Shared;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("guest")
            .AddFloat("WalkFloat").AddFloat("WalkSpeed", DefaultWalkSpeed)
            .AddBool("EatBool").AddBool("DrinkBool").AddBool("ToiletBool").AddBool("SitBool")
            .AddInt("EatType")
            .AddFloat("KebabsAnSpeed").AddFloat("KebabsAnRandom")
            .AddBool("FishingBool").AddBool("LieBool")
            .AddTrigger("BBQSpecialTrigger")
            .AddFloat(StandRandom).AddFloat(WalkRandom).AddFloat(SitRandom);

        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("An_guest_idle", 2f, true), PoseMotion.Idle);
        // One loop is two steps; "WalkSpeed" 2 makes it half a second, the pace of a guest's stroll.
        var walk = layer.AddState("Walk", new AnimationClip("An_guest_walk", 1f, true), PoseMotion.Walk).SetSpeed(1f, "WalkSpeed");
        var sit = layer.AddState("Sit", new AnimationClip("An_guest_sit", 3f, true), PoseMotion.Sit);
        var wrapClip = new AnimationClip("An_guest_eat_wrap", EatWrapSeconds, true);
        for (int i = 0; i < BBQAnimaHelper.StepCount; i++) wrapClip.AddEvent(BBQAnimaHelper.EventName, (i + 0.5f) / BBQAnimaHelper.StepCount);
        var eatWrap = layer.AddState("EatWrap", wrapClip, PoseMotion.Eat);
        var eatChopsticks = layer.AddState("EatChopsticks", new AnimationClip("An_guest_eat", 1.5f, true), PoseMotion.Eat);
        var cheer = layer.AddState("Cheer", new AnimationClip("An_guest_cheer", 1.2f), PoseMotion.Wave);

        idle.AddTransition(walk, 0.12f).When("WalkFloat", AnimatorConditionMode.Greater, 0.1f);
        walk.AddTransition(idle, 0.12f).When("WalkFloat", AnimatorConditionMode.Less, 0.1f);
        foreach (var from in new[] { idle, walk })
        {
            from.AddTransition(eatWrap, 0.15f).WhenTrue("SitBool").WhenTrue("EatBool").When("EatType", AnimatorConditionMode.Equals, 0f);
            from.AddTransition(eatChopsticks, 0.15f).WhenTrue("SitBool").WhenTrue("EatBool").When("EatType", AnimatorConditionMode.NotEqual, 0f);
            from.AddTransition(sit, 0.15f).WhenTrue("SitBool");
        }
        sit.AddTransition(idle, 0.15f).WhenFalse("SitBool");
        sit.AddTransition(eatWrap, 0.15f).WhenTrue("EatBool").When("EatType", AnimatorConditionMode.Equals, 0f);
        sit.AddTransition(eatChopsticks, 0.15f).WhenTrue("EatBool").When("EatType", AnimatorConditionMode.NotEqual, 0f);
        foreach (var eat in new[] { eatWrap, eatChopsticks })
        {
            eat.AddTransition(idle, 0.15f).WhenFalse("SitBool");
            eat.AddTransition(sit, 0.15f).WhenFalse("EatBool");
        }
        cheer.AddTransition(idle, 0.15f).AfterExitTime(1f);
        layer.AddAnyStateTransition(cheer, 0.1f).WhenTrue("BBQSpecialTrigger");
        Activity(layer, idle, "Toilet", PoseMotion.Sit, "ToiletBool");
        Activity(layer, idle, "Fishing", PoseMotion.Fish, "FishingBool");
        Activity(layer, idle, "Lie", PoseMotion.Lie, "LieBool");

        RandomLayer(c, RandomLayerController.RandomStandLayer, StandRandom, PoseMotion.None, PoseMotion.Phone, PoseMotion.Drink);
        RandomLayer(c, RandomLayerController.RandomWalkLayer, WalkRandom, PoseMotion.None, PoseMotion.Phone);
        RandomLayer(c, RandomLayerController.RandomSitLayer, SitRandom, PoseMotion.None, PoseMotion.Phone, PoseMotion.Drink);

        var kebabs = c.AddLayer(InteractiveGuest.KebabsLayer);
        var hold = kebabs.AddState("Hold", null, PoseMotion.Carry);
        // Four ways of eating a skewer, told apart by their pace.
        for (int i = 0; i < 4; i++)
        {
            var bite = kebabs.AddState("Bite" + i, new AnimationClip("An_guest_kebab" + i, 0.9f + 0.3f * i, true), PoseMotion.Drink).SetSpeed(1f, "KebabsAnSpeed");
            hold.AddTransition(bite, 0.1f).When("KebabsAnSpeed", AnimatorConditionMode.Greater, 0.5f)
                .When("KebabsAnRandom", AnimatorConditionMode.Greater, i - 0.5f).When("KebabsAnRandom", AnimatorConditionMode.Less, i + 0.5f);
            bite.AddTransition(hold, 0.1f).When("KebabsAnSpeed", AnimatorConditionMode.Less, 0.5f);
        }

        c.AddLayer(InteractiveGuest.DrinkLayer).AddState("Hold", new AnimationClip("An_guest_drink", 3f, true), PoseMotion.Drink);
        return c;
    }

    private static void Activity(AnimatorLayer layer, AnimatorState idle, string name, PoseMotion motion, string flag)
    {
        var state = layer.AddState(name, new AnimationClip("An_guest_" + name.ToLowerInvariant(), 2f, true), motion);
        layer.AddAnyStateTransition(state, 0.15f).WhenTrue(flag);
        state.AddTransition(idle, 0.15f).WhenFalse(flag);
    }

    // A short pick state draws the loop (showing the phone or the cup for the loops that use them), the loop plays
    // a few seconds and the layer goes back to pick again.
    private static void RandomLayer(AnimatorController c, string name, string parameter, params PoseMotion[] loops)
    {
        var layer = c.AddLayer(name);
        var pick = layer.AddState("Pick", new AnimationClip("An_" + name + "_pick", 0.05f));
        var phone = new List<int>();
        var cup = new List<int>();
        for (int i = 0; i < loops.Length; i++)
        {
            if (loops[i] == PoseMotion.Phone) phone.Add(i);
            if (loops[i] == PoseMotion.Drink) cup.Add(i);
        }
        int count = loops.Length;
        pick.AddBehaviour(() => new RandomLoopSet { animatorClipCount = count, floatID = parameter, _phoneAnimaIndex = new List<int>(phone), _cupAnimaIndex = new List<int>(cup) });
        for (int i = 0; i < loops.Length; i++)
        {
            var loop = layer.AddState("Loop" + i, new AnimationClip("An_" + name + "_" + i, 4f + i), loops[i]);
            pick.AddTransition(loop, 0.2f).AfterExitTime(1f)
                .When(parameter, AnimatorConditionMode.Greater, i - 0.5f).When(parameter, AnimatorConditionMode.Less, i + 0.5f);
            loop.AddTransition(pick, 0.2f).AfterExitTime(1f);
        }
    }
}
