/*
 * Pins down how BuffManager's multipliers combine, round, reset and announce themselves, each case
 * in a TestGame of its own, created before GameEntry or the manager is used. The money multiplier
 * is expected to be 1, plus 0.5 for each player level above the first, plus the talents added; the
 * other multipliers are set directly. Amounts are rounded up and held within the range of an int.
 * Each write must raise RefreshBuff after the new value can be read.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression;

public sealed class BuffManagerTests
{
    /// <summary>
    /// Chooses which multiplier a row sets and which method turns its amount into the result.
    /// </summary>
    public enum Product { Money, Gold, Drink }

    public static TheoryData<Product, int, float, int, int> Products => new()
    {
        // product, amount, talent multiplier (money: added to the base; else the property), player level, expected
        { Product.Money, 7, 1f, 1, 7 },
        { Product.Money, 7, 1f, 3, 14 }, // 1 + 2 x 0.5
        { Product.Money, 7, 1f, 2, 11 }, // ceil 10.5
        { Product.Money, 1, 1f, 2, 2 }, // ceil 1.5
        { Product.Money, 10, 1.2f, 1, 12 },
        { Product.Money, 100, 1.1f, 1, 110 }, // the float 1.1 is a hair above 1.1 and must not pay 111
        { Product.Money, 0, 1.3f, 5, 0 },
        { Product.Money, -3, 1f, 2, -4 }, // rounds towards positive infinity
        { Product.Money, int.MaxValue, 1f, 3, int.MaxValue }, // beyond the counter: stops at its end
        { Product.Money, int.MinValue, 1f, 3, int.MinValue },
        { Product.Drink, 30, 1f, 4, 30 }, // the level share is the money multiplier's alone
        { Product.Drink, 30, 1.5f, 1, 45 },
        { Product.Drink, 9, 1.15f, 1, 11 }, // ceil 10.35
        { Product.Drink, 20, 1.15f, 1, 23 },
        { Product.Gold, 10, 1f, 3, 10 },
        { Product.Gold, 3, 1.5f, 1, 5 },
        { Product.Gold, 1_000_000_000, 3f, 1, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Products))]
    public void Sale_and_reward_amounts_are_the_product_rounded_up(Product product, int amount, float multiplier, int level, int expected)
    {
        // The level is set after the game exists and before the amount is asked for, as the money
        // multiplier depends on it.
        using var game = new TestGame();
        GameEntry.Data.Level = level;
        var buff = BuffManager.Instance;
        int result;
        switch (product)
        {
            case Product.Money:
                // AddMoneyBuff takes a share to add, not a factor: 1.2 is passed as about 0.2,
                // which at level 1 makes 1.2 again, and 10 becomes 12.
                buff.AddMoneyBuff(multiplier - 1f);
                result = buff.GetMoney(amount);
                break;
            case Product.Gold:
                // Set as a whole factor, with no level share: at level 3 a factor of 1 still
                // leaves 10 gold at 10.
                buff.GoldBuff = multiplier;
                result = buff.GetGold(amount);
                break;
            default:
                buff.DrickPriceBuff = multiplier;
                result = buff.GetDrinkMoney(amount);
                break;
        }
        Assert.Equal(expected, result);
    }

    [Fact]
    public void A_money_talent_added_and_taken_back_leaves_the_level_share()
    {
        using var game = new TestGame();
        GameEntry.Data.Level = 2;
        var buff = GameEntry.Buff;
        // Compared exactly, since 1 + 0.5 has an exact float; the checks after adding 0.2, which
        // has none, allow for rounding at five decimals.
        Assert.Equal(1.5f, buff.MoneyBuff);
        buff.AddMoneyBuff(0.2f);
        Assert.Equal(1.7f, buff.MoneyBuff, 5);
        buff.AddMoneyBuff(-0.2f);
        Assert.Equal(1.5f, buff.MoneyBuff, 5);
        GameEntry.Data.Level = 4; // read live: a level-up raises sale prices at once
        // Level 4 gives 1 + 3 x 0.5 = 2.5, with nothing left over from the talent that was taken
        // back.
        Assert.Equal(2.5f, buff.MoneyBuff, 5);
    }

    [Fact]
    public void Every_multiplier_starts_again_at_1_after_a_restart()
    {
        using var game = new TestGame();
        var buff = GameEntry.Buff;
        // The values written differ from the starting ones, so any that outlived the reboot would
        // show below.
        buff.AddMoneyBuff(0.5f);
        buff.PlayerWorkerSpeedBuff = 1.3f;
        buff.StaffMoveSpeedBuff = 1.4f;
        game.Reboot();
        // Fetched again so that the checks read the manager GameEntry holds after the reboot, not
        // the reference taken before it.
        buff = GameEntry.Buff;
        Assert.Equal(1f, buff.MoneyBuff);
        Assert.Equal(1f, buff.PlayerWorkerSpeedBuff);
        Assert.Equal(2f, buff.StaffMoveSpeedBuff); // its own share plus the general walk
    }

    /// <summary>
    /// Each row holds a label for the failure message, the write, the read and the value expected.
    /// "guest walk" writes MoveSpeedBuff but reads StaffMoveSpeedBuff, which is the sum of the two:
    /// 1.2 + 1 = 2.2. "unchanged value" writes the 1 already there and must be announced all the
    /// same.
    /// </summary>
    public static TheoryData<string, Action<BuffManager>, Func<BuffManager, float>, float> Writes => new()
    {
        { "money talent", b => b.AddMoneyBuff(0.25f), b => b.MoneyBuff, 1.25f },
        { "gold", b => b.GoldBuff = 1.2f, b => b.GoldBuff, 1.2f },
        { "guest walk", b => b.MoveSpeedBuff = 1.2f, b => b.StaffMoveSpeedBuff, 2.2f },
        { "staff work", b => b.WorkSpeedBuff = 1.2f, b => b.WorkSpeedBuff, 1.2f },
        { "drink price", b => b.DrickPriceBuff = 1.2f, b => b.DrickPriceBuff, 1.2f },
        { "player walk", b => b.PlayerMoveSpeedBuff = 1.2f, b => b.PlayerMoveSpeedBuff, 1.2f },
        { "player work", b => b.PlayerWorkerSpeedBuff = 1.2f, b => b.PlayerWorkerSpeedBuff, 1.2f },
        { "player clean", b => b.PlayerCleanSpeedBuff = 1.2f, b => b.PlayerCleanSpeedBuff, 1.2f },
        { "staff walk", b => b.StaffMoveSpeedBuff = 1.2f, b => b.StaffMoveSpeedBuff, 2.2f },
        { "unchanged value", b => b.WorkSpeedBuff = 1f, b => b.WorkSpeedBuff, 1f },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Every_write_is_announced_once_with_an_empty_payload_after_the_value_is_stored(string what, Action<BuffManager> write, Func<BuffManager, float> read, float after)
    {
        using var game = new TestGame();
        var buff = GameEntry.Buff;
        var heard = new List<(object[] Payload, float Seen)>();
        // Reads the value inside the handler: an event raised before the value was stored would
        // record the old one. The delegate is kept in a variable so that the same one can be
        // unregistered.
        Action<int, object[]> handler = (_, payload) => heard.Add((payload, read(buff)));
        GameEntry.Event.Register(EventID.RefreshBuff, handler);
        write(buff);
        // Unregistering straight after the write means the event has to be raised during the
        // write; one raised later would leave the list empty.
        GameEntry.Event.UnRegister(EventID.RefreshBuff, handler);
        // Fails both when nothing was heard and when one write was announced twice.
        var only = Assert.Single(heard);
        Assert.Empty(only.Payload);
        Assert.True(Math.Abs(after - only.Seen) < 1e-5f, what + ": a listener reads the new value");
    }
}
