using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// The plain table's mess: each stool is knocked into one of four leave poses, the mess is shown, and cleaning plays
/// each stool's matching tidy-up pose.
/// </summary>
public sealed class TableAnimaAction : Component, ITableAnimaAction
{
    public const int LeavePoses = 4;

    // "anim01".."anim08": the four leave poses, then their four tidy-up poses.
    private static readonly string[] StoolStates = { "anim00", "anim01", "anim02", "anim03", "anim04", "anim05", "anim06", "anim07", "anim08" };

    public List<Animator> _animStool = new();

    /// <summary>The mess; taken from the look's "_dirtyGroup" when none was given.</summary>
    public GameObject? _dirtyGroup;

    public List<int> _animIndex = new();

    private bool _bound;

    public void ResetAnimate()
    {
        Bind();
        _animIndex = new List<int>();
        _dirtyGroup?.SetActive(false);
    }

    public void OnGuestLeaveAnimate()
    {
        Bind();
        for (int i = 0; i < _animStool.Count; i++)
        {
            int n = World.Random.Range(1, LeavePoses + 1);
            _animStool[i].CrossFade(StoolStates[n], 0f);
            _animIndex.Add(n);
        }
        _dirtyGroup?.SetActive(true);
    }

    public void DoCleanOver(int ItemID)
    {
        Bind();
        for (int i = 0; i < _animStool.Count && i < _animIndex.Count; i++)
            _animStool[i].CrossFade(StoolStates[_animIndex[i] + LeavePoses], 0f);
        _dirtyGroup?.SetActive(false);
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        _dirtyGroup ??= Transform.FindDeep("_dirtyGroup")?.GameObject;
    }
}
