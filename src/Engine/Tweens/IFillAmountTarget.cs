namespace StreetGrill.Engine.Tweens;

/// <summary>A filled image (progress bars, radial timers) the fill tweens can drive.</summary>
public interface IFillAmountTarget
{
    /// <summary>0 empty .. 1 full.</summary>
    float FillAmount { get; set; }
}
