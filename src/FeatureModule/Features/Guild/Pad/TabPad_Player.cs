/*
 * Lists the guild's members and keeps one of them chosen for the card, the figure and the buttons.
 * Refresh and SortBy fill _playerDataList and then call Select, which goes through ShowCard to set
 * _curnSelectPlayerMsg and start the figure by SetMode. SetModelAct builds the figure from looks
 * already held, or requests them and leaves the building to a later RefreshMode. Actions go out as
 * CServicesGuild requests or pad events, and the event classes at the end redraw the tab or drop
 * the figure.
 */
namespace QKHF;

/// <summary>
/// The members' tab: the members in sortable columns, the chosen member's figure and card, the guild notice and its
/// joining level, and view, expel, appoint, the guild hall, leave and the guild list. Positions decide what the buttons
/// allow; the server decides every request.
/// </summary>
public sealed class TabPad_Player : GUIPadBase
{
    private const string Sheet = "Clan";
    /// <summary>
    /// The last position number that may expel: 5 passes the check in OnExpel, 6 does not.
    /// </summary>
    private const int ExpelsUpTo = 5;
    private const int OnlineSort = 3;
    private const int GuildLooksOrigin = 91;
    private const float OrthographicSize = 1.3f;
    private const float Tilt = -10f;
    private const string LightBand = "浅色底（直角）";
    private const string DarkBand = "贡献排名成员名称底";

    private ClanPadViews.TabPadPlayer view = null!;
    /// <summary>
    /// A list of its own, built anew by Refresh and SortBy, so row indices hold until one of them
    /// runs again.
    /// </summary>
    private List<GuildPlayerMsg> _playerDataList = [];
    /// <summary>
    /// Null until a first member is shown. The buttons, the figure and the officers' window read
    /// it, so each has to cope with null.
    /// </summary>
    private GuildPlayerMsg? _curnSelectPlayerMsg;
    /// <summary>
    /// The direction that the next click on a header will use, indexed by sort type. The highest
    /// type in use is 5, hence six entries; a header with a higher type needs a longer array.
    /// </summary>
    private readonly bool[] isDown = new bool[6];
    private SetPosComponent setPosComponent = null!;
    private UIModelComponent? playerMode;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public IReadOnlyList<GuildPlayerMsg> Shown => _playerDataList;

    public GuildPlayerMsg? Selected => _curnSelectPlayerMsg;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public override void Awake()
    {
        base.Awake();
        view = new ClanPadViews.TabPadPlayer(Content);
        setPosComponent = new SetPosComponent(view.SetPosComponentView, this);
        setPosComponent.Init();
        playerMode = new UIModelComponent(view.PlayerMode);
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
        view.SetPosBtn.Clicked.Add(() => ChangePlayerType(1));
        view.QuitHomeBtn.Clicked.Add(OnHome);
        view.ChangeJoinLevelBtn.Clicked.Add(OnChangeJoinLevel);
        // Fills the card with the "wu" text until members are drawn. A null member starts no
        // figure.
        ShowCard(null);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The caption is set only when the tab shows, while OnHome checks the place again at the
        // press.
        view.QuitHomeBtn.Text = Text(InGuildHall ? "quitHomeBtn" : "enterHomeBtn");
        RefreshChangeJoinLevel();
        Refresh();
    }

    private static bool InGuildHall => Me.PlayerBattleType == BattleType.BATLE_TYPE_GUILD_FEAST;

    /// <summary>
    /// Returns to the order of OnlineSort and to the first member, whichever column or member was
    /// chosen before. The directions in isDown are kept.
    /// </summary>
    public void Refresh()
    {
        _playerDataList = [.. Clan.SrotPlayerList(OnlineSort, false)];
        view.PlayerItemList.Count = _playerDataList.Count;
        Select(0);
        view.Notice.Text = Markup.Escape(Clan.MyGuildData.guildMsg.GuildNotice);
        setPosComponent.Refresh();
        RefreshChangeJoinLevel();
    }

    /// <summary>0 the members, 1 the window that names officers, which fills the pad and takes the chosen member.</summary>
    public void ChangePlayerType(int type)
    {
        view.PlayerType.Index = type;
        // The chosen member may still be null here, when no member has been shown yet.
        if (type == 1)
            setPosComponent.OnShow(_curnSelectPlayerMsg);
        // Type 0 sends 0 and any other type sends 1, so the guild window follows the page that was
        // just set.
        MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, type == 0 ? 0 : 1);
    }

    /// <summary>In the guild hall the button leaves it; anywhere else it goes there.</summary>
    private static void OnHome()
    {
        if (InGuildHall)
            MainGame.EventSystem.Run(EventNames.Common_SendQuitMap);
        else
            CServicesGuild.SendEnterGuildFief();
    }

    private static void OnChangeJoinLevel()
    {
        // The comparison is strict, so POSTION_ACT_MASTER itself gets the tip.
        if (GameDataManager.newClanData.GetMeClanPosType() < (int)ClanPosType.POSTION_ACT_MASTER)
            MainGame.EventSystem.Run(EventNames.OnClanPad_SetChangeNameShow, ChangeClanNameComponent.JoinLevelMode);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "dotChangeDes");
    }

    /// <summary>The chosen member's figure: the player's own look, or another's once the server has told it.</summary>
    public void SetMode() => playerMode?.SetModel(SetModelAct, canDrag: true, autoRotate: false);

    /// <summary>The looks of another member have come: his figure is built again.</summary>
    public void RefreshMode() => SetMode();

    /// <summary>
    /// Does nothing before Awake has made the component. Called when the pad is destroyed and when
    /// a map scene is quit.
    /// </summary>
    public void DisposeModel() => playerMode?.Dispose();

    /// <summary>The figure goes with the pad: closing the guild window would otherwise leave it and its picture behind.</summary>
    public override void OnDestroy()
    {
        base.OnDestroy();
        DisposeModel();
    }

    /// <summary>
    /// Handed to SetModel by SetMode, and works on whoever is chosen at the time it runs. An early
    /// return leaves the image without a new figure and the camera untouched.
    /// </summary>
    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        if (_curnSelectPlayerMsg is not { } member)
            return;

        // The player's own look comes from the character in the scene and needs no request; while
        // there is no such character, nothing is built.
        if (member.PlayerID == Me.playerid)
        {
            if (MainGame.Scene.MainPlayerEntity is not { } hero)
                return;
            generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
            generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
        }
        else if (!GameDataManager.teamPadData.AllMateFacadeContainer.TryGetValue(member.PlayerID, out var parts))
        {
            // The looks are not held yet, so they are requested and this pass ends. When
            // OnTabPad_Player_RefreshMode runs, this method is entered again and finds them in
            // AllMateFacadeContainer.
            CServicesPlayer.SendSelectPlayerFacade([member.PlayerID], GuildLooksOrigin);
            return;
        }
        else
        {
            generator.SpawnGuiCharModel(
                TeamData.LooksOf(member.Race, member.Career, member.Sex, parts),
                image.modelRoot
            );
            generator.UpdateAnimator(member.ZzCareer, member.Career, member.Sex);
        }

        // Position and scale are reset after either way of building, so both kinds of figure stand
        // alike. The tilt goes on the parent, which leaves the root's own rotation alone, and is
        // skipped if there is no parent.
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(Tilt, 0, 0);
        image.SetCameraPos(0, 20);
        image.RenderCamera.OrthographicSize = OrthographicSize;
    }

    public void RefreshChangeJoinLevel()
    {
        // Only the master sees the control, but the level text is written for anyone in a guild.
        // Without a guild the text stays as it was.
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
        // The flag is used first and turned afterwards: the first click on a header sorts with
        // false, the second with true, the third with false again. Other headers keep their own
        // direction. As the order changes, the choice moves to the first row.
        _playerDataList = [.. Clan.SrotPlayerList(sortType, isDown[sortType])];
        isDown[sortType] = !isDown[sortType];
        view.PlayerItemList.Count = _playerDataList.Count;
        Select(0);
    }

    /// <summary>
    /// Serves both clicks and redraws. An index outside the list, such as -1 or 0 on an empty list,
    /// changes neither the highlight nor the card.
    /// </summary>
    private void Select(int index)
    {
        if (_playerDataList.ElementAtOrDefault(index) is not { } member)
            return;
        view.PlayerItemList.Select(index, true);
        ShowCard(member);
    }

    private void ShowCard(GuildPlayerMsg? member)
    {
        // Must be set before SetMode below, because SetModelAct reads the member from this field
        // and not from an argument.
        _curnSelectPlayerMsg = member;
        var none = Text("wu");
        view.PlayerInfo.SetVariable("playerName", member is null ? none : Markup.Escape(member.PlayerName));
        view.PlayerInfo.SetVariable(
            "warLeve",
            member is null ? none : GameHelper.GetLanText("ReputationPad", $"{member.RelamID}")
        );
        view.PlayerInfo.SetVariable("pos", member is null ? none : Clan.GetPosName(PositionOf(member)));
        view.PlayerInfo.SetVariable("addTime", member is null ? none : UtilityTools.ConvertIntToData(member.JoinTime));
        if (member is not null)
            SetMode();
    }

    /// <summary>
    /// Anything outside 1 to MemberPosition counts as an ordinary member. Without this a raw 0
    /// would outrank everybody in OnExpel, where lower numbers stand higher.
    /// </summary>
    private static int PositionOf(GuildPlayerMsg member) =>
        member.Position is >= 1 and <= NewClanData.MemberPosition ? member.Position : NewClanData.MemberPosition;

    private void PlayerItemRenderer(int index, Widget cell)
    {
        if (_playerDataList.ElementAtOrDefault(index) is not { } member)
            return;

        var row = new ClanPadViews.PlayerItemBtn(cell);
        // Bands alternate from the dark one: index 0 is dark, 1 light, 2 dark.
        row.Bg.Url = GUIHelper.GetCommonUrl(index % 2 == 1 ? LightBand : DarkBand);
        row.PlayerName.Text = Markup.Escape(member.PlayerName);
        row.Level.Text =
            $"[color=#4B9647]{string.Format(GameHelper.GetLanText("Common", "level"), member.PlayerLevel)}[/color]";
        row.Pos.Text = Clan.GetPosName(PositionOf(member));
        row.WarLeve.Text = GameHelper.GetLanText("ReputationPad", $"{member.RelamID}");
        row.Active.Text = $"{member.DayActive}";
        // Below 1 means online. Otherwise the value is divided by 1000 and the fraction dropped
        // before formatting, so 90500 is formatted as 90.
        row.Time.Text =
            member.OnlineTime < 1
                ? $"[color=#4B9647]{Text("online")}[/color]"
                : $"[color=#E62E1B]{((int)(member.OnlineTime / 1000)).TimeGoOverFormat()}[/color]";
        row.Carricon.Url = GUIHelper.GetCommonUrl($"carricon_{member.Career}_{member.ZzCareer}");
        var mine = member.PlayerID == Game.CharacterInfo?.playerid;
        // The player's own row follows the local setting, so a change there needs no word from the
        // server; other rows follow the VipShow sent with the member. Level 0 shows no mark in
        // either case.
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

        // The player's own id is tested before the ranks, since equal rank passes the rank test
        // and would let players expel themselves. At position 3, a member at 2 is refused, while
        // members at 3 or 4 lead to the dialog.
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
        // The leader gets a tip and no request can follow; anyone else has to go through the
        // dialog first.
        if (Game.CharacterInfo?.playerid == Clan.MyGuildData.guildMsg.ChairmanID)
            GameHelper.ShowTip_OperationTips(Sheet, "leaderQuitTip");
        else
            GameHelper.ShowTip_Dialog("", Text("quitTip"), CServicesGuild.SendGuildQuit);
    }
}

/// <summary>
/// Listens to the same event as the management tab, so one event redraws both; a tab that is not
/// found is passed over.
/// </summary>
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

[Event(EventNames.OnTabPad_Player_RefreshMode)]
public sealed class OnTabPad_Player_RefreshMode : AEvent
{
    public override void Run() =>
        (GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_Player)) as TabPad_Player)?.RefreshMode();
}

/// <summary>
/// Only the figure is dropped on leaving a map scene; the list and the chosen member stay.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class TabPad_Player_Dispose : AEvent
{
    public override void Run() =>
        (GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_Player)) as TabPad_Player)?.DisposeModel();
}
