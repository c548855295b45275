using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Animation;

/// <summary>Hands a clip event to every receiver on the object, so one throwing does not stop the rest.</summary>
internal static class AnimationEventDispatch
{
    /// <summary><paramref name="buffer"/> is the caller's reused list, so a dispatch allocates nothing.</summary>
    public static void ToReceivers(GameObject gameObject, List<IAnimationEventReceiver> buffer, AnimationEvent e)
    {
        buffer.Clear();
        gameObject.GetComponents(buffer);
        for (int i = 0; i < buffer.Count; i++)
        {
            try { buffer[i].OnAnimationEvent(e); }
            catch (Exception ex) { World.LogException(ex, buffer[i] as Component, $"animation event {e.FunctionName}"); }
        }
        buffer.Clear();
    }
}
