using System.Globalization;

namespace QKHF;

/// <summary>The lamp board of stage two: the lamps lit so far, the next one glowing; a tap shows a lamp's pad.</summary>
public sealed class CareerTwoComponent(Panel self) : UIComponentBase(self)
{
    private const string LightPadName = "LightPad";

    private string _bg = "";
    private Controller careerCtrl = null!;
    private readonly List<Button> StarsList = new(40);
    private Panel lightPad = null!;
    private Transfer_LightPad transfer_LightPad = null!;
    private List<PointComponent> PointComponentList = [];
    private int showIndex;

    protected override void BindLanguage() => _bg = "BG";

    protected override void Init_BindingComponent()
    {
        careerCtrl = Self.Controller("CareerType")!;
        foreach (var child in Lamps(Self))
            if (child is Button button && !child.Name.Contains(_bg, StringComparison.Ordinal))
                StarsList.Add(button);
        StarsList.TrimExcess();
        lightPad = Self.Child<Panel>(LightPadName)!;
    }

    /// <summary>Every child but the backdrop and the lamp's pad is a lamp.</summary>
    private static IEnumerable<Widget> Lamps(Panel board) =>
        board.Children.Where(child => !child.Name.Contains(LightPadName, StringComparison.Ordinal));

    protected override void InitExtra()
    {
        transfer_LightPad = new Transfer_LightPad(lightPad);
        transfer_LightPad.Init();
    }

    public void SetSelectIdx(int idx) => careerCtrl.Index = idx;

    public void SetData() => InitAllPoint();

    /// <summary>
    /// Builds the lamps afresh from the lamp level. A lamp's pad left open shows its lamp again: a failed try raises
    /// the chance of the next, and the pad would otherwise still show the chance of the try just made.
    /// </summary>
    private void InitAllPoint()
    {
        PointComponentList = [];
        for (var i = 0; i < StarsList.Count; i++)
        {
            var button = StarsList[i];
            button.Name = "Point_" + i.ToString(CultureInfo.InvariantCulture);
            var point = new PointComponent(button);
            point.Init();
            point.SetData(i);
            point.SetOnClickEvent(() => OnClickPoint(button));
            PointComponentList.Add(point);
        }

        if (lightPad.Visible && showIndex < StarsList.Count)
        {
            SetSubComponentShow(showIndex);
            transfer_LightPad.SetData(showIndex);
        }
    }

    public override void Refresh()
    {
        foreach (var point in PointComponentList)
            point.Refresh();
    }

    private void OnClickPoint(Button tapped)
    {
        if (tapped.Data is not int index)
            return;
        showIndex = index;
        foreach (var lamp in StarsList)
            lamp.Selected = lamp == tapped;
        SetSubComponentShow(showIndex);
        transfer_LightPad.ShowComponent();
        transfer_LightPad.SetData(showIndex);
        transfer_LightPad.SetPos(tapped);
    }

    private void SetSubComponentShow(int idx)
    {
        for (var i = 0; i < PointComponentList.Count; i++)
            if (i == idx)
                PointComponentList[i].SetSelect();
            else
                PointComponentList[i].CancelSelecet();
    }

    /// <summary>Moves on to the next lamp, or closes the lamp's pad after the last.</summary>
    public void SimulationClick()
    {
        showIndex++;
        if (showIndex < StarsList.Count)
            StarsList[showIndex].Click();
        else if (showIndex == StarsList.Count)
            CloseTransfer_LightPad();
    }

    public void CloseTransfer_LightPad() => transfer_LightPad.CloseComponent();
}

/// <summary>One lamp: lit below the lamp level, glowing and marked when it is the next to light.</summary>
public sealed class PointComponent(Button self) : UIComponentBase(self)
{
    private Controller _lightC = null!;
    private Widget Light = null!;
    private Widget Select = null!;

    private static int LampLevel => PadDataManager.characterInfo.TransferLampLevel;

    protected override void Init_BindingComponent()
    {
        _lightC = Self.Controller("Light")!;
        Light = Self.Child("Light")!;
        Select = Self.Child("Select")!;
    }

    public void SetData(int idx)
    {
        SetLight(idx < LampLevel);
        SetCurLight(idx == LampLevel);
        Self.Data = idx;
    }

    public void SetLight(bool isLight) => _lightC.Index = isLight ? 1 : 0;

    public void SetCurLight(bool isCur) => Light.Visible = Select.Visible = isCur;

    public override void Refresh()
    {
        if (Self.Data is not int idx)
            return;
        SetLight(idx < LampLevel);
        SetCurLight(idx == LampLevel);
    }

    public void SetSelect() => Select.Visible = true;

    public void CancelSelecet() => Select.Visible = false;

    public void SetOnClickEvent(Action? callback)
    {
        if (callback is not null)
            Self.Clicked.Set(callback);
    }
}

/// <summary>The star board of stage three: the branch's stars, lit or not; a tap on an unlit one shows its cost.</summary>
public sealed class CareerThreeComponent(Panel self, GUIPadBase? padBase) : UIComponentBase(self, padBase)
{
    private static readonly string[] Branches = ["11_", "12_", "21_", "22_", "31_", "32_"];

    private Controller careerCtrl = null!;
    private readonly List<List<Button>> careerBtns = [];
    private readonly List<List<Widget>> careerHitShapes = [];
    private List<Button> curList = [];
    private List<Widget> curRedList = [];

    protected override void Init_BindingComponent()
    {
        careerCtrl = Self.Controller("careerCtrl")!;
        foreach (var _ in Branches)
        {
            careerBtns.Add([]);
            careerHitShapes.Add([]);
        }

        foreach (var child in Stars(Self))
            for (var b = 0; b < Branches.Length; b++)
                if (child.Name.Contains(Branches[b], StringComparison.Ordinal) && child is Button button)
                {
                    careerBtns[b].Add(button);
                    if (button.Child("collider") is { } collider)
                        careerHitShapes[b].Add(collider);
                }
    }

    private static IEnumerable<Widget> Stars(Panel board) => board.Children;

    protected override void InitEvent()
    {
        foreach (var shapes in careerHitShapes)
            for (var i = 0; i < shapes.Count; i++)
            {
                var shape = shapes[i];
                shape.Data = i + 1;
                shape.Clicked.Add(() => OnClickCareerArtifactDebris(shape));
            }
    }

    public void SetData(int idx)
    {
        careerCtrl.Index = idx;
        SetCareerDebrisBtn(idx + 1);
        RefreshArtifactDebrisState();
    }

    public void SetSelectIdx(int idx) => careerCtrl.Index = idx;

    public void SetCareerDebrisBtn(int n)
    {
        if (n is >= 1 and <= 6)
            curList = careerBtns[n - 1];
        curRedList = [.. curList.Select(button => button.Child("red")).OfType<Widget>()];
        HideAllRed();
    }

    public void RefreshArtifactDebrisState()
    {
        var lit = GameDataManager.transferCareerData.GetServerStarData(PadDataManager.characterInfo.ZzLevel, 1) ?? [];
        for (var i = 0; i < curList.Count; i++)
            curList[i].Controller("isactive")!.Index = lit.Contains(i + 1) ? 0 : 1;
    }

    public void HideAllRed()
    {
        foreach (var red in curRedList)
            red.Visible = false;
    }

    private void OnClickCareerArtifactDebris(Widget hit)
    {
        if (hit.Data is not int level)
            return;
        var lit = GameDataManager.transferCareerData.GetServerStarData(PadDataManager.characterInfo.ZzLevel, 1) ?? [];
        if (lit.Contains(level))
        {
            GameHelper.ShowTip_OperationTips("TransferCareerThreePad", "tip1");
            return;
        }

        (PadBase as TransferMainPad)?.ShowTransThreeCom(level);
    }
}

/// <summary>The pad of one lamp: the lamp level, the chance of lighting, the lamp's attributes and its cost.</summary>
public sealed class Transfer_LightPad(Panel self) : UIComponentBase(self)
{
    private const float LampGap = 8;

    private TransferMainPadViews.LightPad view = null!;
    private int _needNum;
    private List<List<int>> pros = [];

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText("TransferCareerTwoPad", key);

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.LightPad(Self);
        view.Tittle2.Text = T("transferLightPad_title1");
        view.ProList.Renderer = RenderAttribute;
        view.LightBtn.Clicked.Set(OnClickLightBtn);
        view.Close.Clicked.Set(CloseComponent);
    }

    /// <summary>Shows the lamp at this place, from 0.</summary>
    public void SetData(int index)
    {
        if (GameDataManager.transferCareerData.GetZzCareerTransferTwoDataByIdx(index + 1) is not { } row)
            return;
        SetTitle();
        SetRate(row.LAMP_RATE);
        SetProList(row.PRO);
        SetBtnText(row.NEED_ITEM);
        SetBtnState(row.STAR_LEVEL);
    }

    public void SetTitle() =>
        view.Tittle.Text = string.Format(
            CultureInfo.InvariantCulture,
            T("transferLightPad_title"),
            Me.TransferLampLevel
        );

    /// <summary>The chance of the band that holds the tries made at the lamp; 100 % where none does.</summary>
    public void SetRate(string rates)
    {
        var map = Me.TransferLampMap;
        var count = map.Count > 0 && Me.TransferLampLevel < map.Count ? map[^1].Value : 1;
        var rate = 1000;
        if (map.Count > 0)
            foreach (var band in GameHelper.StrToIntList2d(rates))
                if (band is [var low, var high, var chance, ..] && low <= count && count <= high)
                {
                    rate = chance;
                    break;
                }

        view.Tittle1.Text = string.Format(
            CultureInfo.InvariantCulture,
            T("transferLightPad_lightRate"),
            // The rate is in thousandths; the percentage rule picks its decimals for ten-thousandths.
            GameHelper.GetPercent(rate * 10, 10_000)
        );
    }

    public void SetProList(string pro)
    {
        pros = pro.Length == 0 ? [] : GameHelper.StrToIntList2d(pro);
        view.ProList.Count = pros.Count;
    }

    private void RenderAttribute(int index, Widget cell)
    {
        if (pros.ElementAtOrDefault(index) is [var key, var value, ..])
            TransferAttributes.ShowLine(cell, key, value);
    }

    public void SetBtnText(string needItem)
    {
        var need = GameHelper.StrToIntList(needItem);
        _needNum = need.ElementAtOrDefault(1);
        var icon = LoadConfigHelper.GetItemConfig(need.ElementAtOrDefault(0)) is { } item
            ? GUIHelper.GetPackageUrl("AllIcon", item.ICON)
            : "";
        view.LightBtn.Title = string.Format(
            CultureInfo.InvariantCulture,
            T("transferLightPad_lightBtn"),
            _needNum,
            icon
        );
    }

    /// <summary>Only the next lamp can be lit.</summary>
    public void SetBtnState(int starLevel) => view.LightBtn.Visible = starLevel - Me.TransferLampLevel == 1;

    public void OnClickLightBtn()
    {
        var item = GameDataManager.transferCareerData.TransferCareerTwoItemId;
        if (ItemHelper.GetItemCount(item) >= _needNum)
            CServicesPlayer.SendTransferLampUpgrade(1);
        else
            MainGame.EventSystem.Run<BagItem, Widget?, bool>(
                EventNames.ItemTipsPad_ShowTipsSource,
                BagItem.Create(0, item),
                view.LightBtn,
                true
            );
    }

    /// <summary>
    /// Beside the lamp, kept whole on the board that holds it: to its right where the board has room, else to its
    /// left, so that the lamp it describes stays in sight. The column beside the board is drawn over anything that
    /// reaches past it, and the board lies on the screen at every window size.
    /// </summary>
    public void SetPos(Widget clicked)
    {
        if (Self.Parent is not { } board)
            return;
        var at = board.StageToLocal(clicked.LocalToStage(Vector2.Zero));
        var room = Math.Max(0, board.Width - Self.Width);
        var right = at.X + clicked.Width + LampGap;
        var left = at.X - Self.Width - LampGap;
        var x =
            right <= room ? right
            : left >= 0 ? left
            : Math.Clamp(at.X, 0, room);
        var y = Math.Clamp(at.Y, 0, Math.Max(0, board.Height - Self.Height));
        Self.Position = new Vector2(x, y);
    }
}
