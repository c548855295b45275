namespace Xunit.Sdk;

/// <summary>What the linked test helpers throw on a broken rule.</summary>
internal sealed class XunitException : Exception
{
    public XunitException(string message) : base(message) { }
}
