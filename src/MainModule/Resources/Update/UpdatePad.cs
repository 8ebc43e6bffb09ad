/*
 * Drives the update screen: version line, progress bar, status text, random tip and question
 * dialog. Resource events reach the handler classes below, which pass their arguments to the pad
 * that Open finds and do nothing when there is none. Awake has to run before the other methods,
 * because it creates the view and the dialog they work on.
 */
using System.Text.RegularExpressions;

namespace QK;

/// <summary>The screen of the update and the preload. It is built in, and takes its texts from the tips file.</summary>
public sealed partial class UpdatePad : GUIPadBase
{
    private const float FullBar = 100;
    private const float GlideSeconds = 0.5f;
    private const string TipKeyPrefix = "Tip";

    private UpdatePadView view = null!;
    /// <summary>
    /// The last target handed to the bar, on its 0 to 100 scale. During a glide the bar's own value
    /// lags behind it.
    /// </summary>
    private float shownProgress;

    public UpdateTipDialog updateTipDialog { get; private set; } = null!;

    internal static UpdatePad? Open => GUIManager.Instance?.GetActivePad<UpdatePad>();

    public override void Awake()
    {
        base.Awake();
        view = new UpdatePadView(Content);
        updateTipDialog = new UpdateTipDialog(view.UpdateTipDialog);
        // UpdateVersion fills these placeholders by name, so app, res and spt must stay the same
        // in both places.
        view.Ver.Text = "App v{app=2} Res v{res=0} Spt v{spt=0}";
        UpdateRandomTip();
    }

    public void UpdateVersion(int application, int resources, string script)
    {
        // The pattern also matches a missing manager, so the line is hidden only when a manager
        // exists and has the flag set.
        view.Ver.Visible = UpdateManager.Instance is not { EnableShieldedLoadingProcess: true };
        view.Ver.SetVariable("app", application);
        view.Ver.SetVariable("res", resources);
        view.Ver.SetVariable("spt", script);
    }

    /// <summary>The bar glides forwards, jumps back or to its end, and hides for a negative value.</summary>
    public void UpdateProgress(float progress)
    {
        // A progress of 0.25 gives the target 25; -1 gives 0.
        var (bar, target) = (view.ProgressBar, MathF.Max(progress, 0) * FullBar);
        // Set before the early return, because -1 and 0 share the target 0: a -1 that follows a 0
        // must still hide the bar.
        bar.Visible = progress >= 0;

        // The download reports in every frame, which must not keep starting the glide again.
        if (target == shownProgress)
            return;

        shownProgress = target;
        if (target < FullBar && target > bar.Value)
            bar.GlideTo(target, GlideSeconds);
        else
            bar.Value = target;
    }

    public void UpdateProgressContent(string text)
    {
        view.CurProgressContent.Visible = true;
        // "[FF8000FF]Loading" becomes "[color=#FF8000]Loading[/color]": the last two digits are
        // dropped. Text without such a mark passes through unchanged.
        view.CurProgressContent.Text = ColourMark().Replace(text, "[color=#$1]$2[/color]");
    }

    public void UpdateRandomTip()
    {
        // Tips are the keys that start with the prefix. The count is tested first, so Dice.Pick
        // gets no empty list.
        var tips = GameManager.Instance.DirKeys.FindAll(key => key.StartsWith(TipKeyPrefix));
        view.RandomTip.Text = tips.Count > 0 ? UpdateManager.GetMultilingualTxtValue(Dice.Pick(tips)) : "";
    }

    /// <summary>A leading "[RRGGBBAA]" colours the whole text.</summary>
    [GeneratedRegex(@"^\[([0-9A-F]{6})[0-9A-F]{2}\](.*)")]
    private static partial Regex ColourMark();
}

[Event(ResourceEvents.Version)]
public sealed class UpdatePad_OnUpdateVersion : AEvent<int, int, string>
{
    public override void Run(int application, int resources, string script) =>
        UpdatePad.Open?.UpdateVersion(application, resources, script);
}

[Event(ResourceEvents.Progress)]
public sealed class UpdatePad_OnUpdateInitProgress : AEvent<float>
{
    public override void Run(float progress) => UpdatePad.Open?.UpdateProgress(progress);
}

[Event(ResourceEvents.ProgressLabel)]
public sealed class UpdatePad_OnUpdateCurProgressContent : AEvent<string>
{
    public override void Run(string text) => UpdatePad.Open?.UpdateProgressContent(text);
}

[Event(ResourceEvents.Confirm)]
public sealed class UpdatePad_OnUpdateShowConfirm : AEvent<string, string, string, Action>
{
    public override void Run(string title, string content, string confirmText, Action confirmed) =>
        UpdatePad.Open?.updateTipDialog.ShowConfirm(title, content, confirmText, confirmed);
}
