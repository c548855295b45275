namespace StreetGrill.Bench;

/// <summary>
/// The yardstick the frame benchmarks report against: a loop of plain virtual calls, each bumping a counter, as
/// cheap as a per-frame component can be.
/// </summary>
internal static class BareLoop
{
    private abstract class BareBase
    {
        public abstract void Update();
    }

    private sealed class Bare : BareBase
    {
        public int Ticks;

        public override void Update() => Ticks++;
    }

    /// <summary>Measures <paramref name="calls"/> virtual calls a frame over <paramref name="frames"/> frames.</summary>
    public static FrameResult Measure(int calls, int frames)
    {
        var bare = new BareBase[calls];
        for (int i = 0; i < calls; i++) bare[i] = new Bare();
        return FrameMeasure.Run(() => { for (int i = 0; i < bare.Length; i++) bare[i].Update(); }, frames);
    }
}
