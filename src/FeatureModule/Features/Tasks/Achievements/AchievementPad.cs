/*
 * Drives the achievement window: a two-level tree built once from the config rows on the left, and
 * a summary or category page on the right. A tap on the tree goes through OnClickTreeItem, while
 * the pad's own choices go through TapFolder and TapEntry; both ways reset the filter and end in
 * ClickFolder or ClickEntry. ClickFolder opens a folder and lets TreeNodeExpendedSelectRedNode
 * pick an entry, and ClickEntry switches the page. The flags isClickAllProcessBtn and
 * isClickSingleProcessBtn steer that pick, so they must be set before the folder is tapped.
 */
using System.Globalization;

namespace QKHF;

/// <summary>Browses the achievements by big category and category, shows the points and the recent ones, claims and shares.</summary>
public sealed partial class AchievementPad : GUIPadBase
{
    public enum ChildShowType
    {
        ALL = 0,
        NOReach = 1,
        UNLOCKED = 2,
        NEAR = 3,
    }

    public enum ShareChannelType
    {
        TEAM = 0,
        ARMY = 1,
        WORLD = 2,
        CROSSSERVICE = 3,
    }

    public const string Sheet = "achievement";
    /// <summary>
    /// Equals the number of ShareChannelType values, so the two must change together.
    /// </summary>
    private const int shareChannelCount = 4;
    private const int showCount = 15;
    private const float intervalTime = 30;
    /// <summary>
    /// Claimable is 0 and Below is 1 here, while the row's SetReceiveState takes 0 for below and 1
    /// for claimable, so a value of one set must not be passed as the other.
    /// </summary>
    private const int Claimable = 0;
    private const int Below = 1;
    private const int Taken = 2;

    /// <summary>How long presses are held after a claim, in seconds, while the page settles on what follows.</summary>
    private const float ClaimSettleSeconds = 0.5f;

    private AchievementView achievementView = null!;
    private TreeView leftTree = null!;
    private ChildShowType childShowType = ChildShowType.ALL;
    private bool isAutoSelectRed;
    /// <summary>
    /// One-shot: makes ClickFolder force the folder open, and is cleared by
    /// TreeNodeExpendedSelectRedNode before it taps an entry.
    /// </summary>
    private bool isClickAllProcessBtn;
    /// <summary>
    /// Also forces the folder open, but moves a first-entry pick on to the second; ClickFolder
    /// clears it last.
    /// </summary>
    private bool isClickSingleProcessBtn;
    private float currentShareTime;
    private float overShareTime;
    private bool isShareing;
    /// <summary>
    /// Red marks by LARGE_TYPE, filled by DressTree, which passes over folders that have no cell
    /// yet.
    /// </summary>
    private readonly Dictionary<int, Widget> bigDic = [];
    private readonly Dictionary<string, Widget> childDic = [];
    private readonly List<Config_achievement> tempAchievement = [];
    private readonly Dictionary<int, List<Config_achievement>> tempAchievementDic = [];
    private readonly Dictionary<int, TreeNode> categoryDict = [];
    /// <summary>
    /// Entries by Key. The summary entry that InitGo adds to folder 0 is not put in here.
    /// </summary>
    private readonly Dictionary<string, TreeNode> childDict = [];
    private string currentCategory = "";
    private string currentType = "";
    private int totalPoint;
    private int totalGetPoint;
    private readonly OrderedMap<int, int> categoryPoint = new();
    private readonly Dictionary<int, int> categoryGetPoint = [];

    private static AchievementData Data => GameDataManager.AchievementData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// Takes numbers or strings alike: (2, 3) and ("2", "3") both give "2-3", so config rows and
    /// tree data meet on the same key.
    /// </summary>
    private static string Key(object big, object category) => $"{big}-{category}";

    public static AchievementPad? Active => GUIManager.Instance.GetActivePad<AchievementPad>();

    public override void Awake()
    {
        base.Awake();
        achievementView = new AchievementView(Content);
        leftTree = achievementView.leftTree;
        var overview = achievementView.topOverview;
        overview.state1Btn1.Clicked.Add(OnClick_RightState1Btn1);
        overview.state1Btn2.Clicked.Add(OnClick_RightState1Btn2);
        overview.state2Btn1.Clicked.Add(OnClick_RightState2Btn1);
        overview.state2Btn2.Clicked.Add(OnClick_RightState2Btn2);
        overview.state2Btn3.Clicked.Add(OnClick_RightState2Btn3);
        achievementView.childPage_View.itemUiList.Renderer = RenderRow;
        achievementView.channelUiList.ItemClicked.Add(OnClick_ChannelBtn);
        leftTree.ItemClicked.Add(OnClickTreeItem);
        // Does nothing on purpose of drawing: the cells get their content from DressTree instead.
        leftTree.NodeRenderer = (_, _) => { };
        InitGo();
    }

    private void InitGo()
    {
        // A filled dictionary means the tree is built; going on would reset nothing and only
        // repeat the pass over the rows.
        if (categoryDict.Count > 0)
            return;

        foreach (var row in LoadConfigManager.AchievementContainer.list)
        {
            // The first row of a big category creates its folder, so folders stand in config
            // order, not in number order.
            if (!categoryDict.ContainsKey(row.LARGE_TYPE))
            {
                var folder = new TreeNode(isFolder: true) { Data = row.LARGE_TYPE, Expanded = true };
                leftTree.Root.Add(folder);
                categoryDict[row.LARGE_TYPE] = folder;
                if (currentCategory == "")
                    currentCategory = row.LARGE_TYPE.ToString(CultureInfo.InvariantCulture);
                // Folder 0 gets the summary entry ahead of its categories, which therefore sit one
                // place further down than in other folders.
                if (row.LARGE_TYPE == 0)
                    folder.Add(new TreeNode { Data = ("0", "0") });
            }

            var key = Key(row.LARGE_TYPE, row.CATEGORY);
            if (!childDict.ContainsKey(key))
            {
                var entry = new TreeNode
                {
                    Data = (
                        row.LARGE_TYPE.ToString(CultureInfo.InvariantCulture),
                        row.CATEGORY.ToString(CultureInfo.InvariantCulture)
                    ),
                };
                categoryDict[row.LARGE_TYPE].Add(entry);
                childDict[key] = entry;
            }
        }

        leftTree.RenderNodes();
        DressTree();
    }

    /// <summary>Names, pictures and marks of the tree's cells; they exist once the tree has drawn them.</summary>
    private void DressTree()
    {
        foreach (var (big, folder) in categoryDict)
        {
            if (folder.Cell is not { } cell)
                continue;

            cell.Child("title")?.Text = Text($"category{big}");
            cell.Child("titleSel")?.Text = Text($"category{big}");
            cell.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl("AchievementPad", $"category{big}");
            cell.Child<ImageLoader>("iconSel")?.Url = GUIHelper.GetPackageUrl("AchievementPad", $"category{big}sel");
            if (cell.Child("red") is { } red)
                bigDic[big] = red;
            foreach (var entry in folder.Children)
            {
                // A folder's Data is a boxed int, an entry's is a pair of strings; this pattern
                // matches just the pair.
                if (entry.Cell is not { } entryCell || entry.Data is not (string b, string c))
                    continue;

                entryCell.Child("title")?.Text = Text($"child_{b}_{c}");
                if (entryCell.Child("red") is { } entryRed && (b, c) != ("0", "0"))
                    childDic[Key(b, c)] = entryRed;
            }
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        (isClickSingleProcessBtn, isClickAllProcessBtn, isShareing, isAutoSelectRed) = (false, false, false, true);
        CServicesAchievement.GetAchievementData();
        foreach (var folder in categoryDict.Values)
            folder.Expanded = false;
        DressTree();
        UpdateData();
        // OnHide sets this flag to true again, so a false value skips the default selection for
        // one showing only.
        if (Data.isDefaultOpen)
        {
            SetControllerIndex(0);
            OnClick_RightState1Btn1();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        Data.isDefaultOpen = true;
    }

    public override void Update()
    {
        if (!isShareing)
            return;

        currentShareTime = Clock.RealTime;
        // The hold ends strictly after overShareTime: with 130, a clock of 130 still holds and
        // 130.1 releases it.
        if (overShareTime - currentShareTime < 0)
            isShareing = false;
    }

    private AchievementView_Overview Overview => achievementView.topOverview;

    private void SetControllerIndex(int index) => Overview.SetControllerIndex(index);

    private void SetSelectState1BtnState(bool recent) => Overview.SetSelectState1BtnState(recent);

    private void OnClick_RightState1Btn1()
    {
        // Must come before the tap: ClickEntry looks at the recent button for the summary entry,
        // and would show the recent list if it were still selected.
        SetSelectState1BtnState(false);
        isClickAllProcessBtn = true;
        if (leftTree.Root.Children.Count > 0)
            TapFolder(leftTree.Root.Children[0]);
    }

    private void OnClick_RightState1Btn2()
    {
        childShowType = ChildShowType.NEAR;
        SetSelectState1BtnState(true);
        ShowCategoryPage();
        UpdateAchievementLine(true);
    }

    /// <summary>The pad's own choice of a folder, taken as a tap on it: the filter starts again from every row.</summary>
    private void TapFolder(TreeNode folder)
    {
        leftTree.SelectedNode = folder;
        ResetFilter();
        ClickFolder(folder);
    }

    private void OnClickTreeItem()
    {
        if (leftTree.SelectedNode is not { } node)
            return;

        ResetFilter();
        if (node.IsFolder)
            ClickFolder(node);
        else
            ClickEntry(node);
    }

    private void ResetFilter()
    {
        Overview.CloseRightState2Btns();
        childShowType = ChildShowType.ALL;
        Overview.state2Btn0.Title = Text("topbtntext3");
    }

    private void ClickFolder(TreeNode folder)
    {
        var big = ((int)folder.Data!).ToString(CultureInfo.InvariantCulture);
        // Other folders are shut only when the big category changes, so tapping the current folder
        // leaves the rest as they are.
        if (currentCategory != big)
            foreach (var other in categoryDict.Values.Where(other => other != folder))
                other.Expanded = false;
        currentCategory = big;
        if (isClickSingleProcessBtn || isClickAllProcessBtn)
            folder.Expanded = true;
        // A folder that the tap has just shut picks no entry, and the page on the right stays as
        // it was.
        if (folder.Expanded)
            TreeNodeExpendedSelectRedNode(folder);
        // Cleared only now because TreeNodeExpendedSelectRedNode still reads it to choose between
        // the first and second entry.
        isClickSingleProcessBtn = false;
    }

    private void ClickEntry(TreeNode entry)
    {
        if (entry.Data is not (string big, string category))
            return;

        SetControllerIndex(1);
        (currentCategory, currentType) = (big, category);
        if ((big, category) == ("0", "0"))
        {
            // With the recent button selected, the summary entry brings back the recent list. The
            // handler sets NEAR again, which ResetFilter has just replaced with ALL.
            if (Overview.state1Btn2.Selected)
            {
                OnClick_RightState1Btn2();
                return;
            }

            SetControllerIndex(0);
            SetSelectState1BtnState(false);
            achievementView.childPage_View.SetSelfGComVisiable(false);
            achievementView.allPage_View.SetSelfGComVisiable(true);
            IniteSummaryPage();
            UpdateSummaryPage();
            return;
        }

        SetSelectState1BtnState(false);
        ShowCategoryPage();
        UpdateAchievementLine(true);
    }

    private void ShowCategoryPage()
    {
        achievementView.allPage_View.SetSelfGComVisiable(false);
        achievementView.childPage_View.SetSelfGComVisiable(true);
    }

    /// <summary>The pad's own choice of a category, taken as a tap on it.</summary>
    private void TapEntry(TreeNode entry)
    {
        leftTree.SelectedNode = entry;
        ResetFilter();
        ClickEntry(entry);
    }

    /// <summary>
    /// Picks the entry to show in an opened folder: the first claimable category, else category 1.
    /// With claimable categories [3, 1] in big category 2, position is 2, the folder needs at least
    /// three children, and "2-3" is tapped.
    /// </summary>
    private void TreeNodeExpendedSelectRedNode(TreeNode folder)
    {
        var big = (int)folder.Data!;
        var hasRed = IsHaveRed(big, out var categories);
        var position = hasRed ? categories[0] - 1 : 0;
        // The overview button, or folder 0 with nothing to claim, goes by place in the folder
        // rather than by category number. The flag is cleared first so that it does not affect the
        // next folder tap.
        if (isClickAllProcessBtn || (big == 0 && !hasRed))
        {
            isClickAllProcessBtn = false;
            // In folder 0, place 0 is the summary entry and place 1 the first real category, which
            // is what a single-process click wants.
            var index = isClickSingleProcessBtn ? 1 : 0;
            if (index < folder.Children.Count)
                TapEntry(folder.Children[index]);
            return;
        }

        // A category number of 0 gives position -1, which is raised to 0.
        position = Math.Max(position, 0);
        if (position >= folder.Children.Count)
        {
            LoggerHelper.Error($"TreeNodeExpendedSelectRedNode error {big}, {position}, {folder.Children.Count}");
            return;
        }

        // Looked up by category number, since the summary entry shifts the places in folder 0. A
        // number with no entry leaves the selection unchanged.
        if (childDict.TryGetValue(Key(big, position + 1), out var entry))
            TapEntry(entry);
    }

    /// <summary>The claimable categories of a big category, when it has any.</summary>
    private static bool IsHaveRed(int big, out List<int> categories)
    {
        // Hands out the list held in redDic itself when there is one, so callers should only read
        // it; a missing key gives a new empty list.
        categories = Data.redDic.GetValueOrDefault(big) ?? [];
        return categories.Count > 0;
    }
}
