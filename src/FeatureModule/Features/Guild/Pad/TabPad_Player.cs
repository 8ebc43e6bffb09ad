namespace QKHF;

/// <summary>
/// The members' tab: the members in sortable columns, the chosen member's card, the guild notice, and view, expel,
/// leave and the guild list. Positions decide what the buttons allow; the server decides every request.
/// </summary>
public sealed class TabPad_Player : GUIPadBase
{
    private const string Sheet = "Clan";
    private const int ExpelsUpTo = 5;
    private const int OnlineSort = 3;

    private ClanPadViews.TabPadPlayer view = null!;
    private List<GuildPlayerMsg> _playerDataList = [];
    private GuildPlayerMsg? _curnSelectPlayerMsg;
    private readonly bool[] isDown = new bool[6];

    private static NewClanData Clan => GameDataManager.newClanData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public IReadOnlyList<GuildPlayerMsg> Shown => _playerDataList;

    public override void Awake()
    {
        base.Awake();
        view = new ClanPadViews.TabPadPlayer(Content);
        view.PlayerItemList.Renderer = PlayerItemRenderer;
        view.PlayerItemList.ItemClicked.Add(() => Select(view.PlayerItemList.SelectedIndex));
        view.LeveBtn.Clicked.Add(() => SortBy(0));
        view.PositionBtn.Clicked.Add(() => SortBy(1));
        view.TimeBtn.Clicked.Add(() => SortBy(OnlineSort));
        view.WarLeveBtn.Clicked.Add(() => SortBy(4));
        view.ActiveBtn.Clicked.Add(() => SortBy(5));
        view.LookBtn.Clicked.Add(OnLook);
        view.DeleteBtn.Clicked.Add(OnExpel);
        view.QuitClanBtn.Clicked.Add(OnQuit);
        view.ClanListBtn.Clicked.Add(() => GUIManager.Instance.ShowPad(ClanSystem.ListPadName));
        ShowCard(null);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        RefreshChangeJoinLevel();
        Refresh();
    }

    public void Refresh()
    {
        _playerDataList = [.. Clan.SrotPlayerList(OnlineSort, false)];
        view.PlayerItemList.Count = _playerDataList.Count;
        Select(0);
        view.Notice.Text = Markup.Escape(Clan.MyGuildData.guildMsg.GuildNotice);
        RefreshChangeJoinLevel();
    }

    public void RefreshChangeJoinLevel()
    {
        view.ChangeJoinLevel.Visible = Clan.GetMeClanPosType() == (int)ClanPosType.POSTION_MASTER;
        if (Clan.HasClan)
            view.JoinLevel.Text = string.Format(
                GameHelper.GetLanText("common", "lvllimit"),
                Clan.MyGuildData.JoinLevel
            );
    }

    /// <summary>Each header sorts by its column, the other way at its next click; the player stays first.</summary>
    private void SortBy(int sortType)
    {
        _playerDataList = [.. Clan.SrotPlayerList(sortType, isDown[sortType])];
        isDown[sortType] = !isDown[sortType];
        view.PlayerItemList.Count = _playerDataList.Count;
        Select(0);
    }

    private void Select(int index)
    {
        if (_playerDataList.ElementAtOrDefault(index) is not { } member)
            return;
        view.PlayerItemList.Select(index, true);
        ShowCard(member);
    }

    private void ShowCard(GuildPlayerMsg? member)
    {
        _curnSelectPlayerMsg = member;
        var none = Text("wu");
        view.PlayerInfo.SetVariable("playerName", member is null ? none : Markup.Escape(member.PlayerName));
        view.PlayerInfo.SetVariable(
            "warLeve",
            member is null ? none : GameHelper.GetLanText("ReputationPad", $"{member.RelamID}")
        );
        view.PlayerInfo.SetVariable("pos", member is null ? none : Clan.GetPosName(PositionOf(member)));
        view.PlayerInfo.SetVariable(
            "addTime",
            member is null
                ? none
                : DateTimeOffset.FromUnixTimeSeconds(member.JoinTime).ToLocalTime().ToString("dd/MM/yyyy")
        );
    }

    private static int PositionOf(GuildPlayerMsg member) =>
        member.Position is >= 1 and <= NewClanData.MemberPosition ? member.Position : NewClanData.MemberPosition;

    private void PlayerItemRenderer(int index, Widget cell)
    {
        if (_playerDataList.ElementAtOrDefault(index) is not { } member)
            return;

        var row = new ClanPadViews.PlayerItemBtn(cell);
        row.PlayerName.Text = Markup.Escape(member.PlayerName);
        row.Level.Text =
            $"[color=#4B9647]{string.Format(GameHelper.GetLanText("Common", "level"), member.PlayerLevel)}[/color]";
        row.Pos.Text = Clan.GetPosName(PositionOf(member));
        row.WarLeve.Text = GameHelper.GetLanText("ReputationPad", $"{member.RelamID}");
        row.Active.Text = $"{member.DayActive}";
        row.Time.Text =
            member.OnlineTime < 1
                ? $"[color=#4B9647]{Text("online")}[/color]"
                : $"[color=#E62E1B]{((int)(member.OnlineTime / 1000)).TimeGoOverFormat()}[/color]";
        row.Carricon.Url = GUIHelper.GetCommonUrl($"carricon_{member.Career}_{member.ZzCareer}");
        var mine = member.PlayerID == Game.CharacterInfo?.playerid;
        var hidden = mine ? GameDataManager.systemSetData.HideVip : member.VipShow != 0;
        row.VipTxt.Visible = member.VipLevel >= 1 && !hidden;
        row.VipTxt.Text = $"V{member.VipLevel}";
        cell.Data = index;
    }

    private void OnLook()
    {
        if (_curnSelectPlayerMsg is { } member)
            GameHelper.ShowTip_CheckPlayerInfo(view.LookBtn, member);
    }

    /// <summary>Officers up to the right protector may expel members of their own rank or lower, never themselves.</summary>
    private void OnExpel()
    {
        if (_curnSelectPlayerMsg is not { } member)
            return;

        var mine = Clan.GetMeClanPosType();
        if (mine > ExpelsUpTo)
            GameHelper.ShowTip_OperationTips(Sheet, "notLeaderTip");
        else if (member.PlayerID == Game.CharacterInfo?.playerid)
            GameHelper.ShowTip_OperationTips(Sheet, "thisMeTip");
        else if (PositionOf(member) < mine)
            GameHelper.ShowTip_OperationTips(Sheet, "notLeaderTip");
        else
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(Text("Deletedes"), Markup.Escape(member.PlayerName)),
                () => CServicesGuild.SendGuildDeleteMember(member.PlayerID)
            );
    }

    private void OnQuit()
    {
        if (Game.CharacterInfo?.playerid == Clan.MyGuildData.guildMsg.ChairmanID)
            GameHelper.ShowTip_OperationTips(Sheet, "leaderQuitTip");
        else
            GameHelper.ShowTip_Dialog("", Text("quitTip"), CServicesGuild.SendGuildQuit);
    }
}

[Event(EventNames.OnClanPad_Refresh)]
public sealed class OnTabPad_Player_Refresh : AEvent
{
    public override void Run() =>
        (GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_Player)) as TabPad_Player)?.Refresh();
}

[Event(EventNames.OnClanPad_RefreshChangeJoinLevel)]
public sealed class OnTabPad_Player_RefreshChangeJoinLevel : AEvent
{
    public override void Run() =>
        (GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_Player)) as TabPad_Player)?.RefreshChangeJoinLevel();
}
