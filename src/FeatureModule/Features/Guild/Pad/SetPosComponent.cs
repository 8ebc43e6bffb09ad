namespace QKHF;

/// <summary>
/// The window that names officers: the guild's eleven seats with who holds each, and what each rank may do. The
/// leader and the deputy fill a seat with the member chosen in the members' tab; the leader hands the guild over by
/// the leader's seat.
/// </summary>
public sealed class SetPosComponent(ClanPadViews.SetPosComponent view, TabPad_Player tab)
    : UIComponentBase(view.Root, tab)
{
    private const string Sheet = "Clan";

    /// <summary>The seat of each button, in button order: the acting leader's seat has none.</summary>
    public static readonly int[] PosData = [1, 4, 3, 5, 6, 7, 8, 9, 10, 11, 12];

    /// <summary>The ranks whose rights the second page tells.</summary>
    public static readonly int[] ShowPosData = [1, 3, 4, 6, 9, 12];

    /// <summary>The page shown last, shown again at the next opening.</summary>
    public static int LastTogIndex;

    private GuildPlayerMsg? _playerMsg;
    private int _changePosType;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static string MemberCount(int count) => $"{count}{Text(count == 1 ? "renOne" : "ren")}";

    private static long MyId => Game.CharacterInfo?.playerid ?? 0;

    public GuildPlayerMsg? Member => _playerMsg;

    protected override void Init_BindingComponent()
    {
        view.OnClosePad.Clicked.Set(() => tab.ChangePlayerType(0));
        for (var i = 0; i < view.AllPosButton.Length; i++)
        {
            var seat = new ClanPadViews.PosSeat(view.AllPosButton[i]);
            var position = PosData[i];
            seat.PosIcon.Visible = position != NewClanData.MemberPosition;
            if (seat.PosIcon.Visible)
                seat.PosIcon.Url = GUIHelper.GetClanPadUrl($"pos_{position}");
            var colour = position == (int)ClanPosType.POSTION_MASTER ? "#f09800" : "#16B3FF";
            seat.PosName.Text = $"[color={colour}]{Clan.GetPosName(position)}[/color]";
            seat.Root.Data = position;
            seat.Root.Clicked.Set(() => OnClickPosBtn(position));
        }

        view.LeftPosBtn.Show(
            ShowPosData,
            (position, cell) =>
            {
                new ClanPadViews.PosRightItem(cell).Title.Text = Clan.GetPosName(position);
                cell.Data = position;
            }
        );
        view.LeftPosBtn.ItemClicked.Add(() => ShowPermissions(ShowPosData[view.LeftPosBtn.SelectedIndex]));
        view.TogList.ItemClicked.Add(() => SetPage(view.TogList.SelectedIndex));
    }

    /// <summary>Opens on the first rank's rights and the page shown last, for this member.</summary>
    public void OnShow(GuildPlayerMsg? member)
    {
        base.OnShow();
        _playerMsg = member;
        view.LeftPosBtn.Select(0, true);
        ShowPermissions(ShowPosData[0]);
        RefreshPosInfo();
        SetPage(LastTogIndex);
    }

    /// <summary>
    /// The seats anew, and the member being seated as the guild now records him: a fresh member list replaces the
    /// records, and a position changed since then would be judged by the old one. A member who has left keeps his
    /// last record, and the server says that he is no member.
    /// </summary>
    public override void Refresh()
    {
        if (_playerMsg is { } member)
            _playerMsg = Clan.MyGuildData.guildPlayerList.Find(record => record.PlayerID == member.PlayerID) ?? member;
        RefreshPosInfo();
    }

    /// <summary>Who holds each seat; the ordinary members' seat counts them.</summary>
    public void RefreshPosInfo()
    {
        for (var i = 0; i < view.AllPosButton.Length; i++)
        {
            var seat = new ClanPadViews.PosSeat(view.AllPosButton[i]);
            var position = PosData[i];
            seat.PlayerName.Text =
                position == NewClanData.MemberPosition ? MemberCount(Clan.GetPosMemberPlayerNum())
                : Clan.GetCurnPosPlayerInfo(position) is { } holder ? Markup.Escape(holder.PlayerName)
                : Text("SetPos_noPlayer");
        }
    }

    private void SetPage(int index)
    {
        view.TogController.Index = index;
        view.TogList.Select(index, true);
        LastTogIndex = index;
        view.Title.Text = Text($"SetPosTitle{index}");
    }

    private void ShowPermissions(int position) => view.Permissions.Text = Text($"Permissions_{position}");

    /// <summary>The checks of a seat's click, in order; the server decides in the end.</summary>
    private void OnClickPosBtn(int position)
    {
        _changePosType = position;
        var mine = Clan.GetMeClanPosType();
        if (mine is not ((int)ClanPosType.POSTION_MASTER or (int)ClanPosType.POSITION_BACKUP_MASTER))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "_noPermissions");
            return;
        }

        // The window can open before the member list has come: there is nobody to seat then.
        if (_playerMsg is not { } member)
            return;

        if (member.PlayerID == MyId)
            GameHelper.ShowTip_OperationTips(Sheet, "dotChangeLeader");
        else if (member.Position == position)
            GameHelper.ShowTip_OperationTips(Sheet, "curPosTips");
        else if (member.Position == (int)ClanPosType.POSTION_MASTER)
            GameHelper.ShowTip_OperationTips(Sheet, "thisLeaderTips");
        else if (mine == (int)ClanPosType.POSTION_MASTER && position == (int)ClanPosType.POSTION_MASTER)
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(Text("tipChangerChairmenDes"), Markup.Escape(member.PlayerName)),
                () => CServicesGuild.SendGuildChangeChairmen(member.PlayerID)
            );
        else if (position == NewClanData.MemberPosition || Clan.GetCurnPosPlayerInfo(position) is null)
            CServicesGuild.SendGuildChangePosition(member.PlayerID, position);
        else
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(
                    Text("tipChangePositionDes"),
                    Markup.Escape(member.PlayerName),
                    Clan.GetPosName(position)
                ),
                () => CServicesGuild.SendGuildChangePosition(member.PlayerID, _changePosType)
            );
    }
}
