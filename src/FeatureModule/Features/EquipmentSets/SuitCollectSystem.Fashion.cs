namespace QKHF;

public static partial class SuitCollectSystem
{
    // TODO(EquipmentSets): take the suits' activated pieces (suit id to bit mask) from the fashion list.
    public static void SFashionGetListHandler(IEnumerable<IntIntMapMsg> suits) { }
}
