/*
 * Lets the player choose a first mount from two configured starters. The pad passes its show,
 * update and hide calls to AlternativeMount, which builds one AlternativeItem per starter while
 * the list renders and keeps them in dataList. A click lights the picked item and enables the
 * confirm button; confirming sends the choice and closes the pad. Init has to run before Refresh,
 * since the items exist only once the list has been rendered.
 */
namespace QKHF;

/// <summary>The first mount: one of the two starters, shown side by side as models; confirming activates it.</summary>
public sealed class MountSelectPad : GUIPadBase
{
    private AlternativeMount alternativeMount = null!;

    public override void Awake()
    {
        base.Awake();
        var view = new MountSelectPadView(Content);
        alternativeMount = new AlternativeMount(view.AlternativeMount, this);
        alternativeMount.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        alternativeMount.Refresh();
        // Stops the movement of both models, the picked one included, once that many frames have
        // passed.
        APP.Instance.timer.doFrameOnce(AlternativeMount.AnimDelay, alternativeMount.CloseAnimtor);
    }

    public override void Update()
    {
        base.Update();
        alternativeMount.Update();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Dispose is reached from hiding, from destroying and from leaving a map scene, so the
        // same models can be disposed more than once and must bear it.
        alternativeMount.Dispose();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public void Dispose() => alternativeMount.Dispose();

    public void CloseSelf() => Close();

    /// <summary>Leaving a map scene lets go of the models while the pad is up.</summary>
    [Event(EventNames.Common_OnQuitMapScene)]
    public sealed class MountSelectPad_Dispose : AEvent
    {
        /// <summary>
        /// Does nothing when the pad is not active.
        /// </summary>
        public override void Run() => GUIManager.Instance.GetActivePad<MountSelectPad>()?.Dispose();
    }
}

/// <summary>The choice between the two starters and the button that takes the one picked.</summary>
public sealed class AlternativeMount(Panel self, MountSelectPad father)
{
    /// <summary>Frames after showing, the models stop moving.</summary>
    public const int AnimDelay = 4500;

    /// <summary>
    /// Filled in the order the cells are rendered and read by the list's selected index, so the two
    /// match only while each cell is rendered once, first to last.
    /// </summary>
    private readonly List<AlternativeItem> dataList = [];
    private readonly MountSelectPadViews.AlternativeMount view = new(self);
    private int[] datas = [];

    private ListView itemList => view.MountList;

    public void Init()
    {
        InitData();
        InitEvent();
        view.GoOnBtn.Visible = true;
    }

    private void InitData()
    {
        view.GoOnBtn.Text = GameHelper.GetLanText("common", "YesToGet");
        view.Hint.Text = GameHelper.GetLanText("MountPanel", "MountChooseTips");
        datas = [MainGame.GameConst.MountOneId, MainGame.GameConst.MountTwoId];
        itemList.Renderer = RendererItem;
        // Set after the ids and the renderer, because rendering the cells needs both.
        itemList.Count = datas.Length;
    }

    private void InitEvent()
    {
        itemList.ItemClicked.Set(_ => OnClickItem());
        view.GoOnBtn.Clicked.Set(SubmitResult);
    }

    public void RendererItem(int index, Widget cell)
    {
        var info = new BaseMountInfo();
        // A starter missing from the config keeps an empty info but still gets its item, so the
        // places in dataList stay in line with the list.
        if (index is 0 or 1 && LoadConfigManager.MountContainer?.dict.GetValueOrDefault(datas[index]) is { } row)
            (info.MountId, info.modelID) = (row.MOUNT_ID, row.MODLE_ID);

        var item = new AlternativeItem();
        item.Init((Panel)cell, info);
        item.isGray(true);
        item.ShowAnim(true);
        item.SetName(false);
        dataList.Add(item);
    }

    /// <summary>Nothing is picked at a new show.</summary>
    public void Refresh()
    {
        if (dataList.Count == 0)
            return;

        foreach (var item in dataList)
        {
            item.ShowAnim(false);
            item.isGray(true);
            item.SetName(false);
            item.SetSelectState(false);
        }

        // With no selection the confirm button is both untouchable and grey until OnClickItem
        // turns it on again.
        itemList.ClearSelection();
        view.GoOnBtn.Touchable = false;
        view.GoOnBtn.Greyed = true;
    }

    public void OnClickItem()
    {
        // Resets both items before the picked one is lit, so at most one is coloured, named and
        // moving, and the earlier choice needs no tracking.
        foreach (var item in dataList)
        {
            item.ShowAnim(false);
            item.isGray(true);
            item.SetName(false);
            item.isPlayAnim(false);
        }

        view.GoOnBtn.Touchable = true;
        view.GoOnBtn.Greyed = false;
        if (dataList.ElementAtOrDefault(itemList.SelectedIndex) is not { } picked)
            return;

        // The first starter plays auzuoqi011 and the second auzuoqi012; without an audio manager
        // the sound is skipped and the choice goes on.
        MainGame.AudioManager?.PlayPersistSoundWithName(
            "auzuoqi",
            itemList.SelectedIndex != 0 ? "auzuoqi012" : "auzuoqi011",
            loop: false,
            replace: false
        );
        picked.SetName(true);
        picked.isGray(false);
        picked.isPlayAnim(true);
    }

    /// <summary>Sends the place of the choice plus one, whatever the configured ids.</summary>
    public void SubmitResult()
    {
        // Index 1 sends 2 and any other index sends 1, so the order of the ids in InitData decides
        // which mount the number stands for.
        CServicesMount.SendMouneSelect(itemList.SelectedIndex == 1 ? 2 : 1);
        father.CloseSelf();
    }

    public void CloseAnimtor() => dataList.ForEach(item => item.isPlayAnim(false));

    public void Update() => dataList.ForEach(item => item.Update());

    public void Dispose() => dataList.ForEach(item => item.Dispose());
}

/// <summary>One starter of the choice: its model, its name and the clip that draws the eye to it.</summary>
public sealed class AlternativeItem
{
    private MountSelectPadViews.AlternativeItem view = null!;
    private UIModelComponent model = null!;
    private BaseMountInfo info = new();
    private int _style;

    public void Init(Panel self, BaseMountInfo mount)
    {
        view = new MountSelectPadViews.AlternativeItem(self);
        model = new UIModelComponent(view.MountModel);
        info = mount;
        SetModel(info.modelID);
        // The model stands still until OnClickItem picks it.
        isPlayAnim(false);
    }

    public void SetModel(int modelId)
    {
        _style = modelId;
        MountModelView.Show(model, modelId, playIdle: false);
    }

    public void SetName(bool show)
    {
        // The name is looked up by model id, not mount id, and only when it is about to be seen;
        // hiding leaves the old text in place.
        if (show)
            view.Name.Text = GameHelper.GetLanText("MountModelName", $"{info.modelID}");
        view.NameBG.Visible = show;
    }

    public void isGray(bool grey) => model.SetGray(grey);

    public void isPlayAnim(bool playing) => model.SetAnimtor(playing);

    public void ShowAnim(bool show)
    {
        // Made visible before it is played; hiding does not stop the clip.
        view.Anim.Visible = show;
        if (show)
            view.Anim.Play();
    }

    /// <summary>Whatever is asked, the entry's own button is deselected: the list keeps the choice.</summary>
    public void SetSelectState(bool _) => ((Button)view.Root).Selected = false;

    public void Update() => model.Update();

    public void Dispose() => model.Dispose();
}
