using static EquipConst;

namespace QKHF;

/// <summary>
/// The quick-use card at the right of the play screen: the bag's new items that the character can use or wear, one at
/// a time, each with one button that uses it, uses all of it or puts it on. Closing the card shows the next.
/// </summary>
public sealed class MainItemUseTips
{
    public enum UseType
    {
        item,
        batchuse,
        mountUse,
        msg_betterequip,
        openbackpack,
        openShenHun,
        openBag,
        buy,
    }

    private const int OfflineCardConstant = 2024;
    private const int OfflineCapConstant = 2200;
    private const int OneHour = 3600;
    private const int ShortName = 10;
    private const int MountType = 13000;
    private const int MountSubType = 13009;
    private const int PotionBoxType = 4000;
    private const int ElfSubType = 3000;
    private const string WearCounter = "WEAR_PROMPT_BOX_CNT";

    private static readonly int[] WearPoints = [1, 2, 10];

    private readonly MainTipPadViews.ItemUseTip view;
    private readonly string useLabel;
    private readonly string allUseLabel;
    private readonly string putOnLabel;
    private readonly string offlineTipLabel;
    private readonly int _specialId;
    private readonly int spaceTime;
    private UseType _type;
    private BagItem? _curItem;
    private bool lastReturnTrue = true;
    private bool showing;
    private bool covered;
    private bool crowded;
    private string btnName = "";
    private int _second;

    public MainItemUseTips(MainTipPadViews.ItemUseTip view)
    {
        this.view = view;
        (useLabel, allUseLabel, putOnLabel, offlineTipLabel) = (
            Text("Use"),
            Text("AllUse"),
            Text("PutOn"),
            Text("offlinetip")
        );
        view.CloseBtn.Clicked.Add(CloseThis);
        view.UseBtn.Clicked.Add(OnClickBtn);
        SetShown(false);
        _specialId = LoadConfigManager.GetCommonConstant(OfflineCardConstant);
        spaceTime = LoadConfigManager.GetCommonConstant(OfflineCapConstant);
    }

    /// <summary>Waiting items, first in, first out.</summary>
    public List<BagItem> ItemList { get; } = [];

    private static BagPacks Bag => PadDataManager.bagPacks;

    public BagItem? GetCurItem() => _curItem;

    /// <summary>Queues an item; true when the card has something to show for it.</summary>
    public bool AddItemCache(BagItem? item)
    {
        if (item?.ItemConfig is not { } row || !ItemHelper.IsSuitEquip(item))
            return false;

        var isEquipment = row.TYPE == (int)EquipType.EQUIP_TYPE_COMMON;
        if (showing && _curItem?.ItemConfig is { } shown && shown.SUB_TYPE == row.SUB_TYPE && isEquipment)
        {
            if (_curItem.GetBaseEquipScore() >= item.GetBaseEquipScore())
                return false;
            // The better piece takes the card; queued as well, it would be offered again once the card is closed.
            UpdateData(item);
            return true;
        }

        var sameSlot = false;
        for (var i = 0; i < ItemList.Count; i++)
        {
            if (!isEquipment || ItemList[i].ItemConfig?.SUB_TYPE != row.SUB_TYPE)
                continue;
            if (ItemList[i].GetBaseEquipScore() < item.GetBaseEquipScore())
                ItemList[i] = item;
            sameSlot = true;
        }

        var isWearable = row.TYPE is 750 or 6000 or 11000;
        if (!isWearable && row.ITEM_TIMES != 0 && item.UseNum <= 0)
            sameSlot = true;
        if (sameSlot || (item.AvoidTime >= 1 && item.AvoidTime < APP.Instance.timer.GetServerSeconds()))
            return true;
        // The bag may tell of the same stack twice; the one on the card is not queued again, or the card would
        // offer it once more after it has been used up.
        if (
            ItemList.Exists(queued => queued.PlayerBackpackID == item.PlayerBackpackID)
            || (showing && _curItem?.PlayerBackpackID == item.PlayerBackpackID)
        )
            return false;

        ItemList.Add(item);
        StartCountdown();
        return true;
    }

    /// <summary>
    /// Shows the first waiting item a frame later, once the card is free; with none it goes idle, unless it is busy
    /// with an item that still stands on it.
    /// </summary>
    public void SetShowData()
    {
        if (ItemList.Count == 0)
        {
            if (!lastReturnTrue)
                return;
            SetShown(false);
            lastReturnTrue = true;
            Bag.LastMainItemUseItemBagpackId = 0;
            return;
        }

        GUIManager.Instance.StartRoutine(ShowNext());
    }

    private IEnumerator ShowNext()
    {
        yield return null;
        // An item that left its bag while it waited (put on from the bag, used or sold) is not offered, nor a piece
        // that what has been put on since outdoes. Holy furnishings and weapon tools wait in bags of their own.
        ItemList.RemoveAll(waiting => !InABag(waiting) || IsOutdone(waiting));
        if (!lastReturnTrue || ItemList.Count == 0)
        {
            if (lastReturnTrue)
                SetShowData();
            yield break;
        }
        lastReturnTrue = false;
        var next = ItemList[0];
        ItemList.RemoveAt(0);
        UpdateData(next);
    }

    /// <summary>Whether the item still lies in one of the bags whose items the card offers.</summary>
    private static bool InABag(BagItem item) =>
        Bag.BagItemPackIndexs.ContainsKey(item.PlayerBackpackID)
        || PadDataManager.HolyFunrnishData.HolySuitBagItemPackIndexs.ContainsKey(item.PlayerBackpackID)
        || GameDataManager.ShuraData.ShuraBagIsHaveItem(item.PlayerBackpackID);

    /// <summary>
    /// Something put on from elsewhere (the bag, another card) may outdo the pieces on offer for its place: those are
    /// taken off the card and out of the queue, so that nothing worse than what is worn is offered to be put on.
    /// </summary>
    public void OnEquipmentChanged()
    {
        ItemList.RemoveAll(IsOutdone);
        if (showing && _curItem is { } item && IsOutdone(item))
            CloseThis();
    }

    /// <summary>
    /// A piece that was offered for scoring above what is worn in its place no longer does; the pieces that are
    /// offered whatever is worn are never outdone.
    /// </summary>
    private static bool IsOutdone(BagItem item) =>
        item.ItemConfig is { TYPE: (int)EquipType.EQUIP_TYPE_COMMON } row
        && !Const.ShowUseItemSubType.Contains(row.SUB_TYPE)
        && item.GetBaseEquipScore() <= Bag.GetEquipTotalScoreBySubType(row.SUB_TYPE);

    public void CloseThis()
    {
        _second = 0;
        SetShown(false);
        lastReturnTrue = true;
        SetShowData();
    }

    public void Dispose()
    {
        _second = 0;
        lastReturnTrue = true;
        ItemList.Clear();
        SetShown(false);
    }

    private void SetShown(bool isShown)
    {
        showing = isShown;
        UpdateVisible();
    }

    /// <summary>While covered the card waits unseen, and shows again as it was once uncovered.</summary>
    public void SetCovered(bool isCovered)
    {
        covered = isCovered;
        UpdateVisible();
    }

    /// <summary>
    /// Keeps the card clear of widgets above it whose lowest edge is at <paramref name="widgetsBottom"/> (stage
    /// pixels): it moves down under them, <paramref name="gap"/> apart, as far as <paramref name="room"/> allows and
    /// staying the gap above <paramref name="floor"/> (the top of a button below it, where one shows), and where that
    /// is not enough it waits unseen, as under a cover.
    /// </summary>
    public void KeepBelow(float? widgetsBottom, float gap, float room, float? floor = null)
    {
        var card = view.Root;
        var top = card.StageBounds.Y - card.Shift.Y;
        var drop = widgetsBottom is { } bottom ? Math.Max(0, bottom + gap - top) : 0;
        crowded = drop > room || floor is { } under && top + drop + card.StageBounds.Height + gap > under;
        var shift = new Vector2(0, crowded ? 0 : drop);
        if (card.Shift != shift)
            card.Shift = shift;
        UpdateVisible();
    }

    private void UpdateVisible() => view.Root.Visible = showing && !covered && !crowded;

    /// <summary>
    /// A card left alone while other items wait behind it counts down on its button, so that what came later (a better
    /// piece behind an unopened pack) is not kept unseen; a lone card stands until it is closed. The count is the
    /// general table's "EquipAutoUse" seconds; without one above 0 every card stands until it is closed.
    /// </summary>
    private void StartCountdown()
    {
        if (showing && _second == 0 && ItemList.Count > 0)
            _second = Math.Max(0, MainGame.GameConst.EquipAutoUseTime);
    }

    /// <summary>
    /// While something over the card takes its presses and leaves it in sight (a box of rewards just received, shaded
    /// with the rest of the screen until it is tapped away), the card's countdown waits, or it would run out on a dead
    /// button and take the item off the card.
    /// </summary>
    public bool CountdownHeld { get; set; }

    /// <summary>Runs once a second: the countdown of a card that others wait behind, while the card is seen.</summary>
    public void Update()
    {
        if (_second < 1 || !view.Root.Visible || CountdownHeld)
            return;
        _second--;
        view.UseBtn.Title = $"{btnName}({_second})";
        if (_second == 0)
            GiveWay();
    }

    /// <summary>
    /// At the end of the countdown a piece for an empty place is put on and anything else gives way to the next; an
    /// item marked kept stays on the card.
    /// </summary>
    private void GiveWay()
    {
        view.UseBtn.Title = btnName;
        if (_curItem is not { IsKeep: false, ItemConfig: { } row })
            return;
        var wornInItsPlace = Bag.EquipmentPackIndexs.Values.Any(worn => worn.ItemConfig?.SUB_TYPE == row.SUB_TYPE);
        if (!wornInItsPlace && row.TYPE == (int)EquipType.EQUIP_TYPE_COMMON)
            OnClickBtn();
        else
            CloseThis();
    }

    private void UpdateData(BagItem item)
    {
        _curItem = item;
        Bag.LastMainItemUseItemBagpackId = item.PlayerBackpackID;
        if (item.ItemConfig is not { } row)
            return;

        var name = GameHelper.GetLanText_ItemName(row.ITEM_ID);
        view.Title.Text = name;
        view.Title.FontSize = name.Length < ShortName ? 18 : 16;
        ChooseAction(item, row);
        var cell = new GUIBagItem();
        cell.Init(view.Item);
        cell.SetValue(item);
        view.Item.Clicked.Set(OnClickItem);
        view.UseBtn.Title = btnName;
        _second = 0;
        SetShown(true);
        StartCountdown();
    }

    private void ChooseAction(BagItem item, Config_item row)
    {
        if (row.ITEM_ID == _specialId)
        {
            if (Bag.GetItemNum(row.ITEM_ID) >= 1)
                (_type, btnName) = (UseType.item, useLabel);
            if (Math.Clamp(PadDataManager.characterInfo.OfflineTime, 0, spaceTime) < OneHour)
                view.Title.Text = offlineTipLabel;
            return;
        }

        (_type, btnName) = row switch
        {
            { TYPE: 19000 or 750 or 11000 or 6000 } => (UseType.msg_betterequip, putOnLabel),
            { SUB_TYPE: (int)EquipType.EQUIP_TYPE_SHENGHUN } => (UseType.openShenHun, useLabel),
            { USE_TYPE: 1, TYPE: MountType, SUB_TYPE: MountSubType } => (UseType.mountUse, useLabel),
            { USE_TYPE: 2 } when row.TYPE != PotionBoxType => (UseType.batchuse, allUseLabel),
            _ => (UseType.item, useLabel),
        };
    }

    private void OnClickItem()
    {
        if (_curItem?.Clone() is not BagItem copy)
            return;
        copy.posType = PositionType.None;
        MainGame.EventSystem.Run<object?, Widget>(EventNames.ItemTipsPad_ShowTips, copy, view.Item);
    }

    private void OnClickBtn()
    {
        if (_curItem is not { } item)
            return;
        if (Bag.BagItemPackIndexs.ContainsKey(item.PlayerBackpackID))
        {
            if (_type == UseType.msg_betterequip)
                PutOn(item);
            else
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_UseItem, item);
        }
        else if (GameDataManager.ShuraData.ShuraBagIsHaveItem(item.PlayerBackpackID))
        {
            ItemTipsSystem.PutOnEquip(item);
        }

        if (
            PadDataManager.HolyFunrnishData.HolySuitBagItemPackIndexs.ContainsKey(item.PlayerBackpackID)
            && _type == UseType.msg_betterequip
        )
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_PutOnEquip, item);

        CloseThis();
    }

    private static void PutOn(BagItem item)
    {
        var subType = item.ItemConfig?.SUB_TYPE ?? 0;
        var count = Preferences.GetInt(WearCounter);
        var position = GetEquipSvrPosBySubType(subType);
        if (
            (item.posType is PositionType.None or PositionType.Bag && position is not (0 or -1))
            || subType == ElfSubType
        )
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_PutOnEquip, item);
            count++;
        }

        Preferences.SetInt(WearCounter, count);
        if (Array.IndexOf(WearPoints, count) < 0)
            return;
        var point = $"WEAR_PROMPT_BOX_BTN_{count}";
        var seen = point + PadDataManager.characterInfo.playerid;
        if (Preferences.GetInt(seen) != 0)
            return;
        Preferences.SetInt(seen, 1);
        AnalyticsPoint.Send(AnalyticsPoint.Funnel, "GAME_MAIN", point);
    }

    private static string Text(string key) => GameHelper.GetLanText("ToopTip", key);
}
