namespace QKHF;

/// <summary>
/// The chosen mount's name, model and combat power, as both tabs of the mount pad show them above their pages. A click
/// on the model plays its idle action again.
/// </summary>
public class MountTitleArea
{
    private readonly Panel modelHost;
    private readonly TextWidget name;
    private readonly TextWidget combat;
    private UIModelComponent model;
    private int modelId;
    private Config_modelshow? modelShow;

    protected MountTitleArea(Panel modelHost, TextWidget name, TextWidget combat)
    {
        (this.modelHost, this.name, this.combat) = (modelHost, name, combat);
        model = NewModel();
    }

    private UIModelComponent NewModel()
    {
        var made = new UIModelComponent(modelHost);
        made.SetClickModel(_ => OnClickModel());
        return made;
    }

    public virtual void SetMountTitleInfo(MountInfo info)
    {
        name.Text = info.GetMountName();
        SetModel(info.Data?.MODLE_ID ?? 0);
        combat.Text = HotFix_GameHelper.GetCombatNum(
            info.GetCombpt() + HotFixGameData.AddData.GetExtraCombat(info.GetMountId())
        );
    }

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

    public void UpdateModel() => model.Update();

    public void Dispose()
    {
        model.Dispose();
        model = NewModel();
        modelId = 0;
    }
}

/// <summary>The equipment tab's title area: the mount's name, model and combat power, without buttons.</summary>
public sealed class MountTitleInfoGroup2(TabPad_MountEquip father, MountPadViews.TabPadMountEquip view)
    : MountTitleArea(view.Model, view.MountNameTitle, view.CombatLabView.Title)
{
    public TabPad_MountEquip Father { get; } = father;

    public void Init() => view.CombatLabView.Caption.Text = GameHelper.GetLanText("MountPanel", "Combat");
}
