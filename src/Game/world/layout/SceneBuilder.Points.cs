/*
 * Turns the points description into scene objects that mark positions: guest routes, event spots,
 * camera poses, reward pickups, grill and worker stands. BuildPoints makes a group object for each
 * subject under "Points", puts the matching component on it and fills that component's fields with
 * the transforms of freshly made anchors. Group, CameraGroup and CheckBox are its helpers, and
 * Anchor, from the same partial class, makes the single points. The helpers enter the names they
 * create in the layout's anchor registry, so group and point names share one set of names.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Layout.Description;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Restaurant.Layout;

public static partial class SceneBuilder
{
    /// <summary>Name of the scene object that holds the anchor components (the point manager looks it up).</summary>
    public const string PointsName = "Points";

    /// <summary>Name of the object that holds the big-world drop points.</summary>
    public const string TakePointsName = "TakePoints";

    /// <summary>
    /// Lists are copied in the description's order, so entry i of a list in the description becomes
    /// entry i on the component; reordering the data changes what an index means to the component's
    /// readers.
    /// </summary>
    private static void BuildPoints(SceneLayout layout, GameObject root, PointsDesc p)
    {
        // A root object, so that a plain look-up of "Points" by name finds it.
        var points = new GameObject(root.World, PointsName, null);
        layout.Points = points;
        layout.AddAnchor(PointsName, points.Transform);

        var guest = Group(layout, points, "GuestPoint").AddComponent<GuestPoint>();
        foreach (var t in p.GuestPoint.PatrolPoints) guest._patrolPoints.Add(Anchor(layout, guest.GameObject, t, null));
        guest._leavePoint = Anchor(layout, guest.GameObject, p.GuestPoint.LeavePoint, null);
        foreach (var b in p.GuestPoint.TakeawayCheckBoxes) guest._takeawayCheckBoxes.Add(CheckBox(layout, guest.GameObject, b));
        foreach (var b in p.GuestPoint.EatInTableCheckBoxes) guest._eatInTableCheckBoxes.Add(CheckBox(layout, guest.GameObject, b));

        var ev = Group(layout, points, "EventPoint").AddComponent<EventPoint>();
        var e = p.EventPoint;
        // ToArray runs the Select at once. Left lazy, the query would create a new set of anchor
        // objects each time somebody walked through it.
        ev.PickMoneyPos = e.PickMoneyPos.Select(t => Anchor(layout, ev.GameObject, t, null)).ToArray();
        ev.EntorPos = Anchor(layout, ev.GameObject, e.EntorPos, null);
        ev.VerdorIdlePos = Anchor(layout, ev.GameObject, e.VerdorIdlePos, null);
        ev.RichGirlIdlePos = Anchor(layout, ev.GameObject, e.RichGirlIdlePos, null);
        ev.NekoPos = e.NekoPos.Select(t => Anchor(layout, ev.GameObject, t, null)).ToArray();
        ev.GourmetIdlePos = Anchor(layout, ev.GameObject, e.GourmetIdlePos, null);
        ev.PearlIdlePos = Anchor(layout, ev.GameObject, e.PearlIdlePos, null);
        ev.VarnoIdlePos = Anchor(layout, ev.GameObject, e.VarnoIdlePos, null);

        var player = Group(layout, points, "PlayerPoint").AddComponent<PlayerPoint>();
        player._roomIds.AddRange(p.PlayerPoint.Rooms);
        foreach (var t in p.PlayerPoint.SpawnPoints) player._spawnPoints.Add(Anchor(layout, player.GameObject, t, null));
        player._bigWorldPos = Anchor(layout, player.GameObject, p.PlayerPoint.BigWorldPos, null);

        var cam = Group(layout, points, "CameraPoint").AddComponent<CameraPoint>();
        // The field receives the group's own transform, not a camera pose; the poses are the
        // children of that transform.
        cam._mianSceneGroup = CameraGroup(layout, cam.GameObject, p.CameraPoint.MainSceneGroup);
        cam._bigWorldSceneGroup = CameraGroup(layout, cam.GameObject, p.CameraPoint.BigWorldSceneGroup);

        var ad = Group(layout, points, "ADRewardPoint").AddComponent<ADRewardPoint>();
        var groups = new List<ADRewardGroup>();
        foreach (var g in p.ADRewardGroups)
        {
            // Made directly rather than through Group, so it carries a guid tag but its name is
            // not entered in the anchor registry. Its pickups are registered, because Anchor does
            // that by default.
            var go = new GameObject(root.World, "ADRewardGroup_" + g.Room, ad.Transform);
            Tag(layout, go, g.Guid);
            var group = go.AddComponent<ADRewardGroup>();
            group._roomID = g.Room;
            foreach (var s in g.Pickups)
            {
                // A pickup entry carries more than a pose, so its pose fields are repacked as a
                // PointDesc to let Anchor place, tag and register it like other points.
                var t = Anchor(layout, go, new PointDesc { Name = s.Name, Guid = s.Guid, Pos = s.Pos, Rot = s.Rot }, null);
                // The looks first: the pickup takes its first child as the model at creation.
                var model = new GameObject(root.World, GetADReward.ModelName, t);
                // Both looks hang under the one model object and not on the pickup itself, which
                // keeps the model as the pickup's first child.
                PropLooks.AdPickup(new GameObject(root.World, "money", model.Transform), gold: false);
                PropLooks.AdPickup(new GameObject(root.World, "gold", model.Transform), gold: true);
                var pickup = t.GameObject.AddComponent<GetADReward>();
                pickup._equipment = s.Equipment;
                pickup._equipmentIndex = s.EquipmentIndex;
                Interaction.Rewards.ADRewardWiring.Attach(pickup);
            }
            groups.Add(group);
        }
        ad._adRewardGroups = groups.ToArray();
        // Init waits until the pickups of all groups exist and the finished array is stored on the
        // ADRewardPoint, so no group starts while its neighbours are still being built.
        for (int i = 0; i < groups.Count; i++) groups[i].Init();

        var bbq = Group(layout, points, "BBQPoint").AddComponent<BBQPoint>();
        var q = p.BBQPoint;
        bbq.Normal = q.Normal.Select(t => Anchor(layout, bbq.GameObject, t, null)).ToArray();
        bbq.JiCheNan = q.JiCheNan.Select(t => Anchor(layout, bbq.GameObject, t, null)).ToArray();
        bbq.CameraPos = Anchor(layout, bbq.GameObject, q.CameraPos, null);
        bbq.CameraPos2 = Anchor(layout, bbq.GameObject, q.CameraPos2, null);
        bbq.CameraPos3 = Anchor(layout, bbq.GameObject, q.CameraPos3, null);
        bbq.BBQPos = Anchor(layout, bbq.GameObject, q.BBQPos, null);

        var workers = Group(layout, points, "WorkerPoints").AddComponent<WorkerPoints>();
        var w = p.WorkerPoints;
        foreach (var t in w.DeliveryPoints) workers.DeliveryPoints.Add(Anchor(layout, workers.GameObject, t, null));
        foreach (var t in w.ChefStandPoints) workers.ChefStandPoints.Add(Anchor(layout, workers.GameObject, t, null));
        foreach (var t in w.WaiterStandPoints) workers.WaiterStandPoints.Add(Anchor(layout, workers.GameObject, t, null));
        foreach (var t in w.PorterStandPoints) workers.PorterStandPoints.Add(Anchor(layout, workers.GameObject, t, null));

        // These points hang under the scene root instead of "Points" and no component holds them;
        // they are found by name or as children of this object.
        var take = new GameObject(root.World, TakePointsName, root.Transform);
        layout.AddAnchor(TakePointsName, take.Transform);
        foreach (var t in p.TakePoints) Anchor(layout, take, t, null);
    }

    /// <summary>
    /// Makes an empty, named parent for one subject's anchors. It gets no guid tag, so its name is
    /// its only key in the layout.
    /// </summary>
    private static GameObject Group(SceneLayout layout, GameObject parent, string name)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        layout.AddAnchor(name, go.Transform);
        return go;
    }

    /// <summary>
    /// Returns the parent of two anchors, so a reader gets both poses from one transform: child 0
    /// is g.Camera and child 1 is g.Reference.
    /// </summary>
    private static Transform CameraGroup(SceneLayout layout, GameObject parent, CameraGroupDesc g)
    {
        var go = new GameObject(parent.World, g.Name, parent.Transform);
        layout.AddAnchor(g.Name, go.Transform);
        // Child order matters: the camera pose first, the player's reference second.
        Anchor(layout, go, g.Camera, null);
        Anchor(layout, go, g.Reference, null);
        return go.Transform;
    }

    /// <summary>
    /// Builds a trigger volume, which detects overlap without blocking movement. Position and size
    /// come from the description; no rotation is applied here.
    /// </summary>
    private static BoxCollider CheckBox(SceneLayout layout, GameObject parent, BoxDesc b)
    {
        var go = new GameObject(parent.World, b.Name, parent.Transform);
        go.Transform.Position = V3(b.Pos);
        Tag(layout, go, b.Guid);
        layout.AddAnchor(b.Name, go.Transform);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // A size with fewer than three numbers falls back to a one metre cube: [2, 1] gives 1 x 1
        // x 1, while [2, 1, 3] is used as written.
        box.Size = b.Size.Length >= 3 ? new Vector3(b.Size[0], b.Size[1], b.Size[2]) : Vector3.One;
        return box;
    }
}
