using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Interaction.Cleaning;

/// <summary>
/// A spot to clean, timed by the actor's cleaning speed. The player comes with empty hands and not busy cleaning
/// elsewhere, and is pulled to the nearest stand point; a worker starts at once. A spot with nothing to clean,
/// or already being cleaned, turns a worker away with the reason instead of leaving it waiting.
///
/// The equipment's busy state is not touched on entry: the owner decides when the spot is dirty
/// (<see cref="ResetClean"/>). A job that stops short (the actor left, the zone was switched off) frees the
/// spot, the actor's cleaning pose and the player's cleaning flag, so the spot can be cleaned again.
/// </summary>
public abstract class InteractiveCleanBase : InteractiveAnimatePlay
{
    public const string HandsFullTip = "手里拿着东西，放下再收拾";
    public const string DoneSound = "yx_rwwc";

    /// <summary>Where a cleaner can stand; the first gives the zone's place and facing. Set in the scene.</summary>
    public Transform[] _interactivePoints = Array.Empty<Transform>();

    /// <summary>A cleaning is under way.</summary>
    public bool IsUsing;

    /// <summary>The spot is clean.</summary>
    public bool IsCleanOver;

    // Who is cleaning now (set with IsUsing), and the player being caught before the approach.
    private InteractiveManBase? _cleaner;
    private InteractiveManBase? _caught;

    public InteractiveManBase? Cleaner => _cleaner;

    /// <summary>The trigger box's centre, where the guide arrow points.</summary>
    public Vector3 GuiddPoint
    {
        get
        {
            var box = _zoneBoxCollider;
            if (box == null) return ZoneTrigger?.Transform.Position ?? Transform.Position;
            return box.Transform.TransformPoint(box.Center);
        }
    }

    public override Vector3 ZonePos => _interactivePoints.Length > 0 && _interactivePoints[0] != null ? _interactivePoints[0].Position : base.ZonePos;

    public override Vector3 ZoneDirection => _interactivePoints.Length > 0 && _interactivePoints[0] != null ? _interactivePoints[0].Forward : base.ZoneDirection;

    /// <summary>There is something here to clean: the spot is dirty (and its owner waits for it).</summary>
    public virtual bool HasDirt => !IsCleanOver;

    /// <summary>Marks the spot dirty again; the owner then opens the zone with its icon.</summary>
    public void ResetClean() => IsCleanOver = false;

    public override float SetTargetTime(float baseTime, InteractiveManBase interactiveMan) =>
        interactiveMan is IGetCleanProcessTime t ? t.GetCleanProcessTime(baseTime) : baseTime;

    public override bool IsPlayerCanInteractive(InteractiveManBase player)
    {
        if (IsUsing || !HasDirt || player.IsHandNotEmpty) return false;
        return player is not InteractivePlayer { IsCleaning: true };
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            // Busy or clean: the worker's node hears it at once and picks other work.
            if (IsUsing || !HasDirt || PlayerJob != PlayerPhase.None) RefuseStaff(interactiveMan);
            else AnimateStart(interactiveMan);
            return;
        }
        if (IsUsing || PlayerJob != PlayerPhase.None) return;
        if (interactiveMan.IsHandNotEmpty && HasDirt) UITips.Instance.ShowTips(HandsFullTip);
        if (!IsPlayerCanInteractive(interactiveMan)) return;
        _caught = interactiveMan;
        ChooseStandPoint(interactiveMan);
        DoWhenPlayerIn(interactiveMan);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        base.DoInteractiveExit(interactiveMan);
        if (interactiveMan == _caught && PlayerJob == PlayerPhase.None) _caught = null;
        if (interactiveMan == _cleaner && CountActor != interactiveMan && PlayerJob == PlayerPhase.None) StopCleaning(interactiveMan);
    }

    public override void AnimateStart(InteractiveManBase interactiveMan)
    {
        base.AnimateStart(interactiveMan);
        IsUsing = true;
        _cleaner = interactiveMan;
        (interactiveMan as ICanClean)?.SetCleanAnima(true);
        if (interactiveMan is InteractivePlayer p) p.IsCleaning = true;
        OnCleanStart();
    }

    public override void AnimateEnd(InteractiveManBase interactiveMan)
    {
        // A worker sent here has its flag raised by the handshake once this returns; one that only stood in the
        // spot keeps the flag its node may be waiting on elsewhere.
        StopCleaning(interactiveMan);
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            GameEntry.Audio?.PlaySound(DoneSound);
            GameEntry.Task?.CompleteClearTask();
            GameEntry.GM?.AddExp(ExpType.Clean, 1);
        }
        IsCleanOver = true;
        OnCleanOver();
    }

    /// <summary>A cleaning has started on this spot.</summary>
    protected virtual void OnCleanStart() { }

    /// <summary>The spot was cleaned: the owner hears of it.</summary>
    protected abstract void OnCleanOver();

    protected override void OnZoneUpdate(float dt)
    {
        var caught = _caught;
        if (caught != null && PlayerJob is PlayerPhase.Catching or PlayerPhase.WaitingForWork)
        {
            // Someone else took the spot while the player was still busy elsewhere.
            if (IsUsing || !HasDirt)
            {
                _caught = null;
                base.DoInteractiveExit(caught);
            }
            else ChooseStandPoint(caught);
        }
        base.OnZoneUpdate(dt);
        if (caught != null && PlayerJob == PlayerPhase.Approaching && !IsUsing)
        {
            IsUsing = true;
            _cleaner = caught;
        }
        if (PlayerJob == PlayerPhase.None) _caught = null;
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        _caught = null;
        if (_cleaner != null) StopCleaning(_cleaner);
    }

    /// <summary>
    /// The stand point nearest the player: the first point, replaced by each later one strictly nearer (so the
    /// earlier of two equally near points wins).
    /// </summary>
    public Transform? ChooseStandPoint(InteractiveManBase player)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        var at = player.Transform.Position;
        for (int i = 0; i < _interactivePoints.Length; i++)
        {
            var p = _interactivePoints[i];
            if (p == null) continue;
            float d = Vector3.Distance(p.Position, at);
            if (best != null && d >= bestDistance) continue;
            best = p;
            bestDistance = d;
        }
        if (best != null) _animatePoint = best;
        return best;
    }

    private void StopCleaning(InteractiveManBase actor)
    {
        if (_cleaner != actor) return;
        _cleaner = null;
        IsUsing = false;
        if (!actor.IsDestroyed) (actor as ICanClean)?.SetCleanAnima(false);
        if (actor is InteractivePlayer p) p.IsCleaning = false;
    }
}
