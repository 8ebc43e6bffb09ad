using System.Globalization;

namespace QKHF;

/// <summary>
/// Shown after each transfer: the new career's name, then its new skills or attribute gains, slid in one after
/// another, held for a second, slid out, and the pad closes itself.
/// </summary>
public sealed class TransferSucceedPad : GUIPadBase
{
    private const float WaitCamera = 1.0f;
    private const float DelayInterval = 0.2f;
    private const float Hold = 1.0f;
    private const float Slide = 0.3f;

    /// <summary>How far the lines move in from the left as they fade in.</summary>
    private const float SlideInBy = 16;

    /// <summary>How far the lines move towards the hero as they fade out.</summary>
    private const float SlideAway = 60;

    private TransferSucceedPadView view = null!;
    private readonly List<TipLabel> tipLabbels = [];
    private TransferSucceedData transferSucceedData = new();
    private int count;
    private int state;
    private float waitTime;
    private string newSkillStr = "";
    private string titlezZCareerNameStr = "";
    private MainTipPad? mainTipPad;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public override void Awake()
    {
        base.Awake();
        view = new TransferSucceedPadView(Content);
        newSkillStr = GameHelper.GetLanText("CombineTxt", "TransferSucceedNewSkill");
        titlezZCareerNameStr = GameHelper.GetLanText("CombineTxt", "TransferSucceedTitlezZCareerName");
        for (var i = 0; Content.Child<Panel>($"tip{i}") is { } tip; i++)
            tipLabbels.Add(new TipLabel(tip));
        foreach (var label in tipLabbels)
            Hide(label);
    }

    public override void OnShow()
    {
        base.OnShow();

        // Only a transfer brings it: without a transfer career there is nothing to tell.
        if (Me.ZzCAREER == 0)
        {
            ClosePad();
            return;
        }

        ChangeCameraView(true);

        // The notices of the tip pad would cover the lines; they come back when the pad goes.
        mainTipPad = MainTipPad.Active;
        mainTipPad?.Content.Visible = false;
        transferSucceedData = GameDataManager.transferCareerData.GetTransferSucceedPadData1();
        var lines =
            transferSucceedData.Type == 1 ? transferSucceedData.ProList.Count : transferSucceedData.SkillList.Count;

        // A transfer without gains of its own has no lines, not even the career's: only the entrance plays.
        count = lines > 0 ? Math.Min(lines + 1, tipLabbels.Count) : 0;
        var name = GameHelper.GetLanText(
            "TransferCareerPad",
            string.Format(CultureInfo.InvariantCulture, "zzCarrer_{0}_{1}", Me.ZzCAREER, Me.ZzLevel)
        );
        for (var i = 0; i < count; i++)
            tipLabbels[i]
                .SetTitle(
                    i == 0 ? string.Format(CultureInfo.InvariantCulture, titlezZCareerNameStr, name) : Line(i - 1)
                );
        PlayArtistic();
        (state, waitTime) = (1, 0);
    }

    public override void OnHide()
    {
        base.OnHide();
        if (Me.ZzCAREER != 0)
            ChangeCameraView(false);
        mainTipPad?.Content.Visible = true;
        mainTipPad = null;
    }

    private string Line(int index)
    {
        if (
            transferSucceedData.Type == 1
            && transferSucceedData.ProList.ElementAtOrDefault(index) is [var id, var value, ..]
        )
            return $"[img]{GUIHelper.GetCommonAttIconUrl(id)}[/img]      {AttrHelper.GetAttName(id)}   "
                + AttrHelper.GetAttStrByKey(id, value);
        var skill = transferSucceedData.SkillList.ElementAtOrDefault(index) ?? "";
        return $"[color=#FFFFFF]{newSkillStr}{GameHelper.GetLanText("SkillName", skill)}[/color]";
    }

    /// <summary>The lines slide in one after another, stay a second, slide out, and the pad closes.</summary>
    public override void Update()
    {
        if (state == 0)
            return;
        waitTime += Clock.Delta;
        switch (state)
        {
            case 1:
                for (var i = 0; i < count; i++)
                    SlideIn(tipLabbels[i], waitTime - WaitCamera - DelayInterval * i);
                if (waitTime > WaitCamera + LastDelay + Slide)
                    (state, waitTime) = (2, 0);
                break;
            case 2 when waitTime > Hold:
                (state, waitTime) = (3, 0);
                break;
            case 3:
                for (var i = 0; i < count; i++)
                    SlideOut(tipLabbels[i], waitTime - DelayInterval * i);
                if (waitTime > LastDelay + Slide)
                    state = 4;
                break;
            case 4:
                ClosePad();
                break;
        }
    }

    /// <summary>How long after the first line the last one starts to move.</summary>
    private float LastDelay => DelayInterval * Math.Max(count - 1, 0);

    private static void SlideIn(TipLabel label, float since)
    {
        var share = Math.Clamp(since / Slide, 0, 1);
        label.Self.Visible = since > 0;
        label.Self.Alpha = share;
        label.Self.Shift = new Vector2((1 - share) * -SlideInBy, 0);
    }

    private static void SlideOut(TipLabel label, float since)
    {
        var share = Math.Clamp(since / Slide, 0, 1);
        label.Self.Alpha = 1 - share;
        label.Self.Shift = new Vector2(share * SlideAway, 0);
    }

    private static void Hide(TipLabel label)
    {
        label.Self.Visible = false;
        label.Self.Alpha = 0;
    }

    public void PlayArtistic() => view.Artistic.Play();

    public void ClosePad()
    {
        foreach (var label in tipLabbels)
            Hide(label);
        (state, waitTime) = (0, 0);
        Close();
    }

    public static void ChangeCameraView(bool on)
    {
        MainGame.EventSystem.Run(EventNames.OnMianPad_MainHideHeadAndHubPad, on);
        MainGame.EventSystem.Run(EventNames.OnChangeViewToFashion, on);
        ShowPPDOF(on);
    }

    public static void ShowPPDOF(bool on)
    {
        if (on)
            MainGame.EventSystem.Run(EventNames.PP_RecordLastDOF);
        MainGame.EventSystem.Run(EventNames.PP_OnOffDOF, on, "FashionDOF");
        if (!on)
            MainGame.EventSystem.Run(EventNames.PP_RestoreLastDOF);
    }
}

/// <summary>One line of the success pad.</summary>
public sealed class TipLabel(Panel self)
{
    public Panel Self => self;

    public void SetTitle(string text) => self.Child<TextWidget>("title")!.Text = text;
}
