/*
 * Keeps a list of icon kinds in Iconlist and draws it as a row in the bottom bar. Callers add or
 * remove a kind through the SetActive and Refresh methods, which change Iconlist through
 * UpdateIconList and then call RefreshIconUiList to redraw the row, or to close it when nothing is
 * left. RenderIcon and OnClickIcon both look up the kind by its position in Iconlist, so the list
 * and the drawn row must stay in step. OnUpdate takes the red packet away when its time runs out,
 * while the auction's page and type are held until the player answers the dialog.
 */
namespace QKHF;

/// <summary>The bottom bar's row of passing icons: a red packet to grab, an auction to join, team requests, a homeland box.</summary>
public sealed class MainDown_ActivityCom : UIComponentBase
{
    /// <summary>The icons, as values of the list.</summary>
    public enum eIconType
    {
        /// <summary>
        /// The values are kept in Iconlist as plain ints and cast back for drawing and clicking.
        /// Their size sets no order in the row.
        /// </summary>
        Homeland = 996,
        TeamApply = 997,
        AuctionApp = 998,
        RedPacket = 999,
    }

    /// <summary>A red packet's icon stays this long, and each further one adds as much again.</summary>
    private const float RedPacketSeconds = 2;

    private const int HomelandPage = 3;
    private const int TeamApplyLink = 984;
    private const int AuctionLink = 616;
    private const int AuctionPageLink = 617;

    private ListView iconUiList = null!;

    public MainDown_ActivityCom(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    /// <summary>The icons shown, newest first.</summary>
    public List<int> Iconlist { get; } = [];

    /// <summary>
    /// Only zero or non-zero matters here: it picks the link that a confirmed auction dialog
    /// follows.
    /// </summary>
    public int auctionOpenPage { get; set; }
    public int auctionType { get; set; }
    public bool isShowRedPacket { get; private set; }
    /// <summary>
    /// The whole length of the red packet's showing, counted from updateGap3, not what is left of
    /// it.
    /// </summary>
    public float time { get; private set; }
    public float updateGap3 { get; private set; }

    /// <summary>
    /// The renderer and the click handler are attached here, before InitExtra's work draws or
    /// closes the row.
    /// </summary>
    protected override void Init_BindingComponent()
    {
        iconUiList = Self.Child<ListView>("IconList")!;
        iconUiList.Renderer = RenderIcon;
        iconUiList.ItemClicked.Add(OnClickIcon);
    }

    protected override void InitExtra()
    {
        UpdateIconList(false, (int)eIconType.RedPacket);
        RefreshIconUiList();
    }

    /// <summary>An icon that comes again moves to the front.</summary>
    public void UpdateIconList(bool isAdd, int type)
    {
        // Removing first keeps a kind from standing twice in the list. With [997, 998], adding 998
        // gives [998, 997]; removing a kind that is absent changes nothing.
        Iconlist.Remove(type);
        if (isAdd)
            Iconlist.Insert(0, type);
    }

    /// <summary>
    /// UpdateIconList changes only the data, so a change is not seen until this runs. An empty list
    /// closes the whole strip and leaves the drawn rows as they were.
    /// </summary>
    public void RefreshIconUiList()
    {
        if (Iconlist.Count == 0)
        {
            CloseComponent();
            return;
        }

        ShowComponent();
        iconUiList.Count = Iconlist.Count;
        iconUiList.Refresh();
    }

    /// <summary>
    /// Leaves isShowRedPacket and the clock alone, so an icon put up here gets no time limit from
    /// OnUpdate. RefreshRedPacketShow starts a timed one.
    /// </summary>
    public void SetActive_RedPacket(bool isShow)
    {
        UpdateIconList(isShow, (int)eIconType.RedPacket);
        RefreshIconUiList();
    }

    public void SetActive_AuctionApp(bool isShow, int page, int type)
    {
        (auctionOpenPage, auctionType) = (page, type);
        UpdateIconList(isShow, (int)eIconType.AuctionApp);
        RefreshIconUiList();
    }

    public void SetActive_HomelandBoxTip(bool isShow)
    {
        UpdateIconList(isShow, (int)eIconType.Homeland);
        RefreshIconUiList();
    }

    /// <summary>The leader of a team sees the icon while someone asks to join.</summary>
    public void RefreshTeamApplyShow()
    {
        // All three conditions are worked out anew on each call, so call this whenever applicants,
        // membership or leadership change. The redraw also brings the number on the icon up to
        // date.
        var teams = GameDataManager.teamPadData;
        var show = teams.CurrentTeamData.ApplyTeamMate.Count > 0 && teams.SelfHasTeam && teams.IsLeader;
        UpdateIconList(show, (int)eIconType.TeamApply);
        RefreshIconUiList();
    }

    /// <summary>A red packet shows the icon for a while; each further one keeps it longer.</summary>
    public void RefreshRedPacketShow()
    {
        if (isShowRedPacket)
        {
            // Lengthens the running period without moving its start. A packet at 100 sets 2
            // seconds; another at 101 makes it 4, so the icon goes at 104 rather than 102. The
            // icon keeps its place in the row.
            time += RedPacketSeconds;
            return;
        }

        (updateGap3, time, isShowRedPacket) = (Clock.RealTime, RedPacketSeconds, true);
        UpdateIconList(true, (int)eIconType.RedPacket);
        RefreshIconUiList();
    }

    public void RefreshRedPacketClose()
    {
        (isShowRedPacket, time) = (false, 0);
        UpdateIconList(false, (int)eIconType.RedPacket);
        RefreshIconUiList();
    }

    public void RefreshAuctionShow(int page, int type)
    {
        (auctionOpenPage, auctionType) = (page, type);
        UpdateIconList(true, (int)eIconType.AuctionApp);
        RefreshIconUiList();
    }

    public override void OnUpdate()
    {
        // The flag is tested first, so the clock counts only for a packet started by
        // RefreshRedPacketShow.
        if (!isShowRedPacket || time > Clock.RealTime - updateGap3)
            return;
        RefreshRedPacketClose();
    }

    private void RenderIcon(int index, Widget cell)
    {
        // Leaves the cell untouched when the index is past the end of Iconlist or the cell has no
        // "Icon" child.
        if (index >= Iconlist.Count || (cell as Panel)?.Child<ImageLoader>("Icon") is not { } icon)
            return;

        icon.Url = (eIconType)Iconlist[index] switch
        {
            eIconType.Homeland => GUIHelper.GetMainAppIconUrl(GameHelper.GetLanText("MainPad", "URL_appiconnav_2")),
            eIconType.TeamApply => GUIHelper.GetMainPadIconUrl("TeamApplyBtn"),
            eIconType.AuctionApp => GUIHelper.GetMainPadIconUrl("auctionBtn"),
            eIconType.RedPacket => GUIHelper.GetMainPadIconUrl("redPacketBtn"),
            _ => GUIHelper.GetMainPadIconUrl("giftbag"),
        };
        if ((cell as Panel)?.Child("playerNum") is { } count)
        {
            // Only team requests carry a number. The text is cleared for the other kinds because a
            // cell may have shown a number before, and an empty text hides the widget.
            count.Text =
                Iconlist[index] == (int)eIconType.TeamApply
                && GameDataManager.teamPadData.CurrentTeamData.ApplyTeamMate is { Count: > 0 } applicants
                    ? applicants.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : "";
            count.Visible = count.Text != "";
        }
    }

    private void OnClickIcon()
    {
        var index = iconUiList.ClickedIndex;
        // Guards against a click that names no item or one beyond the list.
        if (index < 0 || index >= Iconlist.Count)
            return;

        switch ((eIconType)Iconlist[index])
        {
            case eIconType.Homeland:
                SetActive_HomelandBoxTip(false);
                // The homeland has no pad of its own: this link opens nothing.
                GameHelper.ExecuteUrl(string.Format("<a href='openui_HomelandMainPad_{0}'></a>", HomelandPage));
                break;
            case eIconType.TeamApply:
                MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, TeamApplyLink, null);
                break;
            case eIconType.AuctionApp:
                AskToJoinAuction();
                break;
            case eIconType.RedPacket:
                // Closing first also resets the flag and the time, so the next packet starts a
                // full period of its own.
                RefreshRedPacketClose();
                GameHelper.ExecuteUrl("openui_RedPacketPouPad");
                break;
        }
    }

    private void AskToJoinAuction()
    {
        var text = auctionType switch
        {
            0 => GameHelper.GetLanText("CombineTxt", "AuctionAppTips"),
            1 => GameHelper.GetLanText("CombineTxt", "AuctionAppTips1"),
            _ => "",
        };
        GameHelper.ShowTip_Dialog(
            "",
            text,
            () =>
            {
                // The page is read when the player confirms, and must be read before ForgetAuction
                // sets it to zero.
                var link = auctionOpenPage != 0 ? AuctionPageLink : AuctionLink;
                MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, link, null);
                ForgetAuction();
            },
            ForgetAuction
        );
    }

    /// <summary>
    /// Runs on either answer, so the icon stays in the row while the dialog is open and goes once
    /// it is answered.
    /// </summary>
    private void ForgetAuction()
    {
        (auctionOpenPage, auctionType) = (0, 0);
        SetActive_AuctionApp(false, 0, 0);
    }
}
