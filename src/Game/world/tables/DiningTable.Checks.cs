using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Tables;

// What a table must carry to run its cycle, checked once at load so a bad scene is named, never a crash in play.
public partial class DiningTable
{
    /// <summary>The parts the table lacks, by name; empty when it can run its cycle.</summary>
    public List<string> MissingParts()
    {
        var missing = new List<string>();
        if (_objUIOrder == null) missing.Add("order board");
        if (_moneySpawner == null) missing.Add("money spawner");
        if (_showDishAction == null) missing.Add(nameof(IShowDish));
        if (_tableAnimaAction == null) missing.Add(nameof(ITableAnimaAction));
        if (_chairSet == null || _chairSet.Count == 0) missing.Add("chairs");
        if (_interactiveTableOrder == null) missing.Add("order-taking zone");
        if (_staff2TableOrder == null) missing.Add("serving zone");
        if (_cleanTables.Length == 0) missing.Add("cleaning zone");
        AddMissingParts(missing);
        return missing;
    }

    /// <summary>What a kind of table needs beyond the plain table's parts.</summary>
    protected virtual void AddMissingParts(List<string> missing) { }

    /// <summary>Every dish this table may draw its orders from, locked ones included (for the load check).</summary>
    protected virtual void CollectMenu(List<FoodID> into)
    {
        var offer = FindDishOffer();
        if (offer != null) into.AddRange(offer.FoodIds);
    }

    private void ReportMissingParts()
    {
        var missing = MissingParts();
        for (int i = 0; i < missing.Count; i++)
            Log.Error("<color=red>" + GameObject.Name + "</color> has no " + missing[i] + ".");
        var menu = new List<FoodID>();
        CollectMenu(menu);
        var data = GameEntry.Data;
        for (int i = 0; i < menu.Count; i++)
            if (data.GetFoodData(menu[i]) == null)
                Log.Error("<color=red>" + menu[i] + "</color> offered to " + GameObject.Name + " has no food record.");
    }
}
