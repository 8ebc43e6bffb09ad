/*
 * Receives the server's guild messages and passes them on, one class per message type. The type
 * argument of Handler fixes the type of Msg, and action does the forwarding without checking the
 * message or keeping state. Most go to ClanSystem and the two box messages to
 * ClanTreasureBoxSystem, but a few write straight into the game data or raise an event. The
 * requests behind several of them are sent by the windows and strips, which do not wait for the
 * answer.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about the guild. Each hands its message to the guild system or the treasure boxes.

public sealed class SGetGuildInfoHandler : Handler<S_GUILD_GET_INFO>
{
    public override void action() => ClanSystem.WhenGetGuildInfo(Msg);
}

public sealed class SGetGuildListHandler : Handler<S_GUILD_GET_GUILD_LIST>
{
    public override void action() => ClanSystem.WhenGetGuildList(Msg);
}

/// <summary>
/// No result is checked here, so GuildCreatSuccess runs for each S_GUILD_CREATE that arrives,
/// whatever its name says; a refusal carried in the message has to be told apart there. The same
/// holds for UpdateNoticeSuccess and WhenFireLeaderSuccess below.
/// </summary>
public sealed class SGuildCreatHandler : Handler<S_GUILD_CREATE>
{
    public override void action() => ClanSystem.GuildCreatSuccess(Msg);
}

public sealed class SGuildJoinHandler : Handler<S_GUILD_JOIN>
{
    public override void action() => ClanSystem.GuildJoinBack(Msg);
}

public sealed class SGuildGetMemberHandler : Handler<S_GUILD_GET_MEMEBER_LIST>
{
    public override void action() => ClanSystem.WhenGetGuildMember(Msg);
}

public sealed class SGuildDealApplyHandler : Handler<S_GUILD_DEAL_APP>
{
    public override void action() => ClanSystem.HandleApplyResult(Msg);
}

public sealed class SGuildGetApplyListHandler : Handler<S_GUILD_GET_APP_LIST>
{
    public override void action() => ClanSystem.GetGuildApllyResult(Msg);
}

public sealed class SGuildChangePositionHandler : Handler<S_GUILD_CHANGE_POSITION>
{
    public override void action() => ClanSystem.ChangPositionResult(Msg);
}

public sealed class SGuildChangeLeaderHandler : Handler<S_GUILD_CHANGE_CHAIRMEN>
{
    public override void action() => ClanSystem.ChangeLeaderResult(Msg);
}

public sealed class SGuildSetAutoJoinHandler : Handler<S_GUILD_SET_AUTO_AGREE>
{
    public override void action() => ClanSystem.ChangeAutoJoinResult(Msg);
}

public sealed class SGuildDeleteMemberHandler : Handler<S_GUILD_DELETE_MEMBER>
{
    public override void action() => ClanSystem.DeleteResult(Msg);
}

public sealed class SGuildQuitHandler : Handler<S_GUILD_QUIT>
{
    public override void action() => ClanSystem.QuitGuildResult(Msg);
}

public sealed class SUpdateNoticeHandler : Handler<S_GUILD_UPDATE_NOTICE>
{
    public override void action() => ClanSystem.UpdateNoticeSuccess(Msg);
}

public sealed class SGuildImpeachmentHandler : Handler<S_GUILD_IMPEACHMENT>
{
    public override void action() => ClanSystem.WhenFireLeaderSuccess(Msg);
}

public sealed class SGuildUpLevelHandler : Handler<S_GUILD_UPLEVEL>
{
    public override void action() => ClanSystem.UpgradeResult(Msg);
}

public sealed class SGuildLogHandler : Handler<S_GUILD_LOG>
{
    public override void action() => ClanSystem.WhenGetLog(Msg);
}

public sealed class SChangeClanNameHandler : Handler<S_UPDATE_GUILD_NAME>
{
    public override void action() => ClanSystem.SChangeGuildNameHandler(Msg);
}

public sealed class SChangeGuildJoinLevelHandler : Handler<S_CHANGE_GUILD_JOIN_LEVEL>
{
    public override void action() => ClanSystem.SChangeGuildJoinLevelHandler(Msg);
}

/// <summary>
/// The total contribution and the guild fund come in separate messages, so handling one does not
/// bring the other up to date.
/// </summary>
public sealed class SSynGuildTotalContributionHandler : Handler<S_SYN_GUILD_TOTAL_CONTRIBUTION>
{
    public override void action() => ClanSystem.SynGuildTotalContribution(Msg);
}

public sealed class SSynGuildFundHandler : Handler<S_SYN_GUILD_FUND>
{
    public override void action() => ClanSystem.SynGuildFunt(Msg);
}

public sealed class SGuildDonateHandler : Handler<S_GUILD_DONATE>
{
    public override void action() => ClanSystem.GuildDonateResult(Msg);
}

/// <summary>
/// Answers about donations come in two types: this one carries the donation state, while
/// S_GUILD_DONATE goes to GuildDonateResult.
/// </summary>
public sealed class SGuildDonationInfo : Handler<S_ASK_GUILD_DONATE_INFO>
{
    public override void action() => ClanSystem.GuildDonationInfo(Msg);
}

/// <summary>
/// The ClanSystem methods behind the YaBiao messages are named with Escort, so a search for either
/// word alone finds only half of the path.
/// </summary>
public sealed class SGetGuildRewardYaBiaoHandler : Handler<S_GET_REWARD_YABIAO>
{
    public override void action() => ClanSystem.UpdateEscortGuildRewardHandler(Msg);
}

public sealed class SStartYaBiaoHandler : Handler<S_START_YABIAO>
{
    public override void action() => ClanSystem.SetStartEscortHandler(Msg);
}

public sealed class SResetYaBiaoHandler : Handler<S_RESET_YABIAO_REWARD>
{
    public override void action() => ClanSystem.ResetGuildEscortRewardHandler(Msg);
}

public sealed class SFinishYaBiaoHandler : Handler<S_FINISH_YABIAO>
{
    public override void action() => ClanSystem.SetFinishEscortHandler(Msg);
}

/// <summary>
/// MainDown_EscortCom asks for this position with its find button and does nothing more itself;
/// what follows the answer happens in SetEscortPosHandler.
/// </summary>
public sealed class SGetYaBiaoPosHandler : Handler<S_GET_YABIAO_POS>
{
    public override void action() => ClanSystem.SetEscortPosHandler(Msg);
}

/// <summary>
/// The strip only sends the request once the player has confirmed, and changes nothing on screen
/// itself, so clearing up after an escort depends on this path.
/// </summary>
public sealed class SGiveupYaBiaoHandler : Handler<S_GIVEUP_YABIAO>
{
    public override void action() => ClanSystem.SetGiveupEscortHandler(Msg);
}

public sealed class SYaBiaoBenisonHandler : Handler<S_YABIAO_BENISON>
{
    public override void action() => ClanSystem.SetEscortBenisonHandler(Msg);
}

public sealed class SGetBenisonRankHandler : Handler<S_GET_BENISON_RANK>
{
    public override void action() => ClanSystem.SetBenisonRankHandler(Msg);
}

/// <summary>
/// Shares its target with SActivateBiaoCheHandler. Only the OwnBiaoche field is passed on, and the
/// flag tells the two apart: false for this query, true for an activation.
/// </summary>
public sealed class SGetOwnBiaoCheHandler : Handler<S_GET_OWN_BIAOCHE>
{
    public override void action() => ClanSystem.SetActivateBiaoCheHandler(Msg.OwnBiaoche, false);
}

public sealed class SActivateBiaoCheHandler : Handler<S_ACTIVATE_BIAOCHE>
{
    public override void action() => ClanSystem.SetActivateBiaoCheHandler(Msg.OwnBiaoche, true);
}

public sealed class SInterceptBiaoCheHandler : Handler<S_INTERCEPT_BIAOCHE>
{
    public override void action() => ClanSystem.OnInterceptBiaocheHandler(Msg);
}

/// <summary>
/// Not to be confused with SGiveupYaBiaoHandler: this message goes to the robbery side, that one to
/// the escort.
/// </summary>
public sealed class SGiveupJieBiaoHandler : Handler<S_GIVEUP_JIEBIAO>
{
    public override void action() => ClanSystem.OnGiveupRobHandler(Msg);
}

public sealed class SSynJieBiaoResultHandler : Handler<S_SYN_JIEBIAO_RESULT>
{
    public override void action() => ClanSystem.SynRobResult(Msg);
}

public sealed class SSaveBiaoCheHandler : Handler<S_SAVE_BIAOCHE>
{
    public override void action() => ClanSystem.SetSaveBiaoCheHandler(Msg);
}

public sealed class SEnterProtectGoddessHandler : Handler<S_ENTER_PROTECT_GODDESS>
{
    public override void action() => ClanSystem.EnterProtectGoddessHandler(Msg);
}

/// <summary>
/// This only passes the ranking to the guild system; the copy guide redraws its rank when
/// OnMainCopyGuide9_RefreshRank is raised.
/// </summary>
public sealed class SRefreshProtectGoddessDmgRankHandler : Handler<S_REFRESH_PROTECT_GODDESS_DMG_RANK>
{
    public override void action() => ClanSystem.RefreshProtectGoddessDmgRank(Msg);
}

public sealed class SSynProtectGoddessKillMonsNumHandler : Handler<S_SYN_PROTECT_GODDESS_KILL_MONS_NUM>
{
    public override void action() => ClanSystem.SynProtectGoddessKillMonsNum(Msg);
}

/// <summary>
/// The guide's life display is redrawn through OnMainCopyGuide9_RendererGoddessHp, whose argument
/// is 0 for the goddess and 1 for a guard.
/// </summary>
public sealed class SSynProtectGoddessHpHandler : Handler<S_SYN_PROTECT_GODDESS_HP>
{
    public override void action() => ClanSystem.SynProtectGoddessHp(Msg);
}

/// <summary>
/// Submitted and bought points are separate messages with separate methods, so a change to how
/// points are taken in may be needed in both.
/// </summary>
public sealed class SSubmitProtectGoddessPointHandler : Handler<S_SUBMIT_PROTECT_GODDESS_POINT>
{
    public override void action() => ClanSystem.SynProtectGoddessPoint(Msg);
}

public sealed class SBuyProtectGoddessPointHandler : Handler<S_BUY_PROTECT_GODDESS_POINT>
{
    public override void action() => ClanSystem.BuyProtectGoddessPoint(Msg);
}

public sealed class SSynRefreshMonsSeqHandler : Handler<S_SYN_REFRESH_MONS_SEQ>
{
    public override void action() => ClanSystem.SynRefreshGoddessMonsSeq(Msg);
}

/// <summary>
/// ClanTreasureBoxPad draws its page when it sends the request, before this answer;
/// ClanTreasureBoxPad_Refresh is the event that makes an open pad draw the box again.
/// </summary>
public sealed class GetBoxInfoHandle : Handler<S_GET_BOX_INFO>
{
    public override void action() => ClanTreasureBoxSystem.GetBoxInfoHandle(Msg);
}

/// <summary>
/// A box can be claimed with a typed code from its page or with an empty one from the main screen's
/// strip; this handler does not tell the two apart.
/// </summary>
public sealed class ReceiveBoxResultHandle : Handler<S_RECEIVE_BOX>
{
    public override void action() => ClanTreasureBoxSystem.ReceiveBoxResultHandle(Msg);
}

/// <summary>
/// Writes the boss's life straight into the guild data and raises no event here, unlike the two
/// shop handlers below.
/// </summary>
public sealed class SGetGuildBossInfoHandler : Handler<S_GET_GUILD_BOSS_INFO>
{
    public override void action() => GameDataManager.newClanData.UpdateDataBossHp(Msg);
}

public sealed class SGetGuildShopPointHandler : Handler<S_GET_GUILD_SHOP_POINT>
{
    public override void action()
    {
        // Stored before the event is raised, so that a shop redrawing on the event finds the new
        // points.
        GameDataManager.newClanData.UpdateGuildShopPoint(Msg);
        MainGame.EventSystem.Run(EventNames.TrialPadUpdateShop);
    }
}

public sealed class SGetGuildShopPointLogHandler : Handler<S_GET_GUILD_SHOP_POINT_LOG>
{
    public override void action()
    {
        // The same order as for the points: the log is stored first, then the shop is told.
        GameDataManager.newClanData.UpdateGuildShopPointLog(Msg);
        MainGame.EventSystem.Run(EventNames.TrialPadUpdateShopLog);
    }
}

/// <summary>
/// The task methods of ClanSystem bear the same names as their handler classes, so the ClanSystem
/// prefix is what makes the call mean the method.
/// </summary>
public sealed class SGuildTaskGetListHandler : Handler<S_GUILD_TASK_GET_LIST>
{
    public override void action() => ClanSystem.SGuildTaskGetListHandler(Msg);
}

public sealed class SShareGuildTaskHandler : Handler<S_SHARE_GUILD_TASK>
{
    public override void action() => ClanSystem.SShareGuildTaskHandler(Msg);
}

public sealed class SSynGuildTaskHandler : Handler<S_SYN_GUILD_TASK>
{
    public override void action() => ClanSystem.SSynGuildTaskHandler(Msg);
}

public sealed class SGetShareTaskRewardHandler : Handler<S_GET_SHARE_TASK_REWARD>
{
    public override void action() => ClanSystem.SGetShareTaskRewardHandler(Msg);
}

/// <summary>
/// The floors are kept in bossData, not in the guild data that the other direct writes here use.
/// </summary>
public sealed class SGuildClanBossFloorHandler : Handler<S_GET_SHENDIAN_FLOOR_INFO>
{
    public override void action() => GameDataManager.bossData.SetClanTowerFloors(Msg);
}

/// <summary>
/// When the request came from ClanBossPad, that window has already been told to close, so the
/// handling must not count on it being open.
/// </summary>
public sealed class SEnterGuildFiefHandler : Handler<S_ENTER_GUILDFIEF>
{
    public override void action() => ClanSystem.HandleEnterGuildFief(Msg);
}

public sealed class SSignGuildFiefHandler : Handler<S_SIGN_GUILD_FIEF>
{
    public override void action() => ClanSystem.HandleSignGuildFief(Msg);
}

public sealed class SGetGuildFiefRankHandler : Handler<S_GET_GUILD_FIEF_RANK>
{
    public override void action() => ClanSystem.HandleGetGuildFiefRank(Msg);
}

public sealed class SFreshGuildFiefRewardHandler : Handler<S_FRESH_GUILD_FIEF_REWARD>
{
    public override void action() => ClanSystem.HandleFreshGuildFiefReward(Msg);
}

public sealed class SSynGuildFiefDataHandler : Handler<S_SYN_GUILD_FIEF_DATA>
{
    public override void action() => ClanSystem.SynGuildFiefData(Msg);
}

/// <summary>
/// Raises an event instead of calling the guild system; ClanSystem_OnSetSingleRankData hears it and
/// hands the same message to SetSingleRankData. Renaming the event or changing its argument type
/// has to be done on both sides.
/// </summary>
public sealed class SGetHurtRankHandler : Handler<S_GET_GUILDFIEF_BOSS_RANK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.OnSetSingleRankData, Msg);
}
