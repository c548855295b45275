using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Interaction.Money;

/// <summary>
/// The "moneycolumn" template as a pickup zone: the column object with its trigger box. It replaces the plain
/// column the world's templates register, so the piles built after this collect by walking in.
/// </summary>
public static class MoneyZoneTemplates
{
    /// <summary>The trigger's footprint: a little under the pile's column spacing, tall enough for any body.</summary>
    public static readonly Vector3 TriggerSize = new(0.5f, 2f, 0.5f);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(MoneySpawner.ColumnTemplate, Build);
    }

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, MoneySpawner.ColumnTemplate);
        var trigger = new GameObject(world, "ZoneTrigger", go.Transform);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = TriggerSize;
        box.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        trigger.AddComponent<ZoneTriggerController>();
        // Walking over the pile collects it; nobody stops on coins.
        go.AddComponent<InteractiveGetMoney>().IsCloseWait = true;
        return go;
    }
}
