/*
 * Keeps the list of open calls in the shared XiezhuData and turns server messages into changes of
 * it, tips and refresh events. GetHelpPlayerHandler replaces the whole list, while
 * HelpGuildHandler adds one call to it. HelpPlayerHandler branches on the message's state:
 * starting looks up the target player's call in that list to find the boss, so it can only lead
 * somewhere if the call has already arrived. Stopping clears the target and the automatic play
 * again.
 */
namespace QKHF;

/// <summary>Boss assistance: the guild's open calls for help, the reply to the player's own call, and starting and ending help.</summary>
public static class XiezhuSystem
{
    public const string Sheet = "XiezhuPad";
    private const int CallCooldown = 15;
    private const int GuildChannel = 2;
    private const int HelpStarts = 1;

    private static XiezhuData Data => GameDataManager.xieZhuData;

    /// <summary>Type 0: the monster's kind; type 1: its world level and name.</summary>
    public static string GetBossInfo(int monsterId, int type)
    {
        // An unknown monster id, or a missing configuration table, gives an empty text, which
        // HelpGuildHandler then formats into the chat message as it is.
        if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(monsterId) is not { } row)
            return "";

        return type switch
        {
            0 => GameHelper.GetLanText("MonsterType", row.TYPE),
            1 => row.WORLD_LEVEL + " " + GameHelper.GetLanText_MonsterName(row.SCENE_MONSTER_ID),
            _ => "",
        };
    }

    public static void GetHelpPlayerHandler(S_GET_HELP_INFO msg)
    {
        // The list is emptied and refilled in place, so calls missing from the message disappear.
        Data.AllBossXiezhu.Clear();
        Data.AllBossXiezhu.AddRange(msg.HelpInfoMsg);
        MainGame.EventSystem.Run(EventNames.XiezhuPad_Refresh);
    }

    public static void HelpGuildHandler(S_SEND_HELP_GUILD msg)
    {
        var now = APP.Instance.timer.GetServerSeconds();
        // Only the first call stores its time in the preferences; once SendHelpFirst is set, later
        // calls leave that time alone.
        if (!Data.SendHelpFirst)
        {
            Preferences.SetInt(XiezhuData.FirstCallPreference, now);
            Data.SendHelpFirst = true;
        }

        // The cooldown is kept as an end time in server seconds: a call at 1000 sets it to 1015.
        Data.SendHelpCdTime = now + CallCooldown;
        var caller = msg.BasePlayerMsg?.PlayerID ?? 0;
        // The first kept call of the same player is dropped before the new one is added at the
        // end. An entry without player data compares as null and so does not match, even when the
        // caller falls back to 0.
        if (Data.AllBossXiezhu.FindIndex(call => call.BasePlayerMsg?.PlayerID == caller) is var old and >= 0)
            Data.AllBossXiezhu.RemoveAt(old);
        Data.AllBossXiezhu.Add(new HelpInfoMsg { MonsterID = msg.MonsterID, BasePlayerMsg = msg.BasePlayerMsg });
        if (GameDataManager.newClanData.HasClan)
        {
            // The order of the arguments must fit the placeholders of "talkMsg": kind, level and
            // name, monster id, caller id, then the caller's name. The name is escaped so that
            // markup typed into it is shown as text.
            var text = string.Format(
                GameHelper.GetLanText(Sheet, "talkMsg"),
                GetBossInfo(msg.MonsterID, 0),
                GetBossInfo(msg.MonsterID, 1),
                msg.MonsterID,
                caller,
                Markup.Escape(msg.BasePlayerMsg?.Name ?? "")
            );
            TeamSystem.PostRecruitment(text, GuildChannel);
        }

        MainGame.EventSystem.Run(EventNames.XiezhuPad_Refresh);
        MainGame.EventSystem.Run(EventNames.OnRefreshSendHelpGuildCd);
        GameHelper.ShowTip_OperationTips(Sheet, "SendHelpSucc");
    }

    public static void HelpPlayerHandler(S_HELP_PLAYER msg)
    {
        var name = Markup.Escape(msg.BasePlayerMsg?.Name ?? "");
        if (msg.State == HelpStarts)
            StartHelping(msg, name);
        else
            StopHelping(msg, name);
    }

    private static void StartHelping(S_HELP_PLAYER msg, string name)
    {
        if (msg.BasePlayerMsg is not { } player)
            return;

        // The target player and the start tip are set before the call is searched for, so they
        // stand even when no usable call is found.
        Data.targetPlayerInfo = player;
        GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText(Sheet, "start"), name));
        // A kept call without a boss gives nothing to walk to, and the assistance pad is left as it is.
        var call = Data.AllBossXiezhu.FindLast(entry =>
            entry.BasePlayerMsg?.PlayerID == msg.TargetPlayerID && entry.MonsterID != 0
        );
        if (call is null)
            return;

        var boss = call.MonsterID;
        // The boss id is kept and the pad refreshed even if the monster has no configuration row;
        // only the walk, the helper flag and the boss tip need the row.
        Data.targetBossId = boss;
        if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(boss) is { } row)
        {
            // The walk on to the boss after arriving is left only when the player must first reach its map or line 1.
            var map = MainGame.CurrentMapInfo;
            var bosses = GameDataManager.bossData;
            if (map.CurrentMapID != row.SCENE_ID)
                (bosses.changeLineFindMonster, bosses.changeLineFindMonsterMapID) = (boss, row.SCENE_ID);
            else if (map.Line != 1)
            {
                (bosses.changeLineFindMonster, bosses.changeLineFindMonsterMapID) = (boss, row.SCENE_ID);
                // The pending boss and map are stored before the line change is requested, so they
                // are already in place when the player arrives.
                CServicesMap.SendChangeLine(1);
            }

            GameHelper.ExecuteUrl($"<a href='TransferKillMons_{boss}_1'></a>");
            PadDataManager.characterInfo.isHelper = true;
            MainGame.EventSystem.Run(EventNames.MainCommonOperate_SetHelpInBossTip, (BasePlayerMsg?)player, boss);
        }

        MainGame.EventSystem.Run(EventNames.XiezhuPad_Refresh);
    }

    /// <summary>
    /// Runs for every state other than HelpStarts. It undoes what StartHelping set, and passes boss
    /// id 0 to the tip event where starting passes the real one.
    /// </summary>
    private static void StopHelping(S_HELP_PLAYER msg, string name)
    {
        GameDataManager.bossData.ClearHelpRankInfo();
        Data.targetPlayerInfo = null;
        Data.targetBossId = 0;
        GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText(Sheet, "cancel"), name));
        // The AI of the player and its children is told to stop, and automatic play as well,
        // before the helper flag is cleared. The player entity may be absent, in which case only
        // the message to it is skipped.
        MainGame.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
        PadDataManager.characterInfo.isHelper = false;
        MainGame.EventSystem.Run(EventNames.MainCommonOperate_SetHelpInBossTip, msg.BasePlayerMsg, 0);
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        MainGame.EventSystem.Run(EventNames.XiezhuPad_Refresh);
    }
}
