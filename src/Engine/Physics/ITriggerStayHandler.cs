namespace StreetGrill.Engine.Physics;

/// <summary>Optional: called every physics tick for each contact that continues (not on the tick it began).</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
