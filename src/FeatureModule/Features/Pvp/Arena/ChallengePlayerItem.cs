/*
 * Fills one opponent card of the arena and answers its buttons. Init binds the card and has to
 * come before SetData, which stores the opponent and its place, then draws the figure and the box
 * state; later clicks work from those stored values. The entry of ArenaPtAwdFlagMap under the
 * card's place decides whether the box or the challenge button shows. A click on the box plays its
 * clip and the claim goes out only when the clip ends, while a challenge is sent at once if its
 * checks pass.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// One offered opponent of the arena: its figure, name, power and points, and the challenge button or the box that
/// waits at its place.
/// </summary>
public sealed class ChallengePlayerItem
{
    private const string Sheet = SinglePvpSystem.PadName;
    private const int ArenaMap = 8200;
    private const int ShopConstant = 2517;
    private const float OrthographicSize = 1.3f;

    private SinglePvpPadViews.ChallengeCard view = null!;
    private UIModelComponent? mode;
    private string isMeTips = "";
    private string tipChallengeDes = "";
    private string noCountTips = "";
    private int index;
    /// <summary>
    /// True from the click on the box until SetBoxState next finds an entry, so further clicks do
    /// not replay the clip.
    /// </summary>
    private bool isOpen;
    private PlayerArenaMessage? playerData;

    public Panel? Self { get; private set; }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public void Init(Panel card)
    {
        // A second call does nothing; without this the PlayEnded handler would be added twice and
        // one opening would run it twice.
        if (Self is not null)
            return;
        Self = card;
        view = new SinglePvpPadViews.ChallengeCard(card);
        mode = new UIModelComponent((Panel)view.Mode);
        view.OpenBoxBtn.Clicked.Set(OnClickOpenBox);
        view.BoxMovieClip.PlayEnded.Add(OnBoxMovieClipEnd);
        view.ChallengeBtn.Clicked.Set(OnClickChallenge);
        view.ChallengeBtn.Title = GameHelper.GetLanText(Sheet, "challengeBtn");
        tipChallengeDes = GameHelper.GetLanText(Sheet, "tipChallengeDes");
        isMeTips = GameHelper.GetLanText(Sheet, "isMeTip");
        noCountTips = GameHelper.GetLanText(Sheet, "noCountTips");
    }

    public void SetName(string name)
    {
        if (Self is not null)
            Self.Name = name;
    }

    public void SetData(PlayerArenaMessage opponent, int place)
    {
        // Stored before SetMode, whose callback SetModelAct reads it.
        playerData = opponent;
        // Places count from zero and the map's keys from one, so the first card, place 0, looks up
        // key 1. The same number goes out with the challenge.
        index = place + 1;
        view.PlayerName.Text = Markup.Escape(opponent.Name);
        view.Score.SetVariable("score", opponent.Pt);
        view.Combpt.Text = opponent.CombatPower.ToString(CultureInfo.InvariantCulture);
        SetMode();
        SetBoxState();
    }

    public void SetMode() => mode?.SetModel(SetModelAct, canDrag: false, autoRotate: false);

    /// <summary>
    /// Searched anew on each read, so it follows changes to the map; null when the place has no
    /// entry.
    /// </summary>
    private IntIntMapMsg? Slot =>
        GameDataManager.singlePvpData.arenaData.PlayerArenaInfo.ArenaPtAwdFlagMap.FirstOrDefault(slot =>
            slot.Key == index
        );

    public void SetBoxState()
    {
        if (Slot is not { } slot)
            return;
        // Any positive value shows the box, and 0 shows the challenge button.
        view.ChallengeAndBox.Index = slot.Value > 0 ? 1 : 0;
        isOpen = false;
    }

    private void OnClickOpenBox()
    {
        if (isOpen)
            return;
        isOpen = true;
        view.BoxMovieClip.Play();
    }

    private void OnBoxMovieClipEnd()
    {
        // Rewound so that the next box starts from its first frame.
        view.BoxMovieClip.Frame = 0;
        view.ChallengeAndBox.Index = 0;
        // The entry is read again at the clip's end, and a value that is 0 by then sends no claim.
        // Otherwise the value itself is sent: an entry of 2 with 5 claims 5.
        if (Slot is { Value: not 0 } slot)
            CServicesPvp.SendPvpPtAwd(1, slot.Value);
    }

    private void OnClickChallenge()
    {
        if (playerData is not { } opponent)
            return;
        // Checked before the count, so a click on one's own card never leads to the purchase tip.
        // The comparison uses PlayerID, while the challenge below carries ID.
        if (opponent.PlayerID == Me.playerid)
        {
            GameHelper.ShowTip_OperationTipsText(isMeTips);
            return;
        }

        // With no challenges left the player is offered the item to buy and told why, and nothing
        // is sent.
        if (GameDataManager.singlePvpData.GetChallengeCount() < 1)
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(ShopConstant), true, true, 1);
            GameHelper.ShowTip_OperationTipsText(noCountTips);
            return;
        }

        // Without the arena map's resources no challenge is sent.
        if (SectionUpdateManager.isContainsMapRes(ArenaMap))
            CServicesPvp.SendEnterArena(1, opponent.ID, 0, index, 0);
    }

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        if (playerData is not { } opponent)
            return;
        // The player's own figure is taken from the entity in the scene, not from the message. If
        // there is none, the method ends before the camera is set.
        if (opponent.PlayerID == Me.playerid)
        {
            if (MainGame.Scene.MainPlayerEntity is not { } hero)
                return;
            generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
            generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
        }
        else
        {
            var look = new ModelEquipInfo
            {
                Job = opponent.Career,
                Race = opponent.Race,
                ZzLevel = opponent.ZzCareer,
                Sex = opponent.Sex,
                TailStyle = GameDataManager.TailData.GetTailModel(opponent.Tail, opponent.Career),
                ToufaStyle = opponent.Hair,
                FaceStyle = opponent.Face,
                BalloonStyle = GameDataManager.BalloonData.GetBalloonModeId(opponent.Wing),
            };
            // Adds the worn equipment and fashion to the look, so it has to come before the model
            // is spawned from it.
            look.CheckEqpFashion(opponent.EquipIDList, opponent.FashionIDList);
            generator.SpawnGuiCharModel(look, image.modelRoot);
            generator.UpdateAnimator(look.ZzLevel, look.Job, look.Sex);
        }

        // Both kinds of figure share this placement, with the tilt on the parent so that the model
        // root itself stays unrotated.
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 0);
        image.RenderCamera.OrthographicSize = OrthographicSize;
    }

    public void Dispose() => mode?.Dispose();
}
