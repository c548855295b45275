using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Progression;

/// <summary>
/// Sale and speed multipliers (<c>GameEntry.Buff</c>), all 1 until a talent or buff changes them; every change
/// sends <see cref="EventID.RefreshBuff"/>. The timed buffs that set them come later.
/// </summary>
public sealed class BuffManager : SceneBehaviour_Ex, ISingleton
{
    private float _moneyBuff = 1f;
    private float _drinkMoneyBuff = 1f;
    private float _workSpeed = 1f;
    private float _playerWorkSpeed = 1f;
    private float _playerCleanSpeed = 1f;
    private float _playerMoveSpeed = 1f;
    private float _staffMoveSpeedBonus = 1f;
    private float _moveSpeed = 1f;

    public void OnSingletonInit() { }

    public float MoneyBuff { get => _moneyBuff; set => Change(ref _moneyBuff, value); }
    public float DrinkMoneyBuff { get => _drinkMoneyBuff; set => Change(ref _drinkMoneyBuff, value); }
    public float WorkSpeed { get => _workSpeed; set => Change(ref _workSpeed, value); }
    public float PlayerWorkSpeed { get => _playerWorkSpeed; set => Change(ref _playerWorkSpeed, value); }
    public float PlayerCleanSpeed { get => _playerCleanSpeed; set => Change(ref _playerCleanSpeed, value); }
    public float PlayerMoveSpeed { get => _playerMoveSpeed; set => Change(ref _playerMoveSpeed, value); }
    public float StaffMoveSpeedBonus { get => _staffMoveSpeedBonus; set => Change(ref _staffMoveSpeedBonus, value); }
    public float MoveSpeed { get => _moveSpeed; set => Change(ref _moveSpeed, value); }

    /// <summary>The amount times the money buff plus the level share, rounded up to a whole coin.</summary>
    public int GetMoney(int amount) => CeilProduct(amount, _moneyBuff + GameEntry.Data.LevelBuff);

    /// <summary>The amount times the drink-price multiplier, rounded up.</summary>
    public int GetDrinkMoney(int amount) => CeilProduct(amount, _drinkMoneyBuff);

    public float WorkSpeedBuff() => _workSpeed;

    public float PlayerWorkerSpeedBuff() => _playerWorkSpeed;

    public float PlayerCleanSpeedBuff() => _playerCleanSpeed;

    public float PlayerMoveSpeedBuff() => _playerMoveSpeed;

    /// <summary>The workers' walking multiplier: the staff bonus plus the general move multiplier (2 at start, as tuned).</summary>
    public float StaffMoveSpeedBuff() => _staffMoveSpeedBonus + _moveSpeed;

    // In decimal: 1.1f is 1.10000002 as a float, and 100 x 1.1 must pay 110, not 111.
    internal static int CeilProduct(int amount, float multiplier) =>
        (int)Math.Ceiling((decimal)amount * (decimal)multiplier);

    private void Change(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        GameEntry.Event.Send(EventID.RefreshBuff);
    }
}
