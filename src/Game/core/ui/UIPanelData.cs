namespace StreetGrill.Game.Core.UI;

/// <summary>
/// Base of the data a panel is opened with. Each panel has its own class named after it with "Data" appended
/// (<c>UIDaily</c> and <c>UIDailyData</c>); a panel opened without one makes a default one.
/// </summary>
public class UIPanelData
{
}
