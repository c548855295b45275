using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// A step of a guest member's tree. It finds the member, its body and its context once, when the tree is bound; a
/// node run where one of them is missing (a tree check, a bare object) fails instead of acting on nothing.
/// </summary>
public abstract class Guest_Base : ActionNode
{
    public const string DrinkLayer = InteractiveGuest.DrinkLayer;

    protected GuestContext? _guestContext;

    protected IGuestMember? _guestGpListener;

    protected InteractiveGuest? _guest;

    public override void Init()
    {
        _guestContext = context as GuestContext;
        _guestGpListener = GuestMembers.Find(context.sceneObject);
        _guest = context.sceneObject.GetComponent<InteractiveGuest>();
    }

    protected override void OnStart() { }

    protected override void OnStop() { }

    /// <summary>Turns the member on the floor to face <paramref name="direction"/>; a zero direction leaves it as it is.</summary>
    protected void Face(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f) return;
        var t = context.transform;
        t.LookAt(t.Position + direction);
    }

    /// <summary>The index of the drink-in-hand layer of the member's animator, or -1.</summary>
    protected int FindDrinkLayer()
    {
        var animator = _guest?.Animator ?? context.animator;
        return animator == null ? -1 : animator.GetLayerIndex(DrinkLayer);
    }

    protected void SetDrinkLayer(int layer, float weight)
    {
        var animator = _guest?.Animator ?? context.animator;
        if (animator != null && layer >= 0) animator.SetLayerWeight(layer, weight);
    }

    protected Animator? Animator => _guest?.Animator ?? context.animator;
}
