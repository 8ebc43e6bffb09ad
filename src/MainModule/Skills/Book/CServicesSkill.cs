/*
 * Turns each call into one message and hands it to Send, which comes from the static import.
 * Nothing here tests an argument, changes local data or returns an answer, so callers check their
 * conditions beforehand.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of the skill book.</summary>
public static class CServicesSkill
{
    public static void SendGetSkillData() => Send(new C_GET_SKILL_DATA());

    public static void SendGetSkillPosData() => Send(new C_GET_SKILL_POS_DATA());

    public static void SendBdSkillUpgrade(int skillId) => Send(new C_BD_SKILL_UPGRADE { SkillID = skillId });

    /// <summary>
    /// Has the same parameters as SendFzSkillUpgrade and differs only in the message, so the caller
    /// must pick the method that fits the skill.
    /// </summary>
    public static void SendZdSkillUpgrade(int skillId, int type) =>
        Send(new C_ZD_SKILL_UPGRADE { SkillID = skillId, Type = type });

    public static void SendFzSkillUpgrade(int skillId, int type) =>
        Send(new C_FZ_SKILL_UPGRADE { SkillID = skillId, Type = type });

    public static void SendSkillReset(int type) => Send(new C_BD_SKILL_RESET { Type = type });

    /// <summary>
    /// Both IDs are plain ints, so the compiler won't notice if they are swapped.
    /// </summary>
    public static void SendUpSkillAmbit(int ambitId, int baseSkillId) =>
        Send(new C_SKILL_AMBIT_UPGRADE { AmbitID = ambitId, BaseSkillID = baseSkillId });

    /// <summary>
    /// Takes the type first, unlike the upgrade requests, which take the skill first.
    /// </summary>
    public static void SendSkillChain(int type, int id) => Send(new C_SKILL_CHAIN { Type = type, Id = id });

    /// <summary>
    /// The position comes first here, but the target does in SendPutOnBdSkil. Check the order when
    /// changing a call from one to the other, since both start with two ints.
    /// </summary>
    public static void SendPutOnSkillPos(int pos, int targetId, int type, int modelId, string plan) =>
        Send(
            new C_PUT_ON_SKILL_POS
            {
                Pos = pos,
                Type = type,
                TargetID = targetId,
                ModelID = modelId,
                SkillModelInfo = plan,
            }
        );

    /// <summary>
    /// Names no skill: the position and the model are all that identify what is taken off.
    /// </summary>
    public static void SendDownSkillPos(int pos, int modelId, string plan) =>
        Send(
            new C_DOWN_SKILL_POS
            {
                Pos = pos,
                ModelID = modelId,
                SkillModelInfo = plan,
            }
        );

    /// <summary>
    /// Carries the fields of SendPutOnSkillPos and a ChangeID besides.
    /// </summary>
    public static void SendPutOnBdSkil(int targetId, int pos, int changeId, int type, int modelId, string plan) =>
        Send(
            new C_PUT_ON_BD_SKILL
            {
                TargetID = targetId,
                Type = type,
                ChangeID = changeId,
                ModelID = modelId,
                SkillModelInfo = plan,
                Pos = pos,
            }
        );

    /// <summary>
    /// Sends the plan under a name, with no single position.
    /// </summary>
    public static void SaveSkillModel(int modelId, string plan, string name) =>
        Send(
            new C_SAVE_SKILL_MODEL
            {
                ModelID = modelId,
                SkillModelInfo = plan,
                Name = name,
            }
        );

    public static void UseSkillModel(int modelId, int useModel) =>
        Send(new C_USE_SKILL_MODEL { ModelID = modelId, UseModel = useModel });
}
