namespace StreetGrill.Engine.UI;

/// <summary>A listener list with one argument (a toggle's new state, a slider's value).</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        int count = BeginInvoke();
        try
        {
            for (int i = 0; i < count; i++) ListenerAt(i)?.Invoke(value);
        }
        finally { EndInvoke(); }
    }
}
