/*
 * Runs the elf's prediction pad as a set of pages driven by the shared ElfPredictData.
 * CurrentIndex there names the page and ElfState the stage. Update copies the index into the
 * view's controller each frame, the controller's change runs SwitchPage, and SwitchPage hands the
 * page's panel to its MiniGame. When MiniGame.Report marks the state Ending, Update opens the
 * result window, and closing that window leads back to the trust page. Awake has to bind the view
 * and controller before OnShow or Update uses them.
 */
namespace QKHF;

/// <summary>
/// The elf's predictions: the start page, the trust question and the game that the elf's task names, shown by the
/// chain's page, the result of a finished game, the prediction's number, and the one-key completion of the day.
/// </summary>
public sealed class ElfPredictPad : GUIPadBase
{
    public const string Package = "ElfPredictPad";
    public const int StartPage = 0;
    public const int TrustPage = 1;
    /// <summary>
    /// Pages below this one, the start and trust pages, hide the title group and leave the one-key
    /// button pressable.
    /// </summary>
    private const int FirstGamePage = 2;
    private const int ElfTaskKind = 17;

    private readonly EPBeginGame _Begin = new();
    private readonly EPAskTrustGame _AskTrust = new();
    private readonly EPFindDifferenceGame _FindDiff = new();
    private readonly EPPuzzleGame _Puzzle = new();
    private readonly EPFingerGuessGame _FingerGuess = new();
    private readonly EPFindCoinGame _FindCoin = new();
    private readonly EPFindSamePicGame _FindSamePic = new();
    private readonly EldPredictShowTip _ShowTip = new();

    private ElfPredictPadView view = null!;
    private Widget titleGroup = null!;
    private Widget title = null!;
    private Widget completeButton = null!;
    private Controller StateController = null!;
    private string _tip = "";
    private string _unenough = "";
    private bool _isShow;

    /// <summary>
    /// The pad, the games and the result window pass pages and outcomes to one another through this
    /// object, so a page is changed by writing CurrentIndex here and not by touching the
    /// controller.
    /// </summary>
    private static ElfPredictData Data => GameDataManager.ElfPredictData;

    /// <summary>The game of each page, by the page's number.</summary>
    private readonly MiniGame[] Games;

    /// <summary>
    /// A game's place in this array is its page number and must agree with PageOf and PageWidget:
    /// "huaquan" gives 4, which picks _FingerGuess here and view.FingerGuess there. Inserting a
    /// game in the middle shifts the later ones, so all three have to change together.
    /// </summary>
    public ElfPredictPad() => Games = [_Begin, _AskTrust, _FindDiff, _Puzzle, _FingerGuess, _FindCoin, _FindSamePic];

    /// <summary>The page of each game's task name.</summary>
    public static int PageOf(string? taskName) =>
        taskName switch
        {
            "zhaocha" => 2,
            "pintu" => 3,
            "huaquan" => 4,
            "caicaicai" => 5,
            "xiaochu" => 6,
            _ => -1,
        };

    public override void Awake()
    {
        base.Awake();
        view = new ElfPredictPadView(Content);
        view.OnClosePad.Clicked.Set(ShowTip);
        // The start page's game is bound here already; SwitchPage runs its Init again when page 0
        // comes up, so Init has to bear being repeated.
        _Begin.Init(view.Begin);
        _ShowTip.Init(view.ShowTip);
        titleGroup = view.TitleGroup;
        title = view.FinishedTask;
        completeButton = view.CompleteButton;
        StateController = view.State;

        var price = LoadConfigManager.GetGeneralConfig("Demon_OnekeyBdyb");
        _tip = string.Format(GUIHelper.GetElfText("tip_OnekeyBdyb"), GameHelper.StrToInt(price?.VALUE));
        _unenough = GUIHelper.GetElfText("nobndyb");
        completeButton.Text = GUIHelper.GetElfText("Onekey");
        var level = LoadConfigManager.GetGeneralConfig("Demon_Onekey");
        // Worked out once per Awake and reused by SwitchPage. Without the config entry the button
        // stays hidden; with it, a level equal to the configured one is enough.
        _isShow = level is not null && MainGame.CharacterInfo.level >= GameHelper.StrToInt(level.VALUE);
        completeButton.Visible = _isShow;
        if (_isShow)
            completeButton.Clicked.Set(ShowCostTip);
        // Added last, when the fields that SwitchPage uses have been filled.
        StateController.Changed.Add(SwitchPage);
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowNumber();
        // A task under way keeps its page and state, so showing the pad again resumes it. In other
        // states the day's count decides: 0 finished opens the start page, 1 or more the trust
        // page.
        if (Data.ElfState != ElfPredictData.State.DoTask)
            (Data.CurrentIndex, Data.ElfState) =
                Data.FinishedTask > 0
                    ? (TrustPage, ElfPredictData.State.AskTrust)
                    : (StartPage, ElfPredictData.State.Ready);
        // SwitchPage hangs on the controller's change. When the controller already stands on the
        // wanted page there is no change to wait for, so the set-up is run directly.
        if (StateController.Index == Data.CurrentIndex)
            SwitchPage();
        else
            StateController.Index = Data.CurrentIndex;
        MainGame.EventSystem.Run(EventNames.MainTipPad_CloseItemUseTips);
    }

    public override void Update()
    {
        base.Update();
        // Carries a page change written to the data since the last frame over to the view, before
        // the checks below read the controller.
        StateController.Index = Data.CurrentIndex;
        if (Data.ElfState == ElfPredictData.State.Ending)
        {
            // ShowTip moves the state on to End, so this branch runs once per outcome and not on
            // every frame. Returning here also keeps the finished game from being updated.
            _ShowTip.ShowTip();
            return;
        }

        // The page index stays at the trust page when the one-key completion answers there, so its set-up is run again.
        if (StateController.Index == TrustPage && _AskTrust.DayEndedSinceSetUp)
            SwitchPage();

        // The start page gets no per-frame update, and an index with no game in the array is
        // passed over.
        if (StateController.Index >= TrustPage && Games.ElementAtOrDefault(StateController.Index) is { } game)
            game.UpdateValue();
    }

    public override void OnHide()
    {
        base.OnHide();
        _FingerGuess.CloseFinguerGuess();
        _FindSamePic.CloseFindSame();
        _FindCoin.ClearCor();
    }

    /// <summary>
    /// Shows the prediction now being made, not the count of finished ones: with 2 finished the
    /// title reads 3.
    /// </summary>
    private void ShowNumber() => title.Text = $"{GUIHelper.GetElfText("FinishedTaskTitle")} {Data.FinishedTask + 1}";

    /// <summary>Sets up the page's game each time its page comes up.</summary>
    private void SwitchPage()
    {
        ShowNumber();
        var index = StateController.Index;
        // An index outside the array or without a panel sets up nothing, but the title and button
        // below are still adjusted.
        if (Games.ElementAtOrDefault(index) is { } game && PageWidget(index) is Panel page)
            game.Init(page);
        if (index < FirstGamePage)
        {
            titleGroup.Visible = false;
            completeButton.Visible = _isShow;
        }
        else
            titleGroup.Visible = true;
        // While a game's page is up its task is under way: finishing the day then would leave the game's own hand-in
        // to be refused, so the button stays in sight but cannot be pressed until the game is over.
        completeButton.Enabled = index < FirstGamePage;
    }

    private Widget? PageWidget(int index) =>
        index switch
        {
            0 => view.Begin,
            1 => view.AskTrust,
            2 => view.FindDifference,
            3 => view.Puzzle,
            4 => view.FingerGuess,
            5 => view.FindCoin,
            6 => view.FindSamePic,
            _ => null,
        };

    /// <summary>Leaving in the middle of a game gives the prediction up, once the player agrees.</summary>
    private void ShowTip()
    {
        // Outside a running task there is nothing to give up, so the pad closes without asking.
        if (Data.ElfState != ElfPredictData.State.DoTask)
        {
            Close();
            return;
        }

        GameHelper.ShowTip_Dialog(
            null,
            GUIHelper.GetElfText("closetip"),
            () =>
            {
                // Hands the task in with 0, the value Report sends for a failure. The state then
                // goes straight to AskTrust instead of Ending, so no result window follows, and it
                // is reset before Close so that the next OnShow does not take the task for one
                // still running.
                CServicesTask.SendSubmitDailyTask(Data.TaskID, 0);
                (Data.ElfState, Data.CurrentIndex) = (ElfPredictData.State.AskTrust, TrustPage);
                Close();
            }
        );
    }

    /// <summary>The one-key completion asks first; its dialog has no title.</summary>
    private void ShowCostTip() => GameHelper.ShowTip_Dialog(null, _tip, OnClickSure);

    private void OnClickSure()
    {
        var price = LoadConfigManager.GetGeneralConfig("Demon_OnekeyBdyb");
        // The balance is checked when the player confirms, not when the dialog opens. A balance
        // equal to the price passes; a missing price entry refuses with the same tip as too small
        // a balance.
        if (price is not null && MainGame.CharacterInfo.bndyb >= GameHelper.StrToInt(price.VALUE))
            CServicesTask.SendFinishTask(ElfTaskKind);
        else
            GameHelper.ShowTip_OperationTipsText(_unenough);
    }
}

/// <summary>The result of a prediction: fulfilled with the task's rewards, or failed.</summary>
public sealed class EldPredictShowTip
{
    private const int Success = 0;
    private const int Failure = 1;

    private Panel Self = null!;
    private Widget onClosePad = null!;
    private ImageLoader resultTitle = null!;
    private Widget decorate = null!;
    private Widget result = null!;
    private ListView rewardList = null!;
    private Widget sure = null!;
    private Controller state = null!;
    private Widget failTitle = null!;
    private Widget mask = null!;
    /// <summary>
    /// The list's renderer reads this field whenever it draws a cell, so it must hold the new
    /// rewards before the list's count is set.
    /// </summary>
    private List<BagItem?> rewards = [];

    private static ElfPredictData Data => GameDataManager.ElfPredictData;

    public void Init(Widget panel)
    {
        Self = (Panel)panel;
        onClosePad = Self.Part<Widget>("onClosePad");
        resultTitle = Self.Part<ImageLoader>("resultTitle");
        decorate = Self.Part<Widget>("decorate");
        result = Self.Part<Widget>("result");
        rewardList = Self.Part<ListView>("rewardList");
        sure = Self.Part<Widget>("sure");
        state = Self.Controller("state")!;
        failTitle = Self.Part<Widget>("failTitle");
        mask = Self.Part<Widget>("Mask");
        // An index past the end of the rewards hands null to ShowReward instead of throwing.
        rewardList.Renderer = (index, cell) => EPBeginGame.ShowReward(rewards.ElementAtOrDefault(index), cell);
        Self.Visible = false;
        result.Text = GUIHelper.GetElfText("failtip");
        sure.Text = GameHelper.GetLanText("common", "ikonw");
        onClosePad.Clicked.Set(ClosePad);
        sure.Clicked.Set(ClosePad);
    }

    public void ShowTip()
    {
        // TaskResult is written by MiniGame.Report before it sets Ending, so it already belongs to
        // the game just finished.
        if (Data.TaskResult)
        {
            state.Index = Success;
            resultTitle.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "预言成功");
            result.Text = GUIHelper.GetElfText("puzzlesucc");
            decorate.Visible = true;
            // Rewards are looked up by the task's id. A task without an entry is logged, and the
            // window still opens.
            if (Data.RewardData.TryGetValue(Data.TaskID, out var list))
            {
                rewards = list;
                rewardList.Count = list.Count;
            }
            else
                LoggerHelper.Error("奖励配置错误或等级未达标");
        }
        else
        {
            state.Index = Failure;
            resultTitle.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "预言失败");
            result.Text = GUIHelper.GetElfText("failtip");
            failTitle.Text = GUIHelper.GetElfText("puzzlefail");
            decorate.Visible = false;
        }

        (Self.Visible, Self.Touchable, mask.Touchable) = (true, true, true);
        // Leaves Ending so that the pad's Update does not open the window again on the next frame.
        // End is not DoTask either, so leaving the pad from here asks nothing.
        Data.ElfState = ElfPredictData.State.End;
    }

    private void ClosePad()
    {
        // Both the close area and the confirm button end here; the pad's next Update picks up the
        // trust page written below.
        mask.Touchable = false;
        (Self.Visible, Self.Touchable) = (false, false);
        (Data.ElfState, Data.CurrentIndex) = (ElfPredictData.State.AskTrust, ElfPredictPad.TrustPage);
    }
}
