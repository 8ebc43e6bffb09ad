using System.Globalization;

namespace QKHF;

/// <summary>
/// One option package row, of the festival page or of the weekend tab: its limit, price, three slots showing the
/// chosen candidates, and the buy button. The two differ a little; <see cref="IsWeekend"/> says which this is.
/// </summary>
public class FestivalOptionGiftLeftItem
{
    private const int Slots = 3;
    private const string PlusIcon = "加号green";

    private readonly GUIBagItem[] cells = [new(), new(), new()];

    public Panel Self { get; private set; } = null!;

    /// <summary>The player's record of the package, if any.</summary>
    protected PlayerOptionPackageMsg? _info;

    protected virtual bool IsWeekend => false;

    private Button? Btn => Self.Child<Button>("btn");

    public void BindCom(Panel row) => Self = row;

    /// <summary>Where a slot cell's click goes: the slot (1 to 3), the package id and the app id.</summary>
    public Action<int, int, int>? SlotClicked { get; set; }

    public void SetItem(OptionPackageMsg? package, Dictionary<int, PlayerOptionPackageMsg>? records, int appId)
    {
        if (!IsWeekend)
            Btn?.Title = GameHelper.GetLanText("OptionGift", "Buy");
        if (package is null)
            return;

        Self.Child("limit")?.Visible = package.MaxCnt >= 1;
        _info = records?.GetValueOrDefault(package.PackageID);
        var soldOut = false;
        if (package.MaxCnt >= 1)
        {
            soldOut = _info is { } bought && bought.BuyCnt >= package.MaxCnt;
            Self.Child("limitLeft")?.Text = string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText("OptionGift", "LimitTims"),
                package.MaxCnt - (_info?.BuyCnt ?? 0)
            );
        }

        var (discount, currency, amount) = Price(package);
        var isProduct = package.ProductID >= 1;
        Self.Child("price")?.Text =
            discount == ""
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    GameHelper.GetLanText("OptionGift", isProduct ? "Price2" : "Price"),
                    discount,
                    currency
                );
        var buyText = string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText("OptionGift", isProduct ? "DisCount2" : "DisCount"),
            amount,
            currency
        );
        Btn?.Title = buyText;
        if (IsWeekend)
        {
            Self.Child("disPrice")?.Text = buyText;
            Btn?.Enabled = !soldOut;
        }
        else
        {
            Self.Child("greyBtn")?.Visible = soldOut;
            Btn?.Visible = !soldOut;
        }
        Btn?.Data = (appId, package);
        Btn?.Clicked.Set(OnClickBuy);
        ShowSlots(package, appId);
    }

    /// <summary>The discount text, the currency picture or code, and the amount, by how the package is paid.</summary>
    private (string Discount, string Currency, string Amount) Price(OptionPackageMsg package)
    {
        var discount = $"{package.Discount}";
        if (package.CostDiamond >= 1)
            return (discount, "ui://Common/crystal", $"{package.CostDiamond}");
        if (package.CostBindDiamond >= 1)
            return (discount, "ui://Common/crystal_lock", $"{package.CostBindDiamond}");
        if (package.ProductID < 1)
            return (discount, "", "");
        if (SystemManager.database.GetRechargeRewardId(package.ProductID) is not { } product)
        {
            if (IsWeekend)
            {
                LoggerHelper.Error($"rechargeInfo == null  Rechargeinfo ID ={package.ProductID}");
                return (discount, "", "");
            }
            return (discount, "", "0");
        }
        foreach (var part in package.Param.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = part.Split(',');
            if (pair.Length == 2 && pair[0] == $"{product.id}")
            {
                discount = pair[1];
                break;
            }
        }
        return (discount, product.moneyType ?? "", product.PriceShow ?? "");
    }

    /// <summary>Each slot shows a plus, or the candidate chosen for it; while some are chosen the others glow.</summary>
    private void ShowSlots(OptionPackageMsg package, int appId)
    {
        var chosen = new bool[Slots];
        for (var i = 0; i < Slots; i++)
        {
            Self.Find($"itemList/eff{i}")?.Visible = false;
            if (Self.Find($"itemList/{i}") is not { } cell)
                continue;
            cells[i].Init(cell);
            cells[i].SetValue(null);
            cells[i].SetBg("qual_0");
            cells[i].SetSpecialIcon(PlusIcon, "Common");
            cell.Data = (package.PackageID, appId);
            cell.Clicked.Set(OnClickAdd);
        }
        if (_info is null)
            return;
        var store = PadDataManager.BackStageAppData;
        foreach (var pair in _info.PackageWarehouseIDs)
        {
            var slot = pair.Value / 100 - 1;
            if (pair.Value <= 0 || slot is < 0 or >= Slots)
                continue;
            chosen[slot] = true;
            cells[slot].SetSpecialIconVisible(false);
            cells[slot]
                .SetValue(
                    store.GetOptionGiftItemId(appId, package.PackageWarehouseID, pair.Value),
                    store.GetOptionGiftItemCnt(appId, package.PackageWarehouseID, pair.Value)
                );
        }
        var any = Array.Exists(chosen, on => on);
        for (var i = 0; i < Slots; i++)
            Self.Find($"itemList/eff{i}")?.Visible = any && !chosen[i];
    }

    private void OnClickBuy(UiEvent click)
    {
        if (click.Sender is Widget { Data: (int appId, OptionPackageMsg package) })
            MainGame.EventSystem.Run<int, OptionPackageMsg?>(EventNames.OptionPackSystem_BuyItem, appId, package);
    }

    private void OnClickAdd(UiEvent click)
    {
        if (
            click.Sender is Widget { Data: (int packageId, int appId) } cell
            && int.TryParse(cell.Name, CultureInfo.InvariantCulture, out var index)
        )
            SlotClicked?.Invoke(index + 1, packageId, appId);
    }
}

/// <summary>The weekend tab's package row: the button keeps its title, shows the price twice and greys when bought up.</summary>
public sealed class OptionGiftRewardItem : FestivalOptionGiftLeftItem
{
    protected override bool IsWeekend => true;
}

/// <summary>
/// The chooser of an option package slot: the slot's candidates, the one chosen, and the request that chooses or
/// clears it. The festival page and the weekend tab name its parts differently.
/// </summary>
public class FestivalOptionGiftBag(Panel self, string chosenCell, string nameText, string candidates)
    : UIComponentBase(self)
{
    private const int Bought = 1;
    private const int Cleared = 2;
    private const int Choose = 1;

    private readonly GUIBagItem chosen = new();
    private readonly GUIBagItem candidate = new();
    private readonly Dictionary<int, OptionPackageWarehouseMsg> _dic = [];
    private ListView? list;

    public FestivalOptionGiftBag(Panel self)
        : this(self, "item", "itemName", "bagList") { }

    public int _idx { get; private set; }
    public int _appId { get; private set; }
    public int _packId { get; private set; }
    public int _wareHouseId { get; private set; }

    /// <summary>The candidate idx last sent; 0 for a cleared slot.</summary>
    public int _finallItemId { get; private set; }

    public PlayerOptionPackageMsg? _playerOptionCache { get; private set; }

    private Controller? Max => Self.Controller("max");

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        list = Self.Child<ListView>(candidates);
        list?.Renderer = RenderCandidate;
        if (Self.Child(chosenCell) is { } cell)
            chosen.Init(cell);
    }

    public void SetPackBag(int slot, int packageId, int appId)
    {
        (_idx, _packId, _appId) = (slot, packageId, appId);
        ClearShowItem();
        SetItemBag(packageId, appId);
    }

    public void ClearShowItem()
    {
        chosen.SetValue(null);
        chosen.SetBg("qual_0");
        chosen.SetSpecialIcon("加号green", "Common");
        chosen.SetSpecialIconVisible(true);
        Self.Child(nameText)?.Text = GameHelper.GetLanText("OptionGift", "SelectItem");
    }

    public void ClearRight() => Max?.Index = Cleared;

    public void SetItemBag(int packageId, int appId)
    {
        if (Store.GetOptionPackMsg(appId, packageId) is not { } package)
            return;
        _dic.Clear();
        _wareHouseId = package.PackageWarehouseID;
        foreach (var (idx, entry) in Store.GetWareHouseData(_wareHouseId, appId) ?? [])
            if (idx / 100 == _idx)
                _dic[idx % 100] = entry;
        _playerOptionCache = Store.GetPlayerOptionPackList(appId)?.GetValueOrDefault(packageId);
        // A package without a limit (MaxCnt 0) is never bought up, as its row says.
        var boughtUp = package.MaxCnt >= 1 && _playerOptionCache is { } record && record.BuyCnt >= package.MaxCnt;
        Max?.Index = boughtUp ? Bought : 0;
        if (!boughtUp)
            list?.Count = _dic.Count;
    }

    /// <summary>
    /// After the server's answer: the candidates again, and the chosen cell emptied once the slot holds no choice, as
    /// after a clear or a purchase, which empties every slot.
    /// </summary>
    public void RefreshBag()
    {
        if (_packId == 0)
            return;
        SetItemBag(_packId, _appId);
        if (_playerOptionCache?.PackageWarehouseIDs.Any(pair => pair.Key == _idx && pair.Value > 0) == true)
            return;
        _finallItemId = 0;
        ClearShowItem();
    }

    private bool IsChosenHere(int idx) =>
        _playerOptionCache?.PackageWarehouseIDs.Any(pair => pair.Value == idx) == true;

    private void RenderCandidate(int index, Widget cell)
    {
        if (_dic.GetValueOrDefault(index + 1) is not { } entry)
            return;
        candidate.Init(cell);
        candidate.SetValue(entry.ItemID, entry.ItemCnt, entry.IsBnd != 0);
        candidate.SetSelectModel(true);
        candidate.SetSelect(IsChosenHere(entry.Idx));
        cell.Data = entry;
        cell.Clicked.Set(OnClickSelectItem);
    }

    /// <summary>Chooses a candidate for the slot, or clears the slot when it is the one chosen there already.</summary>
    public void OnClickSelectItem(UiEvent click)
    {
        if (click.Sender is not Widget { Data: OptionPackageWarehouseMsg entry })
            return;
        var value = entry.Idx;
        var clears = false;
        foreach (var pair in _playerOptionCache?.PackageWarehouseIDs ?? [])
        {
            if (pair.Value != value)
                continue;
            if (pair.Key != _idx)
            {
                GameHelper.ShowTip_OperationTips("OptionGift", "SelectItemError2");
                return;
            }
            clears = true;
        }
        if (clears)
        {
            ClearShowItem();
            Self.Child(nameText)?.Text = "";
            value = 0;
        }
        else
        {
            chosen.SetSpecialIconVisible(false);
            chosen.SetValue(entry.ItemID, entry.ItemCnt, entry.IsBnd != 0);
            Self.Child(nameText)?.Text = GameHelper.GetLanText("ItemName", entry.ItemID);
        }
        _finallItemId = value;
        CServicesBackStageApp.DoOptionGift(
            new OptionSendMsg
            {
                Type = Choose,
                AppID = _appId,
                PackageID = _packId,
                PackageWarehouseID = _wareHouseId,
                ItemId = value,
                Cnt = 0,
                Idx = _idx,
            }
        );
    }
}

/// <summary>The weekend tab's chooser.</summary>
public sealed class OptionGiftBagCom(Panel self)
    : FestivalOptionGiftBag(self, "CurnSelectitem", "ItemName", "SelectItemList");
