/*
 * Narrows game-wide events down to what concerns the collection and hands them to CollectSystem.
 * Property changes and skill data pass whole, because CollectSystem sorts them by key and by skill
 * itself. Upgrades and resets are tested here, as their handlers show a success tip and would
 * otherwise do so for other kinds of skill.
 */
namespace QKHF;

// What the collection system hears: the collection's properties and the skill answers of the collection skills.

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class CollectSystem_OnCollectInfoChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change) =>
        CollectSystem.OnPropertyChanged(change.Data);
}

[Event(EventNames.OnGetSkillData)]
public sealed class CollectSystem_OnGetSkillData : AEvent<S_GET_SKILL_DATA>
{
    public override void Run(S_GET_SKILL_DATA msg) => CollectSystem.HandleGetSkillData(msg);
}

[Event(EventNames.OnBDSkillUpgrade)]
public sealed class CollectSystem_OnBDSkillUpgrade : AEvent<S_BD_SKILL_UPGRADE>
{
    public override void Run(S_BD_SKILL_UPGRADE msg)
    {
        if (CollectSystem.IsCollectSkill(msg.NewSkillID))
            CollectSystem.HandleUpgradeSkill(msg);
    }
}

[Event(EventNames.OnResetBdSkill)]
public sealed class CollectSystem_OnResetBdSkill : AEvent<S_BD_SKILL_RESET>
{
    public override void Run(S_BD_SKILL_RESET msg)
    {
        if (msg.Type == CollectData.SkillKind)
            CollectSystem.HandleResetBdSkill(msg);
    }
}
