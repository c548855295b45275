using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// One completion action per actor, made the first time that actor is served and kept: a zone several workers
/// use at once learns whose hand-over finished, without a new closure per hand-over.
/// </summary>
public sealed class ActorCallbacks
{
    private readonly Dictionary<InteractiveManBase, Action> _byActor = new();
    private readonly Action<InteractiveManBase> _handler;

    public ActorCallbacks(Action<InteractiveManBase> handler) => _handler = handler ?? throw new ArgumentNullException(nameof(handler));

    public Action For(InteractiveManBase actor)
    {
        ArgumentNullException.ThrowIfNull(actor);
        if (!_byActor.TryGetValue(actor, out var done))
        {
            done = () => _handler(actor);
            _byActor.Add(actor, done);
        }
        return done;
    }
}
