/*
 * Shows one card per glove and sends the requests to awaken or wear it. OnShow builds the cards
 * and their models anew, and later events only refill texts and buttons from GloveData. A card's
 * position fixes its glove type: index 0 is type 1. Clicks change no glove data here, since the
 * server's answer comes back through GloveSystem, which raises the refresh and open events handled
 * at the end. The models belong to the pad and are released on hiding, on destruction and when the
 * map scene is left. HelpIntroduceTip fills and shows the help window.
 */
namespace QKHF;

/// <summary>
/// The gloves side by side, each with its power and model on the character's hand: a glove is awakened for its seal
/// and then worn; two switches hide the own glove and the gloves of others.
/// </summary>
public sealed class GloveActivePad : GUIPadBase
{
    private const string Sheet = "glove";
    /// <summary>
    /// The two states are also the numbers in the button's text keys and the value given to the
    /// card's type control, so they can't be renumbered alone.
    /// </summary>
    private const int Awaken = 0;
    private const int Wear = 1;

    private GloveActivePadView view = null!;
    /// <summary>
    /// Kept in card order, so entry i always shows glove type i + 1.
    /// </summary>
    private readonly List<GloveShowItem> gloveShowItemList = [];
    /// <summary>
    /// SetRed finds a dot by glove type - 1, which relies on the dots being added in card order.
    /// </summary>
    private readonly List<Widget> GloveActiveRedList = [];
    /// <summary>
    /// Models this pad has to dispose; a card's model is entered here as soon as it is created.
    /// </summary>
    private readonly List<UIModelComponent> m_models = [];
    private HelpIntroduceTip? _introduceTip;

    private static GloveData Data => GameDataManager.GloveData;

    public override void Awake()
    {
        base.Awake();
        view = new GloveActivePadView(Content);
        view.CloseBtn.Clicked.Set(OnCloseBtn);
        // The tip is created only at the end of Awake, so the click reads the field when it
        // happens instead of capturing its value now.
        view.Instructions.Clicked.Set(() => _introduceTip?.ShowComponent());
        view.HideOwnAppearanceBtn.Clicked.Set(OnHideOwnAppearanceBtn);
        view.HideOtherAppearanceBtn.Clicked.Set(OnHideOtherAppearanceBtn);
        _introduceTip = new HelpIntroduceTip(view.HelpIntroduceTip);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetBtnData();
        // The cards come before the dots, because SetRed works on the widgets collected while they
        // are built. The event at the end asks for a fresh calculation; until it is done, the dots
        // known so far are shown.
        InitGloveShowItemUiListData();
        BindAllRed();
        SetAllServiceRed();
        MainGame.EventSystem.Run(EventNames.GloveSystem_SendRed);
    }

    public override void OnHide()
    {
        base.OnHide();
        DisposeModels();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        DisposeModels();
    }

    /// <summary>
    /// Releases the models and forgets the cards and dots that go with them. Calling it again finds
    /// empty lists and does nothing, so hiding followed by destruction is no problem.
    /// </summary>
    public void DisposeModels()
    {
        m_models.ForEach(model => model.Dispose());
        m_models.Clear();
        gloveShowItemList.Clear();
        GloveActiveRedList.Clear();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        SetRed();
    }

    private void SetBtnData()
    {
        view.HideOwnAppearanceBtn.Text = GameHelper.GetLanText(Sheet, "hideOwnAppearanceBtnTitle");
        // The switches say "hide" while the data store "show", so the value is turned round here
        // and again in the click handlers.
        view.HideOwnAppearanceBtn.Selected = !Data.GetOwnAppearanceShow();
        view.HideOtherAppearanceBtn.Text = GameHelper.GetLanText(Sheet, "hideOtherAppearanceBtnTitle");
        view.HideOtherAppearanceBtn.Selected = !Data.GetOtherAppearanceShow();
    }

    private void InitGloveShowItemUiListData()
    {
        // The pad can be shown many times; without this the lists would grow and the earlier
        // models would stay alive.
        DisposeModels();
        var cards = view.GloveShowItemUiList.Children;
        for (var i = 0; i < cards.Count; i++)
        {
            var type = i + 1;
            var item = new GloveShowItem();
            item.Init((Panel)cards[i]);
            cards[i].Name = $"{i}";
            FillCard(item, type);
            if (item.FunctionBtn.Child("red") is { } red)
                GloveActiveRedList.Add(red);
            var forge = Data.GetGloveForgeByQTID(type);
            // The card hands over its image and generator for loading. The glove's model follows
            // its forge level, and only a model that was really created is kept for disposal.
            if (
                item.SetModel(
                    (image, generator) =>
                        LoadGloveModel(image, generator, Data.GetModelIdByTypeIDAndForgeLvl(type, forge))
                ) is
                { } model
            )
                m_models.Add(model);
            gloveShowItemList.Add(item);
        }
    }

    private void FillCard(GloveShowItem item, int type)
    {
        // The name depends on the forge level too: type 2 at forge level 3 uses the key name_2_3.
        item.SetGloveName(GameHelper.GetLanText(Sheet, $"name_{type}_{Data.GetGloveForgeByQTID(type)}"));
        item.SetDes(GameHelper.GetLanText(Sheet, $"restrain{type}"));
        // Redrawn with the rest, so that a glove just awakened shows the power it has now.
        item.SetCombat($"{GameHelper.GetLanText("HolyEquip_Upgrade", "EquipCombat")} {Data.GetFightValue(type)}");
        item.SetIcon(GUIHelper.GetPackageUrl("GloveActivePad", $"0{type}"));
        // Any level but 0 means the glove is awake and can be worn.
        var state = Data.GetGloveLevelByQTID(type) != 0 ? Wear : Awaken;
        // The worn glove needs no action, so its button is hidden. The others get a button
        // carrying type and state, which the click handler reads back.
        if (type == Data.CurEquipTypeId)
        {
            item.ShowFunctionBtn(false);
        }
        else
        {
            item.ShowFunctionBtn(true);
            item.SetFunctionBtnTitle(GameHelper.GetLanText(Sheet, $"activeFunctionBtnTitle{state}"));
            item.SetFunctionBtnData(new GloveShowItemFunctionBtnData(type, state));
            item.SetFunctionBtnEvent(OnFunctionBtnEvent);
        }

        item.SetActiveTypeCtrl(state);
    }

    /// <summary>
    /// Refills texts, icons and buttons but loads no models. After DisposeModels the list is empty
    /// and nothing is drawn.
    /// </summary>
    public void RefreshGloveShowItemUiListData()
    {
        for (var i = 0; i < gloveShowItemList.Count; i++)
            FillCard(gloveShowItemList[i], i + 1);
    }

    public void RefreshData() => RefreshGloveShowItemUiListData();

    public void SetData() => RefreshGloveShowItemUiListData();

    /// <summary>The character as it looks now, its right hand in the glove.</summary>
    private static void LoadGloveModel(RenderImage image, ModelGenerator generator, int gloveModel)
    {
        // Without a character in the scene there is no look to copy, and the card stays without a
        // figure.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || hero.characterInfo is not { } me)
            return;

        var look = hero.GetRightModelStyle();
        // The hand style has to be set before the figure is spawned from this look.
        look.HandStyle = gloveModel;
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        generator.SpawnGuiCharModel(look, image.modelRoot);
        generator.ChangeGlove(gloveModel);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.RenderCamera.OrthographicSize = 1.35f;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 5);
    }

    /// <summary>
    /// Binds the activation menu only once; a pad shown again already has its bindings.
    /// </summary>
    private void BindAllRed()
    {
        if (HelpCompoent is { RedBindDic: not null })
            return;

        BindRed(GloveSystem.ActiveRedKey);
    }

    private void SetRed()
    {
        // All dots are put out first, because the data list only the gloves to be lit. Type 2
        // lights index 1, and a type without a dot is ignored.
        GloveActiveRedList.ForEach(red => red.Visible = false);
        foreach (
            var type in GameDataManager.Red.GetPadRedData(PadName)?.Data.GetValueOrDefault(GloveSystem.ActiveRedKey)
                ?? []
        )
        {
            if (GloveActiveRedList.ElementAtOrDefault((int)type - 1) is { } red)
                red.Visible = true;
        }
    }

    public void OpenGlovePad() => GameHelper.ExecuteUrl("openui_GlovePad");

    public void OnEquipEvent(GloveShowItemFunctionBtnData data) => SendEquipGlove(data.forgeType);

    public void SendEquipGlove(int forgeType) => CServicesGlove.SendGlovePutOn(forgeType);

    private void OnFunctionBtnEvent(UiEvent click)
    {
        // The type and state were put on the button by FillCard; a sender without them is ignored.
        if ((click.Sender as Widget)?.Data is not GloveShowItemFunctionBtnData data)
            return;

        if (data.functionBtnType == Wear)
            SendEquipGlove(data.forgeType);
        else
            OnOpenEvent(data.forgeType, click.Sender as Widget);
    }

    /// <summary>Asks before awakening a glove for its seal; a missing seal shows where it is found.</summary>
    private void OnOpenEvent(int type, Widget? clicked)
    {
        // The row of level 1 holds the price of awakening; without it no question is asked.
        if (LoadConfigHelper.GetGloveData(type, 1) is not { } row)
            return;

        var cost = SetCostList(row.COST_ITEM);
        GameHelper.ShowTip_Dialog_ItemShowNew(
            GameHelper.GetLanText(Sheet, "ShowTip_DialogTitle"),
            string.Format(
                GameHelper.GetLanText(Sheet, "ShowTip_DialogContent"),
                GameHelper.GetLanText(Sheet, $"name_{type}_1")
            ),
            cost,
            VerticalAlignment.Top,
            _ =>
            {
                // The items are counted when the player confirms, not when the dialog opens, so
                // anything gained or spent in between counts.
                if (ItemHelper.HasEngouchItem(cost, out var missing))
                {
                    CServicesGlove.SendGloveUpGrade(type, 0);
                    GUIManager.Instance.ClosePad("ToolPad");
                }
                else
                {
                    // Shows the sources of the missing item beside the button that was clicked,
                    // and sends no request.
                    MainGame.EventSystem.Run(
                        EventNames.ItemTipsPad_ShowTipsSource,
                        ItemHelper.CreatSpecialItemBi(missing, 1),
                        (object?)clicked,
                        true
                    );
                }
            },
            null,
            false,
            true
        );
    }

    /// <summary>
    /// Turns the cost text into items for the dialog: the first two parts of each group are item id
    /// and count, and groups with fewer than two parts are dropped.
    /// </summary>
    private static List<BagItem> SetCostList(string costs) =>
        [
            .. ConstantText
                .Groups(costs)
                .Where(part => part.Length >= 2)
                .Select(part => ItemHelper.CreatSpecialItemBi(part[0].ToInt(), part[1].ToInt())),
        ];

    /// <summary>A glove worn: shown at once, the own glove's switch sent to the server.</summary>
    private void OnHideOwnAppearanceBtn()
    {
        // With a glove awake the server holds the choice, and the stored value changes when its
        // answer reaches HandleGlovePutOn. With none awake the choice is only stored here, until
        // the first awakening sends it.
        if (Data.IsActive)
            CServicesGlove.SendHideOrShowGlove();
        else
            Data.SetOwnAppearanceShow(!view.HideOwnAppearanceBtn.Selected);
    }

    private void OnHideOtherAppearanceBtn() => Data.SetOtherAppearanceShow(!view.HideOtherAppearanceBtn.Selected);

    private void OnCloseBtn()
    {
        Close();
        // Leads on to the glove pad only if a glove is both awake and worn; otherwise closing
        // simply ends here.
        if (Data is { IsActive: true, CurEquipTypeId: not 0 })
            OpenGlovePad();
    }
}

/// <summary>The introduction of gloves: a few entries, each with its picture, title and text.</summary>
public sealed class HelpIntroduceTip
{
    private readonly GloveActivePadViews.HelpIntroduceTip view;
    /// <summary>
    /// Kept so that ResetScrollTop can reach every entry's text again.
    /// </summary>
    private readonly List<GloveActivePadViews.GloveIntroduceItem> entries = [];

    public HelpIntroduceTip(Widget self)
    {
        view = new GloveActivePadViews.HelpIntroduceTip(self);
        view.Title.Text = GameHelper.GetLanText("glove", "HelpIntroduceTip_title");
        view.Content.Text = GameHelper.GetLanText("glove", "HelpIntroduceTip_content");
        // The number of entries comes from the layout, and i, counted from 0, picks the texts of
        // each. Even the icon's name is looked up in the language texts.
        for (var i = 0; i < view.GloveIntroduceUiList.Children.Count; i++)
        {
            var entry = new GloveActivePadViews.GloveIntroduceItem(view.GloveIntroduceUiList.Children[i]);
            entry.ItemView.Title.Text = GameHelper.GetLanText("glove", $"GloveIntroduceItem_title{i}");
            entry.ItemView.Icon.Url = GUIHelper.GetPackageUrl(
                "GloveActivePad",
                GameHelper.GetLanText("glove", $"GloveIntroduceItem_icon{i}")
            );
            entry.TextView.Content.Text = GameHelper.GetLanText("glove", $"GloveIntroduceItem_content{i}");
            entries.Add(entry);
        }

        // Closing only hides the window, so ShowComponent can show the same filled entries again.
        view.CloseBtn.Clicked.Set(() => view.Root.Visible = false);
    }

    public void ShowComponent()
    {
        view.Root.Visible = true;
        ResetScrollTop();
    }

    /// <summary>Every entry's text starts from its first line again.</summary>
    public void ResetScrollTop() => entries.ForEach(entry => entry.TextView.Root.Scroller?.ScrollToStart());
}

/// <summary>
/// Does nothing while the pad is closed, as OnShow fills the cards anew anyway.
/// </summary>
[Event(EventNames.GloveActivePad_RefreshData)]
public sealed class GloveActivePad_RefreshData : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<GloveActivePad>()?.RefreshGloveShowItemUiListData();
}

/// <summary>A glove put on: the gloves give way to the glove pad.</summary>
[Event(EventNames.GloveActivePad_OpenGlovePad)]
public sealed class GloveActivePad_OpenGlovePad : AEvent
{
    public override void Run()
    {
        // The glove pad is opened only from an open activation pad, so a glove put on elsewhere
        // causes no jump.
        if (GUIManager.Instance.GetActivePad<GloveActivePad>() is not { } pad)
            return;

        pad.Close();
        pad.OpenGlovePad();
    }
}

/// <summary>
/// Leaving the map releases the models even if the pad is still open; its cards are built again on
/// the next OnShow.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class GloveActivePad_Common_OnQuitMapScene : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<GloveActivePad>()?.DisposeModels();
}
