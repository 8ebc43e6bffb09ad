namespace QKHF;

/// <summary>
/// One box of the active points: its reward, the stretch of points that leads to it, the claimed marks and a dot
/// while it waits to be opened. A tap opens a reached box and shows the reward's tip otherwise.
/// </summary>
public sealed class RewardItem
{
    private readonly ProgressBar? value;
    private readonly GUIBagItem? item;
    private readonly Widget? get;
    private readonly Widget? get2;
    private readonly Widget? redPoint;
    private readonly TextWidget? maxValue;
    private readonly Widget? _self;
    private TopItemData? _data;

    public RewardItem(Widget? self)
    {
        _self = self;
        if (self is null)
            return;
        var view = new ActivityPadViews.BoxCell(self);
        value = view.Value;
        item = new GUIBagItem(view.Item);
        get = view.Get;
        get2 = view.Get2;
        redPoint = view.RedPoint;
        maxValue = view.MaxValue;
        view.Item.Clicked.Set(OnClickItem);
    }

    public void SetData(TopItemData? box)
    {
        if (box is null || _self is null)
            return;
        _data = box;
        get!.Visible = get2!.Visible = box.isGet;
        redPoint!.Visible = !box.isGet && box.curValue >= box.cfg.ACTIVE_NUM;
        var reward = ItemParsing.GetBagItemByList(GameHelper.StrToIntList(box.cfg.REWARD.Split(';')[0]));
        if (reward is not null)
            item!.SetBagItemValue(reward);
        else
            item!.ClearAllData();
        item.Self.Data = reward;
        item.Self.Greyed = box.isGet;
        value!.Min = box.minValue;
        value.Max = box.cfg.ACTIVE_NUM;
        value.Value = box.curValue;
        maxValue!.Text = $"{box.cfg.ACTIVE_NUM}";
    }

    private void OnClickItem()
    {
        if (_data is null || item is null)
            return;
        if (value!.Value >= value.Max && !_data.isGet)
            CServicesWelfareHall.SendActiveReceive(_data.cfg.ID);
        else if (item.Self.Data is BagItem reward)
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, reward, item.Self);
    }
}
