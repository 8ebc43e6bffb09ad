/*
 * Switches the guild's welfare tab between its list of entries and the donation page, and passes
 * the other entries on to their own pads or links. A click on an entry, a link's request and the
 * donation page's close button all arrive at ChangeWelfareType. A link stores its view in a static
 * field, and whichever of OnSubShow and TakeRequest runs first uses and clears it. Refresh updates
 * only the view that is showing, and red dots are kept in a list parallel to the entries.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>The welfare tab: the guild's welfare entries, which open the donation page or the pad behind them.</summary>
public sealed class TabPad_Welfare : GUIPadBase
{
    /// <summary>
    /// The numbers are shared with data: an entry's LINK is passed to ChangeWelfareType as one of
    /// them, and Donation is also the page number of the view's controller. Renumbering breaks
    /// both.
    /// </summary>
    public enum WelfareType
    {
        Main = 0,
        RedPackage = 1,
        Donation = 2,
        Shop = 3,
        Auction = 4,
    }

    private const int ShopLink = 611;
    private const int AuctionLink = 616;

    private ClanPadViews.TabPadWelfare view = null!;
    private DonationComponent donationComponent = null!;
    private readonly welfareItemComponent welfareItem = new();
    private List<Config_guildlist> guildCofs = [];
    /// <summary>
    /// Matched to guildCofs by index; an entry with no value here yet is drawn without a dot.
    /// </summary>
    private readonly List<bool> welfareIconReds = [];

    public override void Awake()
    {
        base.Awake();
        view = new ClanPadViews.TabPadWelfare(Content);
        donationComponent = new DonationComponent(view.DonationComponentView, this);
        donationComponent.Init();
        view.ActiveList.Renderer = DrawEntry;
        guildCofs = GameDataManager.newClanData.GetGuildListCofByType(1);
    }

    /// <summary>The view that a link asked for, taken by the tab's next show in place of its list.</summary>
    private static int? requested;

    /// <summary>
    /// Being static, a request can be made before the tab exists. A second request before the first
    /// is taken replaces it.
    /// </summary>
    public static void Request(int type) => requested = type;

    /// <summary>Opens the view asked for while the tab showed already, when its show did not take it.</summary>
    public void TakeRequest()
    {
        if (requested is not { } type)
            return;

        requested = null;
        ChangeWelfareType(type);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        var type = requested ?? (int)WelfareType.Main;
        // Cleared so that the next plain show opens the main list again.
        requested = null;
        ChangeWelfareType(type);
        Refresh();
        SetTransfromIconRed();
    }

    public void ChangeWelfareType(int type)
    {
        // A number outside the enum, such as -1, matches no case and leaves the tab unchanged.
        switch ((WelfareType)type)
        {
            case WelfareType.Main:
                view.WelfareType.Index = 0;
                MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, 0);
                break;
            case WelfareType.RedPackage:
                // Like the shop and auction links, this leaves the controller alone, so the tab
                // keeps its present view behind what opens.
                GUIManager.Instance.ShowPad("RedPacketPad");
                break;
            case WelfareType.Donation:
                view.WelfareType.Index = (int)WelfareType.Donation;
                MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, 1);
                donationComponent.OnShow();
                break;
            case WelfareType.Shop:
                MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, ShopLink, null);
                break;
            case WelfareType.Auction:
                MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, AuctionLink, null);
                break;
        }
    }

    public void Refresh()
    {
        if (view.WelfareType.Index == (int)WelfareType.Donation)
            donationComponent.Refresh();
        else if (view.WelfareType.Index == 0)
            view.ActiveList.Count = guildCofs.Count;
    }

    public void SetTransfromIconRed()
    {
        // The count is assigned again to redraw the rows with their new dots; when no dot data is
        // found the rows are left as drawn.
        if (welfareItemComponent.TryReds(guildCofs, ClanSystem.WelfareMenu, welfareIconReds))
            view.ActiveList.Count = guildCofs.Count;
    }

    private void DrawEntry(int index, Widget cell)
    {
        if (guildCofs.ElementAtOrDefault(index) is not { } row)
            return;
        // One wrapper serves all the cells and is bound anew for each, so it must be filled before
        // the next Init. Clicks still work afterwards because the handler holds its own cell's
        // button, not the wrapper.
        welfareItem.Init(cell);
        welfareItem.Fill(row, index, welfareIconReds.ElementAtOrDefault(index), OnClickEntry);
    }

    private void OnClickEntry(int index) => welfareItemComponent.Open(guildCofs, index, ChangeWelfareType);
}

[Event(EventNames.OnClanTabPad_Welfare_Refresh)]
public sealed class OnTabPad_Welfare_Refresh : AEvent
{
    public override void Run() =>
        (GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_Welfare)) as TabPad_Welfare)?.Refresh();
}
