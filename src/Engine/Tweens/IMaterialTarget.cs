using System.Numerics;

namespace StreetGrill.Engine.Tweens;

/// <summary>
/// A material (or a renderer's own copy of one) whose named float and colour properties the
/// material tweens can drive, e.g. a wall's "_AlphaScale" or a tint colour.
/// </summary>
public interface IMaterialTarget
{
    float GetFloat(string property);

    void SetFloat(string property, float value);

    /// <summary>RGBA in 0..1.</summary>
    Vector4 GetColor(string property);

    void SetColor(string property, Vector4 rgba);
}
