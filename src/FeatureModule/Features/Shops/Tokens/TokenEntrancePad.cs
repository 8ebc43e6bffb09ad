/*
 * Lists the token currencies with the amounts held, and leads from an entry to its introduction or
 * its shop. OnShow copies the entries of tokenEntranceData and sets the list count; DrawEntry then
 * fills a row by index and binds its two buttons. The row button shows the introduction on this
 * pad, while the exchange button checks the level and raises OpenTokenShop, whose handler closes
 * this pad and opens TokenPad.
 */
namespace QKHF;

/// <summary>Every token shop with its currency and the amount held; an entry introduces the currency and opens its shop.</summary>
public sealed class TokenEntrancePad : GUIPadBase
{
    private const string Sheet = "TokenEntrancePad";

    private TokenEntrancePadView view = null!;
    private List<KeyValuePair<(int Type, int SubType), int>> entries = [];

    public Action? CloseCall { get; set; }

    public override void Awake()
    {
        base.Awake();
        view = new TokenEntrancePadView(Content);
        view.ModuleEntranceList.Renderer = DrawEntry;
        view.Closebg.Clicked.Set(Close);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Page 1 is left over when the pad was hidden with an introduction open, so a new showing
        // starts at page 0.
        SetIntroduceCtrl(0);
        // DrawEntry indexes this copy, so it must be filled before the count is set.
        entries = [.. GameDataManager.tokenEntranceData.Dic];
        view.ModuleEntranceList.Count = entries.Count;
    }

    public override void OnHide()
    {
        base.OnHide();
        CloseCall?.Invoke();
    }

    public void SetIntroduceCtrl(int index) => view.IntroduceCtrl.Index = index;

    private void DrawEntry(int index, Panel widget)
    {
        if (index >= entries.Count)
            return;

        var ((type, subType), currency) = entries[index];
        var row = new TokenEntrancePadViews.TokenEntranceItem(widget);
        var icon = TokenSystem.IconUrl(currency);
        row.BgbtnView.Icon.Url = icon;
        row.BgbtnView.Title.Text = GameHelper.GetLanText(Sheet, $"Name{type}_{subType}");
        row.BgbtnView.Money.Text = $"{GameHelper.GetMoneyNumByCurrencyId(currency)}";
        row.ExchangeBtn.Text = GameHelper.GetLanText(Sheet, "BtnName");
        row.Bgbtn.Clicked.Set(() => SetIntroduceContent(type, subType, icon, currency));
        row.ExchangeBtn.Clicked.Set(() => Open(type, subType));
    }

    public void SetIntroduceContent(int type, int subType, string icon, int currency)
    {
        SetIntroduceCtrl(1);
        view.IntroduceIconLoade.Url = icon;
        view.IntroduceTitleText.Text = GameHelper.GetLanText(Sheet, $"Name{type}_{subType}");
        view.IntroduceDescribeText.Text = GameHelper.GetLanText(Sheet, $"Introduce{type}_{subType}");
        view.GainTitleText.Text = GameHelper.GetLanText(Sheet, "AccessChannels");
        view.GainDescribeText.Text = GameHelper.GetLanText(Sheet, $"GainIntroduce{type}_{subType}");
        MainGame.EventSystem.Run(EventNames.SetTokenTitle, icon, $"{GameHelper.GetMoneyNumByCurrencyId(currency)}");
    }

    private static void Open(int type, int subType)
    {
        // Both levels are needed: with a need of 50 and 2, a character of level_ 60 and ZzLevel 1
        // gets the tip. A shop without an entry in the table gets the tip as well.
        var me = PadDataManager.characterInfo;
        if (
            MainGame.GameConst.TokenLeftTreeShowDic.TryGetValue((type, subType), out var need)
            && me.level_ >= need[0]
            && me.ZzLevel >= need[1]
        )
            MainGame.EventSystem.Run(EventNames.OpenTokenShop, type, subType);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "levelnotenough");
    }
}
