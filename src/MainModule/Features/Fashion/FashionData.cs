namespace QK;

// TODO(Fashion): the feature's state and rules.
/// <summary>Holds the player's outfits.</summary>
public partial class FashionData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    /// <summary>The worn fashion of each type, at the type less 1.</summary>
    public int[] equipFashionId = new int[16];

    // TODO(Fashion): the worn footprints.
    public int UseStepBuffId => 0;

    // TODO(Fashion): run it with the id of a newly granted fashion.
    public Action<int>? AutoDressOnAC { get; set; }

    // TODO(Fashion): whether what the item unlocks is owned.
    public bool CheckFashionIsActiveByItemId(int itemId) => false;

    // TODO(Fashion): the owned fashions.
    public allPlayerFashionData PFdata { get; } = new();
}
