namespace QKHF;

/// <summary>The chosen mount's name, model and combat power, and the buttons to ride it and to see its assist.</summary>
public sealed class MountTitleInfoGroup
{
    private const int AssistKind = 2;
    private const float TurnedIcon = 180;

    private readonly TabPad_MountBase father;
    private readonly MountPadViews.TabPadMountBase view;
    private readonly string putOnText = GameHelper.GetLanText("MountPanel", "PutOn");
    private readonly string putOffText = GameHelper.GetLanText("MountPanel", "PutOff");
    private UIModelComponent model;
    private MountInfo? mount;
    private int modelId;
    private Config_modelshow? modelShow;
    private Config_pet_mount_bianshen_two? assist;

    public MountTitleInfoGroup(TabPad_MountBase father, MountPadViews.TabPadMountBase view)
    {
        (this.father, this.view) = (father, view);
        model = new UIModelComponent(view.Model);
        model.SetClickModel(_ => OnClickModel());
        view.XieZuoBtnView.TypeCtrl.Index = 2;
        view.XieZuoBtn.Text = GameHelper.GetLanText("common", "XieZuoBtn");
        view.RideBtn.Clicked.Set(OnClickRide);
        view.XieZuoBtn.Clicked.Set(OnClickXieZuo);
        view.TransformBtn.Clicked.Set(father.OnClickTransform);
        view.TransformBtn.Text = GameHelper.GetLanText("MountPanel", "Transform2");
        view.CombatLabView.Caption.Text = GameHelper.GetLanText("MountPanel", "Combat");
    }

    public void SetMountTitleInfo(MountInfo info)
    {
        mount = info;
        view.MountNameTitle.Text = info.GetMountName();
        assist = AssistRowOf(info.GetMountId());
        view.XieZuoBtn.Visible = assist is not null;
        view.TransformBtn.Visible = MountInfo.HasLooks(info);
        SetModel(info.Data?.MODLE_ID ?? 0);
        if (info.IsActive())
        {
            var riding = MainGame.CharacterInfo.UseMountId == info.GetMountId();
            view.RideBtnView.Title.Text = riding ? putOffText : putOnText;
            view.RideBtnView.Icon.Rotation = riding ? TurnedIcon : 0;
        }

        view.CombatLabView.Title.Text = HotFix_GameHelper.GetCombatNum(
            info.GetCombpt() + HotFixGameData.AddData.GetExtraCombat(info.GetMountId())
        );
    }

    /// <summary>The first assist row whose settings name this mount.</summary>
    private static Config_pet_mount_bianshen_two? AssistRowOf(int mountId) =>
        LoadConfigManagerHF.PetMountBianshenContainer?.list.Find(row =>
            row.SETTINGS.Exists(entry => entry is [AssistKind, var id, ..] && id == mountId)
        );

    private void SetModel(int id)
    {
        if (id == modelId)
            return;

        modelId = id;
        modelShow = LoadConfigHelper.GetModelShowConfig(id);
        MountModelView.Show(model, id, playIdle: true);
    }

    private void OnClickModel()
    {
        if (modelShow is { } row)
            model._generator?.PlayFunidleByAcction(row.BOSS_ANIMATION);
    }

    /// <summary>Puts the chosen mount in use, or the one in use away.</summary>
    private void OnClickRide()
    {
        if (MainGame.CharacterInfo.IsInCross)
        {
            GameHelper.ShowTip_OperationTips("common", "inCross");
            return;
        }

        CServicesMount.SendEquipMount(
            mount?.GetMountId() == MainGame.CharacterInfo.UseMountId ? 0 : father.SelectMountId
        );
    }

    private void OnClickXieZuo()
    {
        if (assist is { } row)
            MainGame.EventSystem.Run(EventNames.OpenToolTeamWorkTipPad, row.TYPE);
    }

    public void UpdateModel() => model.Update();

    public void Dispose()
    {
        model.Dispose();
        model = new UIModelComponent(view.Model);
        model.SetClickModel(_ => OnClickModel());
        modelId = 0;
    }
}
