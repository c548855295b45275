using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.AI.Emoji;

/// <summary>
/// The picture bubble over a guest's head: the state the bubble tree drives, the picture lists of the guest's emoji
/// record, and the world-anchored bubble on the HUD's back level that shows them. Each show after a state change
/// starts the new list from its first picture; repeated shows cycle through it.
/// </summary>
public sealed class EmojiGroup : SceneBehaviour_Ex
{
    /// <summary>The name of the bubble object under a member.</summary>
    public const string TemplateName = "emojigroup";

    /// <summary>The bubble's tree.</summary>
    public const string TreeName = "emojitree";

    public const float PopSeconds = 0.3f;

    /// <summary>Above the guest's head, in world units.</summary>
    public static readonly Vector3 HeadOffset = new(0f, 2.05f, 0f);

    public static readonly Vector2 BubbleSize = new(120f, 108f);

    /// <summary>Where the bubble is built; null: the HUD's back level.</summary>
    public Transform? layer;

    private UIImage? _spriteRenderer;
    private WorldAnchor? _bubble;
    private EmojiData? _emojiData;
    private readonly Dictionary<EmojiState, List<string>?> _stateNameDic = new();
    private EmojiState _emojiState;
    private List<string>? _currentList;
    private int _current = -1;

    public EmojiState EmojiState
    {
        get => _emojiState;
        set
        {
            _emojiState = value;
            OnStateChange(value);
        }
    }

    public EmojiData? EmojiData => _emojiData;

    /// <summary>The index of the picture shown last in the current state's list; -1 since the state changed.</summary>
    public int Current => _current;

    /// <summary>The picture shown last, or null since the state changed.</summary>
    public string? CurrentPicture => _currentList != null && _current >= 0 && _current < _currentList.Count ? _currentList[_current] : null;

    /// <summary>The bubble on the canvas, once built (it is built on the first reset or show in a game with a HUD).</summary>
    public Transform? Bubble => _bubble?.Transform;

    public UIImage? Picture => _spriteRenderer;

    /// <summary>Adds a bubble object to a member, with its runner holding the bubble tree (not yet running).</summary>
    public static EmojiController AddTo(GameObject member, Tree.BehaviourTree emojiTree)
    {
        ArgumentNullException.ThrowIfNull(member);
        ArgumentNullException.ThrowIfNull(emojiTree);
        var go = new GameObject(member.World, TemplateName, member.Transform);
        go.AddComponent<EmojiGroup>();
        var runner = go.AddComponent<EmojiController>();
        runner.tree = emojiTree;
        return runner;
    }

    public void RefreshData(EmojiData? data)
    {
        _emojiData = data;
        _stateNameDic.Clear();
        _stateNameDic[EmojiState.ToSeat] = data?.ToSeat;
        _stateNameDic[EmojiState.WaitOrder] = data?.WaitOrder;
        _stateNameDic[EmojiState.WaitOrderForLongTime] = data?.WaitOrderLongTime;
        _stateNameDic[EmojiState.WaitFood] = data?.WaitFood;
        _stateNameDic[EmojiState.WaitFoodForLongTime] = data?.WaitFoodLongTime;
        _stateNameDic[EmojiState.Leave] = data?.Leave;
        _stateNameDic[EmojiState.LeaveWithLongTime] = data?.LeaveLongTime;
        _currentList = _stateNameDic[_emojiState];
    }

    public void OnStateChange(EmojiState state)
    {
        _current = -1;
        _currentList = _stateNameDic.TryGetValue(state, out var list) ? list : null;
    }

    /// <summary>Shows the next picture of the state and pops the bubble in.</summary>
    public void ShowEmoji()
    {
        var list = _currentList;
        if (list == null || list.Count == 0)
        {
            // The data must not leave a state without pictures; say so once per show instead of dividing by zero.
            Log.Error("Emoji record <color=red>" + (_emojiData?.ID ?? "(none)") + "</color> has no pictures for " + _emojiState + ".");
            return;
        }
        _current = (_current + 1) % list.Count;
        var bubble = EnsureBubble();
        if (bubble == null) return;
        _spriteRenderer!.SpriteName = list[_current];
        var t = bubble.Transform;
        t.DoKill();
        bubble.GameObject.SetActive(true);
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, PopSeconds).SetEase(Ease.OutBack).SetOwner(GameObject);
    }

    /// <summary>Shrinks the bubble away; it stays active at scale 0.</summary>
    public void CloseEmoji()
    {
        if (_bubble == null) return;
        var t = _bubble.Transform;
        t.DoKill();
        t.DoScale(0f, PopSeconds).SetEase(Ease.InBack).SetOwner(GameObject);
    }

    /// <summary>Back to the start of a visit: walking to the seat, bubble hidden at once.</summary>
    public void Reset()
    {
        EmojiState = EmojiState.ToSeat;
        var bubble = EnsureBubble();
        if (bubble == null) return;
        bubble.Transform.DoKill();
        bubble.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Paints every picture of the record now (sprites are painted on first use), so the first show of each in play
    /// paints nothing. A name without a recipe is left for the show to report.
    /// </summary>
    public static void PaintPictures(SpriteRegistry sprites, EmojiData data)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(data);
        Paint(sprites, data.ToSeat);
        Paint(sprites, data.WaitOrder);
        Paint(sprites, data.WaitOrderLongTime);
        Paint(sprites, data.WaitFood);
        Paint(sprites, data.WaitFoodLongTime);
        Paint(sprites, data.Leave);
        Paint(sprites, data.LeaveLongTime);
    }

    private static void Paint(SpriteRegistry sprites, List<string>? names)
    {
        if (names == null) return;
        for (int i = 0; i < names.Count; i++)
            if (!string.IsNullOrEmpty(names[i])) sprites.Find(names[i]);
    }

    /// <summary>Builds the bubble now (hidden), for a member made ahead of use.</summary>
    public void PrepareBubble() => EnsureBubble();

    private WorldAnchor? EnsureBubble()
    {
        if (_bubble != null) return _bubble;
        var parent = layer;
        if (parent == null)
        {
            var ui = GameEntry.UI;
            if (ui == null || ui.IsDestroyed) return null;
            parent = ui.GetLevelRoot(PanelLevel.Bg);
        }
        _bubble = UIFactory.Bubble(parent, TemplateName, Transform, HeadOffset, icon: "emoji_flag_0", size: BubbleSize);
        _spriteRenderer = _bubble.GameObject.Transform.Find("spIcon")?.GameObject.GetComponent<UIImage>();
        _bubble.Transform.LocalScale = Vector3.Zero;
        _bubble.GameObject.SetActive(GameObject.ActiveInHierarchy);
        return _bubble;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _bubble?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The bubble lives on the canvas, not under the guest: it leaves with the guest.
        if (_bubble == null || _bubble.IsDestroyed) return;
        _bubble.Transform.DoKill();
        _bubble.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_bubble != null && !_bubble.IsDestroyed) GameObject.Destroy(_bubble.GameObject);
        _bubble = null;
        _spriteRenderer = null;
    }
}
