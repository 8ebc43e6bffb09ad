/*
 * Checks skill requests on the client, sends them through CServicesSkill, and applies the answers
 * to the skill book that PadDataManager.SkillData holds. A level-up answer enters at
 * UpTalentSkillRes, which looks at the configured type of the new skill and hands it to
 * UpTalentSkill or UpdateSkill. These write the book before they raise events, so that listeners
 * redraw from the new state. Red dots take two steps: SendCheckClientPetRed queues menu ids under
 * PadName, and CheckClientPetRed later works out the dot for those menus. The reset methods follow
 * the same pattern of request first and book change on the answer.
 */
using static SkillConst;

namespace QKHF;

// Raising skills and talents, flying up, the chain, the two resets and the attribute skills: what the client checks
// before it asks, and what it does with the answers.
public static partial class SkillSystem
{
    /// <summary>
    /// The key for this pad's red dots: requests are queued under it, read back by it and published
    /// with it, so these uses must keep the same string.
    /// </summary>
    public const string PadName = "SkillPad";
    private const int TalentResetCostKey = 51;
    private const int CareerResetCostKey = 184;
    private const int TalentResetItemLink = 225002;
    private const int LinkRedLevel = 110;
    /// <summary>
    /// Goes out as the kind of reset and is compared with msg.Type in OnResetBdSkill, so one number
    /// must serve both directions. CareerReset works the same way.
    /// </summary>
    private const int TalentReset = 6;
    private const int CareerReset = 1;
    private const int LearntTipPage = 8;
    private const int ChainType = 1;
    private const int AnswerOfRaise = 1;

    /// <summary>The page that the upgrade tab shows: 1 the career skills, 3 the heart methods.</summary>
    public static int UpSkillType { get; private set; }

    /// <summary>
    /// Read afresh at each use, so a replaced SkillData is picked up without any reference here
    /// going stale.
    /// </summary>
    private static NewSkillsData Book => PadDataManager.SkillData;

    private static void Raise([EventName] string id) => MainGame.EventSystem.Run(id);

    private static void Raise<T>([EventName] string id, T argument) => MainGame.EventSystem.Run(id, argument);

    private static string Text(string key) => GameHelper.GetLanText("SkillPanel", key);

    private static void PlaySound(string name) => Game.AudioManager?.PlayAndCacheSoundWithName(name);

    /// <summary>A level-up of an active, auxiliary or passive skill; equal ids mean that the skill was learnt.</summary>
    public static void UpdateSkill(int newId, int oldId)
    {
        // The flag is used up by the first answer that finds it set, so one request gives at most
        // one sound.
        if (Book.PlayUpSkillSuccessAudio)
        {
            PlaySound("success");
            Book.PlayUpSkillSuccessAudio = false;
        }

        var skill = Book.GetSkill(newId);
        if (skill is not null && Book.ShowSkillInfo.GetValueOrDefault(skill.NewType) is { } page)
        {
            // The page entry still shows the skill as it was before the answer, so it is matched
            // on the old id as well as the base id. For a raise from 1001 to 1002 the entry sought
            // is the one showing 1001.
            var entry = page.Find(each =>
                each.Skinfo is { } shown && shown.BaseSkillId == skill.BaseSkillId && shown.SkId == oldId
            );
            if (entry is not null)
                ShowRaised(entry, skill, newId, oldId);
        }

        // Runs after ShowRaised, which lifts a shown skill out of its level 0 view, so the learn
        // tip gets the learnt skill. A skill with neither a position nor a page gets no tip.
        if (newId == oldId && skill is { } learnt && (learnt.Pos > 0 || learnt.Page > 0))
            PresentLearntSkill(learnt);
        // Finds the skill's position by its old id, so it comes before the plans are told to swap
        // that id for the raised skill.
        UpdateSkillPos(newId, oldId);
        if (newId != oldId && skill is not null)
            Book.RefreshRaisedInPlans(oldId, skill);
        // Skill levels count towards the chain, so its dot is weighed again after a change.
        SendCheckClientPetRed([NewSkillsData.SkillChainMenuId]);
    }

    /// <summary>
    /// Tells the pad that an entry has changed. The caller must already have put the new skill into
    /// the entry, because listeners receive the entry itself.
    /// </summary>
    public static void RefreshSkillUpGradeRes(AllSkillInfo entry, bool isFly)
    {
        Book.CheckAllRedPoint();
        Raise(EventNames.OnSkillPad_SkillUpGradeRes, entry);
        Raise(EventNames.OnSkillPad_SetSkillUpInfo, entry);
        // Level 1 after a raise means that the skill was just learnt. A flight that lands on a
        // form of level 1 also passes here, and then plays both sounds.
        if (entry.Skinfo is { SkLvl: 1 } skill)
        {
            PlaySound("aushow010");
            if (skill.NewType == LearntTipPage)
                Raise(EventNames.MainTipsPad_SetOperationSucceedTips, Text("UpGradeSuccess"));
        }

        if (!isFly)
            return;

        Raise(EventNames.SkillPad_AmbitSkUpSuccess);
        PlaySound("aushow011");
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, true, Text("FlaySuccess"), true);
    }

    /// <summary>
    /// Gives position 1 or 2 for skills that are placed as soon as they are learnt. The list for
    /// position 1 is asked first and wins if an id is in both; an id in neither gives 0 and false.
    /// </summary>
    public static bool IsShowSkillIdImmediately(int baseId, out int position)
    {
        position =
            Game.GameConst.NeedAutoPutSkillBaseSkId.Contains(baseId) ? 1
            : Game.GameConst.NeedAutoPutSkillPos2BaseSkId.Contains(baseId) ? 2
            : 0;
        return position > 0;
    }

    /// <summary>
    /// The counterpart for positions 3 and 4, whose tip waits for a callback. PresentLearntSkill
    /// asks it only after the immediate lists have said no.
    /// </summary>
    public static bool IsShowSkillIdByTimeline(int baseId, out int position)
    {
        position =
            Game.GameConst.NeedAutoPutSkillPos3BaseSkId.Contains(baseId) ? 3
            : Game.GameConst.NeedAutoPutSkillPos4BaseSkId.Contains(baseId) ? 4
            : 0;
        return position > 0;
    }

    public static bool NeedHideSkillLearnTipSkill(int baseId) =>
        Game.GameConst.NeedHideSkillLearnTipBaseSkId.Contains(baseId);

    /// <summary>Puts a newly learnt skill on a career position of the active plan.</summary>
    public static void AutoPutOnSkill(skillsInfo? skill, int position)
    {
        // A null skill fails this pattern too, so callers may pass the result of a lookup
        // unchecked.
        if (skill is not { NewType: NEW_TYPE_CARRER, SkillType: ZD_SKILL_TYPE or FZ_SKILL_TYPE })
            return;
        if (Book.GetActiveModel() is not { } plan)
            return;

        // The type sent is ZD_SKILL_TYPE even for a skill of type FZ_SKILL_TYPE. The equipped
        // positions take the skill in PutOnSkillPos, when the answer arrives.
        CServicesSkill.SendPutOnSkillPos(
            position,
            skill.SkId,
            ZD_SKILL_TYPE,
            plan.Msg.ModelID,
            plan.AddSkillModelInfo(position, skill)
        );
    }

    /// <summary>A raised career skill that the active plan holds goes back on at its position, as its new level.</summary>
    public static void UpdateSkillPos(int newId, int oldId)
    {
        if (Book.GetSkill(newId) is not { } skill)
            return;
        if (Book.GetEquipBdSkill(0) is not { } hearts || Book.GetEquipSkill(0) is not { } careers)
            return;

        // Zero stands for "not held", which works because real positions start at 1. The career
        // loop runs second, so its position wins if both collections hold the old id.
        var found = 0;
        foreach (var (position, held) in hearts)
        {
            if (held.SkId == oldId)
                found = position;
        }

        foreach (var (position, held) in careers)
        {
            if (held.SkId == oldId)
                found = position;
        }

        if (found == 0 || Book.GetActiveModel() is not { } plan)
            return;

        // A heart method may be found above but sends nothing here; ShowRaised has its own step
        // for putting a raised heart method into its position.
        if (skill is { NewType: NEW_TYPE_CARRER, SkillType: ZD_SKILL_TYPE or FZ_SKILL_TYPE })
            CServicesSkill.SendPutOnSkillPos(
                found,
                newId,
                ZD_SKILL_TYPE,
                plan.Msg.ModelID,
                plan.AddSkillModelInfo(found, skill)
            );
    }

    /// <summary>
    /// Sorts a level-up answer by the configured type of the new skill. An id that the table lacks
    /// is dropped, and the two types in the first case are left alone here.
    /// </summary>
    public static void UpTalentSkillRes(S_BD_SKILL_UPGRADE msg)
    {
        if (LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(msg.NewSkillID) is not { } row)
            return;

        switch (row.NEW_TYPE)
        {
            case COMB_SKILL_TYPE or 5:
                return;
            case NEW_TYPE_TALENT:
                UpTalentSkill(msg);
                break;
            default:
                UpdateSkill(msg.NewSkillID, msg.SkillID);
                break;
        }
    }

    /// <summary>
    /// Applies a talent's new level. The id must be known to the book, its group must exist and its
    /// list of levels must contain the id; otherwise nothing is changed or announced.
    /// </summary>
    public static void UpTalentSkill(S_BD_SKILL_UPGRADE msg)
    {
        if (Book.GetSkill(msg.NewSkillID) is not { } talent)
            return;
        if (Book.GetTalentSkillData.GetValueOrDefault(talent.MiniType) is not { } group)
            return;
        if (
            group.GetValueOrDefault(talent.BaseSkillId) is not { } levels
            || !levels.Exists(level => level.SkId == msg.NewSkillID)
        )
            return;

        // The first level stood for the talent while it was not learnt, with the level 0 of that view.
        if (talent.SkLvl == 0)
            talent.RecoverSkill();
        Book.AllLearnSkillsDic[msg.NewSkillID] = talent;
        // A talent learnt for the first time comes with equal ids, and removing the old one would
        // then delete the entry just written.
        if (msg.SkillID != msg.NewSkillID)
            Book.AllLearnSkillsDic.Remove(msg.SkillID);
        DoUpTalentSkill(talent);
    }

    /// <summary>
    /// Announces a talent that is already in the book, so call it after the book has been updated.
    /// </summary>
    public static void DoUpTalentSkill(skillsInfo talent)
    {
        Raise(EventNames.MainTipsPad_SetOperationSucceedTips, Text("TalentUpSuccess"));
        Raise(EventNames.OnSkillPad_UpTalentRes, talent);
        Raise(EventNames.OnSkillPad_ResetMiddle);
    }

    public static void SendUpAmbitSkMsg(AllSkillInfo entry)
    {
        // The check also fills in the reason, which is shown as the tip when no request goes out.
        if (NewSkillsData.CheckSkillCanFly(entry, out var reason) && entry.FlySkInfo is { } fly)
            CServicesSkill.SendUpSkillAmbit(fly.AmbitId, fly.BaseSkillId);
        else
            GameHelper.ShowTip_OperationTipsText(reason);
        SendCheckClientPetRed([NewSkillsData.SkillChainMenuId]);
    }

    /// <summary>A skill has flown up into another form of the same level.</summary>
    public static void UpAmbitSkill(S_SKILL_AMBIT_UPGRADE msg)
    {
        // Searches the pages together, because the message gives only the old base id and not the
        // page. The first match is taken.
        var entry = Book
            .ShowSkillInfo.Values.SelectMany(page => page)
            .FirstOrDefault(each => each.Skinfo?.BaseSkillId == msg.OldBaseSkillID);
        if (entry is not null)
        {
            // Kept before the entry changes, since the new form is chosen by the level that the
            // old one had. A skill at level 3 goes to the form whose level is 3, and the loop
            // stops there.
            var level = entry.Skinfo!.SkLvl;
            if (Book.GetSkillListByBaseId(msg.ChangeBaseSkillID) is { } forms)
            {
                entry.FlySkInfo = Book.GetLearnFlySkInfo(msg.ChangeBaseSkillID);
                foreach (var form in forms)
                {
                    // A form at level 0 is recovered before the comparison; compared as it was, it
                    // could not match a skill of level 1 or more.
                    if (form.SkLvl == 0)
                        form.RecoverSkill();
                    if (form.SkLvl != level)
                        continue;

                    entry.Skinfo = form;
                    Book.AllLearnSkillsDic[form.SkId] = form;
                    // Plans are searched by the old base id, because the flight changes the base
                    // id and not just the level.
                    Book.RefreshAllModelEquip(msg.OldBaseSkillID, form);
                    break;
                }
            }

            RefreshSkillUpGradeRes(entry, true);
            // A missing set of positions is sent as an empty one, so listeners get a collection in
            // either case.
            Raise(EventNames.OnMainUpdateSkillPosTwo, Book.GetEquipSkill(0) ?? []);
        }

        SendCheckClientPetRed([NewSkillsData.SkillChainMenuId]);
    }

    /// <summary>
    /// Asks for a chain step once the level shown for its type is high enough. With a NEED_LEVEL of
    /// 10, level 9 gives the tip and level 10 sends the request.
    /// </summary>
    public static void SendSkillChainMsg(Config_skill_chain? row)
    {
        if (row is null)
            return;

        if (Book.GetSkillShowLevelByType(row.TYPE) < row.NEED_LEVEL)
            GameHelper.ShowTip_OperationTips("SkillPanel", "SkillChainFail");
        else
            CServicesSkill.SendSkillChain(ChainType, row.ID);
    }

    public static void SSkillChainRes(int type, int id)
    {
        // Stored before the check is queued, because CheckSkillChain reads it to decide whether a
        // dark dot must be written.
        Book.SkillChainId = id;
        Raise(EventNames.SkillPad_RefreshSkillChain);
        SendCheckClientPetRed([NewSkillsData.SkillChainMenuId]);
    }

    /// <summary>
    /// Takes one of three ways: with no configured cost the request goes out at once, with enough
    /// items it waits for the player's consent, and with too few the dialog leads to a link for the
    /// item instead.
    /// </summary>
    public static void ResetTalentPoint()
    {
        if (CostOf(TalentResetCostKey) is not { } cost)
        {
            CServicesSkill.SendSkillReset(TalentReset);
            return;
        }

        if (ItemHelper.HasEngouchItem(cost))
            GameHelper.ShowTip_Dialog_ItemShow(
                "",
                string.Format(Text("CostReSetSkill"), GameHelper.GetLanText_ItemName(cost[0].ItemId)),
                cost,
                VerticalAlignment.Top,
                () => CServicesSkill.SendSkillReset(TalentReset),
                isShowCost: false
            );
        else
            GameHelper.ShowTip_Dialog(
                "",
                Text("CostReSetSkill2"),
                () => GameHelper.ExecuteUrlById(TalentResetItemLink)
            );
    }

    /// <summary>
    /// Only opens the dialog. The conditions are checked in OnSure, after the player agrees, so
    /// what counts is the state at that moment.
    /// </summary>
    public static void ResetAllCarrSkill() =>
        GameHelper.ShowTip_Dialog_ItemShow(
            "",
            Text("ResetSkillTip"),
            CostOf(CareerResetCostKey),
            VerticalAlignment.Top,
            OnSure
        );

    /// <summary>
    /// Reads the cost again instead of keeping it from the dialog. A refusal by the book is
    /// reported before a lack of items, and a missing cost counts as free.
    /// </summary>
    public static void OnSure()
    {
        var cost = CostOf(CareerResetCostKey);
        if (!Book.SkillCanReset())
            GameHelper.ShowTip_OperationTips("SkillPanel", "ResetSkillTip2");
        else if (cost is not null && !ItemHelper.HasEngouchItem(cost))
            GameHelper.ShowTip_OperationTips("common", "NoEngoughItem");
        else
            CServicesSkill.SendSkillReset(CareerReset);
    }

    /// <summary>
    /// Sends the answer to the handler for its kind of reset; other kinds change nothing.
    /// </summary>
    public static void OnResetBdSkill(S_BD_SKILL_RESET msg)
    {
        if (msg.Type == TalentReset)
            ResetTalentSkillRes();
        else if (msg.Type == CareerReset)
            ResetAllCarrSkillSuccess();
    }

    public static void ResetTalentSkillRes()
    {
        // The talents leave the book before the events, so a listener that reads the book finds
        // them gone.
        DoResetTalentSkill();
        Raise(EventNames.OnSkillPad_ResetTalentSkillRes);
        Raise(EventNames.MainTipsPad_SetOperationSucceedTips, Text("TalentResetSuccess"));
    }

    public static void DoResetTalentSkill()
    {
        var talents = Book
            .AllLearnSkillsDic.Where(pair => pair.Value.NewType == NEW_TYPE_TALENT)
            .Select(pair => pair.Key);
        // The query above is lazy. ToList reads all the ids first, so nothing is removed from the
        // dictionary while it is still being enumerated.
        foreach (var id in talents.ToList())
            Book.AllLearnSkillsDic.Remove(id);
    }

    public static void ResetAllCarrSkillSuccess()
    {
        Book.CheckAllRedPoint();
        Book.ResetAllCarrSkill();
        // The reset takes the skill levels that the chain counts back down, so the chain's dot is weighed again.
        SendCheckClientPetRed([NewSkillsData.SkillChainMenuId]);
        Raise(EventNames.OnSkillPad_ResetALLSkill);
        Raise(EventNames.MainTipsPad_SetOperationSucceedTips, Text("ResetCarrerSuccess"));
    }

    /// <summary>
    /// Only queues the work: the dots are calculated when CheckClientPetRed receives a request that
    /// names this pad.
    /// </summary>
    public static void SendCheckClientPetRed(List<int> menuIds)
    {
        var need = new PadRedDataNeedCalc();
        need.Datas[PadName] = menuIds;
        Raise(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    public static void CheckClientPetRed(PadRedDataNeedCalc? need)
    {
        // A null request, or one without menus for this pad, ends here, since one request object
        // can carry several pads.
        if (need?.Datas.GetValueOrDefault(PadName) is not { } menus)
            return;

        foreach (var menu in menus)
        {
            if (menu == SkillLinkMenuId)
                CheckSkillLink(menu);
            else if (menu == NewSkillsData.SkillChainMenuId)
                CheckSkillChain(menu);
        }
    }

    /// <summary>
    /// Lights the chain's dot when the next step can be taken, then publishes the pad's dots. With
    /// no next step no value is written, but the menu is still added and published.
    /// </summary>
    public static void CheckSkillChain(int menuId)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        if (Book.GetNexChainData() is { } next)
        {
            // The chain is a transfer career's: without one its button is not shown, and nothing would put its dot out.
            var isLit = Game.CharacterInfo.ZzCAREER > 0 && Book.GetSkillShowLevelByType(next.TYPE) >= next.NEED_LEVEL;
            // Darkness is written only once a chain step has been taken. With SkillChainId 0 and
            // too low a level no value is added; with SkillChainId 2 and the same level a 0 is.
            if (Book.SkillChainId >= 1 || isLit)
                red.AddMenuRedData(menuId, isLit ? 1 : 0);
        }

        red.AddMenu(menuId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static void CheckSkillLink(int menuId)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        // Lit from level 110 for as long as SkillLinkShow is false.
        var isLit = !HotFixGameData.AddData.SkillLinkShow && Game.CharacterInfo.level >= LinkRedLevel;
        red.AddMenuRedData(menuId, isLit ? 1 : 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static void GetFakerSkillProHandler(S_SKILL_PRO msg)
    {
        if (msg.Type != AnswerOfRaise)
            return;

        // Keyed by base id, so a later answer for the same skill replaces the earlier level.
        HotFixGameData.AddData.FakerSkillPro[msg.BaseID] = msg.Level;
        Raise(EventNames.SkillPad_RefreshSkillPro);
    }

    public static void SetSkillUplist(int index)
    {
        // An index other than 0 or 1 keeps the current page, and the event below still goes out,
        // so the list is redrawn as it was.
        UpSkillType = index switch
        {
            0 => NEW_TYPE_CARRER,
            1 => NEW_TYPE_XIN,
            _ => UpSkillType,
        };
        Raise(EventNames.OnSkillPad_SetSkillUplist, UpSkillType);
    }

    public static void SetSkillUpInfo(AllSkillInfo? entry) => Raise(EventNames.OnSkillPad_SetSkillUpInfo, entry);

    /// <summary>
    /// Tabs count from 0 and the event's argument from 1, so the first tab sends 1.
    /// </summary>
    public static void SetTalent(int index) => Raise(EventNames.OnSkillPad_SetTalentMiddle, index + 1);

    public static void SetTalentRight(int baseId, List<skillsInfo> levels) =>
        MainGame.EventSystem.Run(EventNames.OnSkillPad_SetTalentRight, baseId, levels);

    /// <summary>The item and count of an extended constant, as one cost; none when the constant is missing.</summary>
    private static List<BagItem>? CostOf(int key) =>
        LoadConfigManager.GetCommonConstantExt(key) is { Length: > 0 } text
        && ItemHelper.GetListItemByStr(text) is [_, ..] items
            ? items
            : null;

    private static void ShowRaised(AllSkillInfo entry, skillsInfo skill, int newId, int oldId)
    {
        // A skill learnt just now may still carry the level 0 of its unlearnt view. It is set to 1
        // before RecoverSkill is called, and the refresh at the end relies on that level to notice
        // a new skill.
        if (newId == oldId && skill.SkLvl == 0)
        {
            skill.SkLvl = 1;
            skill.RecoverSkill();
        }

        // Taken from the skill shown so far, so it must be copied before the next line replaces
        // that skill.
        skill.SkillType = entry.Skinfo!.SkillType;
        entry.Skinfo = skill;
        Book.AllLearnSkillsDic[newId] = skill;
        if (newId != oldId)
            Book.AllLearnSkillsDic.Remove(oldId);

        // The position still holds the old level, which has another id, so the heart method is
        // found by its base id.
        if (skill.NewType == NEW_TYPE_XIN && Book.GetEquipBdSkill(0) is { } hearts)
        {
            var last = 0;
            foreach (var (position, held) in hearts)
            {
                if (held.BaseSkillId == skill.BaseSkillId)
                    last = position;
            }

            // Written after the loop, so the collection is not changed while it is being
            // enumerated.
            if (last != 0)
                hearts[last] = skill;
        }

        RefreshSkillUpGradeRes(entry, false);
    }

    /// <summary>Shows the learn tip, and where the skill goes, with its icon flying to that button.</summary>
    private static void PresentLearntSkill(skillsInfo skill)
    {
        // The skill is put on by the tip's callback, not when the tip opens.
        void Present(int position) =>
            GameHelper.ShowTip_SkillLearn(
                skill,
                true,
                () => AutoPutOnSkill(skill, position),
                GUIHelper.GetMainPadFirstNormalSkillBtn(position)
            );

        var hero = MainGame.Scene?.MainPlayerEntity;
        if (IsShowSkillIdImmediately(skill.BaseSkillId, out var now))
        {
            // Position 1, a missing hero or a hero already in battle needs no preparation, so the
            // tip opens directly. Otherwise the hero enters the battle state first, and the tip is
            // handed to the wheel event as a callback.
            if (now == 1 || hero is null || hero.GetBattleState())
            {
                Present(now);
                return;
            }

            hero.EnterBattleState(true);
            Raise<Action>(EventNames.MainPadAddSkillUseWheelOperation, () => Present(now));
        }
        else if (IsShowSkillIdByTimeline(skill.BaseSkillId, out var later))
        {
            // Left in the book for a later call. The hero is looked up again inside, because the
            // one found above may be gone by then.
            Book.LearnSkillBack = () =>
            {
                Raise<Action>(EventNames.MainPadAddSkillUseWheelOperation, () => Present(later));
                MainGame.Scene?.MainPlayerEntity?.EnterBattleState(true);
            };
        }
        else if (!NeedHideSkillLearnTipSkill(skill.BaseSkillId))
        {
            // A skill with no automatic position gets a plain tip, with no callback and no target
            // button.
            GameHelper.ShowTip_SkillLearn(skill, false, null, null);
        }
    }
}
