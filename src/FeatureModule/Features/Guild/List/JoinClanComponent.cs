/*
 * Lists the guilds a player may join and sends his applications. UpdateGetClanList takes either
 * the full list or the search result, as isFindIn tells, has the rows drawn and chooses the first
 * guild; the notice, the apply button and the message to the leader then follow _curnGuildData. A
 * search replaces the rows without touching that choice. Each showing asks the server for the list
 * and meanwhile draws the one already held, so Refresh has to run again for a newer list to
 * appear.
 */
namespace QKHF;

/// <summary>The join page of the guild list: the guilds, a search by name, the chosen guild's notice and the applications.</summary>
public sealed class JoinClanComponent(ClanCreatPadView view, ClanCreatPad pad) : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "ClanPad";
    private const int MostApplications = 5;
    private const int LeaderChatSource = 111;

    private List<GuildListMsgData> _guildListData = [];
    /// <summary>
    /// May be a guild that the shown rows lack, since a search keeps it; applying and writing to
    /// the leader go by this field and not by the marked row.
    /// </summary>
    private GuildListMsgData? _curnGuildData;
    private bool isFindIn;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public IReadOnlyList<GuildListMsgData> Shown => _guildListData;

    protected override void Init_BindingComponent()
    {
        view.FindClanInput.MaxLength = GameHelper.GetInputMaxNum_Name();
        view.FindClanInput.Changed.Add(OnSearchChanged);
        view.FindBtn.Clicked.Add(OnFind);
        view.ClanItemList.Renderer = DrawGuild;
        view.ClanItemList.ItemClicked.Add(() => Select(view.ClanItemList.SelectedIndex));
        view.ApplyBtn.Clicked.Add(OnApply);
        view.OneKeyApplyBtn.Clicked.Add(OnApplyToSeveral);
        view.ContactLeader.Clicked.Add(OnContactLeader);
        view.CreatBtn.Clicked.Add(() => pad.ChangeClanType(ClanCreatPad.CreatePage));
    }

    public override void OnShow()
    {
        base.OnShow();
        // Words left in the search box from an earlier showing do not narrow the list until the
        // find button is pressed again.
        isFindIn = false;
        CServicesGuild.SendGuildGetGuildList(0, 0);
        Refresh();
    }

    public override void Refresh() => UpdateGetClanList();

    private void UpdateGetClanList()
    {
        _guildListData = isFindIn ? Clan.FindClanByName(view.FindClanInput.Text) : Clan.GuildListData;
        ShowRows();
        Select(0);
    }

    /// <summary>
    /// Expects _guildListData to be set already, because DrawGuild looks each row up in it by
    /// index.
    /// </summary>
    private void ShowRows()
    {
        view.NoClanList.Index = _guildListData.Count > 0 ? 1 : 0;
        view.ClanItemList.Count = _guildListData.Count;
    }

    private void Select(int index)
    {
        // An index outside the list, -1 included, gives null. An empty list then clears the
        // choice, while a list with rows keeps the earlier one.
        if (_guildListData.ElementAtOrDefault(index) is not { } guild)
        {
            if (_guildListData.Count == 0)
                (_curnGuildData, view.Notice.Text, view.LeaderName.Text) = (null, "", "");
            return;
        }

        _curnGuildData = guild;
        // A leader browsing the list has nobody to write to in his own guild but himself.
        view.ContactLeader.Visible = guild.guildMsg.ChairmanID != (Game.CharacterInfo?.playerid ?? 0);
        view.ClanItemList.Select(index, true);
        view.Notice.Text = Markup.Escape(guild.guildMsg.GuildNotice);
        view.LeaderName.Text = Markup.Escape(guild.guildMsg.GuildName);
    }

    private void DrawGuild(int index, Widget cell)
    {
        // The row carries what concerns joining, its level and whether the player has applied; the
        // guildMsg inside it describes the guild itself.
        if (_guildListData.ElementAtOrDefault(index) is not { guildMsg: var guild } row)
            return;

        var item = new ClanCreatPadViews.ClanItemBtn(cell);
        item.Clanname.Text = Markup.Escape(guild.GuildName);
        // Levels up to 2 are green, 3 to 7 purple, and 8 and above orange.
        var levelColour =
            guild.Level <= 2 ? "#4B9647"
            : guild.Level > 7 ? "#f09800"
            : "#bc60ec";
        item.Level.Text = Coloured(levelColour, string.Format(GameHelper.GetLanText("Common", "level"), guild.Level));
        // Without a character the level counts as 0. A joining level of 40 shows red at level 39
        // and green at 40.
        var tooLow = (Game.CharacterInfo?.level ?? 0) < row.JoinLevel;
        item.NeedLv.Text = Coloured(
            tooLow ? "#E62E1B" : "#4B9647",
            string.Format(GameHelper.GetLanText("common", "lvllimit"), row.JoinLevel)
        );
        item.Leadername.Text = Markup.Escape(guild.ChairmanName);
        item.Playernum.Text = Coloured(
            guild.PopulationNum < guild.PopulationMax ? "#4B9647" : "#E62E1B",
            $"{guild.PopulationNum}/{guild.PopulationMax}"
        );
        item.ApplyContlr.Index = row.isApply ? 1 : 0;
        cell.Data = index;
    }

    private static string Coloured(string colour, string text) => $"[color={colour}]{text}[/color]";

    private void OnFind()
    {
        if (view.FindClanInput.Text.Length == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "pleaseInput");
            return;
        }

        // Makes a later Refresh repeat the search instead of going back to the full list.
        isFindIn = true;
        // UpdateGetClanList is not used here, because it ends in Select(0) and would swap the
        // chosen guild for the first one found.
        _guildListData = Clan.FindClanByName(view.FindClanInput.Text);
        ShowRows();
        // A search keeps the chosen guild, so its row is marked where it is found, and no other row in its place.
        view.ClanItemList.SelectedIndex = _curnGuildData is null ? -1 : _guildListData.IndexOf(_curnGuildData);
    }

    private void OnSearchChanged()
    {
        // Typing searches nothing by itself; an emptied box alone acts, restoring the full list
        // and choosing its first guild.
        if (view.FindClanInput.Text.Length > 0)
            return;
        isFindIn = false;
        UpdateGetClanList();
    }

    private static bool HasRoom(GuildListMsgData guild) => guild.guildMsg.PopulationNum < guild.guildMsg.PopulationMax;

    private void OnApply()
    {
        if (_curnGuildData is not { } guild)
            return;
        // Membership is judged before room, so a player who has a guild gets joinClanErr0 even
        // when the chosen guild is full.
        if (Clan.HasClan)
            GameHelper.ShowTip_OperationTips(Sheet, "joinClanErr0");
        else if (HasRoom(guild))
            CServicesGuild.SendGuildJoin(guild.guildMsg.GuildID);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "joinClanErr1");
    }

    /// <summary>
    /// Applies to the first five guilds shown that have room. A guild that takes everyone at once, and whose level
    /// the player has, ends the walk: he is in it then, and every later application would be turned down.
    /// </summary>
    private void OnApplyToSeveral()
    {
        if (Clan.HasClan)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "joinClanErr0");
            return;
        }

        // Full guilds are dropped before the five are counted: with seven shown and the first and
        // third full, applications go to the second, fourth, fifth, sixth and seventh. ToList
        // fixes the choice before the first request, so a change to the list cannot disturb the
        // walk.
        foreach (var guild in _guildListData.Where(HasRoom).Take(MostApplications).ToList())
        {
            CServicesGuild.SendGuildJoin(guild.guildMsg.GuildID);
            if (TakesAtOnce(guild))
                return;
        }
    }

    /// <summary>
    /// Both conditions are needed: below the joining level, a guild that agrees by itself does not
    /// end the walk, and the next one is tried.
    /// </summary>
    private static bool TakesAtOnce(GuildListMsgData guild) =>
        guild.guildMsg.AutoAgree == 1 && (Game.CharacterInfo?.level ?? 0) >= guild.JoinLevel;

    private void OnContactLeader() =>
        GameHelper.ShowTip_Dialog(
            "",
            Text("contactLeaderMsg"),
            () =>
            {
                // The chosen guild is read when the dialog is confirmed, not when it opens, and
                // nothing is sent if there is none by then.
                if (_curnGuildData is { } guild)
                    CServicesPlayer.SendSelectBasePlayer(guild.guildMsg.ChairmanID, LeaderChatSource);
            }
        );
}
