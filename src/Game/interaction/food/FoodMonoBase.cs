using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Interaction.Food;

/// <summary>
/// A pooled food object. Its model ("Model") carries a raw and a cooked look (children "Raw" and "Cooked", as many
/// pairs as the dish has parts); cooking swaps them and shows the smoke ("Smoke"). Equipment that takes one from
/// its pool initialises it raw with <see cref="InitFood"/>.
/// </summary>
public class FoodMonoBase : PoolObj
{
    public const string ModelName = "Model";
    public const string SmokeName = "Smoke";
    public const string RawLookName = "Raw";
    public const string CookedLookName = "Cooked";

    public FoodData? _foodData;
    public Transform? _smokeVFX;
    public Transform? _meshTF;
    protected bool _isCooked;

    /// <summary>Set to 0 each time the object is taken from its pool.</summary>
    public int ThrowCount;

    private readonly List<GameObject> _rawLooks = new();
    private readonly List<GameObject> _cookedLooks = new();

    public FoodData? FoodData => _foodData;

    public bool IsCooked
    {
        get => _isCooked;
        set
        {
            _isCooked = value;
            OnIsCookedChange(value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _meshTF ??= Transform.Find(ModelName);
        _smokeVFX ??= Transform.FindDeep(SmokeName);
        CollectLooks(_meshTF ?? Transform);
    }

    public override void OnCreate(string poolName)
    {
        base.OnCreate(poolName);
        ThrowCount = 0;
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        // A jump or scale still running belongs to the last holder.
        Transform.DoKill();
    }

    /// <summary>Keeps the record and shows the food raw.</summary>
    public virtual void InitFood(FoodData foodData)
    {
        _foodData = foodData;
        _isCooked = false;
        OnIsCookedChange(false);
    }

    public virtual void OnIsCookedChange(bool isCooked)
    {
        for (int i = 0; i < _rawLooks.Count; i++) _rawLooks[i].SetActive(!isCooked);
        for (int i = 0; i < _cookedLooks.Count; i++) _cookedLooks[i].SetActive(isCooked);
        _smokeVFX?.GameObject.SetActive(isCooked);
    }

    /// <summary>
    /// Raw food sits on its anchor; cooked food (a skewer held at its end) is shifted by half its width so that the
    /// hand holds the stick. The smoke follows the model.
    /// </summary>
    public virtual void SetFoodCenter(bool isRaw)
    {
        if (_meshTF == null) return;
        _meshTF.LocalPosition = isRaw ? Vector3.Zero : new Vector3(0f, 0f, MeshHalfWidth());
        if (_smokeVFX != null) _smokeVFX.LocalPosition = _meshTF.LocalPosition;
    }

    /// <summary>Whether the raw look (the first, when there are several) is showing.</summary>
    public bool IsShowingRaw => _rawLooks.Count > 0 && _rawLooks[0].ActiveSelf;

    public bool IsShowingCooked => _cookedLooks.Count > 0 && _cookedLooks[0].ActiveSelf;

    private float MeshHalfWidth()
    {
        var renderer = _meshTF?.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        return renderer == null ? 0f : renderer.Size.X * renderer.Transform.LossyScale.X * 0.5f;
    }

    private void CollectLooks(Transform root)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == RawLookName) _rawLooks.Add(child.GameObject);
            else if (child.GameObject.Name == CookedLookName) _cookedLooks.Add(child.GameObject);
            else CollectLooks(child);
        }
    }
}
