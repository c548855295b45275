using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Fades walls while the player stands where they would hide it: its trigger volume sits there, and the player's
/// layer entering or leaving fades every renderer's "_AlphaScale" to half or back to full. A newer fade replaces
/// the running one.
/// </summary>
public sealed class ShaderHelper : SceneBehaviour_Ex, ITriggerHandler
{
    private const float FadeTime = 0.15f;
    private const float FadedAlpha = 0.5f;

    public List<IMaterialTarget> renderers = new();

    public List<Tween> fadeTweeners = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != PlayerLocator.PlayerLayer) return;
        StopFades();
        for (int i = 0; i < renderers.Count; i++) StartFade(renderers[i], 1f, FadedAlpha);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != PlayerLocator.PlayerLayer) return;
        StopFades();
        for (int i = 0; i < renderers.Count; i++) StartFade(renderers[i], renderers[i].GetFloat(RendererMaterial.AlphaScale), 1f);
    }

    private void StartFade(IMaterialTarget material, float from, float to)
    {
        var t = TweenSystem.Of(World)
            .Float(from, to, FadeTime, static (m, v) => ((IMaterialTarget)m!).SetFloat(RendererMaterial.AlphaScale, v), material)
            .SetEase(Ease.Linear)
            .SetTarget(this);
        fadeTweeners.Add(t);
    }

    private void StopFades()
    {
        for (int i = 0; i < fadeTweeners.Count; i++) fadeTweeners[i].Kill();
        fadeTweeners.Clear();
    }
}
