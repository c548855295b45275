namespace StreetGrill.Engine.Hosting;

/// <summary>A bad command line; the message names the option and says what it needs.</summary>
public sealed class LaunchOptionsException : Exception
{
    public LaunchOptionsException(string message) : base(message)
    {
    }
}
