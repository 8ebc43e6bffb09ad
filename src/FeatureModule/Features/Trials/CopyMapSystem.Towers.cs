/*
 * Keeps the player's state in the magic-floor tower and the best floor of the transfiguration
 * tower. The public handlers take server messages, write them to the shared Floors data and then
 * refresh the guide, raise tips or start the automatic fight. The private setters store single
 * values of progress. Whatever changes the best floor, the count or the boxes calls
 * SaveMagicTowerRed afterwards, which works out the menu's dots from the stored values, so the
 * data must be written before that call.
 */
namespace QKHF;

// The towers: the magic-floor tower, and the transfiguration tower's best floor.
public static partial class CopyMapSystem
{
    private const int MagicTowerMenu = 10431;
    /// <summary>
    /// The two dots of the tower's menu are kept apart by these numbers, so each can be added
    /// without the other.
    /// </summary>
    private const int BoxDot = 1;
    private const int ChallengeDot = 2;
    /// <summary>
    /// Values of the buff message's Type, which decide whose head text is refreshed in
    /// SSynMagicBuffHandler.
    /// </summary>
    private const int MonsterGotBuff = 8;
    private const int PlayerGotBuff = 2;

    private static MagicFloorData Floors => Data.magicFloorData;

    /// <summary>A magic floor has been entered: its time, the next buff, and the guide of the tower.</summary>
    public static void EnterMagicFloorHandler(S_ENTER_MAGIC_FLOOR msg)
    {
        // The buff of the floor before does not carry over.
        Floors.CurrentFloorBuff = 0;
        (Floors.CurrentEnterFloor, Floors.MagicFloorEndTime, Floors.BuffAddTime) = (
            msg.MagicFloorID,
            msg.EndTime,
            msg.NextTime
        );
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTipTwo,
            true,
            GameHelper.GetLanText("CopyMapPad", "showAddBufTips"),
            msg.NextTime,
            3
        );
        const string Point = EventNames.PlatformSdk_SendPointInfo;
        MainGame.EventSystem.Run(Point, 7, (IReadOnlyList<string>)["1", "custom_gameplay", "daily_tower", "1"]);
        MainGame.EventSystem.Run(Point, 9, (IReadOnlyList<string>)["af_daily_tower", "1"]);
        MainGame.EventSystem.Run(Point, 10, (IReadOnlyList<string>)["daily_tower", "1", "2"]);
        // The guide is reset before the tower's own is chosen; the other way round the reset would
        // come after the choice.
        ResetGuide();
        ChangeGuide(GuideButtonType.Controller_7, GuidePanelType.Guide_1);
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
        Raise(EventNames.AutoGame_Start);
    }

    /// <summary>A box of the tower has been opened: its rewards are shown.</summary>
    public static void ReceiveMagicFloorBoxHandler(S_RECEIVE_MAGIC_FLOOR_BOX msg)
    {
        // The box is recorded even if its reward has no configuration, and before the dots are
        // worked out at the end.
        Floors.MagicFloorBoxRewardId.Add(msg.RewardID);
        if (LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(msg.RewardID) is { } reward)
        {
            // The list is shared and reused, so the items of the last box go first. A reward text
            // holds items parted by semicolons and the fields of one by commas, so "1,5,2;1,6,1"
            // is split into two items.
            _rewards.Clear();
            foreach (var entry in reward.REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries))
                if (ItemParsing.GetBagItem(entry.Split(',')) is { } item)
                    _rewards.Add(item);
            MainGame.EventSystem.Run<List<BagItem>?, int>(EventNames.MainTipsPad_SetItemBigTips_Simple, _rewards, 1);
        }

        Raise(EventNames.OnCopyMapRefresh);
        SaveMagicTowerRed();
    }

    /// <summary>Goes on to the next floor of the tower, or leaves it from the top.</summary>
    public static void EnterNextFloor()
    {
        // With 50 floors, floor 49 asks for floor 50, while floor 50 shows the tip and leaves.
        // Below the top nothing is sent unless the next floor is configured and its map's
        // resources are present.
        if (Floors.CurrentEnterFloor >= Data.GetMagicFloorMaxNum())
        {
            GameHelper.ShowTip_OperationTips("CopyMapEndPad", "maxFloorDes");
            SendQuitMap();
        }
        else if (Data.GetNextFloorCof() is { } next && SectionUpdateManager.isContainsMapRes(next.MAP_ID))
            CServicesJct.SendEnterNextMagicFloor(Floors.CurrentEnterFloor + 1);
    }

    public static void SynMagicFloorMonsSeqHandler(S_SYN_MAGIC_FLOOR_MONS_SEQ msg)
    {
        Floors.MonsSeq = msg.MonsSeq;
        // A floor without a configuration has 0 waves at most. The kill counts are copied into a
        // new list, and the guide is refreshed once all three are stored.
        Floors.MonsMaxSeq = Data.GetEnterFloorCof()?.MAX_SEQ ?? 0;
        Floors.KillNumMap = [.. msg.KillNumMap];
        RefreshGuide();
    }

    public static void SSynMagicBuffHandler(S_SYN_MAGIC_BUFF msg)
    {
        (Floors.BuffType, Floors.BuffId) = (msg.Type, msg.BuffID);
        RefreshGuide();
        if (msg.Type == MonsterGotBuff)
        {
            MainGame
                .Scene?.MonsterManager?.GetMonsterByFid(msg.FighterID)
                ?.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        }
        else if (msg.Type == PlayerGotBuff)
        {
            SendToHero(HeadDisplayComponentMsg.AddOrUpdateHeadText);
            // The buff ends at its start time plus its length, which is configured in thousandths
            // of the clock's unit: 30000 adds 30.
            if (LoadConfigManager.SkillBuffContainer?.dict.GetValueOrDefault(msg.BuffID) is { } buff)
                Floors.BuffEndTime = Floors.BuffAddTime + buff.DURATION / 1000;
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTipTwo,
                true,
                GameHelper.GetLanText("CopyMapPad", "endBufTips"),
                Floors.BuffEndTime,
                3
            );
            // The guide was refreshed before the end time was worked out, so it is refreshed again
            // with the new one.
            RefreshGuide();
        }
    }

    private static void SetMagicFloor(int floor)
    {
        Floors.CurrentMaxFloor = floor;
        // Reaching the top floor also refreshes the activity data; lower floors touch only the
        // dots.
        if (floor >= GameDataManager.copyMapData.GetMagicFloorMaxNum())
            GameDataManager.activitiesData.RefreshActivityData();
        SaveMagicTowerRed();
    }

    private static void SetMagicFloorNum(int count)
    {
        Floors.MagicFloorCount = count;
        SaveMagicTowerRed();
    }

    /// <summary>The boxes of the tower already taken, as a comma list of their reward ids.</summary>
    private static void SetMagicFloorBox(string? text)
    {
        // The text replaces the whole list, so an empty one means that no box has been taken.
        Floors.MagicFloorBoxRewardId.Clear();
        if (!string.IsNullOrEmpty(text))
            Floors.MagicFloorBoxRewardId.AddRange(GameHelper.StrToIntList(text));
        SaveMagicTowerRed();
    }

    private static void SetTransTowerFloor(int instanceId)
    {
        // An unknown instance leaves the best floor as it was; otherwise the floor number and its
        // row change together.
        if (LoadConfigHelper.GetInstanceConfig(instanceId) is not { } row)
            return;
        (Data.CurrentTransMaxFloor, Data.CurrentTransMaxFloorCof) = (row.INSTANCE_SEQ, row);
    }

    /// <summary>The tower's dots: a box to open, and a next floor that the player is strong enough for.</summary>
    public static void SaveMagicTowerRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(CopyMapPad);
        red.AddMenu(MagicTowerMenu);
        // While the menu is locked for the player's level, the method ends before any dot is added
        // and before the update is sent.
        if (!IsOpen(MagicTowerMenu, (int)Me.level))
            return;

        // A box earns its dot once the best floor reaches its requirement: a box for floor 10
        // shows it at 10, not at 9.
        if (Data.GetMagicCurnBoxReward() is { } box && Floors.CurrentMaxFloor >= box.REQUIREMENT)
            red.AddMenuRedData(MagicTowerMenu, BoxDot);
        if (
            LoadConfigManager.MagicFloorContainer?.Dic.GetValueOrDefault(Floors.CurrentMaxFloor + 1) is { } next
            && next.MAGIC_FLOOR_ID < Data.GetMagicFloorMaxNum()
            && Me.combpt >= next.BATTLE_VALUE
        )
            red.AddMenuRedData(MagicTowerMenu, ChallengeDot);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, CopyMapPad, red);
    }
}
