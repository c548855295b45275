using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// One guest template per character record, named by its <c>PrefabName</c> (also the member's pool name), so the
/// guest groups take their members from the pools. A scene that brought its own template of a name keeps it; a
/// record without a template name is skipped.
/// </summary>
public static class GuestTemplates
{
    public static void Register(World world) => Register(world, GameEntry.Data?.NpcDatas ?? new List<NpcData>());

    public static void Register(World world, IReadOnlyList<NpcData> npcs)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(npcs);
        for (int i = 0; i < npcs.Count; i++)
        {
            string? name = npcs[i].PrefabName;
            if (string.IsNullOrEmpty(name) || world.Templates.Has(name)) continue;
            var sex = npcs[i].Sex;
            world.Templates.Register(name, w => GuestBodies.Build(w, name, sex));
        }
    }
}
