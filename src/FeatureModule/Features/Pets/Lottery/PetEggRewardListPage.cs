/*
 * Shows the draw rates in panels that PetDrawList fills from the pet data, and the weekly rewards
 * in rows that PetEggGetRewardCom fills from the game constants. Init_BindingComponent must run
 * before Open, because Open fills rows that binding created. Draw count and claim flags are read
 * from the shared pet data at each refresh, so that data has to be current first. A click on a
 * reward row runs an event that PetLotterySystem turns into a claim request; the row itself
 * changes only when it is filled again.
 */
namespace QKHF;

/// <summary>The rates of the pool by rarity, and the rewards for the week's draws with the time to the weekly reset.</summary>
public sealed class PetEggRewardListPage(Panel self, PetEggPad pad) : UIComponentBase(self, pad)
{
    private const int Groups = 6;

    private PetEggPadViews.RewardListPage view = null!;
    /// <summary>
    /// Seconds to the weekly reset, read from the server clock by SetLeftTm and then counted down
    /// locally.
    /// </summary>
    private int _leftTm;
    private string _timeStr = "";
    private readonly List<PetEggGetRewardCom> _rewardItems = [];
    private readonly List<PetDrawList> _petDrawLists = [];

    protected override void Init_BindingComponent()
    {
        view = new PetEggPadViews.RewardListPage(Self);
        // The layout fixes the number of rows, so rewards beyond its children are not shown.
        foreach (var child in view.RightList.Children)
            _rewardItems.Add(new PetEggGetRewardCom(child));
    }

    protected override void InitEvent() =>
        view.CloseBtn.Clicked.Set(() =>
        {
            OnHide();
            pad.ReSetCtrl();
        });

    protected override void InitLanguage()
    {
        _timeStr = GameHelper.GetLanText("Pet", "ReCountTime");
        view.LeftTitle.Text = GameHelper.GetLanText("Pet", "PetEggLeftTitle");
        view.RightTitle.Text = GameHelper.GetLanText("Pet", "PetEggRightTitle");
    }

    public void Open()
    {
        OnShow();
        SetPetDraw(PetData.GetPetDrawDic());
        SetItem();
        SetLeftTm();
    }

    /// <summary>The rarities, the highest group first, in the six group panels.</summary>
    public void SetPetDraw(Dictionary<int, PetDrawInfo> pools)
    {
        // The panels are built on the first call and reused; the layout must hold children named 0
        // to 5, as the lookup result is not checked.
        if (_petDrawLists.Count == 0)
        {
            for (var i = 0; i < Groups; i++)
                _petDrawLists.Add(new PetDrawList(view.PetList.Find($"{i}")!));
        }

        // Hiding all panels first keeps a rarity from an earlier call from staying visible when
        // fewer pools arrive.
        _petDrawLists.ForEach(group => group.Root.Visible = false);
        var j = 0;
        foreach (var info in pools.OrderByDescending(pair => pair.Key).Select(pair => pair.Value))
        {
            // With more than six pools, those with the lowest keys are dropped.
            if (j >= Groups)
                break;
            _petDrawLists[j].SetPetList(info);
            _petDrawLists[j++].Root.Visible = true;
        }
    }

    public void SetState(List<int> list) => SetItem();

    /// <summary>The weekly rows; those taken sort after the others.</summary>
    public void SetItem()
    {
        view.RightList.Scroller.ScrollToStart();
        var rows = Game.GameConst.LotteryWeekRewardsConst;
        var claimed = PadDataManager.PadPetData.WeekDrawRewardIdx;
        for (var i = 0; i < _rewardItems.Count; i++)
        {
            var com = _rewardItems[i];
            // A row needs exactly three numbers: draws needed, item id and item count. Any other
            // length hides it.
            com.Root.Visible = i < rows.Count && rows[i] is [_, _, _];
            if (!com.Root.Visible)
                continue;

            var row = rows[i];
            com.SetItem(ItemHelper.CreatSpecialItemBi(row[1], row[2]));
            com.Root.Data = i;
            com.SetCnt(row[0], i);
            // The flag list ends at the highest claimed bit, so a missing entry reads as 0, not
            // taken: mask 2 gives [0, 1], and row 2 falls past its end.
            var taken = claimed.ElementAtOrDefault(i) == 1;
            // Open rows keep 0 to n-1 and taken ones start at n. With 5 rows, taken row 0 gets 5
            // and taken row 1 gets 14, both after open row 4.
            com.Root.SortingOrder = taken ? _rewardItems.Count + 9 * i : i;
        }
    }

    public void SetLeftTm()
    {
        _leftTm = (int)(GameDataManager.AcceptPrizeData.GetToweekEndTime() - APP.Instance.timer.GetServerSeconds());
        ShowLeft();
    }

    /// <summary>
    /// Takes off one second per call, so it has to be called once a second to keep pace; at zero it
    /// stops without reading the next reset time.
    /// </summary>
    public void UpdateLF()
    {
        if (_leftTm <= 0)
            return;

        _leftTm--;
        ShowLeft();
    }

    private void ShowLeft() =>
        view.ReSetTm.Text = string.Format(_timeStr, GameHelper.FormatTotalDay(Math.Max(0, _leftTm)));
}

/// <summary>One rarity of the pool: its share of the draws and its pets and items.</summary>
public sealed class PetDrawList
{
    private readonly PetEggPadViews.DrawGroup view;
    /// <summary>
    /// One box serves all cells: Render binds it to each in turn, so its settings must be cleared
    /// every time.
    /// </summary>
    private readonly PetBox _box = new();
    private PetDrawInfo? _info;

    public PetDrawList(Widget root)
    {
        view = new PetEggPadViews.DrawGroup(root);
        view.List.Renderer = Render;
    }

    public Widget Root => view.Root;

    public void SetPetList(PetDrawInfo? info)
    {
        // Stored before the list count is set, because Render takes its entries from here.
        _info = info;
        if (info is null)
            return;

        var key = info.Group switch
        {
            6 => "RateTip2",
            5 => "RateTip3",
            _ => "RateTip",
        };
        // Rate is in hundredths of the number shown: 250 becomes 2.5. Dividing by 100.0 keeps the
        // fraction.
        view.Title.Text = string.Format(
            GameHelper.GetLanText("Pet", key),
            GameHelper.GetLanText("Pet", "Color" + info.Group),
            info.Rate / 100.0
        );
        view.List.Count = info.list.Count;
        view.List.FitToContent(info.list.Count);
    }

    private void Render(int index, Widget cell)
    {
        if (_info is null || index >= _info.list.Count)
        {
            cell.Visible = false;
            return;
        }

        cell.Visible = true;
        var entry = _info.list[index];
        _box.Bind(cell);
        _box.ClearLevel();
        _box.ClearAdd();
        _box.ClearClick();
        _box.SetSelectModel(true);
        // An entry with both an item id and a count of at least 1 is an item; everything else is
        // drawn as a pet.
        if (entry.ItemId >= 1 && entry.itemCnt >= 1)
        {
            var item = ItemHelper.CreatSpecialItemBi(entry.ItemId, entry.itemCnt);
            _box.SetItem(item);
            _box.ShowUpArrow(false);
            cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, view.Root));
        }
        else
        {
            _box.SetPetBox(entry, true, false, false);
            _box.ClearLevel();
            cell.Clicked.Set(() =>
                MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, entry, false)
            );
        }

        _box.SetIconGrey(false);
    }
}

/// <summary>A reward for a number of draws this week: its item, the draws made against those needed, and its button.</summary>
public sealed class PetEggGetRewardCom
{
    private readonly PetEggPadViews.WeekReward view;
    private readonly GUIBagItem _item;
    /// <summary>
    /// The button's handler is set once in the constructor and reads these two fields at click
    /// time, so SetCnt can give the row another reward.
    /// </summary>
    private int _cnt;
    private int _index;

    public PetEggGetRewardCom(Widget root)
    {
        view = new PetEggPadViews.WeekReward(root);
        _item = new GUIBagItem(view.Item);
        view.GetBtn.Text = GameHelper.GetLanText("common", "get");
        view.GetBtnGrey.Text = GameHelper.GetLanText("common", "notreceive");
        view.GetBtn.Clicked.Set(() =>
        {
            // Rows count from 0 but the claim counts from 1, so row 0 sends 1.
            if (PadDataManager.PadPetData.WeekDrawCnt >= _cnt)
                MainGame.EventSystem.Run(EventNames.PetLotterySystem_SendGetRewardInfo, _index + 1);
        });
    }

    public Widget Root => view.Root;

    public void SetItem(BagItem item) => _item.SetBagItemValue(item);

    public void SetCnt(int count, int index)
    {
        // Must be set before SetState below, which compares the week's draws with it.
        _cnt = count;
        _index = index;
        var made = PadDataManager.PadPetData.WeekDrawCnt;
        // The shown count stops at the target: 12 draws against 10 read 10/10 in green, 7 read
        // 7/10 in red.
        view.Title.Text = GameHelper.UseTextColor(
            made < count ? UIConst.Font_Red : UIConst.Font_Green,
            string.Format(GameHelper.GetLanText("Pet", "DailyGetTip"), $"{Math.Min(made, count)}/{count}")
        );
        SetState(PadDataManager.PadPetData.WeekDrawRewardIdx.ElementAtOrDefault(index) == 1);
    }

    /// <summary>
    /// Picks 2 for taken, 1 for too few draws and 0 for ready to claim. Taken is tested first, so a
    /// claimed row stays at 2 whatever the draw count.
    /// </summary>
    public void SetState(bool got) =>
        view.State.Index =
            got ? 2
            : PadDataManager.PadPetData.WeekDrawCnt < _cnt ? 1
            : 0;
}
