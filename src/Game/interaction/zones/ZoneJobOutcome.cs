namespace StreetGrill.Game.Interaction.Zones;

/// <summary>How a staff member's job at a zone ended; read by the staff node once the work-done flag is up.</summary>
public enum ZoneJobOutcome
{
    /// <summary>The actor has not been sent to this zone.</summary>
    None = 0,

    /// <summary>Entered and still working.</summary>
    Running = 1,

    /// <summary>The work was done.</summary>
    Done = 2,

    /// <summary>The zone had nothing for the actor (busy, wrong trade, base zone); no work happened.</summary>
    Refused = 3,

    /// <summary>The job stopped before the end (zone switched off, taken over by another actor, actor left).</summary>
    Abandoned = 4,
}
