using System.Numerics;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>The work timer with the progress ring: the ring follows the count and shrinks away at completion.</summary>
public class InteractiveSliderProcess : InteractiveTimeCount
{
    /// <summary>Kept for the scene's data; the family does not read it.</summary>
    public Vector3 _scaleTarget = Vector3.One;

    /// <summary>Kept for concrete zones; the family does not read it.</summary>
    public bool IsWorkerIn;

    protected TopUIController? _topUIController;

    protected IconType _type;

    public TopUIController? TopUI => _topUIController;

    public IconType Type => _type;

    protected override void Awake()
    {
        base.Awake();
        // Several zones of one table share its object: each takes the ring of its own trigger first.
        _topUIController ??= _zone?.GameObject.GetComponentInChildren<TopUIController>(includeInactive: true);
        _topUIController ??= GameObject.GetComponentInChildren<TopUIController>(includeInactive: true);
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan) => StartSlider(interactiveMan);

    /// <summary>The actor's own time for the job; concrete zones ask the actor's work-time capability.</summary>
    public virtual float SetTargetTime(float baseTime, InteractiveManBase interactiveMan) => baseTime;

    /// <summary>New job: progress to 0, the icon set, the ring shown and the trigger restarted for a fresh entry.</summary>
    public void SetIconAndOpen(IconType type)
    {
        _type = type;
        _topUIController?.SetIcon(type);
        SetIconAndOpen();
    }

    public void SetIconAndOpen()
    {
        _currentTime = 0f;
        RestartZone();
        ShowAndSetUI();
    }

    public void ShowAndSetUI()
    {
        if (_topUIController == null) return;
        _topUIController.SetSlider(0f);
        _topUIController.AnimateIn();
    }

    protected override void OnTimeCountComplete(InteractiveManBase interactiveMan) => _topUIController?.AnimateOut();

    protected override void OnTimeCountUpdate() => _topUIController?.SetSlider(Progress);

    /// <summary>Progress 0..1 of the job.</summary>
    public float Progress => _targetTime > 0f ? _currentTime / _targetTime : 1f;

    /// <summary>The timed part of an entry: the actor's time, the ring shown at the progress so far, the count.</summary>
    protected void StartSlider(InteractiveManBase interactiveMan)
    {
        if (IsCounting && CountActor != interactiveMan)
        {
            // Busy with another actor: turned away without touching that actor's time.
            StartTimeCount(interactiveMan);
            return;
        }
        _targetTime = SetTargetTime(_baseTime, interactiveMan);
        if (_topUIController != null)
        {
            _topUIController.GameObject.SetActive(true);
            _topUIController.SetSlider(Progress);
        }
        StartTimeCount(interactiveMan, withUpdates: true);
    }
}
