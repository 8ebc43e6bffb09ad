/*
 * Shows one of the leading climbers and lets the player look at or support them. SetInfo stores
 * the entry and fills the texts, and SetModel, called once the looks are known, has the figure
 * drawn through the callback SetModelAct. The stored entry drives the rest: the callback, both
 * click handlers and the support button read it, so SetInfo must come first. The owning pad reads
 * PlayerId to decide between SetModel and HideModel.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// One of the pet tower's first three: the climber's figure to turn by dragging, level and name, the floor reached,
/// and a support button that counts the supports received.
/// </summary>
public sealed class PlayerModelCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Half the height the figure's camera takes in, so a larger number makes the figure smaller.
    /// </summary>
    private const float OrthographicSize = 1.3f;
    private const float Tilt = -10f;

    private PetTowerRankPadViews.PlayerModelCom view = null!;
    private UIModelComponent? _model;
    private BaseRankMsg? _curRankMsg;

    private static RankData Rank => GameDataManager.rankData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>
    /// Read from the panel's data, which SetInfo sets; 0 before that and for an empty place.
    /// </summary>
    public long PlayerId => Self.Data is long id ? id : 0;

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        view = new PetTowerRankPadViews.PlayerModelCom(Self);
        _model = new UIModelComponent(view.Model);
        _model.SetClickModel(_ => OnClickModel());
        view.SupportBtn.Clicked.Add(OnClickSupport);
    }

    public void SetInfo(BaseRankMsg? entry)
    {
        _curRankMsg = entry;
        Self.Data = entry?.PlayerID ?? 0L;
        if (entry is not null)
        {
            var pets = PadDataManager.PadPetData;
            // The low 32 bits hold the floor: (7L << 32) + 45 gives 45.
            var stage = (int)(entry.Value & 0xFFFFFFFF);
            view.SupportBtn.Title = entry.Support.ToString(CultureInfo.InvariantCulture);
            view.Level.Text = string.Format(
                CultureInfo.InvariantCulture,
                "LV.{0} {1}",
                entry.Level,
                Markup.Escape(entry.PlayerName)
            );
            view.StageName.Text = pets.GetStageMapName(stage) + " " + pets.GetFloorName(stage);
        }
        else
        {
            view.Level.Text = view.StageName.Text = "";
            view.SupportBtn.Title = "0";
        }

        view.SupportBtn.Visible = entry is not null;
        // Runs after the entry is stored, since it decides by that entry's player id.
        RefreshBtn();
    }

    /// <summary>
    /// A climber already supported gets a grey button that takes no touch; an empty place counts as
    /// not supported, but SetInfo hides its button.
    /// </summary>
    public void RefreshBtn()
    {
        var supported = _curRankMsg is not null && Rank.IsMySupportTarget(_curRankMsg.PlayerID);
        view.SupportBtn.Greyed = supported;
        view.SupportBtn.Touchable = !supported;
    }

    /// <summary>
    /// State 0 shows the figure and 1, set by HideModel, hides it.
    /// </summary>
    public void SetModel()
    {
        view.State.Index = 0;
        _model?.SetModel(SetModelAct, canDrag: true, autoRotate: false);
    }

    public void HideModel() => view.State.Index = 1;

    public void SetVip(int level, bool show) { }

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        // Reads the entry at the time of the call, so a place emptied since SetModel draws
        // nothing.
        if (_curRankMsg is not { } entry)
            return;

        // The player's own figure is taken from the hero in the scene, with current looks; others
        // are built from the looks held in the rank data. If either source is missing, nothing is
        // spawned.
        if (entry.PlayerID == Me.playerid)
        {
            if (MainGame.Scene.MainPlayerEntity is not { } hero)
                return;
            generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
            generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
        }
        else
        {
            if (!Rank.AllMateFacadeContainer.TryGetValue(entry.PlayerID, out var parts))
                return;
            generator.SpawnGuiCharModel(Looks(entry, parts), image.modelRoot);
            generator.UpdateAnimator(entry.ZzCareer, entry.Career, entry.Gender);
        }

        // Puts the model root at a known place and size, so the tilt and camera settings below
        // frame each figure alike.
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(Tilt, 0, 0);
        image.SetCameraPos(0, 20);
        image.RenderCamera.OrthographicSize = OrthographicSize;
    }

    private static ModelEquipInfo Looks(BaseRankMsg entry, Dictionary<eModelPositionType, int> parts) =>
        TeamData.LooksOf(entry.Race, entry.Career, entry.Gender, parts);

    private void OnClickModel()
    {
        if (_curRankMsg is not { } entry)
            return;
        if (entry.PlayerID == Me.playerid)
        {
            GameHelper.ShowTip_OperationTips("Common", "DontSelectSelfInfo");
            return;
        }

        MainGame.EventSystem.Run(EventNames.OnSetToolCheckPlayerPosObj, (Widget)view.ModelView.Mid);
        CServicesPlayer.SendSelectBasePlayer(entry.PlayerID, 0);
    }

    private void OnClickSupport()
    {
        if (view.SupportBtn.Greyed || _curRankMsg is not { } entry)
            return;
        if (entry.PlayerID == Me.cid)
        {
            GameHelper.ShowTip_OperationTips("PetTower", "SupportTipError");
            return;
        }

        // With a limit of 3, the counts 0 to 2 send the support, and from 3 on the tip names the
        // limit instead.
        var limit = Game.GameConst.PetTowerRankSupportCnt;
        if (Rank.GetMyRankSupportCnt() < limit)
            CServicesRank.SendRankSupportMessage(entry.PlayerID, RankData.PetTowerRank);
        else
            GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText("PetTower", "SupportTip"), limit));
    }

    /// <summary>
    /// Also switches to the hidden state, so the place does not go on showing a figure that has
    /// been freed.
    /// </summary>
    public void Dispose()
    {
        _model?.Dispose();
        HideModel();
    }
}
