namespace StreetGrill.Engine.Scene;

/// <summary>Opt-in work after the frame's updates, routines and engine systems (cameras follow here).</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
