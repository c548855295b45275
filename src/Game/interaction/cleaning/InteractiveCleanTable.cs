using StreetGrill.Engine.Audio;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Cleaning;

/// <summary>
/// One cleaning spot of a dining table, numbered by <see cref="ItemID"/>. There is dirt here only while the spot
/// is dirty and the table waits to be cleaned (or is being cleaned); the table hears of every finished spot.
/// </summary>
public class InteractiveCleanTable : InteractiveCleanBase, ITableCleanZone
{
    /// <summary>The cleaning sound's name, for the table's look; the zone does not play it.</summary>
    public string _cleanSfx = "YX_sscz";

    public AudioHandle? _audioPlayer;

    /// <summary>Which spot of the table this is; set in the scene.</summary>
    public int ItemID;

    private DiningTable? _diningTable;

    public DiningTable? Table => _diningTable;

    // The table's own cycle says it waits to be cleaned; a table driven only by its equipment state says so there.
    public override bool HasDirt =>
        base.HasDirt && (_diningTable == null || _diningTable.DiningTableState == DiningTableState.WaitClean
            || _diningTable.State is EquipmentState.Wait2Clean or EquipmentState.Cleaning);

    protected override void Awake()
    {
        _diningTable = GameObject.GetComponent<DiningTable>();
        base.Awake();
    }

    protected override void OnCleanStart()
    {
        if (_diningTable != null && _diningTable.State == EquipmentState.Wait2Clean) _diningTable.State = EquipmentState.Cleaning;
    }

    protected override void OnCleanOver() => _diningTable?.DoCleanOver(ItemID);
}
