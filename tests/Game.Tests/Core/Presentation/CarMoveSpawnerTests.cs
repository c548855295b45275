/*
 * Runs CarMoveSpawner in a TestGame with a template car made of two bodies and a sound child.
 * RegisterCar has to come before the first car is due, because the pool builds from that template,
 * and Spawner sets one spawn point, an interval of 2 s and a speed of 3. The tests step time and
 * follow cars out of the pool, along the road and back.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class CarMoveSpawnerTests
{
    private static void RegisterCar(World world)
    {
        world.Templates.Register(CarMoveSpawner.CarPoolName, w =>
        {
            var car = new GameObject(w, "carmodel", null);
            car.AddComponent<PoolObj>();
            for (int i = 0; i < 2; i++)
            {
                var body = new GameObject(w, "body" + i, car.Transform);
                // The bodies are 1 and 2 high, so the sound's offset reveals whose height was
                // used.
                body.AddComponent<MeshRenderer>().Size = new Vector3(1.5f, 1f + i, 3f);
            }
            var sfx = new GameObject(w, "sfx", car.Transform);
            sfx.SetActive(false);
            return car;
        });
    }

    private static CarMoveSpawner Spawner(World world, Vector3 at)
    {
        var point = new GameObject(world, "spawn", null).Transform;
        point.Position = at;
        point.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // forward is +X
        point.LocalScale = new Vector3(1.2f);
        var spawner = new GameObject(world, "traffic", null).AddComponent<CarMoveSpawner>();
        spawner._interval = 2f;
        spawner._speed = 3f;
        spawner._sfxOffset = new Vector3(0, 0.5f, 1f);
        spawner._spawnPoints.Add(point);
        return spawner;
    }

    [Fact]
    public void A_car_leaves_a_spawn_point_with_one_body_drives_five_seconds_and_goes_back_to_its_pool()
    {
        using var game = new TestGame();
        RegisterCar(game.World);
        Spawner(game.World, new Vector3(0, 0, 4));

        // One second is half the interval, so no car and no pool exist yet; the next 62 frames go
        // just past 2 s.
        game.Step(60);
        Assert.False(GameEntry.Pool.HasPool(CarMoveSpawner.CarPoolName));
        game.Step(62);

        var car = game.World.FindObjectsOfType<PoolObj>().Single(p => p.PoolName == CarMoveSpawner.CarPoolName).GameObject;
        var t = car.Transform;
        Assert.Equal(new Vector3(1.2f), t.LocalScale);
        var bodies = new[] { t.GetChild(0), t.GetChild(1) };
        var shown = Assert.Single(bodies, b => b.GameObject.ActiveSelf);
        var sfx = t.GetChild(2);
        Assert.True(sfx.GameObject.ActiveSelf);
        // Half the shown body's height is taken off the offset's z of 1: the low body gives 0.5,
        // the tall one 0.
        float half = shown.GameObject.GetComponent<MeshRenderer>()!.Size.Y / 2f;
        ExtentToolTests.AssertNear(new Vector3(0, 0.5f, 1f - half), sfx.LocalPosition);

        game.Step(150);
        // 150 frames are 2.5 s, about 7.5 units at speed 3.
        Assert.InRange(t.Position.X, 6f, 9f);
        Assert.Equal(4f, t.Position.Z, 3);

        game.Step(160);
        var pooled = car.GetComponent<PoolObj>()!;
        Assert.True(pooled.IsInPool);
        Assert.False(sfx.GameObject.ActiveSelf);
        // Five seconds at speed 3 make 15 units, and parking keeps the world position.
        ExtentToolTests.AssertNear(new Vector3(15f, 0, 4f), t.Position);
    }

    [Fact]
    public void Cars_keep_coming_and_reuse_the_parked_ones()
    {
        using var game = new TestGame();
        RegisterCar(game.World);
        Spawner(game.World, Vector3.Zero);

        // 20 s: a car every 2 s, each gone after 5 s, so never more than three out at once.
        game.Step(1200);

        var pool = GameEntry.Pool.m_Pools[CarMoveSpawner.CarPoolName];
        // About ten cars set out in this time, so a total of 3 or 4 means that parked ones went
        // out again.
        Assert.InRange(pool.CountAll, 3, 4);
    }

    [Fact]
    public void Without_spawn_points_nothing_is_spawned()
    {
        using var game = new TestGame();
        RegisterCar(game.World);
        var spawner = Spawner(game.World, Vector3.Zero);
        spawner._spawnPoints.Clear();

        // Five seconds span two intervals, so the spawner's own timer is tested as well as the
        // direct call below.
        game.Step(300);

        Assert.Null(spawner.SpawnCar());
        Assert.False(GameEntry.Pool.HasPool(CarMoveSpawner.CarPoolName));
    }
}
