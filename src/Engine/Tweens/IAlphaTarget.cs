namespace StreetGrill.Engine.Tweens;

/// <summary>Anything with an opacity the fade tweens can drive (an image, a canvas group, a text).</summary>
public interface IAlphaTarget
{
    /// <summary>0 transparent .. 1 opaque.</summary>
    float Alpha { get; set; }
}
