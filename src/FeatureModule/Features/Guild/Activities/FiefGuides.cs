/*
 * Fills three guide panels from the game's shared data stores: the guild feast, the fief boss's
 * damage ranks and a guild boss fight. The requests they send bring nothing back directly; new
 * values reach the screen when Refresh reads the stores again. List rows are drawn by renderers
 * that look up their entry by index at that moment, so a list needs its renderer in place before
 * its count is set. The feast and boss fight guides choose their texts by the character's battle
 * type.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The feast's guide in the guild fief: the guild's points, the members signed up and the experience gained, the
/// sign-up, the quiz and the guilds' ranking of the feast.
/// </summary>
public sealed class CopyGuide3Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "copyguide";
    private const int QuizLink = 121;

    private readonly MainPadViews.CopyGuide3 view = new(self);
    private string _guideMsgLag = "";

    private static NewClanData Clan => GameDataManager.newClanData;

    /// <summary>
    /// The suffix of the battle's text keys. Without a character it is "0", so the title is then
    /// looked up as guideTitle_0.
    /// </summary>
    private static string BattleKey =>
        ((int)(Game.CharacterInfo?.PlayerBattleType ?? 0)).ToString(CultureInfo.InvariantCulture);

    protected override void InitComponentPath() { }

    protected override void InitLanguage()
    {
        view.SignBtn.Text = GameHelper.GetLanText(Sheet, "SignBtnLab");
        view.QuestionsBtn.Text = GameHelper.GetLanText(Sheet, "QustionBtnLab");
        view.RankBtn.Text = GameHelper.GetLanText(Sheet, "QustionRankBtnLab");
        view.TitleName.Text = GameHelper.GetLanText(Sheet, "QustionRankTitle");
    }

    protected override void InitEvent()
    {
        view.SignBtn.Clicked.Set(CServicesGuild.SendSignGuildFief);
        view.QuestionsBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, QuizLink, (object?)null)
        );
        view.RankBtn.Clicked.Set(ToggleRank);
        view.CloseRankBtn.Clicked.Set(() => view.ShowRank.Index = 0);
        view.RankList.Renderer = DrawRank;
    }

    public override void OnShow()
    {
        base.OnShow();
        // Depends on the battle type, so it is set on each show and not among the fixed texts of
        // InitLanguage.
        view.MapName.Text = GameHelper.GetLanText(Sheet, "guideTitle_" + BattleKey);
        SetFeastText();
        view.ButtonState.Index = Clan.HaveSignFeast() ? 1 : 0;
        view.ShowRank.Index = 0;
    }

    public override void Refresh()
    {
        base.Refresh();
        SetFeastText();
        view.ButtonState.Index = Clan.HaveSignFeast() ? 1 : 0;
        // OnShow and ToggleRank leave the count alone, so a ranking that has just arrived gets its
        // rows through this method.
        view.RankList.Count = Clan.MyGuildData.FeastRankList.Count;
    }

    /// <summary>
    /// The template receives the points as {0}, the number of sign-ups as {1} and the experience as
    /// {2}; a text that asks for {3} would throw a FormatException.
    /// </summary>
    private void SetFeastText()
    {
        var mine = Clan.MyGuildData;
        _guideMsgLag = GameHelper.GetLanText(Sheet, "guideMsg_" + BattleKey);
        view.GuideMsg.Text = string.Format(
            _guideMsgLag,
            mine.SuccPoint,
            mine.FeastSignList.Count,
            ItemHelper.GetSuitBagItemNum(mine.FeastExp)
        );
    }

    /// <summary>Opens the ranking and asks for it, or closes it.</summary>
    private void ToggleRank()
    {
        if (view.ShowRank.Index == 1)
        {
            view.ShowRank.Index = 0;
            return;
        }

        // The page opens before the request goes out, so it first shows the rows already there.
        view.ShowRank.Index = 1;
        CServicesGuild.SendGetGuildFiefRank();
    }

    private void DrawRank(int index, Widget cell)
    {
        // The store is read for each row, so if the list has shrunk since the count was set, the
        // cell is left as it is.
        if (Clan.MyGuildData.FeastRankList.ElementAtOrDefault(index) is not { } row)
            return;
        var line = new MainPadViews.FeastRankRow(cell);
        line.Rank.Text = row.Rank.ToString(CultureInfo.InvariantCulture);
        line.Name.Text = Markup.Escape(row.GuildName);
        line.Num.Text = row.Value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// The fief boss's damage ranks: the players' and the guilds', with the player's and his guild's own lines, asked
/// for again every three seconds while shown.
/// </summary>
public sealed class CopyGuide6Component(Panel self) : UIComponentBase(self)
{
    private const float AskSeconds = 3;
    private const string Own = "[color=#67fc53]{0}[/color]";
    private const string Other = "[color=#FFFFFF]{0}[/color]";

    private readonly MainPadViews.CopyGuide6 view = new(self);
    /// <summary>
    /// One binder serves the rows of both lists. DrawRow points it at a cell with Init before
    /// writing, so nothing may rely on it after that row is drawn.
    /// </summary>
    private readonly HurtRankItem item = new();
    private RankPlayerInfo? myInfo;
    private RankPlayerInfo? unionInfo;
    /// <summary>
    /// Clock.RealTime of the last timed request. OnShow does not reset it, so reopening the panel
    /// within three seconds does not bring the next request forward.
    /// </summary>
    private float cacheTime;

    private static ClanBossData Boss => GameDataManager.clanBossData;

    protected override void InitComponentPath() { }

    public override void OnShow()
    {
        base.OnShow();
        view.SingleBtn.Text = GameHelper.GetLanText("UnionBoss", "SingleRankStr");
        view.UnionBtn.Text = GameHelper.GetLanText("UnionBoss", "UnionRankStr");
        // A list passes only an index and a cell, so each renderer carries its kind: 1 for
        // players, 2 for guilds. The same numbers key Boss.Dic and the requests.
        view.SingleList.Renderer = (index, cell) => DrawRow(1, index, cell);
        view.UnionList.Renderer = (index, cell) => DrawRow(2, index, cell);
        // Asks at once when the guilds' button is clicked, without waiting for the next timed
        // request.
        view.UnionBtn.Clicked.Set(() => CServicesInstance.SendReqHurtRankData(2));
        Refresh();
    }

    public override void Refresh()
    {
        (myInfo, unionInfo) = (Boss.singleInfo, Boss.unionInfo);
        // A kind with no entry in the store counts as zero rows, which empties its list.
        view.SingleList.Count = Boss.Dic.GetValueOrDefault(1)?.Count ?? 0;
        view.UnionList.Count = Boss.Dic.GetValueOrDefault(2)?.Count ?? 0;
        SetOwnLines();
    }

    private void SetOwnLines()
    {
        // A missing record leaves the line already on screen in place; it does not clear it.
        if (myInfo is { } mine)
            view.SingleHurtInfo.Text = OwnLine("MyRank", "MyHurt", mine);
        if (unionInfo is { } guild)
            view.UnionHurtInfo.Text = OwnLine("UnionRank", "UnionHurt", guild);
    }

    private static string OwnLine(string rankKey, string hurtKey, RankPlayerInfo info) =>
        string.Format(GameHelper.GetLanText("UnionBossRank", rankKey), info.rankNum)
        + "\n"
        + string.Format(GameHelper.GetLanText("UnionBossRank", hurtKey), ItemHelper.GetSuitBagItemNum(info.playerHurt));

    public override void OnUpdate()
    {
        // With a last request at 10, an update at 13 still returns and the first one after 13
        // sends both requests.
        if (Clock.RealTime - cacheTime <= AskSeconds)
            return;
        CServicesInstance.SendReqHurtRankData(1);
        CServicesInstance.SendReqHurtRankData(2);
        cacheTime = Clock.RealTime;
    }

    /// <summary>A rank row: the player's own, or his guild's, in green; the others in white.</summary>
    private void DrawRow(int kind, int index, Widget cell)
    {
        // An index without an entry is drawn from a blank record, so the cell does not keep the
        // text of an earlier row.
        var entry = Boss.Dic.GetValueOrDefault(kind)?.ElementAtOrDefault(index) ?? new RankPlayerInfo();
        var me = Game.CharacterInfo;
        // In kind 2 the playerName field holds a guild's name, hence the comparison with
        // GuildName. Both kinds are matched by name.
        var own = kind == 1 ? entry.playerName == me?.name : entry.playerName == me?.GuildName;
        var colour = own ? Own : Other;
        var rank = entry.isImgRank
            ? HurtRankItem.MedalText(entry.rankNum)
            : entry.rankNum.ToString(CultureInfo.InvariantCulture);
        item.Init(cell);
        item.SetPlayerRank(rank);
        // The name is escaped before the colour tag is put round it; escaping the finished string
        // would also disable the tag.
        item.SetPlayerName(string.Format(colour, Markup.Escape(entry.playerName)));
        item.SetPlayerHurt(string.Format(colour, ItemHelper.GetSuitBagItemNum(entry.playerHurt)));
    }
}

/// <summary>The guild boss fight's guide: its title, the guidance of the expedition fight, and its rewards.</summary>
public sealed class CopyGuide4Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "copyguide";

    private readonly MainPadViews.CopyGuide4 view = new(self);
    /// <summary>
    /// Each inner list describes one item, which DrawReward turns into a BagItem.
    /// </summary>
    private List<List<int>> rewards = [];
    private string _guideMsgLag = "";
    private GuideSlide slide = null!;

    private static int Battle => (int)(Game.CharacterInfo?.PlayerBattleType ?? 0);

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent() => slide = new GuideSlide(view.LeftEff);

    protected override void InitEvent()
    {
        // Binds to the slide that exists at this moment, so Init_BindingComponent has to run
        // before InitEvent.
        view.Arrowbtn.Clicked.Set(slide.Toggle);
        view.GuideRewardList.Renderer = DrawReward;
    }

    public override void OnShow()
    {
        base.OnShow();
        var key = Battle.ToString(CultureInfo.InvariantCulture);
        view.MapName.Text = GameHelper.GetLanText(Sheet, "guideTitle_" + key);
        _guideMsgLag = GameHelper.GetLanText(Sheet, "guideMsg_" + key);
        SetGuidance();
        // A new list is filled on each show. Appending the kill rewards to the row's own
        // REWARD_INFO would lengthen the table's data each time.
        rewards = [];
        if (GameDataManager.copyMapData.guideBossTwoData.cof is { } row)
        {
            rewards.AddRange(row.REWARD_INFO);
            // Kill rewards are added only behind ordinary ones: 3 and 2 give five cells with the
            // kill rewards at indexes 3 and 4, while 0 and 2 give an empty list.
            if (rewards.Count > 0)
                rewards.AddRange(row.REWARD_INFO_KILL);
        }

        view.GuideRewardList.Count = rewards.Count;
    }

    public override void Refresh()
    {
        base.Refresh();
        SetGuidance();
    }

    /// <summary>
    /// The battle type is read on each call, but the text is the one OnShow stored. For other
    /// battle types the guidance is blanked.
    /// </summary>
    private void SetGuidance() =>
        view.GuideDes.Text = Battle == (int)BattleType.BATLE_TYPE_GUILD_YUANGU_BOSS ? _guideMsgLag : "";

    private void DrawReward(int index, Widget cell)
    {
        // Both a missing entry and one that yields no item leave the cell untouched.
        if (rewards.ElementAtOrDefault(index) is not { } entry || ItemParsing.GetBagItemByList(entry) is not { } item)
            return;
        new GUIBagItem(cell).SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell));
    }
}
