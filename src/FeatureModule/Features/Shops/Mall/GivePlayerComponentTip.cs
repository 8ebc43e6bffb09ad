/*
 * Lists the player's friends and sends the chosen mall row to one of them as a present.
 * SetGiveData supplies the row, count and price, while OnShow fills the list through Refresh, and
 * ShowRow ties each friend's button to Confirm. Confirm checks the diamonds held, then opens a
 * dialog whose acceptance either sends the gift or, when diamonds are lacking, leads to the
 * recharge page.
 */
namespace QKHF;

/// <summary>What the mall hands to the gift list: the chosen row, its count and its price.</summary>
public readonly record struct GiveShopItemInfo(LeftListItem LeftListItem, int Num, int Price);

/// <summary>The friends for whom the chosen mall row may be bought as a present.</summary>
public sealed class GivePlayerComponentTip(ShoppingMallPadViews.GivePlayerComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    /// <summary>The list of the friend data that holds the player's friends.</summary>
    private const int FriendList = 0;

    /// <summary>
    /// Null until SetGiveData runs; Confirm does nothing without it.
    /// </summary>
    private GiveShopItemInfo? giveShopItemInfo;
    /// <summary>
    /// ShowRow looks friends up here by row index, so this list and the count of PlayerList have to
    /// change together.
    /// </summary>
    private List<msg_buddy> friends = [];

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public override void Init()
    {
        base.Init();
        view.CloseBtn.Clicked.Add(OnHide);
        view.BgBtn.Clicked.Add(OnHide);
        view.TogList.Count = 1;
        view.TogList.CellAt(0)!.Text = GameHelper.GetLanText("GivePlayerItem", "TogName0");
        view.PlayerList.Renderer = ShowRow;
    }

    public override void OnShow()
    {
        base.OnShow();
        view.TogList.SelectedIndex = 0;
        Refresh();
        view.PlayerList.Scroller?.ScrollToStart();
    }

    /// <summary>
    /// Price is the total for Num pieces, not the price of one, and it is not worked out again
    /// here.
    /// </summary>
    public void SetGiveData(GiveShopItemInfo info) => giveShopItemInfo = info;

    public override void Refresh()
    {
        // A missing friend list counts as an empty one. The list is filled before the count is
        // set, since drawing a row reads it.
        friends = [.. GameDataManager.friendData.GetFriendList(FriendList) ?? []];
        // State 1 stands for an empty friend list, 0 for one with rows.
        view.State.Index = friends.Count == 0 ? 1 : 0;
        view.PlayerList.Count = friends.Count;
    }

    private void ShowRow(int index, Panel cell)
    {
        var row = new ShoppingMallPadViews.GivePlayerItem(cell);
        var friend = friends[index];
        var head = new HeadIconItem();
        head.Init(row.HeadIconItem);
        head.MsgBuddy_SetData(friend);
        // The name is the friend's own text, so it is escaped to keep it from being read as
        // markup.
        row.PlayerName.Text = Markup.Escape(friend.name);
        row.CombatNum.SetVariable("combat", friend.Combat);
        row.PrestigeLv.Text = GameHelper.GetLanText("ReputationPad", $"{friend.RelamID}");
        row.CallBtn.Text = GameHelper.GetLanText("GivePlayerItem", "giveBtnDes");
        row.CallBtn.Clicked.Set(() => Confirm(friend));
    }

    private void Confirm(msg_buddy receiver)
    {
        // The row needs both its shop entry and its item; a cell whose item was not found has
        // Config but no Item.
        if (giveShopItemInfo is not { LeftListItem: { Config: { } row, Item: not null } cell } info)
            return;

        var title = Text("giveTitle");
        var content = string.Format(
            Text("ConfirmTxt2"),
            $"[color=#CA6A2B]{GameHelper.GetLanText_ItemName(row.ITEM_ID)}[/color]",
            info.Num,
            $"[color=#4B9647]{info.Price}[/color]",
            Text($"MoneyType{cell.MoneyType}"),
            Markup.Escape(receiver.name)
        );
        var lacking = false;
        // Unbound diamonds make up for missing bound ones. At a price of 100 with 30 bound and 80
        // unbound, the question names 30 and the missing 70 and the gift can go on; with only 50
        // unbound, 80 in all is too little.
        if (cell.MoneyType == LeftListItem.MoneyBoundDiamond && Me.bndyb < info.Price)
        {
            content = string.Format(Text("bndtip"), Me.bndyb, info.Price - Me.bndyb);
            lacking = Me.yb + Me.bndyb < info.Price;
        }
        else if (cell.MoneyType == LeftListItem.MoneyDiamond && Me.yb < info.Price)
        {
            // A price in unbound diamonds is not made up from bound ones.
            lacking = true;
        }

        if (lacking)
        {
            GameHelper.ShowTip_Dialog_Param(
                title,
                GameHelper.GetLanText("textmsg", "text64"),
                _ =>
                {
                    OnHide();
                    GameHelper.ExecuteUrl(string.Format("<a href='openui_ShoppingMallPad_{0}'></a>", 3));
                },
                null,
                GameHelper.GetLanText("textmsg", "text62"),
                GameHelper.GetLanText("textmsg", "text63")
            );
            // Returning here keeps the gift question from opening over the recharge offer.
            return;
        }

        GameHelper.ShowTip_Dialog_Param(
            title,
            content,
            _ =>
            {
                // The list is hidden and the request sent only once the player accepts; until then
                // nothing is spent.
                OnHide();
                CServicesShop.SendShopBuyGive(
                    row.SHOP_ID,
                    info.Num,
                    ShopMoney.OfCellType(cell.MoneyType),
                    receiver.fcid,
                    0
                );
            }
        );
    }

    private static string Text(string key) => GameHelper.GetLanText("shop", key);
}
