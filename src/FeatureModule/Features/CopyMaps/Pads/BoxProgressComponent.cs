/*
 * Shows how far the day's copy-map experience has come and lets the player use the boxes it
 * unlocks. OnShow loads the box rows into _boxCof and ties each button to its row's TYPE, then
 * Refresh draws the bar, the dots and the used marks from NewCopyMapData. Rows and buttons are
 * paired by position, so extra ones on either side are left out. A click goes from the button's
 * Data back to the row, and then sends a claim, offers to enter the copy map or shows a tip.
 */
namespace QKHF;

/// <summary>The day's bar of copy-map experience with three boxes: the first two give rewards, the last opens a copy map.</summary>
public sealed class BoxProgressComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int CopyBox = 3;

    private readonly CopyMapPadViews.BoxProgress view = new(self);
    private List<Config_instance_box> _boxCof = [];
    private Config_instance_box? cof;
    private string _tipEnterInsdes = "";
    private string _noOpenTip = "";
    private string _boxNoCountTips = "";

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    /// <summary>
    /// Each read builds a new array, so the methods keep it in a local before looping.
    /// </summary>
    private Button[] Buttons => [view.ExpBoxBtn0, view.ExpBoxBtn1, view.ExpBoxBtn2];

    protected override void InitLanguage()
    {
        _noOpenTip = GameHelper.GetLanText("CopyMapPad", "boxNoOpenTip");
        _tipEnterInsdes = GameHelper.GetLanText("CopyMapPad", "enterBoxInsTip");
        _boxNoCountTips = GameHelper.GetLanText("CopyMapPad", "boxNoCountTips");
    }

    protected override void InitEvent()
    {
        foreach (var button in Buttons)
            button.Clicked.Add(OnClickBox);
    }

    public override void OnShow()
    {
        base.OnShow();
        InitBox();
        Refresh();
    }

    public override void Refresh()
    {
        // The order matters: RefreshProgress lights the dot of every box whose threshold is
        // reached, and RefreshBoxInfo then puts it out on those already used.
        RefreshProgress();
        RefreshBoxInfo();
    }

    private static CopyMapPadViews.BoxButton ViewOf(Button button) => new(button);

    private void InitBox()
    {
        _boxCof = [.. Data.GetExpInsBoxCof()];
        var buttons = Buttons;
        for (var i = 0; i < buttons.Length && i < _boxCof.Count; i++)
        {
            var (row, box) = (_boxCof[i], ViewOf(buttons[i]));
            var last = i == buttons.Length - 1;
            box.Boxicon.Visible = last;
            box.Item.Visible = !last;
            if (last)
                box.Boxicon.Url = GUIHelper.GetCopyMapUrl("box" + i);
            else
                new GUIBagItem(box.Item).SetStringValue(row.REWARD_INFO);
            box.Title.Text = ItemHelper.GetSuitBagItemNum(row.REQUIREMENT);
            buttons[i].Data = row.TYPE;
        }
    }

    /// <summary>Entries left of the copy map that a copy box opens; none when its row is missing.</summary>
    private static int GetBox3Count(Config_instance_box box) =>
        LoadConfigHelper.GetInstanceConfig(box.INSTANCE_ID) is { } row ? Data.GetInsTimes(row.MINITYPE, row.TYPE) : 0;

    /// <summary>Each box is a third of the bar, filled by the experience between its threshold and the one before.</summary>
    public static float Progress(long exp, IReadOnlyList<Config_instance_box> boxes)
    {
        if (boxes.Count == 0)
            return 0;
        // With thresholds 100, 200 and 400 and 150 experience, the first box adds 1/3 and the
        // second (150 - 100) / (200 - 100) / 3, which makes 0.5.
        var (previous, sum) = (0L, 0f);
        foreach (var box in boxes)
        {
            // Experience equal to the threshold fills the box. The divisor stays above 0 for
            // experience of 0 or more, because previous is at most exp and the threshold is
            // greater.
            if (box.REQUIREMENT > exp)
                return sum + (float)(exp - previous) / (box.REQUIREMENT - previous) / 3;
            previous = box.REQUIREMENT;
            sum += 1f / boxes.Count;
        }

        return 1;
    }

    private void RefreshProgress()
    {
        if (_boxCof.Count == 0)
            return;
        var exp = Data.InsExp;
        view.ExpProgress.Show(Progress(exp, _boxCof), 1);
        var buttons = Buttons;
        for (var i = 0; i < buttons.Length && i < _boxCof.Count; i++)
        {
            var row = _boxCof[i];
            buttons[i].Greyed = exp < row.REQUIREMENT;
            // The copy box needs an entry left as well as the experience, since reaching its
            // threshold alone gives nothing to do.
            ViewOf(buttons[i]).Red.Visible = exp >= row.REQUIREMENT && (row.TYPE != CopyBox || GetBox3Count(row) > 0);
        }

        view.CurExp.Text = ItemHelper.GetSuitBagItemNum3(exp);
    }

    /// <summary>
    /// Marks the boxes used today. A box that is no longer used, as at the morning reset with the window open, is
    /// shut again: left as it was, it would still show yesterday's claim.
    /// </summary>
    private void RefreshBoxInfo()
    {
        var buttons = Buttons;
        for (var i = 0; i < buttons.Length && i < _boxCof.Count; i++)
        {
            var row = _boxCof[i];
            var box = ViewOf(buttons[i]);
            // The copy box also counts as used once its copy map has no entries left, even if its
            // type is not in the state list.
            var used = Data.InsExpBoxState.Contains(row.TYPE) || (row.TYPE == CopyBox && GetBox3Count(row) < 1);
            box.IsGet.Visible = used;
            if (!used)
            {
                // Just the last box needs its shut picture back, as InitBox hides the picture of
                // the reward boxes and shows their item instead.
                if (i == buttons.Length - 1)
                    box.Boxicon.Url = GUIHelper.GetCopyMapUrl("box" + i);
                continue;
            }

            new GUIBagItem(box.Item).SetStringValue(row.REWARD_INFO);
            if (i == buttons.Length - 1)
                (box.Yes.Visible, box.Black.Visible) = (true, false);
            box.Boxicon.Url = GUIHelper.GetCopyMapUrl("boxopen" + i);
            box.Red.Visible = false;
        }
    }

    private void OnClickBox(UiEvent click)
    {
        // InitBox stored the row's TYPE here; a button that got no row carries no int and its
        // click is ignored.
        if (click.Sender is not Widget { Data: int type })
            return;
        cof = _boxCof.Find(row => row.TYPE == type) ?? cof;
        if (cof is not { } box)
            return;

        // Below the threshold the copy box answers with a tip, while a reward box does nothing.
        if (Data.InsExp >= box.REQUIREMENT)
        {
            if (type != CopyBox)
                CServicesInstance.SendReceiveInstanceBox(type);
            else if (GetBox3Count(box) <= 0)
                GameHelper.ShowTip_OperationTipsText(_boxNoCountTips);
            else
                GameHelper.ShowTip_Dialog(
                    "",
                    _tipEnterInsdes,
                    () => CServicesInstance.SendEnterInstance(box.INSTANCE_ID, 0)
                );
        }
        else if (type == CopyBox)
            GameHelper.ShowTip_OperationTipsText(_noOpenTip);
    }
}
