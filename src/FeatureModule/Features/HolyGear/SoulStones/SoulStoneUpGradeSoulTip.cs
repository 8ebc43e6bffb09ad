/*
 * Draws the level-up tip for one stone and sends the request to raise it. The stone comes in
 * through SetBagItem or RefreshData; InitData then looks up the config rows of its level and the
 * one after, and the drawing methods and the button work from those two rows. A missing next row
 * stands for the top level. The button changes nothing locally:
 * SoulStoneSystem.HandlerSoulStoneUpLevel writes the new level once the server has answered.
 */
namespace QKHF;

/// <summary>
/// Raising a set stone: its attributes at this level beside the next, the soul force the next level costs against what
/// the character holds, and the request.
/// </summary>
public sealed class SoulStoneUpGradeSoulTip : UIComponentBase
{
    private const string Sheet = "soulstone";
    internal const string NameFormat = "[color=#795350]{0}[/color]";
    internal const string ValueFormat = "[color=#4B9647]{0}[/color]";
    private const string ShortFormat = "[color=#E62E1B]{0}[/color]";

    private TextWidget? title;
    private Widget? item;
    private ListView? attItemUiList;
    private Widget? upGradeBtn;
    private TextWidget? des;
    private TextWidget? soulStoneEnergy;
    private Controller? type;

    public BagItem? bagItem { get; set; }

    public Config_soul_stone? curSoulStoneData { get; private set; }

    public Config_soul_stone? nextSoulStoneData { get; private set; }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public SoulStoneUpGradeSoulTip(Panel component)
        : base(component) => Init();

    public override void Init()
    {
        base.Init();
        // The setters skip a widget field that is still null, so these texts only land once
        // Init_BindingComponent has filled the fields.
        SetUpGradeBtnTitle(Text("SoulStoneUpGradeSoulTipUpGradeBtnTitle"));
        SetDes(Text("SoulStoneUpGradeSoulTipUpGradedes"));
    }

    protected override void Init_BindingComponent()
    {
        title = Self.Child<TextWidget>("title");
        item = Self.Child("item");
        attItemUiList = Self.Child<ListView>("attItemUiList");
        upGradeBtn = Self.Child("upGradeBtn");
        des = Self.Child<TextWidget>("des");
        soulStoneEnergy = Self.Child<TextWidget>("soulStoneEnergy");
        type = Self.Controller("type");
    }

    protected override void InitEvent() => upGradeBtn?.Clicked.Set(OnUpGradeEvent);

    protected override void InitExtra()
    {
        SoulCellLook.Popup(Self, "SoulStoneUpGradeSoulTipTitle", CloseComponent);
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitData();
    }

    public void RefreshData(BagItem stone)
    {
        bagItem = stone;
        InitData();
    }

    /// <summary>
    /// Only stores the stone; nothing is redrawn until ShowComponent or RefreshData runs InitData.
    /// </summary>
    public void SetBagItem(BagItem stone) => bagItem = stone;

    private void InitData()
    {
        if (bagItem is null)
            return;

        var data = GameDataManager.SoulStoneData;
        // Both rows must be set before the calls below, which read them. A stone at level 0 has no
        // current row and takes row 1 as next; one at level 5 takes rows 5 and 6, and if row 6
        // does not exist the controller goes to page 1.
        curSoulStoneData =
            bagItem.SoulStoneLevel != 0
                ? data.GetSoulStoneDataByItemIDAndLevel(bagItem.ItemId, bagItem.SoulStoneLevel)
                : null;
        nextSoulStoneData = data.GetSoulStoneDataByItemIDAndLevel(bagItem.ItemId, bagItem.SoulStoneLevel + 1);
        SetFullLevel(nextSoulStoneData is null ? 1 : 0);
        SetTitle(bagItem.ItemName);
        SetPro();
        SetItem(bagItem);
        SetSoulForceValue();
    }

    private static string Name(int id) => string.Format(NameFormat, AttrHelper.GetAttName(id) + ":");

    private static string Value(int id, float value) =>
        string.Format(ValueFormat, AttrHelper.GetAttStrByKey(id, value));

    private void SetPro()
    {
        if (attItemUiList is null || bagItem is null)
            return;

        // One ProItem serves the whole list: Fill points it at a cell with Init before writing to
        // it.
        var row = new ProItem();
        if (curSoulStoneData is null)
        {
            if (nextSoulStoneData is null || bagItem.ItemConfig is null)
                return;

            // A stone never raised has no values of its own, so the next row supplies the
            // attributes and each starts from "0".
            var next = AttrHelper.GetAtt(nextSoulStoneData.PRO).ToList();
            attItemUiList.Count = next.Count;
            for (var i = 0; i < next.Count && i < attItemUiList.Children.Count; i++)
            {
                Fill(row, i, next[i].Key, "0", Value(next[i].Key, next[i].Value), true);
            }

            return;
        }

        // PRO holds "id,value" pairs split by semicolons: "3,10;4,20" gives two cells, for ids 3
        // and 4. The next row is matched by position and its id is ignored, so both rows must list
        // their attributes in the same order.
        var current = curSoulStoneData.PRO.Split(';');
        attItemUiList.Count = current.Length;
        var nexts = nextSoulStoneData?.PRO.Split(';') ?? [];
        for (var i = 0; i < current.Length && i < attItemUiList.Children.Count; i++)
        {
            if (current[i].Split(',') is not [var id, var value, ..])
                continue;

            var key = id.ToInt();
            // At the top level the next column shows the maximum text instead of a value, without
            // the up arrow.
            if (nextSoulStoneData is null)
            {
                Fill(row, i, key, Value(key, value.ToFloat()), Text("soulstonecollectpromax"), false);
                continue;
            }

            if (nexts.ElementAtOrDefault(i)?.Split(',') is [_, var nextValue, ..])
                Fill(row, i, key, Value(key, value.ToFloat()), Value(key, nextValue.ToFloat()), true);
        }

        void Fill(ProItem cell, int index, int key, string now, string then, bool arrow)
        {
            cell.Init((Panel)attItemUiList.Children[index]);
            cell.SetIcon(GUIHelper.GetCommonAttIconUrl(key));
            cell.SetBg(index);
            cell.SetAttName(Name(key));
            // A bare "0" comes from the branch without a current row and still needs its colour;
            // other values arrive already formatted by Value.
            cell.SetAttValue(now == "0" ? string.Format(ValueFormat, now) : now);
            cell.SetNextAttValue(then);
            cell.ShowArrowImage(true);
            cell.ShowUpArrowImage(arrow);
        }
    }

    private void SetSoulForceValue()
    {
        if (nextSoulStoneData is null)
            return;

        var held = PadDataManager.characterInfo.SoulForceValue;
        var cost = nextSoulStoneData.COST_SOUL_STONE;
        var heldText = ItemHelper.GetSuitBagItemNum(held);
        // Holding exactly the cost is enough: 100 against 100 stays plain, 99 against 100 takes
        // ShortFormat. OnUpGradeEvent compares the same way, so keep the two in step.
        if (held < cost)
            heldText = string.Format(ShortFormat, heldText);
        SetSoulStoneEnergy(
            string.Format(Text("soulstoneupgradesoultipsoulforcevalue"), heldText, ItemHelper.GetSuitBagItemNum(cost))
        );
    }

    /// <summary>At the top level there is nothing to raise, and nothing is sent.</summary>
    private void OnUpGradeEvent()
    {
        if (nextSoulStoneData is null || bagItem is null)
            return;

        if (PadDataManager.characterInfo.SoulForceValue < nextSoulStoneData.COST_SOUL_STONE)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "soulforcevaluenotenough");
            return;
        }

        // The slot and the item id go together because the answer is applied only if the stone in
        // that slot still has that id.
        CServiceSoulStone.SendSoulStoneLevelUp(1, bagItem.SoulStonePosition, bagItem.ItemId);
    }

    public void SetUpGradeBtnTitle(string text) => upGradeBtn?.Text = text;

    public void SetDes(string text) => des?.Text = text;

    public void SetTitle(string text) => title?.Text = text;

    public void SetSoulStoneEnergy(string text) => soulStoneEnergy?.Text = text;

    public void SetFullLevel(int page) => type?.Index = page;

    public void SetItem(BagItem stone)
    {
        if (item is null)
            return;

        var cell = new GUIBagItem(item);
        cell.SetValue(stone);
        // The empty action means a click on the shown stone does nothing through this hook.
        cell.ActionOnClick = _ => { };
    }
}
