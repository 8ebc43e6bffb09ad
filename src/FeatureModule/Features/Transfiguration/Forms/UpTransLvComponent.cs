/*
 * Shows a form's map level and sends the request to raise it. SetData is the entry point: it reads
 * level and experience from the shared map data, picks the rows for the present and the next
 * level, and sets the list counts, whose cells RenderPro and RenderCost fill from those rows. The
 * button checks against the same stored rows and experience, so SetData must run again after
 * either changes.
 */
namespace QKHF;

/// <summary>The map level of the chosen form: its experience, what the next level gives, and what it costs.</summary>
public sealed class UpTransLvComponent(Panel self) : UIComponentBase(self)
{
    private const int GoToMapLink = 2523;

    private int transfromId;
    /// <summary>
    /// The row that gave the present level; null at level 0, when nothing has been gained yet.
    /// </summary>
    private Config_transform_maplevel? _curnLvData;
    /// <summary>
    /// The row whose EXP and COST lead to the next level; at the top it is the same row as
    /// _curnLvData.
    /// </summary>
    private Config_transform_maplevel? _nextLvData;
    private long exp;

    /// <summary>The dot of the level-up button.</summary>
    public Widget? LevelUpDot => Self.Child<Panel>("upLevelBtn")?.Child("red");

    private static HotFixCrossMapData Maps => HotFixGameData.HotFixCrossMapData;

    private static string Text(string key) => GameHelper.GetLanText("UpTransLevel", key);

    public void SetData(int formId)
    {
        transfromId = formId;
        var level = Maps.TransformLevelDic.GetValueOrDefault(formId);
        exp = Maps.TransformExpDic.GetValueOrDefault(formId);
        // Rows are looked up by the level they start from. At level 3, row 2 is what the form has
        // and row 3 is what comes next; at level 0 there is no present row and row 0 is next.
        _curnLvData = level < 1 ? null : HotFixCrossMapData.GetTransfromLevelUpDataByLv(formId, level - 1);
        // Past the last row the present one stands in, so the panel still shows its attributes. It
        // hides only if neither exists.
        _nextLvData = HotFixCrossMapData.GetTransfromLevelUpDataByLv(formId, level) ?? _curnLvData;
        Self.Visible = _nextLvData is not null;
        if (_nextLvData is not { } next)
            return;

        var need = next.EXP.ToLong();
        var isTop = Maps.IsTransMaxLevel(formId, level);
        Self.Child("upcombat")?.Visible = !isTop;
        if (Self.Child<ProgressBar>("UpLevelProgress") is { } bar)
        {
            bar.Show(exp, need);
            bar.Child("titleNum")?.Text = $"{ItemHelper.GetSuitBagItemNum(exp)} / {ItemHelper.GetSuitBagItemNum(need)}";
        }

        // 2 is the top level, 1 a step that costs items, 0 a step that needs experience alone.
        Self.Controller("NeedItemCtl")?.Index =
            isTop ? 2
            : next.COST.Count > 0 ? 1
            : 0;
        Self.Child("curnLv")?.Text = string.Format(Text("CurnLevelDes"), level);
        // The difference between the two rows, never below 0; at level 0 the present side has no
        // list.
        var gain = Math.Max(AttrHelper.GetCombatList(next.PRO) - AttrHelper.GetCombatList(_curnLvData?.PRO), 0);
        Self.Child("upcombat")?.Text = string.Format(
            GameHelper.GetLanText("common", "upcombat"),
            HotFix_GameHelper.GetCombatNum(gain)
        );
        // Both counts come after the row fields, which the renderers read by index.
        Self.Child<ListView>("consumeList")?.Count = next.COST.Count;
        Self.Child<ListView>("upLevelProList")?.Count = next.PRO.Count;
    }

    protected override void Init_BindingComponent()
    {
        Self.Child<ListView>("upLevelProList")?.Renderer = RenderPro;
        Self.Child<ListView>("consumeList")?.Renderer = RenderCost;
        Self.Child("upLevelBtn")?.Text = Text("UpLevelBtn");
        Self.Child("goToMap")?.Text = Text("GoToMapBtn");
    }

    protected override void InitEvent()
    {
        Self.Child("upLevelBtn")?.Clicked.Set(OnClickUpLevelBtn);
        Self.Child("goToMap")
            ?.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, GoToMapLink, (Widget?)null));
        Self.Child("QuestionBtn")
            ?.Clicked.Set(() => GameHelper.ShowTip_HelpTips(Self.Child("QuestionBtn"), Text("HelpTipDes"), ""));
    }

    private void OnClickUpLevelBtn()
    {
        if (_nextLvData is not { } next)
            return;

        // Experience is checked before items, so a player short of both hears only of the
        // experience. When items are short, CheckNeedItem has already opened the source tip before
        // noItemDes is shown.
        if (exp < next.EXP.ToLong())
            GameHelper.ShowTip_OperationTipsText(Text("noExpDes"));
        else if (CheckNeedItem(1))
            CServicesTransform2.SendTransformMapLevelUp(1, transfromId, 0);
        else
            GameHelper.ShowTip_OperationTipsText(Text("noItemDes"));
    }

    /// <summary>
    /// True when nothing is found short. Kind 0 compares each item with its own need; kind 1
    /// compares each need with the total held of all cost items. With needs of 5 A and 5 B and 3 A
    /// and 2 B held, the total is 5, so kind 1 passes and kind 0 stops at A.
    /// </summary>
    private bool CheckNeedItem(int kind)
    {
        if (kind is not (0 or 1))
            return true;
        if (_nextLvData is not { } next)
            return false;

        var total = next.COST.Sum(entry => ItemHelper.GetItemCount(entry[0]));
        var shortItem = next.COST.Find(entry =>
            (kind == 0 ? ItemHelper.GetItemCount(entry[0]) < entry[1] : entry[1] > total)
            && LoadConfigHelper.GetItemConfig(entry[0])?.ITEM_SOURCE is { Length: > 0 }
        );
        if (shortItem is null)
            return true;

        MainGame.EventSystem.Run(
            EventNames.ItemTipsPad_ShowTipsSource,
            BagItem.Create(1, shortItem[0]),
            (Widget?)Self.Child("consumeList"),
            true
        );
        return false;
    }

    private void RenderPro(int index, Panel cell)
    {
        // Attributes of the two rows are paired by position, not by id, so both rows must list
        // them in the same order. Without a present entry the line starts from 0: a next value of
        // 50 reads as 0 to 50.
        if (_nextLvData?.PRO.ElementAtOrDefault(index) is not [var id, var value, ..])
            return;

        var (before, was) = _curnLvData?.PRO.ElementAtOrDefault(index) is [var oldId, var oldValue, ..]
            ? (oldId, oldValue)
            : (id, 0);
        cell.Child("bg")?.Visible = index % 2 == 0;
        cell.Child("icon")?.Icon = GUIHelper.GetCommonAttIconUrl(before);
        cell.Child("name")?.Text = AttrHelper.GetAttName(before);
        cell.Child("current")?.Text = AttrHelper.GetAttStrByKey(before, was);
        cell.Child("next")?.Text = AttrHelper.GetAttStrByKey(id, value);
    }

    private void RenderCost(int index, Panel cell)
    {
        if (_nextLvData?.COST.ElementAtOrDefault(index) is not [var itemId, var need, ..])
            return;

        TransformCostCell.Show(cell, itemId, need);
    }
}
