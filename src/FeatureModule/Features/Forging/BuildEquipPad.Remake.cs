namespace QKHF;

// The remake's pop-ups, which the forge hosts over all its tabs.
public sealed partial class BuildEquipPad
{
    public G_AssistCom assistCom = null!;
    public G_BagCom bagCom = null!;
    public G_PreviewCom previewCom = null!;
    public GTizhenSuccCom tizhenSuccCom = null!;

    private void InitRemakeComponents()
    {
        assistCom = new G_AssistCom(view.AssistCom, this);
        assistCom.Init();
        bagCom = new G_BagCom(view.BagCom, this);
        bagCom.Init();
        previewCom = new G_PreviewCom(view.PreviewCom, this);
        previewCom.Init();
        tizhenSuccCom = new GTizhenSuccCom(view.TizhenSuccCom, this);
        tizhenSuccCom.Init();
    }

    /// <summary>A remake that took shows what the piece had and what it rolled.</summary>
    public void OnTizhenResult(bool success)
    {
        if (!success)
            return;

        tizhenSuccCom.ShowComponent();
        tizhenSuccCom.SetGhuaRes();
    }
}

/// <summary>Finds the showing forge pad, for the remake's pop-ups.</summary>
internal static class ShowingForge
{
    public static BuildEquipPad? Pad => BuildEquipPad.Active is { IsShowing: true } pad ? pad : null;
}

[Event(EventNames.GhuaPad_RefreshAssistCom)]
public sealed class BuildEquipPad_RefreshAssistCom : AEvent
{
    public override void Run() => ShowingForge.Pad?.assistCom.UpDateBagItems();
}

[Event(EventNames.GhuaPad_OpenAddItemCom)]
public sealed class BuildEquipPad_OpenAddItemCom : AEvent
{
    public override void Run() => ShowingForge.Pad?.assistCom.OpenAssistCom();
}

[Event(EventNames.GhuaPad_OpenMaxPreview)]
public sealed class BuildEquipPad_OpenMaxPreview : AEvent
{
    public override void Run() => ShowingForge.Pad?.previewCom.OpenPreview();
}

[Event(EventNames.GhuaPad_OpenHuancaiBag)]
public sealed class BuildEquipPad_OpenHuancaiBag : AEvent<string>
{
    public override void Run(string index) => ShowingForge.Pad?.bagCom.OpenBag(index);
}

[Event(EventNames.GhuaTizhen_GetResult)]
public sealed class BuildEquipPad_GetTizhenResult : AEvent<bool>
{
    public override void Run(bool success) => ShowingForge.Pad?.OnTizhenResult(success);
}
