using System.Numerics;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>A position (world or local, as the caller says) with a rotation.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation);
