/*
 * Checks that the shipped data and the object templates agree: what the food table or the supply
 * enum names can be created from the pool, has the right type and has a model to show. The
 * takeaway box is also driven through its animation states, since its packing callback depends on
 * the clip's timing. Objects come from the shared GameEntry pool, which the fixture must have set
 * up before anything is created.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction;

public class TemplateContentTests
{
    [Fact]
    public void Every_dish_of_the_food_table_has_a_pooled_food_object_of_its_family_with_a_look()
    {
        using var fx = new InteractionFixture();
        // Faults are gathered instead of asserted one by one, so a single run lists every bad row
        // of the table.
        var faults = new List<string>();
        foreach (var data in GameEntry.Data.FoodDatas)
        {
            string where = $"Food.json {data.ID} PrefabName {data.PrefabName}";
            if (string.IsNullOrEmpty(data.PrefabName) || !fx.World.Templates.Has(data.PrefabName))
            {
                faults.Add(where + ": no template");
                // Without a template there is nothing to create, so the remaining checks are
                // skipped for this row only.
                continue;
            }
            var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName);
            if (food == null)
            {
                faults.Add(where + ": not a food object");
                continue;
            }
            // Families without a class of their own fall to the base type. The comparison below is
            // exact, so a plain dish built as a subclass is a fault too.
            var expected = data.FoodBelong switch
            {
                FoodBelong.BigFood => typeof(SpecialFood),
                FoodBelong.TinfoilFood => typeof(TinfoilFood),
                FoodBelong.Wine => typeof(WineFood),
                FoodBelong.SeadFood => typeof(SeaFood),
                _ => typeof(FoodMonoBase),
            };
            if (food.GetType() != expected) faults.Add($"{where}: {food.GetType().Name}, not {expected.Name}");
            food.InitFood(data);
            // Inactive children count as well, because a food may keep its raw or cooked look
            // switched off.
            if (food._meshTF == null || food._meshTF.GameObject.GetComponentsInChildren<StreetGrill.Engine.Rendering.MeshRenderer>(includeInactive: true).Count == 0) faults.Add(where + ": no model");
            // Drinks are exempt from the raw look; every other dish must show raw and hide cooked
            // right after InitFood.
            if (data.FoodBelong != FoodBelong.Wine && !(food.IsShowingRaw && !food.IsShowingCooked)) faults.Add(where + ": not raw after InitFood");
            food.RecycleSelf(false);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_supply_kind_has_a_box_template_and_the_takeaway_box_has_its_own()
    {
        using var fx = new InteractionFixture();
        foreach (var type in Enum.GetValues<SupplyType>())
        {
            var box = fx.Box(type);
            Assert.Equal(type, box.Type);
            // The pool name is built from the enum member's name, so SupplyType.Food needs a
            // template called Pb_Supply_Food, and renaming a member breaks the lookup.
            Assert.Equal("Pb_Supply_" + type, box.PoolName);
            Assert.NotEmpty(box.GameObject.GetComponentsInChildren<StreetGrill.Engine.Rendering.MeshRenderer>());
        }
        var packing = GameEntry.Pool.CreateObj<PackingBox>(PackingBox.PoolNameConst);
        Assert.NotNull(packing);
        fx.Step(0.1f);
        Assert.True(packing!.IsInState(PackingBox.EmptyState));
    }

    [Fact]
    public void A_takeaway_box_runs_its_action_when_its_packing_clip_ends()
    {
        using var fx = new InteractionFixture();
        var box = GameEntry.Pool.CreateObj<PackingBox>(PackingBox.PoolNameConst)!;
        fx.Step(0.1f);
        int packed = 0;
        box.PackingAnima(() => packed++);
        // The callback must still be pending at 0.3 s and have run once by 0.8 s, so the packing
        // clip has to end between the two.
        fx.Step(0.3f);
        Assert.Equal(0, packed);
        fx.Step(0.5f);
        Assert.Equal(1, packed);
        box.CloseBox();
        fx.Step(0.1f);
        Assert.True(box.IsInState(PackingBox.CloseState));
    }
}
