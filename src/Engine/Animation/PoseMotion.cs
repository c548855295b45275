namespace StreetGrill.Engine.Animation;

/// <summary>
/// What a character does in a state; <see cref="HumanoidPose"/> turns it into limb movement. On an
/// upper layer the hand motions (carry, drink, phone, wave...) move only the arms and head.
/// </summary>
public enum PoseMotion
{
    /// <summary>No pose of its own: an empty state of an upper layer leaves the limbs to the layers below.</summary>
    None,
    Idle,
    Walk,
    Run,
    Sit,
    Eat,
    Cook,
    Wave,

    /// <summary>Both arms forward holding something in front of the chest.</summary>
    Carry,

    /// <summary>The right arm forward holding one thing.</summary>
    CarryOne,
    Clean,
    Cut,
    Drink,
    Phone,
    Lie,
    Ride,
    Sing,
    Fish,

    /// <summary>Writing an order on a pad.</summary>
    Write,
}
