namespace StreetGrill.Engine.Hosting;

/// <summary>The window or its drawing could not be set up (no display, no OpenGL 3.3).</summary>
public sealed class WindowHostException : Exception
{
    public WindowHostException(string message) : base(message)
    {
    }

    public WindowHostException(string message, Exception inner) : base(message, inner)
    {
    }
}
