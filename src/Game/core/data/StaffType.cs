namespace StreetGrill.Game.Core.Data;

/// <summary>A worker's role. There is no 0.</summary>
public enum StaffType
{
    厨师 = 1,
    服务员 = 2,
    搬运工 = 3,
    调酒师 = 4,
}
