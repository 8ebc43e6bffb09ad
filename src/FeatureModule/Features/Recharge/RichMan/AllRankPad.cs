using System.Globalization;

namespace QKHF;

/// <summary>
/// The shape of the two money rankings of all servers: the player's place and amount with what is still missing for
/// the next reward rank, the time left, the reward ranks with their holders and rewards, the figure of the chosen
/// rank's holder, the switch that hides the player's name, and the way to the recharge page.
/// </summary>
public abstract class AllRankPad : GUIPadBase
{
    private const int NameShown = 0;
    private const int NameHidden = 1;
    private const int FullRanking = 1;
    private const int HideName = 2;

    protected CrossRichManPadViews.RankPage view = null!;
    private AllRankRow _curCom = null!;
    private UIModelComponent? _model;
    private string _modelStr = "";

    /// <summary>The holder whose name and figure stand beside the list, as they were drawn.</summary>
    private AllRechargeRankMsg? _shownHolder;
    private int _leftTm;

    protected abstract AllRankData RankData { get; }

    /// <summary>The sheet of the texts that differ between the rankings: amounts, tips and help.</summary>
    protected abstract string AmountSheet { get; }

    /// <summary>What the ranking's amounts are divided by for showing: hundredths for recharge.</summary>
    protected abstract decimal AmountUnit { get; }

    protected abstract int EndTime { get; }

    protected abstract void SendRankRequest(int type, int show);

    /// <summary>The row component of the ranking, rebound to each row as the list draws it.</summary>
    protected abstract AllRankRow NewRow();

    /// <summary>Whether a missing amount reads as the rank reached.</summary>
    protected abstract bool Reached(decimal missing);

    protected abstract Panel PageOf(Panel content);

    protected static string Text(string sheet, string key) => GameHelper.GetLanText(sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new CrossRichManPadViews.RankPage(PageOf(Content));
        _curCom = NewRow();
        InitEvent();
        InitExtra();
    }

    private void InitEvent()
    {
        view.TickBtn.Clicked.Add(OnClickTick);
        view.ChargeBtn.Clicked.Add(OnClickGotoCharge);
        view.CheckBtn.Clicked.Add(OnClickCheck);
        view.QuestionBtn.Clicked.Add(OnClickQuestion);
        view.List.Renderer = ItemUiListRenderer;
        view.List.ItemClicked.Add(() =>
            OnClickRank(view.List.CellAt(view.List.ClickedIndex)?.Data as AllRechargeRankMsg)
        );
    }

    protected virtual void InitExtra()
    {
        view.Tt1.Text = Text("CrossRichPad", "Title1");
        view.Tt2.Text = Text("CrossRichPad", "Title2");
        view.Tt3.Text = Text(AmountSheet, "Title3");
        view.Tt4.Text = Text("CrossRichPad", "Title4");
        view.ChargeBtn.Title = Text("CrossRichPad", "GoToCharge");
        view.TickName.Text = Text("CrossRichPad", "HideName");
    }

    private static void OnClickCheck() { }

    public override void OnHide()
    {
        base.OnHide();
        _model?.Dispose();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        SetTimer();
    }

    public void RefreshInfo()
    {
        SetMyInfo();
        SetTick();
        view.List.Count = view.List.Count;
        ShowChosenHolder();
    }

    /// <summary>
    /// An answer that comes while the pad shows may give the chosen rank another holder, or the same one another look:
    /// the name and figure beside the list follow it, as the row does.
    /// </summary>
    private void ShowChosenHolder()
    {
        var bands = RankData.BaseAllRank;
        if (view.List.SelectedIndex is not (>= 0 and var index) || index >= bands.Count)
            return;
        var holder = RankData.GetRankMsg(bands[index].StartRank, bands[index].EndRank);
        if (!Equals(holder, _shownHolder))
            OnClickRank(holder);
    }

    /// <summary>An amount in the ranking's own unit, in the ranking's money text.</summary>
    protected string Money(decimal amount) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Text(AmountSheet, "MoneyType"),
            (amount / AmountUnit).ToString("0.##", CultureInfo.InvariantCulture)
        );

    protected void SetMyInfo()
    {
        var data = RankData;
        var place =
            data.MyRank < 1 ? Text("CrossRichPad", "NotInRank") : data.MyRank.ToString(CultureInfo.InvariantCulture);
        view.MyRank.Text = string.Format(Text("CrossRichPad", "MyRank"), place);
        view.MyMoney.Text = string.Format(Text(AmountSheet, "MyMoney"), Money(data.MyMoney));
        view.Tip.Text = TipText(data);
    }

    private string TipText(AllRankData data)
    {
        if (data.GetNextLevelBaseRank() is not { } next)
            return "";
        var holder = data.GetRankMsg(next.StartRank, next.EndRank);
        var target = holder?.Value ?? next.NeedYb;
        var missing = (target - data.MyMoney) / AmountUnit;
        return Reached(missing)
            ? Text(AmountSheet, "Tip2")
            : string.Format(Text(AmountSheet, "Tip"), Money(target - data.MyMoney));
    }

    protected void SetActTime()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        var end = EndTime;
        if (end < now)
        {
            view.Time.Text = Text("RichmanTip", "ActiveEnd");
            _leftTm = -1;
            return;
        }
        _leftTm = end - now;
        view.Time.Text = string.Format(Text("LuckyEgg", "ActTime"), GameHelper.FormatTotalSeconds(_leftTm));
    }

    private void SetTimer()
    {
        if (_leftTm < 1)
        {
            view.Time.Text = Text("RichmanTip", "ActiveEnd");
            return;
        }
        _leftTm--;
        view.Time.Text = string.Format(Text("LuckyEgg", "ActTime"), GameHelper.FormatTotalDay(_leftTm));
    }

    protected void SetTick() => view.TickBtn.Selected = RankData.RankShow == NameHidden;

    protected void SetList()
    {
        view.List.Count = RankData.BaseAllRank.Count;
        view.List.ScrollToIndex(0, toStart: true);
        if (RankData.BaseAllRank.Count == 0)
            return;
        view.List.SelectedIndex = 0;
        OnClickRank(RankData.GetRankMsg(RankData.BaseAllRank[0].StartRank, RankData.BaseAllRank[0].EndRank));
    }

    protected void ShowPage()
    {
        SetMyInfo();
        SetActTime();
        SetTick();
        SetList();
        SetAllServiceRed();
    }

    protected void AskForRanking() => SendRankRequest(FullRanking, NameShown);

    private void ItemUiListRenderer(int index, Panel row)
    {
        var bands = RankData.BaseAllRank;
        if (index >= bands.Count)
            return;
        var band = bands[index];
        var holder = RankData.GetRankMsg(band.StartRank, band.EndRank);
        _curCom.BindCom(row);
        _curCom.SetRank(band, holder, index, Money);
        row.Data = holder;
    }

    private void OnClickRank(AllRechargeRankMsg? holder)
    {
        _shownHolder = holder?.Clone();
        if (holder is not null)
        {
            // Names come from other players and servers: they show as written, never as markup.
            view.PlayerName.Text = holder.ShowFlag == 1 ? Text("RichmanTip", "NoName") : Markup.Escape(holder.Name);
            view.ServerName.Text = Markup.Escape(holder.ServerName);
            _modelStr = holder.Model;
            ShowFigure(SetRealModelAct);
        }
        else
        {
            view.PlayerName.Text = Text("CrossRichPad", "NotInRank");
            view.ServerName.Text = "";
            ShowFigure(SetModelAct);
        }
    }

    private void ShowFigure(Action<RenderImage, ModelGenerator> build)
    {
        _model ??= new UIModelComponent(view.Model);
        _model.SetModel(build, canDrag: true, autoRotate: false);
    }

    /// <summary>The figure of a rank nobody holds: the player's own bare look.</summary>
    private static void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        var me = Game.CharacterInfo;
        var look = new ModelEquipInfo
        {
            Race = me.race,
            Job = me.CAREER,
            Sex = me.sex,
            ToufaStyle = me.hairModelID,
            FaceStyle = me.faceModelID,
        };
        Spawn(image, generator, look);
    }

    private void SetRealModelAct(RenderImage image, ModelGenerator generator) =>
        Spawn(image, generator, GetModelInfoByStr(_modelStr));

    private static void Spawn(RenderImage image, ModelGenerator generator, ModelEquipInfo look) =>
        RechargeFigures.ShowCharacter(image, generator, look, cameraSize: null);

    /// <summary>
    /// Reads a ranked player's look, "key,value;…": 1 race, 2 career, 3 transfer level, 4 sex, 5 to 10 equipment, 12
    /// face, 13 hair, 15 to 20 fashions, 21 tail, 24 wings. A pair without a comma is skipped; a later key wins.
    /// </summary>
    public static ModelEquipInfo GetModelInfoByStr(string? text)
    {
        var me = Game.CharacterInfo;
        if (string.IsNullOrEmpty(text))
        {
            return new ModelEquipInfo
            {
                Job = me.CAREER,
                Sex = me.sex,
                Race = me.race,
                FaceStyle = me.faceModelID,
                ToufaStyle = me.hairModelID,
            };
        }
        var pairs = new Dictionary<int, int>();
        foreach (var pair in text.Split(';'))
        {
            if (pair.Split(',') is not [var key, var value, ..])
                continue;
            pairs[GameHelper.StrToInt(key)] = GameHelper.StrToInt(value);
        }
        int At(int key) => pairs.GetValueOrDefault(key);
        var look = new ModelEquipInfo
        {
            Job = At(2),
            Race = At(1),
            ZzLevel = At(3),
            Sex = At(4),
            FaceStyle = At(12),
            ToufaStyle = At(13),
            RealTailStyle = At(21),
            WingsStyle = At(24),
        };
        look.CheckEqpFashion(
            Enumerable.Range(5, 6).Select(At).Where(id => id != 0),
            Enumerable.Range(15, 6).Select(At).Where(id => id != 0)
        );
        return look;
    }

    private void OnClickTick()
    {
        var show = RankData.RankShow switch
        {
            NameHidden => NameShown,
            NameShown => NameHidden,
            _ => -1,
        };
        // The box shows the server's answer, not the click.
        view.TickBtn.Selected = RankData.RankShow == NameHidden;
        if (show >= 0)
            SendRankRequest(HideName, show);
    }

    private void OnClickQuestion() => GameHelper.ShowTip_HelpTips(view.QuestionBtn, Text(AmountSheet, "Help"), "");

    private void OnClickGotoCharge() => this.LeaveForTab("ShoppingMallPad", "TabPad_RechargePad");
}

/// <summary>A reward rank of a money ranking: its place, its holder or what it needs, and its rewards.</summary>
/// <param name="padName">The pad whose package holds the medals of the first places.</param>
/// <param name="amountSheet">The sheet of the ranking's money texts.</param>
public abstract class AllRankRow(string padName, string amountSheet)
{
    private CrossRichManPadViews.RankRow view = null!;
    private List<BagItem> items = [];

    public void BindCom(Panel row)
    {
        view = new CrossRichManPadViews.RankRow(row);
        view.List.Renderer = ItemUiListRenderer;
    }

    public void SetRank(BaseAllRechargeRankMsg band, AllRechargeRankMsg? holder, int index, Func<decimal, string> money)
    {
        view.Bg.Visible = index % 2 == 0;
        view.Model.Index = holder is null ? 0 : 1;
        var single = band.StartRank == band.EndRank;
        var medal = single && band.StartRank is >= 1 and <= 3;
        view.Icon.Visible = medal;
        view.Rank.Visible = !medal;
        if (medal)
            view.Icon.Url = GUIHelper.GetPackageUrl(padName, $"Rank{band.StartRank}");
        else
            view.Rank.Text = single ? $"{band.StartRank}" : $"{band.StartRank}-{band.EndRank}";
        if (holder is not null)
        {
            var name =
                holder.ShowFlag == 1 ? GameHelper.GetLanText("RichmanTip", "NoName") : Markup.Escape(holder.Name);
            view.PlayerName.Text = string.Format(CultureInfo.InvariantCulture, "S{0}.", holder.ServerNo) + name;
            view.Money.Text = money(holder.Value);
        }
        else
        {
            view.Tip.Text = string.Format(GameHelper.GetLanText(amountSheet, "RankNeedMoney"), money(band.NeedYb));
        }
        items = ItemHelper.GetRechargeInfo(band.Awd) ?? [];
        view.List.Count = items.Count;
    }

    private void ItemUiListRenderer(int index, Panel cell)
    {
        if (index >= items.Count)
            return;
        var item = items[index];
        var bag = new GUIBagItem(cell);
        bag.SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)cell));
    }
}

/// <summary>A reward rank of the all-server recharge ranking.</summary>
public sealed class CrossRichManCom() : AllRankRow("CrossRichManPad", "CrossRichPad");

/// <summary>A reward rank of the all-server spending ranking.</summary>
public sealed class RichManRechargeRank() : AllRankRow("RichManRechargePad", "CrossRichPad2");

/// <summary>The all-server recharge ranking (back-stage app type 29); its amounts are hundredths.</summary>
public sealed class CrossRichManPad : AllRankPad
{
    protected override AllRankData RankData => GameDataManager.CrossRichManData;
    protected override string AmountSheet => "CrossRichPad";
    protected override decimal AmountUnit => 100;
    protected override int EndTime => PadDataManager.BackStageAppData.GetCrossRichManEndTime();

    protected override Panel PageOf(Panel content) => new CrossRichManPadView(content).Page;

    protected override void SendRankRequest(int type, int show) =>
        CServicesBackStageApp.SendCrossRichManRankInfo(type, RankData.AppId, show);

    protected override AllRankRow NewRow() => new CrossRichManCom();

    protected override bool Reached(decimal missing) => missing <= 0;

    public override void OnShow()
    {
        base.OnShow();
        ShowPage();
        if (RankData.AppId > 0)
            AskForRanking();
    }
}

/// <summary>The all-server spending ranking (back-stage app type 31); it closes without its app.</summary>
public sealed class RichManRechargePad : AllRankPad
{
    protected override AllRankData RankData => HotFixGameData.HotRichManRechargeData;
    protected override string AmountSheet => "CrossRichPad2";
    protected override decimal AmountUnit => 1;
    protected override int EndTime => HotFixGameData.HotFixBackStageAppData.GetRichManRechargeEndTime();

    protected override Panel PageOf(Panel content) => new RichManRechargePadView(content).Page;

    protected override void SendRankRequest(int type, int show) =>
        CServicesBackStageApp2.SendRichManRechargeRankInfo(type, RankData.AppId, show);

    protected override AllRankRow NewRow() => new RichManRechargeRank();

    protected override bool Reached(decimal missing) => missing < 1;

    protected override void InitExtra()
    {
        base.InitExtra();
        view.ChargeBtn.Visible = false;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (RankData.AppId < 1)
            Close();
        else
            AskForRanking();
        ShowPage();
    }
}

[Event(EventNames.RichManRechargeData_OnRefreshData)]
public sealed class RichManRechargePad_OnRefreshData : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<RichManRechargePad>()?.RefreshInfo();
}

[Event(EventNames.CrossRichMan_OnRefreshData)]
public sealed class CrossRichMan_OnRefreshData : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<CrossRichManPad>()?.RefreshInfo();
}
