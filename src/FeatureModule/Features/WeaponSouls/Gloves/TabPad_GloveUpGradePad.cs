/*
 * Runs the tab where the worn glove is levelled and forged, and the tip that lists forge
 * attributes glove by glove. Awake builds the two views, the tip, the character model and the
 * tags; OnSubShow then redraws whichever view CurTopTagType names. A tag click and SetTopTagCtrl
 * both end in SelectTopTag, which moves the controller and has RefreshComData refill the chosen
 * view. Glove data is read afresh from GameDataManager on each refresh. The tip is independent of
 * the tags: it fills its list when the see button opens it, drawing each row through one reused
 * GloveAllProItem.
 */
namespace QKHF;

/// <summary>Which view of the upgrade tab shows.</summary>
public static class TabPad_GloveUpGradePadTopTagType
{
    public const int UpGradeCom = 0;
    public const int ForgingCom = 1;
}

/// <summary>
/// The worn glove's upgrade and forging: its name and levels, its power from both, the character wearing it, and the
/// two views switched by the tags above. A see button lists every glove's forge attributes; the return button goes
/// back to the gloves.
/// </summary>
public sealed class TabPad_GloveUpGradePad : GUIPadBase
{
    private const string Sheet = "glove";

    private GlovePadViews.TabPadGloveUpGradePad view = null!;
    /// <summary>
    /// Null when neither the owner nor the active pad is a GlovePad, hence the null-conditional
    /// calls on it.
    /// </summary>
    private GlovePad? _father;
    private UIModelComponent? m_model;
    private readonly List<Button> topTagList = [];

    /// <summary>
    /// Starts at 0, which is UpGradeCom, so it agrees with the page that Awake sets on the
    /// controller.
    /// </summary>
    public int CurTopTagType { get; private set; }

    /// <summary>
    /// Holds the dots in tag order. SetRed pairs them by position with GlovePad.UpGradeRedIds, so
    /// both orders must stay in step.
    /// </summary>
    public List<Widget> TopTagRedList { get; } = [];

    public Widget? ReturnBtnRed { get; private set; }

    public GloveSubUpGradeCom UpGradeCom { get; private set; } = null!;

    public GloveSubForgingCom ForgingCom { get; private set; } = null!;

    public GloveAttributeTip GloveAttributeTip { get; private set; } = null!;

    private static GloveData Data => GameDataManager.GloveData;

    public override void Awake()
    {
        base.Awake();
        _father = Owner as GlovePad ?? GlovePad.Active();
        // Registers the tab with its pad, so the pad can reach it.
        _father?.TabPad_GloveUpGradePad = this;
        view = new GlovePadViews.TabPadGloveUpGradePad(Content);
        SetDesText(GameHelper.GetLanText(Sheet, "gloveupgradeforgedes"));
        ReturnBtnRed = view.ReturnBtn.Child("red");
        view.ReturnBtn.Clicked.Set(OnReturnBtnEvent);
        view.SeeBtn.Clicked.Set(OnSeeBtn);
        view.ExpClip.Visible = false;
        // Both views and the model must exist before the refresh calls at the end of Awake, which
        // use them.
        UpGradeCom = new GloveSubUpGradeCom(view.UpGradeCom, this);
        ForgingCom = new GloveSubForgingCom(view.ForgingCom, this);
        GloveAttributeTip = new GloveAttributeTip(view.AttributeTip);
        m_model = new UIModelComponent((Panel)view.Model);
        InitTopTagList();
        view.TopTagCtrl.SetSilently(TabPad_GloveUpGradePadTopTagType.UpGradeCom);
        RefreshComData(TabPad_GloveUpGradePadTopTagType.UpGradeCom);
        RefreshGloveName();
        RefreshModelData();
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The tag chosen earlier is kept, so the tab comes back on the same view with its figures
        // read again.
        RefreshComData(CurTopTagType);
        RefreshModelData();
        SetRed();
        SetReturnBtnRed();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public void Dispose()
    {
        // The model component is released here; the null check covers a tab whose Awake did not
        // get that far.
        m_model?.Dispose();
    }

    private void InitTopTagList()
    {
        for (var i = 0; i < view.TopTagList.Children.Count; i++)
        {
            // A child that is not a button is passed over but still uses up its index, so i stays
            // the child's place in the list.
            if (view.TopTagList.Children[i] is not Button tag)
                continue;

            // The index is the tag's identity: OnClickTopTagEvent reads it back, and it must equal
            // the constant of the view it opens. It also picks the texts and icons, so tag 1 reads
            // toptag_1 and toptag_icon_1.
            tag.Data = i;
            tag.Name = $"TopTag_{i}";
            tag.Text = GameHelper.GetLanText(Sheet, $"toptag_{i}");
            tag.Child("titleup")?.Text = GameHelper.GetLanText(Sheet, $"toptagup_{i}");
            tag.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl("GlovePad", $"toptag_icon_{i}");
            tag.Child<ImageLoader>("iconup")?.Url = GUIHelper.GetPackageUrl("GlovePad", $"toptag_iconup_{i}");
            tag.Clicked.Set(OnClickTopTagEvent);
            topTagList.Add(tag);
            if (tag.Child("red") is { } red)
                TopTagRedList.Add(red);
        }
    }

    private void OnClickTopTagEvent(UiEvent click)
    {
        if ((click.Sender as Widget)?.Data is int index)
            SelectTopTag(index);
    }

    /// <summary>
    /// The common path for clicks and links. The type is stored first, then the controller is moved
    /// only if it stands elsewhere, and the view is refilled even when the same tag is chosen
    /// again.
    /// </summary>
    private void SelectTopTag(int index)
    {
        CurTopTagType = index;
        if (view.TopTagCtrl.Index != index)
            view.TopTagCtrl.Index = index;
        RefreshComData(index);
    }

    /// <summary>Chooses a tag as a click would; a link may name one.</summary>
    public void SetTopTagCtrl(int topTagCtrl)
    {
        // A number outside the built tags is ignored: with two tags, -1 and 2 leave the current
        // view as it is.
        if (topTagCtrl < 0 || topTagCtrl >= topTagList.Count)
            return;

        // A link brings no click on the list, so the list's own selection has to be set here.
        view.TopTagList.SelectedIndex = topTagCtrl;
        SelectTopTag(topTagCtrl);
    }

    /// <summary>
    /// Refills the view behind a tag, then the name and power above it. An unknown tag changes only
    /// the glove state page and returns.
    /// </summary>
    public void RefreshComData(int tag)
    {
        // Bare hands have no level to raise and no forge: the page says where the gloves are instead.
        view.GloveState.Index = Data.CurEquipTypeId != 0 ? 0 : 1;
        switch (tag)
        {
            case TabPad_GloveUpGradePadTopTagType.ForgingCom:
                ForgingCom.InitData();
                break;
            case TabPad_GloveUpGradePadTopTagType.UpGradeCom:
                UpGradeCom.InitData();
                break;
            default:
                return;
        }

        RefreshGloveName();
    }

    public void RefreshGloveName()
    {
        // The name depends on both type and forge level: type 3 at forge level 2 reads the text
        // name_3_2, followed by the upgrade level in the common level format.
        var type = Data.CurEquipTypeId;
        SetGloveName(
            $"{GameHelper.GetLanText(Sheet, $"name_{type}_{Data.GetGloveForgeByQTID(type)}")} {string.Format(GameHelper.GetLanText("Common", "level"), Data.GetGloveLevelByQTID(type))}"
        );
        // Power is the sum of two separate parts, so 300 from the level and 120 from the forge
        // show as 420.
        SetCombat($"{Data.GetUpLvlFightValue(type) + Data.GetForgeFightValue(type)}");
    }

    public void SetGloveName(string text) => view.GloveName.Text = text;

    public void SetCombat(string text) => view.Combat.Text = text;

    public void SetDesText(string text) => view.Des.Text = text;

    /// <summary>
    /// Redraws costs only in a view that is showing; a hidden one is refilled by InitData when its
    /// tag is chosen.
    /// </summary>
    public void RefreshSetCostList()
    {
        if (UpGradeCom.IsShow())
            UpGradeCom.SetCostList();
        if (ForgingCom.IsShow())
            ForgingCom.SetCostList();
    }

    public void OnClickUpGradeCostItemEvent(UiEvent click) => UpGradeCom.OnClickCostItemEvent(click);

    public void PlayExpSuccessClip()
    {
        // Frame goes back to 0 so that a second success plays from the start, and the callback
        // hides the clip when it ends.
        view.ExpClip.Visible = true;
        view.ExpClip.Frame = 0;
        view.ExpClip.Play(() => view.ExpClip.Visible = false);
    }

    /// <summary>
    /// Swaps only the glove on the model already shown. The arguments match those in LoadGloveAct,
    /// so a swap and a full load ask for the same model.
    /// </summary>
    public void RefreshGloveModelData() => m_model?.ChangeGlove(Data.GetEquipRightModelID(-1, -1));

    private void RefreshModelData() => m_model?.SetModel(LoadGloveAct, canDrag: true, autoRotate: false);

    /// <summary>The character as it looks now, in the worn glove.</summary>
    public static void LoadGloveAct(RenderImage image, ModelGenerator generator)
    {
        // Without a scene, a main player or its character info there is nothing to copy, and the
        // image is left as it was.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || hero.characterInfo is not { } me)
            return;

        var look = hero.GetRightModelStyle();
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        generator.SpawnGuiCharModel(look, image.modelRoot);
        // The glove change follows the spawn because it acts on the character that the generator
        // has just made.
        generator.ChangeGlove(GameDataManager.GloveData.GetEquipRightModelID(-1, -1));
        // Position and scale are reset so that the fixed camera size, tilt and offset below frame
        // the character the same way each time.
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.RenderCamera.OrthographicSize = 1.35f;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 5);
    }

    public void SetRed()
    {
        // All dots go out first, so a dot without an id or without data stays dark.
        TopTagRedList.ForEach(red => red.Visible = false);
        var data = GameDataManager.Red.GetPadRedData(GlovePad.Name)?.Data;
        // A dot lights only when its id has a non-empty list; the double bound allows either list
        // to be the shorter.
        for (var tag = 0; tag < GlovePad.UpGradeRedIds.Length && tag < TopTagRedList.Count; tag++)
            TopTagRedList[tag].Visible = data?.GetValueOrDefault(GlovePad.UpGradeRedIds[tag]) is { Count: > 0 };
    }

    public void SetReturnBtnRed()
    {
        if (ReturnBtnRed is null)
            return;

        // Reads the red data of GloveActivePad, the pad that the return button opens, not of this
        // one.
        ReturnBtnRed.Visible =
            GameDataManager.Red.GetPadRedData("GloveActivePad")?.Data.GetValueOrDefault(GloveSystem.ActiveRedKey)
                is { Count: > 0 };
    }

    private void OnReturnBtnEvent()
    {
        _father?.Close();
        GameHelper.ExecuteUrl("openui_GloveActivePad");
    }

    private void OnSeeBtn()
    {
        GloveAttributeTip.ShowComponent();
        GloveAttributeTip.SetAllProItemsData();
    }
}

/// <summary>What the forge gives on every glove whose forge level is known, the worn glove first and the others grey.</summary>
public sealed class GloveAttributeTip
{
    private readonly GlovePadViews.GloveAttributeTip view;

    public GloveAttributeTip(Widget self)
    {
        view = new GlovePadViews.GloveAttributeTip(self);
        view.Closebtn.Clicked.Set(CloseComponent);
    }

    public bool IsShow() => view.Root.Visible;

    public void ShowComponent() => view.Root.Visible = true;

    public void CloseComponent() => view.Root.Visible = false;

    public void SetAllProItemsData()
    {
        var data = GameDataManager.GloveData;
        var count = data.GetGloveForgeCount();
        var worn = data.CurEquipTypeId;
        view.AttInfoUiList.Count = 0;
        view.AttInfoUiList.Count = count;
        // Row order, worn glove first: with glove 2 worn and a count of 4 it is 2, 1, 3, 4.
        List<int> order = [worn, .. Enumerable.Range(1, count).Where(type => type != worn)];
        var row = new GloveAllProItem();
        for (var i = 0; i < count && i < view.AttInfoUiList.Children.Count; i++)
        {
            var type = order[i];
            // A glove at forge level 0 is read as level 1, so its row shows the first level's name
            // and attributes instead of finding no data.
            var level = Math.Max(1, data.GetGloveForgeByQTID(type));
            if (data.GetForgeDataByTypeIDAndForgeLvl(type, level) is not { } forge)
                continue;

            // One drawer serves all rows: Init points it at the next panel, so it must come before
            // the Set calls.
            row.Init((Panel)view.AttInfoUiList.Children[i]);
            row.SetProItemsData(forge.PRO);
            row.SetTitle(GameHelper.GetLanText("glove", $"name_{type}_{level}"));
            // Page 0 marks the worn glove and page 1 the others.
            row.SetType(type == worn ? 0 : 1);
        }
    }
}

/// <summary>One glove's forge attributes in the attribute tip: the first beside its name, the others beneath.</summary>
public sealed class GloveAllProItem
{
    private const string Green = "68FF54";
    private const int LineHeight = 29;

    private Panel self = null!;

    public void Init(Panel row) => self = row;

    public void SetTitle(string text) => self.Child("title")?.Text = text;

    public void SetType(int page)
    {
        if (self.Controller("type") is { } type && type.Index != page)
            type.Index = page;
    }

    /// <summary>
    /// Each pair is an attribute key and its value. The first goes into attAddTitle with name and
    /// value together; the rest fill infoList with the two in separate columns. Null or empty pairs
    /// leave the list empty.
    /// </summary>
    public void SetProItemsData(List<List<int>>? pairs)
    {
        if (self.Child<ListView>("infoList") is not { } list)
            return;

        list.Count = 0;
        if (pairs is not { Count: > 0 })
            return;

        // Four pairs give a height of 4 * 29 - 1 = 115 and three rows; a single pair needs no
        // rows, so the list is hidden.
        list.Height = (pairs.Count * LineHeight) - 1;
        list.Count = pairs.Count - 1;
        list.Visible = pairs.Count > 1;
        self.Child("attAddTitle")?.Text = GameHelper.UseTextColor(Green, Text(pairs[0], withValue: true));
        for (var k = 1; k < pairs.Count && k - 1 < list.Children.Count; k++)
        {
            // Row k - 1 shows pair k, since pair 0 is already in the title.
            var entry = (Panel)list.Children[k - 1];
            entry.Child("name")?.Text = GameHelper.UseTextColor(Green, Text(pairs[k], withValue: false));
            entry
                .Child("data")
                ?.Text = GameHelper.UseTextColor(
                    Green,
                    pairs[k] is [var key, var value, ..] ? AttrHelper.GetAttStrByKey(key, value) : ""
                );
        }
    }

    /// <summary>
    /// The arms are tried in order: a full pair gives name and value if asked, a pair with a key
    /// gives the name alone, and an empty one gives no text.
    /// </summary>
    private static string Text(List<int> pair, bool withValue) =>
        pair switch
        {
            [var key, var value, ..] when withValue =>
                $"{AttrHelper.GetAttName(key)} +{AttrHelper.GetAttStrByKey(key, value)}",
            [var key, ..] => AttrHelper.GetAttName(key),
            _ => "",
        };
}
