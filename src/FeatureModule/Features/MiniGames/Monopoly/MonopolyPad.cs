using System.Collections;
using System.Numerics;

namespace QKHF;

/// <summary>
/// One dice board: its 42 cells, the player's figure on its cell, the die with the rolls left, the four round boxes,
/// the level's final reward and the board's countdown. A roll turns the die, then the figure walks the server's path.
/// </summary>
public sealed class MonopolyPad : GUIPadBase
{
    public const int CellCount = 42;

    private const float SmoothTime = 0.1f;
    private const float StepWait = 0.0001f;
    private const float ArriveDistance = 0.01f;
    private const int RunSpeed = 1;
    private const int IdleSpeed = 0;

    /// <summary>How tall a view the cameras see, so that the figure fills its cell and the reward its alcove.</summary>
    private const float FigureView = 1.1f;
    private const float RewardView = 1.25f;
    private static readonly Vector3 FacingViewer = new(0, 180, 0);

    private readonly MonopolyBox[] cells = new MonopolyBox[CellCount];
    private MonopolyPlayCraps playCraps = null!;
    private MonopolyTreasure treasure = null!;
    private UIModelComponent mainModel = null!;
    private UIModelComponent rewardModel = null!;
    private MonopolyPadView view = null!;
    private RenderImage? figureImage;
    private Vector2 velocity;
    private int leftSeconds;
    private (int Level, int Round, int AppId) lastShown;

    /// <summary>The die has stopped before the roll's answer came: the walk waits for the answer's path.</summary>
    private bool awaitingPath;

    private static MonopolyData Data => PadDataManager.MonopolyData;

    private static string Text(string key) => GameHelper.GetLanText(MonopolySystem.Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new MonopolyPadView(Content);
        for (var i = 0; i < CellCount; i++)
        {
            cells[i] = new MonopolyBox((Panel)Content.Child($"item_{i}")!);
            cells[i].Init();
        }

        treasure = new MonopolyTreasure(view.UpCom);
        treasure.Init();
        playCraps = new MonopolyPlayCraps(view.PlayCraps, this);
        playCraps.Init();
        mainModel = new UIModelComponent((Panel)view.MainModel);
        rewardModel = new UIModelComponent((Panel)view.RewardShowModel);
        view.FinalRewardTitle.Text = Text("FinallyReward");
        view.QuestionBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.QuestionBtn, Text("HelpTip")));
    }

    public override void OnShow()
    {
        base.OnShow();
        Data.AllMoveDone = true;
        awaitingPath = false;
        BuildFigure();
        SetMonopolyData();
        playCraps.ShowFace(Data.RandomNum < 1 ? Dice.Range(1, 6) : Data.RandomNum);
        SetAllServiceRed();
        Data.Moving = false;
    }

    public override void OnHide()
    {
        base.OnHide();
        ReleaseModels();
        lastShown = default;
        awaitingPath = false;
        Data.AllMoveDone = false;
        Data.Moving = false;
    }

    public override void OnDestroy() => ReleaseModels();

    public override void UpdateLF()
    {
        base.UpdateLF();
        if (Data.MonopolyType == MonopolyData.ServerType)
            return;
        leftSeconds--;
        ShowTimeLeft(leftSeconds > 0);
    }

    private void ReleaseModels()
    {
        mainModel.Dispose();
        rewardModel.Dispose();
        figureImage = null;
    }

    /// <summary>Lays the board out anew when the level, round or board changed, and refreshes the rest.</summary>
    public void SetMonopolyData()
    {
        var shown = (Data.GetCurLevel(), Data.GetCurRound(), Data.GetCurAppId());
        if (shown != lastShown)
        {
            if (Data.GetShowMonoPosData() is { } board)
            {
                for (var i = 0; i < CellCount; i++)
                {
                    if (board.TryGetValue(i + 1, out var cell))
                        cells[i].SetPos(cell.ClientParam);
                }
            }

            ShowFinalReward(Data.GetCurActRoundFinShowModelId());
        }

        treasure.Refresh(Data.GetRoundAwdInfo());
        playCraps.SetPlayerState();
        playCraps.HideEffect();
        StartCountdown();
        view.LevelTitle.Text =
            string.Format(Text("Level"), shown.Item1) + "  " + string.Format(Text("Round"), shown.Item2);
        SetModelStarPos(Data.GetCurPos());
        lastShown = shown;
    }

    private void StartCountdown()
    {
        var server = Data.MonopolyType == MonopolyData.ServerType;
        view.Timer.Visible = !server;
        if (server)
            return;
        leftSeconds = Data.GetCurAppEndTime() - APP.Instance.timer.GetServerSeconds();
        ShowTimeLeft(leftSeconds >= 0);
    }

    /// <summary>The time left while the board runs; the board's end once it has passed, or once the count reaches 0.</summary>
    private void ShowTimeLeft(bool running) =>
        view.Timer.Text = running
            ? string.Format(GameHelper.GetLanText("LuckyEgg", "ActTime"), GameHelper.FormatTotalSeconds(leftSeconds))
            : GameHelper.GetLanText("RichmanTip", "ActiveEnd");

    /// <summary>A model id, or the player dressed in a list of fashions.</summary>
    private void ShowFinalReward(string model)
    {
        if (!model.Contains(','))
        {
            ShowPlainModel(rewardModel, model.ToInt());
            return;
        }

        var look = Data.GetModelInfo(model);
        rewardModel.SetModel(
            (image, generator) => StandCharacter(image, generator, look, -33, RewardView),
            false,
            false
        );
    }

    private static void ShowPlainModel(UIModelComponent model, int id)
    {
        if (LoadConfigHelper.GetModelShowConfig(id) is not { } row)
            return;
        model.SetModel(
            (image, generator) =>
            {
                generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
                image.modelRoot.LocalPosition = Vector3.Zero;
                image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
                image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
                image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
            },
            false,
            false
        );
    }

    private void BuildFigure()
    {
        if (MainGame.Scene?.MainPlayerEntity is not { } hero)
            return;
        var look = hero.GetRightModelStyle();
        mainModel.SetModel(
            (image, generator) =>
            {
                StandCharacter(image, generator, look, 0, FigureView);
                figureImage = image;
            },
            false,
            false
        );
    }

    private static void StandCharacter(
        RenderImage image,
        ModelGenerator generator,
        ModelEquipInfo look,
        int cameraY,
        float viewSize
    )
    {
        RechargeFigures.ShowCharacter(image, generator, look, viewSize);
        image.SetCameraPos(5, cameraY);
    }

    /// <summary>The figure stands on a cell of the board; 43 lies beyond the end and is shown on the end cell.</summary>
    public void SetModelStarPos(int pos)
    {
        if (CellOf(pos) is { } cell)
            view.MainModel.Position = Standing(cell);
    }

    private MonopolyBox? CellOf(int pos) =>
        pos switch
        {
            MonopolyData.BeyondEndPos => cells[MonopolyData.EndPos - 1],
            >= 1 and <= CellCount => cells[pos - 1],
            _ => null,
        };

    /// <summary>Where the figure's view stands so that its feet are on the cell.</summary>
    private Vector2 Standing(MonopolyBox cell) =>
        cell.Self.Position
        + new Vector2((cell.Self.Width - view.MainModel.Width) / 2, cell.Self.Height - view.MainModel.Height - 4);

    /// <summary>A new roll: whatever an earlier one waited for is over.</summary>
    public void Play()
    {
        awaitingPath = false;
        playCraps.Play();
    }

    /// <summary>Shows the face rolled; when the die stopped before this answer, its path is walked once taken in.</summary>
    public void ShowCrapsNum()
    {
        playCraps.ShowFace(Data.RandomNum);
        if (!awaitingPath)
            return;
        awaitingPath = false;
        GameManager.Instance.StartRoutine(WalkLateAnswer());
    }

    private IEnumerator WalkLateAnswer()
    {
        yield return null;
        if (IsShowing)
            MoveCraps();
    }

    public void RefreshAddCnt() => playCraps.SetPlayerState();

    /// <summary>Walks the figure along the path that the roll's answer brought, cell by cell.</summary>
    public void MoveCraps()
    {
        if (Data.Path.Count == 0)
        {
            // A slow answer: without waiting for it the figure would stay put and the board refuse every roll.
            awaitingPath = !Data.AllMoveDone;
            return;
        }

        GameManager.Instance.StartRoutine(Walk());
    }

    private IEnumerator Walk()
    {
        SetRunning(true);
        var path = Data.Path;
        while (path.Count > 0)
        {
            if (!Data.Moving)
            {
                if (!IsShowing)
                    yield break;
                Data.Moving = true;
                GameManager.Instance.StartRoutine(Step(path[0], () => path.RemoveAt(0)));
            }

            yield return Wait.Seconds(StepWait);
        }

        SetRunning(false);
        Face(FacingViewer);
        MainGame.EventSystem.Run(EventNames.MonopolySystem_MoveFinish);
        Data.AllMoveDone = true;
    }

    private IEnumerator Step(int pos, Action done)
    {
        // A cell that the board does not have is passed over, so that the walk still ends.
        if (CellOf(pos) is not { } cell)
        {
            Data.Moving = false;
            done();
            yield break;
        }

        var target = Standing(cell);
        TurnTowards(target);
        while (IsShowing)
        {
            var position = SmoothDamp(view.MainModel.Position, target, ref velocity, SmoothTime, Clock.Delta);
            view.MainModel.Position = position;
            if (Vector2.Distance(position, target) < ArriveDistance)
            {
                view.MainModel.Position = target;
                Data.Moving = false;
                done();
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>The critically damped spring that eases a value towards a target.</summary>
    private static Vector2 SmoothDamp(Vector2 from, Vector2 to, ref Vector2 speed, float smoothTime, float delta)
    {
        var omega = 2f / smoothTime;
        var x = omega * delta;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - to;
        var temp = (speed + omega * change) * delta;
        speed = (speed - omega * temp) * decay;
        var result = to + (change + temp) * decay;
        // Never overshoot the target.
        if (Vector2.Dot(to - from, result - to) > 0)
        {
            speed = Vector2.Zero;
            return to;
        }

        return result;
    }

    /// <summary>The figure faces the way it walks: sideways along a row, away or towards the viewer between rows.</summary>
    private void TurnTowards(Vector2 target)
    {
        var delta = target - view.MainModel.Position;
        var (across, along) = (Math.Abs(delta.X), Math.Abs(delta.Y));
        if (across > along)
            Face(new Vector3(0, delta.X > 0 ? 90 : 270, 0));
        else if (along > across)
            Face(new Vector3(0, delta.Y > 0 ? 180 : 0, 0));
    }

    private void Face(Vector3 angles)
    {
        if (figureImage?.modelRoot.Children is [var figure, ..])
            figure.LocalEulerAngles = angles;
    }

    private void SetRunning(bool running)
    {
        if (figureImage?.modelRoot.GetInChildren<Animator>() is not { } animator)
            return;
        animator.SetFloat(AnimatorDefines.ParamHash_Speed, running ? RunSpeed : IdleSpeed);
        animator.SetInt(AnimatorDefines.ParamHash_Action, AnimatorDefines.AnimatorActionID_Ready);
    }
}

[Event(EventNames.MonopolyPad_Refresh)]
public sealed class MonopolyPad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<MonopolyPad>()?.SetMonopolyData();
}

[Event(EventNames.MonopolyPad_Play)]
public sealed class MonopolyPad_Play : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<MonopolyPad>()?.Play();
}

[Event(EventNames.MonopolyPad_MoveCraps)]
public sealed class MonopolyPad_MoveCraps : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<MonopolyPad>()?.MoveCraps();
}

[Event(EventNames.MonopolySystem_SetCrapsNum)]
public sealed class MonopolyPad_SetCrapsNum : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<MonopolyPad>()?.ShowCrapsNum();
}

[Event(EventNames.MonopolyPad_RefreshAddCnt)]
public sealed class MonopolyPad_RefreshAddCnt : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<MonopolyPad>()?.RefreshAddCnt();
}
