/*
 * Asks the player a questionnaire loaded from configuration and sends the answers as one text. The
 * pad switches between an intro page and a question page; the intro opens the questions through
 * the pad unless the reward was already taken. QuestionCom builds a QuestionItem per configured
 * row, and the items write choices straight into the shared QuestionnaireSurveyData. Typed text
 * stays in the input boxes until the submit or the hiding of the pad, when QuestionCom collects
 * it. A submit sends only if the number of answers written equals the number of questions on the
 * page.
 */
using System.Text;

namespace QKHF;

/// <summary>The questionnaire: an intro page with its reward, and the page of questions that sends the answers.</summary>
public sealed class QuestionnaireSurveyPad : GUIPadBase
{
    public const string Sheet = "QuestionnaireSurveyPad";

    private QuestionnaireSurveyPadView view = null!;

    public QuestionnaireSurveyCom QuestionnaireSurveyCom { get; private set; } = null!;
    public QuestionCom QuestionCom { get; private set; } = null!;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// The view comes first because both pages are built from its panels. The intro is also given
    /// the pad, which it needs for closing and for opening the questions; the question page works
    /// without it.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        view = new QuestionnaireSurveyPadView(Content);
        QuestionnaireSurveyCom = new QuestionnaireSurveyCom((Panel)view.QuestionnaireSurveyCom, this);
        QuestionnaireSurveyCom.Init();
        QuestionCom = new QuestionCom((Panel)view.QuestionCom);
        QuestionCom.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    public override void OnHide()
    {
        // Typed text is still only in the input boxes at this point, so it is stored now for the
        // next opening.
        base.OnHide();
        QuestionCom.CloseEvent();
    }

    /// <summary>
    /// Always leads back to the intro, page 0, also when the questions were open. OpenQuestionCom
    /// switches to page 1 and rebuilds the questions.
    /// </summary>
    public void SetData()
    {
        view.Padtype.Index = 0;
        QuestionnaireSurveyCom.SetData();
    }

    public void OpenQuestionCom()
    {
        view.Padtype.Index = 1;
        QuestionCom.SetData();
    }
}

/// <summary>The intro page: what the questionnaire gives, and the way to the questions once.</summary>
public sealed class QuestionnaireSurveyCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int RewardId = 3031;

    private QuestionnaireSurveyPadViews.SurveyIntro view = null!;

    public List<string> AwardItems { get; } = [];

    /// <summary>
    /// Read from the data at each use, so a click sees a reward taken after the button text was
    /// set.
    /// </summary>
    private static bool Taken => GameDataManager.QuestionnaireSurveyData.IsGetQuestionnaireReward;

    protected override void Init_BindingComponent() => view = new QuestionnaireSurveyPadViews.SurveyIntro(Self);

    protected override void InitEvent()
    {
        view.Close.Clicked.Set(() => (PadBase as QuestionnaireSurveyPad)?.Close());
        view.GoToBtn.Clicked.Set(OnclickGoToAnswer);
    }

    public void SetData()
    {
        view.Title.Text = QuestionnaireSurveyPad.Text("title");
        view.Tip.Text = QuestionnaireSurveyPad.Text("tip");
        GetAwardItems();
        InitUiList();
        SetBtnText();
    }

    private void GetAwardItems()
    {
        // SetData runs on each showing of the pad, so without this the rewards would pile up in
        // the list. A missing reward row leaves it empty.
        AwardItems.Clear();
        if (LoadConfigHelper.GetCommonReward(RewardId) is { } row)
            AwardItems.AddRange(row.REWARD.Split(';'));
    }

    private void InitUiList()
    {
        // The count is set before the loop, as CellAt needs the cells to exist.
        view.AwardList.Count = AwardItems.Count;
        for (var i = 0; i < AwardItems.Count; i++)
            new GUIBagItem(view.AwardList.CellAt(i)!).SetStringValue(AwardItems[i]);
    }

    private void SetBtnText() => view.GoToBtn.Title = QuestionnaireSurveyPad.Text(Taken ? "AlreadyGet" : "gotoanswer");

    private void OnclickGoToAnswer()
    {
        if (Taken)
            GameHelper.ShowTip_OperationTips(QuestionnaireSurveyPad.Sheet, "AlreadyGetTip");
        else
            (PadBase as QuestionnaireSurveyPad)?.OpenQuestionCom();
    }
}

/// <summary>The questions: choices go into the stored answers at once; the submit checks all and sends them.</summary>
public sealed class QuestionCom(Panel self) : UIComponentBase(self)
{
    private const int TextType = 2;

    private QuestionnaireSurveyPadViews.SurveyQuestions view = null!;
    /// <summary>
    /// Input boxes of the free-text questions by question id. The boxes that belong to a last
    /// choice are kept apart in otherInputDic, because their text is added to a choice and is not
    /// an answer by itself.
    /// </summary>
    private readonly Dictionary<int, TextInput> inputDic = [];
    private readonly Dictionary<int, TextInput> otherInputDic = [];
    /// <summary>
    /// Holds the number of options, MAX, and not an index: BuildAnswerText takes 1 off to get the
    /// last option.
    /// </summary>
    private readonly Dictionary<int, int> otherInputIndexDic = [];

    /// <summary>
    /// Question ids in the order of the page, so a position here is also the position in the
    /// question list.
    /// </summary>
    public List<int> IdList { get; } = [];

    private static QuestionnaireSurveyData Answers => GameDataManager.QuestionnaireSurveyData;

    protected override void Init_BindingComponent() => view = new QuestionnaireSurveyPadViews.SurveyQuestions(Self);

    protected override void InitEvent() => view.SubmitBtn.Clicked.Set(OnClickSunmitBtn);

    protected override void InitLanguage()
    {
        view.Title.Text = QuestionnaireSurveyPad.Text("subTitle");
        view.SubmitBtn.Title = QuestionnaireSurveyPad.Text("SubmitBtn");
    }

    public void SetData()
    {
        inputDic.Clear();
        otherInputDic.Clear();
        otherInputIndexDic.Clear();
        IdList.Clear();
        if (LoadConfigManager.QuestionnaireContainer?.list is not { } rows)
            return;
        view.QuestionUiList.Count = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var item = new QuestionItem((Panel)view.QuestionUiList.CellAt(i)!);
            // Has to come before the two checks below: SetData is what finds the OtherInput of a
            // choice question.
            item.SetData(row);
            if (row.TYPE == TextType)
                inputDic[row.ID] = item.GetInputFeild();
            if (row.OTHER > 0 && item.OtherInput is { } other)
            {
                otherInputDic[row.ID] = other;
                otherInputIndexDic[row.ID] = row.MAX;
            }

            IdList.Add(row.ID);
        }
    }

    /// <summary>Keeps what was typed for when the page comes back.</summary>
    public void CloseEvent()
    {
        foreach (var (id, input) in inputDic.Concat(otherInputDic))
        {
            // An empty box is passed over, so it does not wipe a text kept earlier.
            if (input.Text.Length > 0)
                Answers.ChangeValueInDic(id, input.Text);
        }
    }

    private void OnClickSunmitBtn()
    {
        // A typed answer is what the box holds now: a refused submit's text gives way to the edit, and an emptied box
        // leaves its question unanswered.
        foreach (var (id, input) in inputDic)
        {
            Answers.ClearItmeDicByKey(id);
            if (input.Text.Length > 0)
                Answers.AddItemToDic(id, input.Text);
        }

        // Taken after the typed answers are stored, or they would be missing from the text and the
        // count.
        var stored = Answers.SortDic();
        var text = BuildAnswerText(stored, IdList, otherInputDic, otherInputIndexDic, out var counted);
        // BuildAnswerText counts the stored questions that are on the page, so equal numbers mean
        // that none is unanswered.
        if (counted == IdList.Count)
        {
            CServicesShop.SendReceiveCommonReward(1, text);
            return;
        }

        // Page ids and stored ids are compared place by place: page 1, 2, 3 with stored 1, 3
        // differs at index 1, so question 2 is selected. This needs the page in ascending id, as
        // the stored ids are. If no pair differs, position stays 0.
        var storedIds = stored.Keys.ToList();
        var position = 0;
        for (var i = 0; i < IdList.Count && i < storedIds.Count; i++)
        {
            if (IdList[i] == storedIds[i])
                continue;
            position = i;
            break;
        }

        view.QuestionUiList.Select(position, true);
        view.QuestionUiList.ScrollToIndex(position, true, true);
        GameHelper.ShowTip_OperationTips(QuestionnaireSurveyPad.Sheet, "pleaseAnswer");
    }

    /// <summary>"type|id,answer-answer…;" for each stored question, in ascending id, while it is on the page.</summary>
    public static string BuildAnswerText(
        SortedDictionary<int, List<string>> stored,
        List<int> page,
        IReadOnlyDictionary<int, TextInput> otherInputs,
        IReadOnlyDictionary<int, int> otherIndexes,
        out int counted
    )
    {
        var text = new StringBuilder();
        counted = 0;
        foreach (var (id, answers) in stored)
        {
            // The first stored id that is not on the page ends the text, and later ids are neither
            // written nor counted.
            if (!page.Contains(id))
                break;
            var type = LoadConfigManager.QuestionnaireContainer?.list.Find(row => row.ID == id)?.TYPE ?? 0;
            // Question 7 of type 4 with options 0 and 2 chosen becomes "4|7,0-2". The closing ";"
            // is added further down, after a possible typed addition.
            text.Append(type).Append('|').Append(id).Append(',').Append(string.Join("-", answers.Select(Typed)));
            // The typed addition counts only while the last option is chosen. With three options
            // that is answer "2", and the text follows it without a mark between them:
            // "4|7,0-2abc;".
            if (
                otherInputs.TryGetValue(id, out var other)
                && otherIndexes.TryGetValue(id, out var max)
                && answers.Contains($"{max - 1}")
            )
                text.Append(Typed(other.Text));
            text.Append(';');
            counted++;
        }

        return text.ToString();
    }

    /// <summary>
    /// What the player typed, with the marks that part the answer text's questions and their kinds made spaces: a
    /// typed ";" or "|" would otherwise begin an answer of its own.
    /// </summary>
    private static string Typed(string answer) => answer.Replace(';', ' ').Replace('|', ' ');
}

/// <summary>One question: one choice, free text, several choices (one of them with its own text) or pictures.</summary>
public sealed class QuestionItem(Panel self) : UIComponentBase(self)
{
    private const int ListRowHeight = 45;
    private const int PictureRowHeight = 247;
    private const int TextRowHeight = 89;
    private const int OpenOptionHeight = 43;

    /// <summary>
    /// Bound at construction and not in Init_BindingComponent, because QuestionCom calls SetData on
    /// a new item without calling Init.
    /// </summary>
    private readonly QuestionnaireSurveyPadViews.QuestionItem view = new(self);
    private int questionIdx;
    /// <summary>
    /// Has two uses: the longest text of a free-text question, and the highest number of ticks in a
    /// multiple-choice one.
    /// </summary>
    private int limit;
    /// <summary>
    /// Number of options. They are numbered from 0, so the last one is max - 1.
    /// </summary>
    private int max;
    private bool isMultiple;
    private bool isOther;
    private int otherLimit;
    private int type;
    /// <summary>
    /// The ticks of the options in order; CarryChoose and SetHistoryChoose go through them to set
    /// the selection.
    /// </summary>
    private readonly List<Button> btnList = [];
    /// <summary>
    /// The list in use, kept so that ShowOther can change the height of the right one.
    /// </summary>
    private ListView? shownList;

    /// <summary>The input of the last choice of a multiple-choice question that has one.</summary>
    public TextInput? OtherInput { get; private set; }

    /// <summary>
    /// Looked up afresh at each use; null means that the question has no stored answer.
    /// </summary>
    private List<string>? ChooseList => GameDataManager.QuestionnaireSurveyData.GetItemByKeyFormDic(questionIdx);

    private static string Text(string key) => QuestionnaireSurveyPad.Text(key);

    public TextInput GetInputFeild() => view.InputFeildView.Input;

    public void SetData(Config_questionnaire row)
    {
        (questionIdx, limit, max, otherLimit, type) = (row.ID, row.ASTRICT, row.MAX, row.OTHER, row.TYPE);
        isOther = row.OTHER > 0;
        view.Title.Text = Text($"question_{row.ID}");
        // The type picks both the page and the way of choosing: 1 is a single choice, 2 free text,
        // 3 and 4 a single and a multiple choice, 5 and 6 the same two with pictures. Types 3 and
        // 5 share a page with their multiple partner, so the flag alone tells them apart.
        switch (type)
        {
            case 1:
                SetQuestionType(0);
                SetList(view.SignalCheckBoxUiList, multiple: false);
                break;
            case 2:
                SetQuestionType(1);
                GetInputFeild().MaxLength = limit;
                Self.Height = TextRowHeight + 40;
                break;
            case 3 or 4:
                SetQuestionType(2);
                SetList(view.MultipleCheckBoxUiList, multiple: type == 4);
                break;
            case 5 or 6:
                SetQuestionType(3);
                SetList(view.ImageCheckBoxUiList, multiple: type == 6);
                break;
        }

        // Comes last because it needs the ticks and the OtherInput that SetList has just found.
        SetHistoryChoose();
    }

    private void SetQuestionType(int page) => view.QuestionType.Index = page;

    private void ClearClick()
    {
        // Handlers of the former options are removed before the list is filled again, so an old
        // tick can no longer change the answers.
        foreach (var button in btnList)
            button.Clicked.Clear();
        btnList.Clear();
    }

    private void SetList(ListView list, bool multiple)
    {
        ClearClick();
        isMultiple = multiple;
        shownList = list;
        var pictures = list == view.ImageCheckBoxUiList;
        list.Count = max;
        // Pictures stand three to a row, and adding 2 rounds the division up: 7 pictures need 3
        // rows, 741 high. Other options take a row each, so 4 are 180 high.
        list.Height = pictures ? PictureRowHeight * ((max + 2) / 3) : max * ListRowHeight;
        for (var k = 0; k < max; k++)
        {
            var option = (Panel)list.CellAt(k)!;
            var words = Text($"question_{questionIdx}_{k}");
            // The tick lies deeper in a picture option. If the path does not lead to a button, a
            // direct child named "tick" is used.
            var tick = (option.Find(pictures ? "checkbox/tick" : "tick") as Button) ?? option.Child<Button>("tick")!;
            if (pictures)
            {
                // The text of a picture option holds the picture's name and its label, parted by
                // "_". Without a second part the label is empty.
                var parts = words.Split('_');
                option.Child<ImageLoader>("icon")?.Url = GUIHelper.GeQuestionnaireSurveyPadUrl(parts[0]);
                (option.Find("checkbox/text") as TextWidget)?.Text = parts.ElementAtOrDefault(1) ?? "";
            }
            else
            {
                option.Child<TextWidget>("text")?.Text = words;
            }

            var number = k;
            tick.Data = number;
            tick.Selected = false;
            tick.Clicked.Set(() => CarryChoose(tick.Selected, tick));
            btnList.Add(tick);
            if (option.Child("collider") is { } collider)
            {
                collider.Data = number;
                // A click on this area does not go through the tick, so the handler flips the tick
                // itself and then takes the same path as a click on it.
                collider.Clicked.Set(() =>
                {
                    tick.Selected = !tick.Selected;
                    CarryChoose(tick.Selected, tick);
                });
            }

            // Only the last option can have its own text, and only if the row gives a length above
            // 0 for it.
            if (isOther && k == max - 1 && option.Find("input/input") is TextInput input)
            {
                input.MaxLength = otherLimit;
                OtherInput = input;
            }
        }
    }

    /// <summary>A tick or untick goes into the stored answers at once.</summary>
    public void CarryChoose(bool ticked, Button button)
    {
        var answers = GameDataManager.QuestionnaireSurveyData;
        // The stored count does not yet include the new tick. With a limit of 2 and two choices
        // stored, the third tick is taken back and nothing is stored; unticking is not held up by
        // the limit.
        if (isMultiple && ticked && answers.GetItemNumByKeyFormDic(questionIdx) >= limit)
        {
            button.Selected = false;
            GameHelper.ShowTip_OperationTips(QuestionnaireSurveyPad.Sheet, "CantChoose");
            return;
        }

        var number = button.Data is int k ? k : 0;
        if (!isMultiple)
        {
            // Changes only what is shown; the former choice leaves the stored answers further
            // down, when the question is cleared.
            foreach (var other in btnList)
            {
                if (other != button)
                    other.Selected = false;
            }
        }

        if (isOther && number == max - 1)
            ShowOther(ticked);
        if (ticked)
        {
            // A single choice replaces the stored one, while a multiple choice adds to those
            // already there. Options are stored as text, so option 2 is "2".
            if (!isMultiple)
                answers.ClearItmeDicByKey(questionIdx);
            answers.AddItemToDic(questionIdx, $"{number}");
        }
        else if (isMultiple)
        {
            answers.RemoveItemToDic(questionIdx, $"{number}");
        }
        else
        {
            // Unticking the one choice empties the question, so a submit counts it as unanswered.
            answers.ClearItmeDicByKey(questionIdx);
        }
    }

    private void ShowOther(bool show)
    {
        // Stops when the input is already in the wanted state. Otherwise a repeated call would add
        // the height again; as it is, a list of 180 goes to 223 and back to 180.
        if (OtherInput?.Parent is not { } holder || holder.Visible == show)
            return;
        holder.Visible = show;
        if (shownList is not null)
            shownList.Height += show ? OpenOptionHeight : -OpenOptionHeight;
    }

    /// <summary>
    /// The choices stored, and the texts kept: a free text comes back also before it was first sent, when it is kept
    /// only from the pad's hiding and has no stored answer yet.
    /// </summary>
    private void SetHistoryChoose()
    {
        if (type == 2)
        {
            var kept = GameDataManager.QuestionnaireSurveyData.GetStrByKeyFromDic(questionIdx);
            // A stored answer brings its text back even if that text is empty; without one, only a
            // text that is not empty is put in the box.
            if (ChooseList is not null || kept.Length > 0)
                GetInputFeild().Text = kept;
            return;
        }

        if (ChooseList is not { } chosen)
            return;

        foreach (var button in btnList)
        {
            // The tick is set directly and not through CarryChoose, as the choice is already
            // stored and would be added a second time.
            if (button.Data is int number && chosen.Contains($"{number}"))
                button.Selected = true;
        }

        if (isOther && chosen.Contains($"{max - 1}") && OtherInput is { } input)
        {
            // The input's holder is opened here because ticking the button above does not call
            // ShowOther.
            ShowOther(true);
            input.Text = GameDataManager.QuestionnaireSurveyData.GetStrByKeyFromDic(questionIdx);
        }
    }
}

/// <summary>
/// Answers the refresh event by calling SetData on the active pad, which goes back to the intro and
/// redraws its rewards and button text. Nothing happens when no such pad is active.
/// </summary>
[Event(EventNames.QuestionnaireSurveyPad_RefreshData)]
public sealed class QuestionnaireSurveyPad_RefreshData : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<QuestionnaireSurveyPad>()?.SetData();
}
