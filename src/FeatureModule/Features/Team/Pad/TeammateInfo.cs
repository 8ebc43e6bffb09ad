/*
 * Fills a card in two separate steps. SetData writes the texts and marks from the member, or
 * clears them for an empty slot, and SetLock then adjusts the slot using the Data left by SetData.
 * SetModel stores the member and hands SetModelAct to the model component, which supplies the
 * image and generator for building the figure. The owner has to call Update for the model and
 * Dispose when the card no longer shows one.
 */
namespace QKHF;

/// <summary>One member card of the teammate view: the member's model, level and name, power and marks, or an empty slot.</summary>
public sealed class TeammateInfo
{
    private const float OrthographicSize = 1.3f;

    private readonly TeamPadViews.TeammateCard view;
    private readonly UIModelComponent Model;
    /// <summary>
    /// The member on the card, or null for an empty slot. SetLock, the click on the model and the
    /// owner's search by cid depend on it.
    /// </summary>
    public team_teammate? Data;
    /// <summary>
    /// The member whose figure is to be built, kept apart from Data because SetModelAct receives no
    /// member. SetData and Dispose leave it as it is.
    /// </summary>
    private team_teammate? playerData;
    private bool isAllRefresh;

    public TeammateInfo(Panel self)
    {
        Self = self;
        view = new TeamPadViews.TeammateCard(self);
        Model = new UIModelComponent(view.Model);
        view.Near.Text = GameHelper.GetLanText(TeamSystem.Sheet, "nearTxt");
        view.Follow.Text = GameHelper.GetLanText(TeamSystem.Sheet, "followTxt");
        // The click area stays hidden until there is a member to click on.
        view.Click.Visible = false;
        view.Click.Clicked.Set(OnClickModel);
    }

    public Panel Self { get; }

    public Button AddTeammateBtn => view.AddTeammateBtn;

    private static TeamData Teams => GameDataManager.teamPadData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public void SetData(team_teammate? member, int index)
    {
        Data = member;
        if (member is null)
        {
            view.Click.Visible = false;
            // An empty slot offers an invitation only within the target's team size: with size 3,
            // index 2 shows the button and index 3 doesn't.
            view.AddTeammateBtn.Visible = index < Teams.GetTeamNum(Teams.CurrentTeamData.TeamTargetID);
            view.Model.Visible = false;
            Model.Dispose();
            view.Captain.Visible = view.Combat.Visible = view.Follow.Visible = view.Near.Visible = false;
            view.VipView.VipTxt.Visible = false;
            view.LevelName.Text = "";
            return;
        }

        var isMe = member.cid == Me.playerid;
        var isLeader = Teams.CurrentTeamData.LeaderFighterID == member.FighterId;
        view.AddTeammateBtn.Visible = false;
        view.Model.Visible = view.Click.Visible = true;
        // Escaping keeps characters in a player's name from being read as markup by the text
        // field.
        view.LevelName.Text = string.Format("Lv.{0}  {1}", member.level, Markup.Escape(member.name));
        view.Captain.Visible = isLeader;
        view.Combat.Visible = true;
        // The player's own power comes from the local character, that of the others from the team
        // data.
        view.Combat.SetVariable("combat", isMe ? Me.combpt : member.combat);
        // The leader gets no follow mark, and the player's own card gets no near mark.
        view.Follow.Visible = member.isFollow && !isLeader;
        view.Near.Visible = member.isNear && !isMe;
        // The player's own VIP mark obeys the local hide setting, another member's the flag sent
        // with the member. Level 0 shows none.
        var showsVip = member.vip >= 1 && (isMe ? !GameDataManager.systemSetData.HideVip : member.vipShow);
        view.VipView.VipTxt.Visible = showsVip;
        if (showsVip)
            view.VipView.VipTxt.Text = "V" + member.vip;
    }

    /// <summary>A slot beyond the target's team size is locked; an empty one below it offers to invite.</summary>
    public void SetLock(bool isLock)
    {
        // An unlocked slot with a member is skipped, so the invite button stays hidden as SetData
        // left it.
        if (isLock || Data is null)
            view.AddTeammateBtn.Visible = !isLock;
        view.Lock.Visible = isLock;
    }

    public void OnClickModel()
    {
        // The tip is placed from the card's corner on the stage, 20 to the left and 30 above the
        // middle. A corner at (300, 100) and a height of 400 give (280, 270).
        var corner = Self.LocalToStage(Vector2.Zero);
        var point = new Vector2(corner.X - 20, corner.Y + Self.Height * 0.5f - 30);
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetTeammateInfoTips, Data, point.X, point.Y);
    }

    /// <summary>
    /// Both fields must be set before the model component gets the callback, which reads them.
    /// </summary>
    public void SetModel(team_teammate member, bool allRefresh)
    {
        (playerData, isAllRefresh) = (member, allRefresh);
        Model.SetModel(SetModelAct, canDrag: false, autoRotate: false);
    }

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        // Hidden first, so each early return below leaves the figure without a click area; only a
        // finished build shows it again.
        view.Click.Visible = false;
        if (playerData is not { } member)
            return;

        if (member.isRobot)
        {
            SetRobotModel(image, generator, member, isAllRefresh);
            return;
        }

        // Robots are handled above on either kind of refresh; the figures of players are built
        // only on a full one.
        if (!isAllRefresh)
            return;

        if (member.cid == Me.cid)
        {
            // The player's own figure copies the look of the hero in the scene, so without a hero
            // none is built.
            if (MainGame.Scene.MainPlayerEntity is not { } hero)
                return;

            generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
            generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
        }
        else
        {
            // Another player's look needs the equipment parts stored under the member's cid.
            // Without them, or during a map change, no figure is built until SetModel is called
            // again.
            if (
                !Teams.CurrentTeamData.MateFacadeContainer.TryGetValue(member.cid, out var parts)
                || SystemManager.IsChangingMap
            )
                return;

            generator.SpawnGuiCharModel(Looks(member, parts), image.modelRoot);
            generator.UpdateAnimator(member.zzcareer, member.carr, (int)member.sex);
        }

        // Position, scale and tilt go back to neutral, which also clears a tilt that a robot's row
        // may have set on the parent.
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = Vector3.Zero;
        image.SetCameraPos(0, 0);
        image.RenderCamera.OrthographicSize = OrthographicSize;
        view.Click.Visible = true;
    }

    /// <summary>A robot stands as its model-table figure, framed by the row; a full refresh also tilts it by the row.</summary>
    private void SetRobotModel(RenderImage image, ModelGenerator generator, team_teammate robot, bool allRefresh)
    {
        // A robot whose style has no row in the model table gets no figure.
        if (LoadConfigHelper.GetModelShowConfig(robot.robotStyle) is not { } row)
            return;

        generator.SpawnNuiModel(image.modelRoot, row);
        image.modelRoot.LocalPosition = Vector3.Zero;
        // The row holds the angle in hundredths with the sign turned round, so 1500 becomes -15.
        if (allRefresh)
            image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.RenderCamera.OrthographicSize = OrthographicSize;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
        view.Click.Visible = true;
    }

    private static ModelEquipInfo Looks(team_teammate member, Dictionary<eModelPositionType, int> parts) =>
        TeamData.LooksOf(member.race, (int)member.carr, (int)member.sex, parts);

    public void Update() => Model.Update();

    public void Dispose()
    {
        // Only the data and the model go; texts and marks stay until the next SetData.
        Data = null;
        Model.Dispose();
    }
}
