/*
 * Links each event to one static method of SkillSystem through a small nested class. The Event
 * attribute names the event, and the type arguments of AEvent set what a raiser must pass and in
 * which order, so both sides have to change together. Some names come from EventNames and others
 * from nameof the class itself. The classes hold no state and pass their arguments on unchecked,
 * nulls included.
 */
namespace QKHF;

// The events through which the skill pads and the handlers reach the skill system.
public static partial class SkillSystem
{
    /// <summary>
    /// Raised by the SBDSkillUpgrade handler with the server's answer. Being nested, the class can
    /// call SkillSystem's methods by their bare names, private ones too.
    /// </summary>
    [Event(EventNames.OnBDSkillUpgrade)]
    public sealed class SkillSystem_OnBDSkillUpgrade : AEvent<S_BD_SKILL_UPGRADE>
    {
        public override void Run(S_BD_SKILL_UPGRADE msg) => UpTalentSkillRes(msg);
    }

    [Event(EventNames.OnResetBdSkill)]
    public sealed class SkillSystem_OnResetBdSkill : AEvent<S_BD_SKILL_RESET>
    {
        public override void Run(S_BD_SKILL_RESET msg) => OnResetBdSkill(msg);
    }

    /// <summary>
    /// Takes the request object and goes to CheckClientPetRed, whereas
    /// SkillSystem_SendCheckClientPetRed below takes menu ids and goes to the sending method.
    /// </summary>
    [Event(EventNames.Red_CalcPadRedData)]
    public sealed class SkillSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
    {
        public override void Run(PadRedDataNeedCalc need) => CheckClientPetRed(need);
    }

    [Event(EventNames.SkillSystem_SendAmbitSk)]
    public sealed class SkillSystem_SendAmbitSk : AEvent<AllSkillInfo>
    {
        public override void Run(AllSkillInfo entry) => SendUpAmbitSkMsg(entry);
    }

    /// <summary>
    /// Reaches the same method that RecvSkillMsg calls directly after loading the book.
    /// </summary>
    [Event(EventNames.SkillSystem_SendCheckClientPetRed)]
    public sealed class SkillSystem_SendCheckClientPetRed : AEvent<List<int>>
    {
        public override void Run(List<int> menuIds) => SendCheckClientPetRed(menuIds);
    }

    /// <summary>
    /// The row may be null, and SendSkillChainMsg gets it as it is.
    /// </summary>
    [Event(EventNames.SkillSystem_SendSkillChainMsg)]
    public sealed class SkillSystem_SendSkillChainMsg : AEvent<Config_skill_chain?>
    {
        public override void Run(Config_skill_chain? row) => SendSkillChainMsg(row);
    }

    [Event(EventNames.SkillSystem_ResetAllCarrSkill)]
    public sealed class SkillSystem_ResetAllCarrSkill : AEvent
    {
        public override void Run() => ResetAllCarrSkill();
    }

    /// <summary>
    /// Raised by the reset button of TalentMiddle. It carries no group, so the reset cannot depend
    /// on which one is on show.
    /// </summary>
    [Event(EventNames.SkillSystem_ResetTalentPoint)]
    public sealed class SkillSystem_ResetTalentPoint : AEvent
    {
        public override void Run() => ResetTalentPoint();
    }

    [Event(EventNames.SkillSystem_SetSkillUplist)]
    public sealed class SkillSystem_SetSkillUplist : AEvent<int>
    {
        public override void Run(int index) => SetSkillUplist(index);
    }

    [Event(EventNames.SkillSystem_SetSkillUpInfo)]
    public sealed class SkillSystem_SetSkillUpInfo : AEvent<AllSkillInfo?>
    {
        public override void Run(AllSkillInfo? entry) => SetSkillUpInfo(entry);
    }

    /// <summary>
    /// Carries the toggle's index, which counts from 0, while TalentMiddle.SetTalents counts groups
    /// from 1: index 0 stands for group 1.
    /// </summary>
    [Event(EventNames.SkillSystem_SetTalent)]
    public sealed class SkillSystem_SetTalent : AEvent<int>
    {
        public override void Run(int index) => SetTalent(index);
    }

    /// <summary>
    /// Raised by TalentMiddle when a group opens, a box is tapped or a talent is refreshed. The
    /// list holds the talent's levels, not only the learnt one.
    /// </summary>
    [Event(EventNames.SkillSystem_SetTalentRight)]
    public sealed class SkillSystem_SetTalentRight : AEvent<int, List<skillsInfo>>
    {
        public override void Run(int baseId, List<skillsInfo> levels) => SetTalentRight(baseId, levels);
    }

    /// <summary>
    /// From here on the event's name is the class's own name, through nameof, so renaming such a
    /// class also renames its event.
    /// </summary>
    [Event(nameof(SkillSystem_ChoseModel))]
    public sealed class SkillSystem_ChoseModel : AEvent<int>
    {
        public override void Run(int modelId) => ChoseModel(modelId);
    }

    [Event(nameof(SkillSystem_ReNameModel))]
    public sealed class SkillSystem_ReNameModel : AEvent<int, string>
    {
        public override void Run(int modelId, string name) => ReNameModel(modelId, name);
    }

    [Event(nameof(SkillSystem_OpenRenamePage))]
    public sealed class SkillSystem_OpenRenamePage : AEvent<int>
    {
        public override void Run(int modelId) => OpenRenamePage(modelId);
    }

    /// <summary>
    /// The position comes before the plan's id. Both are plain integers, so the compiler would not
    /// notice if a raiser swapped them.
    /// </summary>
    [Event(nameof(SkillSystem_PutOnSkill))]
    public sealed class SkillSystem_PutOnSkill : AEvent<skillsInfo?, int, int>
    {
        public override void Run(skillsInfo? skill, int position, int modelId) => PutOnSkill(skill, position, modelId);
    }

    /// <summary>
    /// Keeps the argument order of SkillSystem_PutOnSkill, so that a raiser can treat both alike.
    /// </summary>
    [Event(nameof(SkillSystem_PutDownSkill))]
    public sealed class SkillSystem_PutDownSkill : AEvent<skillsInfo?, int, int>
    {
        public override void Run(skillsInfo? skill, int position, int modelId) =>
            PutDownSkill(skill, position, modelId);
    }

    /// <summary>
    /// The button is part of the event's arguments but is not passed on; a raiser must still supply
    /// it, or null, in first place.
    /// </summary>
    [Event(nameof(SkillSystem_ShowCanSkill))]
    public sealed class SkillSystem_ShowCanSkill : AEvent<Widget?, skillsInfo?, int>
    {
        public override void Run(Widget? button, skillsInfo? skill, int modelId) => ShowCanSkill(skill, modelId);
    }

    /// <summary>
    /// The integer is an index here, while SkillSystem_RefreshAllEquip below takes a plan's id.
    /// </summary>
    [Event(nameof(SkillSystem_SetEquipByType))]
    public sealed class SkillSystem_SetEquipByType : AEvent<int>
    {
        public override void Run(int index) => SetEquipByType(index);
    }

    [Event(nameof(SkillSystem_RefreshAllEquip))]
    public sealed class SkillSystem_RefreshAllEquip : AEvent<int>
    {
        public override void Run(int modelId) => RefreshAllEquip(modelId);
    }

    [Event(nameof(SkillSystem_RefreshSelectEquipList))]
    public sealed class SkillSystem_RefreshSelectEquipList : AEvent
    {
        public override void Run() => RefreshSelectEquipList();
    }

    /// <summary>
    /// Unlike SkillSystem_SetEquipByType it carries no index, so a raiser cannot choose a type
    /// through it.
    /// </summary>
    [Event(nameof(SkillSystem_RefreshEquipByType))]
    public sealed class SkillSystem_RefreshEquipByType : AEvent
    {
        public override void Run() => RefreshEquipByType();
    }

    /// <summary>
    /// The flag comes first and decides between showing and hiding; the skill and the button may
    /// both be null.
    /// </summary>
    [Event(nameof(SkillSystem_ShowSkillDetailPage))]
    public sealed class SkillSystem_ShowSkillDetailPage : AEvent<bool, skillsInfo?, Widget?>
    {
        public override void Run(bool show, skillsInfo? skill, Widget? button) =>
            ShowSkillDetailPage(show, skill, button);
    }

    [Event(nameof(SkillSystem_CloseAllRightLightPos))]
    public sealed class SkillSystem_CloseAllRightLightPos : AEvent
    {
        public override void Run() => CloseAllRightLightPos();
    }
}
