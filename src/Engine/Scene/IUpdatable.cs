namespace StreetGrill.Engine.Scene;

/// <summary>Opt-in per-frame work; only components that implement it enter the loop's update list.</summary>
public interface IUpdatable
{
    void Update();
}
