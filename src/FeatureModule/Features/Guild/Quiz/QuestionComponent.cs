/*
 * Runs the guild quiz from the question held in GameDataManager.talkData, against the server's
 * clock. While visible, OnUpdate calls UpdateQuestion, which compares the time with
 * Question.EndTime and shows either the countdown or the pause after it. RenderAnswer makes the
 * same comparison to decide whether to reveal the marks. Clicks send the answer to the server, and
 * RefreshSelectIndex shows the one stored in the question. Answers are numbered from 1 in the data
 * and from 0 in the list.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The guild quiz over the guild channel: the question with its time, the four answers, and after the time the right
/// one ticked, the others crossed, and once the verdict; then a short pause before the next question.
/// </summary>
public sealed class QuestionComponent(TalkingPadViews.QuestionComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const int Answers = 4;
    private const int PauseSeconds = 5;

    private string nextStr = "";
    private string maxQuestionStr = "";
    private string tips1 = "";
    private string tips2 = "";
    private int tempQustTime;
    private long endTime;
    /// <summary>
    /// Keeps the verdict to one showing per question, although the update runs on; cleared while a
    /// question is open.
    /// </summary>
    private bool isSendTip;

    private static TalkData Talk => GameDataManager.talkData;

    private static ClanQuestionData Question => Talk.QuesData;

    private static long Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>
    /// Null when the container is not loaded or has no row for this question; callers then skip the
    /// verdict or the marks.
    /// </summary>
    private static Config_tiku? Row => LoadConfigManager.TikuContainer?.dict.GetValueOrDefault(Question.ID);

    protected override void Init_BindingComponent()
    {
        view.SelectList.Renderer = RenderAnswer;
        view.SelectList.Count = Answers;
        view.SelectList.ItemClicked.Add(() => OnClickAnswer(view.SelectList.SelectedIndex));
    }

    protected override void InitLanguage()
    {
        nextStr = GameHelper.GetLanText("question", "nextStr");
        maxQuestionStr = GameHelper.GetLanText("question", "maxQuestionStr");
        tips1 = GameHelper.GetLanText("question", "tips1");
        tips2 = GameHelper.GetLanText("question", "tips2");
    }

    public override void Refresh()
    {
        UpdateQuestion();
        RefreshSelectIndex();
    }

    public void RefreshSelectIndex()
    {
        // Below 1 means no answer. A stored 3 selects list index 2.
        if (Question.SelectIndex < 1)
            view.SelectList.ClearSelection();
        else
            view.SelectList.Select(Question.SelectIndex - 1, true);
    }

    public override void OnUpdate()
    {
        if (Self.Visible)
            UpdateQuestion();
    }

    private void UpdateQuestion()
    {
        var now = Now;
        var text = string.Format(
            GameHelper.GetLanText("chat", "question"),
            Question.QuestionNum,
            GameHelper.GetLanText_QuesionName(Question.ID)
        );
        if (Game.CharacterInfo?.PlayerBattleType != BattleType.BATLE_TYPE_GUILD_FEAST)
            text += "\n" + GameHelper.GetLanText("chat", "notinmap");
        view.QuestionDes.Text = text;
        tempQustTime = 0;
        if (now < Question.EndTime)
        {
            isSendTip = false;
            tempQustTime = Talk.QuestionMaxTime;
            endTime = Question.EndTime;
            view.Time.Text = (Question.EndTime - now).ToString();
            // The share of time left: 5 seconds of 20 give 25. A maximum of 0 gives 0 instead of a
            // division by zero.
            view.Progress.Value = tempQustTime > 0 ? (Question.EndTime - now) * 100.0 / tempQustTime : 0;
        }
        else
        {
            if (!isSendTip)
            {
                // Set before the row is looked up, so a missing row costs this one pass and the
                // next goes on to the pause. No answer counts as a wrong one.
                isSendTip = true;
                if (Row is not { } row)
                    return;
                GameHelper.ShowTip_OperationTipsText(row.ANSWER_CORRECT == Question.SelectIndex ? tips2 : tips1);
            }

            // With an end at 1000 the pause lasts until 1005: at 1002, 3 seconds are left and the
            // bar stands at 60. Later the time stays at 0 until a new question comes.
            tempQustTime = PauseSeconds;
            endTime = Question.EndTime + PauseSeconds;
            view.QuestionDes.Text = Question.QuestionNum < Talk.QuestionMaxCount ? nextStr : maxQuestionStr;
            var left = Math.Max(endTime - now, 0);
            view.Time.Text = left.ToString();
            view.Progress.Value = left * 100.0 / PauseSeconds;
        }

        // RenderAnswer chooses its marks by the clock, so the list is set again on each pass
        // although the number of answers stays the same.
        view.SelectList.Count = Answers;
    }

    private void RenderAnswer(int index, Widget cell)
    {
        if (Row is not { } row)
            return;
        var button = (Button)cell;
        var mark = new TalkingPadViews.AnswerButton(cell).RightAndWrong;
        // Empty while the question is open, so the right answer is not given away early.
        mark.Url =
            Now < Question.EndTime ? ""
            : index + 1 == row.ANSWER_CORRECT ? GUIHelper.GetCommonUrl("打钩")
            : GUIHelper.GetCommonUrl("叉号");
        button.Text = GameHelper.GetLanText_QuesionAnswer(index, Question.ID);
    }

    /// <summary>
    /// An answer, or a changed one, before the time is up; after it the list shows again the answer that the server
    /// took, or none.
    /// </summary>
    private void OnClickAnswer(int index)
    {
        // The answer already stored is not sent a second time.
        if (Question.SelectIndex == index + 1)
            return;
        if (Now >= Question.EndTime)
        {
            RefreshSelectIndex();
            return;
        }

        // SelectIndex is not changed here, so the stored answer stays the old one until the
        // question data is updated.
        CServicesGuild.SendChooseAnswer(index + 1);
    }
}
