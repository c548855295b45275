/*
 * Gives tween tests a private World, the TweenSystem that belongs to it, and helpers to create
 * objects, step time and compare values. Tests queue tweens, call Frames to advance, then read the
 * results; Panel serves as a target that is not a scene object.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;

namespace StreetGrill.Engine.Tests.Tweens;

/// <summary>A world stepped in tenths of a second, so tween times read as plain frame counts.</summary>
public abstract class TweenFixture
{
    protected const float Dt = 0.1f;
    protected readonly World World = new();

    protected TweenSystem Tweens => TweenSystem.Of(World);

    protected GameObject NewObject(string name = "obj", Transform? parent = null) => new(World, name, parent);

    /// <summary>
    /// Steps n frames of Dt each: Frames(5) advances 0.5 s before time scaling.
    /// </summary>
    protected void Frames(int n) => World.Run(n, Dt);

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Xunit.Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Xunit.Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>A fade, fill and material target that can be switched dead.</summary>
internal sealed class Panel : IAlphaTarget, IFillAmountTarget, IMaterialTarget, ITweenTarget
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Vector4> _colors = new();

    public float Alpha { get; set; } = 1f;

    public float FillAmount { get; set; }

    public bool IsAlive { get; set; } = true;

    /// <summary>
    /// A property that was never set reads as 1, so a tween on it starts from 1.
    /// </summary>
    public float GetFloat(string property) => _floats.GetValueOrDefault(property, 1f);

    public void SetFloat(string property, float value) => _floats[property] = value;

    /// <summary>
    /// An unset colour reads as (1, 1, 1, 1).
    /// </summary>
    public Vector4 GetColor(string property) => _colors.GetValueOrDefault(property, Vector4.One);

    public void SetColor(string property, Vector4 rgba) => _colors[property] = rgba;
}
