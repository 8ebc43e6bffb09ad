/*
 * Builds the middle of the balloon window and its effect tip from GameDataManager.BalloonData,
 * which both read at each refresh instead of keeping copies. CenterCom's constructor gathers the
 * ball buttons and their dots, creates the model holder and shows the worn balloon, or type 1 when
 * none is worn. After that it changes only when called: InitData refreshes levels, dots, name and
 * power for a tab, while UpdateModelData swaps the model. Index k in the button and dot lists
 * stands for ball k + 1. EffectTip sums the attribute rows anew whenever it is shown.
 */
namespace QKHF;

/// <summary>
/// The middle of the balloon window: the chosen type's model on its stand, its name, the balloon's power, the eight
/// ball buttons with their upgrade or bless levels and dots, and the wear and effect buttons.
/// </summary>
public sealed class CenterCom : UIComponentBase
{
    public const int BallCount = 8;
    private const float Hundredth = 0.01f;

    /// <summary>The balloon floats above the stand's middle.</summary>
    private static readonly Vector3 ModelRise = new(0, 0.85f, 0);

    private readonly BalloonPadViews.CenterCom view;
    private readonly List<Button> _proBtns = [];

    public CenterCom(Panel self, GUIPadBase pad)
        : base(self, pad)
    {
        view = new BalloonPadViews.CenterCom(self);
        for (var ball = 1; ball <= BallCount; ball++)
            if (self.Child<Button>($"ProBtn{ball}") is { } button)
                _proBtns.Add(button);
        // Must follow the loop, since the dots are looked up on the buttons gathered there. The
        // empty list passed in is thrown away; only the two dot lists matter here.
        SetCenterRedList([]);
        // Has to exist before UpdateModelData, which disposes and refills it.
        m_model = new UIModelComponent(view.Model);
        var shown = Data.CurEquipBalloon < 1 ? 1 : Data.CurEquipBalloon;
        UpdateModelData(shown);
        UpdateBalloonName(shown);
    }

    public List<Widget> upGradeRedList { get; } = [];

    public List<Widget> blessRedList { get; } = [];

    public UIModelComponent m_model { get; }

    /// <summary>
    /// The type whose model was last asked for, 0 before the first. UpdateModelData compares
    /// against it to avoid rebuilding the same model.
    /// </summary>
    public int TempBalloonTypeId { get; private set; }

    private static BalloonData Data => GameDataManager.BalloonData;

    private static string Text(string key) => GameHelper.GetLanText(BalloonPad.Sheet, key);

    /// <summary>The ball labels show upgrade levels, or bless levels on the bless tab.</summary>
    public void InitData(int subPadType)
    {
        // The stage tab shows upgrade levels but leaves the dots as they were. The other two tabs
        // relight them from their own key, because both share the same dot widgets.
        switch ((BalloonSubPadType)subPadType)
        {
            case BalloonSubPadType.UpSpriteCom:
                SetBallLevels(Data._currentBallIDAndLevels);
                break;
            case BalloonSubPadType.BenedictionCom:
                SetBallLevels(Data._currentBallIDAndBlessLvls);
                SetCenterBlessServiceRed();
                break;
            case BalloonSubPadType.UpGradeCom:
                SetBallLevels(Data._currentBallIDAndLevels);
                SetCenterUpGradeServiceRed();
                break;
        }

        for (var k = 0; k < _proBtns.Count; k++)
            ShowProBtnSelect(k, k + 1 == Data.CurSelectBallId);

        // The name stays that of the balloon chosen in the list, which a refresh must not turn to the worn one.
        var chosen = (PadBase as BalloonPad)?.ChosenTypeId;
        if (Data.CurEquipBalloon == 0)
        {
            // With nothing worn the method ends here, so the power text keeps its last value.
            UpdateBalloonName(chosen ?? 1);
            return;
        }

        // Name and power are refreshed only when the worn balloon has both a show row and a model
        // row; otherwise both texts stay as they are.
        if (
            Data.GetBalloonShowDataById(Data.CurEquipBalloon) is { } row
            && Data.GetCurBalloonModelData(row.MODEL_ID) is not null
        )
        {
            UpdateBalloonName(chosen ?? row.ID);
            SetFightCapacity(Data.GetFightValue());
        }
    }

    private void SetBallLevels(Dictionary<int, int> levels)
    {
        // Walks the buttons and not the dictionary, so a ball without an entry shows 0 instead of
        // keeping an old number.
        for (var k = 0; k < _proBtns.Count; k++)
            SetProBtnLevel(k, levels.GetValueOrDefault(k + 1));
    }

    /// <summary>
    /// Shows a type's model, built afresh only when the type changes. Type 0 (the balloon taken off) keeps the model of
    /// the balloon chosen, which is still the one the page shows.
    /// </summary>
    public void UpdateModelData(int typeid)
    {
        // Comes before the early return, because putting on or taking off the balloon already
        // shown changes the caption but not the model.
        RefreshDressBtnText(typeid);
        if (typeid == 0 || typeid == TempBalloonTypeId)
            return;

        // Recorded before the row is looked up, so a type without a model row leaves the stand
        // empty and is not looked up again until another type is chosen.
        TempBalloonTypeId = typeid;
        m_model.Dispose();
        if (Data.GetCurBalloonModelDataByTypeId(typeid) is not { } row)
            return;

        m_model.SetModel((image, generator) => Place(image, generator, row), canDrag: true, autoRotate: false);
    }

    private static void Place(RenderImage image, ModelGenerator generator, Config_modelshow row)
    {
        generator.SpawnNuiModel(
            image.modelRoot,
            row.ID,
            1,
            row.BOSS_ROT,
            () => generator.PlayFunidleByAcction(row.BOSS_ANIMATION)
        );
        // The row holds hundredths: a UISCALE of 150 gives a scale of 1.5.
        var scale = row.UISCALE * Hundredth;
        image.modelRoot.LocalPosition = ModelRise;
        image.modelRoot.LocalEulerAngles = new Vector3(row.ROTATION_X, 0, 0);
        image.modelRoot.LocalScale = new Vector3(scale);
        // The camera's view grows with the model's scale, so the size on screen is governed by
        // CAMERA_SIZE. With scale 1.5 and CAMERA_SIZE 200 the view size is 1.5 * 200 * 0.01 = 3.
        image.RenderCamera.OrthographicSize = scale * row.CAMERA_SIZE * Hundredth;
        image.SetCameraPos(0, 0);
    }

    public void UpdateBalloonName(int balloonTypeId) => SetBalloonNameText(Text($"balloonName{balloonTypeId}"));

    public void RefreshDressBtnText(int typeid) =>
        SetDressBtnText(Text(typeid != 0 && typeid == Data.CurEquipBalloon ? "putdown" : "puton"));

    public void SetCenterUpGradeServiceRed() => SetDots(BalloonRedType.UpGradeRedKey, upGradeRedList);

    public void SetCenterBlessServiceRed() => SetDots(BalloonRedType.UpBlessRedKey, blessRedList);

    public void SetAllServiceRed() => SetCenterUpGradeServiceRed();

    /// <summary>A ball's dot is lit when its id is among the key's values.</summary>
    private static void SetDots(BalloonRedType key, List<Widget> dots)
    {
        // Without any dot data for the pad the dots keep their state, whereas a missing key below
        // counts as an empty list and puts them all out.
        if (GameDataManager.Red.GetPadRedData(BalloonPad.Name) is not { } red)
            return;

        var values = red.Data.GetValueOrDefault((int)key) ?? [];
        // Position decides the ball: values of 1 and 3 light dots[0] and dots[2]. The list must
        // therefore hold one dot per ball, in ball order.
        for (var k = 0; k < dots.Count; k++)
            dots[k].Visible = values.Contains(k + 1);
    }

    /// <summary>
    /// Gives each button its number, name and icon, and passes the ball's number, counted from 1,
    /// to the handler. Handlers are added and not replaced, so this belongs to the setup and not to
    /// a refresh.
    /// </summary>
    public void SetClickEvent(Action<int> clicked)
    {
        for (var k = 0; k < _proBtns.Count; k++)
        {
            // A copy made in each round, because the lambda below would otherwise capture the
            // loop's single k and see its final value.
            var ball = k + 1;
            _proBtns[k].Data = ball;
            _proBtns[k].Name = $"ProBtn{ball}";
            _proBtns[k].Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl(BalloonPad.Name, $"pro{ball}");
            _proBtns[k].Clicked.Add(() => clicked(ball));
        }
    }

    public void SetDressBtnClick(Action clicked) => view.DressBtn.Clicked.Add(clicked);

    public void SetMenuBtnClick(Action clicked) => view.MenuBtn.Clicked.Add(clicked);

    public void DisposeRenderModel() => m_model.Dispose();

    public void SetFightCapacity(int fightValue) => SetCombatUiRichText($"{fightValue}");

    public void SetCenterRedList(List<Widget> list)
    {
        // Both lists are rebuilt from the same buttons, and the caller's list is only appended to.
        upGradeRedList.Clear();
        blessRedList.Clear();
        foreach (var button in _proBtns)
            if (button.Child("red") is { } dot)
            {
                // One widget goes into both lists, so upgrade and bless dots cannot be lit side by
                // side: the SetDots call that ran last decides what is seen.
                upGradeRedList.Add(dot);
                blessRedList.Add(dot);
            }
        list.AddRange(upGradeRedList);
    }

    public void SetBalloonNameText(string text) => view.BalloonName.Text = text;

    /// <summary>
    /// Puts the combat mark in front of the number; SetUiRichText writes the text without it.
    /// </summary>
    public void SetCombatUiRichText(string text) => SetUiRichText(PetModelView.CombatMark + text);

    public void SetUiRichText(string text) => view.Combat.Text = text;

    /// <summary>
    /// Takes an index from 0, not a ball number, and throws when it is outside the button list. A
    /// button without a level text is passed over.
    /// </summary>
    public void SetProBtnLevel(int k, int level) => _proBtns[k].Child<TextWidget>("level")?.Text = $"{level}";

    public void ShowProBtnSelect(int k, bool show)
    {
        if (_proBtns[k].Child("select") is { } select && select.Visible != show)
            select.Visible = show;
    }

    public void SetSelectController(int index) => view.Select.Index = index;

    public void SetDressBtnText(string text)
    {
        view.DressBtn.Title = text;
        // Greying depends on the balloon's level alone, so every change of caption also brings the
        // button's grey state up to date.
        SetDressBtnGrayed(Data.CurBalloonLevel == 0);
    }

    public void SetDressBtnGrayed(bool grey)
    {
        if (view.DressBtn.Greyed == grey)
            return;

        view.DressBtn.Greyed = grey;
    }
}

/// <summary>What the balloon adds up to: its balls' upgrades and blessings and its stage, one line per attribute.</summary>
public sealed class EffectTip : UIComponentBase
{
    private const string NameColour = "FFFFFF";
    private const string ValueColour = "68FF54";

    private readonly BalloonPadViews.EffectTip view;

    public EffectTip(Panel self, GUIPadBase pad)
        : base(self, pad)
    {
        view = new BalloonPadViews.EffectTip(self);
        SetTitle(GameHelper.GetLanText(BalloonPad.Sheet, "effecttiptitle"));
        view.Closebtn.Clicked.Set(CloseComponent);
    }

    private static BalloonData Data => GameDataManager.BalloonData;

    public void SetTitle(string text) => view.Title.Text = text;

    public override void ShowComponent()
    {
        base.ShowComponent();
        // Summed at each opening, so upgrades made since the last one are included.
        SetInfoList();
    }

    public void SetInfoList()
    {
        // Attribute id to total. If one source gives 100 of an attribute and another 30, a single
        // line with 130 is shown.
        var sum = new OrderedMap<int, float>();
        void Add(List<List<int>>? rows)
        {
            // A missing table row counts as no attributes, and an entry with fewer than two
            // numbers is skipped.
            foreach (var row in rows ?? [])
                if (row is [var id, var value, ..])
                    sum[id] = sum.GetValueOrDefault(id) + value;
        }

        // Ball ids are taken to run from 1 to the number of entries, here and in the bless loop.
        for (var ball = 1; ball <= Data._currentBallIDAndLevels.Count; ball++)
            Add(Data.GetCurBallGradeDataById(ball)?.PRO);
        for (var ball = 1; ball <= Data._currentBallIDAndBlessLvls.Count; ball++)
            Add(Data.GetCurBalloonDataAboutBlessById(ball)?.PRO);
        Add(Data.GetCurBalloonDataAboutUpSprite()?.PRO);

        // A fixed copy for the renderer, which reads it by index whenever a cell is drawn.
        var lines = sum.ToList();
        view.InfoList.Renderer = (index, cell) =>
        {
            if (index >= lines.Count || cell is not Panel row)
                return;

            var (id, value) = lines[index];
            row.Child<RichText>("name")?.Text = GameHelper.UseTextColor(NameColour, AttrHelper.GetAttName(id) + ":");
            row.Child<RichText>("data")?.Text = GameHelper.UseTextColor(
                ValueColour,
                AttrHelper.GetAttStrByKey(id, value)
            );
        };
        view.InfoList.Count = lines.Count;
    }
}
