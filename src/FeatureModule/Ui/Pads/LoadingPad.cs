namespace QKHF;

/// <summary>Covers the screen between game steps and maps. It closes itself when its bar is full.</summary>
public sealed class LoadingPad : GUIPadBase
{
    private const string Sheet = "loading";
    private const int BgMaxCount = 4;
    private const int TipCount = 19;
    private const float Full = 100;
    private const float ProgressTweenQuickEndDuration = 0.3f;
    private const float ProgressTweenNormalDuration = 2;

    private static bool IsProgressQuickEndDuration;

    private LoadingPadView view = null!;
    private Action? LoadingOverAct;
    private Action? LoadingStepAct;
    private float LoadingStep;
    private float target;
    private Tween? glide;

    /// <summary>Makes the bar's last stretch quick, for as long as it is set.</summary>
    public static void EnableProgressQuickEndDuration(bool enable) => IsProgressQuickEndDuration = enable;

    public override void Awake()
    {
        base.Awake();
        view = new LoadingPadView(Content);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.Bg.Url = GUIHelper.GetPackageUrl(GUIConst.PKG_LoadingPad, $"loading{Dice.Range(0, BgMaxCount)}");
        RandomLoadingTips();
        view.ProgressBar.Value = target = 0;
        view.Logo.Url = "";
    }

    public override void OnHide()
    {
        base.OnHide();
        glide?.Kill();
        TriggerLoadingOverAction();
        ClearStepAction();
    }

    public void UpdateStep(int step, int max, bool noShow)
    {
        if (noShow)
            return;

        Show();
        UpdateProgress(step < max ? (float)step / max : 1);
    }

    /// <summary>Moves the bar on towards a share from 0 to 1, never back. A negative share hides it.</summary>
    public void UpdateProgress(float value)
    {
        view.ProgressBar.Visible = value >= 0;
        if (value * Full <= target)
            return;

        target = value * Full;
        var seconds =
            target >= Full && IsProgressQuickEndDuration ? ProgressTweenQuickEndDuration : ProgressTweenNormalDuration;
        glide = view.ProgressBar.GlideTo(target, seconds).OnUpdate(OnProgressValueChanged);
    }

    /// <summary>Sets the one action that runs when the bar passes a percentage.</summary>
    public void AddStepAction(Action action, int step) => (LoadingStepAct, LoadingStep) = (action, step);

    public void TriggerStepAction()
    {
        var action = LoadingStepAct;
        ClearStepAction();
        action?.Invoke();
    }

    public void ClearStepAction() => (LoadingStepAct, LoadingStep) = (null, 0);

    /// <summary>Adds an action that runs once when the pad hides, however that comes about.</summary>
    public void AddLoadingOverAction(Action action) => LoadingOverAct += action;

    public void TriggerLoadingOverAction()
    {
        (var actions, LoadingOverAct) = (LoadingOverAct, null);
        actions?.Invoke();
    }

    public void RandomLoadingTips() => view.CurProgressContent.Text = GetRandomTips();

    public string GetRandomTips() => GameHelper.GetLanText(Sheet, $"Tips{Dice.Range(1, TipCount + 1)}");

    public void SetLoadingTipsFinishing() => view.CurProgressContent.Text = GameHelper.GetLanText(Sheet, "Finishing");

    private void OnProgressValueChanged(Tween tween)
    {
        if (tween.Value >= LoadingStep)
            TriggerStepAction();
        if (tween.Value >= Full)
            Close();
    }
}
