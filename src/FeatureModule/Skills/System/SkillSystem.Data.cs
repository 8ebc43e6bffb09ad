/*
 * Loads the server's skill data into the shared book, PadDataManager.SkillData.
 * SGetSkillDataHandler raises OnGetSkillData, and its listener here calls RecvSkillMsg. Changes of
 * position take separate paths, to DoUpdateSkillPos or to the main screen's data.
 */
namespace QKHF;

/// <summary>Keeps the skill book in step with the server.</summary>
public static partial class SkillSystem
{
    private const int SkillLinkMenuId = 10513;

    /// <summary>
    /// The four kinds of skill are added before the equipment plans, and SetShowSkill runs once
    /// both are in.
    /// </summary>
    public static void RecvSkillMsg(S_GET_SKILL_DATA msg)
    {
        var book = PadDataManager.SkillData;
        book.AddFlySkill(msg.SkillAmbitMsg);
        book.AddZdSkill(msg.ZdSkillMsg);
        book.AddBdSkill(msg.BdSkillMsg);
        book.AddFzSkill(msg.FzSkillMsg);
        book.SetSkillEquipModel(msg);
        book.SetShowSkill();

        // The buff event is raised only if the message brought skills of this kind.
        if (msg.BdSkillMsg.Count > 0)
            Game.EventSystem.Run(EventNames.OnMainRoleBuffChange);
        // Asks for the red marks of both menus last, when the book is already filled.
        SendCheckClientPetRed([NewSkillsData.SkillChainMenuId, SkillLinkMenuId]);
    }

    [Event(EventNames.OnGetSkillData)]
    public sealed class SkillSystem_OnGetSkillData : AEvent<S_GET_SKILL_DATA>
    {
        public override void Run(S_GET_SKILL_DATA msg) => RecvSkillMsg(msg);
    }
}

[Event(EventNames.OnMainUpdateSkillPosTwo)]
public sealed class MainSkillData_UpdateSkillPosTwo : AEvent<OrderedMap<int, skillsInfo>>
{
    public override void Run(OrderedMap<int, skillsInfo> positions) =>
        GameDataManager.mainUseSkillData.UpdateSkillPosTwo(positions);
}

public sealed class SGetSkillDataHandler : Handler<S_GET_SKILL_DATA>
{
    public override void action() => Game.EventSystem.Run(EventNames.OnGetSkillData, Msg);
}

/// <summary>The positions come with the plans, so this answer's own are not used.</summary>
public sealed class SGetSkillPosDataHandler : Handler<S_GET_SKILL_POS_DATA>
{
    public override void action() => SkillSystem.DoUpdateSkillPos(Msg);
}
