using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Restaurant.Effects;

/// <summary>The trigger over the seafood area: tells the scene whether the player is inside it.</summary>
public class PlayerEnterCheck : Component, ITriggerHandler
{
    public static bool isEnter;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        isEnter = true;
        GameEntry.Event?.Send(EventID.EnterSeafoodArea, true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        isEnter = false;
        GameEntry.Event?.Send(EventID.EnterSeafoodArea, false);
    }
}
