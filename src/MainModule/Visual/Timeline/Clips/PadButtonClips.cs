/// <summary>A button of the cut-scene pad that the cut-scene waits for.</summary>
/// <param name="OffersSkip">Whether the skip button appears once it is pressed.</param>
/// <param name="Glows">Whether it draws the eye until it is pressed.</param>
internal sealed record PlotButton(string Icon, string TextKey, bool OffersSkip = false, bool Glows = false)
{
    public const string PadName = "TimelinePad";

    public void Offer()
    {
        Game.EventSystem.Run<Action>(EventNames.OnAddJuqingBtnListen, Press);
        Game.EventSystem.Run(
            EventNames.OnRefrshJuqingBtnInfo,
            GUIHelper.GetPackageUrl(PadName, Icon),
            GameHelper.GetLanText("timeline", TextKey)
        );
        if (Glows)
            Game.EventSystem.Run(EventNames.TimelinePad_OnShowJuqingBtnEffect, true);
    }

    private void Press()
    {
        Game.EventSystem.Run(EventNames.OnJuqingBtnNoVisible);
        if (OffersSkip)
            Game.EventSystem.Run(EventNames.OnShowJumpBtn);
        if (Glows)
            Game.EventSystem.Run(EventNames.TimelinePad_OnShowJuqingBtnEffect, false);
        TimelineManager.Instance?.SendMsg(TimeLineManagerGobalMsg.Resume);
    }
}

/// <summary>Opens the cut-scene pad until the end, or closes it early.</summary>
public class TimelinePadStartOrEndBehaviour : RunOnceBehaviour
{
    private static readonly Dictionary<string, PlotButton> Buttons = new()
    {
        ["outfire"] = new("huoba", "outfire", OffersSkip: true),
        ["throfire"] = new("huoba", "cast", OffersSkip: true),
        ["hitflying"] = new("panpa", "climb"),
        ["plane"] = new("qicheng", "qicheng"),
        ["wiretap"] = new("qieting", "qieting", Glows: true),
    };

    public bool IsSart;

    /// <summary>Which plot button to prepare, if any.</summary>
    public string TimeLineName = "";

    /// <summary>Whether the listed parts are shown as soon as the pad is.</summary>
    public bool IsCallBack;
    public List<string> CallBackShowUiList = [];

    private bool isClosed;

    protected override void OnTimelineStarted() => AtEnd(CloseTimelinePad);

    protected override void Act()
    {
        // A cut-scene that ends while its pad loads leaves the pad unshown, and the tips it would close stay.
        if (IsSart)
            GUIManager.Instance.ShowPad(PlotButton.PadName, TimelinePadCallback, stillWanted: () => !isClosed);
        else
            CloseTimelinePad();
    }

    private void CloseTimelinePad()
    {
        if (!isClosed)
            GUIManager.Instance.ClosePad(PlotButton.PadName);
        isClosed = true;
    }

    private void TimelinePadCallback(GUIPadBase _)
    {
        if (IsCallBack)
            Game.EventSystem.Run(EventNames.OnUIComponentShow, CallBackShowUiList, false);
        Buttons.GetValueOrDefault(TimeLineName)?.Offer();
    }
}

/// <summary>Prepares the plot button or the timed button for one particular moment of the story.</summary>
public class BtnAlterListenBehaviour : PlayableBehaviourBase
{
    private const string RescueSound = "aujjcw002";

    public string key = "";

    /// <summary>The timed button's seconds and one more, and its place on the screen.</summary>
    public float AllTime;
    public int direction;

    protected override void OnClipStarted()
    {
        switch (key)
        {
            case "hitboss":
                new PlotButton("quantou", "quantou", OffersSkip: true).Offer();
                break;
            case "savingpet029a":
                Game.EventSystem.Run<Action>(EventNames.OnAddJuqingProgressBtnListen, Rescue);
                Game.EventSystem.Run(
                    EventNames.OnRefrshJuqingProgressBtnInfo,
                    GameHelper.GetLanText("timeline", "qieting"),
                    AllTime - 1,
                    direction
                );
                break;
        }
    }

    private static void Rescue()
    {
        Game.AudioManager.PlayPersistSoundWithName(RescueSound, RescueSound, loop: false, replace: false);
        Clock.TimeScale = 1;
        Game.EventSystem.Run<Action>(
            EventNames.OnJuqingProgressBtnShowLoader,
            () => Game.EventSystem.Run(EventNames.OnJuqingProgressBtnNoVisible)
        );
        Hero?.SendMsg(AnimatorComponentMsg.SetAnimatorSpeed, 1f);
    }
}
