/*
 * Builds the banner list once from the config when the component starts. For each row it checks
 * the level, creates the layout, tests the time and whether the player already has the offer, and
 * only then fills in the texts and shows the banner. The dates found by the time test travel to
 * the texts through one shared string builder, so those steps depend on their order. The count of
 * shown banners decides whether the advert tab stays open, and SetTime can be called again later
 * to renew the countdown on the daily banner.
 */
using System.Text;

namespace QKHF;

/// <summary>
/// The welfare hall's banners of other offers: each hides itself when the player has the offer already or its time
/// is over, and its button opens the offer through a link.
/// </summary>
public sealed class Welfare_Advert(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Kinds from this to LastKind have a layout of their own; see CreatAdvertCom.
    /// </summary>
    private const int FirstKind = 1;
    private const int LastKind = 8;

    private WelfarePadViews.AdvertPage view = null!;
    /// <summary>
    /// Set only once a banner of kind 4 is shown; until then SetTime does nothing.
    /// </summary>
    private TextWidget? dailyText;
    private int usefulBtn;
    private string refreshTimeTxt = "";
    private string longTimeTitle = "";
    private string adv_card = "";
    private string adv_card1 = "";
    private string day = "";
    /// <summary>
    /// Reused for every row: cleared to the title, extended by GetTimeStr, then read by
    /// SetAdvertContent.
    /// </summary>
    private readonly StringBuilder longTime = new();

    private static AcceptPrizeData Prize => GameDataManager.AcceptPrizeData;

    private static string Text(string key) => WelfarePad.Text(key);

    public int ShownBanners => usefulBtn;

    protected override void BindLanguage()
    {
        refreshTimeTxt = Text("Welfare_Advert_refreshTimeTxt");
        longTimeTitle = Text("longTimeTitle");
        adv_card = Text("adv_card");
        adv_card1 = Text("adv_card1");
        day = GameHelper.GetLanText("common", "daycount");
    }

    protected override void Init_BindingComponent() => view = new WelfarePadViews.AdvertPage(Self);

    protected override void InitExtra()
    {
        // The banners must be built first, since SetUsefulBtn judges by the count they leave
        // behind.
        SetAdvertUilist();
        SetUsefulBtn();
    }

    private void SetAdvertUilist()
    {
        foreach (var row in LoadConfigManager.BannerContainer?.list ?? [])
        {
            if (Game.CharacterInfo.level < row.LEVEL || row.ID == 0)
                continue;
            // A layout that cannot be created as a panel skips the row, leaving no banner and no
            // count.
            if (CreatAdvertCom(row.TYPE) is not { } banner)
                continue;
            view.AdvertList.AddChild(banner);
            // Hidden until the checks are passed. A banner that fails them stays in the list as an
            // invisible child and is not counted.
            banner.Visible = false;
            // Without this reset the dates of the rows before would run on into this banner's
            // text.
            longTime.Clear().Append(longTimeTitle);
            // The time is tested first; when it is over, the second call is skipped and the banner
            // gets no picture.
            if (GetTimeStr(row.TIME) || GetBannerUrl(row.TYPE, banner))
                continue;
            SetAdvertContent(row.TYPE, banner);
            banner.Visible = true;
            if (banner.Child<Button>("button") is { } button)
            {
                // The link id rides on the button, where OnClickLinkButton reads it back as an
                // int.
                button.Data = row.LINK;
                button.Clicked.Set(OnClickLinkButton);
            }

            usefulBtn++;
        }
    }

    private void SetUsefulBtn()
    {
        // With every banner hidden there is nothing to show, so the advert tab is marked closed.
        if (usefulBtn == 0)
            GameDataManager.WelfareData.IsOpenAdv = false;
    }

    /// <summary>
    /// Kind 3 gets AdvertCommon3, while 0 or 9 falls back to the plain AdvertCommon.
    /// </summary>
    public static Panel? CreatAdvertCom(int type) =>
        Layouts.Create(
            type is >= FirstKind and <= LastKind
                ? $"ui://WelfarePad/AdvertCommon{type}"
                : "ui://WelfarePad/AdvertCommon"
        ) as Panel;

    /// <summary>Whether the banner's time is over; its dates, if it has any, go into the time text.</summary>
    public bool GetTimeStr(string time)
    {
        // The first number picks the rule: 3 is open-ended, 1 counts from the server's opening, 2
        // from the character's creation. The third number is how many days the offer lasts; if it
        // is missing it reads as 0, and the offer is over from its first day.
        var parts = GameHelper.StrToIntList(time);
        switch (parts.ElementAtOrDefault(0))
        {
            case 3:
                longTime.Append(Text("longTime"));
                return false;
            case 1 or 2:
                var timer = APP.Instance.timer;
                var start = parts[0] == 2 ? timer.GetCreateRoleTime() : timer.GetOpenServerTime();
                var days = parts.ElementAtOrDefault(2);
                // The start day counts as 1, so an offer of 7 days still shows on day 7 and is
                // over on day 8.
                if (days < GetDayCount(start, timer.GetServerTime()))
                    return true;
                // One less than the days is added because the start day is the first of them: 7
                // days from the 1st end on the 7th at 23:59.
                longTime.Append(
                    $"{UtilityTools.ShortDate(start)} 0:00--{UtilityTools.ShortDate(start.AddDays(days - 1))} 23:59"
                );
                return false;
            // An empty time or another first number means no limit, and only the title stands in
            // the text.
            default:
                return false;
        }
    }

    /// <summary>Whole game days from one date to another, the first counting as 1.</summary>
    public static int GetDayCount(DateTime start, DateTime end)
    {
        // Both ends are cut to their dates before subtracting, so the clock time does not matter:
        // 23:00 on the 1st to 01:00 on the 2nd gives 2, and two times on one date give 1.
        var hour = Game.GameConst.RefreshAddHour;
        return (int)(end.Date.AddHours(hour) - start.Date.AddHours(hour)).TotalDays + 1;
    }

    /// <summary>Whether the player has the offer already; otherwise the banner gets its picture.</summary>
    public static bool GetBannerUrl(int type, Panel banner)
    {
        // Kinds 4 and 5 and any unlisted kind are not hidden by ownership. For kind 2, holding
        // either the gold or the silver card is enough.
        var hidden = type switch
        {
            1 => Prize.CheckIsHaveWeekCardPower(),
            2 => Prize.CheckIsHaveMonthCardGoldPower() || Prize.CheckIsHaveMonthCardSilverPower(),
            3 => Prize.IsJoinInvestPlan,
            6 => Prize.CheckIsGetAllAward(0),
            7 => Prize.CheckIsGetAllConAward(),
            8 => Prize.CheckIsGetAllAward(1),
            _ => false,
        };
        if (!hidden && banner.Child<ImageLoader>("icon") is { } icon)
            icon.Url = $"ui://WelfarePad/0{type}";
        return hidden;
    }

    private void SetAdvertContent(int type, Panel banner)
    {
        switch (type)
        {
            case 1:
                SetText(banner, "discount", Text("adv_wc_dis"));
                SetPrices(banner, Prize.GetWeekCardData());
                break;
            case 2:
                SetPrices(banner, Prize.GetMonthCardData());
                SetText(banner, "discount", Text("adv_mc_dis"));
                break;
            case 3:
                SetText(banner, "title_3", Text("NewPersonAdv"));
                break;
            case 4:
                // Kept so that SetTime can rewrite the text later without looking the banner up
                // again.
                dailyText = banner.Child<TextWidget>("title_4");
                SetTime();
                break;
            case 5 or 7 or 8:
                SetText(banner, $"title_{type}", longTime.ToString());
                break;
            case 6:
                SetText(banner, "title_6", longTime.ToString());
                // The item id comes from the game constants; when it is empty or the layout has no
                // such cell, the banner shows without an item.
                var item = Game.GameConst.GetStringValue("bannerItem");
                if (item.Length > 0 && banner.Child("item") is { } cell)
                    new GUIBagItem(cell).SetValue(item.ToInt(), 1);
                break;
        }
    }

    private void SetPrices(Panel banner, List<GiftData> products)
    {
        // Both products are needed with their recharge data, otherwise the layout's own price
        // texts stay. The second product supplies "price" and the first "orPrice".
        if (
            products.Count < 2
            || products[0].rechargeinfo is not { } first
            || products[1].rechargeinfo is not { } second
        )
            return;
        SetText(banner, "price", $"{adv_card}{second.moneyType} {second.PriceShow}");
        SetText(banner, "orPrice", $"{adv_card1}{first.moneyType} {first.PriceShow}");
    }

    private static void SetText(Panel banner, string child, string text)
    {
        // A layout without this child is simply passed over, so one routine serves banners with
        // different parts.
        if (banner.Child(child) is { } widget)
            widget.Text = text;
    }

    private static void OnClickLinkButton(UiEvent click)
    {
        // The id must be an int and present in the link table; any other click is ignored.
        if (click.Sender is Widget { Data: int link } && LoadConfigManager.LinkContainer?.Dic.ContainsKey(link) == true)
            GameHelper.ExecuteUrlById(link);
    }

    /// <summary>The countdown to the next daily refresh: later today before its hour, else tomorrow.</summary>
    public void SetTime()
    {
        if (dailyText is null)
            return;
        var now = APP.Instance.timer.GetServerTime();
        var refresh = Game.GameConst.RefreshAddHour;
        // With a refresh hour of 5, 03:00 aims at 05:00 today, while 05:00 itself already aims at
        // 05:00 tomorrow.
        var next = (now.Hour < refresh ? now.Date : now.Date.AddDays(1)).AddHours(refresh);
        var left = (int)(next - now).TotalSeconds;
        // Less than a full second left is cut to 0, and the text shown before stays.
        if (left <= 0)
            return;
        var span = TimeSpan.FromSeconds(left);
        // With a refresh hour from 0 to 23, a whole day is left only at the very moment of the
        // refresh, when 86400 seconds remain. Otherwise the number of parts follows the size: 3600
        // gives 3, 3599 gives 2 and 59 gives 1.
        var text =
            span.Days > 0
                ? $"{string.Format(day, span.Days)} {span.Hours}:{span.Minutes}:{span.Seconds}"
                : new TimeData(left).ToFormatString(
                    left >= 3600 ? 3
                    : left >= 60 ? 2
                    : 1
                );
        dailyText.Text = refreshTimeTxt + text;
    }
}
