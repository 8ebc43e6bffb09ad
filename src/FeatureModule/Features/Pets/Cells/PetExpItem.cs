/*
 * Shows an experience item with the count held and sends a request to use one on a tap or
 * repeatedly during a hold. Init must run before SetExpItem, which stores the id that RefreshItem
 * and UseOne work with.
 */
namespace QKHF;

/// <summary>An experience item of the base tab: a tap uses one, and holding it keeps using one every 0.3 s.</summary>
public sealed class PetExpItem(Panel self) : UIComponentBase(self)
{
    private const float RepeatSeconds = 0.3f;
    private Pet2PadViews.PetExpItem view = null!;
    private readonly GUIBagItem _bagItem = new();
    private LongPress? gestureLoop;
    private int _itemId;

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.PetExpItem(Self);
        _bagItem.Init(view.Item);
        view.Item.Clicked.Set(OnClick);
        gestureLoop = new LongPress(Self) { Interval = RepeatSeconds };
        // A hold passes false, so running out of items during it does not open the item tip at
        // each repeat.
        gestureLoop.Held.Add(() => UseOne(showTip: false));
    }

    public void SetExpItem(int itemId)
    {
        _itemId = itemId;
        RefreshItem();
        if (LoadConfigHelper.GetItemConfig(itemId) is { } row)
        {
            view.ItemName.Text = GameHelper.GetLanText_ItemName(itemId);
            view.AddExp.Text = string.Format(GameHelper.GetLanText("Pet2", "AddExpItemDesc"), row.EFFECT_VALUE);
        }
    }

    /// <summary>The count is always shown, 0 and 1 included.</summary>
    public void RefreshItem()
    {
        // SetValue is given 1, so the count text has to be written after it to show the real
        // number held.
        _bagItem.SetValue(_itemId, 1);
        _bagItem.Count?.Text = $"{ItemHelper.GetItemCount(_itemId)}";
        _bagItem.Count?.Visible = true;
    }

    private void OnClick() => UseOne(showTip: true);

    private void UseOne(bool showTip)
    {
        // The widget's name wins when it is a number; otherwise the id given to SetExpItem is
        // used.
        var id = int.TryParse(Self.Name, out var named) ? named : _itemId;
        if (PadDataManager.bagPacks.GetBagItemByItemId(id) is { } held)
            CServicesBackPack.SendUseBackPackItem(held.PlayerBackpackID, 1, 0, 1);
        else if (showTip)
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTips,
                ItemHelper.CreatSpecialItemBi(id, 0),
                (Widget)view.Item
            );
    }
}
