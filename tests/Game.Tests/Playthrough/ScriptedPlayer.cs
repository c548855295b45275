using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Money;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// Plays the game as a person would, from what the game shows: claims the main task once it is ready, buys the
/// cheapest pay zone it can afford, collects piles, and grills for the counter while there is nothing to buy. It
/// steers the cook only through the <see cref="Pilot"/>'s joystick; everything happens by standing in zones.
/// </summary>
internal sealed class ScriptedPlayer
{
    /// <summary>A zone that let the player stand in it without taking money is left alone this long.</summary>
    public const float RefusedPauseSeconds = 45f;

    /// <summary>Portions on the counter below which the player grills more even with no order waiting.</summary>
    public const int CounterStock = 6;

    private readonly RestaurantGame _game;
    private readonly Pilot _pilot;
    private readonly PlayWatch _watch;
    private readonly Random _random;
    private readonly Action _afterFrame;
    private readonly Dictionary<InteractiveItemBase, double> _refused = new(ReferenceEqualityComparer.Instance);

    public ScriptedPlayer(RestaurantGame game, PlayWatch watch, int seed)
    {
        _game = game;
        _watch = watch;
        _pilot = new Pilot(game);
        _random = new Random(seed);
        _afterFrame = watch.AfterFrame;
    }

    /// <summary>Called after each job the player finishes (a kill test acknowledges the saved state there).</summary>
    public Action? AfterJob { get; set; }

    /// <summary>When set, one line per job (game minute, job, money, current task and its progress).</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Jobs done, by kind, for the report.</summary>
    public Dictionary<string, int> Jobs { get; } = new(StringComparer.Ordinal);

    /// <summary>Walks that did not arrive (a path blocked, the input held).</summary>
    public int FailedWalks { get; private set; }

    /// <summary>The first walks that did not arrive: the spot and where the cook stopped.</summary>
    public List<string> FailedWalkSpots { get; } = new();

    private InteractivePlayer Cook => _game.Player.GetComponent<InteractivePlayer>()!;

    private double Now => _watch.Minutes * 60.0;

    /// <summary>Plays until the game clock has run <paramref name="minutes"/> more game minutes.</summary>
    public void PlayFor(double minutes)
    {
        double end = _watch.Minutes + minutes;
        while (_watch.Minutes < end)
        {
            string job = NextJob();
            Jobs[job] = Jobs.GetValueOrDefault(job) + 1;
            if (Trace != null)
            {
                Trace(TraceLine(job));
                if (_watch.Minutes >= _nextWorkerTrace)
                {
                    _nextWorkerTrace = Math.Floor(_watch.Minutes / 10) * 10 + 10;
                    TraceWorkers();
                }
            }
            AfterJob?.Invoke();
        }
    }

    private double _nextWorkerTrace;

    // Every ten minutes of a traced run: where each worker is and what its tree is doing.
    private void TraceWorkers()
    {
        foreach (var w in GameEntry.Staff.Workers)
        {
            if (w == null || w.IsDestroyed) continue;
            var runner = w.GetComponent<StreetGrill.Game.AI.Tree.BehaviourTreeRunner>();
            StreetGrill.Game.AI.Tree.Node? deepest = null;
            if (runner?.tree?.rootNode is { } root)
                StreetGrill.Game.AI.Tree.BehaviourTree.Traverse(root, n => { if (n.state == StreetGrill.Game.AI.Tree.Node.State.Running) deepest = n; });
            var p = w.Transform.Position;
            Trace!(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"  worker {w.StaffData?.ID} at ({p.X:0.0}, {p.Z:0.0}) zone {w.CurrentInteractive?.GameObject.Name ?? "-"} node {deepest?.GetType().Name ?? "-"} claimed {w.AcceptGuestOrders.Count} to hand {w.CanCompleteGuestOrders.Count}"));
        }
    }

    private string TraceLine(string job)
    {
        var task = GameEntry.Task?.GetCurTaskData();
        string t = task == null ? "-" : $"{task.ID} type {task.Type} {task.CurCount}/{task.NeedCount}";
        var book = GameEntry.Order;
        int asked = 0, cooked = 0;
        for (int i = 0; i < book.RequestTable.Count; i++) asked += book.RequestTable[i].Orders.Count;
        for (int i = 0; i < book.CookedFoodTable.Count; i++) cooked += book.CookedFoodTable[i].Orders.Count;
        int counter = Open<InteractivePushCookedFood>()?.Table?.CurrentFoodCount ?? -1;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{_watch.Minutes:0.00} {job} money {GameEntry.Data.Money:0} gold {GameEntry.Data.Gold} task {t}; orders asked {asked} to serve {cooked}, counter {counter}, hands {Cook.RawFoodHandInventory?.Count ?? 0}/{Cook.CookedFoodHandInventory?.Count ?? 0}, desk zone {Open<InteractiveGenerateOrder>() != null}, desk guests {DeskGuests()}, counter food {Open<InteractivePushCookedFood>()?.Table?.FoodID}");
    }

    private string DeskGuests()
    {
        var parts = new List<string>();
        foreach (var desk in _game.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Service.OrderDesk>())
            foreach (var g in desk.Guests) parts.Add(g.IsHasOrder ? g.OrderData!.FoodID + "x" + g.OrderData.FoodCount : "none");
        return string.Join("|", parts);
    }

    /// <summary>Chooses and does one job; returns its name.</summary>
    public string NextJob()
    {
        if (ClaimReadyTask()) return "claim";
        if (Cook.CookedFoodHandInventory is { Count: > 0 } && Deliver()) return "deliver";
        // Only the cook's own grilling counts towards a task that asks for skewers grilled: with hired hands at the
        // desk and the counter there would always be an order to take instead.
        if (GrillTask && Grill()) return "cook";
        // The same for cleaning tables and carrying boxes: only the cook's own work counts.
        if (TaskIs(18) && !Cook.IsHandNotEmpty && Clean()) return "clean";
        if (TaskIs(19) && Carry()) return "carry";
        // What the player can afford is bought first: once workers are hired the desk never runs out of orders.
        var zone = CheapestAffordable();
        if (zone != null)
        {
            Buy(zone);
            return "buy";
        }
        // Coins lying about would buy the next thing, or outweigh the purse, or the task asks for money collected:
        // a person picks them up first (serving the desk never runs out, so they would otherwise lie there for ever).
        if (!Cook.IsHandNotEmpty && (PilesWouldBuy() || TaskIs(7) || PilesOutweighPurse()) && RichestPile() is { } due)
        {
            Collect(due);
            return "collect";
        }
        // A guest waiting at the desk or a seated group waiting to order shows its order zone; guests already
        // waiting for food on a counter are served first.
        if (!Cook.IsHandNotEmpty && FromCounter()) return "serve";
        // Orders taken pile up when nobody grills them: past a few, the player grills before taking more.
        if (!Cook.IsHandNotEmpty && DeskWants() >= OrdersBeforeGrilling && Grill(forDesk: true)) return "cook";
        if (!Cook.IsHandNotEmpty && TakeOrder()) return "order";
        var pile = RichestPile();
        if (pile != null)
        {
            Collect(pile);
            return "collect";
        }
        if (ShouldCook() && Grill()) return "cook";
        // An empty ingredient table drops its dish from the menu: a person carries it a box when nothing else waits.
        if (Carry()) return "carry";
        if (OnPayZone(_game.Player.Transform.Position)) StepAside(_game.Player.Transform.Position);
        _pilot.Stand(0.5f + (float)_random.NextDouble(), _afterFrame);
        return "wait";
    }

    // The claim button of the task strip pays the task's experience in experience and gold; this build has no
    // panel behind the strip yet, so the player claims through the task service the panel would call.
    private bool ClaimReadyTask()
    {
        var tasks = GameEntry.Task;
        var task = tasks?.GetCurTaskData();
        if (tasks == null || task == null) return false;
        ClearMissingTutorial(task);
        if (task.IsCompleted)
        {
            tasks.CheckLevelUp();
            return true;
        }
        tasks.CheckTask(task);
        if (!task.Ready2Complete)
        {
            PassUnplayedWork(task);
            return false;
        }
        int before = task.NeedCount;
        if (!tasks.PayAndComplete(task, task.Exp, task.Exp)) return false;
        if (TaskData.ConsumedOrderType(task.Type) != null) _watch.Timeline.ClaimedOrders += before;
        tasks.CheckLevelUp();
        _pilot.Stand(0.25f, _afterFrame);
        return true;
    }

    // Task kinds this build has nothing to play with yet would hold the chain for ever: a tutorial it does not ship,
    // the grilling mini-game, the dish and staff upgrade panels, a hire the floor has no pad for, a room event with no
    // visitor. A tester passes them with the developer panel; the player does the same (the tutorial cleared, the
    // others claimed as the strip would) and counts them.
    private void ClearMissingTutorial(TaskData task)
    {
        if (task.Type == 26)
        {
            if (task.TargetID is not { } guide || GameEntry.Guide.IsGuideClear(guide)) return;
            if (_game.World.Templates.Has(guide + StreetGrill.Game.Tutorial.GuideManager.RunnerSuffix)) return;
            GameEntry.Guide.StarOrClearGuideForUIGM(guide, isStart: false);
            Passed.Add(task.ID + " " + guide);
            return;
        }
        // A room event's visitor is not in this build yet: a visit that never comes would hold the chain for ever.
        if (task.Type == StreetGrill.Game.Progression.Tasks.TaskRules.RoomEventTaskType)
        {
            if (StreetGrill.Game.Progression.Tasks.TaskRules.RoomEventKind(task.TargetID) is not { } kind || new StreetGrill.Game.Progression.Tasks.GameTaskScene().IsVisitorPresent(kind)) return;
            GameEntry.Data.AddGold(task.Exp, false);
            GameEntry.Data.AddExp(task.Exp, false);
            task.DoCompleteTask();
            Passed.Add(task.ID + " room event " + kind);
            return;
        }
        // A delivery trip starts from the big-world area, which this build does not have.
        if (task.Type == DeliveryTripTaskType && task.CurCount < task.NeedCount)
        {
            GameEntry.Data.AddGold(task.Exp, false);
            GameEntry.Data.AddExp(task.Exp, false);
            task.DoCompleteTask();
            Passed.Add(task.ID + " delivery trip");
            return;
        }
        string? panel = task.Type switch { 27 => "UIBBQGame", 28 => "UIStaffManager", 29 => "UIFoodManager", 5 or 11 => "UIStaffManager", _ => null };
        if (panel == null || PanelBuilt(panel)) return;
        // A hire the floor plan has pads for is played: the player buys the pads as it buys anything else.
        if (task.Type is 5 or 11 && HirePadsFor(task) >= (task.Type == 5 ? 1 : task.NeedCount)) return;
        GameEntry.Data.AddGold(task.Exp, false);
        GameEntry.Data.AddExp(task.Exp, false);
        task.DoCompleteTask();
        Passed.Add(task.ID + " " + panel);
    }

    // Pads of the task's worker (a named hire), or of its kind (a count of hires of one kind).
    private int HirePadsFor(TaskData task)
    {
        string kind = StreetGrill.Game.Progression.Tasks.TaskRules.StaffKind(task.TargetID);
        int n = 0;
        foreach (var pad in _game.World.FindObjectsOfType<InteractiveRecruitingStaff>(includeInactive: true))
        {
            string id = pad._staffID.ToString();
            if (task.Type == 5 ? id == task.TargetID : StreetGrill.Game.Progression.Tasks.TaskRules.StaffKind(id) == kind) n++;
        }
        return n;
    }

    private const int DeliveryTripTaskType = 20;

    /// <summary>A count of work this player does not do that has not moved for this long is passed.</summary>
    public const double UnplayedPassSeconds = 600;

    // Work the player has no job for: drinks, and grilling at the roast, tinfoil and seafood grills (only the cook's
    // own grilling counts, and it grills at the stall). Cleaning and carrying are played, but a floor with no dirty
    // table or no empty source to carry to would hold them for ever too.
    private static readonly HashSet<int> UnplayedCounts = new() { 18, 19, 21, 23, 24, 25 };

    private string? _stuckTask;
    private int _stuckCount;
    private double _stuckSince;

    // Hired hands may do some of this work for the restaurant, but the task counts the cook's own: a tester waits a
    // while, then passes it with the developer panel.
    private void PassUnplayedWork(TaskData task)
    {
        if (!UnplayedCounts.Contains(task.Type)) return;
        if (task.ID != _stuckTask || task.CurCount != _stuckCount)
        {
            _stuckTask = task.ID;
            _stuckCount = task.CurCount;
            _stuckSince = Now;
            return;
        }
        if (Now - _stuckSince < UnplayedPassSeconds) return;
        GameEntry.Data.AddGold(task.Exp, false);
        GameEntry.Data.AddExp(task.Exp, false);
        task.DoCompleteTask();
        Passed.Add(task.ID + " type " + task.Type + " not played");
        _stuckTask = null;
    }

    private static readonly Dictionary<string, bool> PanelTypes = new(StringComparer.Ordinal);

    private static bool PanelBuilt(string name)
    {
        if (PanelTypes.TryGetValue(name, out bool built)) return built;
        built = false;
        foreach (var type in typeof(GameEntry).Assembly.GetTypes())
            if (type.Name == name) built = true;
        PanelTypes[name] = built;
        return built;
    }

    /// <summary>Tasks passed because this build cannot play them yet ("task_10 Guide11", "task_17 UIBBQGame").</summary>
    public List<string> Passed { get; } = new();

    private InteractiveUnLockByMoney? CheapestAffordable()
    {
        // The seafood wing is what a player works towards: once the purse and the piles would pay for it, nothing
        // cheaper is bought until it is (the piles are gathered first).
        if (Timeline.WingZone(_game) is { } wing && !Refused(wing) && wing.GetCurPrice() <= GameEntry.Data.Money + Timeline.InPiles(_game))
            return wing.GetCurPrice() <= GameEntry.Data.Money ? wing : null;
        InteractiveUnLockByMoney? best = null;
        int bestPrice = int.MaxValue;
        double now = Now;
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveUnLockByMoney>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen) continue;
            if (_refused.TryGetValue(zone, out double until) && until > now) continue;
            if (zone is InteractiveUnlockZone seq && (!seq.canUse || seq.IsInCamera || seq.IsBuying || seq.IsCompleteAll || seq.CurData == null)) continue;
            if (zone.Sign is { Scale: <= 0f }) continue;
            int price = zone.GetCurPrice();
            double wallet = zone.IsGoldZone ? GameEntry.Data.Gold : GameEntry.Data.Money;
            if (price > wallet || price >= bestPrice) continue;
            best = zone;
            bestPrice = price;
        }
        return best;
    }

    /// <summary>Coins in piles, past which (and past what the purse holds) the player gathers them before serving.</summary>
    public const double PilesWorthGathering = 500;

    private bool PilesOutweighPurse()
    {
        double piles = Timeline.InPiles(_game);
        return piles >= PilesWorthGathering && piles >= GameEntry.Data.Money;
    }

    // The cheapest open pay zone in coins costs more than the wallet but no more than the wallet and the piles.
    private bool PilesWouldBuy()
    {
        int cheapest = int.MaxValue;
        double now = Now;
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveUnLockByMoney>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen || zone.IsGoldZone) continue;
            if (_refused.TryGetValue(zone, out double until) && until > now) continue;
            if (zone is InteractiveUnlockZone seq && (!seq.canUse || seq.IsInCamera || seq.IsBuying || seq.IsCompleteAll || seq.CurData == null)) continue;
            if (zone.Sign is { Scale: <= 0f }) continue;
            cheapest = Math.Min(cheapest, zone.GetCurPrice());
        }
        double wallet = GameEntry.Data.Money, piles = Timeline.InPiles(_game);
        if (Timeline.WingZone(_game) is { } wing && wing.GetCurPrice() > wallet && wing.GetCurPrice() <= wallet + piles) return true;
        return cheapest != int.MaxValue && cheapest > wallet && cheapest <= wallet + piles;
    }

    private void Buy(InteractiveUnLockByMoney zone)
    {
        int price = zone.GetCurPrice();
        int progress = zone is InteractiveUnlockZone seq ? seq.Progress : 0;
        if (!WalkTo(zone.ZonePos, 0.25f))
        {
            _refused[zone] = Now + RefusedPauseSeconds;
            return;
        }
        // Standing still drains the price; it ends with the purchase (a sequence moves on to its next entry).
        bool Bought() => zone is InteractiveUnlockZone s ? s.Progress > progress : !zone.GameObject.ActiveInHierarchy || zone.GetCurPrice() <= 0;
        int paidBefore = price - zone.GetCurPrice();
        for (int i = 0; i < 60 * 20 && !Bought(); i++)
        {
            _game.Step(1, _afterFrame);
            if (i == 120 && price - zone.GetCurPrice() == paidBefore) break;
        }
        if (!Bought()) _refused[zone] = Now + RefusedPauseSeconds;
        WaitForInput(15f);
        // Step off, so the next entry of a sequence is not drained before the player has chosen it.
        StepAside(zone.ZonePos);
    }

    private InteractiveGetMoney? RichestPile()
    {
        InteractiveGetMoney? best = null;
        foreach (var pile in _game.World.FindObjectsOfType<InteractiveGetMoney>())
        {
            if (!pile.GameObject.ActiveInHierarchy || pile.Money < 1d) continue;
            if (_refused.TryGetValue(pile, out double until) && until > Now) continue;
            if (best == null || pile.Money > best.Money) best = pile;
        }
        return best;
    }

    private void Collect(InteractiveGetMoney pile)
    {
        if (!WalkTo(pile.ZonePos, 0.3f))
        {
            _refused[pile] = Now + RefusedPauseSeconds;
            return;
        }
        for (int i = 0; i < 60 * 3 && pile.Money >= 1d; i++) _game.Step(1, _afterFrame);
        if (pile.Money >= 1d) _refused[pile] = Now + RefusedPauseSeconds;
        StepAside(pile.ZonePos);
    }

    private bool TakeOrder()
    {
        InteractiveItemBase? zone = DeskOrderZone();
        zone ??= Open<InteractiveTableOrder>();
        if (zone == null || Refused(zone)) return false;
        if (!WalkTo(zone.ZonePos, 0.2f)) return Refuse(zone);
        // The order is taken by standing until the zone's timer completes; then the zone hides. A queue can keep it
        // open for the next guest: the player then stays, and leaves it alone a moment only when no order came.
        int before = OrdersToServe();
        var guest = (zone as InteractiveGenerateOrder)?.Guest;
        for (int i = 0; i < 60 * 12 && zone.GameObject.ActiveInHierarchy && zone.IsZoneOpen; i++)
        {
            // The last job still marks the cook at work: the next order waits for a move.
            if (i % 30 == 10 && Cook.IsWorking && zone is InteractiveGenerateOrder { State: not StreetGrill.Game.Restaurant.Unlockable.EquipmentState.Using }) _pilot.Nudge(_afterFrame);
            _game.Step(1, _afterFrame);
        }
        bool progressed = OrdersToServe() > before || (zone is InteractiveGenerateOrder desk && desk.Guest != guest);
        if (zone.GameObject.ActiveInHierarchy && zone.IsZoneOpen && !progressed) _refused[zone] = Now + 10.0;
        WaitForInput(5f);
        return true;
    }

    // The desk's slot whose guest is there to order, nearest first: a slot's zone can show before its guest arrives.
    private InteractiveGenerateOrder? DeskOrderZone()
    {
        InteractiveGenerateOrder? best = null;
        float bestDistance = float.MaxValue;
        var at = _game.Player.Transform.Position;
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveGenerateOrder>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen || zone.Guest is not { IsDestroyed: false } || Refused(zone)) continue;
            float d = Vector3.DistanceSquared(zone.ZonePos, at);
            if (d < bestDistance)
            {
                best = zone;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Portions the desk's guests wait for past which the player grills before it takes another order.</summary>
    public const int OrdersBeforeGrilling = 2;

    private readonly Dictionary<FoodID, int> _deskWants = new();

    // Portions the guests at the desks have ordered that no counter holds: only the cook serves the desk, so nobody
    // else grills them. Kept by dish in _deskWants.
    private int DeskWants()
    {
        _deskWants.Clear();
        foreach (var desk in _game.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Service.OrderDesk>())
            foreach (var g in desk.Guests)
                if (g.IsHasOrder && g.OrderData is { FoodCount: > 0 } o) _deskWants[o.FoodID] = _deskWants.GetValueOrDefault(o.FoodID) + o.FoodCount;
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveGetCookedFood>())
        {
            if (!zone.GameObject.ActiveInHierarchy || zone.Table is not StreetGrill.Game.Restaurant.Cooking.FoodTable t || t.CurrentFoodCount <= 0) continue;
            if (_deskWants.TryGetValue(t.FoodID, out int w)) _deskWants[t.FoodID] = Math.Max(0, w - t.CurrentFoodCount);
        }
        int n = 0;
        foreach (var w in _deskWants.Values) n += w;
        return n;
    }

    /// <summary>Orders taken and not yet handed over.</summary>
    private static int OrdersToServe()
    {
        var book = GameEntry.Order;
        int n = 0;
        for (int t = 0; t < book.CookedFoodTable.Count; t++) n += book.CookedFoodTable[t].Orders.Count;
        return n;
    }

    private static int Waiting(FoodID food)
    {
        var book = GameEntry.Order;
        for (int t = 0; t < book.CookedFoodTable.Count; t++)
            if (book.CookedFoodTable[t].ID == food) return book.CookedFoodTable[t].Orders.Count;
        return 0;
    }

    // Portions already on a counter serve the guests waiting for them before anything new is grilled.
    private bool FromCounter()
    {
        InteractiveGetCookedFood? best = null;
        int want = 0;
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveGetCookedFood>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen || Refused(zone)) continue;
            if (zone.Table is not StreetGrill.Game.Restaurant.Cooking.FoodTable table || table.CurrentFoodCount <= 0) continue;
            int w = Waiting(table.FoodID);
            if (w > want)
            {
                best = zone;
                want = w;
            }
        }
        if (best == null) return false;
        if (!WalkTo(best.ZonePos, 0.2f)) return Refuse(best);
        var cook = Cook;
        for (int i = 0; i < 60 * 6 && (cook.CookedFoodHandInventory?.Count ?? 0) < want && best.IsZoneOpen; i++) _game.Step(1, _afterFrame);
        // The last portion is still flying into the hands; it lands before the player turns away.
        for (int i = 0; i < 60 && !GameEntry.Input.IsEnableInput; i++) _game.Step(1, _afterFrame);
        _game.Step(30, _afterFrame);
        if (cook.CookedFoodHandInventory is not { Count: > 0 }) return Refuse(best);
        Deliver();
        return true;
    }

    private static bool GrillTask => GameEntry.Task?.GetCurTaskData() is { Type: 22, IsCompleted: false, Ready2Complete: false };

    private bool ShouldCook()
    {
        if (GrillTask) return true;
        var book = GameEntry.Order;
        for (int t = 0; t < book.RequestTable.Count; t++)
            if (book.RequestTable[t].Orders.Count > 0) return true;
        var counter = Open<InteractivePushCookedFood>();
        return counter?.Table is { } table && table.CurrentFoodCount < CounterStock;
    }

    // Source, grill, counter: the kitchen chain of the open stall.
    private bool Grill(bool forDesk = false)
    {
        var cook = Cook;
        var source = forDesk ? WantedSource(_deskWants) : WantedSource() ?? Open<InteractiveGiveRawFood>();
        var rack = Open<InteractiveRack>();
        if (source == null || rack == null || Refused(source) || Refused(rack)) return false;
        if (cook.RawFoodHandInventory is not { Count: > 0 })
        {
            if (!WalkTo(source.ZonePos, 0.2f)) return Refuse(source);
            int last = -1, still = 0;
            for (int i = 0; i < 60 * 8 && still < 45; i++)
            {
                _game.Step(1, _afterFrame);
                int n = cook.RawFoodHandInventory?.Count ?? 0;
                still = n > 0 && n == last ? still + 1 : 0;
                last = n;
            }
            if (cook.RawFoodHandInventory is not { Count: > 0 }) return Refuse(source);
        }
        if (!WalkTo(rack.ZonePos, 0.2f)) return Refuse(rack);
        for (int i = 0; i < 60 * 40 && !(cook.RawFoodHandInventory is not { Count: > 0 } && cook.CookedFoodHandInventory is { Count: > 0 } && GameEntry.Input.IsEnableInput); i++)
            _game.Step(1, _afterFrame);
        if (cook.CookedFoodHandInventory is not { Count: > 0 }) return Refuse(rack);
        Trace?.Invoke($"  grilled {cook.CookedFoodHandInventory.Count} x {cook.CookedFoodHandInventory.Foods[0].FoodData?.ID} from {source.Source?.FoodID}");
        bool delivered = Deliver();
        Trace?.Invoke($"  delivered {delivered}, hands {cook.CookedFoodHandInventory?.Count ?? 0}");
        return true;
    }

    private bool Deliver()
    {
        var cook = Cook;
        // Hand the food over where a guest waits for it: the order desk, else a table's serving zone.
        InteractiveItemBase? serve = Open<InteractiveGiveFoodOnOrderDesk>();
        serve ??= Open<InteractiveStaff2TableOrder>();
        serve ??= Open<InteractiveStaff6TableOrder>();
        if (serve != null && !Refused(serve) && WalkTo(serve.ZonePos, 0.2f))
        {
            int before = cook.CookedFoodHandInventory?.Count ?? 0;
            for (int i = 0; i < 60 * 6 && cook.CookedFoodHandInventory is { Count: > 0 }; i++) _game.Step(1, _afterFrame);
            WaitForInput(5f);
            if (cook.CookedFoodHandInventory is not { Count: > 0 }) return true;
            if ((cook.CookedFoodHandInventory?.Count ?? 0) == before) Refuse(serve);
        }
        var counter = Open<InteractivePushCookedFood>();
        if (counter != null && !Refused(counter) && WalkTo(counter.ZonePos, 0.2f))
        {
            for (int i = 0; i < 60 * 6 && cook.CookedFoodHandInventory is { Count: > 0 }; i++) _game.Step(1, _afterFrame);
            if (cook.CookedFoodHandInventory is not { Count: > 0 }) return true;
            Refuse(counter);
        }
        // The counter is full or shut: a person throws the portions away rather than stand there with full hands.
        var trash = Open<InteractiveThrowFood>();
        if (trash == null || !WalkTo(trash.ZonePos, 0.2f)) return false;
        for (int i = 0; i < 60 * 6 && cook.IsHandNotEmpty; i++) _game.Step(1, _afterFrame);
        WaitForInput(5f);
        return !cook.IsHandNotEmpty;
    }

    // The open source of a dish some order waits for (or one of <paramref name="wants"/>), nearest first.
    private InteractiveGiveRawFood? WantedSource(Dictionary<FoodID, int>? wants = null)
    {
        var book = GameEntry.Order;
        InteractiveGiveRawFood? best = null;
        float bestDistance = float.MaxValue;
        var at = _game.Player.Transform.Position;
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveGiveRawFood>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen || zone.Source == null || Refused(zone)) continue;
            bool wanted = wants != null && wants.GetValueOrDefault(zone.Source.FoodID) > 0;
            for (int t = 0; t < book.RequestTable.Count && !wanted && wants == null; t++)
                wanted = book.RequestTable[t].ID == zone.Source.FoodID && book.RequestTable[t].Orders.Count > 0;
            if (!wanted) continue;
            float d = Vector3.DistanceSquared(zone.ZonePos, at);
            if (d < bestDistance)
            {
                best = zone;
                bestDistance = d;
            }
        }
        return best;
    }

    private static bool TaskIs(int type) => GameEntry.Task?.GetCurTaskData() is { IsCompleted: false, Ready2Complete: false } t && t.Type == type;

    // The nearest dirty spot of a table or a toilet: stand in it until the cleaning is over.
    private bool Clean()
    {
        var best = Open<InteractiveCleanBase>(z => z.HasDirt && !z.IsUsing && !Refused(z));
        if (best == null) return false;
        if (!WalkTo(best.ZonePos, 0.2f)) return Refuse(best);
        for (int i = 0; i < 60 * 20 && best.HasDirt && best.GameObject.ActiveInHierarchy; i++) _game.Step(1, _afterFrame);
        if (best.HasDirt) Refuse(best);
        WaitForInput(5f);
        StepAside(best.ZonePos);
        return true;
    }

    // A source showing its restock zone, and a shelf of its kind with boxes left: a box from the shelf to the source.
    private bool Carry()
    {
        var cook = Cook;
        if (cook.RawFoodHandInventory is { Count: > 0 } || cook.CookedFoodHandInventory is { Count: > 0 }) return false;
        InteractiveGetSupply? target = null;
        InteractiveGiveAndGetSupplyBox? shelf = null;
        float bestDistance = float.MaxValue;
        var at = _game.Player.Transform.Position;
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveGetSupply>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen || Refused(zone)) continue;
            if (zone.canSupply is not { IsNeedSupply: true, IsPorterIn: false } source) continue;
            var from = ShelfOf(source.SupplyType);
            if (from == null) continue;
            float d = Vector3.DistanceSquared(from.ZonePos, at) + Vector3.DistanceSquared(from.ZonePos, zone.ZonePos);
            if (d < bestDistance)
            {
                target = zone;
                shelf = from;
                bestDistance = d;
            }
        }
        if (target == null || shelf == null) return false;
        var hand = cook.SupplyHandInventory;
        if (hand == null) return false;
        if (!hand.IsNotEmpty)
        {
            if (!WalkTo(shelf.ZonePos, 0.2f)) return Refuse(shelf);
            for (int i = 0; i < 60 * 6 && !hand.IsNotEmpty; i++) _game.Step(1, _afterFrame);
            WaitForInput(5f);
            if (!hand.IsNotEmpty) return Refuse(shelf);
        }
        if (target.GameObject.ActiveInHierarchy && target.IsZoneOpen && WalkTo(target.ZonePos, 0.2f))
            for (int i = 0; i < 60 * 6 && hand.IsNotEmpty; i++) _game.Step(1, _afterFrame);
        WaitForInput(5f);
        if (hand.IsNotEmpty)
        {
            // Somebody else filled it first: the box goes back on its shelf rather than stay in the arms.
            Refuse(target);
            if (WalkTo(shelf.ZonePos, 0.2f))
                for (int i = 0; i < 60 * 6 && hand.IsNotEmpty; i++) _game.Step(1, _afterFrame);
            WaitForInput(5f);
        }
        if (!hand.IsNotEmpty) StepAside(_game.Player.Transform.Position);
        return true;
    }

    private InteractiveGiveAndGetSupplyBox? ShelfOf(StreetGrill.Game.Restaurant.Supply.SupplyType type) =>
        Open<InteractiveGiveAndGetSupplyBox>(z => !Refused(z) && z.Shelf is { } s && s.SupplyType == type && s.CurrentBoxCount != 0);

    private bool Refused(InteractiveItemBase zone) => _refused.TryGetValue(zone, out double until) && until > Now;

    private bool Refuse(InteractiveItemBase zone)
    {
        _refused[zone] = Now + RefusedPauseSeconds;
        return false;
    }

    /// <summary>The open zone of the kind nearest the cook, or null.</summary>
    private T? Open<T>(Func<T, bool>? usable = null) where T : InteractiveItemBase
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        var at = _game.Player.Transform.Position;
        foreach (var zone in _game.World.FindObjectsOfType<T>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen || (usable != null && !usable(zone))) continue;
            float d = Vector3.DistanceSquared(zone.ZonePos, at);
            if (d < bestDistance)
            {
                best = zone;
                bestDistance = d;
            }
        }
        return best;
    }

    private bool WalkTo(Vector3 spot, float near)
    {
        WaitForInput(15f);
        bool there = _pilot.WalkTo(spot, near, seconds: 45f, eachFrame: _afterFrame);
        // Already standing there after a job: the zone waits for the cook to move before it starts the next one.
        if (there && Cook.IsWorking) _pilot.Nudge(_afterFrame);
        if (!there)
        {
            FailedWalks++;
            if (FailedWalkSpots.Count < 10) FailedWalkSpots.Add($"{spot} (stopped at {_game.Player.Transform.Position})");
        }
        return there;
    }

    // Off the zone just used, to a spot clear of pay zones: standing still on one pays into it.
    private void StepAside(Vector3 from)
    {
        var at = _game.Player.Transform.Position;
        var away = new Vector3(at.X - from.X, 0f, at.Z - from.Z);
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : new Vector3(0f, 0f, -1f);
        var spot = from + away * 1.6f;
        for (int turn = 1; turn < 8 && OnPayZone(spot); turn++)
        {
            float a = turn * MathF.PI / 4f;
            var d = new Vector3(away.X * MathF.Cos(a) - away.Z * MathF.Sin(a), 0f, away.X * MathF.Sin(a) + away.Z * MathF.Cos(a));
            spot = from + d * 1.6f;
        }
        _pilot.WalkTo(spot, 0.4f, seconds: 4f, eachFrame: _afterFrame);
    }

    /// <summary>Half the side of the square around a pay zone's centre that a person keeps off when not paying.</summary>
    public const float PayZoneReach = 1.2f;

    private bool OnPayZone(Vector3 spot)
    {
        foreach (var zone in _game.World.FindObjectsOfType<InteractiveUnLockByMoney>())
        {
            if (!zone.GameObject.ActiveInHierarchy || !zone.IsZoneOpen) continue;
            var c = zone.ZonePos;
            if (MathF.Abs(c.X - spot.X) < PayZoneReach && MathF.Abs(c.Z - spot.Z) < PayZoneReach) return true;
        }
        return false;
    }

    private void WaitForInput(float seconds)
    {
        for (int i = 0; i < seconds * 60f && !GameEntry.Input.IsEnableInput; i++) _game.Step(1, _afterFrame);
    }
}
