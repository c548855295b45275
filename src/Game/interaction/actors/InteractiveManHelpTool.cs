using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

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
    public static void HandDownAnimate(Animator? animator, int layer, bool isHandDown, Action? onComplete) =>
        Move(animator, layer, isHandDown, onComplete, null, null);

    /// <summary>Raises or lowers the layer, then hops <paramref name="food"/> into the hand if the hand still holds it.</summary>
    internal static void HandDownAnimateThenJump(Animator? animator, int layer, bool isHandDown, FoodMonoBase food, FoodHandInventoryModify inventory, Action? onComplete) =>
        Move(animator, layer, isHandDown, onComplete, food, inventory);

    /// <summary>The cooked-layer move of <see cref="HandCookedFoodAnimate"/>, then the hop of <see cref="HandDownAnimateThenJump"/>.</summary>
    internal static void HandCookedFoodAnimateThenJump(Animator? animator, int layer, bool isHandDown, bool isBothHand, FoodMonoBase food, FoodHandInventoryModify inventory, Action? onComplete)
    {
        animator?.SetBool(bothHandAnimatorID, isBothHand);
        Move(animator, layer, isHandDown, onComplete, food, inventory);
    }

    private static void Move(Animator? animator, int layer, bool isHandDown, Action? onComplete, FoodMonoBase? food, FoodHandInventoryModify? inventory)
    {
        if (animator == null || animator.IsDestroyed)
        {
            LayerMove.Finish(onComplete, food, inventory);
            return;
        }
        var move = LayerMove.Take(animator, layer, onComplete, food, inventory);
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

    // Every hand move of every actor goes through here, so the moves are reused rather than made per move. A move
    // whose tween is killed never completes and is simply dropped.
    private sealed class LayerMove
    {
        [ThreadStatic] private static Stack<LayerMove>? _free;

        private Animator? _animator;
        private int _layer;
        private Action? _onComplete;
        private FoodMonoBase? _food;
        private FoodHandInventoryModify? _inventory;

        public static LayerMove Take(Animator animator, int layer, Action? onComplete, FoodMonoBase? food, FoodHandInventoryModify? inventory)
        {
            var free = _free;
            var move = free is { Count: > 0 } ? free.Pop() : new LayerMove();
            move._animator = animator;
            move._layer = layer;
            move._onComplete = onComplete;
            move._food = food;
            move._inventory = inventory;
            return move;
        }

        public void Write(float weight) => _animator?.SetLayerWeight(_layer, weight);

        // Parked before the callback runs: the callback may start the next move.
        public void Done()
        {
            var onComplete = _onComplete;
            var food = _food;
            var inventory = _inventory;
            _animator = null;
            _onComplete = null;
            _food = null;
            _inventory = null;
            (_free ??= new Stack<LayerMove>()).Push(this);
            Finish(onComplete, food, inventory);
        }

        public static void Finish(Action? onComplete, FoodMonoBase? food, FoodHandInventoryModify? inventory)
        {
            if (food != null && inventory != null) IHandUpDownExtend.JumpIfHeld(food, inventory, onComplete);
            else onComplete?.Invoke();
        }
    }
}
