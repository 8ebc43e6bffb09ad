/*
 * Fills two skill entries from the trial's configuration and sends the trial's skill set to the
 * main skill bar through the event system. OnShow resets isCarry and flag; a press plays two
 * transitions and raises flag, and Update waits for both to end before it calls FireEventToSkill
 * and Close. OnHide sends the set itself if isCarry is still Waiting, so a pad closed early gives
 * the same bar. The small event class at the end lets other code close the pad by event name.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// In a transfer's trial: the two skills of the trial career, and a button that flies them to the skill bar and puts
/// the trial's skills there. However the pad closes, the trial's bar is taken up; then the auto-play goes on.
/// </summary>
public sealed class TransferSkillPad : GUIPadBase
{
    private const int Waiting = 1;
    private const int Carried = 2;

    private TransferSkillPadView view = null!;
    /// <summary>
    /// Waiting until FireEventToSkill runs, then Carried; OnHide reads it to tell whether the bar
    /// was already sent.
    /// </summary>
    private int isCarry;
    /// <summary>
    /// True from a press until both transitions have ended; while it is false, Update goes no
    /// further than its base call.
    /// </summary>
    private bool flag;

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    public override void Awake()
    {
        base.Awake();
        view = new TransferSkillPadView(Content);
        view.AwardBtn.Title = string.Format(
            CultureInfo.InvariantCulture,
            "[color=#FFFFFF]{0}[/color]",
            GameHelper.GetLanText("common", "experience")
        );
        view.AwardBtn.Clicked.Set(AwardBtn);
        view.SkillBtn1.Visible = view.SkillBtn2.Visible = true;
        flag = false;
    }

    public override void OnShow()
    {
        base.OnShow();
        (isCarry, flag) = (Waiting, false);
        view.N10.Visible = view.SkillBtn1.Visible = view.SkillBtn2.Visible = true;
        InitTitle();
        SortingOrder = -1;
    }

    public void InitTitle()
    {
        if (Data.GetInstanceType())
            Data.TranscriptID = GameDataManager.copyMapData.CurrentInstanceID;
        // Without an entry the title image, texts and icons stay as they were.
        if (Data.GetCurnEnterZzCarrInsSkill() is not { } entry)
            return;
        view.TransferSkillTitleImage.Url = GUIHelper.GetPackageUrl(
            "TransferSkillPad",
            "zzcarrer_" + entry.Zzcareer.ToString(CultureInfo.InvariantCulture)
        );
        Show(entry.baseSkillID_1, view.SkillName1, view.Skilldescribe1View.Text, view.SkillBtn1);
        Show(entry.baseSkillID_2, view.SkillName2, view.Skilldescribe2View.Text, view.SkillBtn2);
    }

    private static void Show(int skill, TextWidget name, TextWidget describe, Button icon)
    {
        name.Text = GameHelper.GetLanText_SkillName(skill);
        describe.Text = GameHelper.GetLanText_SkillDesc(skill);
        icon.Icon = GUIHelper.GetSkillIconUrl(skill);
    }

    public void AwardBtn()
    {
        view.N10.Visible = false;
        if (Data.GetCurnEnterZzCarrInsSkill() is null)
            return;
        view.SkillTran1.Play();
        view.SkillTran2.Play();
        flag = true;
    }

    public void SkillBtn_1() { }

    public void SkillBtn_2() { }

    public override void Update()
    {
        base.Update();
        if (!flag || view.SkillTran1.IsPlaying || view.SkillTran2.IsPlaying)
            return;
        // Lowered before closing, so a later Update does not send and close again.
        flag = false;
        FireEventToSkill();
        Close();
    }

    /// <summary>Puts the trial's skills on the bar. Outside a trial there are none, and the bar is left as it is.</summary>
    public void FireEventToSkill()
    {
        // Set before the empty check, so OnHide makes no second try even when there was nothing to
        // send.
        isCarry = Carried;
        var bar = Data.GetTransferSkillInfo();
        if (bar.Count == 0)
            return;
        var positions = new OrderedMap<int, skillsInfo>();
        foreach (var (pos, skill) in bar)
            positions[pos] = skill;
        MainGame.EventSystem.Run(EventNames.OnMainUpdateSkillPosTwo, positions);
    }

    public override void OnHide()
    {
        if (isCarry == Waiting)
            FireEventToSkill();
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.AutoGame_Start);
    }
}

[Event(EventNames.TransferSkillPad_Close)]
public sealed class TransferSkillPad_Close : AEvent
{
    /// <summary>
    /// Does nothing when the pad is not showing.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetShowingPad<TransferSkillPad>()?.Close();
}
