using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>
/// What the cook's and the workers' animators share: the parameters every zone sets, the idle/walk pair with the
/// work states on the base layer, and the four hand layers the inventories switch.
/// </summary>
public static class ActorAnimators
{
    /// <summary>A controller with the parameters every actor's zones set.</summary>
    public static AnimatorController NewController(string name) =>
        new AnimatorController(name)
            .AddFloat("WalkFloat")
            .AddBool("CookBool").AddBool("SingleCookBool").AddBool("CookPigBool").AddBool("CutPigBool")
            .AddBool("CleanBool").AddBool("CookTinfoil").AddBool("CutSeaFood").AddBool("BothHandBool")
            .AddTrigger("StopCookTrigger")
            .AddFloat(InteractiveManHelpTool.CookKebabsSpeed, 1f).AddFloat(InteractiveManHelpTool.CookTinfoilSpeed, 1f);

    /// <summary>The base layer: idle and walk (by "WalkFloat"), then every kitchen job's state. Returns idle.</summary>
    public static AnimatorState AddBaseLayer(AnimatorController c, float walkLoopSeconds, PoseMotion walkPose, out AnimatorLayer layer)
    {
        layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("An_idle", 2f, true), PoseMotion.Idle);
        var walk = layer.AddState("Walk", new AnimationClip("An_walk", walkLoopSeconds, true), walkPose);
        idle.AddTransition(walk, 0.12f).When("WalkFloat", AnimatorConditionMode.Greater, 0.1f);
        walk.AddTransition(idle, 0.12f).When("WalkFloat", AnimatorConditionMode.Less, 0.1f);
        AddWork(layer, idle, "CookBoth", new AnimationClip(InteractiveManHelpTool.cookKebabsBothAnName, 1f, true), PoseMotion.Cook, "CookBool", InteractiveManHelpTool.CookKebabsSpeed);
        AddWork(layer, idle, "CookSingle", new AnimationClip(InteractiveManHelpTool.cookKebabsSingleAnName, 1f, true), PoseMotion.Cook, "SingleCookBool", InteractiveManHelpTool.CookKebabsSpeed);
        AddWork(layer, idle, "CookTinfoil", new AnimationClip(InteractiveManHelpTool.cookTinfoilAnName, 1f, true), PoseMotion.Cook, "CookTinfoil", InteractiveManHelpTool.CookTinfoilSpeed);
        AddWork(layer, idle, "CookPig", new AnimationClip("An_man_cookpig", 1f, true), PoseMotion.Cook, "CookPigBool", null);
        AddWork(layer, idle, "CutPig", new AnimationClip("An_man_cutpig", 1f, true), PoseMotion.Cut, "CutPigBool", null);
        AddWork(layer, idle, "CutSeaFood", new AnimationClip("An_man_cutseafood", 1f, true), PoseMotion.Cut, "CutSeaFood", null);
        AddWork(layer, idle, "Clean", new AnimationClip("An_man_clean", 1f, true), PoseMotion.Clean, "CleanBool", null);
        return idle;
    }

    /// <summary>A work state entered from anywhere while its flag is set, and left for idle when it clears.</summary>
    public static void AddWork(AnimatorLayer layer, AnimatorState idle, string name, AnimationClip clip, PoseMotion motion, string flag, string? speedParameter)
    {
        var state = layer.AddState(name, clip, motion);
        if (speedParameter != null) state.SetSpeed(1f, speedParameter);
        layer.AddAnyStateTransition(state, 0.1f).When(flag, AnimatorConditionMode.If, 0f);
        state.AddTransition(idle, 0.1f).When(flag, AnimatorConditionMode.IfNot, 0f);
    }

    /// <summary>The raw, cooked (one or both hands by "BothHandBool"), carry and wine hand layers, in that order.</summary>
    public static void AddHandLayers(AnimatorController c)
    {
        c.AddLayer(InteractiveManHelpTool.HandRawLayer).AddState("Hold", null, PoseMotion.Carry);
        var cooked = c.AddLayer(InteractiveManHelpTool.HandCookedLayer);
        var one = cooked.AddState("OneHand", null, PoseMotion.CarryOne);
        var both = cooked.AddState("BothHand", null, PoseMotion.Carry);
        one.AddTransition(both, 0.1f).When("BothHandBool", AnimatorConditionMode.If, 0f);
        both.AddTransition(one, 0.1f).When("BothHandBool", AnimatorConditionMode.IfNot, 0f);
        c.AddLayer(InteractiveManHelpTool.HandCarryLayer).AddState("Hold", null, PoseMotion.Carry);
        c.AddLayer(InteractiveManHelpTool.HandWineLayer).AddState("Hold", null, PoseMotion.CarryOne);
    }
}
