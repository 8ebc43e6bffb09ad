/*
 * Carries out links that apply to, create or help a team, and links that open the team pads. Each
 * handler reads its arguments from the link by token position and checks the player's present
 * state before it sends anything or opens a pad. A refused command shows a tip or ends silently,
 * depending on the reason.
 */
namespace QKHF;

// The commands that join, form and help teams, and the links to their pads.
public static partial class URLTrigger
{
    private const int DefaultTeamSource = 1001;
    private const int AssistCurrency = 22;

    private static void ApplyTeam(Link link)
    {
        if (
            Character.PlayerBattleType
            is BattleType.BATTLE_TYPE_PVP1V1
                or BattleType.BATTLE_TYPE_PVP3V3
                or BattleType.BATTLE_TYPE_PVP3V3TRANS
        )
        {
            Tip("textmsg", "text53");
            return;
        }

        var playerId = link.Long(1);
        // Applying to oneself is dropped without a tip.
        if (playerId == SystemManager.instance?.cid)
            return;

        // A player who already has a team must confirm first; the application is then sent from
        // the dialog's callback.
        if (GameDataManager.teamPadData.SelfHasTeam)
            GameHelper.ShowTip_Dialog(
                GameHelper.GetLanText("common", "tiptitle"),
                GameHelper.GetLanText("teaminfo", "addOtherTeam"),
                () => CServicesTeam.SendApplyJoinTeam(playerId)
            );
        else
            CServicesTeam.SendApplyJoinTeam(playerId);
    }

    private static void CreateTeam(Link link)
    {
        var teams = GameDataManager.teamPadData;
        if (teams.SelfHasTeam)
            return;

        var sourceId = link.Int(1, absent: DefaultTeamSource);
        // There are three outcomes: an open source creates the team, a known but closed one names
        // the level it needs, and an unknown one, where source is null, does nothing.
        if (teams.TeamSrcIsOpen(sourceId, out var source))
        {
            // The selection is stored before the pad is shown, so the pad can already find the new
            // team's source there.
            teams.CurrentSelectSrcID = sourceId;
            CServicesTeam.SendCreateTeam(sourceId, 0);
            Show("TeamPad");
        }
        else if (source is not null)
        {
            Tip("teaminfo", "openlevel", source.LEVEL);
        }
    }

    /// <summary>
    /// The checks run in order and the first that fails decides the tip: the player must be on the
    /// big map and must not already have a help target. A monster id missing from the configuration
    /// ends the command without a tip.
    /// </summary>
    private static void BossGotoHelp(Link link)
    {
        if (Character.PlayerBattleType != BattleType.BATTLE_TYPE_BIG_MAP)
            Tip("Common", "dontBigMap");
        else if (GameDataManager.xieZhuData.targetPlayerInfo is not null)
            Tip("XiezhuPad", "HaveHelpMan");
        else if (LoadConfigManager.SceneMonsterContainer.dict.TryGetValue(link.Int(1), out var boss))
            OfferToHelp(boss, link.Long(2), link.Text(3));
    }

    private static void OfferToHelp(Config_scene_monster boss, long playerId, string playerName)
    {
        // A map without configuration gives a null level, and comparing with null is false, so the
        // offer goes on in that case.
        if (Character.level < LoadConfigHelper.GetMapConfig(boss.SCENE_ID)?.LEVEL)
        {
            Tip("XiezhuPad", "mapLevelDes");
            return;
        }

        if (!SectionUpdateManager.isContainsMapRes(boss.SCENE_ID))
            return;

        // This item is built for display in the dialog, with the boss's POINT as its amount;
        // agreeing sends just the help request.
        var reward = BagItem.Create(GenericItemType, GameHelper.GetCurrencyItemId(AssistCurrency));
        reward.Num = boss.POINT;
        GameHelper.ShowTip_Dialog_ItemShow(
            "",
            string.Format(GameHelper.GetLanText("XiezhuPad", "GotoHelpDes"), Markup.Escape(playerName)),
            [reward],
            VerticalAlignment.Top,
            () => CServicesBattle.SendHelpPlayer(playerId, 1, boss.SCENE_MONSTER_ID),
            isShowCost: false
        );
    }

    /// <summary>The third token is a copy whose team target is chosen, or a target itself; without it, the default.</summary>
    [PadLink("TeamPad")]
    private static void OpenTeamPad(Link link)
    {
        var number = link.Int(2, absent: DefaultTeamSource);
        // A number found among the team targets is replaced by that target's SRC_ID; one that is
        // not found, or a missing container, is used as the source itself.
        var source = LoadConfigManager.teamAimContainer?.dict.GetValueOrDefault(number)?.SRC_ID ?? number;
        Show<TeamPad>(pad => pad.TeamLobbyComponentResetTog(source));
    }

    [PadLink("TeamWindowPad")]
    private static void OpenTeamWindowPad(Link link)
    {
        if (link.Int(2) == 1)
        {
            // The applications are requested before the window opens, so the answer is already on
            // its way.
            CServicesTeam.SendGetApplyList();
            Show<TeamWindowPad>(pad => pad.OpenTeamWindow(TeamWindowPad.ApplyWindow));
        }
        else
        {
            Show<TeamWindowPad>(pad => pad.OpenTeamWindow(TeamWindowPad.ReadyWindow));
        }
    }
}
