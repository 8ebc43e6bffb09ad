/*
 * Places a sparkle widget on its own pad and lets other code steer it, and the guide pad, through
 * events. Each AEvent class looks up the pad it concerns and forwards the call, doing nothing to a
 * pad that isn't found. The sparkle starts hidden on every show and appears only once
 * GuideEffectPad_OpenMove reaches SetPos.
 */
namespace QKHF;

/// <summary>The sparkle over the guide's pointer, on a pad of its own above the guide pad.</summary>
public sealed class GuideEffectPad : GUIPadBase
{
    private Widget n1 = null!;

    public override void Awake()
    {
        base.Awake();
        n1 = new GuideEffectPadView(Content).N1;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The guide pad hides this pad's content while its step is covered; a new guide starts uncovered.
        Content.Visible = true;
        n1.Visible = false;
    }

    public override void OnHide()
    {
        base.OnHide();
        n1.Visible = false;
    }

    public void SetPos(Widget? spot, bool show)
    {
        // A null spot hides the sparkle even when show is true.
        n1.Visible = show && spot is not null;
        // The spot may belong to another pad, hence the conversion from the stage. Half the size
        // is taken off to centre it: a local centre of (300, 200) and a size of 80 by 60 give
        // (260, 170).
        if (spot is not null && show)
            n1.Position = Content.StageToLocal(spot.StageCentre) - n1.Size / 2;
    }
}

[Event(EventNames.GuidePad_CloseGuide)]
public sealed class GuidePad_CloseGuide : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GuidePad>()?.CloseGuide();
}

[Event(EventNames.GuidePad_HidePadByAlpha)]
public sealed class GuidePad_HidePadByAlpha : AEvent<bool>
{
    public override void Run(bool hide) => GUIManager.Instance.GetShowingPad<GuidePad>()?.HideByAlpha(hide);
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class GuidePad_OnQuitMapScene : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GuidePad>()?.CloseGuide();
}

[Event(EventNames.ReconnectionPad_Succeed)]
public sealed class GuidePad_ReconnectionPad_Succeed : AEvent
{
    public override void Run()
    {
        GUIManager.Instance.GetActivePad<GuidePad>()?.CloseGuide();
        // Sent even when there was no guide pad to close.
        MainGame.EventSystem.Run(EventNames.OnMianPad_MainShowBlock, false);
    }
}

[Event(EventNames.GuideEffectPad_Close)]
public sealed class GuideEffectPad_Close : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<GuideEffectPad>()?.Close();
}

[Event(EventNames.GuideEffectPad_HidePadByAlpha)]
public sealed class GuideEffectPad_HidePadByAlpha : AEvent<bool>
{
    public override void Run(bool hide)
    {
        // Alpha is separate from Content.Visible, which the guide pad switches while its step is
        // covered, so setting it to 1 doesn't undo that hiding.
        if (GUIManager.Instance.GetShowingPad<GuideEffectPad>() is { } pad)
            pad.Content.Alpha = hide ? 0 : 1;
    }
}

[Event(EventNames.GuideEffectPad_OpenMove)]
public sealed class GuideEffectPad_MoveToPos : AEvent<Widget?, bool>
{
    public override void Run(Widget? spot, bool show) =>
        GUIManager.Instance.GetActivePad<GuideEffectPad>()?.SetPos(spot, show);
}
