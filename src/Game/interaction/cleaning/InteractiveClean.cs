namespace StreetGrill.Game.Interaction.Cleaning;

/// <summary>Resetting a piece of leisure equipment after use; the equipment hands in what follows each cleaning.</summary>
public class InteractiveClean : InteractiveCleanBase
{
    /// <summary>Run after each finished cleaning; set by the owning equipment.</summary>
    public Action? OnComplete;

    protected override void OnCleanOver() => OnComplete?.Invoke();
}
