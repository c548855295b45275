namespace StreetGrill.Game.AI.Tree;

/// <summary>One or more tree files are broken; every fault names its file, tree and node.</summary>
public sealed class TreeAssetException : Exception
{
    public TreeAssetException(IReadOnlyList<string> faults)
        : base(faults.Count + (faults.Count == 1 ? " fault" : " faults") + " in the behaviour trees:\n" + string.Join("\n", faults))
    {
        Faults = faults;
    }

    public IReadOnlyList<string> Faults { get; }
}
