using StreetGrill.Game.Progression;

namespace StreetGrill.Game.Tests.Progression;

/// <summary>A condition whose answer the test sets; counts how often it was asked.</summary>
public sealed class FixedCondition : UnlockBase
{
    public bool Met;
    public int Asked;

    public override bool CanUnlock()
    {
        Asked++;
        return Met;
    }
}
