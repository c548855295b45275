/*
 * Checks how a StaticBatch merges the renderers below its object into chunks of ready-placed,
 * coloured vertices. Tests build a root with Shape, add the batch, then call Bake to merge at once
 * or Refresh to merge when something has changed. The outcome is read from the chunks, from
 * BakedCount and from IsBatched on each renderer, which tells whether the batch draws it. Cases
 * cover vertex counts, placement, which shapes are left out, what makes a batch dirty, shadows and
 * the handing back of shapes.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Xunit;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Engine.Tests.Rendering;

public sealed class StaticBatchTests
{
    /// <summary>
    /// Both colours have full alpha; a transparent colour would keep the shapes out of the batch.
    /// </summary>
    private static readonly Color Red = new(200, 40, 40, 255);
    private static readonly Color Blue = new(40, 40, 200, 255);

    /// <summary>
    /// Position is set after parenting and is a world position, so it holds wherever the parent
    /// stands.
    /// </summary>
    private static MeshRenderer Shape(World world, string name, Transform parent, PrimitiveShape shape, Color color, Vector3 position)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    private static int Vertices(StaticBatch batch)
    {
        int n = 0;
        // Shadow discs are skipped so that the total compares directly with the shapes' own
        // triangles.
        foreach (var c in batch.Chunks) if (!c.IsShadow) n += c.VertexCount;
        return n;
    }

    /// <summary>
    /// Counts are three vertices per triangle, without sharing. A box has 6 faces of 2 triangles,
    /// so 36. A cylinder has 24 segments, each with a side quad (6) and a triangle on both caps
    /// (6). A cone needs one side and one base triangle per segment.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Box, 36)]
    [InlineData(PrimitiveShape.Plane, 6)]
    [InlineData(PrimitiveShape.Cylinder, 24 * 12)]
    [InlineData(PrimitiveShape.Cone, 24 * 6)]
    // Sixteen rings of 24 quads, the two pole rows keeping one triangle each.
    [InlineData(PrimitiveShape.Sphere, 14 * 24 * 6 + 2 * 24 * 3)]
    public void A_merged_shape_brings_its_whole_triangle_list(PrimitiveShape shape, int vertices)
    {
        var world = new World(1);
        var root = new GameObject(world, "room", null);
        Shape(world, "a", root.Transform, shape, Red, Vector3.Zero);
        Shape(world, "b", root.Transform, shape, Red, new Vector3(1, 0, 0));
        var batch = root.AddComponent<StaticBatch>();

        batch.Bake();

        Assert.Equal(2, batch.BakedCount);
        // Two copies are merged, so a box must give 72 vertices; a merge that dropped or overwrote
        // a shape would fall short.
        Assert.Equal(2 * vertices, Vertices(batch));
    }

    [Fact]
    public void Colours_go_into_the_vertices_and_lit_and_unlit_shapes_stay_apart()
    {
        var world = new World(1);
        var root = new GameObject(world, "room", null);
        Shape(world, "red", root.Transform, PrimitiveShape.Box, Red, Vector3.Zero);
        var glow = Shape(world, "coals", root.Transform, PrimitiveShape.Box, Blue, new Vector3(0.5f, 0, 0));
        glow.Unlit = true;
        var batch = root.AddComponent<StaticBatch>();
        batch.Bake();

        // The split comes from Unlit, not from the colour: the colour travels with each vertex,
        // and each chunk carries a single Unlit flag.
        Assert.Equal(2, batch.Chunks.Count);
        foreach (var chunk in batch.Chunks)
        {
            var expected = chunk.Unlit ? Blue : Red;
            foreach (var c in chunk.VertexColors) Assert.Equal((expected.R, expected.G, expected.B, expected.A), (c.R, c.G, c.B, c.A));
        }
    }

    [Fact]
    public void Vertices_are_placed_by_size_offset_and_transform_and_face_outwards()
    {
        var world = new World(1);
        var root = new GameObject(world, "room", null);
        var r = Shape(world, "top", root.Transform, PrimitiveShape.Box, Red, new Vector3(10, 0, 0));
        r.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        r.Size = new Vector3(1, 0.1f, 3);
        r.Offset = new Vector3(0, 0.75f, 0);
        var batch = root.AddComponent<StaticBatch>();
        batch.Bake();

        var chunk = Assert.Single(batch.Chunks);
        var p = chunk.VertexPositions;
        var min = p[0]; var max = p[0];
        foreach (var v in p) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        // Turned a quarter: the 3 m depth now runs along X.
        Assert.Equal(8.5f, min.X, 3); Assert.Equal(11.5f, max.X, 3);
        // Size 0.1 around offset 0.75 spans 0.7 to 0.8 in height. The width of 1 now runs along Z,
        // from -0.5 to 0.5.
        Assert.Equal(0.7f, min.Y, 3); Assert.Equal(0.8f, max.Y, 3);
        Assert.Equal(-0.5f, min.Z, 3); Assert.Equal(0.5f, max.Z, 3);
        var centre = (min + max) / 2;
        // Vertices come as a plain triangle list, so three at a time make a face.
        for (int i = 0; i < p.Length; i += 3)
        {
            // The cross product of two edges gives the face normal from the winding order. It must
            // point the same way as the line from the box centre to the triangle's middle; a
            // reversed winding makes the dot product negative.
            var face = Vector3.Cross(p[i + 1] - p[i], p[i + 2] - p[i]);
            Assert.True(Vector3.Dot(face, (p[i] + p[i + 1] + p[i + 2]) / 3 - centre) > 0, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Transparent_dynamic_and_inactive_shapes_are_left_out_and_drawn_alone()
    {
        var world = new World(1);
        var root = new GameObject(world, "room", null);
        var kept = Shape(world, "wall", root.Transform, PrimitiveShape.Box, Red, Vector3.Zero);
        var glass = Shape(world, "glass", root.Transform, PrimitiveShape.Box, new Color(200, 200, 255, 120), Vector3.Zero);
        var carried = new GameObject(world, "skewer", root.Transform);
        // The marker sits on the parent, so it has to keep the meat below it out of the batch as
        // well.
        carried.AddComponent<DynamicLook>();
        var food = Shape(world, "meat", carried.Transform, PrimitiveShape.Box, Blue, Vector3.Zero);
        var lockLook = new GameObject(world, "Lock", root.Transform);
        var ghost = Shape(world, "ghost", lockLook.Transform, PrimitiveShape.Box, Blue, Vector3.Zero);
        // Hidden before the bake: the ghost's own object is still switched on, but its inactive
        // parent is enough to leave it out.
        lockLook.SetActive(false);
        var batch = root.AddComponent<StaticBatch>();

        batch.Bake();

        Assert.Equal(1, batch.BakedCount);
        Assert.True(kept.IsBatched);
        Assert.False(glass.IsBatched);
        Assert.False(food.IsBatched);
        Assert.False(ghost.IsBatched);
    }

    [Fact]
    public void Switching_a_look_below_the_root_rebakes_but_hiding_the_root_does_not()
    {
        var world = new World(1);
        var room = new GameObject(world, "room", null);
        var station = new GameObject(world, "station", room.Transform);
        var unlockLook = new GameObject(world, "Unlock", station.Transform);
        var lockLook = new GameObject(world, "Lock", station.Transform);
        var working = Shape(world, "grill", unlockLook.Transform, PrimitiveShape.Box, Red, Vector3.Zero);
        var ghost = Shape(world, "ghost", lockLook.Transform, PrimitiveShape.Box, Blue, Vector3.Zero);
        unlockLook.SetActive(false);
        var batch = room.AddComponent<StaticBatch>();
        var registry = RenderRegistry.Of(world);
        // Refresh bakes here because the new batch has not been baked yet, and it leaves the batch
        // clean.
        batch.Refresh();
        Assert.True(ghost.IsBatched);
        Assert.False(batch.IsDirty);

        // The room hidden: the batch leaves the drawn list, nothing needs baking again.
        room.SetActive(false);
        Assert.DoesNotContain(batch, registry.Batches);
        room.SetActive(true);
        Assert.Contains(batch, registry.Batches);
        Assert.False(batch.IsDirty);

        // The station unlocked: its looks swap inside the room.
        lockLook.SetActive(false);
        unlockLook.SetActive(true);
        // The switch just marks the batch dirty; the looks are swapped in the baked data at the
        // next Refresh.
        Assert.True(batch.IsDirty);
        batch.Refresh();
        Assert.True(working.IsBatched);
        Assert.False(ghost.IsBatched);
        // One shape is baked before and after the swap, so the IsBatched checks above are what
        // prove that the right one is in.
        Assert.Equal(1, batch.BakedCount);
    }

    [Fact]
    public void A_baked_shape_that_moves_or_fades_leaves_the_batch_for_good()
    {
        var world = new World(1);
        var root = new GameObject(world, "room", null);
        var lid = Shape(world, "lid", root.Transform, PrimitiveShape.Box, Red, Vector3.Zero);
        var roof = Shape(world, "roof", root.Transform, PrimitiveShape.Box, Red, Vector3.Zero);
        var post = Shape(world, "post", root.Transform, PrimitiveShape.Box, Red, Vector3.Zero);
        var batch = root.AddComponent<StaticBatch>();
        batch.Refresh();
        Assert.Equal(3, batch.BakedCount);

        // Two ways out of the batch: the lid moves, and the roof drops to alpha 76 while staying
        // in place.
        lid.Transform.Position = new Vector3(0, 1, 0);
        roof.Color = new Color(200, 40, 40, 76);
        batch.Refresh();

        Assert.Equal(1, batch.BakedCount);
        Assert.True(post.IsBatched);
        roof.Color = Red;
        // The roof is opaque again and a full bake is forced, yet neither shape is taken back.
        // This keeps a shape that changes repeatedly from causing a new bake each time.
        batch.Bake();
        Assert.False(lid.IsBatched);
        Assert.False(roof.IsBatched);
    }

    [Fact]
    public void Casting_shapes_bring_their_shadow_disc_into_a_blended_chunk()
    {
        var world = new World(1);
        var root = new GameObject(world, "room", null);
        var r = Shape(world, "barrel", root.Transform, PrimitiveShape.Cylinder, Red, new Vector3(3, 0.5f, 0));
        r.CastShadow = true;
        var batch = root.AddComponent<StaticBatch>();
        batch.Bake();

        BatchChunk? shadows = null;
        foreach (var c in batch.Chunks) if (c.IsShadow) shadows = c;
        Assert.NotNull(shadows);
        // The disc has 32 segments of 9 vertices, three triangles each, so 288 in all.
        Assert.Equal(32 * 9, shadows!.VertexCount);
        Assert.Equal(3f, shadows.Center.X, 2);
        // The disc lies just above the ground, not at the barrel's own height of 0.5, but keeps
        // the barrel's x.
        Assert.Equal(0.015f, shadows.Center.Y, 3);
    }

    [Fact]
    public void Removing_the_batch_hands_its_shapes_back_to_single_drawing()
    {
        var world = new World(1);
        var root = new GameObject(world, "room", null);
        var r = Shape(world, "wall", root.Transform, PrimitiveShape.Box, Red, Vector3.Zero);
        var batch = root.AddComponent<StaticBatch>();
        batch.Bake();
        Assert.True(r.IsBatched);

        // Disabling the component releases the shapes at once, without a Refresh. Were IsBatched
        // left set, the wall would be drawn neither by the batch nor alone.
        batch.Enabled = false;

        Assert.False(r.IsBatched);
        Assert.Empty(batch.Chunks);
    }
}
