using System.Globalization;

namespace QKHF;

/// <summary>
/// The gift-bag advert over the main screen: a push of the gift-bag push table, or a recharge prompt. Closing a push
/// records that the player has seen it (for the day, or for good) and shows the next one queued.
/// </summary>
public sealed class ChargeSkipComponent
{
    private const int DailyLoginPush = 2;
    private const int UntilPaid = 2;
    private const int UntilEnd = 1;

    private readonly MainTipPadViews.ChargeSkipCom view;
    public int pushGigtBagID { get; private set; }
    public int linkid { get; private set; }
    private Config_giftbag_push? cfg;

    /// <summary>A recharge prompt is on show, not a push: the main screen has already recorded it as seen.</summary>
    private bool showingRecord;

    private static MainTipData Tips => GameDataManager.mainTipData;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string Text(string key) => GameHelper.GetLanText("MainTipPad", key);

    public ChargeSkipComponent(Panel self)
    {
        view = new MainTipPadViews.ChargeSkipCom(self);
        view.CloseBtn.Clicked.Set(Close);
        view.CheckBtn.Clicked.Set(Check);
        view.CheckBtn.Title = Text("ChargeSkipComponent_checkBtn");
    }

    /// <summary>An advert is on show, though it may wait unseen under a cover.</summary>
    private bool showing;
    private bool covered;

    public bool IsShown => showing;

    public void ShowComponent()
    {
        showing = true;
        UpdateVisible();
    }

    public void CloseComponent()
    {
        showing = false;
        UpdateVisible();
    }

    /// <summary>While covered the advert waits unseen, and shows again as it was once uncovered.</summary>
    public void SetCovered(bool isCovered)
    {
        covered = isCovered;
        UpdateVisible();
    }

    private void UpdateVisible() => view.Root.Visible = showing && !covered;

    public void SetData1(int id)
    {
        showingRecord = false;
        pushGigtBagID = id;
        SetLook(id);
        if (LoadConfigManager.GiftBagPushContainer?.dic.GetValueOrDefault(id) is not { } row)
            return;
        cfg = row;
        SetRewards(row.REWARD_INFO);
        linkid = row.LINK;
    }

    public void SetData(MainTipData.SkipChargeData data)
    {
        showingRecord = true;
        SetLook(data.id);
        SetRewards(data.rewardid);
        linkid = data.linkid;
    }

    public void SetId(int id) => pushGigtBagID = id;

    public void SetLinkID(int link) => linkid = link;

    private void SetLook(int id)
    {
        view.Icon.Icon = GUIHelper.GetPackageUrl("MainTipPad", Text($"ChargeSkipComponent_iconUrl_{id}"));
        view.IconTitle.Text = Text($"ChargeSkipComponent_iconTitle_{id}");
        view.Des.Text = Text($"ChargeSkipComponent_des_{id}");
    }

    private void SetRewards(int rewardId)
    {
        if (ItemParsing.GetItemByID(rewardId) is not { } items)
            return;
        view.AwardUiList.Show(
            items,
            (item, cell) =>
            {
                var bag = new GUIBagItem(cell);
                if (item is not null)
                    bag.SetBagItemValue(item);
                cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
            }
        );
    }

    private void Check()
    {
        if (linkid != 0)
            GameHelper.ExecuteUrlById(linkid);
        Close();
    }

    /// <summary>
    /// Records the push as seen, drops it from the queue and shows the next. A recharge prompt records nothing here, so
    /// that a push left from before is not taken as seen; the push it covered, still queued, comes back.
    /// </summary>
    public void Close()
    {
        if (showingRecord)
        {
            showingRecord = false;
            ShowNext();
            return;
        }

        if (cfg is not { } row)
        {
            CloseComponent();
            return;
        }

        var table = LoadConfigManager.GiftBagPushContainer;
        var closed = pushGigtBagID;
        var recorded = false;
        var prefix = Me.playerid.ToString(CultureInfo.InvariantCulture) + "_chargeSkipShow_" + row.ID;
        var now = APP.Instance.timer.GetServerTime();
        if (table?.LoginPushList.Contains(closed) == true && row.LOGIN_PUSH == DailyLoginPush)
        {
            Tips.SetBool(true, $"{prefix}_{now.ToString("d", CultureInfo.InvariantCulture)}");
            recorded = true;
        }

        if (table?.RepeatePushList.Contains(closed) != true || RepeatIsOver(row, now))
        {
            Tips.SetBool(true, prefix);
            recorded = true;
        }

        Tips.RemoveGiftBagPushItem(row.ID);
        ShowNext();
        // The push just closed, not the next one shown, may be the one that another waits for.
        if (recorded && table?.ReqPushList.Contains(closed) == true)
            MainGame.EventSystem.Run(EventNames.MainSystem_CheckGiftBagPushData);
    }

    private void ShowNext()
    {
        var queue = Tips.GetGiftBagPushList();
        if (queue.Count == 0)
            CloseComponent();
        else
            SetData1(queue[^1]);
    }

    /// <summary>A repeating push is seen for good once the player has paid (2), or once its end has passed (1).</summary>
    private static bool RepeatIsOver(Config_giftbag_push row, DateTime now) =>
        row.REPEATE_PUSH switch
        {
            UntilPaid => Me.totalPayDiamond >= 1,
            UntilEnd => row.PUSH_ENDTIME is [var y, var m, var d, .. var rest]
                && now
                    > new DateTime(
                        y,
                        m,
                        d,
                        rest.ElementAtOrDefault(0),
                        rest.ElementAtOrDefault(1),
                        rest.ElementAtOrDefault(2),
                        DateTimeKind.Unspecified
                    ),
            _ => false,
        };
}
