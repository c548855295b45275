using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// Receives the animation events of a character's clips: the condiment shake drives a grill's skewer layout and
/// the cook's condiment prop. The phone event is received and ignored, so its subscribers are never called.
/// </summary>
public sealed class CharacterAnimEvent : Component, IAnimationEventReceiver
{
    private Action<bool>? _changePhoneEvent;
    private Action<bool>? _cookWithCondimentEvent;
    private Action<bool>? _showCondimentEvent;

    public void OnAnimationEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        switch (e.FunctionName)
        {
            case nameof(CookWithCondiment): CookWithCondiment(e.IntParameter); break;
            case nameof(ShowCondiment): ShowCondiment(e.IntParameter); break;
            case nameof(ChangePhone_AnimEvent): ChangePhone_AnimEvent(e.IntParameter); break;
        }
    }

    public void CookWithCondiment(int isStart) => _cookWithCondimentEvent?.Invoke(isStart == 1);

    public void ShowCondiment(int isOpen)
    {
        bool open = isOpen == 1;
        GameObject.GetComponentInParent<InteractiveChef>()?.ShowCondiment(open);
        _showCondimentEvent?.Invoke(open);
    }

    public void ChangePhone_AnimEvent(int isShow) { _ = isShow; }

    public void SubscribeChangePhoneEvent(Action<bool> handler) => _changePhoneEvent += handler;

    public void UnsubscribeChangePhoneEvent(Action<bool> handler) => _changePhoneEvent -= handler;

    public void SubscribeCookWithCondimentEvent(Action<bool> handler) => _cookWithCondimentEvent += handler;

    public void UnsubscribeCookWithCondimentEvent(Action<bool> handler) => _cookWithCondimentEvent -= handler;

    public void SubscribeShowCondimentEvent(Action<bool> handler) => _showCondimentEvent += handler;

    public void UnsubscribeShowCondimentEvent(Action<bool> handler) => _showCondimentEvent -= handler;

    /// <summary>Whether anyone listens to the phone event (which is never raised).</summary>
    public bool HasPhoneListeners => _changePhoneEvent != null;
}
