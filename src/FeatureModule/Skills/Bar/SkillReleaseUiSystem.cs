/*
 * Stores server messages in the shared MainUseSkillData, then raises events that make the skill
 * area redraw from it. Data is written before the event that shows it, because most of these
 * events carry no values or only an id. Charge messages of three kinds come in through one event
 * and are sorted by the first class below; battle numbers come from a network handler and pet
 * health from an event of its own.
 */
namespace QKHF;

/// <summary>Writes the server's news of charges, of the battle counter and of the pets' health into the skill bar's data.</summary>
public static class SkillReleaseUiSystem
{
    /// <summary>
    /// Turns the server's milliseconds into the seconds used by the bar: a ChargeCD of 1500 becomes
    /// 1.5.
    /// </summary>
    private const float Milliseconds = 0.001f;

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    public static void InitSkillChargeData(S_SYN_INIT_SKILLCHARGE? msg)
    {
        if (msg is null)
            return;

        foreach (var charge in msg.SkillChargeMsg)
        {
            // A known skill keeps its data object and is overwritten in place; only an unknown one
            // gets a new entry.
            if (!Bar.SkillChargeDataDic.TryGetValue(charge.SkillID, out var data))
                Bar.SkillChargeDataDic[charge.SkillID] = data = new SkillChargeData { SkillID = charge.SkillID };
            (data.ChargeIndex, data.ChargeIndexMax, data.ChargeStartTime, data.ChargeCD) = (
                charge.ChargeIndex,
                charge.ChargeIndexMax,
                charge.ChargeStartTime,
                charge.ChargeCD * Milliseconds
            );
        }

        // Raised once after the loop, not per skill, and also when the message lists no charges.
        MainGame.EventSystem.Run(EventNames.OnMain_RefreshRoleAllSkillBtn);
    }

    /// <summary>A charge came back.</summary>
    public static void AddSkillChargeTime(S_SYN_ADD_SKILLCHARGE? msg)
    {
        if (msg?.SkillChargeMsg is not { } charge)
            return;

        // A skill without charge data is not added here; only InitSkillChargeData creates entries.
        // The event is raised either way.
        if (Bar.GetChargeSkill(charge.SkillID) is { } data)
            data.ChargeIndex = charge.ChargeIndex;
        MainGame.EventSystem.Run(EventNames.RefreshChargeSkill, charge.SkillID);
    }

    /// <summary>A charge was spent. Only the first from full starts the refill, which then keeps itself going.</summary>
    public static void SubSkillChargeTime(S_SYN_SUB_SKILLCHARGE? msg)
    {
        if (msg?.SkillChargeMsg is not { } charge)
            return;

        if (Bar.GetChargeSkill(charge.SkillID) is { } data)
        {
            // Compares the count from before this message, so it must precede the assignment
            // below. With a maximum of 3, going from 3 to 2 starts the cooldown, while 2 to 1
            // leaves the running one alone.
            if (data.ChargeIndex == data.ChargeIndexMax)
                MainGame.EventSystem.Run(
                    EventNames.OnMain_SetRoleChargeSkillCd,
                    Bar.GetSkillPosBySkillID(charge.SkillID),
                    data.ChargeCD + SkillUseComponent.ChargeDelay
                );
            data.ChargeIndex = charge.ChargeIndex;
        }

        MainGame.EventSystem.Run(EventNames.RefreshChargeSkill, charge.SkillID);
    }

    /// <summary>
    /// Stores number, clear flag and type together before either event, so listeners never see a
    /// mixture of old and new.
    /// </summary>
    public static void SetBattleNumber(S_GET_BATTLE_SKILL_NUMBER msg)
    {
        (Bar.CurrentBattleNumber, Bar.isClear, Bar.Type) = (msg.Number, msg.IsClear, msg.Type);
        MainGame.EventSystem.Run(EventNames.OnMain_SetCareerSkillEffectComponent, 0);
        MainGame.EventSystem.Run(EventNames.OnMain_SkillBattleNumber);
    }

    public static void CurrentFighterHpUpdate(long petId, long currentHp, long maxHp)
    {
        // Health for a pet the bar doesn't know is dropped, but the display is still refreshed.
        if (Bar.GetFighterPetHp(petId) is { } pet)
            (pet.MaxHp, pet.CurrentHp) = (maxHp, currentHp);
        MainGame.EventSystem.Run(EventNames.OnMain_RefreshFighterPetHpUI);
    }
}

[Event(SkillChargeEvent.Id)]
public sealed class SkillReleaseUiSystem_InitSkillChargeData : AEvent<object, int>
{
    public override void Run(object msg, int kind)
    {
        // The kind must match the message's type: on a mismatch the cast yields null and the
        // method called returns at once. Unknown kinds are ignored.
        switch (kind)
        {
            case SkillChargeEvent.Init:
                SkillReleaseUiSystem.InitSkillChargeData(msg as S_SYN_INIT_SKILLCHARGE);
                break;
            case SkillChargeEvent.Add:
                SkillReleaseUiSystem.AddSkillChargeTime(msg as S_SYN_ADD_SKILLCHARGE);
                break;
            case SkillChargeEvent.Sub:
                SkillReleaseUiSystem.SubSkillChargeTime(msg as S_SYN_SUB_SKILLCHARGE);
                break;
        }
    }
}

[Event(EventNames.OnMainFighterPetHpData)]
public sealed class OnMain_FighterPetHpData : AEvent<long, long, long>
{
    public override void Run(long petId, long currentHp, long maxHp) =>
        SkillReleaseUiSystem.CurrentFighterHpUpdate(petId, currentHp, maxHp);
}

public sealed class SGetBattleSkillNumberHandler : Handler<S_GET_BATTLE_SKILL_NUMBER>
{
    public override void action() => SkillReleaseUiSystem.SetBattleNumber(Msg);
}
