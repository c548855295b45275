namespace StreetGrill.Game.AI.Tree;

/// <summary>The name tree files use for a node class whose class name differs from it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TreeNodeNameAttribute : Attribute
{
    public TreeNodeNameAttribute(string name) => Name = name;

    public string Name { get; }
}
