/*
 * Walks the player through one grab: the offer, the request, then the result with everybody's
 * shares. RedPacketSystem puts the offer in Data.ReceiveRobRedPacket before the pad is called for,
 * and OnShow reads it from there. The open button only sends a request; the result is drawn by
 * RefreshCurrentSelectIndex, which needs Data.RobRedPacketInfo to be filled first. On hiding, the
 * pad clears the offer and may put forward another one that is still listed.
 */
namespace QKHF;

/// <summary>One red packet offered to be grabbed, and once grabbed what the player got and who else did.</summary>
public sealed class RedPacketPouPad : GUIPadBase
{
    private RedPacketPouPadView view = null!;
    private readonly HeadIconItem SendHeadIcon = new();
    /// <summary>
    /// The page to show, kept outside the view so that OnShow can apply it. OnHide sets it back to
    /// 0, so the next offer does not start on an old result.
    /// </summary>
    private int _currentSelectIndex;
    /// <summary>
    /// True once the player has pressed the open button during this showing. It tells OnHide
    /// whether to go on to another offer or just to close.
    /// </summary>
    private bool isOpen;

    private static RedPacketData Data => GameDataManager.RedPacketData;

    private static string Text(string key) => GameHelper.GetLanText("RedPacket", key);

    public override void Awake()
    {
        base.Awake();
        view = new RedPacketPouPadView(Content);
        view.RedPacketFinish.Text = Text("tips_1");
        view.OpenRedPacketBtn.Clicked.Add(OnClickRobRedPacket);
        SendHeadIcon.Init(view.HeadIconItem);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.C1.Index = _currentSelectIndex;
        if (Data.ReceiveRobRedPacket is not { } offered)
            return;

        ShowSender(offered.PlayerMsg);
        // After a grab the offer names only the sender.
        if (offered.ReceiveSendRedPacketId != 0)
            view.RedPacketDescribe.Text = Text($"name_{offered.ReceiveSendRedPacketId}");
    }

    public override void OnHide()
    {
        base.OnHide();
        _currentSelectIndex = 0;
        // The old offer is dropped before a new one is chosen, so when none follows, OnShow finds
        // null and draws no sender.
        Data.ReceiveRobRedPacket = null;
        if (isOpen && Data.ReceiveRobRedPacketList.Count > 0)
        {
            // Takes the offer added last. A player who hides the pad without pressing open is not
            // shown the next one, even if the list still holds some.
            var next = Data.ReceiveRobRedPacketList[^1];
            Data.ReceiveRobRedPacket = new RobRedPacket
            {
                ReceiveSendRedPacketId = next.ReceiveSendRedPacketId,
                ReceiveSendRedPacketFlag = next.ReceiveSendRedPacketFlag,
                PlayerMsg = next.PlayerMsg,
            };
            MainGame.EventSystem.Run(EventNames.OnMainPad_RefreshDownPanel, eMainPadDownRefreshType.RedPacketShow);
        }
        else
            MainGame.EventSystem.Run(EventNames.OnMainPad_RefreshDownPanel, eMainPadDownRefreshType.RedPacketClose);

        isOpen = false;
    }

    private void ShowSender(BasePlayerMsg? sender)
    {
        SendHeadIcon.BasePlayerMsg_SetData(sender);
        SendHeadIcon.ClearClick();
        view.RoleName.Text = Markup.Escape(sender?.Name ?? "");
    }

    /// <summary>
    /// The request names the packet by the server's id for this one packet
    /// (ReceiveSendRedPacketFlag), not by the PacketID that picks its text. With no offer there is
    /// nothing to ask for, and the pad closes.
    /// </summary>
    private void OnClickRobRedPacket()
    {
        isOpen = true;
        if (Data.ReceiveRobRedPacket is { } offered)
            CServicesRedPacket.RobRedPacket(offered.ReceiveSendRedPacketFlag);
        else
            Close();
    }

    /// <summary>
    /// RedPacketSystem announces 1 when the player got money and 2 when he got none. Page and
    /// result must belong together, so store the result before calling this.
    /// </summary>
    public void RefreshCurrentSelectIndex(int page)
    {
        _currentSelectIndex = page;
        view.C1.Index = page;
        SetBaseData();
        SetListData();
    }

    private void SetBaseData()
    {
        var result = Data.RobRedPacketInfo;
        ShowSender(result.PlayerMsg);
        view.RedPacketMoney.Text = $"{result.GetMoney}";
        // Hidden first and shown again only when nothing was got, because the same view may still
        // carry the state of an earlier result.
        view.RedPacketFinish.Visible = false;
        var all = $"{result.PacketAllNum}";
        var sharesWord = Text(result.PacketAllNum == 1 ? "PacketNumbersOne" : "PacketNumbers");
        var shares = result.RedPacketInfo?.GetPacketList ?? [];
        // Nothing was got: the line gives the number of shares and the sum of all that was
        // grabbed. Adding up as long keeps many large int amounts from overflowing.
        if (result.GetMoney < 1)
        {
            view.RedPacketInfo.Text = string.Format(
                "{0}{1},{2}{3}{4}",
                all,
                sharesWord,
                Text("Total"),
                shares.Sum(share => (long)share.GetMoney),
                Text("GodIsNull")
            );
            view.RedPacketFinish.Visible = true;
            return;
        }

        // PacketNum counts the shares left, so the line tells how many are taken: 10 shares with 4
        // left read 6/10.
        view.RedPacketInfo.Text = string.Format(
            "{0}{1}{2},{3}{4}/{5}",
            Text("Total"),
            all,
            sharesWord,
            Text("IsGet"),
            result.PacketAllNum - (result.RedPacketInfo?.PacketNum ?? 0),
            all + sharesWord
        );
    }

    private void SetListData()
    {
        var shares = Data.RobRedPacketInfo.RedPacketInfo?.GetPacketList.ToList() ?? [];
        // Index of the largest share: 5, 9 and 3 give 1, and on a tie the first is found. An empty
        // list gives -1 and skips IndexOf, as MaxBy would have nothing to return.
        var luckiest = shares.Count == 0 ? -1 : shares.IndexOf(shares.MaxBy(share => share.GetMoney)!);
        view.OtherRoleList.Show(
            shares,
            (share, cell) =>
            {
                var row = new RedPacketPouPadViews.GrabRow(cell);
                var head = new HeadIconItem();
                head.Init(row.HeadIconItem);
                head.BasePlayerMsg_SetData(share.PlayerMsg);
                head.ClearClick();
                row.OtherRoleName.Text = Markup.Escape(share.PlayerMsg?.Name ?? "");
                row.MoneyNumber.Text = $"{share.GetMoney}";
                var isLuckiest = shares.IndexOf(share) == luckiest;
                row.Group01.Visible = isLuckiest;
                if (isLuckiest)
                    row.MaxMoney.Text = Text("maxNumber");
            }
        );
    }
}
