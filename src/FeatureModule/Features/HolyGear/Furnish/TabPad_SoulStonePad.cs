/*
 * Registers the tab with its owner pad, or with the active holy pad when the owner is of another
 * type, if either exists.
 */
namespace QKHF;

/// <summary>The soul-stone tab of the holy-furnishing pad.</summary>
public sealed class TabPad_SoulStonePad : GUIPadBase
{
    public const string Name = "TabPad_SoulStonePad";

    private HolyFurnishPad? father;

    public override void Awake()
    {
        base.Awake();
        father = Owner as HolyFurnishPad ?? HolyFurnishPad.Active();
        father?.TabPadSoulStonePad = this;
    }

    public void SetRed(Dictionary<int, List<long>>? data) { }
}
