/*
 * Writes server answers about the tail into shared client state (TailData, the own character's
 * attributes, TailStrongDic) and then raises events that make an open TailPad redraw. State is
 * written before the event is raised, because the pad reads it back from the same shared objects
 * instead of from the event. Answers for another player go to that player's remote info and raise
 * no pad events. An own level answer also leaves the isAuto flag behind, which the next own wear
 * answer consumes.
 */
namespace QKHF;

/// <summary>
/// Applies the tail's answers: the level and the level worn (of the character or of a player in view), the skills and
/// their reroll, the blessing hearts, the enchantment and its points; shows the tips and refreshes the tail pad.
/// </summary>
public static class TailSystem
{
    /// <summary>
    /// These five values are the argument of the TailPad_RefreshSubPad event; the listener in
    /// TailPad switches on them, so a new value needs a case there too.
    /// </summary>
    public const int UpLevelPad = 1;
    public const int WashPad = 2;
    public const int BenedictionPad = 3;
    public const int EnchantmentPad = 4;
    public const int StrongPreview = 5;
    private const string Sheet = "tail";

    private static TailData Data => GameDataManager.TailData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips(Sheet, key);

    private static void RefreshSubPad(int pad) => MainGame.EventSystem.Run(EventNames.TailPad_RefreshSubPad, pad);

    /// <summary>
    /// The meaning of Level depends on Type: a tail level for 1 and 2, a key of TailStrongDic for
    /// 3, and a config row id for 4. Another Type changes nothing.
    /// </summary>
    public static void HandleTailUpgrade(S_TAIL_UPGRADE msg)
    {
        switch (msg.Type)
        {
            case 1:
                SetTailUpGrade(msg.PlayerID, msg.Level);
                break;
            case 2:
                SetTailDress(msg.PlayerID, msg.Level);
                break;
            case 3:
                // Level is used directly as the key here, the same kind of key as TAIL_STEP below,
                // and that step's strong level goes back to 0.
                HotFixGameData.AddData.TailStrongDic[msg.Level] = 0;
                RefreshSubPad(StrongPreview);
                break;
            case 4:
                // The row id is translated into a step and its strong level. An unknown id leaves
                // the dictionary as it was, yet the preview is still redrawn.
                if (HotFix_LoadConfigHelper.GetTailStrongConfigById(msg.Level) is { } row)
                    HotFixGameData.AddData.TailStrongDic[row.TAIL_STEP] = row.STRONG_LEVEL;
                RefreshSubPad(StrongPreview);
                break;
        }
    }

    public static bool IsSelfPlayerId(long playerID) => playerID == Me.playerid;

    /// <summary>
    /// Searches the infos by cid instead of by dictionary key; the result is null without a scene
    /// or when the player is not among them.
    /// </summary>
    private static RemotePlayerAttributeInfo? Remote(long playerID) =>
        MainGame.Scene?.RemotePlayerMgr?.RemotePlayerInfos.Values.FirstOrDefault(info => info.cid == playerID);

    /// <summary>
    /// Stores a new tail level. For the own character level 1 is the activation: it gets its own
    /// tip and event and returns before the pad refreshes that later levels raise.
    /// </summary>
    public static void SetTailUpGrade(long playerID, int level)
    {
        if (!IsSelfPlayerId(playerID))
        {
            Remote(playerID)?.UpdateTail(level);
            return;
        }

        // Must run before the wear answer arrives, since SetTailDress reads the flag to decide
        // whether to show a tip.
        SetIsAutoDress(level);
        if (level == 1)
        {
            Tip("ActiveSucced");
            Me.TailLevel = 1;
            MainGame.EventSystem.Run(EventNames.ArtifactPadSystem_TakeOutArtifact);
            return;
        }

        Tip(Data.IsChangeStep(level) ? "UplevelSucced" : "UpStarSucced");
        // Set before the events below: the first makes the pad choose this level, and the second
        // redraws the left side from it.
        Me.TailLevel = level;
        MainGame.EventSystem.Run(EventNames.TailPad_RefreshTailDressStatus, true);
        MainGame.EventSystem.Run(EventNames.TailPad_RefreshTailLevelPad);
        RefreshSubPad(UpLevelPad);
        MainGame.EventSystem.Run(EventNames.TailPad_RefreshToggle);
    }

    /// <summary>
    /// Stores the worn level, where 0 means nothing is worn, and then has the entity redraw its
    /// equipment.
    /// </summary>
    public static void SetTailDress(long playerID, int level)
    {
        if (IsSelfPlayerId(playerID))
        {
            Me.TailDressLevel = level;
            // Wearing that follows from a level with AUTO_DRESS stays silent; the level answer has
            // already shown its tip.
            if (!Data.isAuto)
            {
                if (level != 0)
                {
                    Tip("PutOnSucced");
                }
                else
                {
                    Tip("PutOffSucced");
                    Data.SetBool(false);
                }
            }

            // The flag covers one wear answer. Left set, it would also silence the tip of the next
            // change made by hand.
            Data.isAuto = false;
            MainGame.EventSystem.Run(EventNames.TailPad_RefreshTailDressStatus, false);
            MainGame.EventSystem.Run(EventNames.TailPad_RefreshTailLevelPad);
            MainGame.Scene?.MainPlayerEntity?.SendMsg(
                EquipMgrComponentMsg.RefreshEquips,
                SendMsgOptions.ToParentEntityAndAllChildren
            );
            return;
        }

        if (Remote(playerID) is not { } other)
            return;
        // The info is updated before the redraw message is sent. The info was found by cid, but
        // the entity is looked up by fighterId.
        other.UpdateDressTail(level);
        MainGame
            .Scene?.PlayerManager?.GetRecipient(other.fighterId)
            ?.SendMsg(EquipMgrComponentMsg.RefreshEquips, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    /// <summary>
    /// A level without a data row gives false, because a null AUTO_DRESS does not equal 1.
    /// </summary>
    public static void SetIsAutoDress(int level) => Data.isAuto = Data.GetTailData(level)?.AUTO_DRESS == 1;

    public static void HandleTailSkillXilian(S_TAIL_SKILL_XILIAN msg) => UpdateSkills(null, msg.XilianPreMap);

    public static void HandleTailSkillXilianConfirm(S_TAIL_SKILL_XILIAN_CONFIRM msg)
    {
        // Cleared by hand because the null passed below means "leave the list alone", and cleared
        // first because UpdateSkills redraws the pad.
        Data.NewSkills.Clear();
        UpdateSkills(msg.XilianMap, null);
        Tip("xilianSaveSuccedtip");
    }

    /// <summary>
    /// A null argument keeps that list as it is, whereas an empty one empties it. The wash pad is
    /// redrawn in both cases.
    /// </summary>
    public static void UpdateSkills(IEnumerable<IntIntMapMsg>? curskills, IEnumerable<IntIntMapMsg>? newskills)
    {
        if (curskills is not null)
            Replace(Data.CurSkills, curskills);
        if (newskills is not null)
            Replace(Data.NewSkills, newskills);
        RefreshSubPad(WashPad);
    }

    private static void Replace(List<IntIntMapMsg> list, IEnumerable<IntIntMapMsg> skills)
    {
        // Copied before the clear, so a sequence that reads from the same list is not emptied
        // before it is used. Null entries are dropped.
        var copy = skills.Where(skill => skill is not null).ToList();
        list.Clear();
        list.AddRange(copy);
    }

    public static void HandleTailBless(S_TAIL_BLESS msg)
    {
        // Read before the update, since a finished round shows itself only as a difference between
        // the two values.
        var round = Data.GetBlessRound();
        Data.UpdateBlessActiveByID(msg.Id, 1);
        // One tip at most, the widest success first: a new round, then the heart being active,
        // then the single attribute gained.
        if (Data.GetBlessRound() != round)
        {
            Tip("SuccedEnterNextLevel");
        }
        else if (Data.GetIsActive(msg.Id))
        {
            Tip("SuccedLightThree");
        }
        else if (
            LoadConfigManager.TailBlessContainer?.GetPro(msg.Id).FirstOrDefault(pair => pair.Count >= 2) is { } pro
        )
        {
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText(Sheet, "LightSucced"), AttrHelper.GetAttName(pro[0]), pro[1])
            );
        }

        RefreshSubPad(BenedictionPad);
    }

    public static void HandleTailFumo(S_TAIL_FUMO msg)
    {
        // Kept before the overwrite, because success is judged by the level having changed.
        var before = Data.EnchantLevel;
        Data.EnchantLevel = msg.Fumo;
        Data.CurEnchantPoint = msg.WxPoint;
        Data.EnchantFailNum = msg.FailNum;
        RefreshSubPad(EnchantmentPad);
        EnchantResult(before != msg.Fumo);
    }

    /// <summary>
    /// Expects EnchantLevel and EnchantFailNum to hold the new values already.
    /// </summary>
    public static void EnchantResult(bool success)
    {
        if (success)
        {
            Tip("EnchantSuccess");
            return;
        }

        // With TIMES 10 and 3 failures, 3 < 9 holds and the tip says 7; at 9 failures it stays
        // away. Without a row for the next level there is no tip either.
        if (Data.GetEnchantData(Data.EnchantLevel + 1) is { } next && Data.EnchantFailNum < next.TIMES - 1)
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText(Sheet, "EnchantFail1"), next.TIMES - Data.EnchantFailNum)
            );
    }

    public static void HandleTailBuyPoint(S_TAIL_BUY_POINT msg)
    {
        Data.CurEnchantPoint = msg.WxPoint;
        RefreshSubPad(EnchantmentPad);
    }

    public static void HandleTailAddWXPoint(S_TAIL_ADD_WX_POINT msg)
    {
        // Ids 1 to 5 map to indexes 0 to 4, so id 3 with 4 points sets FiveProPoint[2] to 4. Id 0
        // empties the five elements, and other ids touch none of them.
        if (msg.Id is > 0 and <= 5)
            Data.FiveProPoint[msg.Id - 1] = msg.Point;
        else if (msg.Id == 0)
            Array.Clear(Data.FiveProPoint);
        Data.CurEnchantPoint = msg.WxPoint;
        RefreshSubPad(EnchantmentPad);
        // The reset is recognised by the free points being back at the maximum; a maximum of 0 is
        // excluded, as it would match with no points at all.
        if (Data.GetMaxPoint() != 0 && Data.GetMaxPoint() == Data.CurEnchantPoint)
            Tip("resetSucced");
    }
}
