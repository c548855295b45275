/*
 * Checks a hire pad from its first price to its last coin, and the case where its worker is
 * already hired. Pad builds the control, the zone and their ids by hand and returns them with the
 * worker's data. The tests then set the money, place a player inside and step the world until the
 * zone has paid or closed.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>A hire pad's price and its last coin, on a pad built as the floor plan builds it.</summary>
public sealed class RecruitingZoneTests
{
    private static (UnlockStaffUIControl Control, InteractiveRecruitingStaff Zone, StaffData Data) Pad(ZoneFixture f)
    {
        var control = new GameObject(f.World, "Hire");
        control.AddComponent<PersistentId>().Guid = "hire-2";
        var hire = control.AddComponent<UnlockStaffUIControl>();
        var zoneGo = new GameObject(f.World, "UnlockZone", control.Transform);
        // Held inactive until the staff id and the control's reference are set, so the zone is
        // never active half wired.
        zoneGo.SetActive(false);
        zoneGo.AddComponent<PersistentId>().Guid = "hire-2-zone";
        var zone = UnlockZones.AddPayZone<InteractiveRecruitingStaff>(zoneGo);
        // Takes the first worker that has data, so the tests are not tied to one name.
        var staffId = Enum.GetValues<StaffID>().First(s => s != StaffID.None && GameEntry.Data.GetStaffData(s) != null);
        zone._staffID = staffId;
        hire.objUnlockZone = zoneGo;
        zoneGo.SetActive(true);
        zone.InitUnlockComponent();
        return (hire, zone, GameEntry.Data.GetStaffData(staffId)!);
    }

    [Fact]
    public void The_pad_asks_what_is_left_and_its_last_coin_hires_the_worker_at_level_1()
    {
        using var f = new ZoneFixture();
        var (_, zone, data) = Pad(f);
        Assert.Equal(data.Price![0], zone.GetCurPrice());
        // Stands for a pad that is partly paid. The worker then costs the remaining 40 and not the
        // full price, so 1000 falls to 960.
        zone.CurrentPrice = 40;
        Assert.Equal(40, zone.GetCurPrice());
        GameEntry.Data.Money = 1000;
        f.Player(ZoneFixture.Inside);
        f.StepUntil(() => zone.CurrentPrice <= 0, 60 * 10);
        Assert.Equal(1, data.Level);
        Assert.Equal(960, GameEntry.Data.Money, 6);
        // The next level's price is an upgrade's, not the hiring price again.
        Assert.Equal(data.Price[1], data.CurLevelPrice);
    }

    [Fact]
    public void A_worker_already_on_the_roster_is_not_paid_for_again_and_the_pad_closes()
    {
        using var f = new ZoneFixture();
        var (control, zone, data) = Pad(f);
        // The worker joins the roster behind the pad's back, before the player steps in.
        GameEntry.Staff.AddStaffData(data);
        int roster = GameEntry.Staff.Roster.Count;
        GameEntry.Data.Money = 1000;
        f.Player(ZoneFixture.Inside);
        // Three seconds is ample for the drain to start, so unchanged money means that the pad
        // refused it.
        f.Step(60 * 3);
        Assert.Equal(1000, GameEntry.Data.Money, 6);
        Assert.Equal(roster, GameEntry.Staff.Roster.Count);
        Assert.True(control.IsHired);
        Assert.False(zone.GameObject.ActiveSelf);
    }
}
