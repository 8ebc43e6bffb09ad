namespace QKHF;

/// <summary>The chosen mount's name, model and combat power, and the buttons to ride it and to see its assist.</summary>
public sealed class MountTitleInfoGroup : MountTitleArea
{
    private const float TurnedIcon = 180;

    private readonly TabPad_MountBase father;
    private readonly MountPadViews.TabPadMountBase view;
    private readonly string putOnText = GameHelper.GetLanText("MountPanel", "PutOn");
    private readonly string putOffText = GameHelper.GetLanText("MountPanel", "PutOff");
    private MountInfo? mount;
    private Config_pet_mount_bianshen_two? assist;

    public MountTitleInfoGroup(TabPad_MountBase father, MountPadViews.TabPadMountBase view)
        : base(view.Model, view.MountNameTitle, view.CombatLabView.Title)
    {
        (this.father, this.view) = (father, view);
        view.XieZuoBtnView.TypeCtrl.Index = 2;
        view.XieZuoBtn.Text = GameHelper.GetLanText("common", "XieZuoBtn");
        view.RideBtn.Clicked.Set(OnClickRide);
        view.XieZuoBtn.Clicked.Set(OnClickXieZuo);
        view.TransformBtn.Clicked.Set(father.OnClickTransform);
        view.TransformBtn.Text = GameHelper.GetLanText("MountPanel", "Transform2");
        view.CombatLabView.Caption.Text = GameHelper.GetLanText("MountPanel", "Combat");
    }

    public override void SetMountTitleInfo(MountInfo info)
    {
        mount = info;
        base.SetMountTitleInfo(info);
        assist = AssistRowOf(info.GetMountId());
        view.XieZuoBtn.Visible = assist is not null;
        ShowLooksButton();
        if (info.IsActive())
        {
            var riding = MainGame.CharacterInfo.UseMountId == info.GetMountId();
            view.RideBtnView.Title.Text = riding ? putOffText : putOnText;
            view.RideBtnView.Icon.Rotation = riding ? TurnedIcon : 0;
        }
    }

    /// <summary>
    /// The looks button beneath the model, for a tamed mount with looks while its star page, which carries the looks
    /// button with the looks' dot, is not the page shown; an untamed mount's attribute page has one of its own.
    /// </summary>
    public void ShowLooksButton() =>
        view.TransformBtn.Visible =
            mount is { } shown && shown.IsActive() && MountInfo.HasLooks(shown) && !father.StarPageShown;

    /// <summary>The first assist row whose settings name this mount.</summary>
    private static Config_pet_mount_bianshen_two? AssistRowOf(int mountId) =>
        ToolTeamWorkTipPad.GroupOf(ToolTeamWorkTipPad.MountKind, mountId);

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
}
