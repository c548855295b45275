using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Animation;

/// <summary>
/// Poses a low-poly character's limbs (see <see cref="HumanoidRig"/>) from its animator after every
/// frame's animation update: the base layer's state gives the whole-body motion, blended across
/// cross-fades; each upper layer with weight above 0 lays its motion over the limbs that motion
/// moves (a carry layer the arms only), scaled by its weight. The result is eased towards over
/// <see cref="Smoothing"/> seconds so that instant switches still move smoothly.
/// </summary>
public sealed class HumanoidPose : Component, ILateUpdatable
{
    private Vector3 _restBody;
    private bool _hasRest;
    private bool _hasPose;
    private LimbPose _current;
    private LimbPose _target;
    private float _ownCycle;

    /// <summary>The animator read; found on this object or below it when not set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The limbs turned; found by their rig names below this object when not set.</summary>
    public HumanoidLimbs Limbs { get; set; }

    /// <summary>Seconds to close most of the gap to a new pose (0 snaps).</summary>
    public float Smoothing { get; set; } = 0.06f;

    /// <summary>The pose last written to the limbs.</summary>
    public LimbPose Current => _current;

    /// <summary>The pose the animator asked for this frame, before smoothing.</summary>
    public LimbPose Target => _target;

    /// <summary>The base layer's motion now (idle without an animator).</summary>
    public PoseMotion BaseMotion
    {
        get
        {
            var m = Animator?.GetCurrentAnimatorStateInfo(0).Motion ?? PoseMotion.Idle;
            return m == PoseMotion.None ? PoseMotion.Idle : m;
        }
    }

    protected internal override void Awake() => Bind();

    // Again at the first frame: a template may add the animator or the limbs after this component.
    protected internal override void Start() => Bind();

    /// <summary>Finds what is not set yet: the animator and the limbs.</summary>
    public void Bind()
    {
        Animator ??= GameObject.GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (Limbs.Body == null && Limbs.Head == null && Limbs.ArmL == null && Limbs.ArmR == null) Limbs = HumanoidRig.Find(Transform);
        if (Limbs.Body != null && !_hasRest)
        {
            _restBody = Limbs.Body.LocalPosition;
            _hasRest = true;
        }
    }

    public void LateUpdate()
    {
        var animator = Animator;
        float dt = animator != null && animator.UpdateMode == AnimatorUpdateMode.UnscaledTime
            ? World.Time.UnscaledDeltaTime
            : World.Time.DeltaTime;
        if (animator == null || animator.IsDestroyed || animator.LayerCount == 0)
        {
            _ownCycle = (_ownCycle + dt / 2f) % 1f;
            _target = PoseLibrary.Evaluate(PoseMotion.Idle, _ownCycle);
        }
        else
        {
            _target = Sample(animator);
        }
        if (!_hasPose || Smoothing <= 0f)
        {
            _current = _target;
            _hasPose = true;
        }
        else if (dt > 0f)
        {
            _current = LimbPose.Lerp(_current, _target, 1f - MathF.Exp(-dt / Smoothing));
        }
        Apply(_current);
    }

    /// <summary>The pose an animator's layers ask for now, without smoothing.</summary>
    public static LimbPose Sample(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var cur = animator.GetCurrentAnimatorStateInfo(0);
        var pose = PoseLibrary.Evaluate(BodyMotion(cur.Motion), cur.NormalizedTime);
        if (animator.IsInTransition(0))
        {
            var prev = animator.GetPreviousAnimatorStateInfo(0);
            var from = PoseLibrary.Evaluate(BodyMotion(prev.Motion), prev.NormalizedTime);
            pose = LimbPose.Lerp(from, pose, SmoothStep(animator.GetTransitionProgress(0)));
        }
        for (int i = 1; i < animator.LayerCount; i++)
        {
            float w = animator.GetLayerWeight(i);
            if (w <= 0f) continue;
            var info = animator.GetCurrentAnimatorStateInfo(i);
            float progress = 1f;
            if (animator.IsInTransition(i))
            {
                progress = SmoothStep(animator.GetTransitionProgress(i));
                var prev = animator.GetPreviousAnimatorStateInfo(i);
                if (prev.Motion != PoseMotion.None)
                    pose = LimbPose.Lerp(pose, PoseLibrary.Evaluate(prev.Motion, prev.NormalizedTime), w * (1f - progress), PoseLibrary.MaskOf(prev.Motion));
            }
            if (info.Motion != PoseMotion.None)
                pose = LimbPose.Lerp(pose, PoseLibrary.Evaluate(info.Motion, info.NormalizedTime), w * progress, PoseLibrary.MaskOf(info.Motion));
        }
        return pose;
    }

    private static PoseMotion BodyMotion(PoseMotion m) => m == PoseMotion.None ? PoseMotion.Idle : m;

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);

    private void Apply(in LimbPose pose)
    {
        var l = Limbs;
        if (l.Body != null)
        {
            if (!_hasRest)
            {
                _restBody = l.Body.LocalPosition;
                _hasRest = true;
            }
            l.Body.LocalPosition = _restBody + pose.BodyOffset;
            l.Body.LocalRotation = MathUtil.FromEulerDegrees(pose.Body);
        }
        if (l.Head != null) l.Head.LocalRotation = MathUtil.FromEulerDegrees(pose.Head);
        if (l.ArmL != null) l.ArmL.LocalRotation = MathUtil.FromEulerDegrees(pose.ArmL);
        if (l.ArmR != null) l.ArmR.LocalRotation = MathUtil.FromEulerDegrees(pose.ArmR);
        if (l.LegL != null) l.LegL.LocalRotation = MathUtil.FromEulerDegrees(pose.LegL);
        if (l.LegR != null) l.LegR.LocalRotation = MathUtil.FromEulerDegrees(pose.LegR);
    }
}
