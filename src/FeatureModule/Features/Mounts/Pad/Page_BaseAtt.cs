/*
 * Shows what an untamed mount would give and cost, and starts its taming. The constructor wraps
 * the fixed cells and rows of the two lists once; SetMountBaseAtt then refills them for each
 * mount. The active button sends no mount of its own but reads the father's SelectIndex on the
 * click, so the selection there decides what is tamed.
 */
namespace QKHF;

/// <summary>A mount not yet tamed: the attributes it would give, what tames it, and the button that does.</summary>
public sealed class Page_BaseAtt
{
    /// <summary>
    /// The list must hold at least this many children, since the constructor takes them by index;
    /// the same goes for AttributeRows.
    /// </summary>
    private const int CostCells = 6;
    private const int AttributeRows = 10;

    private readonly MountPadViews.PageBaseAtt view;
    private readonly TabPad_MountBase father;
    private readonly List<GUIBagItem> costItems = [];
    private readonly List<NormalBaseAtt> atts = [];

    public Page_BaseAtt(Panel self, TabPad_MountBase father)
    {
        (view, this.father) = (new MountPadViews.PageBaseAtt(self), father);
        view.Title.Text = GameHelper.GetLanText("MountPanel", "BaseAtt");
        view.ActiveBtn.Text = GameHelper.GetLanText("MountPanel", "Active");
        view.TransformBtn.Text = GameHelper.GetLanText("MountPanel", "Transform2");
        for (var i = 0; i < CostCells; i++)
        {
            var cell = new GUIBagItem();
            cell.Init(view.CostItemList.Children[i]);
            costItems.Add(cell);
        }

        for (var i = 0; i < AttributeRows; i++)
        {
            view.AttList.Children[i].Name = $"{i}";
            var row = new NormalBaseAtt((Panel)view.AttList.Children[i]);
            row.Init();
            atts.Add(row);
        }

        view.QuestionBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText("MountPanel", "MountPanelTip"), "")
        );
        view.TransformBtn.Clicked.Set(father.OnClickTransform);
        // Reads SelectIndex inside the handler, so a later selection counts; the first cost cell
        // goes along as the event's last argument.
        view.ActiveBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.MountSystem_ActiveMount, father.SelectIndex, (object?)costItems[0].Self)
        );
    }

    public void SetMountBaseAtt(MountInfo mount)
    {
        view.TransformBtn.Visible = MountInfo.HasLooks(mount);
        var attributes = mount.GetActuallyAtt() ?? [];
        UIUtilityHF.SetAttControls(atts, attributes);
        // Costs show only for an inactive mount with at least one cost item; a null or empty list
        // hides them.
        if (!mount.IsActive() && mount.GetAciveItems() is { Count: > 0 } costs)
        {
            view.CostItemList.Visible = true;
            UIUtility.SetItemByItems(costs, costItems, showCost: true);
        }
        else
        {
            view.CostItemList.Visible = false;
        }
    }

    public Widget GetActiveRed() => view.ActiveBtnView.Red;
}
