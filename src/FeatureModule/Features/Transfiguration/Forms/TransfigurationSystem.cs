/*
 * Turns server messages into changes of the shared transfiguration data, then raises events so
 * that the interface redraws and recounts the red dots. The handlers follow one order: update the
 * records, raise the refresh event, then call SaveSkillPointRed or SaveShulianRed where points or
 * proficiency changed. Login data and skill lists replace what is held, while later messages patch
 * single records. Map levels and timed bonuses are kept separately in HotFixCrossMapData. Nothing
 * here locks the shared lists.
 */
namespace QKHF;

/// <summary>Applies the server's word on forms, talents, skills, proficiency and map levels, and lights the dots.</summary>
public static partial class TransfigurationSystem
{
    public const string PadName = "TransfigurationPad";
    public const int RewardMenu = 10941;
    public const int TalentMenu = 10931;

    /// <summary>
    /// Read from the manager on each use and not stored, so a replaced data object is picked up at
    /// once.
    /// </summary>
    private static TransfigurationData Data => GameDataManager.transfigurationData;

    private static HotFixCrossMapData Maps => HotFixGameData.HotFixCrossMapData;

    private static string Text(string key) => GameHelper.GetLanText(PadName, key);

    private static void Raise(string eventId) => MainGame.EventSystem.Run(eventId);

    private static void BuildTip(string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, true, Text(key), false);

    /// <summary>
    /// A form activated (the first time: it is put on at once) or raised a star. Either brings a talent point, so the
    /// talent dot is counted again.
    /// </summary>
    public static void HandleBianShenUpLevel(S_BIANSHEN_UPLEVEL msg)
    {
        var matched = false;
        // Level and points are overwritten with the message's totals, not added to, so the same
        // message handled twice leaves the same values.
        foreach (var form in Data.TransformMsgList.Where(form => form.TransformId == msg.BianshenID))
        {
            (form.TransformLevel, form.BianshenPoint, matched) = (msg.Level, msg.Point, true);
            BuildTip("upsucc");
        }

        if (!matched)
        {
            // No record for this id means a first activation. The record is added before the equip
            // request goes out, so the form is already known locally when the answer arrives in
            // HandleBianShenEquip.
            Data.TransformMsgList.Add(
                new TransformServData
                {
                    TransformId = msg.BianshenID,
                    TransformLevel = msg.Level,
                    BianshenPoint = msg.Point,
                }
            );
            HotFixGameData.AddData.TransformServDataIsActivTransDic[msg.BianshenID] = true;
            CServicesTransform.SendBianShenEquip(msg.BianshenID);
            BuildTip("activationSucc");
        }

        Raise("Transfiguration_OnRefreshTransfromUpStar");
        MainGame.AudioManager?.PlayAndCacheSoundWithName("aushow006");
        SaveSkillPointRed();
    }

    public static void HandleBianShenEquip(S_BIANSHEN_EQUIPMENT msg)
    {
        Data.CurEquipTransformID = msg.BianshenID;
        Raise("OnEquipmentTransfrom");
    }

    public static void UserRequestDataHandle(S_USER_REQUEST_DATA_NEW msg)
    {
        // Login data without role properties changes nothing; the clearing starts only after this
        // check.
        if (msg.LoginData?.PlayerPropertyMsg is not { } role)
            return;

        Data.CurEquipTransformID = role.BianshenId;
        Data.BianShenReceiveList.Clear();
        Data.TransformMsgList.Clear();
        // The forms must be listed before the points are applied. SetPoints looks for an existing
        // record and adds one if it finds none, so the reverse order would leave two records for
        // one form.
        foreach (var form in role.TransformMsgList)
            Data.TransformMsgList.Add(
                new TransformServData { TransformId = form.TransformID, TransformLevel = form.TransformLevel }
            );
        foreach (var points in role.BianshenPointMsgList)
            SetPoints(points.BianshenID, points.BianshenPoint, points.BuyNum);
        // Only entries with the value 1 count as claimed; SaveShulianRed later keeps the reward
        // dot lit for a full form that is not in this list.
        foreach (var claimed in role.BsShulianGetAwdMap.Where(entry => entry.Value == 1))
            Data.BianShenReceiveList.Add(claimed.Key);

        Raise("OnEquipmentTransfrom");
        SaveSkillPointRed();
        SaveShulianRed();
    }

    /// <summary>The skills of every form; those of no form are skipped.</summary>
    public static void TransformSkillHandler(S_GET_SKILL_DATA msg)
    {
        Data.TransformSkillData.Clear();
        Data.TransformFZSkillData.Clear();
        // The last argument becomes SkillType: 1 for this list and 2 for the next.
        // HandleResetSkillPointHandle relies on the 2 to find the talents.
        foreach (var skill in msg.ZdSkillMsg.Where(skill => skill.BianshenID > 0))
            Data.TransformSkillData.Add(NewSkill(skill.BianshenID, skill.SkillID, skill.Level, 1));
        foreach (var skill in msg.BdSkillMsg.Where(skill => skill.BianshenID > 0))
            Data.TransformSkillData.Add(NewSkill(skill.BianshenID, skill.SkillID, skill.Level, 2));
        foreach (var skill in msg.FzSkillMsg)
        {
            // The cooldown is configured in milliseconds and held in seconds, so 1500 becomes 1.5.
            // A skill without a row is logged and left out, because its base skill would be
            // unknown.
            if (LoadConfigManager.FzSkillContainer.dict.GetValueOrDefault(skill.SkillID) is { } row)
                Data.TransformFZSkillData.Add(
                    new TransformServFZSkillData
                    {
                        BaseSkillId = row.BASE_SKILL_ID,
                        SkillCD = row.SKILL_CD / 1000f,
                        SkillId = skill.SkillID,
                    }
                );
            else
                LoggerHelper.Error($"Config_fz_skill not skillId = {skill.SkillID}");
        }
    }

    public static void TransformUpLevelSkillHandler(S_BIANSHEN_SKILL_UPLEVEL msg)
    {
        var records = Data.TransformSkillData.Where(skill => skill.BaseSkillId == msg.BaseSkillID).ToList();
        // AddAndReturn puts the same new object into both lists, so the loop below fills the
        // record that the shared data now holds.
        if (records.Count == 0)
            Data.TransformSkillData.Add(records.AddAndReturn(new TransformServSkillData()));
        foreach (var record in records)
            (record.TransformId, record.SkillType, record.BaseSkillId, record.SkillId, record.SkillLevel) = (
                msg.BianshenID,
                msg.Type,
                msg.BaseSkillID,
                msg.SkillID,
                msg.Level
            );

        var matched = false;
        foreach (var special in Data.TransformFZSkillData.Where(skill => skill.BaseSkillId == msg.BaseSkillID))
        {
            // Without a row the result is -1 and the old cooldown stays. Since matched also stays
            // false, the check after the loop runs, finds no row either and adds nothing.
            if (GetFZSkillCD(msg.SkillID, true) is not (>= 0 and var cooldown))
                continue;
            (special.BaseSkillId, special.SkillCD, special.SkillId, matched) = (
                msg.BaseSkillID,
                cooldown,
                msg.SkillID,
                true
            );
        }

        // Asked without logging, since a skill with no row in this table is an accepted case here:
        // it simply gets no special record. A cooldown of 0 is valid and is stored.
        if (!matched && GetFZSkillCD(msg.SkillID, false) is >= 0 and var fresh)
            Data.TransformFZSkillData.Add(
                new TransformServFZSkillData
                {
                    BaseSkillId = msg.BaseSkillID,
                    SkillCD = fresh,
                    SkillId = msg.SkillID,
                }
            );

        foreach (var form in Data.TransformMsgList.Where(form => form.TransformId == msg.BianshenID))
            form.BianshenPoint = msg.Point;
        Raise("Transfiguration_OnRefreshTransfromUpSkill");
        SaveSkillPointRed();
    }

    /// <summary>The cooldown of a special skill in seconds; -1 without a row.</summary>
    public static float GetFZSkillCD(int skillID, bool needErrorPrint)
    {
        if (LoadConfigManager.FzSkillContainer.dict.GetValueOrDefault(skillID) is { } row)
            return row.SKILL_CD / 1000f;
        if (needErrorPrint)
            LoggerHelper.Error($"Config_fz_skill not skillId {skillID}");
        return -1;
    }

    public static void HandleBianshenBuyTalent(S_BIANSHEN_BUY_SKILLPOINT msg)
    {
        // Sets both the points and the number bought, creating the form's record if there is none
        // yet.
        SetPoints(msg.BianshenId, msg.SkillPoint, msg.BuyNum);
        Raise("Transfiguration_OnRefreshTransfromUpSkill");
        SaveSkillPointRed();
    }

    /// <summary>The talent skills keep their records, at skill 0 and level 0.</summary>
    public static void HandleResetSkillPointHandle(S_RESET_SKILLPOINT msg)
    {
        foreach (var form in Data.TransformMsgList.Where(form => form.TransformId == msg.BianshenID))
            form.BianshenPoint = msg.SkillPoint;
        foreach (
            var talent in Data.TransformSkillData.Where(skill =>
                skill.TransformId == msg.BianshenID && skill.SkillType == 2
            )
        )
            (talent.SkillId, talent.SkillLevel) = (0, 0);
        GameHelper.ShowTip_OperationTipsText(Text("resetSucc"));
        Raise("Transfiguration_OnRefreshTransfromUpSkill");
        SaveSkillPointRed();
    }

    public static void HandleSynBianshenShulian(S_SYN_BIANSHEN_SHULIAN msg)
    {
        // Type 1 replaces the whole proficiency list, so forms absent from the message are
        // dropped. Type 2 merges: listed forms are updated or added and the others keep their
        // values.
        if (msg.Type == 1)
        {
            Data.ProficiencyList.Clear();
            Data.ProficiencyList.AddRange(msg.ShulianMsg.Select(entry => entry.Clone()));
            Raise("Transfiguration_OnRefreshProficiency");
        }
        else if (msg.Type == 2)
        {
            var form = Data.CurEquipTransformID;
            // The old value has to be read before the merge below overwrites it. If the worn form
            // is not in the message, now is 0, which is no gain over a held value of 0 or more, so
            // no tip appears.
            var old = Data.GetTransfromProficiencyById(form);
            var now = msg.ShulianMsg.FirstOrDefault(entry => entry.Key == form)?.Value ?? 0;
            if (ShowsProficiencyTip(form, old, now))
            {
                var name = $"[color=#FFFFFF]{Text($"{form}")}[/color]";
                var format = $"[color=#FFFFFF]{Text("message_curr")}[/color]";
                GameHelper.ShowTip_OperationTipsText(string.Format(format, name, old));
            }

            foreach (var entry in msg.ShulianMsg)
            {
                if (Data.ProficiencyList.Find(held => held.Key == entry.Key) is { } held)
                    held.Value = entry.Value;
                else
                    Data.ProficiencyList.Add(entry.Clone());
            }
        }

        Raise("OnMain_SetTransfigurationValue");
        SaveShulianRed();
    }

    public static void HandleBianshenShulianGetAwd(S_BIANSHEN_SHULIAN_GETAWD msg)
    {
        // An id of 0 or less records no claim, but the refresh and the recount below still run.
        if (msg.BianshenID > 0)
            Data.BianShenReceiveList.Add(msg.BianshenID);
        Raise("Transfiguration_OnRefreshProficiency");
        SaveShulianRed();
    }

    public static void MaxRewardGetState(string text)
    {
        // The text is the complete list of forms whose daily reward is taken, so the old list is
        // emptied first and a form missing from the text counts as open again.
        HotFixGameData.AddData.DayMaxRewardState.Clear();
        HotFixGameData.AddData.DayMaxRewardState.AddRange(GameHelper.StrToIntList(text));
        SaveShulianRed();
        Raise("Transfiguration_OnRefreshProficiency");
    }

    public static void TransformMapLevelUpHandle(S_TRANSFORM_MAP_LEVELUP msg)
    {
        if (msg.Type == 3)
        {
            foreach (var entry in msg.AddMu)
                Maps.OnhookAddExpTime[entry.Key] = (int)(entry.Value / 1000);
            // The division comes before the cast because milliseconds can exceed an int:
            // 1700000000000 does not fit, 1700000000 does.
            Raise("BuyBuffPad_Refresh");
            MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
            MainGame.EventSystem.Run(EventNames.MainTipPad_SuccEffTip, "激励成功");
        }
        else if (msg.Type == 2)
        {
            // Must be computed before the new total is stored below. A form with no entry counts
            // as 0, so a first total of 150 shows "+150"; going from 300 to 120 gives -180 and no
            // tip.
            var gain = msg.Exp - Maps.TransformExpDic.GetValueOrDefault(msg.TransformID);
            if (gain > 0)
                MainGame.EventSystem.Run(
                    EventNames.MainExpTipsPad_ExpTip,
                    EventData_MainExpTipsPad_ExpTip.GlobalData.SetData($"+{gain}", (int)MainExpMoneyTip.FormExp, "")
                );
        }
        else if (msg.Type == 1)
        {
            BuildTip("upLevelSucc");
        }

        // Runs after each of the branches, whatever the type, and stores totals, not gains.
        Maps.TransformLevelDic[msg.TransformID] = msg.Level;
        Maps.TransformExpDic[msg.TransformID] = msg.Exp;
        Raise("OnMain_SetTransLevelUpValue");
        Raise("Transfiguration_RefreshTransfromUpLevel");
    }

    /// <summary>Key 313: "form,level,experience;…".</summary>
    public static void SaveTransformLevelExp(string text)
    {
        Maps.TransformLevelDic.Clear();
        Maps.TransformExpDic.Clear();
        // "3,5,1200" stores level 5 and experience 1200 for form 3. Groups with fewer than three
        // numbers are skipped, and if a form appears twice the last group wins.
        foreach (var group in GameHelper.StrToLongList2d(text).Where(group => group.Count >= 3))
        {
            Maps.TransformLevelDic[(int)group[0]] = (int)group[1];
            Maps.TransformExpDic[(int)group[0]] = group[2];
        }
    }

    /// <summary>Key 315: "kind,end in milliseconds;…".</summary>
    public static void SaveBuyAddExpBuf(string text)
    {
        Maps.OnhookAddExpTime.Clear();
        // The old entries are already cleared at this point, so an empty text means that no bonus
        // is left.
        if (string.IsNullOrEmpty(text))
            return;

        // "1,1700000000000" stores 1700000000 seconds under kind 1. The length check drops the
        // empty piece that a trailing semicolon leaves.
        foreach (var pieces in text.Split(';').Select(part => part.Split(',')).Where(pieces => pieces.Length >= 2))
            Maps.OnhookAddExpTime[ExtensionMethods.ToInt(pieces[0])] = (int)(ExtensionMethods.ToLong(pieces[1]) / 1000);
    }

    /// <summary>A dot for every form at full proficiency whose reward, or whose daily reward, is still open.</summary>
    public static void SaveShulianRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        foreach (var form in Data.GetTransfromCofData)
        {
            // The first entry's MAX_EXP is the threshold, whatever star the form has. A form
            // without entries is never full and gets no dot.
            var first = form.TransformBaseData.FirstOrDefault()?.cof;
            var full = first is not null && Data.GetTransfromProficiencyById(form.TransformId) >= first.MAX_EXP;
            if (full && !Data.GetTransfromReceiveById(form.TransformId))
                red.AddMenuRedData(RewardMenu, form.TransformId);
            // Checked apart from the one-time reward, so a form whose first reward is claimed can
            // still light the dot. It needs an entry in TransformUniqueMaxReward and must be
            // absent from today's claimed list.
            if (
                full
                && HotFixGameData.AddData.TransformUniqueMaxReward.ContainsKey(form.TransformId)
                && !HotFixGameData.AddData.DayMaxRewardState.Contains(form.TransformId)
            )
                red.AddMenuRedData(RewardMenu, form.TransformId);
        }

        // Added even when no form qualified, so the update below names this menu in either case.
        red.AddMenu(RewardMenu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>A dot for every form with talent points to spend, once talents are open.</summary>
    public static void SaveSkillPointRed()
    {
        if (
            LoadConfigManager.systemOpenContainer.dict.GetValueOrDefault(TalentMenu) is not { } open
            || PadDataManager.characterInfo.level < open.LEVEL
        )
            return;

        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        red.AddMenu(TalentMenu);
        foreach (var form in Data.TransformMsgList.Where(form => form.BianshenPoint > 0))
            red.AddMenuRedData(TalentMenu, form.TransformId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    private static bool ShowsProficiencyTip(int form, int old, int now)
    {
        // No tip without a gain of at least 1, nor for a form whose level is reported as -1.
        if (now - old < 1 || Data.GetTransfromLevel(form) is -1 and var star)
            return false;
        if (
            Data.GetTransfromBaseCofDataByLv(form, Data.GetTransfromLevel(form))?.cof is not { } row
            || old > row.MAX_EXP
        )
            return false;

        var interval = Data.shuLianTipsInterval;
        // Limits the tip to values just past a multiple of the interval. With interval 100 and
        // TRANSFORM_EXP 5, 203 leaves 3 and shows it, while 250 leaves 50 and does not. An
        // interval of 0 would make the remainder throw, so now itself is compared.
        return (interval == 0 ? now : now % interval) < row.TRANSFORM_EXP;
    }

    private static void SetPoints(int formId, int points, int bought)
    {
        var matched = false;
        foreach (var form in Data.TransformMsgList.Where(form => form.TransformId == formId))
            (form.BianshenPoint, form.PointBuyNum, matched) = (points, bought, true);
        // Points can arrive for a form that is not listed; they are kept in a new record, for
        // which no level is set here.
        if (!matched)
            Data.TransformMsgList.Add(
                new TransformServData
                {
                    TransformId = formId,
                    BianshenPoint = points,
                    PointBuyNum = bought,
                }
            );
    }

    private static TransformServSkillData NewSkill(int formId, int skillId, int level, int type)
    {
        var baseSkill = 0;
        if (LoadConfigManager.TransformSkillContainer.dict.GetValueOrDefault(skillId) is { } row)
            baseSkill = row.BASE_SKILL;
        else
            LoggerHelper.Error($"Config_transform_skill not skillId = {skillId}");
        return new TransformServSkillData
        {
            TransformId = formId,
            SkillType = type,
            SkillId = skillId,
            SkillLevel = level,
            BaseSkillId = baseSkill,
        };
    }

    private static T AddAndReturn<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
