/*
 * Runs the two pop-ups under the head, the PK mode chooser and the buff list. A press on the PK
 * button raises the press catcher and opens the chooser. A picked row only sends a request; the
 * mode shown changes when RefreshPkMode reads the new state from the character data. The buff list
 * holds no buffs itself: its renderer reads them from the shared buff data by index, and OnUpdate
 * then keeps the visible cells running.
 */
using System.Globalization;

namespace QKHF;

public sealed partial class MainPadHead
{
    private const int SinglePvp = (int)BattleType.BATLE_TYPE_SINGLE_PVP;

    private void OnClickPk()
    {
        // In a single PVP battle or on a cross server the mode is fixed, so the press ends in a
        // tip and neither the catcher nor the chooser appears.
        if ((int)Me.PlayerBattleType == SinglePvp || Me.IsInCross)
        {
            GameHelper.ShowTip_OperationTipsText(_notChangePkMode);
            return;
        }

        Close.Visible = true;
        pkModes.ShowComponent();
    }

    /// <summary>Shows the current mode; a change from the server also closes an open chooser.</summary>
    public void RefreshPkMode(bool isFresh)
    {
        if (isFresh)
        {
            Close.Visible = false;
            pkModes.CloseComponent();
        }

        OnSet_PkDescribe(GameHelper.GetLanText("pkmodel", Me.pk_state.ToString(CultureInfo.InvariantCulture)));
        OnSet_PkBgIconLoader((int)Me.pk_state);
    }

    public void OnSet_PkDescribe(string text)
    {
        if (view.PkBtnView.Describe.Text != text)
            view.PkBtnView.Describe.Text = text;
    }

    public void OnSet_PkBgIconLoader(int mode)
    {
        // The remembered mode starts at -1, so the first mode from 0 up gets drawn; after that an
        // unchanged mode costs no icon lookup.
        if (mode == _lastSelectIndex)
            return;
        var url = GUIHelper.GetMainPadIconUrl(PkModeSystem.GetIconBtnBg(mode));
        if (view.PkBtnView.Icon.Url != url)
            view.PkBtnView.Icon.Url = url;
        _lastSelectIndex = mode;
    }
}

/// <summary>The chooser of PK modes under the head. The server's answer closes it.</summary>
public sealed class MainHead_PkModeComponent : UIComponentBase
{
    private const int Legion = 4;

    private readonly MainPadViews.PkPopup view;
    private readonly List<PkItem> pkList = [];

    public MainHead_PkModeComponent(Panel self, MainPad father, MainPadHead head)
        : base(self, father)
    {
        view = new(self);
        Init();
    }

    protected override void InitExtra()
    {
        pkList.Clear();
        view.PkList.Count = PkModeSystem.ListRows;
        for (var row = 0; row < PkModeSystem.ListRows; row++)
        {
            var cell = view.PkList.CellAt(row)!;
            // A hidden row keeps its cell, so row numbers still match what GetPkMode expects. It
            // gets no PkItem, though, so positions in pkList can differ from row numbers.
            if (Array.IndexOf(PkModeSystem.HiddenRows, row) >= 0)
            {
                cell.Visible = false;
                continue;
            }

            var mode = PkModeSystem.GetPkMode(row);
            var item = new PkItem();
            item.Init(cell);
            cell.Name = mode.ToString(CultureInfo.InvariantCulture);
            // Each mode has two texts, the second eight keys further on: mode 4 takes textdes_4
            // and textdes_12.
            item.SetData(
                PkModeSystem.GetIconBtnBg(mode),
                GameHelper.GetLanText("tipschangepk", $"textdes_{mode}"),
                GameHelper.GetLanText("tipschangepk", $"textdes_{mode + 8}")
            );
            pkList.Add(item);
        }

        view.PkList.ItemClicked.Add(OnClickItem);
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        SelectModeInForce();
        SetCampBtn((int)PadDataManager.characterInfo.pk_state == Legion);
    }

    private void SelectModeInForce() =>
        view.PkList.SelectedIndex = PkModeSystem.InPkModeGetIndex((int)PadDataManager.characterInfo.pk_state);

    /// <summary>
    /// Acts on the last row that was not hidden, so InitExtra must have added at least one item; an
    /// empty pkList throws here.
    /// </summary>
    public void SetCampBtn(bool show) => pkList[^1].Self.Visible = show;

    private void OnClickItem()
    {
        var mode = PkModeSystem.GetPkMode(view.PkList.SelectedIndex);
        // Only a map row whose PK_TYPE is 0 refuses the change; a map without a row lets it
        // through.
        if (LoadConfigHelper.GetMapConfig(MainGame.CurrentMapInfo.CurrentMapID) is { PK_TYPE: 0 })
        {
            GameHelper.ShowTip_OperationTips("SocialPad", "CantChangeModel");
            // The chooser stays open, its chosen row the mode in force rather than the one refused.
            SelectModeInForce();
            return;
        }

        // Nothing is applied locally, and picking the mode already in force sends nothing.
        if (mode != PadDataManager.characterInfo.pk_state)
            CServicesMap.SendChangePkMode(mode);
    }
}

/// <summary>The list of the character's buffs under the head: passive ones first, each with its time left.</summary>
public sealed class MainHead_BuffHandleComponent : UIComponentBase
{
    private readonly MainPadViews.BuffPopup view;
    /// <summary>
    /// Keyed by the cell's place among the list's children, not by the buff's index, so an element
    /// is bound again when its cell comes to show another buff.
    /// </summary>
    private readonly Dictionary<int, MainBuffElement> buffElementDic = [];

    public MainHead_BuffHandleComponent(Panel self, MainPad father)
        : base(self, father)
    {
        view = new(self);
        Init();
    }

    private static MainBuffData Buffs => GameDataManager.mainBuffData;

    protected override void Init_BindingComponent() => view.BuffList.Renderer = ItemRenderer;

    public override void ShowComponent()
    {
        base.ShowComponent();
        SetBuffElementInfo();
    }

    /// <summary>
    /// A closed list is left alone, since ShowComponent counts the buffs again when it opens.
    /// </summary>
    public override void Refresh()
    {
        if (Self.Visible)
            SetBuffElementInfo();
    }

    public override void OnUpdate()
    {
        foreach (var element in buffElementDic.Values)
            if (element.Self.IsShownOnStage)
                element.OnUpdate();
    }

    private void SetBuffElementInfo() => view.BuffList.Count = Buffs.BuffBdList.Count + Buffs.BuffSkillList.Count;

    private void ItemRenderer(int index, Panel cell)
    {
        var childIndex = view.BuffList.IndexOfCell(cell);
        if (!buffElementDic.TryGetValue(childIndex, out var element))
            buffElementDic[childIndex] = element = new MainBuffElement(cell);
        else
            element.Rebind(cell);
        cell.Name = index.ToString(CultureInfo.InvariantCulture);

        var now = APP.Instance.timer.GetServerSeconds();
        var passives = Buffs.BuffBdList.Count;
        // Passive buffs fill the first indexes and skill buffs follow. With two passives, index 1
        // is BuffBdList[1] and index 3 is BuffSkillList[1]. The order must match the sum in
        // SetBuffElementInfo.
        BuffState entry = index < passives ? Buffs.BuffBdList[index] : Buffs.BuffSkillList[index - passives];
        element.UpdateBuff(entry, now);
        element.OnShow();
    }
}
