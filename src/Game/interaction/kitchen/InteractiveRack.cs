using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// A cooking station's zone: the actor's food goes onto the station, and once the station reports it placed the
/// timed work runs (the player is pulled to the work point first). The station ends the food and the actor's job.
/// A station that never reports the food placed within <see cref="PlaceTimeoutSeconds"/> ends the job short:
/// the input comes back, the equipment is freed and a worker is told it was abandoned.
/// </summary>
public class InteractiveRack : InteractiveAnimatePlay
{
    public const string DoneSound = "yx_rwwc";
    public const float PlaceTimeoutSeconds = 3f;

    public GameObject? _vfx;
    public string? _sfx;

    protected AudioHandle _audioPlayer;
    protected RackBase? _rackBase;
    protected FoodBelong _foodBelong;
    public int foodCount;

    private InteractiveManBase? _placeActor;
    private float _placeTime;

    public RackBase? Rack => _rackBase;

    /// <summary>The actor whose food is being placed, if any.</summary>
    public InteractiveManBase? PlacingActor => _placeActor;

    protected override void Awake()
    {
        _rackBase ??= GameObject.GetComponent<RackBase>() ?? GameObject.GetComponentInParent<RackBase>();
        _equipmentBase ??= _rackBase;
        base.Awake();
        _rackBase?.AttachZone(this);
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        bool isPlayer = ZoneActors.IsPlayer(interactiveMan);
        if (_rackBase == null || IsBusy || _placeActor != null)
        {
            if (!isPlayer) RefuseStaff(interactiveMan);
            return;
        }
        _rackBase.State = EquipmentState.Using;
        if (isPlayer)
        {
            if (!IsPlayerCanInteractive(interactiveMan))
            {
                _rackBase.State = EquipmentState.Idle;
                return;
            }
            DisablePlayerInput();
        }
        else BeginStaffJob(interactiveMan);
        if (!TakeFood(interactiveMan))
        {
            // Nothing the station works on: nothing to wait for.
            _rackBase.State = EquipmentState.Idle;
            if (isPlayer) EnablePlayerInput();
            else RefuseStaff(interactiveMan);
            return;
        }
        _placeActor = interactiveMan;
        _placeTime = 0f;
        StepPlacement(0f);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (interactiveMan == _placeActor)
        {
            EndPlacement(ZoneJobOutcome.Abandoned);
            return;
        }
        base.DoInteractiveExit(interactiveMan);
    }

    public override bool IsPlayerCanInteractive(InteractiveManBase player) =>
        _rackBase != null && player is InteractivePlayer p && _rackBase.IsPlayerCanDo(p);

    public override float SetTargetTime(float baseTime, InteractiveManBase interactiveMan)
    {
        float seconds = baseTime;
        switch (_rackBase)
        {
            case BBQRack:
                if (interactiveMan.GetInterface<IGetCookKebabsProcessTime>() is { } k) seconds = k.GetProcessTime(baseTime, foodCount > 1);
                break;
            case TinfoilBBQRack or SeaFoodBBQRack:
                if (interactiveMan.GetInterface<IGetCookTinfoilProcessTime>() is { } t) seconds = t.GetProcessTime(baseTime);
                break;
            default:
                if (interactiveMan.GetInterface<IGetCookProcessTime>() is { } c) seconds = c.GetCookProcessTime(baseTime);
                break;
        }
        if (_rackBase != null) _rackBase.WorkSeconds = seconds;
        return seconds;
    }

    public override void AnimateStart(InteractiveManBase interactiveMan)
    {
        base.AnimateStart(interactiveMan);
        if (_topUIController != null)
        {
            _topUIController.SetSlider(0f);
            _topUIController.AnimateIn();
        }
        if (ZoneActors.IsPlayer(interactiveMan) && !string.IsNullOrEmpty(_sfx) && GameEntry.Audio != null)
            _audioPlayer = GameEntry.Audio.PlaySound(_sfx, loop: true);
        _rackBase?.InteractiveManAnimateStart(interactiveMan);
        _vfx?.SetActive(true);
    }

    public override void AnimateEnd(InteractiveManBase interactiveMan)
    {
        _vfx?.SetActive(false);
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            StopWorkSound();
            GameEntry.Audio?.PlaySound(DoneSound);
            Reward();
        }
        if (_rackBase != null)
        {
            _rackBase.InteractiveManAnimateEnd(interactiveMan);
            _rackBase.IsPutFood = false;
        }
        else interactiveMan.IsInteractiveClear = true;
    }

    protected override void OnZoneUpdate(float dt)
    {
        base.OnZoneUpdate(dt);
        if (_placeActor != null) StepPlacement(dt);
    }

    protected override void StopZoneWork()
    {
        if (_placeActor != null) EndPlacement(ZoneJobOutcome.Abandoned);
        StopWorkSound();
        _vfx?.SetActive(false);
        base.StopZoneWork();
    }

    private bool TakeFood(InteractiveManBase actor)
    {
        var taken = _rackBase!.GetFoodFormMan(actor);
        foodCount = taken.Count;
        if (taken.Count == 0) return false;
        _foodBelong = taken[0].FoodData?.FoodBelong ?? FoodBelong.None;
        // The station takes the food out of the hand itself; the list is its own copy.
        _rackBase.PutFoodOnRack(new List<FoodMonoBase>(taken));
        return true;
    }

    private void StepPlacement(float dt)
    {
        var actor = _placeActor!;
        if (actor.IsDestroyed)
        {
            EndPlacement(ZoneJobOutcome.Abandoned);
            return;
        }
        if (!_rackBase!.IsPutFood)
        {
            _placeTime += dt;
            if (_placeTime >= PlaceTimeoutSeconds - TimeEpsilon) EndPlacement(ZoneJobOutcome.Abandoned);
            return;
        }
        _placeActor = null;
        if (ZoneActors.IsPlayer(actor))
        {
            // The catch holds the input again; given back meanwhile so that a player still flagged busy from an
            // earlier job can steer and drop that flag rather than wait for ever.
            EnablePlayerInput();
            DoWhenPlayerIn(actor);
        }
        else AnimateStart(actor);
    }

    /// <summary>The wait for placement stops short: input back, equipment free, a worker told.</summary>
    private void EndPlacement(ZoneJobOutcome outcome)
    {
        var actor = _placeActor;
        _placeActor = null;
        if (_rackBase != null)
        {
            _rackBase.IsPutFood = false;
            if (_rackBase.State == EquipmentState.Using) _rackBase.State = EquipmentState.Idle;
        }
        if (actor == null) return;
        if (ZoneActors.IsPlayer(actor)) EnablePlayerInput();
        else if (HasStaffJob(actor)) EndStaffJob(actor, outcome);
    }

    private void StopWorkSound()
    {
        if (string.IsNullOrEmpty(_sfx)) return;
        GameEntry.Audio?.StopSound(_audioPlayer);
        _audioPlayer = default;
    }

    private void Reward()
    {
        if (_rackBase == null) return;
        switch ((int)_rackBase.EquipmentID)
        {
            case 5010: Count(ExpType.BBQ, foodCount, true); break;
            case 5023: Count(ExpType.BigFood, 1, true); break;
            case 5025: Count(ExpType.CutMeet, 1, false); break;
            case 5031: Count(ExpType.Tinfoil, foodCount, true); break;
            case 5041: Count(ExpType.Seafood, 1, true); break;
            case 5043: Count(ExpType.KillFish, 1, false); break;
        }
    }

    private void Count(ExpType type, int count, bool isTask)
    {
        GameEntry.GM?.AddExp(type, count);
        if (isTask) GameEntry.Task?.CompleteBBQTask(_foodBelong);
    }
}
