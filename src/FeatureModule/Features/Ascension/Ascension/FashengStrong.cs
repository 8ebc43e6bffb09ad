using System.Globalization;

namespace QKHF;

/// <summary>
/// The panel of the body-equipment tab that upgrades a worn piece into its next grade for red crystal
/// (<see cref="StrongType"/> 1) or strengthens a worn position for purple jade (2).
/// </summary>
public sealed class FashengStrong(Panel self, TabPad_Fasheng father) : UIComponentBase(self, father)
{
    private const int Rows = 10;
    private const int Upgrade = 1;

    private Controller _typeC = null!;
    private Controller _state = null!;
    private TextWidget _title = null!;
    private GUIBagItem _showItem = null!;
    private GUIBagItem _showItem2 = null!;
    private FashengStrongAtt _left = null!;
    private FashengStrongAtt _right = null!;
    private Button _questionBtn = null!;
    private TextWidget _tt0 = null!;
    private Button _strongBtn = null!;
    private Button _addBtn = null!;
    private TextWidget _getText = null!;
    private TextWidget _other = null!;
    private TextWidget _nextCombat = null!;
    private ListView _equipList = null!;
    private readonly List<Button> equipItems = [];
    private int _subType;
    private int _lastSelectPos;
    private long _playerBackPackId;
    private bool canSendMsg;
    private bool chongCan;
    private Dictionary<int, List<long>> _redDatas = [];

    /// <summary>1 upgrading, 2 strengthening.</summary>
    public int StrongType { get; private set; }

    private static AscensionData Data => PadDataManager.AscensionData;

    private static string T(string key) => GameHelper.GetLanText("Feisheng", key);

    private static string Colour(string colour, object text) => $"[color=#{colour}]{text}[/color]";

    protected override void Init_BindingComponent()
    {
        _typeC = Self.Controller("type")!;
        _state = Self.Controller("state")!;
        Self.Child<Button>("closeBtn")!.Clicked.Set(OnClickClose);
        _title = Self.Child<TextWidget>("title")!;
        _equipList = Self.Child<ListView>("equipList")!;
        for (var i = 0; i < Rows; i++)
        {
            var row = _equipList.Child<Button>($"{i}")!;
            row.Clicked.Set(() => OnClickPosEquip(row));
            equipItems.Add(row);
        }

        _showItem = new GUIBagItem(Self.Child("item")!) { ActionOnClick = _ => OnClickShowTip() };
        _showItem2 = new GUIBagItem(Self.Child("item2")!);
        _left = new FashengStrongAtt(Self.Child<Panel>("left")!);
        _left.Init();
        _right = new FashengStrongAtt(Self.Child<Panel>("right")!);
        _right.Init();
        _questionBtn = Self.Child<Button>("questionBtn")!;
        _questionBtn.Clicked.Set(OnClickQuestion);
        Self.Child<TextWidget>("title0")!.Text = GameHelper.GetLanText("Pet", "Cost");
        _tt0 = Self.Child<TextWidget>("tt0")!;
        _tt0.Clicked.Set(OnClickCostTip);
        _strongBtn = Self.Child<Button>("strongBtn")!;
        _strongBtn.Clicked.Set(OnClickStrongBtn);
        _strongBtn.Title = GameHelper.GetLanText("field", "UpTogs1");
        _addBtn = Self.Child<Button>("addBtn")!;
        _addBtn.Clicked.Set(OnClickGetEquip);
        _getText = Self.Child<TextWidget>("getText")!;
        var getBtn = Self.Child<Button>("getBtn")!;
        getBtn.Title = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "GetEquipBtn");
        getBtn.Clicked.Set(OnClickGetEquip);
        _other = Self.Child<TextWidget>("other")!;
        _nextCombat = Self.Child<TextWidget>("nextCombat")!;
    }

    public void SubShow(int type, int subType)
    {
        MainGame.EventSystem.Run(EventNames.AscensionPad_HideModel, true);
        _title.Text = T(type == 2 ? "FashengStrong" : "FashengUpGrade");
        StrongType = type;
        SetSubType(subType);
    }

    public void SetSubType(int subType)
    {
        _subType = subType;
        SetEquipList();
        SetDefaultClick();
    }

    public void SubHide()
    {
        _lastSelectPos = 0;
        father.SetState(0);
        MainGame.EventSystem.Run(EventNames.AscensionPad_HideModel, false);
        father.RelightRed();
    }

    private bool Showing => father.State == 1;

    private Dictionary<int, BagItem> Pieces() =>
        Data.GetFashengEquipByTypeAndQual(
            _subType,
            StrongType == Upgrade ? TabPad_Fasheng.UpgradeQuality : TabPad_Fasheng.StrengthQuality
        );

    private void SetEquipList()
    {
        var pieces = Pieces().Values.ToList();
        for (var i = 0; i < equipItems.Count; i++)
        {
            var row = equipItems[i];
            row.Visible = i < pieces.Count;
            if (i < pieces.Count)
                ShowRow(row, pieces[i]);
        }

        _equipList.ScrollToIndex(0);
    }

    /// <summary>A row shows its piece with its grade (upgrading) or its position's level (strengthening).</summary>
    private void ShowRow(Button row, BagItem piece)
    {
        row.Name = piece.ItemIndex.ToString(CultureInfo.InvariantCulture);
        row.Data = piece.PlayerBackpackID;
        new GUIBagItem(row.Child("cell")!).SetValue(piece, holdaction: true);
        row.Child<TextWidget>("name")!.Text =
            piece.ItemName != "" ? piece.ItemName : GameHelper.GetLanText_ItemName(piece.ItemId);
        row.Child<TextWidget>("level")!.Text =
            StrongType == Upgrade
                ? string.Format(CultureInfo.InvariantCulture, T("Grade"), piece.ItemConfig?.EFFECT_VALUE1 ?? 0)
                : "+" + Data.GetStrongLvlByPos(piece.ItemIndex).ToString(CultureInfo.InvariantCulture);
    }

    private void SetDefaultClick()
    {
        if (equipItems.FirstOrDefault(row => row.Visible) is { } first)
            OnClickPosEquip(first);
    }

    private void OnClickPosEquip(Button row)
    {
        foreach (var other in equipItems)
            other.Selected = other == row;
        if (row.Data is not long id || Data.GetItemInfoFromBody(id) is not { } piece)
            return;
        _playerBackPackId = id;
        _lastSelectPos = piece.ItemIndex;
        if (StrongType == Upgrade)
            SetUpGradeData(piece);
        else
            SetStrongData(piece);
        RefreshRed();
    }

    /// <summary>After a server answer: shows the selected piece afresh.</summary>
    public void RefreshPad()
    {
        if (!Showing || _lastSelectPos <= 0 || _playerBackPackId <= 0)
            return;
        if (Data.GetItemInfoFromBody(_playerBackPackId) is not { } piece)
            return;
        foreach (var row in equipItems)
            if (row.Visible && row.Data is long id && id == _playerBackPackId)
            {
                ShowRow(row, piece);
                OnClickPosEquip(row);
            }
    }

    private void OnClickClose() => SubHide();

    private static void OnClickGetEquip() => GUIHelper.ShowTabPad("FlyUpTestPad", "TabPad_LingYu");

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(_questionBtn, T(StrongType == Upgrade ? "fashenTips2" : "fashenTips3"));

    private void OnClickCostTip()
    {
        var item = BagItem.Of(Game.GameConst.FeishengItemId[StrongType == Upgrade ? 2 : 1], 1);
        MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, _tt0);
    }

    private void OnClickShowTip()
    {
        if (_showItem.BagItem is { ItemConfig: not null } piece)
        {
            GameDataManager.itemTipsData.SetShowBtnFlag(false);
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, piece, _showItem.Self);
        }
    }

    private void SetUpGradeData(BagItem? piece)
    {
        _strongBtn.Title = GameHelper.GetLanText("field", "UpTogs1");
        _other.Text = "";
        _addBtn.Visible = true;
        (canSendMsg, chongCan) = (false, true);
        if (piece?.ItemConfig is not { } row)
        {
            _typeC.Index = 0;
            _showItem.ClearAllData();
            _state.Index = 2;
            _getText.Text = T("GetFeishengEquip");
            return;
        }

        var score = (int itemId) => string.Format(CultureInfo.InvariantCulture, T("Score"), Data.GetEquipScore(itemId));
        if (LoadConfigManager.FashenContainer.dic.GetValueOrDefault(row.ITEM_ID) is { } next)
        {
            _typeC.Index = 1;
            _state.Index = 0;
            _showItem.SetValue(piece, holdaction: true);
            _showItem2.SetValue(next.TARGET_ITEM_ID, 1, bound: true);
            _left.SetTitle(false, score(row.ITEM_ID));
            _right.SetTitle(false, score(next.TARGET_ITEM_ID));
            var colour = Data.RedCrystal < next.COST_CHIJING ? UIConst.Font_Red : UIConst.Font_Green;
            _tt0.Text =
                $"[img]{GUIHelper.GetCommonUrl("chistone")}[/img]"
                + Colour(colour, $"{Data.RedCrystal}/{next.COST_CHIJING}");
            var target = LoadConfigManager.ItemContainer.dict.GetValueOrDefault(next.TARGET_ITEM_ID);
            _left.SetAtt(AttrHelper.GetAttByList3D(row.PRO), false);
            _right.SetAtt(AttrHelper.GetAttByList3D(target?.PRO), true);
            if (target is not null && Data.FeishengLevel < target.EFFECT_VALUE1)
            {
                chongCan = false;
                _other.Text = string.Format(CultureInfo.InvariantCulture, T("OtherCondition"), target.EFFECT_VALUE1);
            }

            canSendMsg = Data.RedCrystal >= next.COST_CHIJING;
            _nextCombat.Text = "";
            return;
        }

        _typeC.Index = 0;
        _showItem.SetValue(piece, holdaction: true);
        _state.Index = 1;
        _left.SetAtt(AttrHelper.GetAttByList3D(row.PRO), false);
        _left.SetTitle(false, score(row.ITEM_ID));
    }

    private void SetStrongData(BagItem? piece)
    {
        _strongBtn.Title = GameHelper.GetLanText("field", "UpTogs2");
        _other.Text = "";
        _addBtn.Visible = false;
        if (piece?.ItemConfig is null)
            return;
        _typeC.Index = 0;
        _showItem.SetValue(piece, holdaction: true);
        var pos = piece.ItemIndex;
        var lvl = Data.GetStrongLvlByPos(pos);
        _left.SetTitle(true, lvl.ToString(CultureInfo.InvariantCulture));
        canSendMsg = false;
        if (LoadConfigManager.StrongCostContainer.dict.GetValueOrDefault(pos) is not { Count: > 0 } rows)
        {
            LoggerHelper.Error("错误 强化表没有数据");
            _nextCombat.Text = "";
            return;
        }

        var next = rows.LastOrDefault(row => row.STRONG_LEVEL == lvl + 1);
        var cur = rows.LastOrDefault(row => row.STRONG_LEVEL == lvl);
        _state.Index = next is not null ? 0 : 1;
        if (next is not null)
        {
            var colour = Data.PurpleJade < next.COST_MONEY ? UIConst.Font_Red : UIConst.Font_Green;
            _tt0.Text =
                $"[img]{GUIHelper.GetCommonUrl("zistone")}[/img]"
                + Colour(colour, Data.PurpleJade)
                + Colour(UIConst.Font_Green, "/" + next.COST_MONEY.ToString(CultureInfo.InvariantCulture));
            canSendMsg = Data.PurpleJade >= next.COST_MONEY;
        }

        int current;
        if (cur is not null)
        {
            var atts = AttrHelper.GetAtt(cur.PRO);
            _left.SetAtt(atts, false);
            current = AttrHelper.GetCombat(atts);
        }
        else if (next is not null)
        {
            _left.SetAtt(AttrHelper.GetAtt(next.PRO).ToDictionary(entry => entry.Key, _ => 0f), false);
            current = 0;
        }
        else
            return;

        var then = 0;
        if (next is not null)
        {
            var atts = AttrHelper.GetAtt(next.PRO);
            _right.SetAtt(atts, true);
            _right.SetTitle(true, (lvl + 1).ToString(CultureInfo.InvariantCulture));
            then = AttrHelper.GetCombat(atts);
        }

        _nextCombat.Text =
            then - current > 0
                ? string.Format(
                    CultureInfo.InvariantCulture,
                    GameHelper.GetLanText("common", "upcombat"),
                    then - current
                )
                : "";
    }

    private void OnClickStrongBtn()
    {
        if (StrongType == Upgrade && _playerBackPackId > 0)
        {
            if (!canSendMsg)
            {
                GameHelper.ShowTip_OperationTips("Feisheng", "ErrorTip3");
                OnClickCostTip();
            }
            else if (!chongCan)
                GameHelper.ShowTip_OperationTips("Feisheng", "ErrorTip5");
            else
                CServicesBlackSmith.SendFashenCompose(_playerBackPackId, AscensionData.BodyWorn);
            return;
        }

        if (canSendMsg && _lastSelectPos > 0)
            CServicesBuildEquip.SendBlacksmithStrong(4, _lastSelectPos, 0);
        else
        {
            GameHelper.ShowTip_OperationTips("Feisheng", "ErrorTip4");
            OnClickCostTip();
        }
    }

    public void SetRed(Dictionary<int, List<long>> redDatas)
    {
        _redDatas = redDatas;
        if (Showing)
            RefreshRed();
    }

    private void RefreshRed()
    {
        var menu = StrongType == Upgrade ? AscensionSystem.BodyUpgradeMenu : AscensionSystem.BodyStrengthMenu;
        var values = _redDatas.GetValueOrDefault(menu) ?? [];
        foreach (var row in equipItems.Where(row => row.Visible))
        {
            var key = StrongType == Upgrade ? row.Data as long? ?? 0 : row.Name.ToInt();
            row.Child("red")?.Visible = values.Contains(key);
        }
    }
}

/// <summary>One side of the comparison: the grade's score or the level, and its attributes.</summary>
public sealed class FashengStrongAtt(Panel self) : UIComponentBase(self)
{
    private const string NextColour = "42910E";
    private const string CurrentColour = "795350";

    private TextWidget _level = null!;
    private TextWidget _score = null!;
    private Panel _attList = null!;
    private readonly List<NormalBaseAtt> atts = [];

    protected override void Init_BindingComponent()
    {
        _level = Self.Child<TextWidget>("level")!;
        _score = Self.Child<TextWidget>("score")!;
        _attList = Self.Child<Panel>("attList")!;
        foreach (var child in _attList.Children.OfType<Panel>())
        {
            var att = new NormalBaseAtt(child);
            att.Init();
            atts.Add(att);
        }
    }

    public void SetTitle(bool levelMode, string text)
    {
        _level.Text = levelMode ? "+" + text : "";
        _score.Text = levelMode ? "" : text;
    }

    public void SetAtt(Dictionary<int, float> attributes, bool next)
    {
        var entries = attributes.ToList();
        for (var i = 0; i < atts.Count; i++)
        {
            atts[i].Self.Visible = i < entries.Count;
            if (i < entries.Count)
                atts[i]
                    .SetStringMax(
                        entries[i].Key,
                        GameHelper.UseTextColor(
                            next ? NextColour : CurrentColour,
                            entries[i].Value.ToString(CultureInfo.InvariantCulture)
                        )
                    );
        }

        (_attList as ListView)?.ScrollToIndex(0);
    }
}
