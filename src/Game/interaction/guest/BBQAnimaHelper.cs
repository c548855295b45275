using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// The kebab-wrap props of a guest: the wrap-eating animation fires <see cref="EventName"/> once per step, and the
/// ten steps open a wrap, lay the meat and the scallion in it, roll it and season it, then start over.
/// </summary>
public sealed class BBQAnimaHelper : Component, IAnimationEventReceiver
{
    public const string EventName = "BBQAnimaStateController";
    public const int StepCount = 10;

    public GameObject? _openJuangbing;
    public GameObject? _closeJuangbing;
    public GameObject? _congInBing;
    public GameObject? _congInHand;
    public GameObject? _meatInBing;
    public GameObject? _meatInHand;
    public GameObject? _zhuqian;
    public GameObject? _lajiaofen;
    public GameObject? _lefHandBing;
    public GameObject? _leftHandMeat;

    private Action[] _actions = Array.Empty<Action>();
    private GameObject?[] _rightfoodGroup = Array.Empty<GameObject?>();
    private GameObject?[] _leftfoodGroup = Array.Empty<GameObject?>();
    private int _actionIndex;

    /// <summary>The step the next event runs.</summary>
    public int ActionIndex => _actionIndex;

    protected override void Awake() => Build();

    /// <summary>Runs the next step and moves on, round after the tenth.</summary>
    public void BBQAnimaStateController()
    {
        if (_actions.Length == 0) Build();
        _actions[_actionIndex]();
        _actionIndex = (_actionIndex + 1) % StepCount;
    }

    public void ShowLeftFood(bool isShow) => Show(_leftfoodGroup, isShow);

    public void ShowRightFood(bool isShow) => Show(_rightfoodGroup, isShow);

    /// <summary>Back to before the first step with every prop put away, for a guest that starts again.</summary>
    public void ResetWrap()
    {
        _actionIndex = 0;
        Set(_openJuangbing, false);
        Set(_closeJuangbing, false);
        Set(_congInBing, false);
        Set(_congInHand, false);
        Set(_meatInBing, false);
        Set(_meatInHand, false);
        Set(_zhuqian, false);
        Set(_lajiaofen, false);
        Set(_lefHandBing, false);
        Set(_leftHandMeat, false);
    }

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == EventName) BBQAnimaStateController();
    }

    private void Build()
    {
        if (_actions.Length == StepCount) return;
        _actions = new Action[]
        {
            () => Set(_openJuangbing, true),
            () => Set(_meatInHand, true),
            () => Set(_zhuqian, true),
            () =>
            {
                Set(_meatInHand, false);
                Set(_meatInBing, true);
            },
            () => Set(_zhuqian, false),
            () => Set(_congInHand, true),
            () =>
            {
                Set(_congInHand, false);
                Set(_congInBing, true);
            },
            () =>
            {
                Set(_openJuangbing, false);
                Set(_closeJuangbing, true);
            },
            () => Set(_lajiaofen, true),
            () => Set(_lajiaofen, false),
        };
        _rightfoodGroup = new[] { _closeJuangbing, _meatInBing, _congInBing };
        _leftfoodGroup = new[] { _lefHandBing, _leftHandMeat };
    }

    private static void Show(GameObject?[] group, bool isShow)
    {
        for (int i = 0; i < group.Length; i++) Set(group[i], isShow);
    }

    private static void Set(GameObject? go, bool active) => go?.SetActive(active);
}
