namespace StreetGrill.Game.Core.Presentation;

/// <summary>A grill cook whose cooking animation shows the condiment; found above the animator.</summary>
public interface ICondimentHolder
{
    void ShowCondiment(bool show);
}
