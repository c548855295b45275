using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>
/// A decorative wall in front of an area not yet bought: it goes away for good once <see cref="Depend"/> is unlocked.
/// The looks are flat-coloured, so there is no texture to tile along the wall's length.
/// </summary>
public sealed class WallUV : SceneBehaviour_Ex, Engine.Scene.IUpdatable
{
    public List<MeshRenderer> _renderer = new();
    public string[] MaterialName = Array.Empty<string>();
    public UniformData? Depend;

    protected override void Start()
    {
        base.Start();
        _renderer = GameObject.GetComponentsInChildren<MeshRenderer>(true);
        Update();
    }

    public void Update()
    {
        if (Depend != null && Depend.IsUnlock) GameObject.SetActive(false);
    }
}
