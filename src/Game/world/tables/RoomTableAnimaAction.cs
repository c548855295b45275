using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// The private room's mess, cleaned in three jobs: 1 clears the dirty dishes, 2 wipes the table, 3 empties the
/// dustbin.
/// </summary>
public sealed class RoomTableAnimaAction : Component, ITableAnimaAction
{
    public const string DustbinFull = "anim01";
    public const string DustbinEmptied = "anim05";

    public GameObject? _objTips;

    /// <summary>Kept for the scene; this table's stools stay where they are.</summary>
    public List<Animator> _animStool = new();

    /// <summary>The clean table look.</summary>
    public GameObject? _animNomal;

    /// <summary>The dirty table look.</summary>
    public GameObject? _animDirty;

    public Animator? _animDustbin;

    /// <summary>Its children are alternative dirty-dish looks; one is drawn each time.</summary>
    public GameObject? _dirtyDishGroup;

    public List<int> _animIndex = new();

    private bool _bound;

    public void ResetAnimate()
    {
        Bind();
        _dirtyDishGroup?.SetActive(false);
        _animIndex = new List<int>();
        _objTips?.SetActive(false);
        _animDirty?.SetActive(false);
        _animNomal?.SetActive(true);
    }

    public void OnGuestLeaveAnimate()
    {
        Bind();
        _animDirty?.SetActive(true);
        _animNomal?.SetActive(false);
        if (_dirtyDishGroup != null)
        {
            var dishes = _dirtyDishGroup.Transform;
            // A group without alternatives shows itself as it is.
            if (dishes.ChildCount > 0)
            {
                int c = World.Random.Range(0, dishes.ChildCount);
                for (int i = 0; i < dishes.ChildCount; i++) dishes.GetChild(i).GameObject.SetActive(i == c);
            }
            _dirtyDishGroup.SetActive(true);
        }
        _animDustbin?.CrossFade(DustbinFull, 0f);
    }

    public void DoCleanOver(int ItemID)
    {
        Bind();
        switch (ItemID)
        {
            case 1:
                _dirtyDishGroup?.SetActive(false);
                break;
            case 2:
                _animDirty?.SetActive(false);
                _animNomal?.SetActive(true);
                break;
            case 3:
                _animDustbin?.CrossFade(DustbinEmptied, 0f);
                break;
        }
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        _objTips ??= Transform.FindDeep("_objTips")?.GameObject;
        _animNomal ??= Transform.FindDeep("_animNomal")?.GameObject;
        _animDirty ??= Transform.FindDeep("_animDirty")?.GameObject;
        _dirtyDishGroup ??= Transform.FindDeep("_dirtyDishGroup")?.GameObject;
        _animDustbin ??= Transform.FindDeep("_animDustbin")?.GameObject.GetComponent<Animator>();
    }
}
