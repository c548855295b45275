using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>
/// Slot look-ups shared by the controllers here and by stations that keep their own slot list (the order desk).
/// Missing entries (a slot destroyed with its object) are skipped, never handed out.
/// </summary>
public static class TargetPosPicker
{
    public const string GuidTargetPosUsed = "GuidTargetPos 已经被使用";

    /// <summary>The first free slot in [<paramref name="start"/>, <paramref name="end"/>) of the list, or none.</summary>
    public static TargetPos? FirstFree(IReadOnlyList<TargetPos?> slots, int start = 0, int end = int.MaxValue)
    {
        if (start < 0) start = 0;
        if (end > slots.Count) end = slots.Count;
        for (int i = start; i < end; i++)
        {
            var slot = slots[i];
            if (slot != null && !slot.IsDestroyed && !slot.IsUsed) return slot;
        }
        return null;
    }

    public static int CountFree(IReadOnlyList<TargetPos?> slots)
    {
        int n = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot != null && !slot.IsDestroyed && !slot.IsUsed) n++;
        }
        return n;
    }

    /// <summary>The index of the slot <paramref name="obj"/> stands on, or -1.</summary>
    public static int IndexOf(IReadOnlyList<TargetPos?> slots, GameObject? obj)
    {
        if (obj == null) return -1;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i] is { } slot && slot.GoInHere == obj) return i;
        return -1;
    }

    public static TargetPos? Find(IReadOnlyList<TargetPos?> slots, GameObject? obj)
    {
        int i = IndexOf(slots, obj);
        return i < 0 ? null : slots[i];
    }

    /// <summary>
    /// The slot kept for the tutorial guest. When someone already stands there the error is logged and the
    /// first other free slot is given instead (none when all are taken, so the guest waits): two guests on one
    /// slot would leave one of them without an order zone.
    /// </summary>
    public static TargetPos? GetGuidTargetPos(IReadOnlyList<TargetPos?> slots, int guideIndex)
    {
        if (guideIndex >= 0 && guideIndex < slots.Count && slots[guideIndex] is { IsDestroyed: false } reserved)
        {
            if (!reserved.IsUsed) return reserved;
            Log.Error(GuidTargetPosUsed);
        }
        else
        {
            Log.Error($"No tutorial slot <color=red>{guideIndex}</color> among {slots.Count} slots.");
        }
        return FirstFree(slots);
    }
}
