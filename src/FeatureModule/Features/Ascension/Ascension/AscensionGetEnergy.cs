/*
 * Fills three offer rows from two parallel config lists, FeishengCostItemId and
 * FeishengCostItemIdDailyBuyLimit, matched by position. Item, price and button text are set once
 * during initialisation, while the remaining purchases are refreshed through UpdateGetExpData,
 * which AscensionPad calls when it opens the panel and again when data changes while it is
 * visible. A click sends the row's position as the BuyExp event.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The panel that buys fly-up experience: three offers, each with its price and today's limit.</summary>
public sealed class AscensionGetEnergy(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private readonly List<AscensionGetEnergyItem> _items = [];

    protected override void Init_BindingComponent()
    {
        Self.Child<Button>("closeBtn")!.Clicked.Set(() => Self.Visible = false);
        Self.Child<TextWidget>("title")!.Text = GameHelper.GetLanText("Feisheng", "GetExp");
        var list = Self.Child<Panel>("list")!;
        for (var i = 0; i < 3; i++)
        {
            var item = new AscensionGetEnergyItem(list.Child<Panel>($"{i}")!, PadBase);
            item.Init();
            _items.Add(item);
        }

        // Comes after the loop because it writes into the rows created there.
        InitGetExpPanel();
    }

    public void InitGetExpPanel()
    {
        var ids = Game.GameConst.FeishengCostItemId;
        // Stops at the shorter of the two lists: extra ids are ignored, and a row without an id
        // stays unset.
        for (var i = 0; i < ids.Count && i < _items.Count; i++)
            _items[i].SetItem(ids[i], i);
    }

    public void UpdateGetExpData()
    {
        foreach (var item in _items)
            item.UpdateLimit();
    }
}

/// <summary>One way to buy fly-up experience.</summary>
public sealed class AscensionGetEnergyItem(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The currency icon for each row, matched by the row's position.
    /// </summary>
    private static readonly string[] Money = ["gold", "crystal_lock", "crystal"];

    private GUIBagItem _item = null!;
    private TextWidget _cost = null!;
    private Button _btn = null!;
    private TextWidget _time = null!;
    private int _itemId;
    private int _index;

    private static string T(string key) => GameHelper.GetLanText("Feisheng", key);

    protected override void Init_BindingComponent()
    {
        _item = new GUIBagItem(Self.Child("item")!);
        _cost = Self.Child<TextWidget>("cost")!;
        _btn = Self.Child<Button>("btn")!;
        _time = Self.Child<TextWidget>("time")!;
        // _index is read at the moment of the click, so the button may be bound before SetItem
        // assigns it.
        _btn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.AscensionSystem_BuyExp, _index));
    }

    public void SetItem(int itemId, int index)
    {
        // An id below 1 leaves _itemId at its earlier value, and UpdateLimit looks the row up by
        // that.
        if (itemId < 1)
            return;
        (_itemId, _index) = (itemId, index);
        _item.SetValue(itemId, 1);
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId) is not { } row)
            return;
        var text =
            string.Format(CultureInfo.InvariantCulture, T("addexp"), $"[color=#1D9C1D]{row.EFFECT_VALUE1}[/color]")
            + "\n";
        // The price is the second comma-separated part: "7,300" in row 1 shows 300 beside the
        // crystal_lock icon. With fewer than two parts the price line is omitted.
        if (row.EFFECT_VALUE2.Split(',') is [_, var price, ..] && index < Money.Length)
            text += $"[img]{GUIHelper.GetPackageUrl("Common", Money[index])}[/img]{price.ToShortInt(false)}";
        _cost.Text = text;
        _btn.Title = T("GetExpBtnLab" + index.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateLimit()
    {
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(_itemId) is not { } row)
            return;
        // A row with no entry in the limit list gets 0, which shows in red.
        var limit = Game.GameConst.FeishengCostItemIdDailyBuyLimit.ElementAtOrDefault(_index);
        var bought = PadDataManager.AscensionData.GetFeishengBuyTimes(row.EFFECT_VALUE);
        // With a limit of 5 and 3 bought the text is green and shows 2 of 5 left; at 5 bought it
        // turns red with 0 left.
        var colour = bought < limit ? UIConst.Font_Green : UIConst.Font_Red;
        _time.Text = string.Format(CultureInfo.InvariantCulture, T("explimit"), colour, limit - bought, limit);
    }
}
