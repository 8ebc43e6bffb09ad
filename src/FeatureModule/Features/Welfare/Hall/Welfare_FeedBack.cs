/*
 * Runs the feedback tab: a form that posts a report with an optional picture, and a tree of the
 * player's earlier reports. A picture from the file picker or from a downloaded address lands in
 * WelfareData.Tex, which the preview and the post both read. OnClickPost checks the text, fills
 * postData and starts SubmitProblem_PostUrl, which builds the form and ends in PostSuccess or
 * PostFail; the posting flag blocks a second post until then. The report list takes another path:
 * its answer is parsed and sorted into _qList, and the tree nodes hold indexes into that list.
 */
using System.Collections;
using System.Text.Json;

namespace QKHF;

/// <summary>A report to post: who sends it, from where, what it says and the picture with it.</summary>
public sealed class PostData
{
    public int Uid;
    public long PlayerId;
    public string Uname = "";
    public string GameSite = "";
    public string PhoneNum = "";
    public string QqNum = "";
    public int QuestionType;
    public string Title = "";
    public string Context = "";
    public string playerName = "";
    public Texture? Tex;
}

/// <summary>What the list of earlier reports is asked for with.</summary>
public sealed class PostGetData
{
    public string Uname = "";
    public string GameSite = "";
    public long PlayerId;
}

/// <summary>One earlier report, as the feedback service lists it.</summary>
public sealed class BackQuestionData
{
    public string TimeStr = "";
    public string QuestionType = "";
    public string Title = "";
    public string State = "";
    public string Content = "";
    /// <summary>
    /// Sort rank worked out from State in ParseReports, not a field of the answer.
    /// </summary>
    public int order;
}

/// <summary>
/// The feedback tab: a welcome that names the gift of the first report, then a report of up to 200 characters with a
/// picture chosen from the desktop, posted to the current server's feedback service, and the list of the player's
/// earlier reports. The form is kept until the service has
/// taken the report, so a failed post loses nothing.
/// </summary>
public sealed class Welfare_FeedBack(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Follows the server part of the address; GetPostQuestion_GetUrl fills in what goes before it.
    /// </summary>
    public const string InsertPath = "/gameFeedback/insert";
    public const string ListPath = "/gameFeedback/getFeedbackList";
    private const int MaxLength = 200;
    private const int PictureSide = 512;
    private const int PictureKilobytes = 512;

    /// <summary>The tab opens on its welcome, which names the first report's gift; its button leads to the form (page 0).</summary>
    private const int WelcomePage = 1;

    private WelfarePadViews.FeedBackPage view = null!;
    private string defaultConten = "";
    private string defaultPhoneNum = "";
    /// <summary>
    /// Holds the chosen question type between clicks; the sender's details and the text are written
    /// in only when the report is posted.
    /// </summary>
    private PostData postData = new();
    private List<BackQuestionData> _qList = [];
    private string submit_serverUrl = "http://{0}" + InsertPath;
    private string _getPostQuestionUrl = "http://{0}" + ListPath;
    /// <summary>
    /// True from the start of a post until PostSuccess or PostFail; both must clear it, or no
    /// further report could be sent.
    /// </summary>
    private bool posting;

    private static WelfareData Data => GameDataManager.WelfareData;

    private static string Text(string key) => WelfarePad.Text(key);

    private TextInput Input => view.FeedbackProblemContentView.Input;

    public IReadOnlyList<BackQuestionData> Reports => _qList;

    protected override void Init_BindingComponent()
    {
        view = new WelfarePadViews.FeedBackPage(Self);
        view.UploadImgBtnView.TestLoader.Visible = false;
        // Set before any list is shown, since SetQlist relies on it to draw the nodes.
        view.FeedBackList.NodeRenderer = RenderTreeNode;
    }

    protected override void InitEvent()
    {
        // Kinds count from 1 and cells from 0. The kind is stored on the cell, where
        // SetFeedbackQuestionType reads it.
        for (var kind = 1; kind <= view.QuestionTypeList.Count; kind++)
        {
            var item = view.QuestionTypeList.CellAt(kind - 1)!;
            item.Data = kind;
            item.Clicked.Set(SetFeedbackQuestionType);
        }

        view.SubmitBtn.Clicked.Set(OnClickPost);
        view.UploadImgBtn.Clicked.Set(OnClickUploadImag);
        view.ToggleMySubmit.Clicked.Set(OnClickGetQuest);
        view.GoFeedbackBtn.Clicked.Set(InitInputText);
    }

    protected override void InitLanguage()
    {
        defaultPhoneNum = Text("DefaultPhoneNum");
        defaultConten = Text("DefaultConten");
        view.WelcomeTip.Text = Text("WelcomeTip");
        view.Tip.Text = Text("GiftValue");
        view.GoFeedbackBtn.Title = Text("GoFeedBack");
        SetToggle(view.ToggleSubmitProblem, view.ToggleSubmitProblemView.Title2, Text("PostQuestion"));
        SetToggle(view.ToggleMySubmit, view.ToggleMySubmitView.Title2, Text("MyQuestion"));
        view.IponeNumtip.Text = defaultPhoneNum;
        view.SubmitBtn.Title = Text("Post");
        // Needs defaultConten, which is loaded above, for the prompt.
        InitInputText();
        view.CommitTime.Text = Text("SendTime");
        view.ProblemTitle.Text = Text("QuestionTitel");
        view.ProblemStatus.Text = Text("QuestionState");
        view.Detail.Text = Text("DetailInfo");
        view.FeedbackTip.Text = Text("firstfeedbackTip");
    }

    private static void SetToggle(Button toggle, TextWidget title2, string text)
    {
        toggle.Title = text;
        title2.Text = text;
    }

    public void InitData()
    {
        // A fresh report has question type 0, so the ShowQuestionTypes call that follows shows no
        // kind as chosen.
        postData = new PostData();
        ShowQuestionTypes();
        _qList = [];
        view.ToBackFeed.Index = WelcomePage;
        view.ChangePad.Index = 0;
        SetFeedBackAward();
    }

    /// <summary>Empties the form: the prompt, no text and no picture.</summary>
    public void InitInputText()
    {
        Input.Prompt = defaultConten;
        Input.Text = "";
        // The picture is held in two places, and both have to be emptied: SetImageTip reads
        // Data.Tex and would otherwise put the old picture back.
        Data.Tex = null;
        postData.Tex = null;
        SetImageTip();
        Input.MaxLength = MaxLength;
        // SetImageTip only shows a picture and does not take one away, so the preview is emptied
        // here.
        view.UploadImgBtnView.TestLoader.Texture = null;
        view.UploadImgBtnView.TestLoader.Visible = false;
    }

    private void OnClickUploadImag() => GUIManager.Instance.StartRoutine(PickPicture());

    private IEnumerator PickPicture()
    {
        // The choice is a task that finishes while the game keeps running, so the routine looks
        // once per step and yields in between instead of blocking on it.
        var choice = FilePicker.PickImage(Text("SelectImage"));
        while (!choice.IsCompleted)
            yield return null;
        // A cancelled or failed choice, or an empty path, leaves the picture as it was.
        if (choice.IsCompletedSuccessfully && choice.GetAwaiter().GetResult() is { Length: > 0 } path)
            LoadPicture(path);
    }

    private void LoadPicture(string path)
    {
        // A missing file and one that cannot be decoded both end as null: the path is logged and
        // the earlier picture stays.
        var texture = File.Exists(path) ? Texture.DecodeFile(File.ReadAllBytes(path), path) : null;
        if (texture is null)
        {
            LoggerHelper.Error("Couldn't load texture from " + path);
            return;
        }

        Data.Tex = texture.Scaled(PictureSide);
        SetImageTip();
    }

    public void GetLocalPhoto(string path)
    {
        // An empty path means no photo was handed over, so nothing is fetched.
        if (!string.IsNullOrEmpty(path))
            SetUrlPath(path);
    }

    /// <summary>Fetches a picture by its address.</summary>
    public void SetUrlPath(string path)
    {
        LoggerHelper.Info("SetUrlPath");
        GUIManager.Instance.StartRoutine(
            UtilityTools.DownloadTexture(
                path,
                texture =>
                {
                    LoggerHelper.Info("LoadImage done");
                    // Runs only when the download has finished; until then, and after an error,
                    // which is merely logged, the earlier picture remains.
                    Data.Tex = texture.Scaled(PictureSide);
                    SetImageTip();
                },
                error => LoggerHelper.Info(error)
            )
        );
    }

    public void SetImageTip()
    {
        // Data.Tex is the source, and the preview and postData follow it. With no picture only the
        // button's title changes back.
        if (Data.Tex is { } picture)
        {
            view.UploadImgBtnView.TestLoader.Texture = picture;
            view.UploadImgBtnView.TestLoader.Visible = true;
            postData.Tex = picture;
        }

        view.UploadImgBtn.Title = Text(Data.Tex is null ? "UploadTexure" : "UploadTexureScuced");
    }

    private void OnClickPost()
    {
        var text = Input.Text;
        // Text equal to the prompt counts as nothing written and gets its own tip, apart from the
        // one for an empty field.
        if (text == defaultConten)
        {
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "NoEnoughPara");
            return;
        }

        if (string.IsNullOrEmpty(text))
        {
            GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, "NoContentPara");
            return;
        }

        // Tested after the text, so a player with an empty form still gets the tip while a post is
        // under way.
        if (posting)
            return;
        postData.Uid = SystemManager.userID;
        postData.Uname = SystemManager.Username;
        postData.PlayerId = Game.CharacterInfo.playerid;
        postData.GameSite = SystemManager.GameStie;
        postData.playerName = Game.CharacterInfo.name;
        // The form asks for none of these three. Empty phone and QQ numbers are left out by
        // BuildForm, while the empty title is still sent.
        postData.PhoneNum = postData.QqNum = postData.Title = "";
        postData.Context = text;
        postData.Tex = Data.Tex;
        // Worked out for each post, so the report goes to the server that is current at that
        // moment.
        submit_serverUrl = GetPostQuestion_GetUrl("http://{0}" + InsertPath);
        // Flag and button are locked before the routine starts, so an outcome that came at once
        // would still unlock them afterwards.
        posting = true;
        view.SubmitBtn.Enabled = false;
        GUIManager.Instance.StartRoutine(new SubmitProblem_PostUrl(submit_serverUrl, postData, this));
    }

    /// <summary>The service took the report: the form empties.</summary>
    public void PostSuccess()
    {
        // Unlocks the form before emptying it. The chosen question type is not reset and applies
        // to the next report too.
        posting = false;
        view.SubmitBtn.Enabled = true;
        GameHelper.ShowTip_OperationTips("common", "PostSuccess");
        InitInputText();
    }

    /// <summary>The post failed: the text and picture stay for another try.</summary>
    public void PostFail()
    {
        posting = false;
        view.SubmitBtn.Enabled = true;
        GameHelper.ShowTip_OperationTips("common", "PostFail");
    }

    /// <summary>The address of the current server's feedback service; the template as it is without a server.</summary>
    public static string GetPostQuestion_GetUrl(string template)
    {
        if (SystemManager.GetCurServerData() is not { } server)
            return template;
        // The {0} in the template becomes address, port and name in the form ip:port/name, and the
        // path already in the template follows it.
        return string.Format(template, $"{server.backstageIP}:{server.backstagePort}/{server.backstageName}");
    }

    private void OnClickGetQuest()
    {
        var ask = new PostGetData
        {
            Uname = Game.CharacterInfo.name,
            GameSite = SystemManager.GameStie,
            PlayerId = Game.CharacterInfo.playerid,
        };
        _getPostQuestionUrl = GetPostQuestion_GetUrl("http://{0}" + ListPath);
        LoggerHelper.Info(_getPostQuestionUrl);
        // The login proof is added after the fields that say whose reports are wanted.
        var form = SystemManager.AddLoginProof(
            new WebForm()
                .Add("gameSite", ask.GameSite)
                .Add("playerID", ask.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
        GUIManager.Instance.StartRoutine(
            UtilityTools.PostFormData_DownloadText(_getPostQuestionUrl, form, GetPostQuestion_ShowMyQuestion)
        );
    }

    public void GetPostQuestion_ShowMyQuestion(string answer)
    {
        // The list is replaced before the tree is rebuilt, because the nodes find their reports by
        // index.
        _qList = ParseReports(answer);
        SetQlist();
    }

    /// <summary>The reports of an answer, waiting first and newest first; none for an error or a bad answer.</summary>
    public static List<BackQuestionData> ParseReports(string answer)
    {
        var reports = new List<BackQuestionData>();
        try
        {
            using var json = JsonDocument.Parse(answer);
            // An error comes as a JSON object and not as an array, so it yields an empty list.
            if (json.RootElement.ValueKind != JsonValueKind.Array)
                return reports;
            foreach (var element in json.RootElement.EnumerateArray())
            {
                var report = new BackQuestionData
                {
                    TimeStr = Field(element, "createTime"),
                    QuestionType = Field(element, "questionType"),
                    Title = Field(element, "title"),
                    State = Field(element, "state"),
                    Content = Field(element, "context"),
                };
                // States 0, 1 and 2 get the ranks 1, 2 and 3. Any other state, or a missing one,
                // gets 0 and is listed ahead of them.
                report.order = report.State switch
                {
                    "0" => 1,
                    "1" => 2,
                    "2" => 3,
                    _ => 0,
                };
                reports.Add(report);
            }
        }
        catch (JsonException)
        {
            // The text is parsed in full before the loop, so a broken answer gives no reports
            // rather than the first few.
            return [];
        }

        // Equal ranks are settled by time, the later report first.
        reports.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : SortByTime(a.TimeStr, b.TimeStr));
        return reports;

        // Numbers are turned into their text, so a state of 0 and one of "0" read the same. A
        // missing field, a JSON null or an element that is not an object gives an empty string.
        static string Field(JsonElement element, string name) =>
            element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value)
                ? value.ValueKind == JsonValueKind.String
                    ? value.GetString() ?? ""
                    : value.ToString()
                : "";
    }

    /// <summary>-1 when a is later, 1 when earlier; both "yyyy-MM-dd HH:mm:ss".</summary>
    public static int SortByTime(string a, string b) =>
        -string.CompareOrdinal(Stamp(a), Stamp(b)) switch
        {
            < 0 => -1,
            > 0 => 1,
            _ => 0,
        };

    /// <summary>
    /// Keeps the first 19 characters, the length of the date and time to the second, so a trailing
    /// ".0" does not affect the order. With fixed widths and the year first, comparing the
    /// characters compares the times.
    /// </summary>
    private static string Stamp(string time) => time.Length >= 19 ? time[..19] : time;

    private void SetQlist()
    {
        // The old nodes go first; they would otherwise stay beside the new ones and point into the
        // new list.
        view.FeedBackList.Root.Clear();
        CreateQuesionTree();
        view.FeedBackList.RenderNodes();
    }

    private void CreateQuesionTree()
    {
        for (var i = 0; i < _qList.Count; i++)
        {
            // Each report becomes a folder with one child for its details, and both carry the same
            // index.
            var folder = new TreeNode(isFolder: true) { Data = i };
            folder.Add(new TreeNode(isFolder: false) { Data = i });
            view.FeedBackList.Root.Add(folder);
        }
    }

    private void RenderTreeNode(TreeNode node, Widget cell)
    {
        // A node without an index, or with one beyond the current list, is not drawn.
        if (node.Data is not int index || _qList.ElementAtOrDefault(index) is not { } report)
            return;
        if (node.IsFolder)
            SetFatherNode(node, cell, report);
        else
            SetChildNode(cell, report);
    }

    private static void SetFatherNode(TreeNode node, Widget cell, BackQuestionData report)
    {
        var row = new WelfarePadViews.MyProblemItem(cell);
        // An unknown question type has no text of its own, so the title is left as it is; an
        // unknown state leaves the status alone in the same way.
        if (report.QuestionType is "1" or "2" or "3")
            row.Title.Text = Text($"QuestionType{report.QuestionType}");
        var status = report.State switch
        {
            "0" => "Checking",
            "1" => "Checked",
            "2" => "CheckFailed",
            _ => null,
        };
        if (status is not null)
            row.Status.Text = Text(status);
        row.Time.Text = report.TimeStr;
        // The label follows the node's state at drawing time: the text for closing when expanded,
        // the one for opening otherwise.
        SetBtnTex(row.Open, node.Expanded);
    }

    private static void SetChildNode(Widget cell, BackQuestionData report)
    {
        var row = new WelfarePadViews.SubMyProblemItem(cell);
        // The form sends no title, so a report's title line shows only when the service gave it one.
        row.ProblemTip1.Visible = row.ProblemCon1.Visible = report.Title.Length > 0;
        row.ProblemTip1.Text = Text("DetailTip1");
        row.ProblemCon1.Text = Markup.Escape(report.Title);
        row.ProblemTip2.Text = Text("DetailTip");
        // The content was typed by a player, so it is escaped to appear as written and not be read
        // as markup.
        row.ProblemCon2.Text = Markup.Escape(report.Content);
    }

    private static void SetBtnTex(Button button, bool open) => button.Title = Text(open ? "ClickClose" : "ClickOpen");

    /// <summary>A kind of problem was clicked: it is chosen for the report.</summary>
    public void SetFeedbackQuestionType(UiEvent click)
    {
        if (click.Sender is not Panel item || item.Data is not int kind)
            return;
        // The kind is stored before the redraw, which takes its marks from postData.
        postData.QuestionType = kind;
        ShowQuestionTypes();
    }

    private void ShowQuestionTypes()
    {
        for (var i = 0; i < view.QuestionTypeList.Count; i++)
        {
            // A cell without the "n4" button is passed over, and the others keep their numbers
            // because they count by position.
            if (view.QuestionTypeList.CellAt(i) is not Panel item || item.Child<Button>("n4") is not { } button)
                continue;
            button.Title = Text($"QuestionType{i + 1}");
            // With kind 2 chosen, the cell at index 1 gets state page 1 and the others page 0.
            button.Controller("state")?.Index = postData.QuestionType == i + 1 ? 1 : 0;
            button.Selected = postData.QuestionType == i + 1;
        }
    }

    /// <summary>The feedback reward's items, shown taken once the reward is due.</summary>
    public void SetFeedBackAward()
    {
        var entries = Data.FeedBackAwardConfig ?? [];
        // Either flag is enough to grey the items; BuildForm applies the same test to choose the
        // report's state.
        var taken = Data.GetFeedAwardState() || Data.onlineFeedAwardState;
        // The count is set first so that the cells asked for below exist.
        view.AwardList.Count = entries.Count;
        for (var i = 0; i < entries.Count; i++)
        {
            var cell = new GUIBagItem(view.AwardList.CellAt(i)!);
            cell.SetStringValue(entries[i]);
            cell.SetGray(taken);
        }
    }

    /// <summary>
    /// The feedback form as the service reads it, its fields in their order, then the proof of the login by which the
    /// service knows the report is the signed-in character's own.
    /// </summary>
    public static WebForm BuildForm(PostData data)
    {
        var form = new WebForm()
            .Add("userName", data.Uname)
            .Add("playerID", data.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Add("gameSite", data.GameSite)
            .Add("playerName", data.playerName);
        // These two fields are left out when empty, whereas the title below is sent even without
        // text.
        if (data.PhoneNum.Length > 0)
            form.Add("phone", data.PhoneNum);
        if (data.QqNum.Length > 0)
            form.Add("qq", data.QqNum);
        // The state sent is "3" when either reward flag is set and "0" otherwise.
        var due = Data.GetFeedAwardState() || Data.onlineFeedAwardState;
        // Without a picture the image field is still sent, with no bytes in it, so the set of
        // fields stays the same.
        form.Add("questionType", $"{data.QuestionType}")
            .Add("title", data.Title)
            .Add("context", data.Context)
            .AddFile(
                "image",
                data.Tex is { } picture ? GameHelper.CompressTexture2D(picture, PictureKilobytes) : [],
                "feedback.jpg",
                "image/jpeg"
            )
            .Add("state", due ? "3" : "0")
            .Add("deviceInfo", GameHelper.GetDeviceInfos());
        return SystemManager.AddLoginProof(form);
    }

    /// <summary>
    /// Posts one report and tells the tab. An answer that the service marks as an error ("error" in its JSON) is a
    /// failure as much as a broken exchange is.
    /// </summary>
    public sealed class SubmitProblem_PostUrl(string url, PostData data, Welfare_FeedBack tab) : IEnumerator
    {
        /// <summary>
        /// 0 is not started, 1 is waiting for the post, and -1 is ended or in the middle of a step.
        /// </summary>
        private int state;
        private IEnumerator? post;

        /// <summary>
        /// Hands the inner routine to the runner, which carries out the post between the two steps.
        /// </summary>
        public object? Current => post;

        public bool MoveNext()
        {
            switch (state)
            {
                case 0:
                    // Set before the work, so if building the form throws, a further step ends the
                    // routine instead of posting again.
                    state = -1;
                    LoggerHelper.Info("PostUrl");
                    // The form is built at this first step and not in the constructor, so it reads
                    // the report as it is now. The outcome reaches the tab through Answered or the
                    // error callback.
                    post = UtilityTools.PostFormData_DownloadText(url, BuildForm(data), Answered, _ => tab.PostFail());
                    state = 1;
                    return true;
                case 1:
                    state = -1;
                    return false;
                default:
                    return false;
            }
        }

        private void Answered(string body)
        {
            // A completed exchange is not yet a success, since the service can refuse the report
            // inside its answer.
            if (IsRefusal(body))
                tab.PostFail();
            else
                tab.PostSuccess();
        }

        public static bool IsRefusal(string body)
        {
            try
            {
                using var json = JsonDocument.Parse(body);
                // Only the presence of "error" at the top level counts, whatever its value. An
                // array or a plain value is not a refusal.
                return json.RootElement.ValueKind == JsonValueKind.Object
                    && json.RootElement.TryGetProperty("error", out _);
            }
            catch (JsonException)
            {
                // An answer that is not JSON carries no error mark and so counts as accepted.
                return false;
            }
        }

        /// <summary>
        /// The routine runs once; another post needs a new instance.
        /// </summary>
        public void Reset() => throw new NotSupportedException();
    }
}
