namespace StreetGrill.Engine.Physics;

/// <summary>What a character controller's last move ran into.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Below = 4,
}
