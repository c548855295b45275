/*
 * Collects trigger callbacks in one list in order of arrival, so tests can compare whole
 * sequences; EntersAndExits drops the stays, whose number depends on how many ticks a contact
 * lasts.
 */
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tests.Physics;

/// <summary>Logs "enter:name" / "exit:name" / "stay:name" for every trigger callback it receives.</summary>
public sealed class TriggerRecorder : Component, ITriggerHandler, ITriggerStayHandler
{
    public List<string> Log { get; } = new();

    public void OnTriggerEnter(Collider other) => Log.Add("enter:" + other.GameObject.Name);

    public void OnTriggerExit(Collider other) => Log.Add("exit:" + other.GameObject.Name);

    public void OnTriggerStay(Collider other) => Log.Add("stay:" + other.GameObject.Name);

    public List<string> EntersAndExits() => Log.Where(l => !l.StartsWith("stay:")).ToList();
}
