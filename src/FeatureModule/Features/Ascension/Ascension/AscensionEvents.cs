/*
 * Connects named events to the static methods of AscensionSystem, so that panels and other
 * features can reach it without calling it directly. Each class carries its event name in the
 * attribute and passes its arguments on unchanged, holding no state or logic of its own. Some
 * events bring server messages about the backpack and skills, some concern red dots, and the rest
 * carry player requests raised by panels such as Area_Tran, AscensionDecompose and
 * AscensionGetEnergyItem. The type arguments of AEvent have to agree with what the sender passes
 * to Run.
 */
namespace QKHF;

[Event(EventNames.AscensionSystem_InitClientPedRed)]
public sealed class AscensionSystem_InitClientPedRed : AEvent<List<int>>
{
    public override void Run(List<int> ids) => AscensionSystem.SendCheckClientPetRed(ids);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class AscensionSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc) => AscensionSystem.CheckClientPetRed(calc);
}

[Event(EventNames.GetPackLocationList)]
public sealed class AscensionSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => AscensionSystem.OnGetBackPackLocationInfo(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class AscensionSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => AscensionSystem.OnBackBackPart(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class AscensionSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => AscensionSystem.OnUpdateBack(msg);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class AscensionSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => AscensionSystem.OnTidyBackpack(msg);
}

[Event(EventNames.OnGetSkillData)]
public sealed class AscensionSystem_OnGetSkillData : AEvent<S_GET_SKILL_DATA>
{
    public override void Run(S_GET_SKILL_DATA msg) => AscensionSystem.HandleGetSkillData(msg);
}

[Event(EventNames.OnBDSkillUpgrade)]
public sealed class AscensionSystem_OnBDSkillUpgrade : AEvent<S_BD_SKILL_UPGRADE>
{
    public override void Run(S_BD_SKILL_UPGRADE msg) => AscensionSystem.HandleUpgradeSkill(msg);
}

/// <summary>
/// Takes the piece itself, where the batch request below takes ids and totals already worked out.
/// </summary>
[Event(EventNames.AscensionSystem_SingleFashengEquipDecompose)]
public sealed class AscensionSystem_SingleFashengEquipDecompose : AEvent<BagItem>
{
    public override void Run(BagItem item) => AscensionSystem.SingleFashengEquipDecompose(item);
}

/// <summary>
/// The two totals are both int, so swapping them would still compile; AscensionDecompose sends the
/// one for quality 5 and below first.
/// </summary>
[Event(EventNames.AscensionPad_SendDecomposeMsg)]
public sealed class AscensionPad_SendDecomposeMsg : AEvent<int, int, List<long>>
{
    public override void Run(int less5, int more5, List<long> ids) =>
        AscensionSystem.SendAutoDecompose(less5, more5, ids);
}

/// <summary>
/// The int is the offer's position in the purchase panel, 0 to 2, not an item id.
/// </summary>
[Event(EventNames.AscensionSystem_BuyExp)]
public sealed class AscensionSystem_BuyExp : AEvent<int>
{
    public override void Run(int way) => AscensionSystem.BuyExp(way);
}

[Event(EventNames.AscensionSystem_SendFeishengMsg)]
public sealed class AscensionSystem_SendFeishengMsg : AEvent
{
    public override void Run() => AscensionSystem.SendFeishengMsg();
}

/// <summary>
/// Item id comes first and kind second; both are int, so the compiler will not catch a swap.
/// </summary>
[Event(EventNames.AscensionSystem_SendFieldUpLevel)]
public sealed class AscensionSystem_SendFieldUpLevel : AEvent<int, int>
{
    public override void Run(int itemId, int kind) => AscensionSystem.SendFieldUpLevel(itemId, kind);
}

/// <summary>
/// One event serves awakening, feeding and star raising; the SubType set in Area_Tran.Send tells
/// them apart.
/// </summary>
[Event(EventNames.AscensionSystem_SendTrans)]
public sealed class AscensionSystem_SendTrans : AEvent<FieldUpMsg>
{
    public override void Run(FieldUpMsg msg) => AscensionSystem.SendFieldTransMsg(msg);
}

[Event(EventNames.AscensionSystem_SendUpGradeMsg)]
public sealed class AscensionSystem_SendUpGradeMsg : AEvent
{
    public override void Run() => AscensionSystem.SendFieldEquipUpGradeMsg();
}

[Event(EventNames.AscensionSystem_SendStrongMsg)]
public sealed class AscensionSystem_SendStrongMsg : AEvent<int>
{
    public override void Run(int pos) => AscensionSystem.SendStrongMsg(pos);
}
