/*
 * Keeps one selected VIP level and redraws the page around it. SetCurSelectVip must run first: it
 * stores the level, takes a copy of the free-gift state and calls SetDownLeft, which the arrow
 * buttons reach through Page. SetDownLeft fills the titles, the powers and the gift area, where an
 * untaken free gift comes before the level's own box. The powers list is drawn by callbacks that
 * read shownLines and pictureLine, which ShowPowers sets beforehand. A click on the gift button
 * ends in a request to the server, and nothing here marks the gift as taken.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The VIP page of the recharge tab: page through the levels, read a level's powers, and buy its gift box; until the
/// day's free VIP gift is taken, the gift area offers that instead. A tick turns the VIP sign-in notice on and off.
/// </summary>
public sealed class VipCom
{
    public const int FreeGiftReward = 920;
    public const int FreeGiftType = 3;
    public const int LoginNoticeType = 1;

    private readonly ShoppingMallPadViews.TabPadRechargePad.VipComParts view;
    /// <summary>
    /// Split power lines by level, filled when a level is first shown and kept as long as this
    /// object lives.
    /// </summary>
    private readonly Dictionary<int, List<string>> powerDic = [];
    private readonly string vipcom_powerTxt;
    private readonly string vipcom_giftbagTxt;
    private readonly string vipcom_buylevelTxt;
    private readonly string vipcom_alreadyBuy;
    /// <summary>
    /// Copied from Vip in SetCurSelectVip only. Paging reuses the copy, so the gift area changes
    /// from the free gift to the boxes only after SetCurSelectVip is called again.
    /// </summary>
    private bool isGetVipFreeGift;

    /// <summary>
    /// Stays -1 until SetCurSelectVip runs, and OnClickGift ignores clicks while it does.
    /// </summary>
    public int curSelectVipLevel { get; private set; } = -1;
    public int curSelectVipGiftBagPrice { get; private set; }

    private static VipData Vip => GameDataManager.VipData;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;
    private static Dictionary<int, Config_vip> Levels => LoadConfigManager.vipContainer?.dic ?? [];

    private static string Text(string key) => TabPad_RechargePad.Text(key);

    public VipCom(ShoppingMallPadViews.TabPadRechargePad.VipComParts view)
    {
        this.view = view;
        vipcom_powerTxt = Text("vipcom_powerTxt");
        vipcom_giftbagTxt = Text("vipcom_giftbagTxt");
        vipcom_buylevelTxt = Text("vipcom_buylevelTxt");
        vipcom_alreadyBuy = Text("vipcom_alreadyBuy");
        view.LeftBtn.Clicked.Add(() => Page(-1, "minviplvl"));
        view.RightBtn.Clicked.Add(() => Page(1, "maxviplvl"));
        view.BuyVipGiftBtn.Clicked.Add(OnClickGift);
        view.Tick.Clicked.Add(() => CServicesVip.SendVipOpenFlag(view.Tick.Selected ? 1 : 0, LoginNoticeType));
        view.VippowerUilist.TemplateChooser = PowerTemplate;
        view.VippowerUilist.Renderer = RenderPower;
    }

    public void ShowComponent() =>
        MainGame.EventSystem.Run(
            EventNames.PlatformSdk_SendPointInfo,
            7,
            (IReadOnlyList<string>)["0", "custom_money_check", "check_vip", "1"]
        );

    public void SetCurSelectVip(int level)
    {
        curSelectVipLevel = level;
        isGetVipFreeGift = Vip.IsGetVipFreeGift();
        SetDownLeft();
    }

    public void SetBuyGiftBagBtnState(bool enabled) => view.BuyVipGiftBtn.Enabled = enabled;

    private void Page(int step, string limitTip)
    {
        // The keys of the level table are the limits. With levels 0 to 10, a step up from 10 looks
        // for 11, finds no row, shows the tip and keeps level 10. An unloaded table reads as
        // empty, so both directions then end in the tip.
        if (!Levels.ContainsKey(curSelectVipLevel + step))
        {
            GameHelper.ShowTip_OperationTips(TabPad_RechargePad.Sheet, limitTip);
            return;
        }
        curSelectVipLevel += step;
        SetDownLeft();
    }

    private void SetDownLeft()
    {
        var level = curSelectVipLevel;
        view.LeftBtn.Visible = Levels.ContainsKey(level - 1);
        view.RightBtn.Visible = Levels.ContainsKey(level + 1);
        view.LTitleView.Title.Text = string.Format(CultureInfo.InvariantCulture, vipcom_powerTxt, level);
        view.RTitleView.Title.Text = string.Format(CultureInfo.InvariantCulture, vipcom_giftbagTxt, level);
        view.Tick.Visible = Vip.IsHaveVipPower(eVipPower.allServerNotice);
        if (view.Tick.Visible)
            view.Tick.Selected = Vip.LoginServerNotice;
        // A level without a row still gets its titles, arrows and tick, but the powers and gifts
        // stay as last drawn.
        if (!Levels.TryGetValue(level, out var row))
            return;

        ShowPowers(level);
        if (!isGetVipFreeGift)
        {
            // Without this reward row the method stops here, before the box branch, because the
            // free gift is still due.
            if (Reward(FreeGiftReward) is not { } free)
                return;
            view.RTitleView.Title.Text = Text("vipcom_giftitle");
            ShowGifts(free.REWARD);
            // The free gift is open to the player whatever the level on show; the level check
            // below is for boxes only.
            view.BuyVipGiftBtn.Enabled = true;
            view.BuyVipGiftBtn.Title = Text("vipcom_freeGet");
            view.BuyTip.Text = "";
            return;
        }

        if (Reward(row.BOX_ID) is { } box)
        {
            ShowGifts(box.REWARD);
            var bought = Vip.CheckVipGiftBagIsBuy(row.VIP_LEVEL);
            // For a level 5 box, a player at VIP 4 gets a disabled button with the price on it,
            // and a player at VIP 5 gets an enabled one until the box is bought.
            view.BuyVipGiftBtn.Enabled = !bought && Me.viplvl >= row.VIP_LEVEL;
            // Kept beyond this method because the question in OnClickGift quotes it.
            curSelectVipGiftBagPrice = box.REQUIREMENT;
            view.BuyVipGiftBtn.Title = bought
                ? vipcom_alreadyBuy
                : "[img]ui://Common/crystal[/img]" + curSelectVipGiftBagPrice.ToString(CultureInfo.InvariantCulture);
        }

        view.BuyTip.Text = string.Format(CultureInfo.InvariantCulture, vipcom_buylevelTxt, level);
    }

    private static Config_common_reward? Reward(int id) =>
        LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(id);

    private void ShowGifts(string rewards) =>
        view.AwardUilist.Show(
            ItemHelper.GetRechargeInfo(rewards),
            (item, cell) =>
            {
                new GUIBagItem(cell).SetBagItemValue(item);
                cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
            }
        );

    /// <summary>
    /// The level's powers, one a line; a line "text|picture" shows a picture of the package "Title". The list has one
    /// picture line: with several, the last one shows, in its place, and the others are left out.
    /// </summary>
    private void ShowPowers(int level)
    {
        if (!powerDic.TryGetValue(level, out var lines))
        {
            var text = GameHelper.GetLanText(TabPad_RechargePad.Sheet, $"vipcom_vip{level}_power");
            // Empty pieces are dropped, so "a&&b" gives two lines and an empty text gives an empty
            // list.
            powerDic[level] = lines = [.. text.Split('&', StringSplitOptions.RemoveEmptyEntries)];
        }

        // Both fields must be set before the count and the refresh, since PowerTemplate and
        // RenderPower read them to draw the rows.
        shownLines = lines;
        // Gives -1 when no line has a picture; no row index equals that, so each row then uses the
        // plain template.
        pictureLine = lines.FindLastIndex(line => line.Contains('|'));
        view.VippowerUilist.Count = lines.Count;
        view.VippowerUilist.Refresh();
    }

    private List<string> shownLines = [];
    private int pictureLine = -1;

    private string PowerTemplate(int index) =>
        index == pictureLine ? "ui://ShoppingMallPad/vipPowerItem_1" : "ui://ShoppingMallPad/VipPowerItem";

    private void RenderPower(int index, Widget cell)
    {
        if (shownLines.ElementAtOrDefault(index) is not { } line)
            return;
        // For "Frame|vip5" the bar is at 5, so the text is "Frame" and the picture name is "vip5".
        var bar = line.IndexOf('|');
        if (index == pictureLine)
        {
            var item = new ShoppingMallPadViews.VipPowerItem1(cell);
            item.Txt.Text = line[..bar];
            item.Icon.Url = GUIHelper.GetPackageUrl("Title", line[(bar + 1)..]);
            cell.Visible = true;
            return;
        }

        // A bar in a row other than pictureLine marks one of the earlier picture lines: its cell
        // is hidden and its text emptied, so the raw "text|picture" form is not seen.
        cell.Visible = bar < 0;
        new ShoppingMallPadViews.VipPowerItem(cell).Txt.Text = bar < 0 ? line : "";
    }

    /// <summary>Takes the free gift while it is due; otherwise buys the level's box after the player's yes.</summary>
    private void OnClickGift()
    {
        if (curSelectVipLevel == -1)
            return;
        // Asks Vip for the present state rather than the copy that the page was drawn from.
        if (!Vip.IsGetVipFreeGift())
        {
            CServicesWelfareHall.SendReceiveFreeReward(FreeGiftType);
            return;
        }

        // SetBuyGiftBagBtnState can enable the button without looking at the level, so the level
        // is checked again before the question.
        if (Me.viplvl < curSelectVipLevel)
            return;
        // A local copy fixes the level for the dialog: if the selection moves before the player
        // answers, the request still names the level that was asked about.
        var level = curSelectVipLevel;
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(CultureInfo.InvariantCulture, Text("BuyVipTipContent"), curSelectVipGiftBagPrice),
            () => CServicesVip.SendBuyVipBox(level)
        );
    }
}
