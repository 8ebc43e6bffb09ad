/*
 * Turns server messages and role property changes into the state in GameDataManager.flyUpTestData,
 * then tells the interface to redraw. The event and handler classes at the end pass what they
 * receive to a static method here, which stores the values before it raises a refresh, so that
 * listeners read the new ones. Changes that bear on what is open or still to do also run
 * SaveCrossCopyMapRed, which works out the pad's dots again. PurchaseAsked links the boss tabs to
 * this code: they set it before they send a purchase, and the next rise of a buy count clears it.
 */
namespace QKHF;

/// <summary>
/// Keeps the fly-up trials in step with the server: the day's counts from role properties, the cross boss's health,
/// the player a cross boss map shows, the tower's floors and run, and the dots of the fly-up trial pad.
/// </summary>
public static class FlyUpTestSystem
{
    public const string PadName = "FlyUpTestPad";
    /// <summary>
    /// These ids tie together the pad's dot bindings, the dot data and the rows of
    /// systemOpenContainer, so a changed id must change in all of them.
    /// </summary>
    public const int FairylandMenu = 16511;
    public const int YuanShenMenu = 16521;
    public const int TowerMenu = 16531;
    public const int LingYuMenu = 16541;

    private static FlyUpTestData Data => GameDataManager.flyUpTestData;

    private static void Raise(string name) => MainGame.EventSystem.Run(name);

    private static void RefreshGuide() =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);

    public static void SynAtkFighterID(S_RELEASE_SKILL msg)
    {
        // A message without a result keeps the id stored before.
        if (msg.SkillResult is { } result)
            Data.AtkFighterID = result.AtkFighterID;
    }

    /// <summary>The player that the cross boss map shows: a new one is announced, and head texts are redrawn.</summary>
    public static void SSynCrossDzInfoHandler(S_SYN_CROSS_DZ_INFO msg)
    {
        // The old id is read before the fields are overwritten, because both the tip and the
        // redrawing of head texts depend on the change.
        var shown = Data.CrossDzPlayerMsg;
        var (old, now) = (shown.PlayerID, msg.PlayerID);
        // An id of 0 gives no tip, though a change from a player to 0 still redraws the head texts
        // below. The name is escaped so that its characters are not taken for markup.
        if (old != now && now != 0)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(GameHelper.GetLanText("YuanShen", "changePlayerTip"), Markup.Escape(msg.Name))
            );
        shown.PlayerID = msg.PlayerID;
        shown.Level = msg.Level;
        shown.Name = msg.Name;
        shown.MaxHp = msg.HpMax;
        shown.Hp = msg.Hp;
        shown.Career = msg.Carr;
        shown.Gender = msg.Sex;
        shown.PlayerCustomHeadShow = msg.PlayerCustomHeadShow;
        shown.WearHeadShowID = msg.WearHeadShowID;
        shown.WearHeadShowFramID = msg.WearHeadShowFramID;
        shown.Race = msg.Race;
        RefreshGuide();
        // News of the same player, such as a change of health, needs the guide only and stops
        // here.
        if (old == now)
            return;
        MsgCenter.SendToMsg(PublicGobalMsg.UpdateAllHeadText);
        MainGame.Scene?.MainPlayerEntity?.SendMsg(
            HeadDisplayComponentMsg.AddOrUpdateHeadText,
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }

    public static void OnSynFlyUpChallengeCount(int count)
    {
        Data.FlyUpChallengeCount = count;
        SaveCrossCopyMapRed();
    }

    /// <summary>Set when a challenge is bought, so that only the count that answers it is announced.</summary>
    public static bool PurchaseAsked { get; set; }

    /// <summary>A new buy count. Only a rise after a purchase is one: a sign-in or the daily reset shows no tip.</summary>
    public static void OnSynFlyUpBuyCount(int count)
    {
        // The comparison must come before the assignment, or no rise would ever be seen. Going
        // from 2 to 3 counts as bought; falling from 3 to 0 does not.
        var bought = count > Data.FlyUpBuyCount;
        Data.FlyUpBuyCount = count;
        Bought(bought);
    }

    public static void OnSynLingyunBuyCount(int count)
    {
        var bought = count > Data.LingyunBuyCount;
        Data.LingyunBuyCount = count;
        Bought(bought);
    }

    /// <summary>
    /// The shared end of both buy counts. Only a rise clears PurchaseAsked, so the flag outlasts
    /// equal or falling counts. The refresh and the dots follow whether or not a tip was shown.
    /// </summary>
    private static void Bought(bool bought)
    {
        if (bought && PurchaseAsked)
        {
            PurchaseAsked = false;
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("common", "addsucc"));
        }

        Raise(EventNames.OnFlyUpTestPRefresh);
        SaveCrossCopyMapRed();
    }

    public static void OnSynLingyunChallengeCount(int count)
    {
        Data.LingyunChallengeCount = count;
        SaveCrossCopyMapRed();
    }

    public static void SGetCrossBossHpHandler(S_GET_CROSS_BOSS_HP msg)
    {
        // One record holds the latest answer, whichever boss it is about, so each answer
        // overwrites the one before. The refresh then lets a showing cross-boss tab redraw its
        // killer, players and health from it.
        var info = Data.FairylandBossInfoData;
        (info.ActiveId, info.BossID, info.KillerName) = (msg.ActID, msg.BossID, msg.KillerName);
        (info.MapNum, info.Hp, info.ReqPlayerID) = (msg.MapNum, msg.Hp, msg.ReqPlayerID);
        Raise(EventNames.OnFlyUpTestPRefresh);
    }

    /// <summary>A tower floor has been entered: its clock starts, and the tower's guide is shown.</summary>
    public static void SEnterJctHandler(S_ENTER_JCT msg)
    {
        // A floor without a row starts no run, since its length is unknown; the earlier run's data
        // and the guide stay as they are.
        if (LoadConfigManager.FsJctContainer?.Dic.GetValueOrDefault(msg.Ceng) is not { } row)
            return;
        // The message carries only the end, so the start is worked back from the row's TIME,
        // divided by 1000 to match EndTime's unit. With a TIME of 180000 and an EndTime of 1000,
        // StartTime is 820.
        Data.FlyUpTowerMapData = new FlyUpTowerData
        {
            StartTime = msg.EndTime - row.TIME / 1000,
            EndTime = msg.EndTime,
            cof = row,
            Floor = msg.Ceng,
        };
        MainGame.EventSystem.Run(
            EventNames.OnMainPad_ChangeMainGuide,
            GuideButtonType.Controller_4,
            GuidePanelType.Guide_20
        );
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
    }

    /// <summary>The tower's highest floor and each floor's stars and outputs, as far as the answer carries them.</summary>
    public static void SReqJctDataHandler(S_REQ_JCT_DATA msg)
    {
        Data.TowerFloor = msg.MaxCeng;
        // The smallest of the three numbers bounds the loop, so a short list is not read past its
        // end. With MaxCeng 5, five stars and four outputs, floors 1 to 4 are written. Lists count
        // from 0 and floors from 1, hence i + 1.
        var floors = Math.Min(msg.MaxCeng, Math.Min(msg.StarArr.Count, msg.FashenShuchu.Count));
        for (var i = 0; i < floors; i++)
            Data.FlyUpJctTowerData[i + 1] = new TowerServData
            {
                FloorId = i + 1,
                StarNum = msg.StarArr[i],
                FashenAtkNum = GameHelper.StrToIntList(msg.FashenShuchu[i]),
            };
        Raise(EventNames.OnFlyUpTestPRefresh);
        SaveCrossCopyMapRed();
    }

    public static void SSynFashenAtkHpHandler(S_SYN_FASHEN_ATK_HP msg)
    {
        // Kept by FsId, so a later message replaces the value of its own id and leaves the others.
        Data.AtkNum[msg.FsId] = msg.Hp;
        RefreshGuide();
    }

    public static void UpdateJctChallengeCount(int count)
    {
        Data.FlyUpJctChallengeNum = count;
        Raise(EventNames.OnFlyUpTestPRefresh);
        SaveCrossCopyMapRed();
    }

    public static void UpdateJctItemAddCount(int count)
    {
        Data.FlyUpJctItemAddNum = count;
        Raise(EventNames.OnFlyUpTestPRefresh);
        SaveCrossCopyMapRed();
    }

    /// <summary>The dots of the pad's four tabs.</summary>
    public static void SaveCrossCopyMapRed()
    {
        // The four menus are added before any dot is set, so that the published data also names
        // the menus without one.
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        int[] menus = [FairylandMenu, YuanShenMenu, TowerMenu, LingYuMenu];
        foreach (var menu in menus)
            red.AddMenu(menu);
        var level = (int)PadDataManager.characterInfo.level;
        foreach (var menu in menus)
        {
            // A menu without a row gets no dot. With a row, the role's level must reach LEVEL as
            // well: at level 80 a LEVEL of 100 shows none, whatever challenges are left.
            if (LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menu) is not { } row)
                continue;
            if (level >= row.LEVEL && HasDot(menu))
                red.AddMenuRedData(menu, 1);
        }

        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>
    /// For the two cross-boss menus the activity of the first boss stands for the whole tab. The
    /// YuanShen menu needs at least one entry whose times are not used up and whose fly-up level
    /// has been reached.
    /// </summary>
    private static bool HasDot(int menu) =>
        menu switch
        {
            FairylandMenu => Data.ChallengeCountByActivity(Data.SceneMonFairylandAll.FirstOrDefault()?.ActivityCof) > 0,
            LingYuMenu => Data.ChallengeCountByActivity(Data.SceneMonLingyuAll.FirstOrDefault()?.ActivityCof) > 0,
            TowerMenu => Data.GetFlyUpJctTimes() > 0,
            YuanShenMenu => Data.YuanShenTestInsDataAll.Exists(entry =>
                !GameDataManager.copyMapData.GetInstanceTimesIsMax(0, entry.InsCof.TYPE)
                && PadDataManager.AscensionData.FeishengLevel >= entry.NeedLevel
            ),
            _ => false,
        };

    /// <summary>The role properties that carry the day's counts, and the level, by which the tabs open.</summary>
    public static void OnRolePropertyChanged(int key, long value)
    {
        // The level case does not use this value: SaveCrossCopyMapRed reads the level from
        // characterInfo, which must therefore be up to date before the event is raised.
        var count = (int)value;
        // Keys that are not listed have no effect, so changes of unrelated properties can be
        // passed in unfiltered.
        switch (key)
        {
            case (int)UtilityTools.RewardTypeConstant.LEVEL:
                SaveCrossCopyMapRed();
                break;
            case 68:
                OnSynFlyUpBuyCount(count);
                break;
            case 69:
                OnSynFlyUpChallengeCount(count);
                break;
            case 70:
                OnSynLingyunBuyCount(count);
                break;
            case 73:
                UpdateJctItemAddCount(count);
                break;
            case 83:
                OnSynLingyunChallengeCount(count);
                break;
            case 84:
                UpdateJctChallengeCount(count);
                break;
        }
    }
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class FlyUpTestSystem_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change) =>
        FlyUpTestSystem.OnRolePropertyChanged(change.Data.Key, change.Data.Value);
}

[Event(EventNames.Common_OnReleaseSkill)]
public sealed class FlyUpTestSystem_CrossBossReleaseSkill : AEvent<S_RELEASE_SKILL>
{
    public override void Run(S_RELEASE_SKILL msg) => FlyUpTestSystem.SynAtkFighterID(msg);
}

public sealed class SSynCrossDzInfoHandler : Handler<S_SYN_CROSS_DZ_INFO>
{
    public override void action() => FlyUpTestSystem.SSynCrossDzInfoHandler(Msg);
}

public sealed class SGetCrossBossHpHandler : Handler<S_GET_CROSS_BOSS_HP>
{
    public override void action() => FlyUpTestSystem.SGetCrossBossHpHandler(Msg);
}

public sealed class SSynFlyUpJctAtkHpDataHandler : Handler<S_SYN_FASHEN_ATK_HP>
{
    public override void action() => FlyUpTestSystem.SSynFashenAtkHpHandler(Msg);
}

public sealed class SEnterJctHandler : Handler<S_ENTER_JCT>
{
    public override void action() => FlyUpTestSystem.SEnterJctHandler(Msg);
}

public sealed class SReqJctDataHandler : Handler<S_REQ_JCT_DATA>
{
    public override void action() => FlyUpTestSystem.SReqJctDataHandler(Msg);
}
