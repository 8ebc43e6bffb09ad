/*
 * Holds the two pages that open over the rank pad, the ranking list and the progress rewards, with
 * the row classes they fill. The ranking page binds a fixed set of row panels once and refills
 * them on each Open from the list it is handed. The reward page instead sorts the configured
 * floors on Open and lets its list call RenderRow for each cell. A reward row keeps its floor in
 * its panel's name, and OnGet reads it back from there to ask the server for the reward.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The pet tower's whole ranking, its first ten, over the rank pad.</summary>
public sealed class PetTowerRankPage(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int Rows = 10;
    private PetTowerRankPadViews.PetTowerRankPage view = null!;
    /// <summary>
    /// Row wrappers in display order, made once; there are at most ten, and fewer if the layout
    /// holds fewer panels.
    /// </summary>
    private readonly List<PetTowerRankItem> _items = [];

    protected override void Init_BindingComponent()
    {
        view = new PetTowerRankPadViews.PetTowerRankPage(Self);
        view.CloseBtn.Clicked.Add(OnHide);
        view.Title.Text = GameHelper.GetLanText("PetTower", "TowerRank");
        foreach (var (title, i) in new[] { view.Title0, view.Title1, view.Title2 }.Select((title, i) => (title, i)))
            title.Text = GameHelper.GetLanText("PetTower", "RankTitle" + i.ToString(CultureInfo.InvariantCulture));
        view.Empty.Text = GameHelper.GetLanText("NewServerPad", "RankPlayerInfoTipdes");
        for (var i = 0; i < Rows && i < view.List.Children.Count; i++)
            _items.Add(new PetTowerRankItem((Panel)view.List.Children[i]));
    }

    /// <summary>
    /// A null list counts as empty and shows the empty text instead of the rows. Entries beyond the
    /// bound rows are not shown, and rows without an entry are hidden, so nothing remains from an
    /// earlier opening.
    /// </summary>
    public void Open(List<BaseRankMsg>? list)
    {
        OnShow();
        var rows = list ?? [];
        view.List.Visible = rows.Count > 0;
        view.Empty.Visible = rows.Count == 0;
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Self.Visible = i < rows.Count;
            // Odd indexes get the background, which stripes the second, fourth and later even
            // places.
            if (i < rows.Count)
                _items[i].SetPlayerInfo(rows[i], i % 2 == 1);
        }

        view.List.Scroller.ScrollToStart();
    }
}

/// <summary>One climber of the ranking: the place, the name to look at, and the floor reached.</summary>
public sealed class PetTowerRankItem
{
    private readonly PetTowerRankPadViews.PetTowerRankItem view;
    /// <summary>
    /// The entry last shown, read by OnClick; null until SetPlayerInfo has run, and a click then
    /// does nothing.
    /// </summary>
    private BaseRankMsg? _row;

    public PetTowerRankItem(Panel self)
    {
        Self = self;
        view = new PetTowerRankPadViews.PetTowerRankItem(self);
        view.Btn.Clicked.Add(OnClick);
    }

    public Panel Self { get; }

    public void SetPlayerInfo(BaseRankMsg row, bool background)
    {
        _row = row;
        view.Bg.Visible = background;
        // Places 1 to 3 show an icon and the others a number. Icon names count from zero, so place
        // 1 loads "Rank0" and place 3 "Rank2".
        var top = row.Rank is >= 1 and <= 3;
        view.Icon.Visible = top;
        view.Number.Visible = !top;
        if (top)
            view.Icon.Url = GUIHelper.GetCommonUrl("Rank" + (row.Rank - 1).ToString(CultureInfo.InvariantCulture));
        view.Number.Text = row.Rank.ToString(CultureInfo.InvariantCulture);
        view.BtnView.PlayerName.Text = Markup.Escape(row.PlayerName);
        var pets = PadDataManager.PadPetData;
        // The floor is the low 32 bits of the value. For example, (7L << 32) + 45 gives 45;
        // without the mask the upper half would remain in the number.
        var stage = (int)(row.Value & 0xFFFFFFFF);
        view.StageName.Text = pets.GetStageMapName(stage) + " " + pets.GetFloorName(stage);
    }

    private void OnClick()
    {
        if (_row is null)
            return;
        // The player's own row answers with a tip instead of a request.
        if (_row.PlayerID == PadDataManager.characterInfo.playerid)
        {
            GameHelper.ShowTip_OperationTips("Common", "DontSelectSelfInfo");
            return;
        }

        // Hands over the clicked name's widget before the request goes out, so it is already set
        // when the answer comes.
        MainGame.EventSystem.Run(EventNames.OnSetToolCheckPlayerPosObj, (Widget)view.BtnView.PlayerName);
        CServicesPlayer.SendSelectBasePlayer(_row.PlayerID, 0);
    }
}

/// <summary>The pet tower's progress rewards: the floors that carry one, those still to take first.</summary>
public sealed class PetTowerRewardPage(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Added to a taken floor's sort key. With floors 5, 10 and 15 and 5 taken, the keys are 1005,
    /// 10 and 15, giving 10, 15, 5. The two groups stay apart as long as the floor ids lie less
    /// than 1000 from each other.
    /// </summary>
    private const int TakenLast = 1000;
    private PetTowerRankPadViews.PetTowerRewardPage view = null!;
    /// <summary>
    /// The order fixed at the last Open; RenderRow looks rows up in it by index.
    /// </summary>
    private List<Config_pet_stage> _stagesConfigs = [];

    protected override void Init_BindingComponent()
    {
        view = new PetTowerRankPadViews.PetTowerRewardPage(Self);
        view.Title.Text = GameHelper.GetLanText("PetTower", "TowerReward");
        view.CloseBtn.Clicked.Add(OnHide);
        view.List.Renderer = RenderRow;
    }

    /// <summary>The floors with a progress reward, those not taken first, each group in floor order.</summary>
    public static List<Config_pet_stage> Ordered(IEnumerable<Config_pet_stage> stages, ICollection<int> taken) =>
        [
            .. stages
                .Where(row => !string.IsNullOrEmpty(row.PROGRESS_REWARD))
                .OrderBy(row => row.STAGE_ID + (taken.Contains(row.STAGE_ID) ? TakenLast : 0)),
        ];

    public void Open()
    {
        OnShow();
        _stagesConfigs = Ordered(
            LoadConfigManager.PetStageContainer?.list ?? [],
            PadDataManager.PadPetData.PetStageProgessReward
        );
        view.List.Count = _stagesConfigs.Count;
        // Skipped for an empty list, which has no index 0 to scroll to.
        if (_stagesConfigs.Count > 0)
            view.List.ScrollToIndex(0, false, true);
    }

    /// <summary>
    /// Sets the same count again without sorting anew, so a reward just taken keeps its place in
    /// the list until the next Open.
    /// </summary>
    public void RefreshRewardByMsg() => view.List.Count = _stagesConfigs.Count;

    public IReadOnlyList<Config_pet_stage> Rows => _stagesConfigs;

    private void RenderRow(int index, Widget cell)
    {
        // An index outside the current rows leaves the cell as it is.
        if (_stagesConfigs.ElementAtOrDefault(index) is not { } row)
            return;
        new PetTowerRewardItem((Panel)cell).SetReward(row);
    }
}

/// <summary>One progress reward: its floor, its items, and whether it can be taken, is taken or lies ahead.</summary>
public sealed class PetTowerRewardItem
{
    private readonly PetTowerRankPadViews.PetTowerRewardItem view;
    private readonly Panel self;
    private List<BagItem> bgs = [];

    public PetTowerRewardItem(Panel self)
    {
        this.self = self;
        view = new PetTowerRankPadViews.PetTowerRewardItem(self);
        view.GetBtn.Title = GameHelper.GetLanText("common", "receive");
        // RenderRow makes a new item each time a cell is rendered. Set replaces the earlier
        // handler, where Add would pile them up and send one request per rendering.
        view.GetBtn.Clicked.Set(OnGet);
    }

    public void SetReward(Config_pet_stage row)
    {
        var pets = PadDataManager.PadPetData;
        bgs = ItemHelper.GetRechargeInfo(row.PROGRESS_REWARD);
        GUIBagItem.ShowAll(view.ItemList, bgs);
        view.Title.Text = pets.GetStageMapName(row.STAGE_ID) + " " + pets.GetFloorName(row.STAGE_ID);
        // The order of the tests matters: a floor not yet reached is 2 whatever else holds. With
        // floor 20 reached, row 25 gets 2, row 20 gets 1 if its reward is taken, and otherwise 0.
        view.State.Index =
            pets.PetTowerStageId < row.STAGE_ID ? 2
            : pets.PetStageProgessReward.Contains(row.STAGE_ID) ? 1
            : 0;
        // OnGet parses this name, so it must remain the bare floor id.
        self.Name = row.STAGE_ID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The row's name is its floor; the row does not check its state, the server does.</summary>
    private void OnGet()
    {
        // A panel that SetReward has not named yet does not parse as a number, and no request is
        // sent.
        if (int.TryParse(self.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage))
            CServicesPet.GetStageReward(2, stage);
    }
}
