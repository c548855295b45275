namespace StreetGrill.Game.AI.Tree;

/// <summary>A node without children: every step a character actually takes.</summary>
public abstract class ActionNode : Node
{
}
