using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Datamanager;

namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>A placeholder station standing in for one that is not built yet.</summary>
public class EmptyEquipment : EquipmentBase
{
    public override void Init()
    {
        base.Init();
        Log.Warning(string.Format("这是一个占位设备 暂时替代的是!!{0}!!", IdName<Core.Data.EquipmentID>.Of(EquipmentID)));
    }
}
