namespace QKHF;

/// <summary>What lies over a cut-scene. It starts empty, and clips show its parts by name.</summary>
public sealed partial class TimelinePad : GUIPadBase
{
    private const string TextSheet = "timeline";
    private const string GuidePad = "GuidePad";
    private const string HideHudEvent = EventNames.OnMianPad_MainHideHeadAndHubPad;

    /// <summary>The least room between a bubble and the screen's edge, in stage pixels.</summary>
    private const float BubbleMargin = 8;

    private static readonly string[] TipPads = ["MainExpTipsPad", "MainTipPad"];

    /// <summary>The pads that made way for the cut-scene.</summary>
    private readonly List<string> closedPads = [];

    /// <summary>The windows left open under the cut-scene, kept as they were but unseen till it ends.</summary>
    private readonly List<GUIPadBase> fadedWindows = [];
    private TimelinePadView view = null!;
    private TimeLineDialogueTips dialoguetip = null!;
    private Routine? typing;

    public static TimelinePad? Active => GUIManager.Instance?.GetActivePad<TimelinePad>();

    public override void Awake()
    {
        base.Awake();
        view = new TimelinePadView(Content);
        dialoguetip = new TimeLineDialogueTips(view.DialoguetipsView);
        view.Jumpbtn.Clicked.Set(OnClick_JumpBtn);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetUIComponentVisible([], resetOthers: true);
        MainGame.EventSystem.Run(HideHudEvent, true);
        closedPads.AddRange(
            TipPads.Append(GuidePad).Where(name => GUIManager.Instance.GetActivePad(name) is { IsShowing: true })
        );
        closedPads.ForEach(GUIManager.Instance.ClosePad);
        PutAwayTip();
        FadeWindows();
    }

    /// <summary>The tool pad's tips that a press beside them puts away, and that stay over nothing they belong to.</summary>
    private static readonly ToolPage[] Tips = [ToolPage.Help, ToolPage.ShortHelp, ToolPage.Cost];

    /// <summary>
    /// A tip left open when the cut-scene starts (a help text opened by its question mark) would stand over the
    /// scene, on the layer above every window: it is put away, as a press beside it would. A question that shades the
    /// screen waits for its answer.
    /// </summary>
    private static void PutAwayTip()
    {
        if (GUIManager.Instance.GetShowingPad<ToolPad>() is { ShadesScreen: false } tool && Tips.Contains(tool.Page))
            tool.OnClickClose();
    }

    public override void Update()
    {
        base.Update();
        dialoguetip.Update();
        UpdateCountdown();
        UpdateVideo();
    }

    public override void OnHide()
    {
        base.OnHide();
        typing?.Stop();
        CloseViedo();
        SetUIComponentVisible([], resetOthers: true);
        MainGame.EventSystem.Run(HideHudEvent, false);
        if (MainGame.GameStepManager is { IsLeavingMap: false })
            closedPads.ForEach(name => GUIManager.Instance.ShowPad(name));
        closedPads.Clear();
        fadedWindows.ForEach(window => window.MainWnd?.Alpha = 1);
        fadedWindows.Clear();
    }

    /// <summary>
    /// A window open when the cut-scene starts (the team's, a card), or opened while it plays, would stand between the
    /// player and the scene: it goes unseen and out of reach meanwhile, and comes back as it was, where it was.
    /// </summary>
    public void Fade(GUIPadBase pad)
    {
        if (IsShowing && GUIManager.IsWindow(pad) && pad.MainWnd is { Alpha: > 0 } window)
        {
            window.Alpha = 0;
            fadedWindows.Add(pad);
        }
    }

    private void FadeWindows() => GUIManager.Instance.GetCurrentActiveVisible().ForEach(Fade);

    public void SetUIComponentVisible(List<string> names, bool resetOthers)
    {
        foreach (var child in Content.Children)
        {
            if (!names.Contains(child.Name))
            {
                child.Visible &= !resetOthers;
            }
            else if (!child.Visible)
            {
                child.Visible = true;
                Content.Transition(child.Name)?.Play();
                if (child == view.Burstword)
                    view.BurstwordView.Burstwordanim.Play();
            }
        }
    }

    /// <summary>Only the backdrop and the two bars close this way, by their transitions played backwards.</summary>
    public void SetUIComponentClose(List<string> names)
    {
        foreach (var child in Content.Children.Where(child => child.Visible && names.Contains(child.Name)))
            Content.Transition(child.Name)?.PlayReverse(() => child.Visible = false);
    }

    /// <param name="interval">Seconds a letter; 0 shows it at once.</param>
    public void UpdateTitle(string key, float interval)
    {
        var text = GameHelper.GetLanText(TextSheet, key);
        typing?.Stop();
        view.Title.Text = interval == 0 ? text : "";
        view.Title.Set("align", interval == 0 ? "center" : "left");
        if (interval != 0)
            typing = GameManager.Instance.StartRoutine(TypeTitle(text, Math.Abs(interval)));
    }

    public void UpdateDownTitle(string? key)
    {
        view.Downtitle.Visible = !string.IsNullOrEmpty(key);
        if (!string.IsNullOrEmpty(key))
            view.Downtitle.Text = GameHelper.GetLanText(TextSheet, key);
    }

    public void UpdateQipao(bool show, string key, Vector3 position, Camera? camera)
    {
        if (!show)
        {
            view.Qipao1.Visible = false;
        }
        else if ((camera.OrNull() ?? Camera.Main) is { } lens)
        {
            var bubble = view.Qipao1;
            view.Qipao1View.Qipaotitle.Text = GameHelper.GetLanText("timelinedialog", key);
            bubble.Visible = true;
            var corner =
                lens.WorldToScreen(position).AsVector2() / Stage.Current.PixelScale
                - bubble.Size * new Vector2(0.5f, 1);

            // A speaker near the screen's edge keeps the whole of the bubble in sight.
            var screen = new Rect(Vector2.Zero, Stage.Current.Size).Grown(-BubbleMargin);
            bubble.Position = corner + new Rect(corner, bubble.Size).OffsetInto(screen);
        }
    }

    public void ShowBeijingHeiping(bool enabled) => view.Bgheiping.Enabled = enabled;

    public void StartDialogueTip(int talkId) => dialoguetip.NormalUpdateDialogue(talkId);

    public void ShowJumpBtn() => view.Jumpbtn.Visible = true;

    private IEnumerator TypeTitle(string text, float interval)
    {
        for (var length = 1; length <= text.Length; length++)
        {
            yield return Wait.Seconds(interval);
            view.Title.Text = text[..length];
        }
    }

    private void OnClick_JumpBtn()
    {
        TimelineManager.Instance?.SendMsg(TimeLineManagerGobalMsg.SkipTimeLine);
        Clock.TimeScale = 1;
        if (IsShowing)
            Close();
    }
}
