using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>The hand-held spin of skewers: every frame each carried food turns about its local z.</summary>
internal static class FoodSpin
{
    public static IEnumerator Run(Component owner, List<FoodMonoBase> foods, Func<float> degreesPerSecond)
    {
        while (true)
        {
            yield return null;
            // Turning about the local z axis adds to Euler z and leaves x and y as they are.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesPerSecond() * owner.World.Time.DeltaTime * MathUtil.Deg2Rad);
            for (int i = 0; i < foods.Count; i++) foods[i].Transform.LocalRotation *= turn;
        }
    }
}
