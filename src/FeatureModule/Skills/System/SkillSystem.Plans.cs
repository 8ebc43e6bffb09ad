/*
 * Sends changes of the skill plans and applies the answers to Book.SkillModel and to the equipped
 * positions. A tap goes through ShowCanSkill, which finds a free position and calls
 * NewSkillsData.EqpSkill, or lets the player choose one. The positions themselves change when
 * PutOnSkillPos, SwapOldSkill, DoEquipBdSkill or SaveSkillModelRes handles an answer. Each of
 * these then raises events that redraw the pad, and the first two also refresh the skills on the
 * main screen. Book.EquipType remembers which list is open, so that it can be redrawn without
 * asking the pad.
 */
using static SkillConst;

namespace QKHF;

// The plans: which one is active, their names, and the skills on their positions.
public static partial class SkillSystem
{
    private const int UseIt = 1;
    private const int PutOnAnswer = 1;

    /// <summary>
    /// Changes nothing locally; the switch happens in UseModelRes, so a request without an answer
    /// leaves the old plan active.
    /// </summary>
    public static void ChoseModel(int modelId) => CServicesSkill.UseSkillModel(modelId, UseIt);

    public static void UseModelRes(S_USE_SKILL_MODEL msg)
    {
        foreach (var plan in Book.SkillModel)
        {
            // Rewrites the flag of each plan, not just the new one, so the former plan is switched
            // off in the same pass. This comes before the refreshes below, which read the active
            // plan's positions.
            plan.Msg.UseModel = plan.Msg.ModelID == msg.ModelID ? 1 : 0;
            if (plan.Msg.ModelID == msg.ModelID)
                GameHelper.ShowTip_OperationTipsText(string.Format(Text("ModeChangeSuccess"), plan.ShownName));
        }

        RefreshAllEquip(msg.ModelID);
        Raise(EventNames.OnMainUpdateSkillPosTwo, Book.GetEquipSkill(0) ?? []);
    }

    public static void ReNameModel(int modelId, string name)
    {
        if (Book.GetSelectModel(modelId) is not { } plan)
            return;

        // The name is taken from the answer: a name the server refuses is never shown. One it will keep goes with any
        // save of the plan sent before that answer.
        if (name.Trim().Length <= SkillReNamePage.Limit)
            plan.PendingName = name.Trim();
        // A save carries name and positions together, so the plan's present positions go along
        // with the new name.
        CServicesSkill.SaveSkillModel(plan.Msg.ModelID, plan.Msg.SkillModelInfo, name);
    }

    /// <summary>
    /// The plan takes the name the server kept; a plan that is not active also takes the saved positions, while the
    /// active one changes its positions only through their own answers.
    /// </summary>
    public static void SaveSkillModelRes(S_SAVE_SKILL_MODEL msg)
    {
        foreach (var plan in Book.SkillModel)
        {
            if (plan.Msg.ModelID != msg.ModelID)
                continue;

            // Cleared only by an answer with that very name. An answer to an earlier save, still
            // carrying the old name, leaves the pending one waiting.
            if (plan.PendingName == msg.Name)
                plan.PendingName = null;
            // Saves of positions are answered here too, so the rename tip is shown only if the
            // name differs.
            if (plan.Msg.Name != msg.Name)
            {
                plan.Msg.Name = msg.Name;
                GameHelper.ShowTip_OperationTipsText(Text("ReNameSuccess"));
            }

            if (plan.IsActive())
                continue;

            // The stored message and the plan's own view of the positions are set together;
            // changing one alone would let them disagree.
            plan.Msg.SkillModelInfo = msg.SkillModelInfo;
            plan.SetSkillModelInfo(msg.SkillModelInfo);
        }

        RefreshSelectEquipList();
        RefreshAllEquip(msg.ModelID);
    }

    public static void PutOnSkill(skillsInfo? skill, int position, int modelId) =>
        NewSkillsData.EqpSkill(skill, true, position, modelId);

    public static void PutDownSkill(skillsInfo? skill, int position, int modelId) =>
        NewSkillsData.EqpSkill(skill, false, position, modelId);

    /// <summary>Equips a tapped skill in the plan's next free position, or asks which position it should take.</summary>
    public static void ShowCanSkill(skillsInfo? skill, int modelId)
    {
        // Ignores a tap on a skill that is not learnt or that this plan already holds, so a skill
        // is not put on twice.
        if (skill is null || !Book.SkillIsLearn(skill.SkId, out _) || Book.IsEquipSill(skill, modelId))
            return;

        int position;
        if (skill.NewType == NEW_TYPE_XIN)
        {
            // Heart methods and career skills fill separate sets of positions, so each has its own
            // test for a full set and its own search for the next free one.
            if (Book.IsMaxEquipBdSkill(modelId, out _))
            {
                ShowCanPutPos(skill);
                return;
            }

            position = Book.GetNextBdSkillPos(modelId);
        }
        else if (skill.NewType == NEW_TYPE_CARRER)
        {
            if (Book.IsMaxEquipZdSkill(modelId))
            {
                ShowCanPutPos(skill);
                return;
            }

            position = Book.GetNextCarrSkillPos(modelId);
        }
        else
        {
            return;
        }

        // A result below 1 is no usable position, so the player is asked, just as with a full set.
        if (position < 1)
            ShowCanPutPos(skill);
        else
            NewSkillsData.EqpSkill(skill, true, position, modelId);
    }

    /// <summary>
    /// Equips nothing: it has the pad show the positions that can take the skill and tells the
    /// player to pick one.
    /// </summary>
    public static void ShowCanPutPos(skillsInfo? skill)
    {
        if (skill is null)
            return;

        Raise(EventNames.OnSkillPad_SkillEquipShowCanPutPos, skill);
        GameHelper.ShowTip_OperationTipsText(Text("ShowCanPutPos"));
    }

    public static void PutOnSkillPos(S_PUT_ON_SKILL_POS msg)
    {
        if (Book.GetEquipSkill(0) is { } positions)
        {
            foreach (var entry in msg.PosMsg)
            {
                // A position that already holds this skill is left untouched, its SendSkillType
                // included.
                if (positions.GetValueOrDefault(entry.Pos)?.SkId == entry.TargetID)
                    continue;
                // An id that the book does not know leaves its position as it was, and the other
                // entries are still applied.
                if (Book.GetSkill(entry.TargetID) is not { } skill)
                    continue;

                skill.SendSkillType = entry.Type;
                positions[entry.Pos] = skill;
            }
        }

        RefreshSelectEquipList();
        RefreshAllEquip(0);
        Raise(EventNames.OnMainUpdateSkillPosTwo, Book.GetEquipSkill(0) ?? []);
        PlaySound("equipall");
    }

    public static void SwapOldSkill(S_DOWN_SKILL_POS msg)
    {
        Book.RemoveCacheBseId(msg);
        // Removing a position that is not held does nothing, so a repeated answer is harmless to
        // the collection.
        if (Book.GetEquipSkill(0) is { Count: > 0 } positions)
            positions.Remove(msg.Pos);

        RefreshAllEquip(0);
        RefreshSelectEquipList();
        Raise(EventNames.OnMainUpdateSkillPosTwo, Book.GetEquipSkill(0) ?? []);
    }

    public static void DoEquipBdSkill(S_PUT_ON_BD_SKILL msg)
    {
        if (Book.GetEquipBdSkill(0) is not { } hearts)
            return;

        // Puts a heart method on only if the position is free and the answer names no skill to
        // change. It takes one off only if the position still holds that skill: if position 2 now
        // holds 501, an answer that takes off 500 leaves it alone.
        if (
            msg.State == PutOnAnswer
            && msg.ChangeID < 1
            && !hearts.ContainsKey(msg.Pos)
            && Book.GetSkill(msg.TargetID) is { } skill
        )
            hearts[msg.Pos] = skill;
        else if (msg.State != PutOnAnswer && hearts.GetValueOrDefault(msg.Pos)?.SkId == msg.TargetID)
            hearts.Remove(msg.Pos);

        Raise(EventNames.OnSkillPad_RefreshAllEquip, 0);
        Raise(EventNames.OnSkillPad_RefreshSkillEquipByType);
    }

    /// <summary>The positions come with the plans, so this answer needs nothing done.</summary>
    public static void DoUpdateSkillPos(S_GET_SKILL_POS_DATA msg) { }

    public static void SetEquipByType(int index)
    {
        // An unknown index keeps the open list. The type is stored before the events because
        // RefreshSelectEquipList sends it again later.
        Book.EquipType = index switch
        {
            0 => NEW_TYPE_CARRER,
            1 => NEW_TYPE_XIN,
            2 => 4,
            _ => Book.EquipType,
        };
        Raise(EventNames.OnSkillPad_SetSkillEquipByType, Book.EquipType);
        Raise(EventNames.OnSkillPad_RefreshSkillEquipSelf);
    }

    public static void RefreshAllEquip(int modelId) => Raise(EventNames.OnSkillPad_RefreshAllEquip, modelId);

    /// <summary>
    /// Sends the stored type once more, which redraws the open list after its contents have
    /// changed.
    /// </summary>
    public static void RefreshSelectEquipList() => Raise(EventNames.OnSkillPad_SetSkillEquipByType, Book.EquipType);

    public static void RefreshEquipByType() => Raise(EventNames.OnSkillPad_RefreshSkillEquipByType);

    public static void OpenRenamePage(int modelId) => Raise(EventNames.OnSkillPad_OpenRenamePage, modelId);

    public static void ShowSkillDetailPage(bool show, skillsInfo? skill, Widget? button) =>
        MainGame.EventSystem.Run(EventNames.OnSkillPad_ShowDetailSkillInfo, show, skill, button);

    public static void CloseAllRightLightPos() => Raise(EventNames.OnSkillPad_CloseAllRightLightPos);
}
