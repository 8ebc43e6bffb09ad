/*
 * Chooses what happens when the main character dies and sends the revival requests. DeadCheck
 * sorts by battle type into a countdown tip, the clan and transformation rules, nothing at all, or
 * CheckInstance, which may open the death window through OpenDeadUI. The countdown and the window
 * both end in SendPlayerFreeRevival. After a revival ChangePvp3v3Trans picks the next form,
 * relying on the dead forms that SetCheackTrans recorded.
 */
namespace QKHF;

/// <summary>Decides, by the kind of battle, what follows the main character's death.</summary>
public static class PlayerDeadSystem
{
    private const int CountdownSeconds = 5;
    private const int ArenaCountdownSeconds = 3;
    private const int MostClanRevivals = 3;

    /// <summary>A death in this type of instance puts the character out of it.</summary>
    private const int OneLifeInstance = 28;

    /// <summary>In these types of instance the server ends the fight, and no revival is offered.</summary>
    private static readonly int[] InstancesWithoutRevival = [17, 18, 50, 77];

    private static readonly BattleType[] BattlesWithCountdown =
    [
        BattleType.BATLE_TYPE_CROSS_SINGLE,
        BattleType.BATLE_TYPE_CROSS_BOSS,
        BattleType.BATTLE_TYPE_ZLDT,
        (BattleType)39,
        (BattleType)40,
    ];

    private static readonly BattleType[] BattlesWithoutRevival =
    [
        BattleType.BATLE_TYPE_MAGICFLOOR,
        BattleType.BATTLE_TYPE_PVP1V1,
        BattleType.BATTLE_TYPE_PVP3V3,
    ];

    private static MainRoleAttributeInfo Role => PadDataManager.characterInfo;

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    public static void DeadCheck(string atkName)
    {
        var battle = Role.PlayerBattleType;
        // The order matters: fairyland and on-hook maps get the countdown whatever the battle
        // type. A type in BattlesWithoutRevival gets no response here, and every type not named
        // goes on to CheckInstance.
        if (
            BattlesWithCountdown.Contains(battle)
            || GameDataManager.flyUpTestData.IsInFairyland
            || HotFix_GameHelper.IsInOnhook
        )
            ShowCountdown(CountdownSeconds);
        else if (battle == BattleType.BATLE_TYPE_PVP_CLAN)
            CheckClanBattle();
        else if (battle == BattleType.BATTLE_TYPE_PVP3V3TRANS)
            SetCheackTrans();
        else if (!BattlesWithoutRevival.Contains(battle))
            CheckInstance(atkName);
    }

    public static void OpenDeadUI(string atkName)
    {
        var data = GameDataManager.playerDeadData;
        // The deadline is in server seconds and must be set before the window opens, as its count
        // reads it.
        data.PlayerAutoReviveTime = APP.Instance.timer.GetServerSeconds() + data.GetReviveTime(false);

        var revivesByItself = GameDataManager.systemSetData.AutoRespawn;
        // With automatic respawn on and an item held, the hero revives on the spot and no window
        // opens. Without the item the window opens as usual, only with another chat line.
        if (revivesByItself && ItemHelper.GetItemCount(ItemConstant.Item_145010) > 0)
        {
            CServicesBattle.SendPlayerRevival(RevivalType.OnTheSpot, 0);
            return;
        }

        var line = revivesByItself
            ? GameHelper.GetLanText("PlayerDead", "systemMsg")
            : GameHelper.GetLanText("common", "PlayerDeadSystemMsg");
        MainGame.EventSystem.Run(
            EventNames.TalkPad_SendOneSelfMsg,
            ChatType.System,
            string.Format(line, Markup.Escape(atkName))
        );
        // Set before the event, because the window reads the killer's name while it is being
        // shown.
        Role.KillMeName = atkName;
        MainGame.EventSystem.Run(EventNames.ShowPad_PlayerDead);
    }

    /// <summary>In the arena of transformations each form is one life.</summary>
    public static void SetCheackTrans()
    {
        // Each form is recorded once, since the comparison below takes the count of records as
        // lives lost.
        if (Pvp.CurnTransId.TryGetValue(Role.playerid, out var form) && !Pvp.MyDeadTransId.Contains(form))
            Pvp.MyDeadTransId.Add(form);
        // Ids of 0 are empty slots. With three forms equipped, the first and second deaths start
        // the countdown; after the third no revival is asked for.
        if (Pvp.MyDeadTransId.Count < Pvp.EquipTrans3v3Ids.Count(id => id > 0))
            ShowCountdown(ArenaCountdownSeconds);
    }

    /// <summary>Takes the next form that has not died.</summary>
    public static void ChangePvp3v3Trans()
    {
        // Follows the equipped order and yields 0 when no form is left, in which case no skill is
        // used.
        var form = Pvp.EquipTrans3v3Ids.FirstOrDefault(id => id != 0 && !Pvp.MyDeadTransId.Contains(id));
        if (form != 0 && GameDataManager.transfigurationData.GetTransformSkillID(form) is >= 1 and var skillId)
            MainGame.Scene.MainPlayerEntity?.SendMsg(SkillMgrComponentMsg.UseTransformSkill, skillId);
    }

    public static void SendPlayerFreeRevival() => CServicesBattle.SendPlayerRevival(RevivalType.AtSafePoint, 0);

    public static void SetDeadNum(int count)
    {
        GameDataManager.playerDeadData.PlayerDeadCount = count;
        // The count is stored on every map, but only the dream map's guide is told to redraw.
        if (GameDataManager.copyMapData.IsInDreamMap)
            MainGame.EventSystem.Run(EventNames.OnMainCopyGuide11_RefreshDieInfo);
    }

    private static void CheckClanBattle()
    {
        var hasBuff =
            MainGame.Scene.MainPlayerEntity is not null
            && GameDataManager.mainBuffData.BuffSkillList.Exists(buff => buff.BuffId == Const.BuffId_PlayerRevival);
        // With the buff and a count of 2 the hero revives on the spot at once; at 3, or without
        // the buff, the five-second countdown runs.
        if (hasBuff && Pvp.PlayerRevivalBuffNum < MostClanRevivals)
            CServicesBattle.SendPlayerRevival(RevivalType.OnTheSpot, 0);
        else
            ShowCountdown(CountdownSeconds);
    }

    private static void CheckInstance(string atkName)
    {
        // Outside an instance the type is 0, which neither rule names, so an ordinary map opens
        // the death window.
        var type = GameDataManager.copyMapData.InsBattleData?.instanceinfo?.TYPE ?? 0;
        if (type == OneLifeInstance)
        {
            // The revival is requested before the character quits the map.
            SendPlayerFreeRevival();
            MainGame.EventSystem.Run(EventNames.Common_SendQuitMap);
        }
        else if (!InstancesWithoutRevival.Contains(type))
        {
            OpenDeadUI(atkName);
        }
    }

    /// <summary>
    /// The free revival is handed over as the action for the countdown; nothing is sent to the
    /// server at this point.
    /// </summary>
    private static void ShowCountdown(int seconds) =>
        MainGame.EventSystem.Run<bool, string, int, Action>(
            EventNames.MainTipPad_SetCrossEnterNextTip,
            true,
            GameHelper.GetLanText("TabPad_CrossPinnacle", "playerRevivalTip"),
            seconds,
            SendPlayerFreeRevival
        );
}
