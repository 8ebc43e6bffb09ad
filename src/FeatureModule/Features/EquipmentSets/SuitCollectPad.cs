/*
 * Shows one suit at a time out of the list on the left. OnShow reads the suit ids, picks the first
 * one in progress and calls SelectSuit, which stores _suitId and lets ShowSuit fill the rest of
 * the pad. ShowSuit also gathers equipDic and _msg, which the two buttons read later, so it has to
 * run again when worn or collected pieces change. Two of the event classes at the end do that
 * through OnRefreshData, and the third drops the model when the map scene is left. The model
 * arrives through a callback, so the suit's look is applied both from there and from ShowSuit.
 */
namespace QKHF;

/// <summary>
/// The suit collection: the suits open to the character, the character wearing the chosen suit's look, its six pieces
/// (those worn and not collected yet can be handed in), its tiers, and the button that wears or takes off its look.
/// </summary>
public sealed class SuitCollectPad : GUIPadBase
{
    private const string Sheet = "SuitCollectPad";
    private const int Pieces = 6;
    private const int SuitDot = 18001;
    private const int LookType = 17;
    private static readonly Vector3 StandTilt = new(-10, 0, 0);

    private SuitCollectPadView view = null!;
    private readonly List<GUIBagItem> cells = [];
    private UIModelComponent _modelCom = null!;
    /// <summary>
    /// Null until SetModelAct has spawned the character, and again after DisposeModel; ShowLook
    /// skips the change of clothes while it is null.
    /// </summary>
    private ModelGenerator? _generator;
    private readonly Dictionary<int, Widget> m_reds = [];
    private int _suitId;
    /// <summary>
    /// The chosen suit's pieces that are worn but not collected, piece key to the worn item's pack
    /// id; rebuilt by ShowSuit and sent as it stands by OnClickActive.
    /// </summary>
    private readonly Dictionary<int, long> equipDic = [];
    private List<int> leftKeyList = [];
    /// <summary>
    /// The player's record of the suit's fashion; null when the suit names no fashion or the
    /// dictionary holds no record for it.
    /// </summary>
    private playerFashionMsg? _msg;

    private static SuitCollectData Data => GameDataManager.SuitCollectData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new SuitCollectPadView(Content);
        _modelCom = new UIModelComponent(view.UIModelComponent);
        foreach (var cell in (Widget[])[view.Equip0, view.Equip1, view.Equip2, view.Equip3, view.Equip4, view.Equip5])
        {
            var item = new GUIBagItem(cell);
            item.SetBg("qual_0");
            cells.Add(item);
        }

        view.LeftTogUiList.Renderer = RenderSuit;
        view.LeftTogUiList.ItemClicked.Add(OnClickSuit);
        view.Instructions.Clicked.Set(click =>
            GameHelper.ShowTip_HelpTips(
                click.Sender as Widget,
                Text("insConentStr"),
                Text("insTitleStr"),
                TextAlignment.Left
            )
        );
        view.Instructions.Text = Text("instructions");
        view.ActiveBtn.Text = Text("activeBtn");
        view.ActiveBtn.Clicked.Set(OnClickActive);
        view.DressBtn.Clicked.Set(OnClickDress);
        view.SubTitle1.Text = Text("subTitle1");
        view.SubTitle2.Text = Text("subTitle2");
        view.CollectProgress.Max = Pieces;
        view.ProUiList.Renderer = RenderTier;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The dots belong to cells drawn for an earlier showing; RenderSuit registers them anew.
        m_reds.Clear();
        leftKeyList = Data.GetSuitIdList();
        view.LeftTogUiList.Count = leftKeyList.Count;
        _modelCom.SetModel(SetModelAct, canDrag: true, autoRotate: false);
        // FindIndex gives -1 when no suit is in progress, which Math.Max turns into the first suit
        // of the list.
        var first = leftKeyList.FindIndex(id => Data.GetSuitEquipList(id).ESuitState == SuitInfo.eSuitState.Unlocking);
        SelectSuit(Math.Max(first, 0));
        SetAllServiceRed();
    }

    public override void OnHide()
    {
        base.OnHide();
        DisposeModel();
    }

    public override void OnDestroy() => DisposeModel();

    public void DisposeModel()
    {
        _modelCom.Dispose();
        _generator = null;
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        // The data of this dot is a list of suit ids; when it is missing or empty, the dots are
        // all hidden.
        var dotted = HelpCompoent?.RedDataDic?.Data.GetValueOrDefault(SuitDot);
        foreach (var (suit, dot) in m_reds)
            dot.Visible = dotted is { Count: > 0 } && dotted.Contains(suit);
    }

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || hero.characterInfo is not { } me)
            return;

        generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = StandTilt;
        image.SetCameraPos(5, 0);
        // Kept only once the character is spawned; ShowLook then dresses it in the suit that was
        // chosen while the model was loading.
        _generator = generator;
        ShowLook();
    }

    private void RenderSuit(int index, Panel cell)
    {
        // An index past the list gives 0, and the cell is left alone.
        if (leftKeyList.ElementAtOrDefault(index) is not (var suit and > 0))
            return;

        var info = Data.GetSuitEquipList(suit);
        cell.Name = $"suit{suit}";
        cell.Child("title")!.Text = SuitName(suit);
        // A suit in progress or complete can be clicked; one whose front suit is unfinished stays
        // disabled.
        cell.Enabled = info.ESuitState is SuitInfo.eSuitState.Unlocking or SuitInfo.eSuitState.Unlocked;
        cell.Child("mark")!.Visible = info.ESuitState == SuitInfo.eSuitState.Unlocked;
        cell.Child("markTxt")!.Text = Text("succedStr");
        if (cell.Child("red") is { } dot)
            m_reds[suit] = dot;
    }

    private static string SuitName(int suit) => GameHelper.GetLanText(Sheet, $"suitid_{suit}");

    private void OnClickSuit(UiEvent click)
    {
        if (click.Data is Widget cell && view.LeftTogUiList.IndexOfCell(cell) is var index)
            SelectSuit(Math.Max(index, 0));
    }

    private void SelectSuit(int index)
    {
        if (leftKeyList.Count == 0)
            return;

        // The index is capped to the list: index 7 with 5 suits selects index 4.
        view.LeftTogUiList.Select(Math.Min(index, leftKeyList.Count - 1), true);
        _suitId = leftKeyList[Math.Min(index, leftKeyList.Count - 1)];
        ShowSuit();
    }

    /// <summary>The chosen suit: what can be handed in, its look, pieces, tiers, progress and buttons.</summary>
    private void ShowSuit()
    {
        var info = Data.GetSuitEquipList(_suitId);
        equipDic.Clear();
        var pieces = info.Equips.ToList();
        for (var i = 0; i < pieces.Count; i++)
        {
            // IsCollected takes the piece's place in Equips, not its key, so the pieces must keep
            // the order of Equips in both loops.
            if (info.IsCollected(i))
                continue;

            // An id of 0 means that no such item is worn.
            var worn = PadDataManager.bagPacks.GetItemPackBackIdInEquip(pieces[i].Value);
            if (worn != 0)
                equipDic[pieces[i].Key] = worn;
        }

        view.SuitName.Text = view.SuitName1.Text = SuitName(_suitId);
        ShowLook();
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.Self.Visible = i < Math.Min(Pieces, pieces.Count);
            if (!cell.Self.Visible)
                continue;

            var itemId = pieces[i].Value;
            cell.SetValue(itemId, 1);
            var worn = PadDataManager.bagPacks.GetItemPackBackIdInEquip(itemId) != 0;
            // A piece is grey with a plus icon only when it is neither worn nor collected. With
            // pieces 0 to 3 collected, 4 worn and 5 missing, cell 5 alone is grey, and equipDic
            // holds only piece 4.
            cell.SetGray(!worn && !info.IsCollected(i));
            cell.SetSpecialIcon(worn || info.IsCollected(i) ? "" : "加号1", "Common");
            cell.SetSpecialIconVisible(!worn && !info.IsCollected(i));
            cell.Self.Controller("selectC")?.Index = 1;
            cell.Self.Controller("selectPos")?.Index = 1;
            ((Button)cell.Self).Selected = info.IsCollected(i);
        }

        _msg =
            info.FashionId == 0
                ? null
                : PadDataManager._fasionData.PFdata.PFashionDic.GetValueOrDefault(info.FashionId);
        // State 2 offers to take the look off; state 1 or no record offers to put it on. With
        // another state the button keeps its text and icon.
        if (_msg is { State: 2 })
        {
            view.DressBtn.Text = Text("putOffStr");
            view.DressBtn.Icon = "ui://SuitCollectPad/脱下";
        }
        else if (_msg is null or { State: 1 })
        {
            view.DressBtn.Text = Text("putOnStr");
            view.DressBtn.Icon = "ui://SuitCollectPad/穿戴";
        }

        view.Combat.Text = $"{info.Combat}";
        view.ProUiList.Count = info.Pros.Count;
        view.CollectProgress.Value = info.ActiveNum;
        view.CollectGTxt.Text = string.Format(Text("collectStr"), info.ActiveNum, Pieces);
        view.StateCtrl.Index = info.ActiveNum == Pieces ? 1 : 0;
        view.ActiveBtn.Child("red")?.Visible = equipDic.Count > 0;
    }

    /// <summary>
    /// Needs a chosen suit, a spawned model and a fashion row of the look type; otherwise the model
    /// keeps its clothes. Both ShowSuit and SetModelAct call it, so whichever comes last dresses
    /// the model.
    /// </summary>
    private void ShowLook()
    {
        if (_suitId == 0)
            return;

        var info = Data.GetSuitEquipList(_suitId);
        if (
            _generator is not null
            && LoadConfigManager.FashionContainer?.dict.GetValueOrDefault(info.FashionId) is { TYPE: LookType } row
        )
            _generator.ChangeCloth(row.STYLE);
    }

    private void RenderTier(int index, Panel cell)
    {
        if (_suitId == 0)
            return;

        var info = Data.GetSuitEquipList(_suitId);
        // Past the last tier the default pair has a null Value, and the cell is left alone.
        if (info.Pros.ElementAtOrDefault(index) is not { Value: not null } tier)
            return;

        // The tier's key is its piece count: with 4 collected, tiers of 2 and 4 are lit and one of
        // 6 is not.
        cell.Controller("stateCtrl")!.Index = info.ActiveNum >= tier.Key ? 1 : 0;
        cell.Child("val1")!.Text = string.Format(Text(tier.Key == 1 ? "numStrOne" : "numStr"), tier.Key);
        // Only the tier's first attribute is shown, and only if its entry holds at least a key and
        // a value.
        cell.Child("val2")!.Text = tier.Value.FirstOrDefault() is [var att, var value, ..]
            ? AttrHelper.GetAttName(att) + ": +" + AttrHelper.GetAttStrByKey(att, value)
            : "";
    }

    private void OnClickDress()
    {
        if (_msg is null)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "canputon");
            return;
        }

        // The flag is true to put the look on (state 1) and false to take it off.
        MainGame.EventSystem.Run(EventNames.PutOnOrDownFashion, _msg.PlayerFashionID, _msg.State == 1);
    }

    private void OnClickActive()
    {
        if (equipDic.Count == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "needWearEquip");
            return;
        }

        // Type 1 is the hand-in: on a reply of that type SuitCollectSystem updates the suit's
        // pieces, then raises the event that leads to OnRefreshData.
        CServicesFashion.SendFashionEquipSuitMessage(1, _suitId, equipDic);
    }

    /// <summary>The server's report: the suits' buttons again, and the chosen one shown again.</summary>
    public void OnRefreshData()
    {
        view.LeftTogUiList.Refresh();
        // Selecting the same index again reruns ShowSuit with the new counts; a negative index
        // becomes the first suit.
        SelectSuit(Math.Max(view.LeftTogUiList.SelectedIndex, 0));
    }
}

[Event(EventNames.SuitCollectPad_OnRefreshData)]
public sealed class SuitCollectPad_OnRefreshData : AEvent
{
    public override void Run()
    {
        // A hidden pad can be skipped, since OnShow reads the suits afresh.
        if (GUIManager.Instance.GetActivePad<SuitCollectPad>() is { IsShowing: true } pad)
            pad.OnRefreshData();
    }
}

/// <summary>
/// A look put on or taken off (by the dress button, or worn by itself once the sixth piece grants it): the dress
/// button tells the suit's look as it now is, where it kept offering to wear a look already worn.
/// </summary>
[Event(EventNames.RefreshSelectFashion)]
public sealed class SuitCollectPad_OnFashionChanged : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<SuitCollectPad>() is { IsShowing: true } pad)
            pad.OnRefreshData();
    }
}

/// <summary>
/// The model goes while the pad stays open; ShowLook then finds no generator until a model is set
/// again.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class SuitCollectPad_OnQuitMapScene : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<SuitCollectPad>() is { IsShowing: true } pad)
            pad.DisposeModel();
    }
}
