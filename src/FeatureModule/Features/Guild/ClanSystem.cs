using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The guild's reply logic: each operation applies one server reply to the guild data and the character's guild
/// fields, redraws the pads and the name plates through events, and keeps the guild pad's dots.
/// </summary>
public static partial class ClanSystem
{
    public const string PadName = "ClanPad";
    public const string ListPadName = "ClanCreatPad";
    private const string Point = "PlatformSdk_SendPointInfo";

    private static float cacheTime;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static MyGuildMsgData Mine => Clan.MyGuildData;

    private static MainRoleAttributeInfo? Me => Game.CharacterInfo;

    private static long MyId => Me?.playerid ?? 0;

    private static void Raise([EventName] string name) => MainGame.EventSystem.Run(name);

    private static void Tip(string sheet, string key) => GameHelper.ShowTip_OperationTips(sheet, key);

    private static void TipText(string text) => GameHelper.ShowTip_OperationTipsText(text);

    private static string Text(string sheet, string key) => GameHelper.GetLanText(sheet, key);

    /// <summary>Makes the player's name plate show his guild and position again.</summary>
    private static void RefreshMyHeadText() =>
        MainGame.Scene?.MainPlayerEntity?.SendMsg(
            HeadDisplayComponentMsg.AddOrUpdateHeadText,
            SendMsgOptions.ToParentEntityAndAllChildren
        );

    /// <summary>Another player's plate; guild 0, no name and position 0 take the guild off it.</summary>
    private static void RefreshHeadText(long playerId, int guildId, string guildName, int position) =>
        MainGame.Scene?.RemotePlayerMgr?.UpdateRemotePlayerHeadText(playerId, guildId, guildName, position);

    private static void ShowGuildPad()
    {
        GUIManager.Instance.ClosePad(ListPadName);
        GUIHelper.ShowTabPad(PadName, nameof(TabPad_Player));
    }

    /// <summary>
    /// The player is in a guild now. Where he founded or joined it from the guild list, the list closes and a welcome
    /// shows once the guild's state is in, leading into the guild's window; elsewhere the window opens at once.
    /// </summary>
    private static void EnterGuild()
    {
        if (GUIManager.Instance.GetActivePad(ListPadName) is not { IsShowing: true })
        {
            ShowGuildPad();
            return;
        }

        GUIManager.Instance.ClosePad(ListPadName);
        Clan.WelcomePending = true;
    }

    /// <summary>The guild's state has come in: the welcome that waited for it shows.</summary>
    private static void ShowWelcome()
    {
        if (!Clan.WelcomePending || !Clan.HasClan)
            return;
        Clan.WelcomePending = false;
        ToolPad.Request(pad => pad.SetAddClanSuccTip(ShowGuildPad), backdrop: true);
    }

    private static void SendJoinPoints(string what)
    {
        var events = MainGame.EventSystem;
        events.Run(Point, 7, (IReadOnlyList<string>)["1", "custom_gameplay", what, "1"]);
        events.Run(Point, 9, (IReadOnlyList<string>)[$"af_{what}", "1"]);
        events.Run(Point, 10, (IReadOnlyList<string>)[what, "1", "2"]);
        events.Run(Point, 11, (IReadOnlyList<string>)["AppsFlyer", "af_join_guild", "1"]);
        events.Run(Point, 11, (IReadOnlyList<string>)["FireBase", "join_guild", "1"]);
    }

    private static Config_guild? LevelRow(int level) => LoadConfigManager.GuildContainer?.dict.GetValueOrDefault(level);

    private static void SetMyGuild(int guildId, string guildName, int position)
    {
        if (Me is not { } me)
            return;
        (me.GuildId, me.GuildName, me.GuildPosition) = (guildId, guildName, position);
    }

    public static void OnCharBuilderToMap() => Clan.FirstEnterMapSceneOver = true;

    /// <summary>Every frame: the welfare and activity dots, at most every 1.5 s once the character is in the world.</summary>
    public static void OnUpdate()
    {
        // A clock that started again, as after a new sign-in, counts as time passed.
        if (!Clan.FirstEnterMapSceneOver || Clock.RealTime - cacheTime is >= 0 and <= 1.5f)
            return;
        cacheTime = Clock.RealTime;
        SaveWelfareRed();
    }

    /// <summary>The morning's clear of the guild's daily counters.</summary>
    public static void ClearBenisonData()
    {
        if (!Clan.HasClan)
            return;

        Clan.CurnRestTaskCount = 0;
        Clan.GuildBenisonData.BenisonNum = 0;
        foreach (var member in Mine.guildPlayerList)
            member.DayActive = 0;
        Mine.PlayerMsg.DayActive = 0;
        Mine.FeastSignList.Clear();
        Mine.FeastRankList.Clear();
        Mine.FeastExp = Mine.FeastCont = Mine.FeastRank = Mine.SuccPoint = 0;
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }
}
