/*
 * Checks the easing curves as plain functions from time to progress, with no tween or frame
 * involved. One test runs over the whole enum and pins the ends, the others compare chosen curves
 * with worked values, overshoot limits and the symmetry between In and Out forms.
 */
using StreetGrill.Engine.Tweens;
using Xunit;

namespace StreetGrill.Engine.Tests.Tweens;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum, so a newly added ease gets the end checks without an edit here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, EaseCurve.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurve.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseCurve.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseCurve.Evaluate(ease, 1.5f));
        // Just inside the ends the curve is near its end values (no jump at the seams).
        Assert.InRange(EaseCurve.Evaluate(ease, 0.0001f), -0.02f, 0.02f);
        Assert.InRange(EaseCurve.Evaluate(ease, 0.9999f), 0.98f, 1.02f);
    }

    /// <summary>
    /// Expected values follow from the formulas: InOutCubic at 0.75 is 1 - 4 * 0.25^3 = 0.9375.
    /// They are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurve.Evaluate(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_on_their_side()
    {
        // Both start on the wrong side of the expected range, so a curve that never overshoots
        // fails.
        float minIn = 1f, maxOut = 0f;
        for (int i = 1; i < 100; i++)
        {
            minIn = MathF.Min(minIn, EaseCurve.Evaluate(Ease.InBack, i / 100f));
            maxOut = MathF.Max(maxOut, EaseCurve.Evaluate(Ease.OutBack, i / 100f));
        }
        // The standard overshoot of 1.70158 dips about 10 % below the start.
        Assert.InRange(minIn, -0.11f, -0.09f);
        Assert.InRange(maxOut, 1.09f, 1.11f);
    }

    [Theory]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.InSine)]
    public void In_and_out_forms_mirror_each_other(Ease inEase)
    {
        // Relies on the enum order: each Out form used here must directly follow its In form.
        var outEase = inEase + 1;
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            // InQuad at t = 0.3: 1 - 0.7^2 = 0.51, which is also OutQuad at 0.3.
            Assert.Equal(1f - EaseCurve.Evaluate(inEase, 1f - t), EaseCurve.Evaluate(outEase, t), 4);
        }
    }
}
