/*
 * Builds the remake's pop-ups from the forge pad's view and passes events on to them. Awake calls
 * InitRemakeComponents once the view exists; until then the fields are null, which the methods
 * tolerate. An event handler takes its pad from ShowingForge, so an event raised while the pad is
 * hidden or missing has no effect.
 */
namespace QKHF;

// The remake's pop-ups, which the forge hosts over all its tabs.
public sealed partial class BuildEquipPad
{
    public G_AssistCom? assistCom;
    public G_BagCom? bagCom;
    public G_PreviewCom? previewCom;
    public GTizhenSuccCom? tizhenSuccCom;

    /// <summary>
    /// Each pop-up takes its own part of the view and is initialised right after it is created, so
    /// the view must be set first.
    /// </summary>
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

    public void RefreshAssistCom() => assistCom?.UpDateBagItems();

    public void OpenAddItemCom() => assistCom?.OpenAssistCom();

    public void OpenMaxPreview() => previewCom?.OpenPreview();

    public void OpenHuancaiBag(string index) => bagCom?.OpenBag(index);

    /// <summary>A remake that took shows what the piece had and what it rolled.</summary>
    public void SetTizhenRes(bool success)
    {
        // A failed remake leaves the result pop-up as it is, open or closed.
        if (!success || tizhenSuccCom is null)
            return;

        tizhenSuccCom.ShowComponent();
        tizhenSuccCom.SetGhuaRes();
    }
}

/// <summary>Finds the showing forge pad, for the remake's pop-ups.</summary>
internal static class ShowingForge
{
    /// <summary>
    /// Stricter than Active: a pad that is loaded but hidden gives null here too.
    /// </summary>
    public static BuildEquipPad? Pad => BuildEquipPad.Active is { IsShowing: true } pad ? pad : null;
}

[Event(EventNames.GhuaPad_RefreshAssistCom)]
public sealed class TabPad_Ghua_RefreshAssistCom : AEvent
{
    public override void Run() => ShowingForge.Pad?.RefreshAssistCom();
}

[Event(EventNames.GhuaPad_OpenAddItemCom)]
public sealed class TabPad_Ghua_OpenAddItemCom : AEvent
{
    public override void Run() => ShowingForge.Pad?.OpenAddItemCom();
}

[Event(EventNames.GhuaPad_OpenMaxPreview)]
public sealed class TabPad_Ghua_OpenMaxPreview : AEvent
{
    public override void Run() => ShowingForge.Pad?.OpenMaxPreview();
}

[Event(EventNames.GhuaPad_OpenHuancaiBag)]
public sealed class TabPad_Ghua_OpenHuancaiBag : AEvent<string>
{
    public override void Run(string index) => ShowingForge.Pad?.OpenHuancaiBag(index);
}

[Event(EventNames.GhuaTizhen_GetResult)]
public sealed class TabPad_Ghua_GetResult : AEvent<bool>
{
    /// <summary>
    /// The result is not kept, so a pad shown later does not replay it.
    /// </summary>
    public override void Run(bool success) => ShowingForge.Pad?.SetTizhenRes(success);
}
