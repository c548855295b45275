using Xunit;

namespace StreetGrill.Engine.Tests;

/// <summary>raylib keeps one window per process: tests that open one in-process must not run at the same time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "In-process window";
}
