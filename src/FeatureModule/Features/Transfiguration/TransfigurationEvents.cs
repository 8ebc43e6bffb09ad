/*
 * Connects events to the static methods of TransfigurationSystem and holds no state. They run in
 * two directions: some bring in server messages and changed properties for the system to store,
 * others turn a request for a form's equipment, such as strengthening, washing or refining, into a
 * call on the system. Only the property handler chooses between methods; the rest pass their
 * arguments straight through.
 */
namespace QKHF;

// What the transfiguration system hears of other areas: the login, the skill book, the character's properties and the packs.

[Event(EventNames.Msg_OnReceive_SUserRequestDataNew)]
public sealed class TransfigurationSystem_Msg_OnReceive_SUserRequestDataNew : AEvent<S_USER_REQUEST_DATA_NEW>
{
    public override void Run(S_USER_REQUEST_DATA_NEW msg) => TransfigurationSystem.UserRequestDataHandle(msg);
}

[Event(EventNames.OnGetSkillData)]
public sealed class TransfigurationSystem_OnGetSkillData : AEvent<S_GET_SKILL_DATA>
{
    public override void Run(S_GET_SKILL_DATA msg) => TransfigurationSystem.TransformSkillHandler(msg);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class TransfigurationSystem_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    /// <summary>
    /// Raised for any changed property, so the key picks the method and unlisted keys are ignored.
    /// The three form keys hand on their value as text, which the called method has to read.
    /// </summary>
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        switch (change.Data.Key)
        {
            case HotFixGameConst.SYN_BIANSHEN_MAP_LEVELEXP:
                TransfigurationSystem.SaveTransformLevelExp(change.Data.StrValue);
                break;
            case HotFixGameConst.SYN_BIANSHEN_ADD_EXP:
                TransfigurationSystem.SaveBuyAddExpBuf(change.Data.StrValue);
                break;
            case HotFixGameConst.SYN_BIANSHEN_MAXREWARD_STATE:
                TransfigurationSystem.MaxRewardGetState(change.Data.StrValue);
                break;
            case (int)UtilityTools.RewardTypeConstant.LEVEL:
                // Passes no value: a new level only prompts the system to look at the skill point
                // dot again.
                TransfigurationSystem.SaveSkillPointRed();
                break;
        }
    }
}

[Event(EventNames.TransfigurationSystem_OpenEquipBox)]
public sealed class TransfigurationSystem_OpenEquipBox : AEvent<int>
{
    public override void Run(int formId) => TransfigurationSystem.SendOpenSelectEquipBox(formId);
}

/// <summary>
/// The form id comes first and the position second. Both are int, so a raiser that swaps them still
/// compiles; the wash, save and refine events keep the same order.
/// </summary>
[Event(EventNames.TransfigurationSystem_UpLevelStrong)]
public sealed class TransfigurationSystem_UpLevelStrong : AEvent<int, int>
{
    public override void Run(int formId, int pos) => TransfigurationSystem.SendTransfromUpStrongLevel(formId, pos);
}

[Event(EventNames.TransfigurationSystem_WashAtt)]
public sealed class TransfigurationSystem_WashAtt : AEvent<int, int, List<int>>
{
    public override void Run(int formId, int pos, List<int> locked) =>
        TransfigurationSystem.SendTransfromWash(formId, pos, locked);
}

/// <summary>
/// Saving a wash is a request of its own, apart from TransfigurationSystem_WashAtt, and names the
/// same form and position.
/// </summary>
[Event(EventNames.TransfigurationSystem_SendSaveWashAtt)]
public sealed class TransfigurationSystem_SendSaveWashAtt : AEvent<int, int>
{
    public override void Run(int formId, int pos) => TransfigurationSystem.SendTransfromSaveWash(formId, pos);
}

[Event(EventNames.TransfigurationSystem_SendRefineMsg)]
public sealed class TransfigurationSystem_SendRefineMsg : AEvent<int, int, List<int>, int>
{
    public override void Run(int formId, int pos, List<int> rows, int itemId) =>
        TransfigurationSystem.SendTransfromRefineMsg(formId, pos, rows, itemId);
}

[Event(EventNames.TransfigurationSystem_DecomposeEquip)]
public sealed class TransfigurationSystem_DecomposeEquip : AEvent<BagItem>
{
    public override void Run(BagItem item) => TransfigurationSystem.DecomposeEquip(item);
}

/// <summary>
/// This event and the three pack events below also feed FuyinSystem through handlers of its own. A
/// change to their payload or to when they are raised therefore affects seals as well as forms.
/// </summary>
[Event(EventNames.GetPackLocationList)]
public sealed class TransfigurationSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => TransfigurationSystem.OnHolyFurnishGetList(msg);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class TransfigurationSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => TransfigurationSystem.OnTidyBackpack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class TransfigurationSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => TransfigurationSystem.OnUpdateBack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class TransfigurationSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => TransfigurationSystem.OnBackBackPart(msg);
}
