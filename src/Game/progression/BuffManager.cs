using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Progression;

/// <summary>
/// The game-wide multipliers (<c>GameEntry.Buff</c>), all 1 at every start and never saved; the talents that change
/// them come later. Every write is announced with <see cref="EventID.RefreshBuff"/> so that actors recompute their
/// speeds at once.
/// </summary>
public sealed class BuffManager : SceneBehaviour_Ex, ISingleton
{
    private float _moneyBuff = 1f;
    private float _goldBuff = 1f;
    private float _moveSpeedBuff = 1f;
    private float _workSpeedBuff = 1f;
    private float _playerMoveSpeedBuff = 1f;
    private float _playerWorkerSpeedBuff = 1f;
    private float _playerCleanSpeedBuff = 1f;
    private float _staffMoveSpeedBuff = 1f;
    private float _drickPriceBuff = 1f;

    /// <summary>The service itself, as <c>GameEntry.Buff</c>.</summary>
    public static BuffManager Instance => GameEntry.Buff;

    public void OnSingletonInit() { }

    /// <summary>The money multiplier: its own base plus the level share (1 at level 1, half a point more per level).</summary>
    public float MoneyBuff => _moneyBuff + GameEntry.Data.LevelBuff;

    /// <summary>Adds to the base of the money multiplier (a talent adds its share when it starts and takes it back when it ends).</summary>
    public void AddMoneyBuff(float value) => Set(ref _moneyBuff, _moneyBuff + value);

    public float GoldBuff { get => _goldBuff; set => Set(ref _goldBuff, value); }

    /// <summary>The guests' walking speed; also part of the workers' walking speed.</summary>
    public float MoveSpeedBuff { get => _moveSpeedBuff; set => Set(ref _moveSpeedBuff, value); }

    /// <summary>The workers' work and cleaning speed.</summary>
    public float WorkSpeedBuff { get => _workSpeedBuff; set => Set(ref _workSpeedBuff, value); }

    public float DrickPriceBuff { get => _drickPriceBuff; set => Set(ref _drickPriceBuff, value); }

    public float PlayerMoveSpeedBuff { get => _playerMoveSpeedBuff; set => Set(ref _playerMoveSpeedBuff, value); }

    /// <summary>The player's cooking and grilling speed.</summary>
    public float PlayerWorkerSpeedBuff { get => _playerWorkerSpeedBuff; set => Set(ref _playerWorkerSpeedBuff, value); }

    public float PlayerCleanSpeedBuff { get => _playerCleanSpeedBuff; set => Set(ref _playerCleanSpeedBuff, value); }

    /// <summary>
    /// The workers' walking multiplier: the staff bonus plus the general move multiplier, so 2 at start (a sum, as
    /// tuned). Writing sets the staff bonus.
    /// </summary>
    public float StaffMoveSpeedBuff { get => _staffMoveSpeedBuff + _moveSpeedBuff; set => Set(ref _staffMoveSpeedBuff, value); }

    /// <summary>The amount times <see cref="MoneyBuff"/>, rounded up to a whole coin.</summary>
    public int GetMoney(int money) => CeilProduct(money, MoneyBuff);

    public int GetGold(int gold) => CeilProduct(gold, _goldBuff);

    /// <summary>The amount times the drink-price multiplier, rounded up.</summary>
    public int GetDrinkMoney(int money) => CeilProduct(money, _drickPriceBuff);

    // In decimal: 1.1f is 1.10000002 as a float, and 100 x 1.1 must pay 110, not 111. A product beyond the coin
    // counter's range stops at its end rather than throwing in the middle of a sale; a broken (NaN) multiplier pays 0.
    internal static int CeilProduct(int amount, float multiplier)
    {
        double rough = (double)amount * multiplier;
        if (double.IsNaN(rough)) return 0;
        if (rough >= int.MaxValue) return int.MaxValue;
        if (rough <= int.MinValue) return int.MinValue;
        return (int)Math.Ceiling((decimal)amount * (decimal)multiplier);
    }

    private static void Set(ref float field, float value)
    {
        field = value;
        GameEntry.Event.Send(EventID.RefreshBuff);
    }
}
