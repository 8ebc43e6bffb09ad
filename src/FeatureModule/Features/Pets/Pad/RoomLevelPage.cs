/*
 * Shows one room's level and starts its upgrade. ShowRoomLevelPage reads the room's present and
 * next rows, and RefreshCost draws the price and remembers the first item the player is short of.
 * OnClickLevel uses that memory to choose between showing where to get the item and raising the
 * upgrade event. Init has to run before the page is shown.
 */
namespace QKHF;

/// <summary>A room's level over the pet pad: the share now and next, what the next level costs, and the level it needs.</summary>
public sealed class RoomLevelPage(Panel self, Pet2Pad father) : UIComponentBase(self, father)
{
    private const int CostCells = 5;
    private Pet2PadViews.RoomLevelPage view = null!;
    private readonly GUIBagItem _cell = new();
    private string _levelStr = "";
    private int _pos;
    /// <summary>
    /// Kept so that RefreshCost can run again without arguments when the quick buy calls it.
    /// </summary>
    private List<BagItem> _lastItems = [];

    /// <summary>
    /// The first cost item the player lacks, or null when the last RefreshCost found enough of each
    /// item it drew.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public Widget? MissBagItemObj { get; private set; }

    private static string Text(string key) => GameHelper.GetLanText("Pet2", key);

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.RoomLevelPage(Self);
        _levelStr = GameHelper.GetLanText("common", "lvllimit");
        view.CloseBtn.Clicked.Set(Close);
        view.LevelBtn.Clicked.Set(OnClickLevel);
    }

    public void Hide() => Self.Visible = false;

    public void ShowRoomLevelPage(int pos)
    {
        Self.Visible = true;
        _pos = pos;
        view.Pos.Text = string.Format(GameHelper.GetLanText("Pet", "ArrayPos"), pos);
        // Lets a quick buy redraw the cost while the page is open; Close takes the callback away
        // again.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        // A room without an entry counts as level 0. If level 0 has no row, the present share is
        // told as 0.
        var level = PadDataManager.PadPetData.PetRoomLevelDic.GetValueOrDefault(pos);
        var current = PetData.GetCurPetRoomData(pos, level);
        var next = PetData.GetCurPetRoomData(pos, level + 1);
        view.State.Index = next is null ? 1 : 0;
        if (next is not null)
        {
            // With a needed level of 30, a player at 29 sees the limit and no button, and at 30
            // the button without the limit.
            var below = MainGame.CharacterInfo.level < next.PLAYER_LVL;
            view.LevelTip.Text = below ? string.Format(Text("RoomLevelLimit"), next.PLAYER_LVL) : "";
            view.LevelBtn.Visible = !below;
            _lastItems = ItemHelper.GetListItemByStr(next.ITEMS) ?? [];
            RefreshCost();
            // BonusText divides whole numbers, so a rest is dropped: 1250 is told as 12.
            view.AddTip.Text = BonusText(current?.EXTEND_VALUE ?? 0, next.EXTEND_VALUE);
        }
        else
        {
            view.LevelBtn.Visible = false;
            view.LevelTip.Text = "";
            view.AddTip.Text = BonusText(current?.EXTEND_VALUE ?? 0, 0);
        }

        view.CurLevel.Text = string.Format(_levelStr, level);
        view.NextLevel.Text = string.Format(_levelStr, level + 1);
    }

    /// <summary>Shares are in hundredths; with no next share only the present one is told.</summary>
    public static string BonusText(int current, int next) =>
        next != 0
            ? string.Format(Text("RoomAttAdd3"), current / 100, next / 100)
            : string.Format(Text("RoomAttAdd5"), current / 100);

    private void RefreshCost()
    {
        // Both are cleared before each scan; otherwise an item bought meanwhile would still count
        // as missing and block the upgrade.
        MissBagItem = null;
        MissBagItemObj = null;
        var cells = view.CostList.Children.ToList();
        for (var i = 0; i < cells.Count && i < CostCells; i++)
        {
            cells[i].Visible = i < _lastItems.Count;
            if (!cells[i].Visible)
                continue;
            var item = _lastItems[i];
            _cell.Init(cells[i]);
            _cell.SetValue(item);
            _cell.SetCount(UIUtility.GetOwnItemStr(item.ItemId, item.Num));
            // Keeps the first shortage and passes over later ones. Owning 3 of 5 needed counts as
            // short, owning 5 does not.
            if (MissBagItem is null && ItemHelper.GetItemCount(item.ItemId) < item.Num)
                (MissBagItem, MissBagItemObj) = (item, cells[i]);
        }
    }

    private void OnClickLevel()
    {
        // Relies on the last RefreshCost; the counts are not checked again here.
        if (MissBagItem is { } missing)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, missing, MissBagItemObj, true);
        else
            MainGame.EventSystem.Run(EventNames.PetSystem_PetRoomLevelUp, _pos);
    }

    private void Close()
    {
        Hide();
        father.HideMainPad(false);
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }
}
