using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Restaurant.Effects;

namespace StreetGrill.Game.Restaurant.Layout;

// The triggers that answer only the player: the seafood area and the rooms' level signs.
public static partial class SceneBuilder
{
    public const string SeafoodAreaName = "SeafoodArea";

    /// <summary>Rooms whose id starts with this make up the seafood wing.</summary>
    public const string SeafoodRoomPrefix = "海产";

    /// <summary>How high the seafood area's boxes reach over the floor.</summary>
    public const float SeafoodAreaHeight = 3f;

    /// <summary>The box round a level sign in which the player reads its hint.</summary>
    public static readonly Vector3 LevelSignTriggerSize = new(2.4f, 2f, 2.4f);

    private static void BuildPlayerTriggers(SceneLayout layout, GameObject root)
    {
        var rooms = layout.Rooms;
        GameObject? area = null;
        for (int i = 0; i < rooms.Count; i++)
        {
            var shell = rooms[i];
            // On the sign's own object, where the sign hears the player come and go.
            if (shell.LevelLockObject != null) PlayerBox(shell.LevelLockObject, LevelSignTriggerSize, new Vector3(0f, LevelSignTriggerSize.Y * 0.5f, 0f));
            if (!shell.RoomID.ToString().StartsWith(SeafoodRoomPrefix, StringComparison.Ordinal)) continue;
            // One object for the whole wing, one box per room: the rooms together are no rectangle.
            if (area == null)
            {
                area = new GameObject(root.World, SeafoodAreaName, root.Transform);
                area.Transform.Position = Vector3.Zero;
                area.AddComponent<PlayerEnterCheck>();
            }
            PlayerBox(area, new Vector3(shell.Size.X, SeafoodAreaHeight, shell.Size.Y),
                new Vector3(shell.Min.X + shell.Size.X * 0.5f, SeafoodAreaHeight * 0.5f, shell.Min.Y + shell.Size.Y * 0.5f));
        }
    }

    // Staff and guests walk through these all day; only the player's layer makes contacts at all.
    private static void PlayerBox(GameObject go, Vector3 size, Vector3 center)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        box.IncludeLayers = LayerMask.GetMask(PlayerLocator.PlayerLayer);
    }
}
