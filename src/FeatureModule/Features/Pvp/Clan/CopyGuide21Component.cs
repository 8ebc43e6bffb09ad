/*
 * Draws the side guide shown during a clan battle, with one page ranking guilds by points and
 * another ranking players by boss damage. Showing the guide, a Refresh call or a change of toggle
 * all end in RefreshData, which sets the row count of the current page's list and fills the own
 * line that both pages share. The row renderers read the live game data by index, and nothing is
 * copied here. OnUpdate separately watches the battle's end time and raises a single warning per
 * showing.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The guide of the clan battle: the guilds by their battle points with the player's own below, or the players' damage
/// on the battle's boss with the player's own; the battle's skills to buy, the help, and a warning in the last minute.
/// </summary>
public sealed class CopyGuide21Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "clan_pvp";
    /// <summary>
    /// Page numbers as the toggle control's index gives them; RefreshData does nothing for any
    /// other index.
    /// </summary>
    private const int ClansPage = 0;
    private const int PlayersPage = 1;
    private const int DamageRows = 10;

    private readonly MainPadViews.CopyGuide21 view = new(self);
    /// <summary>
    /// Set once the closing warning has been sent and cleared only by OnShow, so showing the guide
    /// again within the last minute warns again.
    /// </summary>
    private bool isShowEndTip;
    private string _noRank = "";
    private string _playDmgDes = "";
    private string _helpTipDes = "";

    /// <summary>
    /// Fetched on each use, so a list replaced in the game data is picked up at the next redraw.
    /// </summary>
    private static List<GuildPvpGuildPointRank2> Clans => HotFixGameData.AddData.GuildPvpPointRank;

    private static BossData Bosses => GameDataManager.bossData;

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        view.SingleList.Renderer = ClanItemItemRenderer;
        view.UnionList.Renderer = PlayerItemItemRenderer;
    }

    protected override void InitLanguage()
    {
        view.SingleBtn.Title = GameHelper.GetLanText(Sheet, "tog1");
        view.UnionBtn.Title = GameHelper.GetLanText(Sheet, "tog2");
        view.ClanPvpBuyBtn.Title = GameHelper.GetLanText(Sheet, "buyBuffBtn");
        _noRank = GameHelper.GetLanText(Sheet, "noRank");
        _playDmgDes = GameHelper.GetLanText(Sheet, "playDmgDes");
        _helpTipDes = GameHelper.GetLanText(Sheet, "helpTipDes");
    }

    protected override void InitEvent()
    {
        view.ClanPvpBuyBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.MainTipPad_SetClanPvpBuyBuffTip));
        view.TogType.Changed.Set(RefreshData);
        view.HelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, _helpTipDes, ""));
    }

    public override void OnShow()
    {
        base.OnShow();
        isShowEndTip = false;
        RefreshData();
    }

    public override void Refresh() => RefreshData();

    /// <summary>
    /// Ranks start at 1: 3 gives "3", while 0 or less means unranked and gives the language text.
    /// </summary>
    private string RankText(int rank) => rank >= 1 ? rank.ToString(CultureInfo.InvariantCulture) : _noRank;

    private void RefreshData()
    {
        switch (view.TogType.Index)
        {
            case ClansPage:
                view.SingleList.Count = Clans.Count;
                var mine = HotFixGameData.AddData.GetMyGuildRankInfo();
                var me = PadDataManager.characterInfo;
                view.MyRank.Text = RankText(mine.Rank);
                // The guild name is player-written, so it is escaped before going into a text that
                // may read markup.
                view.MyName.Text = string.Format(
                    "{0} ({1})\n{2}",
                    Markup.Escape(me.GuildName),
                    mine.PlayerNum,
                    SystemManager.GetServerName(me.playerid)
                );
                view.MyPoint.Text = mine.Point.ToString(CultureInfo.InvariantCulture);
                break;
            case PlayersPage:
                // The row count follows the ranking only while the boss on the main health display
                // is the one the ranking belongs to. It is capped at ten: 25 entries give 10 rows,
                // 4 give 4.
                if (GameDataManager.mainBossHpData.MainBossHpInfo.SceneMonsterID == Bosses.monsterID)
                    view.UnionList.Count = Math.Min(Bosses.BossDmgRankMsg.Count, DamageRows);

                // The own line reads the ranking the list shows, also when the list stays as it was: left alone it
                // would go on showing the guild's points of the other page under the damage caption.
                var own = Bosses.GetMyBossDmgRank();
                view.MyRank.Text = RankText(own.Rank);
                view.MyPoint.Text = ItemHelper.GetSuitBagItemNum(own.Dmg);
                view.MyName.Text = _playDmgDes;
                break;
        }
    }

    /// <summary>
    /// Shared by both lists: rank 1 gets its own background and all others the second one. A child
    /// missing from the row is skipped.
    /// </summary>
    private static void InitRankNum(Panel row, int rank)
    {
        row.Child("bg")?.Visible = rank == 1;
        row.Child("bgbg")?.Visible = rank != 1;
        row.Child("playerRank")?.Text = HurtRankItem.MedalText(rank);
    }

    private static void ClanItemItemRenderer(int index, Widget cell)
    {
        // The data can have changed since the count was set, so an index past its end leaves the
        // cell as it was.
        if (Clans.ElementAtOrDefault(index) is not { } clan || cell is not Panel row)
            return;
        InitRankNum(row, clan.Rank);
        row.Child("cityIcon")?.Visible = clan.GuildID == GameDataManager.manyPeoplePvpData.CityGuildId;
        row.Child("playerNum")?.Text = clan.PlayerNum.ToString(CultureInfo.InvariantCulture);
        row.Child("playerName")?.Text = string.Format(
            "{0}\n{1}",
            Markup.Escape(clan.GuildName),
            SystemManager.GetServerNameByGuildId(clan.GuildID)
        );
        row.Child("playerHurt")?.Text = ItemHelper.GetSuitBagItemNum(clan.Point);
    }

    private static void PlayerItemItemRenderer(int index, Widget cell)
    {
        if (Bosses.BossDmgRankMsg.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        InitRankNum(row, entry.Rank);
        row.Child("playerHurt")?.Text = ItemHelper.GetSuitBagItemNum(entry.Dmg);
        row.Child("playerName")?.Text = Markup.Escape(entry.PlayerName);
        // The row has the same child names as a guild's, so the member count is blanked and the
        // city icon hidden, neither applying to a player.
        row.Child("playerNum")?.Text = "";
        row.Child("cityIcon")?.Visible = false;
    }

    /// <summary>Every frame: once, while between 1 and 59 seconds of the battle are left.</summary>
    public override void OnUpdate()
    {
        // Without a time window for the battle there is no end to count towards.
        if (isShowEndTip || GameDataManager.manyPeoplePvpData.PvpClanDataTimeData is not { } window)
            return;
        // Measured against server time, not the device clock. With the end at 1000, 940 leaves 60
        // and waits, 941 leaves 59 and warns, and 1000 leaves 0 and stays silent.
        var left = window.EndSeconds - APP.Instance.timer.GetServerSeconds();
        if (left is < 1 or > 59)
            return;
        // Set before the event runs, so later frames return at the first check.
        isShowEndTip = true;
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            GameHelper.GetLanText(Sheet, "clanPvpEndTips"),
            window.EndSeconds,
            3
        );
    }
}
