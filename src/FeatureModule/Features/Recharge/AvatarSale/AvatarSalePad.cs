using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// One reward package with its figure, name, items and button. Open type 1 is the avatar sale's first entry, bought
/// with diamonds or bound diamonds after a yes, or through the pay flow; open type 2 is the daily charge sale's
/// one-yuan package of the character's day.
/// </summary>
public sealed class AvatarSalePad : GUIPadBase
{
    public const string Sheet = "AvatarSalePad";
    public const int AvatarSale = 1;
    public const int OneYuanReward = 1200;
    private const int Diamonds = 1;
    private const int BoundDiamonds = 2;
    private const int Product = 3;
    private const float EffectCamera = 1.3f;

    /// <summary>The character is framed with its feet near the alcove's bottom, a display row a tenth of it higher.</summary>
    private const float CharacterPedestal = 12;

    private const float RowRise = 0.1f;

    private AvatarSalePadView view = null!;
    private UIModelComponent? model;
    private int _appID;
    private int _id;
    private float _price;
    private int _cnt;
    private int _chargeType;
    private string _name = "";
    private Config_common_reward? _config;
    private int[] _fashionId = [];

    public Rechargeinfo? Rechargeinfo_ { get; private set; }

    private static AvatarSaleData Sale => GameDataManager.AvatarSaleData;
    private static DailyRechargeSaleData DailySale => GameDataManager.DailyRechargeSale;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string Text(string sheet, string key) => GameHelper.GetLanText(sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new AvatarSalePadView(Content);
        model = new UIModelComponent(view.RewardModel);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.WindowTitle.Text = WindowTitle();
        if (DailySale.OpenType == AvatarSale)
            ShowAvatarSale();
        else
            ShowOther();
    }

    /// <summary>The window bears the name of the offer it shows, as the menu entry that opened it does.</summary>
    private static string WindowTitle() =>
        DailySale.OpenType == AvatarSale ? Text(Sheet, "Title")
        : DailySale.ShowDailyChargeTitle() ? Text("maingui", "appname_19")
        : Text("maingui", "appname_94");

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
    }

    public override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }

    public void Dispose() => model?.Dispose();

    private void ShowAvatarSale()
    {
        view.Icon.Url = GUIHelper.GetPackageUrl(Sheet, "gift1");
        _appID = Sale.AppID;
        SetItems();
        model?.SetModel(SetModel, canDrag: true, autoRotate: false);
    }

    private void SetItems()
    {
        if (Sale._itemInfo.FirstOrDefault() is not { } entry)
            return;
        ShowItems(Sale._itemReward.FirstOrDefault() ?? []);
        if (entry.Type == Product && Sale.GetAvatarData().Find(row => row.RewardId == entry.ProductID) is { } product)
            Rechargeinfo_ = product;
        SetItemInfo(entry);
        if (Bought() is { } count)
            SetCnt(count);
    }

    private int? Bought() =>
        PadDataManager.BackStageAppData.flashSaleStateByAppid.GetValueOrDefault(_appID) is { } state
        && state.TryGetValue(_id, out var count)
            ? count
            : null;

    private void ShowItems(List<BagItem> items) =>
        view.RewardList.Show(
            items,
            (item, cell) =>
            {
                new GUIBagItem(cell).SetBagItemValue(item);
                cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
            }
        );

    private void SetItemInfo(BuyItemMsg entry)
    {
        _id = entry.Id;
        var language = (UpdateManager.Instance?.curLanguageType ?? LanguageType.en).ToString();
        if (SpecialItem.NameIn(entry.Name, language) is { Length: > 0 } name)
            _name = name;

        view.Name.Text = _name;
        _cnt = AvatarSaleData.Limit(entry);
        _chargeType = entry.Type;
        _price = _chargeType switch
        {
            Product => float.TryParse(Rechargeinfo_?.PriceShow, CultureInfo.InvariantCulture, out var shown)
                ? shown
                : 0,
            BoundDiamonds => entry.CostBindDiamond,
            Diamonds => entry.CostDiamond,
            _ => _price,
        };
        SetBtn();
    }

    private string PriceText => _price.ToString(CultureInfo.InvariantCulture);

    private void SetBtn()
    {
        var button = view.ReceiveBtn;
        switch (_chargeType)
        {
            case Diamonds:
                button.Title = "[img]ui://Common/crystal[/img]  " + PriceText;
                button.Clicked.Set(CostDiamond);
                break;
            case BoundDiamonds:
                button.Title = "[img]ui://Common/crystal_lock[/img]  " + PriceText;
                button.Clicked.Set(CostBindDiamond);
                break;
            case Product:
                button.Title = $"{Rechargeinfo_?.moneyType}  {PriceText}";
                button.Clicked.Set(CostProduct);
                break;
        }
    }

    /// <summary>A sold-out entry disables the button; otherwise it keeps its price.</summary>
    public void SetCnt(int count)
    {
        var soldOut = count == _cnt;
        view.ReceiveBtn.Enabled = !soldOut;
        if (soldOut)
            view.ReceiveBtn.Title = Text("SpecialItem", "havebuy");
        else
            SetBtn();
    }

    /// <summary>After a purchase: the avatar sale's count, or the daily sale's button.</summary>
    public void RefreshList()
    {
        if (DailySale.OpenType == AvatarSale)
        {
            if (Bought() is { } count)
                SetCnt(count);
        }
        else
            SetBtnByConfig();
    }

    private void CostDiamond()
    {
        if (_price > Me.yb)
        {
            NotEnough();
            return;
        }
        Confirm($"[color=#CA6A2B]{_name}[/color]", Text("shop", "MoneyType2"));
    }

    private void CostBindDiamond()
    {
        if (_price <= Me.bndyb)
            Confirm(_name, Text("shop", "MoneyType1"));
        else if (_price <= Me.yb + Me.bndyb)
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(CultureInfo.InvariantCulture, Text("shop", "bndtip"), Me.bndyb, _price - Me.bndyb),
                Buy
            );
        else
            NotEnough();
    }

    private void Confirm(string name, string currency) =>
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(
                CultureInfo.InvariantCulture,
                Text("shop", "ConfirmTxt"),
                name,
                1,
                $"[color=#4B9647]{PriceText}[/color]",
                currency
            ),
            Buy
        );

    private void Buy() => CServicesBackStageApp.SendBuyItemAwd(_id, _appID, 1);

    private void NotEnough() =>
        GameHelper.ShowTip_Dialog_Param(
            Text("shop", "tip_0"),
            Text("textmsg", "text64"),
            _ => SureCallBack(),
            null,
            Text("textmsg", "text62"),
            Text("textmsg", "text63")
        );

    /// <summary>The mall is a full pad, which opens beneath windows, so this one makes way for it.</summary>
    public void SureCallBack() =>
        this.LeaveFor(
            string.Format(CultureInfo.InvariantCulture, FirstChargePad.TopUpShopLink, FirstChargePad.RechargeTab)
        );

    private void CostProduct()
    {
        if (Rechargeinfo_ is { } product)
            RechargePayFlow.Pay(product);
    }

    /// <summary>The figure of the avatar sale: the character in the entry's fashions, or the entry's model.</summary>
    private void SetModel(RenderImage image, ModelGenerator generator)
    {
        var fashions = Sale.GetModelShow(isFashion: true);
        if (fashions.Count > 0)
        {
            _fashionId = [.. fashions];
            ShowCharacter(image, generator);
            return;
        }

        if (
            Sale.GetModelShow(isFashion: false) is not [_, var id, ..]
            || LoadConfigHelper.GetModelShowConfig(id) is not { } row
        )
            return;
        if (row.BINDPOINT1 != Const.EffectRoot)
        {
            ShowModelRow(image, generator, id);
            return;
        }

        // An effect of its own, such as footprints, is shown alone on the ground.
        model?.PlacePedestal(0, CharacterPedestal);
        generator.SpawnGuiEffect(new ModelEquipInfo { FootPrintStyle = row.ID }, image.modelRoot);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 0);
        image.RenderCamera.OrthographicSize = EffectCamera;
    }

    private void ShowCharacter(RenderImage image, ModelGenerator generator)
    {
        model?.PlacePedestal(0, CharacterPedestal);
        RechargeFigures.ShowCharacter(image, generator, HotFix_GameHelper.GetModelInfo(_fashionId), footprints: true);
    }

    /// <summary>The daily charge sale: the one-yuan package of the character's day since its creation.</summary>
    public void ShowOther()
    {
        if (DailySale.ShowApp())
            ShowDailySale();
        else if (DailySale.ShowDailyChargeTitle())
            ShowDailyChargeTitle();
    }

    private void ShowDailySale()
    {
        _config = null;
        if (DailySale.GetSuitDayConfig(GameHelper.GetCurCreateDay()) is not { } config)
            return;
        _config = config;
        SetItemByConfig(config);
        model?.SetModel(SetModelByConfig, canDrag: true, autoRotate: false);
        view.Icon.Url = GUIHelper.GetPackageUrl(Sheet, "gift2");
        SetBtnByConfig();
        view.Name.Text = Text("DailyRechargeSale", "GiftName");
        var red = GameDataManager.Red.GetTempPadRedData(DailyChargeSystem.SalePadName);
        red.AddMenuRedData(DailyChargeSystem.SaleMenu, 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, DailyChargeSystem.SalePadName, red);
        Preferences.SetInt($"DailyRechargeSaleData{Me.playerid}", APP.Instance.timer.GetServerSeconds());
        Flags.Add(PadFlags.DontResume);
    }

    /// <summary>
    /// The daily charge title: the first of today's daily top-up rewards not yet taken whose gift of the server's day
    /// shows a figure, with today's top-up against its need, and a button that tops up or leads to the reward's page.
    /// </summary>
    private void ShowDailyChargeTitle()
    {
        view.Icon.Url = "";
        _config = null;
        var day = DailySale.GetTotalOpenServerTime().Days;
        var prize = GameDataManager.AcceptPrizeData;
        var row = DailySale
            .TodayTiers()
            .Find(row => !prize.GetRewardState(row.ID) && SetAwardItem2(row.REWARD_ID, day + 1));
        if (row is not null)
        {
            var paid = Me.TodayPayDiamond;
            var reached = paid >= row.PAY_NUM;
            view.Name.Text = string.Format(
                CultureInfo.InvariantCulture,
                Text("DailyRechargeSale", "DailyCharge2"),
                GameHelper.UseTextColor(reached ? UIConst.Font_Greed : UIConst.Font_Red, $"{paid}/{row.PAY_NUM}")
            );
            var button = view.ReceiveBtn;
            button.Title = reached ? Text("common", "get") : Text("TabPad_RechargePad", "vipcom_gorechargeTxt");
            button.Clicked.Set(reached ? OnClickDailyCharge : OnClickTopUp);
            (button.Greyed, button.Touchable) = (false, true);
            model?.SetModel(SetModelByConfig, canDrag: true, autoRotate: false);
        }
        Flags.Add(PadFlags.DontResume);
    }

    /// <summary>
    /// The gift of a daily top-up reward on a day: its one id, or the day's among several (the last past their end);
    /// only a gift that shows a figure is taken.
    /// </summary>
    private bool SetAwardItem2(string ids, int day)
    {
        var list = GameHelper.StrToIntList(ids);
        if (list.Count == 0)
            return false;
        var id = list.Count == 1 ? list[0] : list[Math.Min(Math.Max(day, 1), list.Count) - 1];
        if (
            id == 0
            || LoadConfigHelper.GetCommonReward(id) is not { REWARD_ID: > 0 } reward
            || !MainGame.GameConst.DailyRechargeModelShow2.ContainsKey(reward.REWARD_ID)
        )
            return false;
        _config = reward;
        SetItemByConfig(reward);
        return true;
    }

    /// <summary>The items of a common reward, one cell each.</summary>
    private void SetItemByConfig(Config_common_reward config) => ShowItems(ItemHelper.GetRechargeInfo(config.REWARD));

    /// <summary>
    /// The title shows only while today's one-yuan package is not on sale, so its top-up leads to the mall's diamond
    /// packs, which count towards today's top-up, rather than to the package, which the server would refuse. The mall
    /// is a full pad, which opens beneath windows, so this one makes way for it.
    /// </summary>
    private void OnClickTopUp() => this.LeaveFor("<a href='openui_ShoppingMallPad_3'></a>");

    /// <summary>The prize centre is a full pad, which opens beneath windows, so this one makes way for it.</summary>
    private void OnClickDailyCharge() => this.LeaveFor("<a href='openui_AcceptPrizePad|20_12'></a>");

    /// <summary>While today's one-yuan sale is open the button pays for it; after it, it tells of the next.</summary>
    private void SetBtnByConfig()
    {
        var button = view.ReceiveBtn;
        var open = GameDataManager.FirstCharge.HaveReceiveDailyReward(DailyRechargeSaleData.SaleBit);
        button.Title = open
            ? Text("TabPad_RechargePad", "yiyuanmiaosha")
            : Text("DailyRechargeSale", "NextRefreshTime");
        (button.Greyed, button.Touchable) = (!open, open);
        if (open)
            button.Clicked.Set(OnClickCharge);
        else
            button.Clicked.Clear();
    }

    private static void OnClickCharge()
    {
        if (SystemManager.database?.GetRechargeRewardId(OneYuanReward) is { } product)
            RechargePayFlow.Pay(product);
    }

    private void SetModelByConfig(RenderImage image, ModelGenerator generator)
    {
        if (_config is null)
            return;
        var consts = MainGame.GameConst;
        var show =
            consts.DailyRechargeModelShow.GetValueOrDefault(_config.REWARD_ID)
            ?? consts.DailyRechargeModelShow2.GetValueOrDefault(_config.REWARD_ID);
        if (show is null)
            return;
        if (show.Contains(','))
        {
            _fashionId =
            [
                .. ItemHelper
                    .GetRechargeInfo(show)
                    .Select(item => LoadConfigHelper.GetItemConfig(item.ItemId)?.STYLE ?? 0),
            ];
            ShowCharacter(image, generator);
        }
        else
            ShowModelRow(image, generator, show.ToInt());
    }

    private void ShowModelRow(RenderImage image, ModelGenerator generator, int id)
    {
        model?.PlacePedestal(RowRise, 0);
        RechargeFigures.ShowModelRow(image, generator, id);
    }
}

[Event(EventNames.AvatarSalePad_Refresh)]
public sealed class AvatarSalePad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<AvatarSalePad>()?.RefreshList();
}

/// <summary>
/// Each of the pad's two offers has its app beside the bag while it has something to sell: the avatar sale (83) until
/// its outfit is sold out, the daily charge sale (123) until today's package is taken and no top-up gift is left to
/// show. A purchase or a claim of either may end that, so both apps are looked at again, whether the pad shows or not.
/// </summary>
[Event(EventNames.AvatarSalePad_Refresh)]
public sealed class AvatarSalePad_RefreshApps : AEvent
{
    public override void Run()
    {
        MainGame.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, (int)eMenuAppEventID.OnClickAvatar);
        MainGame.EventSystem.Run(
            EventNames.OnMain_AppIconRefreshSingleApp,
            (int)eMenuAppEventID.OnClickDailyRechargeGift
        );
    }
}

[Event(EventNames.AvatarSalePad_RefreshNext)]
public sealed class AvatarSalePad_RefreshNext : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<AvatarSalePad>()?.ShowOther();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class AvatarSalePad_OnQuitMapScene : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<AvatarSalePad>()?.Dispose();
}
