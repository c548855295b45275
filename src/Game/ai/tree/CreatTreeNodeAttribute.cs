namespace StreetGrill.Game.AI.Tree;

/// <summary>Where a node class sits in a tree view's create menu (see <see cref="TreeMenu"/>); the runtime never reads it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CreatTreeNodeAttribute : Attribute
{
    public CreatTreeNodeAttribute(string menuItem) => this.menuItem = menuItem;

    public readonly string menuItem;
}
