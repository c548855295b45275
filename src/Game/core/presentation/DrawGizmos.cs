using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>Marks objects whose guides only editing tools draw; it does nothing while the game runs.</summary>
public sealed class DrawGizmos : Component
{
}
