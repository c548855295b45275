using System.Text;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Whether the waiter carries a foil dish for every can-complete order; names the first one it lacks.</summary>
public sealed class TinfoilFoodWaiter_DebugCheck : WaiterNode
{
    private ICanGetTinfoilFood? _canGetTinfoilFood;

    public override void Init()
    {
        base.Init();
        _canGetTinfoilFood = Actor?.GetInterface<ICanGetTinfoilFood>();
    }

    protected override State OnUpdate()
    {
        if (_workerCenter == null) return State.Failure;
        var hand = _canGetTinfoilFood?.TinfoilFoodHandInventory;
        var list = _workerCenter.CanCompleteGuestOrders;
        for (int i = 0; i < list.Count; i++)
        {
            if (hand != null && hand.Contains(list[i].foodID)) continue;
            // Only on a fault, so building the text here costs nothing in a sound game.
            var text = new StringBuilder();
            text.Append(string.Format("Accept转CanComplete阶段---canComplete数量为{0} ", list.Count));
            text.Append("接受的任务 ").Append(GameEntry.Data.GetFoodData(list[i].foodID)?.Name ?? list[i].foodID.ToString());
            text.Append("  在仓库中找不到需要的食物\n 当前背包中有 ");
            if (hand != null)
                for (int j = 0; j < hand.Foods.Count; j++) text.Append(HandInventoryHelper.ToFoodID(hand.Foods[j].FoodData?.ID)).Append(' ');
            Log.Warning(text.ToString());
            return State.Failure;
        }
        return State.Success;
    }
}
