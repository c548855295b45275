namespace StreetGrill.Engine.UI;

/// <summary>A listener list for widget events without an argument (a button click).</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke()
    {
        int count = BeginInvoke();
        try
        {
            for (int i = 0; i < count; i++) ListenerAt(i)?.Invoke();
        }
        finally { EndInvoke(); }
    }
}
