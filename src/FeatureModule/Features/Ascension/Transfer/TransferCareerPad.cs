/*
 * Runs a four-question quiz that recommends one of two career branches. PadCtrl has three pages: 0
 * for a question, 1 for the wait and 2 for the result. SetPadInfo chooses between the first two by
 * Data.Index, and Update moves to the third once the wait is over. Index and scores live in the
 * shared transfer data, while the timer belongs to the pad and starts again on every opening.
 * Confirming submits the task, stores the branch and clears the quiz, in that order.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The career quiz: four questions of four answers, each answer scoring the two branches; after a moment it names the
/// branch that scored higher, how well it suits and its skills. Confirming hands in the quiz task and keeps that branch
/// as the intended one. The answers live in the transfer data, so a quiz closed half-way goes on where it stopped.
/// </summary>
public sealed class TransferCareerPad : GUIPadBase
{
    private const int Questions = 4;
    private const float duration = 1.0f;
    private const int PerfectAbove = 75;
    private const string resultImgUrl1 = "ui://TransferCareerPad/完美符合";
    private const string resultImgUrl2 = "ui://TransferCareerPad/一般符合";

    private TransferCareerPadView view = null!;
    private TransferCareerPadView.ConfirmOrResetParts box = null!;
    private Button[] answers = [];
    private readonly ItemSkillTrasnfer itemSkillTrasnfer = new();
    private float step;
    private bool isCalculating;

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText("TransferCareerPad", key);

    public override void Awake()
    {
        base.Awake();
        view = new TransferCareerPadView(Content);
        box = view.ConfirmOrResetView;
        view.PlaneTitle.Text = T("planeTitle");
        answers = [view.QuestionAAnswer1, view.QuestionAAnswer2, view.QuestionAAnswer3, view.QuestionAAnswer4];
        for (var n = 0; n < answers.Length; n++)
        {
            // Each handler needs its own copy: the loop variable is shared by all closures, and
            // after the loop every button would send 4.
            var answer = n;
            answers[n].Clicked.Set(() => SetProbability(answer));
        }

        box.ConfirmBtn.Title = T("_confirmBtn");
        box.ResetBtn.Title = T("_resetBtn");
        box.Recommended.Text = T("Confirm_recommended");
        box.SkillTitle.Text = T("Confirm_skillTitle");
        view.Calculating.Text = T("_calculating");
        box.ConfirmBtn.Clicked.Set(ConfirmBtn);
        box.ResetBtn.Clicked.Set(OnClickResetBtn);
        box.SkillList.Renderer = SkillListRenderList;
    }

    public override void OnShow()
    {
        // The timer is cleared before SetPadInfo, which may start the wait again. A pad closed
        // during the wait thus waits the full second when reopened.
        isCalculating = false;
        step = 0;
        base.OnShow();
        SetPadInfo();
    }

    private void SetPadInfo()
    {
        // Indexes 0 to 3 are questions; from 4 on all answers are in and the wait begins.
        if (Data.Index < Questions)
        {
            ResetState(false);
            return;
        }

        isCalculating = true;
        view.PadCtrl.Index = 1;
    }

    private void ResetState(bool result)
    {
        if (result)
        {
            view.PadCtrl.Index = 2;
            ConfirmDirection();
            return;
        }

        view.PadCtrl.Index = 0;
        SetAnswer();
    }

    private void SetAnswer()
    {
        // Career 3 at index 0 reads questionTitle_3_0 for the question and 3_0_0 to 3_0_3 for its
        // answers.
        var stem = string.Create(CultureInfo.InvariantCulture, $"{Me.CAREER}_{Data.Index}");
        view.QuestionTitle.Text = T("questionTitle_" + stem);
        for (var n = 0; n < answers.Length; n++)
            answers[n].Title = T(string.Create(CultureInfo.InvariantCulture, $"{stem}_{n}"));
    }

    public void SetProbability(int answer)
    {
        // The answer is recorded first, because SetPadInfo decides from Data.Index whether another
        // question follows.
        Data.SetNextQuestion(answer);
        SetPadInfo();
    }

    public override void Update()
    {
        if (!isCalculating)
            return;
        base.Update();
        step += Clock.Delta;
        if (step < duration)
            return;
        step = 0;
        // Cleared so that the result is built once and not again on every later frame.
        isCalculating = false;
        box.AccordTrs.Play();
        ResetState(true);
    }

    private int Best => Data.CareerAScore > Data.CareerBScore ? Data.CareerAScore : Data.CareerBScore;

    private void ConfirmDirection()
    {
        // The limit itself is excluded: a best score of 76 gets the first picture, 75 the second.
        box.AccordLoader.Url = box.AccordLoader2.Url = Best > PerfectAbove ? resultImgUrl1 : resultImgUrl2;
        InitConfirmTitle();
    }

    private void InitConfirmTitle()
    {
        // A tie goes to branch 2. ConfirmCallBackBtn makes the same comparison when it stores the
        // choice, so the two must be changed together.
        var branch = Data.CareerAScore > Data.CareerBScore ? 1 : 2;

        // A character past the seventh transfer has no texts of its own here; the names stay empty.
        var key =
            Me.ZzCAREER == 0 ? string.Create(CultureInfo.InvariantCulture, $"{Me.CAREER}{branch}")
            : Me.ZzLevel <= 7 ? Me.ZzCAREER.ToString(CultureInfo.InvariantCulture)
            : "";
        // The texts are numbered by the coming transfer: career 3, branch 1 at level 0 reads
        // zzCarrer_31_1. Once the character has a transfer career, that career is the key and the
        // scores affect only the matching figure and picture.
        var n = Me.ZzLevel + 1;
        box.Recommended1.Text = T(string.Create(CultureInfo.InvariantCulture, $"zzCarrer_{key}_{n}"));
        box.Character.Text = T(string.Create(CultureInfo.InvariantCulture, $"Confirm_character_{key}_{n}"));
        box.Matching.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"[color=#4B9647]{T("Confirm_matching")}{Best}%[/color]"
        );
        // Loaded before the count is set, since the renderer draws its cells from
        // Data.mySkillData.
        Data.GetTransferSkill(key.ToInt());
        box.SkillList.Count = Data.mySkillData.Count;
    }

    private void SkillListRenderList(int index, Widget cell)
    {
        if (Data.mySkillData.ElementAtOrDefault(index) is not (var skill and > 0))
            return;
        itemSkillTrasnfer.Init(box.SkillList, cell, skill);
        itemSkillTrasnfer.SetIcon(GUIHelper.GetSkillIconUrl(skill));
    }

    /// <summary>Hands in the quiz task and keeps the recommended branch; without the task nothing happens.</summary>
    public void ConfirmBtn()
    {
        if (TransferCareerData.CurrentTransferTask is not { } task)
            return;
        MainGame.EventSystem.Run(EventNames.TaskSystem_SubmitTask, task.TaskID);
        ConfirmCallBackBtn();
    }

    private void ConfirmCallBackBtn()
    {
        // The scores are compared before ResetQuestion starts the quiz over; true stands for
        // branch 1, as on the first transfer's page.
        Data.SetBool(Data.selectedCareer, Data.CareerBScore < Data.CareerAScore);
        Data.ResetQuestion();
        Close();
    }

    public void OnClickResetBtn()
    {
        // The reset comes first, because ResetState(false) draws the question that Data.Index then
        // points to.
        Data.ResetQuestion();
        ResetState(false);
    }
}
