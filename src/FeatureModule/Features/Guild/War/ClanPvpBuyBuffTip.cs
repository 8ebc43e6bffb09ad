/*
 * Offers the clan fight's buffs and skills in a list and sends the purchases to the server. OnShow
 * reveals the tip, asks the server for the purchase state and at once fills the list from the data
 * already held; Refresh later assigns the list's count again so that ItemRenderer draws the rows
 * from newer data. SetInfo picks the rows, and both drawing and clicking find their row by its
 * index in that same list. What has been bought lives in the shared manyPeoplePvpData, so the tip
 * keeps no purchase state of its own.
 */
namespace QKHF;

/// <summary>
/// The clan fight's shop of battle buffs and skills on the main tip pad: the guild that holds the city is offered one
/// set of rows, every other guild another. A row bought stays greyed until the fight forgets it.
/// </summary>
public sealed class ClanPvpBuyBuffTip
{
    private const int HolderRows = 1;
    private const int ChallengerRows = 2;
    /// <summary>
    /// Compared with a row's ID, unlike the two constants above, which are keys of the purchase
    /// table's groups.
    /// </summary>
    private const int CountedRow = 3;
    private const int CountedLimit = 2;
    private const int BoundDiamonds = 14;
    private const int Diamonds = 15;

    private readonly MainTipPadViews.ClanPvpBuyBuffTip view;
    private readonly string _limitDes = GameHelper.GetLanText("clanPvpBuyBuff", "limitDes");
    private readonly string _limitDes1 = GameHelper.GetLanText("clanPvpBuyBuff", "limitDes1");
    private readonly string _noBndyb = GameHelper.GetLanText("textmsg", "text39");
    /// <summary>
    /// Replaced as a whole by SetInfo. An index held by a cell may therefore outlive its row, which
    /// is why the renderer and the click look it up with a default and stop on null.
    /// </summary>
    private List<Config_bianconeri_purchase> _tempCofList = [];

    public ClanPvpBuyBuffTip(Panel self)
    {
        view = new MainTipPadViews.ClanPvpBuyBuffTip(self);
        self.Visible = false;
        view.CloseBtn.Clicked.Set(Close);
        view.BuffList.Renderer = ItemRenderer;
    }

    public Panel Self => view.Root;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    public void OnShow()
    {
        Self.Visible = true;
        CservicesDailyActivity.SendGetGuildPvpBuffInfo();
        SetInfo();
    }

    public void Close() => Self.Visible = false;

    private void SetInfo()
    {
        var other = Data.CityGuildId != PadDataManager.characterInfo.GuildId;
        view.Title.Text = GameHelper.GetLanText("clanPvpBuyBuff", other ? "title2" : "title");
        var type = other ? ChallengerRows : HolderRows;
        // A missing table or group gives an empty list, so the shop opens without rows instead of
        // failing.
        _tempCofList = LoadConfigManager.BianconeriPurchaseContainer?.dict.GetValueOrDefault(type) ?? [];
        view.BuffList.Count = _tempCofList.Count;
        view.BuffList.Scroller.ScrollToStart();
    }

    public void Refresh()
    {
        // A hidden tip needs no redraw, because the next OnShow fills it again.
        if (Self.Visible)
            view.BuffList.Count = _tempCofList.Count;
    }

    /// <summary>The currency and price of a row: its money column holds the two, ','-separated.</summary>
    public static (int Currency, int Price) Price(Config_bianconeri_purchase row)
    {
        // A missing part reads as 0: "14,50" gives currency 14 and price 50, while "14" alone
        // gives price 0.
        var money = GameHelper.StrToIntList(row.MONEY_TYPE);
        return (money.ElementAtOrDefault(0), money.ElementAtOrDefault(1));
    }

    private static string CurrencyPicture(int currency) =>
        currency switch
        {
            BoundDiamonds => GUIConst.PKG_BINDDIAMOND,
            Diamonds => GUIConst.PKG_DIAMOND,
            _ => GUIConst.PKG_GLOD,
        };

    private void ItemRenderer(int index, Widget cell)
    {
        if (_tempCofList.ElementAtOrDefault(index) is not { } row)
            return;
        var item = new MainTipPadViews.ClanPvpBuyBuffRow(cell);
        var isSkill = row.SKILL_ID >= 1;
        // A skill ID of 1 or more wins over the buff ID; otherwise a negative buff ID becomes 0.
        // The same choice decides below which name and description texts are read.
        var id = isSkill ? row.SKILL_ID : Math.Max(row.BUFF_ID, 0);
        item.BuffIcon.Url = GUIHelper.GetAllSkillIcon(row.PICTURE);
        item.BuffName.Text = isSkill ? GameHelper.GetLanText_SkillName(id) : GameHelper.GetLanText_SkillBuffName(id);
        item.BuffDes.Text = isSkill ? GameHelper.GetLanText_SkillDesc(id) : GameHelper.GetLanText_BuffDes(id);
        var (currency, price) = Price(row);
        item.BuyBtn.Title = string.Format("{0}{1}", CurrencyPicture(currency), price);
        // The presence of the row's ID is enough to grey the button; the stored value is not
        // looked at.
        item.BuyBtn.Enabled = !Data.GuildPvpBuySkillState.ContainsKey(row.ID);
        // The counted row shows what is left, the others what was bought: with 1 bought, row 3
        // shows 2 - 1 = 1 left and another row shows 1 bought. A row without an entry shows
        // nothing.
        item.LimitNum.Text = Data.GuildPvpBuySkillInfo.TryGetValue(row.ID, out var bought)
            ? row.ID == CountedRow
                ? string.Format(_limitDes1, CountedLimit - bought)
                : string.Format(_limitDes, bought)
            : "";
        item.BuyBtn.Data = index;
        item.BuyBtn.Clicked.Set(() => OnClickBuy(index));
    }

    private void OnClickBuy(int index)
    {
        if (_tempCofList.ElementAtOrDefault(index) is not { } row)
            return;
        var (currency, price) = Price(row);
        // Only a shortage of bound diamonds is caught here; a row in another currency goes
        // straight to the request. Holding 30 against a price of 50 asks first, holding exactly 50
        // does not.
        if (currency == BoundDiamonds && PadDataManager.characterInfo.bndyb < price)
        {
            // The request is sent from the dialog's callback, while the tip closes at once
            // whatever the player answers. The callback holds the row itself, so a later change of
            // the list cannot alter what is bought.
            GameHelper.ShowTip_Dialog("", _noBndyb, () => CservicesDailyActivity.SendGuildPvpBuff(row.ID, 0));
            Close();
            return;
        }

        CservicesDailyActivity.SendGuildPvpBuff(row.ID, 0);
    }
}
