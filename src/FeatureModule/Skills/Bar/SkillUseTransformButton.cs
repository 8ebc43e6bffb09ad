/*
 * Shows one of two bars, noBar while untransformed and openBar during a transformation, with
 * SetTransformState switching between them and the update methods filling them.
 */
namespace QKHF;

/// <summary>The transformation button: the anger that fills towards a transformation, and the time left of one.</summary>
public sealed class SkillUseTransformButton : UIComponentBase
{
    public SkillUseTransformButton(Panel self)
        : base(self)
    {
        Init();
        // The order matters: this call fills noBar to 1 and may start the effect, and the next one
        // empties the bar and stops it again.
        SetTransformState(false);
        UpdateNoTransformBar(0);
    }

    private ImageWidget? NoBar => Self.Child("noBar") as ImageWidget;

    private ImageWidget? OpenBar => Self.Child("openBar") as ImageWidget;

    private ImageWidget? Effect => Self.Child("transformBtnEffect") as ImageWidget;

    /// <summary>The anger is full, so a click transforms.</summary>
    public bool IsTransform => NoBar is { FillAmount: 1 };

    public void SetTransformState(bool isTransform)
    {
        OpenBar?.FillAmount = isTransform ? 1 : 0;
        UpdateNoTransformBar(isTransform ? 0 : 1);
        OpenBar?.Visible = isTransform;
        Self.Child("openBg")?.Visible = isTransform;
        Self.Child("noBg")?.Visible = !isTransform;
        NoBar?.Visible = !isTransform;
    }

    public void UpdateNoTransformBar(float value)
    {
        // In the transformed pad mode noBar keeps its fill, even when the call comes from
        // SetTransformState.
        if (GameDataManager.mainUseSkillData.CurrentSkillPadMode == eSkillPadMode.MakeUp || NoBar is not { } bar)
            return;

        bar.FillAmount = value;
        // The effect needs exactly 1, as IsTransform does; 0.99 leaves it off.
        PlayTransformBtnEffect(value == 1);
    }

    public void PlayTransformBtnEffect(bool isPlay)
    {
        // Skipping an unchanged state keeps a running effect from being set again at each anger
        // update.
        if (Effect is not { } effect || effect.Visible == isPlay)
            return;

        effect.Visible = isPlay;
        effect.Playing = isPlay;
    }

    public void UpdateTransformBar(float value) => OpenBar?.FillAmount = value;

    public void SetTransformIcon(string address) => Self.Child("icon")?.Icon = address;

    public void SetCantTransImg(bool show) => Self.Child("CantTransform")?.Visible = show;
}
