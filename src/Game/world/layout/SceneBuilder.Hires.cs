using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Layout.Description;

namespace StreetGrill.Game.Restaurant.Layout;

public static partial class SceneBuilder
{
    public const string HirePadsName = "HirePads";
    public const string HireZoneName = "UnlockZone";
    public const string HireZoneGuidSuffix = "-zone";

    // Each pad is a hire control with its conditions (room bought, the room's previous worker hired) and its pay
    // zone below it. The control shows the zone on its first frame, once the services are up, and on every progress.
    private static void BuildHirePads(SceneLayout layout, GameObject root, List<HirePadDesc> pads)
    {
        var group = new GameObject(root.World, HirePadsName, root.Transform);
        for (int i = 0; i < pads.Count; i++) BuildHirePad(layout, group, pads[i]);
    }

    private static void BuildHirePad(SceneLayout layout, GameObject parent, HirePadDesc d)
    {
        if (d.Staff == StaffID.None || d.Room == RoomID.None)
        {
            Log.Warning("The hire pad <color=red>" + d.Id + "</color> names no worker or no room; skipped.");
            return;
        }
        var after = StaffID.None;
        if (d.After.Length > 0 && !Enum.TryParse(d.After, out after))
        {
            Log.Warning("The hire pad " + d.Id + " follows the unknown worker <color=red>" + d.After + "</color>; skipped.");
            return;
        }
        var go = new GameObject(parent.World, d.Id, parent.Transform);
        go.Transform.Position = V3(d.Pos);
        Tag(layout, go, d.Guid);
        var control = go.AddComponent<UnlockStaffUIControl>();
        new GameObject(go.World, nameof(UnlockByRoom), go.Transform).AddComponent<UnlockByRoom>().ID = d.Room;
        if (after != StaffID.None)
            new GameObject(go.World, nameof(UnlockByStaff), go.Transform).AddComponent<UnlockByStaff>().ID = after;

        // Hidden until the control's first check, so a pad never shows for a frame before its conditions are read.
        var zoneGo = new GameObject(go.World, HireZoneName, go.Transform);
        zoneGo.SetActive(false);
        Tag(layout, zoneGo, d.Guid + HireZoneGuidSuffix);
        var zone = UnlockZones.AddPayZone<InteractiveRecruitingStaff>(zoneGo);
        zone._staffID = d.Staff;
        control.objUnlockZone = zoneGo;
    }
}
