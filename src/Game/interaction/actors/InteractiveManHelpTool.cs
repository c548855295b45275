using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>
/// The actors' animator vocabulary, hashed once, and the hand-layer moves. A hand layer's weight is 0 with the
/// hand down and 1 with it raised to carry; a move starts from the weight it finds.
/// </summary>
public static class InteractiveManHelpTool
{
    public const string HandRawLayer = "HandRawLayer";
    public const string HandCookedLayer = "HandCookedLayer";
    public const string HandCarryLayer = "HandCarryLayer";
    public const string HandWineLayer = "HandWineLayer";

    public static readonly int cookAnimatorID = Animator.StringToHash("CookBool");
    public static readonly int cookBigFoodAnimatorID = Animator.StringToHash("CookPigBool");
    public static readonly int cutPigAnimatorID = Animator.StringToHash("CutPigBool");
    public static readonly int cleanAnimatorID = Animator.StringToHash("CleanBool");
    public static readonly int singleCookAnimatorID = Animator.StringToHash("SingleCookBool");
    public static readonly int bothHandAnimatorID = Animator.StringToHash("BothHandBool");
    public static readonly int stopCookAnimatorID = Animator.StringToHash("StopCookTrigger");
    public static readonly int cookTinfoilAnimatorID = Animator.StringToHash("CookTinfoil");
    public static readonly int cutSeaFoodAnimatorID = Animator.StringToHash("CutSeaFood");
    public static readonly int cookTinfoilSpeedID = Animator.StringToHash(CookTinfoilSpeed);
    public static readonly int cookKebabsSpeedID = Animator.StringToHash(CookKebabsSpeed);

    public const string cookTinfoilAnName = "An_player_cooking_unloop";
    public const string cookKebabsBothAnName = "An_man_work14_unloop_New";
    public const string cookKebabsSingleAnName = "An_man_work35_unloop_New";
    public const string CookTinfoilSpeed = "CookTinfoilSpeed";
    public const string CookKebabsSpeed = "CookKebabsSpeed";

    /// <summary>
    /// Moves the layer's weight to 0 (down) or 1 (up) over the shared hand time, then calls
    /// <paramref name="onComplete"/>. An actor without an animator calls it at once. Two moves of one layer may
    /// overlap: the later one ends later, so its weight is the one that stays.
    /// </summary>
    public static void HandDownAnimate(Animator? animator, int layer, bool isHandDown, Action? onComplete)
    {
        if (animator == null || animator.IsDestroyed)
        {
            onComplete?.Invoke();
            return;
        }
        var move = new LayerMove(animator, layer, onComplete);
        TweenSystem.Of(animator.World)
            .Float(animator.GetLayerWeight(layer), isHandDown ? 0f : 1f, ExtentTool.handUpDownTime, static (s, w) => ((LayerMove)s!).Write(w), move)
            .SetTarget(animator)
            .OnComplete(static s => ((LayerMove)s!).Done(), move);
    }

    /// <summary>Sets the one-hand or both-hands carry of cooked food, then moves the cooked layer.</summary>
    public static void HandCookedFoodAnimate(Animator? animator, int layer, bool isHandDown, bool isBothHand, Action? onComplete)
    {
        animator?.SetBool(bothHandAnimatorID, isBothHand);
        HandDownAnimate(animator, layer, isHandDown, onComplete);
    }

    private sealed class LayerMove
    {
        private readonly Animator _animator;
        private readonly int _layer;
        private readonly Action? _onComplete;

        public LayerMove(Animator animator, int layer, Action? onComplete)
        {
            _animator = animator;
            _layer = layer;
            _onComplete = onComplete;
        }

        public void Write(float weight) => _animator.SetLayerWeight(_layer, weight);

        public void Done() => _onComplete?.Invoke();
    }
}
