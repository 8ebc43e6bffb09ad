namespace QK;

/// <summary>Short ways to show and close pads, to drive the loading pad, and to find texts, pictures and widgets.</summary>
public static partial class GUIHelper
{
    public static void ShowPad(GUIPadBase? pad, Action<GUIPadBase>? doneAct = null)
    {
        if (pad is { PadType: ePadType.Sub })
        {
            GUIManager.Instance.ShowSubPadSimple(pad);
            doneAct?.Invoke(pad);
        }
        else if (pad is not null)
        {
            GUIManager.Instance.ShowPad(pad.PadName, doneAct);
        }
    }

    public static void ClosePad(GUIPadBase? pad, bool systemClose = false)
    {
        if (pad is null)
            return;

        if (pad.PadType == ePadType.Sub)
            GUIManager.Instance.CloseSubPadSimple(pad, systemClose);
        else if (systemClose)
            GUIManager.Instance.SystemClosePad(pad.PadName);
        else
            GUIManager.Instance.ClosePad(pad.PadName);
    }

    /// <summary>Shows a full-screen pad on one of its tabs. The action gets the main pad, and only if that has a frame.</summary>
    public static void ShowTabPad(string mainPadName, string subPadName, Action<GUIPadBase>? doneAct = null) =>
        GUIManager.Instance.ShowPad(
            mainPadName,
            pad =>
            {
                if (pad.Frame is not { } frame)
                    return;

                frame.SetCurTabPad(subPadName);
                doneAct?.Invoke(pad);
            }
        );

    public static GUIPadBase? GetPadByName(string? padName) => GUIManager.Instance?.GetActivePad(padName);

    public static GUIPadBase? GetSubPad(string mainPad, string subPad) => GetPadByName(mainPad)?.GetSubPad(subPad);

    /// <summary>The pad's child made from the template of a name, or else from one whose name begins so.</summary>
    public static Widget? GetPadChildByPkgItem(GUIPadBase pad, string pkgItem) =>
        pad.GetChildren().FirstOrDefault(child => child.TemplateName == pkgItem)
        ?? pad.GetChildren().FirstOrDefault(child => child.TemplateName.StartsWith(pkgItem, StringComparison.Ordinal));

    public static bool IsTabPadName(string name) =>
        name.StartsWith(GUIConst.PkgItem_TabPad_Prefix, StringComparison.Ordinal);

    /// <summary>The tab pages that a pad's layout holds, in its order.</summary>
    public static List<string> GetTabPadNames(GUIPadBase pad) =>
        [.. pad.GetChildren().Select(child => child.TemplateName).Where(IsTabPadName)];

    public static void UpdateLoadingStep(int step, int max, bool noshow = false) =>
        Game.EventSystem.Run(EventNames.Loading_UpdateStep, step, max, noshow);

    public static void SetLoadingTipsFinishing() => Game.EventSystem.Run(EventNames.Loading_SetLoadingTipsFinishing);

    /// <summary>Runs an action when the loading bar passes a percentage.</summary>
    public static void AddLoadingStepAction(Action action, int step) =>
        Game.EventSystem.Run(EventNames.Loading_AddStepAction, action, step);

    public static void AddLoadingOverAction(Action action) =>
        Game.EventSystem.Run(EventNames.Loading_AddOverAction, action);

    public static bool IsLoadingShow() => GetPadByName(GUIConst.PKG_LoadingPad) is { IsShowing: true };

    public static int StrToInt(string? str) => str.ToInt();
}
