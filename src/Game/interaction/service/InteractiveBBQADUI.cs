using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>At the street BBQ stand: walking in opens the panel that offers to call the next customer early.</summary>
public class InteractiveBBQADUI : InteractiveItemBase
{
    public const string EventPanel = "UICreateBBQEvent";

    /// <summary>Kept for the scene's data; the zone does not read it.</summary>
    public bool canUse;

    protected IBBQOrderStand? _bBQMachine;

    protected override void Awake()
    {
        _bBQMachine = GameObject.GetComponentInParent<IBBQOrderStand>();
        base.Awake();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            RefuseStaff(interactiveMan);
            return;
        }
        GameEntry.UI.OpenUI(EventPanel, PanelLevel.PopUI, _bBQMachine?.CreateEventData());
    }
}
