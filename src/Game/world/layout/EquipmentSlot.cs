using System.Numerics;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>Where a room means to stand one station: the station's id and index, its centre, facing and footprint.</summary>
public readonly record struct EquipmentSlot(EquipmentID Equipment, int Index, Vector3 Position, float Yaw, Vector2 Size, string Guid);
