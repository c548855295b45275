namespace StreetGrill.Game.Core.Util;

/// <summary>The device's vibrator.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}

/// <summary>A desktop has nothing to shake: vibrating does nothing.</summary>
public sealed class NoVibrator : IVibrator
{
    public void Vibrate(long milliseconds) { }
}
