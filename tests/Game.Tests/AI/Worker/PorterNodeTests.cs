/*
 * Ticks single nodes of the porter's tree, which finds an empty food source, picks the matching
 * shelf, walks between the two and refills the source. IsPorterIn on the source is the claim that
 * keeps other porters away, while TargetSupply, TargetShelves and SupplyType on the porter record
 * its job. EmptySource prepares a source in need and ClearGuide lifts the tutorial gate, without
 * which the search node claims nothing. Several tests follow a job that breaks off midway and
 * check that the claim is released.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Supply;
using Xunit;
using State = StreetGrill.Game.AI.Tree.Node.State;

namespace StreetGrill.Game.Tests.AI.Worker;

public class PorterNodeTests
{
    /// <summary>A bought choose-dish table's second source (its first never runs out), emptied, and its kind's shelf.</summary>
    internal static (GetRawFoodBase source, SupplyShelves shelf) EmptySource(StaffScene scene, bool buyShelf = true)
    {
        var table = scene.Buy((ChooseRawTable)scene.Game.Station(EquipmentID.选菜台));
        var source = (GetRawFoodBase)table.Sources[1];
        // Level 1 puts the dish on the menu. The count is set to 0 before OnShow, and the frame
        // stepped below comes before IsNeedSupply is checked.
        GameEntry.Data.GetFoodData(source.FoodID)!.Level = 1;
        source.CurrentCount = 0;
        source.OnShow();
        var shelf = GameEntry.Data.GetSupplyShelves(source.SupplyType)!;
        if (buyShelf) scene.Buy(shelf);
        scene.Game.Step(1);
        Assert.True(source.IsNeedSupply);
        return (source, shelf);
    }

    /// <summary>
    /// Marks the tutorial as done in the user data, under the key that the search node itself
    /// reads.
    /// </summary>
    internal static void ClearGuide() => GameEntry.UserData.SetBool(Porter_FindNeedSupply.GuideId, true);

    /// <summary>
    /// Before the tutorial is done the node must fail without side effects: the source stays
    /// unclaimed and the porter has no target. Afterwards one tick sets the claim, the target and
    /// the kind of goods together.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Nobody_restocks_before_the_third_tutorial_is_done(bool guideDone, bool claimed)
    {
        using var scene = new StaffScene();
        var porter = scene.Worker<PorterCenter>("搬运工01");
        var (source, _) = EmptySource(scene);
        if (guideDone) ClearGuide();

        Assert.Equal(claimed, StaffScene.Node<Porter_FindNeedSupply>(porter).Update() == State.Success);
        Assert.Equal(claimed, source.IsPorterIn);
        Assert.Equal(claimed, ReferenceEquals(source, porter.TargetSupply));
        if (claimed) Assert.Equal(source.SupplyType, porter.SupplyType);
    }

    /// <summary>
    /// The second porter fails while the first holds the claim, since no other source is empty
    /// here. The by-hand search is for a porter already carrying boxes, and matches sources against
    /// its SupplyType.
    /// </summary>
    [Fact]
    public void Two_porters_never_claim_one_source_and_a_porter_with_boxes_ignores_other_kinds()
    {
        using var scene = new StaffScene();
        ClearGuide();
        var first = scene.Worker<PorterCenter>("搬运工01");
        var second = scene.Worker<PorterCenter>("搬运工02");
        var (source, _) = EmptySource(scene);
        Assert.Equal(State.Success, StaffScene.Node<Porter_FindNeedSupply>(first).Update());
        Assert.Equal(State.Failure, StaffScene.Node<Porter_FindNeedSupply>(second).Update());

        source.IsPorterIn = false;
        // Picks a kind that is sure to differ from the source's: Beer if the source needs Drink,
        // otherwise Drink.
        second.SupplyType = source.SupplyType == SupplyType.Drink ? SupplyType.Beer : SupplyType.Drink;
        Assert.Equal(State.Failure, StaffScene.Node<Porter_FindNeedSupplyByHand>(second).Update());
        second.SupplyType = source.SupplyType;
        Assert.Equal(State.Success, StaffScene.Node<Porter_FindNeedSupplyByHand>(second).Update());
        Assert.Same(source, second.TargetSupply);
    }

    /// <summary>
    /// The nodes run in the order of a real trip: claim, shelf, source, arrival check.
    /// CurrentInteractive moves from the shelf's zone to the source's zone on the way, and the last
    /// check looks at the need again because it may have gone since the claim.
    /// </summary>
    [Fact]
    public void A_source_refilled_while_the_porter_walks_frees_its_claim()
    {
        using var scene = new StaffScene();
        ClearGuide();
        var porter = scene.Worker<PorterCenter>("搬运工01");
        var (source, shelf) = EmptySource(scene);
        Assert.Equal(State.Success, StaffScene.Node<Porter_FindNeedSupply>(porter).Update());
        Assert.Equal(State.Success, StaffScene.Node<Porter_SetTargetShelves>(porter).Update());
        Assert.Same(shelf, porter.TargetShelves);
        Assert.Same(Worker_Base.ZoneOf(shelf.InteractiveGiveAndGetSupplyBox), porter.CurrentInteractive);
        Assert.Equal(State.Success, StaffScene.Node<Porter_GoToSupply>(porter).Update());
        Assert.Same(Worker_Base.ZoneOf(source.InteractiveGetSupply), porter.CurrentInteractive);
        var check = StaffScene.Node<Porter_CheckIsCanSupply>(porter);
        Assert.Equal(State.Success, check.Update());

        source.SupplementaryGoods(); // the player restocked it meanwhile
        Assert.Equal(State.Failure, check.Update());
        Assert.False(source.IsPorterIn);
        Assert.Null(porter.TargetSupply);
    }

    /// <summary>
    /// An empty source still reports IsNeedSupply at food level 0, so the flag alone is not enough
    /// for a claim; the search has to look at the level too.
    /// </summary>
    [Fact]
    public void A_source_of_a_dish_not_on_the_menu_yet_is_passed_over()
    {
        using var scene = new StaffScene();
        ClearGuide();
        var porter = scene.Worker<PorterCenter>("搬运工01");
        var (source, _) = EmptySource(scene);
        GameEntry.Data.GetFoodData(source.FoodID)!.Level = 0;
        source.OnShow();
        Assert.True(source.IsNeedSupply);
        var find = StaffScene.Node<Porter_FindNeedSupply>(porter);
        // Repeats the search until it fails, so that any other sources are used up and this one
        // had its chance. The cap of 100 stops a search that never fails.
        for (int i = 0; i < 100; i++)
            if (find.Update() != State.Success) break;
        Assert.False(source.IsPorterIn);
    }

    /// <summary>
    /// Losing the shelf drops the claim but leaves TargetSupply pointing at the source. A set
    /// target therefore does not prove a claim; IsPorterIn does.
    /// </summary>
    [Fact]
    public void A_locked_shelf_releases_the_claim_and_clearing_always_does()
    {
        using var scene = new StaffScene();
        ClearGuide();
        var porter = scene.Worker<PorterCenter>("搬运工01");
        var (source, shelf) = EmptySource(scene);
        Assert.Equal(State.Success, StaffScene.Node<Porter_FindNeedSupply>(porter).Update());
        shelf.GameObject.SetActive(false);
        Assert.Equal(State.Failure, StaffScene.Node<Porter_SetTargetShelves>(porter).Update());
        Assert.False(source.IsPorterIn);
        Assert.Same(source, porter.TargetSupply);
        Assert.Null(porter.TargetShelves);

        // Sets the claim again by hand, so that the clearing node has something to release besides
        // the leftover target.
        source.IsPorterIn = true;
        Assert.Equal(State.Success, StaffScene.Node<Porter_CleatTarget>(porter).Update());
        Assert.False(source.IsPorterIn);
        Assert.Null(porter.TargetSupply);
    }

    /// <summary>
    /// The porter is created before the table is bought, and that order is the point: a list of
    /// sources fixed at set-up would miss the new one.
    /// </summary>
    [Fact]
    public void A_source_bought_after_the_porters_were_set_up_is_restocked_too()
    {
        using var scene = new StaffScene();
        ClearGuide();
        var table = (ChooseRawTable)scene.Game.Station(EquipmentID.锡纸选菜台);
        var porter = scene.Worker<PorterCenter>("搬运工01");
        Assert.False(table.GameObject.ActiveInHierarchy && table.IsUnlock, "the foil room is still to be bought");
        scene.Buy(table);
        var source = (GetRawFoodBase)table.Sources[1];
        GameEntry.Data.GetFoodData(source.FoodID)!.Level = 1;
        source.CurrentCount = 0;
        source.OnShow();
        scene.Buy(GameEntry.Data.GetSupplyShelves(source.SupplyType)!);
        Assert.Contains(source, porter.AllCanSupply);
        Assert.True(source.IsNeedSupply);
        // Other empty sources may come first in the list: claim until this one is or nothing is left.
        var find = StaffScene.Node<Porter_FindNeedSupply>(porter);
        for (int i = 0; i < 100 && !source.IsPorterIn; i++)
            if (find.Update() != State.Success) break;
        Assert.True(source.IsPorterIn);
    }
}
