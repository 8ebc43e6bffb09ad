/*
 * Shows two looks of a mount and sends the request to unlock, wear or drop one. SetTransfromInfo
 * opens the page, stores the mount and has RefreshCost hand each TransfromCompont its look and the
 * mount's star level. Each card then draws its model, attributes and cost, and its button chooses
 * the request by the look's state. Update must be passed on to the cards for their models, and
 * Close releases those models while leaving the cards ready for another opening.
 */
namespace QKHF;

/// <summary>A mount's first two looks side by side: each unlocked, put on or taken off by its one button.</summary>
public sealed class Page_Transform
{
    private readonly MountPadViews.PageTransform view;
    private readonly TransfromCompont _t1c;
    private readonly TransfromCompont _t2c;
    private MountInfo? _info;

    public Page_Transform(Panel self)
    {
        view = new MountPadViews.PageTransform(self);
        _t1c = new TransfromCompont(this, view.T1);
        _t2c = new TransfromCompont(this, view.T2);
        view.OnClosePad.Clicked.Set(Close);
        view.Title.Text = GameHelper.GetLanText("MountPanel", "Transform2");
        self.Visible = false;
    }

    public int MountId { get; private set; }

    public bool IsVisible => view.Root.Visible;

    public void SetTransfromInfo(MountInfo mount)
    {
        OnShow();
        (_info, MountId) = (mount, mount.GetMountId());
        RefreshCost();
    }

    public void OnShow()
    {
        view.Root.Visible = true;
        // Registers RefreshCost for the quick buy, so that the owned counts and the button's red
        // dot can be drawn anew after it.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshCost);
    }

    public void Close()
    {
        view.Root.Visible = false;
        Dispose();
    }

    public void RefreshCost()
    {
        // Without a mount or its list of looks the cards stay as they are.
        if (_info?.GetTransformInfo(MountInfo.EN_InitBagItem)?.TransInfos is not { } looks)
            return;

        var star = _info.GetShowStarLevel();
        // A missing look gives null, on which SetTransfrom returns and leaves its card untouched.
        _t1c.SetTransfrom(looks.ElementAtOrDefault(0), star);
        _t2c.SetTransfrom(looks.ElementAtOrDefault(1), star);
    }

    public void Update()
    {
        _t1c.Update();
        _t2c.Update();
    }

    public void Dispose()
    {
        _t2c.Dispose();
        _t1c.Dispose();
    }
}

/// <summary>One look: its model, what it gives, its cost or star, and the button that unlocks, wears or takes it off.</summary>
public sealed class TransfromCompont
{
    private const float PressSeconds = 1.2f;
    private const int SpeedMilliseconds = 1000;
    private const string Green = "4b9647";
    private const string Red = "E62E1B";
    private const string ReachedGreen = "049c00";

    private readonly Page_Transform _father;
    private readonly MountPadViews.TransfromCompont view;
    private readonly GUIBagItem _costItem = new();
    /// <summary>
    /// Not readonly, because Dispose puts a new component in its place.
    /// </summary>
    private UIModelComponent _modelCom;
    private MountTranfromData? _data;
    private bool _canActive;
    private int _level;
    /// <summary>
    /// Model now loaded, or 0 for none; SetModel compares against it to avoid loading the same one
    /// again.
    /// </summary>
    private int _modelId;
    /// <summary>
    /// Starts one press interval below zero, so that the first click passes even at time 0: 0 + 1.2
    /// is not less than 1.2.
    /// </summary>
    private float _clickTm = -PressSeconds;

    public TransfromCompont(Page_Transform father, Panel self)
    {
        (_father, view) = (father, new MountPadViews.TransfromCompont(self));
        _modelCom = new UIModelComponent(view.Model);
        _costItem.Init(view.NeedItem);
        view.AddPro.Text = GameHelper.GetLanText("MountPanel", "AddPro");
        view.ActiveBtn.Clicked.Set(OnClickBtn);
    }

    public void SetTransfrom(MountTranfromData? data, int level)
    {
        if (data is null)
            return;

        (_data, _level) = (data, level);
        view.TranfromName.Text = GameHelper.GetLanText("MountName", $"{data.BaseId}");
        SetModel(data.modelId);
        view.UnAcitve.Visible = !data.Active;
        var granted = "";
        foreach (var (id, value) in data.Pro)
        {
            granted +=
                AttrHelper.GetAttName(id)
                + " "
                + GameHelper.UseTextColor(Green, AttrHelper.GetAttStrByKey(id, (int)value))
                + "\n";
        }

        view.Title.Text = granted.TrimEnd('\n');
        view.AttLab.Scroller?.ScrollToStart();
        SetCost(data);
        // Must follow SetCost: both write the Cost label and _canActive, and a star condition is
        // meant to override the item cost.
        SetCondition(data, level);
        view.ActiveBtn.Text = GameHelper.GetLanText(
            "MountPanel",
            !data.Active ? "Active"
                : data.IsWorking ? "CannelTransfrom"
                : "Transform"
        );
        view.ActiveBtnView.Red.Visible = !data.Active && _canActive;
    }

    private void SetCost(MountTranfromData data)
    {
        view.Cost.Text = GameHelper.GetLanText("MountPanel", "Cost");
        view.NeedItem.Visible = data.NeedBagitem is not null;
        // Only a list of exactly one item is drawn and checked; with none or several, the method
        // ends here.
        if (data.NeedBagitem is not [var line])
            return;

        view.Line.Visible = false;
        _costItem.SetValue(line);
        _costItem.SetSpecialNum(UIUtility.GetOwnItemStr(line.ItemId, line.Num));
        _canActive = ItemHelper.HasEngouchItem(data.NeedBagitem);
    }

    private void SetCondition(MountTranfromData data, int level)
    {
        // An unlocked look or one without a star need shows no condition, and _canActive keeps
        // what SetCost found.
        if (data.Active || data.NeedStar < 1)
        {
            view.NeedCondition.Text = "";
            view.Line.Visible = false;
            return;
        }

        view.Cost.Text = GameHelper.GetLanText("MountPanel", "Condition");
        // At star 2 of 3 the text shows (2/3) in red and the look cannot be unlocked; from 3 on it
        // turns green.
        var colour = level < data.NeedStar ? Red : ReachedGreen;
        view.NeedCondition.Text = string.Format(
            GameHelper.GetLanText("MountPanel", "AutoTransfrom2"),
            GameHelper.UseTextColor(colour, $"({level}/{data.NeedStar})")
        );
        _canActive = level >= data.NeedStar;
    }

    private void SetModel(int modelId)
    {
        if (modelId == _modelId)
            return;

        // Stored before the load starts, since SetPetModel reads the id from this field.
        _modelId = modelId;
        _modelCom.SetModel(SetPetModel, canDrag: true, autoRotate: false);
    }

    private void SetPetModel(RenderImage image, ModelGenerator generator)
    {
        if (LoadConfigHelper.GetModelShowConfig(_modelId) is not { } row)
            return;

        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT, () => SetBirthAnimationSpeed(generator));
        image.modelRoot.LocalPosition = Vector3.Zero;
        // The config holds hundredths: a ROTATION_X of 1500 tilts the root by -15 degrees, and a
        // CAMERA_SIZE of 250 gives 2.5 below.
        image.modelRoot.Parent?.LocalEulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    /// <summary>The first second of the preview plays at the look's own speed.</summary>
    private void SetBirthAnimationSpeed(ModelGenerator generator)
    {
        if (_data is not { AnimationSpeend: > 0 } data || generator.GetAnimator() is not { } animator)
            return;

        animator.Speed = data.AnimationSpeend;
        TimerHeap.AddTimer(
            SpeedMilliseconds,
            0,
            () =>
            {
                // The preview may have been closed or changed within that second, and its animator
                // destroyed with it.
                if (!animator.IsDestroyed)
                    animator.Speed = 1;
            }
        );
    }

    private void OnClickBtn()
    {
        // Drops clicks that come within 1.2 seconds of the last accepted one, so a quick double
        // click sends one request.
        if (_data is not { } data || Clock.RealTime - _clickTm < PressSeconds)
            return;

        _clickTm = Clock.RealTime;
        if (data.Active)
            OnClickTranfromModel(data);
        else
            OnClickActiveModel(data);
    }

    private void OnClickTranfromModel(MountTranfromData data)
    {
        if (data.IsWorking)
        {
            // A look id of 0 takes off the look now worn.
            CServicesMount.SendTransferMountMsg(2, _father.MountId, 0);
            return;
        }

        CServicesMount.SendTransferMountMsg(2, _father.MountId, data.BaseId);
        // Wearing a look also puts the mount itself to use, when another one is in use.
        if (MainGame.CharacterInfo.UseMountId != _father.MountId)
            CServicesMount.SendEquipMount(_father.MountId);
    }

    private void OnClickActiveModel(MountTranfromData data) =>
        MainGame.EventSystem.Run(
            EventNames.MountSystem_ActiveMountTransfrom,
            data,
            _father.MountId,
            (object?)_costItem.Self
        );

    public void Update() => _modelCom.Update();

    public void Dispose()
    {
        // Releases the model and at once makes an empty component for the next opening. Setting
        // the id to 0 matters too: without it SetModel would take the same look as loaded and
        // leave the preview empty.
        _modelCom.Dispose();
        _modelCom = new UIModelComponent(view.Model);
        _modelId = 0;
    }
}
