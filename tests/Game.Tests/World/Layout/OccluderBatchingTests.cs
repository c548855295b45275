/*
 * Bakes the StaticBatch components of the fixture's world, inactive ones included, then fails with
 * the names of objects whose OccluderFade would act on a mesh renderer already marked as batched.
 */
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Restaurant.Layout;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

public class OccluderBatchingTests
{
    [Fact]
    public void Nothing_that_fades_in_front_of_the_cook_is_baked_into_a_room_batch()
    {
        var (world, _) = LayoutFixture.Build();
        foreach (var batch in world.FindObjectsOfType<StaticBatch>(includeInactive: true)) batch.Bake();

        var fades = world.FindObjectsOfType<OccluderFade>(includeInactive: true);
        // With no fades in the world, the loop below would pass having checked nothing.
        Assert.NotEmpty(fades);
        var baked = new List<string>();
        foreach (var fade in fades)
            foreach (var r in fade.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (r.IsBatched) baked.Add(fade.GameObject.Name);
        Assert.True(baked.Count == 0, "baked though they fade: " + string.Join(", ", baked.Distinct()));
    }
}
