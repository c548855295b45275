using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// Weighs the guest's three random idle layers (standing, walking, seated) by where the guest is. Moving to a target
/// drops only the walking layer, arriving raises only its own layer; the rest keep their weights.
/// </summary>
public sealed class RandomLayerController
{
    public const string RandomStandLayer = "RandomStandLayer";
    public const string RandomWalkLayer = "RandomWalkLayer";
    public const string RandomSitLayer = "RandomSitLayer";

    private readonly Animator? _animator;
    private readonly int _randomStandLayerID;
    private readonly int _randomWalkLayerID;
    private readonly int _randomSitLayerID;
    private readonly Action? _onChange;

    public RandomLayerController(Animator? animator, Action? onChange)
    {
        _animator = animator;
        _onChange = onChange;
        _randomStandLayerID = animator?.GetLayerIndex(RandomStandLayer) ?? -1;
        _randomWalkLayerID = animator?.GetLayerIndex(RandomWalkLayer) ?? -1;
        _randomSitLayerID = animator?.GetLayerIndex(RandomSitLayer) ?? -1;
    }

    /// <summary>Sets the weights for <paramref name="state"/>, then calls the stored callback and then <paramref name="onComplete"/>.</summary>
    public void ChangeLayerState(GuestLayerState state, Action? onComplete = null)
    {
        switch (state)
        {
            case GuestLayerState.Default:
                Weigh(_randomWalkLayerID, 0f);
                Weigh(_randomStandLayerID, 0f);
                Weigh(_randomSitLayerID, 0f);
                break;
            case GuestLayerState.Patrol:
                Weigh(_randomWalkLayerID, 1f);
                Weigh(_randomStandLayerID, 0f);
                Weigh(_randomSitLayerID, 0f);
                break;
            case GuestLayerState.MoveToTarget:
                Weigh(_randomWalkLayerID, 0f);
                break;
            case GuestLayerState.ArrivedOrderDesk:
                Weigh(_randomStandLayerID, 1f);
                break;
            case GuestLayerState.ArrivedTable:
                Weigh(_randomSitLayerID, 1f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "Not a guest layer state (0 to 4).");
        }
        _onChange?.Invoke();
        onComplete?.Invoke();
    }

    private void Weigh(int layer, float weight) => _animator?.SetLayerWeight(layer, weight);
}
