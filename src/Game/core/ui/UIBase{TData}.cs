namespace StreetGrill.Game.Core.UI;

/// <summary>A panel with its own data class: <see cref="Data"/> is the object it was opened with, or a default one.</summary>
public abstract class UIBase<TData> : UIBase where TData : UIPanelData, new()
{
    public TData Data { get; private set; } = null!;

    internal override void AcceptData(UIPanelData? data, bool initial)
    {
        if (data is TData typed) Data = typed;
        else if (initial || Data == null) Data = new TData();
        base.AcceptData(data, initial);
    }
}
