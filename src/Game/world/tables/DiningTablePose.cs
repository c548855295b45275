using System.Numerics;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>One seat: where the guest stands beside the chair, where it sits, and which way it faces.</summary>
public readonly record struct DiningTablePose(Vector3 standPos, Vector3 sitPos, Vector3 direction);
