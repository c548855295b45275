using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>A marker that scene objects carry; it does nothing itself.</summary>
public sealed class TargetStateListener : Component
{
}
