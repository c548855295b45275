namespace StreetGrill.Engine.UI;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : StackLayoutGroup
{
    protected override int MainAxis => 1;
}
