/*
 * Runs the artifact's timing game and the steps around it. OnShow resets the buttons and needle
 * and draws the data; the start button sets isOpenSlider, and from then on Update moves the needle
 * each frame until the stop button sends the value of its zone. BtnControlMethon is the switch
 * between the start, sweep and take-out states and sets the flag and the buttons together. New
 * data arrives through ArtifactPadUpdateData, which calls RefreshPanelData, and at a perfection of
 * 100 the take-out button replaces the others. The model is released on hide, on destroy and when
 * the map scene is left.
 */
namespace QKHF;

/// <summary>
/// The sealed artifact: its model, what the first tail level will give, its perfection and today's attempts with a
/// buy button. An attempt sets the needle sweeping; stopping it sends the value of the zone it stands in. At full
/// perfection the weapon is taken out, which makes the tail.
/// </summary>
public sealed class ArtifactPad : GUIPadBase
{
    private const string Green = "[color=#4B9647]{0}[/color]";
    private const string Red = "[color=#E62E1B]{0}[/color]";

    private ArtifactPadView view = null!;
    private TextWidget _deblockingTitleText = null!;
    private Label _combatTxt = null!;
    private RichText _perfectLimitText = null!;
    private RichText _residueDegree = null!;
    private TextWidget _atpresentPropertyText = null!;
    private Button _startIntensifyBtn = null!;
    private Button _endIntensifyBtn = null!;
    private Button _takeOutArtifactBtn = null!;
    private Slider _perfectSlider = null!;
    private Widget _grip = null!;
    private TextWidget _deblockingExplain = null!;
    private ListView _proUiList = null!;
    private TextWidget _tip = null!;
    private Button _addBtn = null!;
    /// <summary>
    /// The value labels t1 to t5 along the slider, filled by InitSliderValue in the same order.
    /// </summary>
    private readonly TextWidget[] valueArr = new TextWidget[5];
    private UIModelComponent? m_model;
    /// <summary>
    /// True while the needle sweeps; Update reads it to choose between moving the needle and
    /// checking for full perfection.
    /// </summary>
    private bool isOpenSlider;
    /// <summary>
    /// Neither OnShow nor a new attempt resets the direction, so the needle sets off the way it was
    /// last running.
    /// </summary>
    private bool isOpenPingPong;
    private int model_id;

    private static ArtifactData Data => GameDataManager.artifactData;

    public bool IsSliding => isOpenSlider;

    public double SliderValue => _perfectSlider.Value;

    /// <summary>Whether the needle runs towards 0.</summary>
    public bool IsRunningDown => isOpenPingPong;

    public override void Awake()
    {
        base.Awake();
        view = new ArtifactPadView(Content);
        view.CloseBtn.Clicked.Set(Close);
        _deblockingTitleText = view.DeblockingTitleText;
        _combatTxt = view.Combat;
        _perfectLimitText = view.PerfectLimitText;
        _residueDegree = view.ResidueDegree;
        _atpresentPropertyText = view.AtpresentPropertyText;
        _startIntensifyBtn = view.StartIntensifyBtn;
        _endIntensifyBtn = view.EndIntensifyBtn;
        _takeOutArtifactBtn = view.TakeOutBtn;
        _perfectSlider = view.PerfectLimitAddSlider;
        _grip = _perfectSlider.Child("grip")!;
        _deblockingExplain = view.DeblockingExplain;
        _proUiList = view.ProUiList;
        _tip = view.Tip;
        _addBtn = view.AddBtn;
        // A label missing from the slider is replaced by a detached one, so InitSliderValue can
        // write to five labels without null checks.
        for (var i = 0; i < valueArr.Length; i++)
            valueArr[i] = _perfectSlider.Find($"t{i + 1}") as TextWidget ?? new TextWidget();
        _deblockingExplain.Text = GameHelper.GetLanText("login_gift", "explain");
        m_model = new UIModelComponent(view.Model);

        _deblockingTitleText.Text = GameHelper.GetLanText("padShenQi", "uilableBtn_1");
        _perfectLimitText.Text = PerfectLine();
        _atpresentPropertyText.Text = GameHelper.GetLanText("glove", "forge_curpro");
        _startIntensifyBtn.Text = GameHelper.GetLanText("padShenQi", "uiBtn_1");
        _endIntensifyBtn.Text = GameHelper.GetLanText("padShenQi", "uiBtn_2");
        _takeOutArtifactBtn.Text = GameHelper.GetLanText("login_gift", "shenqiBtn");
        _tip.Text = GameHelper.GetLanText("ArtifactPad", "tip");

        _startIntensifyBtn.Clicked.Set(OnClick_startIntensifyBtn);
        _endIntensifyBtn.Clicked.Set(OnClick_endIntensifyBtn);
        _takeOutArtifactBtn.Clicked.Set(OnClick_takeoutHolyWeapon);
        _addBtn.Clicked.Set(OnClick_BuyDeblockingCount);
        BindAllRed();
    }

    private void BindAllRed()
    {
        // If HelpCompoent already has a RedBindDic, the start button's dot is not bound here.
        if (HelpCompoent is { RedBindDic: not null })
            return;
        if (_startIntensifyBtn.Child("red") is { } red)
            BindRed(ArtifactSystem.RedMenu, red);
    }

    private static string PerfectLine() =>
        string.Format(Green, GameHelper.GetLanText("login_gift", "uilable_0") + Data.Perfet);

    public override void OnShow()
    {
        base.OnShow();
        InitSliderValue();
        ShowInit();
        SetProUiList();
        m_model?.SetModel(LoadWeapon, canDrag: true, autoRotate: false);
        RefreshOneResidueDegree();
        SetAllServiceRed();
        // Comes last on purpose: ShowInit has just put up the start button, and at full perfection
        // this swaps it for the take-out button.
        RefreshPanelData();
    }

    private void InitSliderValue()
    {
        // The zones mirror around the middle: values of 1, 2 and 3 would read 1, 2, 3, 2, 1. The
        // order has to match the zones in GetSliderValue, or the labels would promise something
        // other than what is sent.
        int[] zones =
        [
            Data.GetMinValue(),
            Data.GetMiddleValue(),
            Data.GetMaxValue(),
            Data.GetMiddleValue(),
            Data.GetMinValue(),
        ];
        for (var i = 0; i < valueArr.Length; i++)
            valueArr[i].Text = zones[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowInit()
    {
        isOpenSlider = false;
        // Half of the 0 to 100 range, so the needle rests in the middle zone until the first
        // attempt.
        _perfectSlider.Value = 50;
        BtnControlMethon(start: true, end: false, takeOut: false, slide: false);
    }

    /// <summary>
    /// Callers show exactly one of the three buttons and pass slide as true only with the stop
    /// button, so the needle moves only while it can be stopped.
    /// </summary>
    private void BtnControlMethon(bool start, bool end, bool takeOut, bool slide)
    {
        _startIntensifyBtn.Visible = start;
        _endIntensifyBtn.Visible = end;
        _takeOutArtifactBtn.Visible = takeOut;
        isOpenSlider = slide;
    }

    private void SetProUiList()
    {
        // Emptied first, so a missing level row leaves an empty list and not the rows of an
        // earlier show.
        _proUiList.Count = 0;
        if (GameDataManager.TailData.GetTailData(1) is not { } row)
            return;
        // A pair is an attribute id followed by its value; shorter entries are dropped because the
        // renderer reads both places.
        var pairs = row.PRO.Where(pair => pair.Count >= 2).ToList();
        // The power shows beside its icon, the number alone.
        _combatTxt.Text = $"{AttrHelper.GetCombatList(pairs)}";
        // The renderer captures this call's pairs, so it is assigned before Count asks for rows.
        _proUiList.Renderer = (index, cell) =>
        {
            var panel = (Panel)cell;
            var pair = pairs[index];
            // The first child shows on every other row: 0, 2, 4.
            panel.Children[0].Visible = index % 2 == 0;
            panel.Child<ImageLoader>("icon")?.Url = GUIHelper.GetCommonAttIconUrl(pair[0]);
            panel.Child<TextWidget>("attName")?.Text = AttrHelper.GetAttName(pair[0]);
            panel.Child<TextWidget>("attValue")?.Text = AttrHelper.GetAttStrByKey(pair[0], pair[1]);
        };
        _proUiList.Count = pairs.Count;
    }

    private void RefreshOneResidueDegree()
    {
        var remaining = Data.Day_SurfaceDeblockingNumber();
        var text =
            GameHelper.GetLanText("login_gift", "uilable_2") + remaining + string.Format(Green, "/" + Data.totalDegree);
        // The total already carries its own green tag inside the text, so the outer colour
        // concerns the rest. With 0 of 5 left, the label and the 0 turn red while /5 keeps its
        // green tag.
        _residueDegree.Text = string.Format(remaining < 1 ? Red : Green, text);
    }

    /// <summary>The artifact's model, larger than the show row's own scale, facing the viewer.</summary>
    private void LoadWeapon(RenderImage image, ModelGenerator generator)
    {
        // Without a show row no model is spawned and the image stays as it is.
        if (Data.GetModelShow() is not { } row)
            return;
        model_id = row.ID;
        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
        // UISCALE is a percentage: 100 gives a scale of 1.5, and 80 gives 1.2.
        var scale = row.UISCALE / 100f * 1.5f;
        image.modelRoot.LocalPosition = new Vector3(0, 1.2f, 0);
        image.modelRoot.Parent?.EulerAngles = Vector3.Zero;
        image.modelRoot.EulerAngles = new Vector3(row.ROTATION_X, 0, 0);
        image.modelRoot.LocalScale = new Vector3(scale);
        // The view grows with UISCALE just as the model does, so the two cancel out and
        // CAMERA_SIZE decides how large the model looks. The factor 1.5 is left out here, which is
        // why it does enlarge the picture. UISCALE 100 with CAMERA_SIZE 300 gives a size of 3.
        image.RenderCamera.OrthographicSize = row.UISCALE / 100f * row.CAMERA_SIZE / 100f;
        image.SetCameraPos(0, 0);
    }

    public override void Update()
    {
        base.Update();
        // A hidden pad neither moves the needle nor changes its buttons.
        if (!IsShowing)
            return;
        UpdateTwoPanelTime();
    }

    private void UpdateTwoPanelTime()
    {
        // Perfection is checked here only between sweeps, so this path does not take the stop
        // button away during an attempt. RefreshPanelData does make the switch at once when data
        // arrives.
        if (isOpenSlider)
            StartSliderPingPong(Clock.Delta);
        else if (Data.Perfet >= 100)
            BtnControlMethon(start: false, end: false, takeOut: true, slide: false);
    }

    /// <summary>Moves the needle one frame towards the end it runs to, turning back past 90 or below 10.</summary>
    public void StartSliderPingPong(float delta)
    {
        // The turn is decided from the value before the move, so the needle still takes one step
        // towards the old end. Running up at 91 with a step of 2, it goes to 93 and comes back to
        // 91 on the next frame.
        var value = _perfectSlider.Value;
        double target;
        if (isOpenPingPong)
        {
            target = 0;
            if (value < 10)
                isOpenPingPong = false;
        }
        else
        {
            target = 100;
            if (value > 90)
                isOpenPingPong = true;
        }

        // The speed is 100 units for each unit of delta: a delta of 0.02 moves the needle by 2.
        var step = 100 * delta;
        // Min and Max stop the needle at the end it runs to, so a long frame cannot push it
        // outside 0 to 100: from 85 with a step of 20 it lands on 100.
        var moved = target > value ? Math.Min(target, value + step) : Math.Max(target, value - step);
        _perfectSlider.Value = moved;
        // The grip tilts with the value: 0 gives -32 degrees, 50 about 1.3 and 100 about 34.7.
        _grip.Rotation = (float)(moved / 1.5 - 32);
    }

    public void OnClick_startIntensifyBtn()
    {
        // With no attempts left the needle stays still and the purchase dialog opens in place of
        // the sweep.
        if (Data.Day_SurfaceDeblockingNumber() > 0)
        {
            BtnControlMethon(start: false, end: true, takeOut: false, slide: true);
            return;
        }

        BtnControlMethon(start: true, end: false, takeOut: false, slide: false);
        OnClick_BuyDeblockingCount();
    }

    public void OnClick_endIntensifyBtn()
    {
        // Attempts are counted again on stopping, and with none left the needle stops without
        // sending. Otherwise the value depends on the zone: 50 sends the maximum, 30 the middle
        // value and 26 still the minimum.
        if (Data.Day_SurfaceDeblockingNumber() > 0)
            MainGame.EventSystem.Run(EventNames.SevenSendMsh, GetSliderValue(_perfectSlider.Value));
        // The start button returns without waiting for an answer. The needle stays where it
        // stopped, and the next attempt runs on from there.
        BtnControlMethon(start: true, end: false, takeOut: false, slide: false);
    }

    /// <summary>The outer zones give the least, the middle zone the most, those between the middle value.</summary>
    public static int GetSliderValue(double v) =>
        v switch
        {
            (>= 0 and <= 26) or (> 74 and <= 100) => Data.GetMinValue(),
            > 44 and <= 56 => Data.GetMaxValue(),
            (> 26 and <= 44) or (> 56 and <= 74) => Data.GetMiddleValue(),
            _ => 0,
        };

    /// <summary>
    /// Called at the end of OnShow and on each artifact data event while the pad is active. A
    /// perfection of 100 ends a running sweep, because the take-out state also clears isOpenSlider.
    /// </summary>
    public void RefreshPanelData()
    {
        _perfectLimitText.Text = PerfectLine();
        RefreshOneResidueDegree();
        if (Data.Perfet >= 100)
            BtnControlMethon(start: false, end: false, takeOut: true, slide: false);
    }

    public void OnClick_BuyDeblockingCount()
    {
        // The number already bought is the index of the next price: after 2 purchases, prices[2]
        // is the third price. When it reaches the length of the list, buying is over.
        var bought = Data._buyartifacyNum_server;
        var prices = Game.GameConst.AtrifactPadBuyCountMoney;
        if (bought >= prices.Count)
        {
            GameHelper.ShowTip_OperationTips("ArtifactPad", "nobuy");
            return;
        }

        var price = prices[bought];
        var me = PadDataManager.characterInfo;
        // This chooses the wording only; the request is the same in both cases. With bndyb 30, yb
        // 50 and a price of 50, the text names 30 and the remaining 20.
        var text =
            me.bndyb < price && me.bndyb + me.yb > price
                ? string.Format(GameHelper.GetLanText("ArtifactPad", "SpendDiamond"), me.bndyb, price - me.bndyb)
                : string.Format(GameHelper.GetLanText("ArtifactPad", "surebuy"), price);
        // Nothing is sent until the dialog is confirmed, and the request carries no price.
        GameHelper.ShowTip_Dialog("", text, () => CServicesShenQi.SendBuyArtifactNum(1));
    }

    public void OnClick_takeoutHolyWeapon()
    {
        // The button shows only at full perfection, but the method is public and so checks for
        // itself.
        if (Data.Perfet < 100)
            return;
        // The first refusal that applies gives the tip: the MakeUp skill mode, then being in
        // cross, then a weapon already taken out. The upgrade request goes out only when none of
        // them holds.
        if (GameDataManager.mainUseSkillData.CurrentSkillPadMode == eSkillPadMode.MakeUp)
            GameHelper.ShowTip_OperationTips("tail", "InTransfigurationState");
        else if (PadDataManager.characterInfo.IsInCross)
            GameHelper.ShowTip_OperationTips("common", "inCross");
        else if (Data.IsWeaponTakeout)
            GameHelper.ShowTip_OperationTips("NewServerPad", "receivefail_2");
        else
            CServicesTail.SendTailUpgrade(0, 1, 0);
    }

    public override void OnHide()
    {
        base.OnHide();
        // Hiding, destroying and leaving the map scene each dispose the model, so the component
        // has to bear repeated calls.
        m_model?.Dispose();
        GameDataManager.PhotographData.RunOnClosePhotographAct();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        m_model?.Dispose();
    }

    /// <summary>
    /// Lets ArtifactPad_Dispose release the model while the pad itself stays open.
    /// </summary>
    public void Dispose() => m_model?.Dispose();
}

/// <summary>
/// A pad that is not active is passed over; OnShow reads the same data when it opens.
/// </summary>
[Event(EventNames.OnArtifactPad_UpdateData)]
public sealed class ArtifactPadUpdateData : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ArtifactPad>()?.RefreshPanelData();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class ArtifactPad_Dispose : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<ArtifactPad>() is not { } pad)
            return;
        // Reached only with the pad active; otherwise FashionID keeps its value.
        GameDataManager.artifactData.FashionID = 0;
        pad.Dispose();
    }
}

[Event(EventNames.CheckArtifactActivate)]
public sealed class ArtifactPad_CheckArtifactActivate : AEvent<List<PlayerFashionMsg>>
{
    public override void Run(List<PlayerFashionMsg> fashions) { }
}
