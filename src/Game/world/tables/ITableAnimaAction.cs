namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>How a table and its stools look after the guests leave and while they are cleaned.</summary>
public interface ITableAnimaAction
{
    void ResetAnimate();

    void OnGuestLeaveAnimate();

    /// <summary>The cleaning zone numbered <paramref name="ItemID"/> has finished.</summary>
    void DoCleanOver(int ItemID);
}
