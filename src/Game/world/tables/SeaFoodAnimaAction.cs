using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The seafood table's leftovers: one of several shell-and-pot looks after the guests leave, gone when cleaned.</summary>
public sealed class SeaFoodAnimaAction : Component, ITableAnimaAction
{
    /// <summary>Its children are the alternative leftover looks; taken from the look's "_leftovers" when none was given.</summary>
    public GameObject? _object;

    /// <summary>Optional; only ever hidden here.</summary>
    public GameObject? _brand;

    public int _currentIndex;

    private bool _bound;

    public void ResetAnimate()
    {
        Bind();
        _object?.SetActive(false);
        _brand?.SetActive(false);
    }

    public void OnGuestLeaveAnimate()
    {
        Bind();
        if (_object == null) return;
        var looks = _object.Transform;
        if (looks.ChildCount > 0)
        {
            _currentIndex = World.Random.Range(0, looks.ChildCount);
            for (int i = 0; i < looks.ChildCount; i++) looks.GetChild(i).GameObject.SetActive(i == _currentIndex);
        }
        _object.SetActive(true);
    }

    public void DoCleanOver(int ItemID)
    {
        Bind();
        _object?.SetActive(false);
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        _object ??= Transform.FindDeep("_leftovers")?.GameObject;
        _brand ??= Transform.FindDeep("_brand")?.GameObject;
    }
}
