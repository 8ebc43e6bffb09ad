/*
 * Draws the reputation tab from the character's RealmId and sends the request to rise. SetShowInfo
 * works out currentInfo and nextInfo, and the list renderers, the button and the red dot all read
 * those two fields, so it has to run before any of them. A null currentInfo means no rank is held
 * yet, and a null nextInfo means the top rank is reached. The two event classes at the end call
 * Refresh, which redraws the tab and then recomputes the dot.
 */
using System.Globalization;

namespace QKHF;

/// <summary>Reputation in the bag pad: the rank held and the next, what each gives, and what rising asks.</summary>
public sealed class TabPad_Reputation : GUIPadBase
{
    private const string Sheet = "ReputationPad";
    private const int ReputationMenu = 11421;
    private const string Green = "[color=#4B9647]{0}[/color]";
    private const string Brown = "[color=#795350]{0}[/color]";

    private BagPadViews.TabPadReputation view = null!;
    private readonly List<GUIBagItem> _costItems = [];
    /// <summary>
    /// One instance serves both condition rows: each renderer call binds it to its cell with Init
    /// before setting a value, so it holds nothing between rows.
    /// </summary>
    private readonly ConditionItem conditionItem = new();
    private ReputationInfo? currentInfo;
    private ReputationInfo? nextInfo;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static ReputationData Ranks => GameDataManager.reputationData;

    public override void Awake()
    {
        base.Awake();
        view = new BagPadViews.TabPadReputation(Content);
        // The two cost cells are created once here; later draws only refill them through
        // _costItems.
        view.CostList.Count = 2;
        for (var i = 0; i < 2; i++)
        {
            var cell = new GUIBagItem();
            cell.Init(view.CostList.CellAt(i)!);
            _costItems.Add(cell);
        }

        view.GetBtn.Clicked.Add(SendMessage);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        SetShowInfo();
        // Comes after SetShowInfo because the dot is judged by the nextInfo set there.
        SaveReputationRed();
    }

    /// <summary>
    /// Does nothing for this tab; its dot is worked out in SaveReputationRed.
    /// </summary>
    public override void SetAllServiceRed() { }

    public void SetShowInfo()
    {
        var rank = Me.RealmId;
        view.MainHint.Text = Text("MainHint");
        currentInfo = rank != 0 ? Ranks.Info(rank) : null;
        // Ranks are numbered from 0, so the last one is Count - 1. With a Count of 11, rank 10
        // gives 11 == 11 and no next rank, while rank 9 looks up rank 10. Rank 0 stands for none
        // held, so its next is rank 1.
        nextInfo = Ranks.Count == rank + 1 ? null : Ranks.Info(rank + 1);
        view.CurrentProperty.Text = Text(rank.ToString(CultureInfo.InvariantCulture));
        // The power icon stands before the number, in the place of the number font's power sign.
        view.ComcatTxt.Text = (currentInfo?.attribute.Sum(CombatOf) ?? 0).ToString(CultureInfo.InvariantCulture);

        // Before the first rank is earned, the badge of the next one stands in and is greyed.
        var badge = currentInfo ?? nextInfo;
        view.Badge.Url = badge is null ? null : GUIHelper.GetPackageUrl("BagPad", badge.icon);
        view.Badge.Greyed = currentInfo is null;
        view.GetBtn.Title = Text(currentInfo is null ? "GetBtnTitle0" : "GetBtnTitle");

        var isTop = nextInfo is null;
        view.CostList.Visible = view.GetBtn.Visible = view.MaxBg.Visible = !isTop;
        view.MaxLevelImg.Visible = isTop;
        if (nextInfo is { } next)
        {
            UIUtility.SetItemByItems(Costs(next), _costItems, true);
            view.NextProperty.Text = string.Format(
                Text("NextPropertyHint"),
                string.Format(Green, Text(next.level.ToString(CultureInfo.InvariantCulture)))
            );
            view.Hint.Text = Text("conditionHint");
        }
        else
        {
            view.NextProperty.Text = string.Format(Brown, Text("IsMax"));
            view.Hint.Text = Text("MaxConditionHint");
        }

        // The renderer is chosen before the count is set, because the two kinds read different
        // fields: the top-rank renderers use currentInfo, the others dereference nextInfo without
        // a null check. Pairing the wrong one with isTop would fail on null.
        view.ConditionList.Renderer = isTop ? MaxConditionRenderer : ConditionRenderer;
        view.ConditionList.Count = 2;
        view.AttributeList.Renderer = isTop ? MaxAttributeRenderer : AttributeRenderer;
        // The next rank decides how many rows there are, so an attribute that it adds gets a row
        // even though the current rank lacks it.
        view.AttributeList.Count = (nextInfo ?? currentInfo)?.attribute.Length ?? 0;
    }

    /// <summary>The rank's cost, as items.</summary>
    private static List<BagItem> Costs(ReputationInfo rank)
    {
        // The text holds "id,count" pairs parted by semicolons: "101,2;102,5" gives two of item
        // 101 and five of item 102. Elements that are too short or not numeric, such as the empty
        // one after a trailing semicolon, are skipped, and further fields after the count are
        // ignored.
        var items = new List<BagItem>();
        foreach (var element in rank.prop.Split(';'))
            if (
                element.Split(',') is [var id, var count, ..]
                && int.TryParse(id, out var itemId)
                && int.TryParse(count, out var n)
            )
                items.Add(BagItem.Of(itemId, n));
        return items;
    }

    /// <summary>
    /// Combat power of one "id,value" element; an element without exactly two fields adds 0 to the
    /// sum.
    /// </summary>
    private static int CombatOf(string element) =>
        element.Split(',') is [var id, var value] ? AttrHelper.GetOneAttCombat(id.ToInt(), value.ToInt()) : 0;

    /// <summary>
    /// Both limits are inclusive: reaching the required level and power exactly is enough.
    /// </summary>
    private bool MeetsConditions(ReputationInfo next) =>
        Me.level >= next.levelCondition && Me.combpt >= next.combatCondition;

    /// <summary>
    /// Items are judged before conditions, so a character short of both is told only about the
    /// items. The request goes out only when both are met, and the tab is redrawn later by the
    /// upgrade event, not here.
    /// </summary>
    private void SendMessage()
    {
        if (nextInfo is not { } next)
            return;
        var costs = Costs(next);
        var enough = ItemHelper.HasEngouchItem(costs);
        if (enough && MeetsConditions(next))
        {
            CServicesPlayer.SendWuXunUpLevel();
            return;
        }

        if (enough)
        {
            Tip("NoCondition");
            return;
        }

        foreach (var cost in costs)
        {
            // Looks for the items that fall short. The first of them with a configured source
            // opens the source tips and ends the search; one without a source gives only the text
            // tip and the search goes on.
            if (PadDataManager.bagPacks.GetItemNum(cost.ItemId) >= cost.Num)
                continue;
            Tip("NoNeedNum");
            if (LoadConfigHelper.GetItemConfig(cost.ItemId) is { ITEM_SOURCE: not "" })
            {
                MainGame.EventSystem.Run<BagItem, Widget?, bool>(
                    EventNames.ItemTipsPad_ShowTipsSource,
                    BagItem.Of(cost.ItemId, 1),
                    null,
                    true
                );
                return;
            }
        }
    }

    /// <summary>Redraws the tab and its dot after the server has answered a rise.</summary>
    public void Refresh()
    {
        SetShowInfo();
        SaveReputationRed();
    }

    /// <summary>
    /// The bag pad's reputation dot: on while rising is possible. At the top rank there is nothing to rise to, so the
    /// dot lit for the last rise goes out.
    /// </summary>
    private void SaveReputationRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData("BagPad");
        red.AddMenu(ReputationMenu);
        // The menu is entered whether or not rising is possible, but the count of 1 only when it
        // is. The update below is sent in both cases, since that is also how a lit dot goes out.
        if (nextInfo is { } next && MeetsConditions(next) && ItemHelper.HasEngouchItem(Costs(next)))
            red.AddMenuRedData(ReputationMenu, 1);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, "BagPad", red);
    }

    /// <summary>Row 0 is the next rank's level requirement, row 1 its power requirement.</summary>
    private void ConditionRenderer(int index, Panel cell)
    {
        conditionItem.Init(cell);
        // Row 0 passes true along with the level, row 1 false along with the power;
        // MaxConditionRenderer uses the same flag, so the row order must agree in both.
        conditionItem.SetValue(index == 0 ? nextInfo!.levelCondition : nextInfo!.combatCondition, index == 0);
    }

    private void MaxConditionRenderer(int index, Panel cell)
    {
        conditionItem.Init(cell);
        conditionItem.SetMaxValue(index == 0);
    }

    private void AttributeRenderer(int index, Panel cell)
    {
        // The current rank may list fewer attributes than the next; a row past its end gets null
        // and is drawn as rising from 0.
        var current = currentInfo?.attribute is { } held && index < held.Length ? held[index] : null;
        SetAttribute(cell, index, current, nextInfo!.attribute[index]);
    }

    private void MaxAttributeRenderer(int index, Panel cell) =>
        SetAttribute(cell, index, currentInfo!.attribute[index], null);

    /// <summary>With no next value the row shows "Max"; with no current one it shows 0.</summary>
    private static void SetAttribute(Panel cell, int index, string? current, string? next)
    {
        var row = new BagPadViews.ReputationAttribute(cell);
        row.Bg.Visible = index % 2 == 0;
        // The next rank's element names the attribute when there is one, otherwise the current
        // rank's does. An element that is not an "id,value" pair leaves the rest of the row
        // untouched.
        if ((next ?? current)?.Split(',') is not [var idText, var valueText])
            return;
        var id = idText.ToInt();
        row.Arrow.Visible = next is not null;
        row.Icon.Url = GUIHelper.GetCommonUrl($"pro_{id}");
        row.Hint.Text = AttrHelper.GetAttName(id) + ":";
        // Current and next are matched by position and not by id, so both ranks must list their
        // attributes in the same order. With current "3,100" and next "3,120" the row shows 100,
        // the arrow and 120; at the top, current "3,120" shows 120 and the "Max" text.
        var currentValue = current?.Split(',') is [_, var held] ? held.ToInt() : 0;
        row.Value.Text = AttrHelper.GetAttStrByKey(id, next is null ? valueText.ToInt() : currentValue);
        row.Next.Text = next is null ? Text("Max") : AttrHelper.GetAttStrByKey(id, valueText.ToInt());
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static void Tip(string key) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text(key));
}

/// <summary>
/// Redraws the tab on an upgrade whenever the bag pad is active, without asking whether the tab
/// itself is showing.
/// </summary>
[Event(EventNames.ReputationSystem_ReputationUpgrade)]
public sealed class ReputationSystem_ReputationUpgrade : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance?.GetActivePad("BagPad") is BagPad bag)
            bag.GetSubPad<TabPad_Reputation>()?.Refresh();
    }
}

/// <summary>A seal bought or gained while the tab shows counts at once in its cost and its dot.</summary>
[Event(EventNames.OnRefreshItems)]
public sealed class TabPad_Reputation_OnRefreshItems : AEvent<bool>
{
    public override void Run(bool scrollToTop)
    {
        // Item changes redraw only a tab on screen; a hidden one is brought up to date by
        // OnSubShow when it next opens.
        if (GUIManager.Instance.GetShowingPad<BagPad>()?.GetSubPad<TabPad_Reputation>() is { IsShowing: true } tab)
            tab.Refresh();
    }
}
