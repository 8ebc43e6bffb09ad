namespace QK;

// TODO(Transfiguration): the feature's state and rules.
/// <summary>Holds transfigurations.</summary>
public partial class TransfigurationData
{
    // TODO(Transfiguration): the selected form, and what a form wears.
    public int CurSelectTransId { get; set; }

    public List<BagItem>? GetTransfromEquip(int transformId) => null;

    // TODO(Transfiguration): whether what the item unlocks is owned.
    public bool CheckTransfigureIsActiveByItemId(int itemId) => false;

    // TODO(Transfiguration): the skills of the chosen form, and their cooldowns.
    public int GetCurrentTransformSkillID() => 0;

    public int GetCurrentTransformSpecialSkillID() => 0;

    public void SetFZSkillUsed(int skillId) { }

    // TODO(Transfiguration): the level of a form; below 0 when it is not owned.
    public int GetTransfromLevel(int transId) => -1;

    // TODO(Transfiguration): show or hide the main screen's indicator.
    public void SetIsShowTransfigureationCom(bool show) { }

    // TODO(Transfiguration): the skill that takes on a form.
    public int GetTransformSkillID(int transformId) => 0;

    // TODO(Transfiguration): the form that is worn; below 1 when none.
    public int CurEquipTransformID => 0;
}
