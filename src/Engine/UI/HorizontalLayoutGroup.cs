namespace StreetGrill.Engine.UI;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : StackLayoutGroup
{
    protected override int MainAxis => 0;
}
