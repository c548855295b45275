namespace StreetGrill.Game.Core.Data;

/// <summary>A delivery drop point of the big world (table "Island").</summary>
public partial class IslandData : BaseData
{
    public float TargetCount;
}
