namespace QKHF;

// The guild fief: who signed up for the feast, the guilds' ranking, and what the player gains there; and the fief
// boss's damage rankings.
public static partial class ClanSystem
{
    private static void FiefGuide(GuidePanelType panel) =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuide, GuideButtonType.Controller_5, panel);

    public static void HandleEnterGuildFief(S_ENTER_GUILDFIEF msg)
    {
        Mine.FeastSignList.Clear();
        Mine.FeastSignList.AddRange(msg.PlayerIDList);
        FiefGuide(GuidePanelType.Task);
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
    }

    public static void HandleSignGuildFief(S_SIGN_GUILD_FIEF msg)
    {
        Mine.FeastSignList.Clear();
        Mine.FeastSignList.AddRange(msg.PlayerIDList);
        RefreshGuide();
    }

    public static void HandleGetGuildFiefRank(S_GET_GUILD_FIEF_RANK msg)
    {
        Mine.FeastRankList.Clear();
        Mine.FeastRankList.AddRange(msg.Rank);
        RefreshGuide();
    }

    /// <summary>The feast's gains; a field of 0 keeps what was there.</summary>
    public static void HandleFreshGuildFiefReward(S_FRESH_GUILD_FIEF_REWARD msg)
    {
        if (msg.Exp != 0)
            Mine.FeastExp = msg.Exp;
        if (msg.Point != 0)
            Mine.FeastCont = msg.Point;
        FiefGuide(GuidePanelType.Guide_3);
        RefreshGuide();
    }

    public static void SynGuildFiefData(S_SYN_GUILD_FIEF_DATA msg)
    {
        Mine.FeastRank = msg.Rank;
        Mine.SuccPoint = msg.SuccNum;
        RefreshGuide();
    }

    /// <summary>A damage ranking of the fief boss: stored, and shown in the boss's rank guide.</summary>
    public static void SetSingleRankData(S_GET_GUILDFIEF_BOSS_RANK msg)
    {
        GameDataManager.clanBossData.SetSingleRankData(msg);
        FiefGuide(GuidePanelType.Guide_6);
        RefreshGuide();
    }
}
