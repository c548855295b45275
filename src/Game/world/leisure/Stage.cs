using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>
/// The music stage. A show runs either by a hired singer (advertised, timed) or by the player singing until the
/// first touch; guests come to watch only while one runs, and each watcher pays money and one gold.
/// </summary>
public class Stage : EquipmentBase, IGuestSlotEquipment, IUpdatable
{
    public const string StageUIOpenTimeKey = "StageUIOpenTime";
    public const string StartSound = "yx_wt";
    public const float PlayerShowSeconds = 600f;
    public const float AdCooldownMinutes = 10f;
    public const string GuideForFullShow = "Guide10";

    public MoneySpawner? _goldSpawner;
    public float _playTime = 120f;
    public float _currentTime;
    public UIText? _text;
    public float _playTimeInGuide = 60f;
    public Transform? _standOrgin;
    public Transform? _singer;
    public TakeawayQueue? _takeawayQueue;
    public Component? _interactiveStartMusic;

    private bool _adClick;
    private ShowKind _show;
    private int _shownSecond = -1;
    private bool _touchReleased;

    private enum ShowKind
    {
        None,
        Singer,
        Player,
    }

    public MoneySpawner? GoldSpawner => _goldSpawner;

    public TakeawayQueue? TakeawayQueue => _takeawayQueue;

    ITargetPosController? IGuestSlotEquipment.GuestSlots => _takeawayQueue;

    public bool IsStagePlaying { get; set; }

    /// <summary>The last show chosen on the start panel was the hired singer's.</summary>
    public bool AdClick => _adClick;

    /// <summary>The show now running is the hired singer's.</summary>
    public bool IsAdShow => _show == ShowKind.Singer;

    /// <summary>The player is singing.</summary>
    public bool IsPlayerShow => _show == ShowKind.Player;

    // The guest side of the piece is reached through IGuestCanDo only, so a test double of it may declare its own.
    Vector3 IGuestCanDo.DoPos => Vector3.Zero;

    Vector3 IGuestCanDo.DoDirection => Vector3.Zero;

    public override void Init()
    {
        base.Init();
        _takeawayQueue ??= GameObject.GetComponentInChildren<TakeawayQueue>(includeInactive: true);
        // A stage given only a gold pile takes it as its gold pile too; the watchers' money then goes to the wallet.
        if (_goldSpawner == null && MoneySpawner is { _rewardType: MoneySpawner.RewardType.Gold } gold) _goldSpawner = gold;
        if (_interactiveStartMusic != null) CurrentInteractive = _interactiveStartMusic;
        _singer?.GameObject.SetActive(false);
        TimeRoot?.SetActive(false);
    }

    public override void DoUnlock()
    {
        base.DoUnlock();
        SetOnEndMusic();
    }

    bool IGuestCanDo.IsGuestCanDO() => IsStagePlaying;

    /// <summary>A watcher pays money and one gold, leaves its slot and is free to go.</summary>
    void IGuestCanDo.GuestDo(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        var at = Transform.Position;
        int money = LeisurePrices.Stage(GameEntry.Data.GetFoodAverage());
        var pile = MoneySpawner;
        if (pile != null && pile._rewardType == MoneySpawner.RewardType.Money) pile.SpawnMoney(money, at, false);
        else if (money > 0) GameEntry.Data.AddMoney(money, true);
        _goldSpawner?.SpawnMoney(LeisurePrices.StageGold, at, false);
        _takeawayQueue?.FindSceneObjectInTargetPos(guest.GameObject)?.RemoveSceneObject();
        guest.IsGuestDoClear = true;
    }

    public void SetOnEndMusic()
    {
        IsStagePlaying = false;
        _interactiveStartMusic?.GameObject.SetActive(true);
    }

    /// <summary>The start panel closed with a choice: the hired singer (true) or the player's own show.</summary>
    public void OnStageUIClick(bool isAd)
    {
        _interactiveStartMusic?.GameObject.SetActive(false);
        _adClick = isAd;
        if (isAd) StartMusicByAD();
        else StartMusicByPlayer();
    }

    public void StartMusicByAD()
    {
        // One show at a time: a new one ends the old one's timer and its touch watch.
        StopShow();
        SetOnStartPlayMusic();
        TimeRoot?.SetActive(true);
        _singer?.GameObject.SetActive(true);
        bool full = GameEntry.Guide?.IsGuideClear(GuideForFullShow) ?? false;
        _currentTime = full ? _playTime : _playTimeInGuide;
        _show = ShowKind.Singer;
        ShowTime();
    }

    public void StartMusicByPlayer()
    {
        StopShow();
        SetOnStartPlayMusic();
        GameEntry.Input?.Hold(this);
        var player = InteractivePlayer.Instance;
        if (player != null)
        {
            if (_singer != null)
            {
                player.Transform.Position = _singer.Position;
                player.Transform.Rotation = _singer.Rotation;
            }
            player.SetSingAnima(true);
        }
        TimeRoot?.SetActive(true);
        _currentTime = PlayerShowSeconds;
        _show = ShowKind.Player;
        // The press that closed the start panel may still be down: only a touch that begins after it counts.
        _touchReleased = false;
        ShowTime();
    }

    public void Update()
    {
        if (_show == ShowKind.None) return;
        if (_show == ShowKind.Player && WatchTouch()) return;
        _currentTime -= World.Time.DeltaTime;
        if (_currentTime <= 0f)
        {
            _currentTime = 0f;
            if (_show == ShowKind.Singer) EndSingerShow();
            else EndPlayerShow();
            return;
        }
        ShowTime();
    }

    /// <summary>The first fresh touch ends the player's show; true when it did.</summary>
    private bool WatchTouch()
    {
        bool touching = GameEntry.Input?.IsTouch ?? false;
        if (!_touchReleased)
        {
            _touchReleased = !touching;
            return false;
        }
        if (!touching) return false;
        EndPlayerShow();
        return true;
    }

    private void EndSingerShow()
    {
        _show = ShowKind.None;
        SetOnEndMusic();
        TimeRoot?.SetActive(false);
        _singer?.GameObject.SetActive(false);
        GameEntry.UserData.SetDouble(StageUIOpenTimeKey, WallClock.Now.AddMinutes(AdCooldownMinutes).ToOADate());
    }

    /// <summary>
    /// Ends the player's show, by a touch or by its timer: a show that ran its full length also earns its ten
    /// minutes, at once, so no later touch is needed for it.
    /// </summary>
    private void EndPlayerShow()
    {
        _show = ShowKind.None;
        GameEntry.Input?.Release(this);
        int minutes = (int)(PlayerShowSeconds - (int)_currentTime) / 60;
        TimeRoot?.SetActive(false);
        InteractivePlayer.Instance?.SetSingAnima(false);
        SetOnEndMusic();
        if (minutes >= 1) RequestReward(minutes);
    }

    private static void RequestReward(int minutes) =>
        GameEntry.UI?.OpenUI<UIStageReward>(PanelLevel.PopUI, new UIStageRewardData { Duration = minutes });

    private void StopShow()
    {
        if (_show == ShowKind.Player)
        {
            GameEntry.Input?.Release(this);
            InteractivePlayer.Instance?.SetSingAnima(false);
        }
        _show = ShowKind.None;
        _singer?.GameObject.SetActive(false);
    }

    private void SetOnStartPlayMusic()
    {
        IsStagePlaying = true;
        GameEntry.SDK?.SendEvent(SDKPostEventID.trigger_song);
        GameEntry.Audio?.Play3DSound(GameObject, StartSound, 1);
    }

    private GameObject? TimeRoot => _text?.Transform.Parent?.GameObject;

    private void ShowTime()
    {
        int whole = (int)_currentTime;
        if (whole == _shownSecond || _text == null) return;
        _shownSecond = whole;
        _text.Text = ExtentTool.ShowTimeCount(_currentTime);
    }

    protected override void OnDestroy()
    {
        if (_show == ShowKind.Player) GameEntry.Input?.Release(this);
        _show = ShowKind.None;
        base.OnDestroy();
    }
}
