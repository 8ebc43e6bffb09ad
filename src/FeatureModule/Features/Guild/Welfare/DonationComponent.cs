/*
 * Draws the guild's donation page and sends the donations. Binding fills the fixed parts of the
 * cards once from the donation table: picture, price, rewards and click. OnShow asks the server
 * for the current state and draws what is already held; Refresh, which the welfare tab also calls
 * while this page is showing, redraws the counts, the contribution and the ranking. A card, its
 * table row and its count of donations share one position, so the three must stay in the same
 * order.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The donation page: up to three kinds of donation with today's count and their rewards, the player's contribution,
/// and the members ranked by what they have given.
/// </summary>
public sealed class DonationComponent(ClanPadViews.DonationComponent view, TabPad_Welfare pad)
    : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "guildWelfare";
    private const int DiamondKind = 1;
    private const int GoldKind = 2;
    private const int MallPage = 3;
    private const int OpenOutline = 2;

    private List<Config_guild_donate> donationsCofs = [];
    private ClanPadViews.DonationItem[] donationItems = [];
    private List<GuildPlayerMsg> tempPlayerList = [];

    private static MyGuildMsgData Mine => GameDataManager.newClanData.MyGuildData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent()
    {
        // Closing goes through the tab instead of hiding the page, so the tab's view and the clan
        // pad's frame return to the main state together.
        view.CloseBtn.Clicked.Set(() =>
            (GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_Welfare)) as TabPad_Welfare)?.ChangeWelfareType(0)
        );
        view.GxRankList.Renderer = DrawRank;
        donationItems = [view.JuanxItem0View, view.JuanxItem1View, view.JuanxItem2View];
        donationsCofs = LoadConfigManager.GuildDonateContainer?.list ?? [];
        // Stops at the shorter of the two: five table rows fill only the three cards, and two rows
        // leave the third card as it was laid out.
        for (var i = 0; i < donationItems.Length && i < donationsCofs.Count; i++)
            FillRow(donationItems[i], donationsCofs[i], i);
    }

    private void FillRow(ClanPadViews.DonationItem item, Config_guild_donate row, int index)
    {
        // The picture follows the card's position (index 0 gives 捐献01), while the button's text
        // follows the row's TYPE.
        item.Icon.Url = GUIHelper.GetClanPadUrl($"捐献0{index + 1}");
        item.GxButton.Text = string.Format(Text($"needTtype{row.TYPE}"), ItemHelper.GetSuitBagItemNum(row.NUM));
        // Rewards are separated by ';' and the fields of one by ','. Empty pieces are dropped, so
        // a trailing ';' adds no blank cell.
        var rewards = row.REWARD_SHOW.Split(';', StringSplitOptions.RemoveEmptyEntries);
        item.RewardItem.Show(
            rewards,
            (reward, cell) =>
            {
                if (ItemParsing.GetBagItem(reward.Split(',')) is { } bagItem)
                    new GUIBagItem(cell).SetBagItemValue(bagItem);
            }
        );
        item.GxButton.Data = index;
        item.GxButton.Clicked.Set(() => OnDonate(index));
    }

    public override void OnShow()
    {
        base.OnShow();
        CServicesGuild.SendDonationInfo();
        Refresh();
    }

    public override void Refresh()
    {
        for (var i = 0; i < donationsCofs.Count && i < donationItems.Length; i++)
        {
            var row = donationsCofs[i];
            // Read by position, not by TYPE; a count not received yet reads as 0.
            var times = Mine.DonationTimes.ElementAtOrDefault(i);
            // A negative allowance counts as none. With MAX_NUM 3 and an allowance of 2 the limit
            // is 5, so the button works at 4 donations and is off at 5; an allowance of -1 leaves
            // the limit at 3.
            var limit = row.MAX_NUM + Math.Max(0, VipAllowance(row.TYPE));
            donationItems[i].GxNum.SetVariable("count", $"{times}/{limit}");
            var button = donationItems[i].GxButton;
            button.Enabled = times < limit;
            (button.Find("title") as TextWidget)?.Stroke = times < limit ? OpenOutline : 0;
        }

        view.Gongxian.Text = string.Format(
            Text("contribution"),
            Mine.PlayerMsg.Contribution,
            Mine.PlayerMsg.TotalContribution
        );
        // Taken before the count is set, because DrawRank reads its members from this list.
        tempPlayerList = GameDataManager.newClanData.GetContributionList();
        view.GxRankList.Count = tempPlayerList.Count;
    }

    private static int VipAllowance(int kind)
    {
        var vip = GameDataManager.VipData.GetCurVipPowerInfo();
        return kind switch
        {
            DiamondKind => vip.BndDiamondDonateCount,
            GoldKind => vip.GoldDonateCount,
            _ => vip.FreeDonateCount,
        };
    }

    private void DrawRank(int index, Widget cell)
    {
        if (tempPlayerList.ElementAtOrDefault(index) is not { } member)
            return;
        var row = new ClanPadViews.ContributionRankItem(cell);
        row.Bg.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : "";
        row.Rank.Text = $"{index + 1}";
        // Escaped so that markup characters in a player's name are shown as text and not
        // interpreted.
        row.Name.Text = Markup.Escape(member.PlayerName);
        row.Num.Text = $"{member.TotalContribution}";
    }

    /// <summary>A diamond donation is paid from bound diamonds first; the rest asks, or leads to the mall.</summary>
    private void OnDonate(int index)
    {
        if (donationsCofs.ElementAtOrDefault(index) is not { } row)
            return;

        var me = Game.CharacterInfo;
        // Only the diamond kind is checked here; the others, and a click while no character is
        // loaded, go straight to the request.
        if (row.TYPE == DiamondKind && me is not null && me.bndyb < row.NUM)
        {
            // For a price of 100 with 30 bound diamonds, 50 others make 80 and lead to the mall,
            // while 80 others make 110 and ask to cover the remaining 70. Both branches end in the
            // return below, so nothing is sent unless the second dialog's callback runs.
            if (me.yb + me.bndyb < row.NUM)
                GameHelper.ShowTip_Dialog_Param(
                    "",
                    GameHelper.GetLanText("textmsg", "text64"),
                    _ => GameHelper.ExecuteUrl($"<a href='openui_ShoppingMallPad_{MallPage}'></a>"),
                    null,
                    GameHelper.GetLanText("textmsg", "text62"),
                    GameHelper.GetLanText("textmsg", "text63")
                );
            else
                GameHelper.ShowTip_Dialog(
                    "",
                    string.Format(Text("bndtip"), me.bndyb, row.NUM - me.bndyb),
                    () => CServicesGuild.SendGuildDonate(row.TYPE, 1)
                );
            return;
        }

        CServicesGuild.SendGuildDonate(row.TYPE, 1);
    }
}
