using System.Collections;
using System.Globalization;

namespace QKHF;

/// <summary>Shows a guide's steps one after the other: it frames the target, points at it, and waits for its tap.</summary>
public sealed partial class GuidePad : GUIPadBase
{
    private const int LoadEnd = 10;
    private const float LoadGap = 0.2f;
    private const float autoCheckGap = 0.4f;
    private const float autoCheckGap2 = 0.2f;
    private const float MaxDrift = 15;
    private const int MaxMisses = 3;
    private const float TipGap = 36;
    private const float TipShiftStep = 4;
    private const float TipShiftMost = 120;
    private const string Sheet = "Guide";
    private static readonly Vector2 _bgPos = new(56, 49);
    private static readonly Vector2 Away = new(-500, -500);
    private static readonly string[] ArrowNames = ["right", "down", "left", "up"];

    private GuidePadView view = null!;
    private readonly Widget[] _finger = new Widget[4];
    private readonly Panel[] _tipComponent = new Panel[4];
    private readonly Widget[] _tip = new Widget[4];
    private readonly Widget[] _bgs = new Widget[4];
    private readonly Dictionary<int, Dictionary<int, Widget>> _arrowDic = [];
    private string _tipStr = "";
    private GuideInfo? _curInfo;
    private Button? _delTargetBtn;
    private Routine? _curIEnumerator;
    private int LoadCount;
    private bool _isGuideForce;
    private bool _guideFindOver;
    private Widget? _delTarget;

    // The widget that carries the tap listener; the target belongs to another pad, which may outlive this one.
    private Widget? _listened;
    private Vector2 _tarPos;
    private Rect _framed;

    /// <summary>The size of the pad that the dark pieces were last laid out to.</summary>
    private Vector2 _shadedSize;
    private float _autoCloseTm;

    // The seconds that the timer had left when a window came up over the step; negative while nothing covers it.
    private float _coveredLeft = -1;
    private bool _isCovered;
    private float autocheckTime;
    private float autocheckTime2;
    private int missCount = -1;

    private static GuideData Guides => PadDataManager.GuideData;

    private static float Now => Clock.RealTime;

    public override void Awake()
    {
        base.Awake();
        view = new GuidePadView(Content);
        for (var direction = 0; direction < 4; direction++)
        {
            var digit = direction.ToString(CultureInfo.InvariantCulture);
            _finger[direction] = view.Mask.Find("finger" + digit)!;
            _tipComponent[direction] = (Panel)view.Mask.Find("guideTip" + digit)!;
            _bgs[direction] = _tipComponent[direction].Find("bg")!;
            _tip[direction] = _tipComponent[direction].Find("title")!;
            _arrowDic[direction] = [];
            for (var side = 0; side < 4; side++)
                _arrowDic[direction][side] = _tipComponent[direction].Find(ArrowNames[side])!;
        }

        _tipStr = GameHelper.GetLanText(Sheet, "Tip");
        foreach (var piece in view.Bg.Children.Concat(view.SpaceBtn.Children))
            piece.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _tipStr));
        HideAllCom();
    }

    public override void OnShow()
    {
        base.OnShow();
        GUIManager.Instance.ShowPad("GuideEffectPad");
        MainGame.EventSystem.Run(EventNames.GuideSystem_HidePadByAlpha, false);
        if (Guides.GetCurStepGuideInfo() is { } first)
            _curIEnumerator = GUIManager.Instance.StartRoutine(ShowStep(first));
    }

    public override void OnHide()
    {
        base.OnHide();
        HideAllCom();
        GUIManager.Instance.ClosePad("GuideEffectPad");
        StopStep();
        StopListening();
        (_delTarget, _delTargetBtn) = (null, null);
        MainGame.EventSystem.Run(EventNames.OnMianPad_MainShowBlock, false);
        Guides.IsGuiding = false;
        if (PadDataManager.TreasureData.IsAllGet())
            Flags.Add(PadFlags.DontResume);
    }

    /// <summary>
    /// A forced step stops auto-play, and switches its mode off with it: left on, the strip over the chat would go on
    /// saying that the hero plays by himself, and the player's next tap on the auto-battle button would only switch it
    /// off, while the monsters about him go on striking.
    /// </summary>
    private static void StopAutoPlay()
    {
        MainGame.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
    }

    /// <summary>Where the step's words stand on the stage while they are seen; null while none is.</summary>
    public Rect? TipBounds
    {
        get
        {
            for (var side = 0; side < 4; side++)
            {
                if (_tipComponent[side].IsShownOnStage)
                    return _bgs[side].StageBounds;
            }

            return null;
        }
    }

    private void HideAllCom()
    {
        HideFingersAndTips();
        view.Bg.Visible = view.SpaceBtn.Visible = view.Mask.Visible = false;
        _autoCloseTm = 0;
    }

    private void HideFingersAndTips()
    {
        for (var direction = 0; direction < 4; direction++)
        {
            _finger[direction].Visible = false;
            _tipComponent[direction].Visible = false;
            _bgs[direction].Position = _bgPos;
        }
    }

    private void StopStep()
    {
        _curIEnumerator?.Stop();
        _curIEnumerator = null;
    }

    private IEnumerator ShowStep(GuideInfo step)
    {
        Guides.IsGuiding = false;
        (_guideFindOver, missCount) = (false, 0);
        // The step that is waited for is the one that ends if its pad never comes.
        _curInfo = step;
        HideFingersAndTips();
        while (GUIHelper.GetPadByName(step.GuidePadName) is null)
        {
            if (++LoadCount > LoadEnd)
            {
                LoadCount = 0;
                LoggerHelper.Error("Can not find the GuildObject which name is == " + step.GuidePadName);
                CloseGuide();
                MainGame.EventSystem.Run(EventNames.OnMianPad_MainShowBlock, false);
                yield break;
            }

            yield return Wait.RealSeconds(LoadGap);
        }

        LoadCount = 0;
        _isGuideForce = step.GuideForce;
        SetGuideForce(_isGuideForce);
        yield return Wait.RealSeconds(0.05f);
        if (step.DelayTime > 0)
            yield return Wait.RealSeconds(step.DelayTime);

        MainGame.EventSystem.Run(EventNames.OnMianPad_MainShowBlock, false);
        if (_isGuideForce)
            StopAutoPlay();

        if (step.GuideSubType is 0 or 1)
        {
            MainGame.EventSystem.Run(EventNames.GuideEffectPad_OpenMove, (Widget)view.MaskView.Effect, false);
            var target = GUIHelper.GetGuideObj(step.GuidePadName, step.GuidePath, out _delTargetBtn);
            if (target is null)
            {
                CloseGuide();
            }
            else
            {
                _delTarget = target;
                SetMaskPos(target, step.Shape);
                if (step.GuideSubType == 0)
                    ShowTip(step);
                SetCloseTimer(step);
                SetClickPos();
                view.Mask.Visible = true;
                if (step.GuideSubType == 1)
                    _finger[Side(step)].Visible = true;
                MainGame.EventSystem.Run(
                    EventNames.GuideEffectPad_OpenMove,
                    (Widget)view.MaskView.Effect,
                    step.ShowEffext
                );
                if (step.SoundId != "")
                    MainGame.AudioManager?.PlayAndCacheSoundWithName(step.SoundId);
            }
        }

        AnalyticsPoint.Send(
            AnalyticsPoint.Guide,
            step.GuideId.ToString(CultureInfo.InvariantCulture),
            step.GuideStep.ToString(CultureInfo.InvariantCulture),
            step.OpenLevel.ToString(CultureInfo.InvariantCulture)
        );
        yield return Wait.RealSeconds(0.2f);
        SetClickPos();
        yield return Wait.RealSeconds(0.2f);
        SetClickPos();
        if (_delTargetBtn is not null)
            _tarPos = _delTargetBtn.Position;
        _guideFindOver = true;
    }

    private static int Side(GuideInfo step) => Math.Clamp(step.Direction, 0, 3);

    private void ShowTip(GuideInfo step)
    {
        var side = Side(step);
        _tip[side].Text = GameHelper.GetLanText(Sheet, step.GuideTxt);
        _bgs[side].Position = _bgPos + new Vector2(step.TextBgMoveX, 0);
        _tipComponent[side].Visible = true;
        foreach (var (arrowSide, arrow) in _arrowDic[side])
            arrow.Visible = arrowSide == side;
        PlaceTip(side);
    }

    /// <summary>
    /// Puts the text box beside the frame, on the step's side, with its arrow towards it. Where it would lie over words
    /// or bars of the guided pad, it stands further out, as little as clears them; failing that, it slides along the
    /// side of a frame longer than itself, as little as clears them; if nothing does, it stays close.
    /// </summary>
    private void PlaceTip(int side)
    {
        var (frame, box) = (view.Mask.Size, _bgs[side].Size);
        var beside = side switch
        {
            0 => new Vector2(frame.X + TipGap, (frame.Y - box.Y) / 2),
            1 => new Vector2((frame.X - box.X) / 2, frame.Y + TipGap),
            2 => new Vector2(-box.X - TipGap, (frame.Y - box.Y) / 2),
            _ => new Vector2((frame.X - box.X) / 2, -box.Y - TipGap),
        };
        var outwards = side switch
        {
            0 => Vector2.UnitX,
            1 => Vector2.UnitY,
            2 => -Vector2.UnitX,
            _ => -Vector2.UnitY,
        };
        var along = new Vector2(MathF.Abs(outwards.Y), MathF.Abs(outwards.X));
        var slack = MathF.Max(0, Vector2.Dot(frame - box, along) / 2);
        var words = GuidedWords();
        var framed = _delTarget?.StageBounds.Position ?? Vector2.Zero;
        var (bg, arrow) = (_bgs[side].StageBounds, _arrowDic[side][side].StageBounds);
        var arrowOffset = arrow.Position - bg.Position;
        bool Clear(Vector2 offset)
        {
            var at = framed + beside + offset;
            var boxArea = new Rect(at.X, at.Y, box.X, box.Y);
            var arrowArea = arrow with { X = at.X + arrowOffset.X, Y = at.Y + arrowOffset.Y };
            return !words.Exists(word => word.Overlaps(boxArea) || word.Overlaps(arrowArea));
        }

        for (var shift = 0f; shift <= TipShiftMost; shift += TipShiftStep)
        {
            if (Clear(outwards * shift))
            {
                _tipComponent[side].Position = beside + outwards * shift - _bgPos;
                return;
            }
        }

        for (var slide = TipShiftStep; slide <= slack; slide += TipShiftStep)
        {
            foreach (var offset in new[] { along * slide, -along * slide })
            {
                if (Clear(offset))
                {
                    _tipComponent[side].Position = beside + offset - _bgPos;
                    return;
                }
            }
        }

        _tipComponent[side].Position = beside - _bgPos;
    }

    /// <summary>Where the texts and bars of the pad being guided stand on the stage, those of the target aside.</summary>
    private List<Rect> GuidedWords()
    {
        var found = new List<Rect>();
        if (_curInfo is not null && GUIHelper.GetPadByName(_curInfo.GuidePadName)?.Content is { } content)
            Collect(content);
        return found;

        void Collect(Widget widget)
        {
            if (!widget.IsShownOnStage || widget == _delTarget)
                return;

            if (widget is TextWidget { PlainText: not "" } or ProgressBar)
                found.Add(widget.StageBounds);
            foreach (var member in (widget as Container)?.Members ?? [])
                Collect(member);
        }
    }

    private void SetGuideForce(bool forced)
    {
        Guides.IsGuiding = forced;
        view.SpaceBtn.Visible = view.Bg.Visible = forced;
    }

    private void SetCloseTimer(GuideInfo step) =>
        (_autoCloseTm, _coveredLeft) = (step.AutoNextTm >= 1 ? Now + step.AutoNextTm : 0, -1);

    /// <summary>Takes the tap listener off the target and puts it on again, so that one tap advances one step.</summary>
    private void SetClickPos()
    {
        StopListening();
        _listened = (Widget?)_delTargetBtn ?? _delTarget;
        _listened?.Clicked.Add(OnClickMaskPos);
    }

    private void StopListening()
    {
        _listened?.Clicked.Remove(OnClickMaskPos);
        _listened = null;
    }

    private void OnClickMaskPos(UiEvent click) => ClickMask((Widget?)_delTargetBtn ?? _delTarget);

    /// <summary>Frames the target, wherever it stands on the stage, and lays the dark pieces around it.</summary>
    private void SetMaskPos(Widget target, int shape)
    {
        var topLeft = Content.StageToLocal(target.LocalToStage(Vector2.Zero));
        var bottomRight = Content.StageToLocal(target.LocalToStage(target.Size));
        var (x, y) = ((int)topLeft.X, (int)topLeft.Y);
        var (width, height) = ((int)(bottomRight.X - topLeft.X), (int)(bottomRight.Y - topLeft.Y));
        (_framed, _shadedSize) = (target.StageBounds, Content.Size);
        view.Mask.Position = new Vector2(x, y);
        view.Mask.Size = new Vector2(width, height);
        view.MaskView.Frame.Radius = shape == 0 ? 0 : Math.Min(45, Math.Min(width, height) / 2f);
        Surround(view.Bg, x, y, width, height);
        Surround(view.SpaceBtn, x, y, width, height);
    }

    private void Surround(Panel pieces, float x, float y, float width, float height)
    {
        var (screenW, screenH) = (Content.Width, Content.Height);
        Place(pieces.Children[0], 0, 0, screenW, y);
        Place(pieces.Children[1], 0, y + height, screenW, screenH - y - height);
        Place(pieces.Children[2], 0, y, x, height);
        Place(pieces.Children[3], x + width, y, screenW - x - width, height);
    }

    private static void Place(Widget piece, float x, float y, float width, float height)
    {
        piece.Position = new Vector2(x, y);
        piece.Size = new Vector2(Math.Max(0, width), Math.Max(0, height));
    }

    private void ClickMask(Widget? clicked)
    {
        if (_curInfo is { } step)
            MainGame.EventSystem.Run(EventNames.GuidePad_SendCurGuideGroupId, step.GuideGroupId);
        view.Mask.Position = Away;
        DoNext();
        clicked?.Clicked.Remove(OnClickMaskPos);
    }

    private void DoNext()
    {
        StopStep();
        if (Guides.GetNextStepGuideInfo(_curInfo) is { } next)
        {
            HideAllCom();
            _curIEnumerator = GUIManager.Instance.StartRoutine(ShowStep(next));
        }
        else
        {
            CloseGuide();
        }
    }

    public void CloseGuide()
    {
        HideFingersAndTips();
        StopStep();
        MainGame.EventSystem.Run(EventNames.GuideSystem_SendFinishMsg, _curInfo);
        Close();
        missCount = -1;
    }

    public void HideByAlpha(bool hide) => Content.Alpha = hide ? 0 : 1;

    public override void Update()
    {
        FollowTarget();
        KeepUnderCover();
        CheckTimer();
        CheckTarget();
    }

    /// <summary>
    /// The frame and its tip follow a target that the layout has moved, and the dark pieces a pad that the window has
    /// resized, as when the window changes size.
    /// </summary>
    private void FollowTarget()
    {
        if (_curInfo is not { } step || _delTarget is not { } target || !view.Mask.Visible)
            return;

        if (target.StageBounds == _framed && Content.Size == _shadedSize)
            return;

        SetMaskPos(target, step.Shape);
        if (step.GuideSubType == 0)
            PlaceTip(Side(step));
    }

    /// <summary>
    /// Hides the step, and the sparkle over it on the effect pad, while a full pad or window covers its target's pad, or
    /// an item's tip, a box of the tool pad or a panel of rewards stands over it, and shows them again once uncovered.
    /// </summary>
    private void KeepUnderCover()
    {
        if (_curInfo is not { } step || GUIHelper.GetPadByName(step.GuidePadName) is not { } target)
            return;

        var screens = GUIManager.Instance;
        var uncovered =
            !screens.IsCovered(target)
            && !IsBoxOver(target, GUIConst.PadName_ItemTipsPad)
            && !IsBoxOver(target, GUIConst.PadName_ToolPad)
            && !IsRewardOver(target);
        (Content.Visible, _isCovered) = (uncovered, !uncovered);
        if (screens.GetActivePad<GuideEffectPad>() is { } effect)
            effect.Content.Visible = uncovered;
    }

    /// <summary>Tips and boxes lie above every pad but this one, which would otherwise point through them.</summary>
    private static bool IsBoxOver(GUIPadBase target, string boxPad) =>
        target.PadName != boxPad && GUIManager.Instance.GetActivePad(boxPad) is { IsShowing: true };

    /// <summary>The panel of rewards just received shades the screen beneath it, where the step's target lies.</summary>
    private static bool IsRewardOver(GUIPadBase target) =>
        target.PadName != GUIConst.PadName_MainTipPad && MainTipPad.Active?.IsRewardUp == true;

    private void CheckTimer()
    {
        if (_autoCloseTm <= 0 || Now - autocheckTime < autoCheckGap)
            return;

        autocheckTime = Now;
        GUIManager.Instance.ClosePad("RedPacketPouPad");
        // Under a window, a tip or a question that came up over the step, its timer stands still until they go: its
        // press would act unseen behind them, and closing the question would take it from the player unanswered.
        if (_isCovered)
        {
            if (_coveredLeft < 0)
                _coveredLeft = Math.Max(_autoCloseTm - Now, 0);
            _autoCloseTm = Now + _coveredLeft;
            return;
        }

        _coveredLeft = -1;
        if (Now < _autoCloseTm || _delTarget is null)
            return;

        _autoCloseTm = 0;
        if (_isGuideForce && _delTargetBtn is { } button)
        {
            // The button's own action, then the next step, once.
            button.Clicked.Remove(OnClickMaskPos);
            button.Click();
            ClickMask(button);
        }
        else
        {
            CloseGuide();
        }
    }

    /// <summary>Ends the guide once its target has left the stage or moved away three checks running.</summary>
    private void CheckTarget()
    {
        if (!_guideFindOver || missCount < 0 || Now - autocheckTime2 < autoCheckGap2)
            return;

        autocheckTime2 = Now;
        if (_delTarget is null || _delTargetBtn is not { } button)
            return;

        var drift = button.Position - _tarPos;
        var inPlace = _delTarget.IsShownOnStage && Math.Abs(drift.X) <= MaxDrift && Math.Abs(drift.Y) <= MaxDrift;
        if (!inPlace && ++missCount >= MaxMisses)
            CloseGuide();
    }
}
