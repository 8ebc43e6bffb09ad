namespace QK;

// TODO(Items): the feature's state and rules.
/// <summary>Holds attributes shown in item and equipment tips.</summary>
public partial class ItemTipsData
{
    // TODO(Items): the combat value of extra attributes.
    public int GetAddProCombat(List<IntintMapMsg> addPro, List<List<List<int>>>? pro, int pos, int addGroupId) => 0;

    public int GetAddProCombat2(
        List<IntintMapMsg> addPro,
        List<IntintMapMsg> otherPro,
        List<List<List<int>>>? pro,
        int pos,
        int addGroupId
    ) => 0;

    public int GetAddProCombat3(List<IntintMapMsg> otherPro, List<List<List<int>>>? pro, int pos, int addGroupId) => 0;
}
