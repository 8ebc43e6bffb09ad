/*
 * Lets the player pick one of two transfer careers at an NPC. Awake prepares the buttons, and
 * SetNpcId, called directly or from OnShow, fills in the NPC's name, words and model. A pick goes
 * through Choose, which closes the window, asks for confirmation, then stores the career and runs
 * CloseEvent. The NPC's id lives in the shared transfer data, where -1 means none, and the model
 * is released on hiding and rebuilt on the next show.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The branch decision at the NPC of the first transfer: the NPC and its words, and a button for each of the two
/// transfer careers; a confirmed choice is stored and the sit that hands in the transfer follows.
/// </summary>
public sealed class TransferDecideCareerPad : GUIPadBase
{
    private TransferDecideCareerPadView view = null!;
    private UIModelComponent? _model;
    private string sureTransfer = "";
    /// <summary>
    /// Set before the model is requested, because BuildModel takes no id and reads it from here.
    /// </summary>
    private int _npcModelId;

    /// <summary>Runs once a branch is confirmed.</summary>
    public Action? CloseEvent { get; set; }

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    private static int Career => PadDataManager.characterInfo.CAREER;

    private static string T(string key) => GameHelper.GetLanText("TransferDecideCareerPad", key);

    /// <summary>The name of a transfer career.</summary>
    public static string CareerName(int zzCareer) =>
        GameHelper.GetLanText("transfer", "zzCarrer_" + zzCareer.ToString(CultureInfo.InvariantCulture));

    public override void Awake()
    {
        base.Awake();
        view = new TransferDecideCareerPadView(Content);
        Caption(view.Btn3, T("quitbtn"), false);
        // A transfer career's number is the base career times ten plus 1 or 2, so career 2 offers
        // 21 and 22. SelectedIntention1 and SelectedIntention2 use the same sums and must stay in
        // step with these captions.
        Caption(view.Btn1, T("choose") + CareerName(Career * 10 + 1), true);
        Caption(view.Btn2, T("choose") + CareerName(Career * 10 + 2), true);
        sureTransfer = T("suretansfercareer");
        view.Btn1.Clicked.Set(SelectedIntention1);
        view.Btn2.Clicked.Set(SelectedIntention2);
        view.Btn3.Clicked.Set(ClosePad);
        view.Close.Clicked.Set(ClosePad);
    }

    private static void Caption(Button button, string text, bool tip)
    {
        // Both children have to exist in each of the three buttons; a missing one throws here.
        button.Child<TextWidget>("taskDescTF")!.Text = text;
        button.Child("taskTips")!.Visible = tip;
    }

    public override void OnShow()
    {
        base.OnShow();
        // Builds the model again after a hide released it, as long as an NPC is still set.
        if (Data.TempZZNPCId != -1)
            SetNpcId(Data.TempZZNPCId);
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
    }

    public override void Update() => _model?.Update();

    public void SetNpcId(int npcId)
    {
        (Data.TempZZNPCId, _npcModelId) = (npcId, npcId);
        // Releases the previous model before its reference is overwritten, since SetNpcId can run
        // more than once for one window.
        _model?.Dispose();
        _model = new UIModelComponent(view.Model);
        _model.SetModel(BuildModel, canDrag: true, autoRotate: false);
        view.Title.Text = GameHelper.GetLanText_NpcName(npcId);
        view.Content.Text = T("content");
    }

    public void SetHideEvent(Action? action) => CloseEvent = action;

    private void BuildModel(RenderImage image, ModelGenerator generator)
    {
        // Both the NPC and its display row must be found; otherwise the window shows its name and
        // words without a model.
        if (
            LoadConfigManager.NpcContainer.dict.GetValueOrDefault(_npcModelId) is not { } npc
            || LoadConfigHelper.GetModelShowConfig(npc.STYLE) is not { } row
        )
            return;
        generator.SpawnNuiModel(image.modelRoot, row, 1);
        image.modelRoot.LocalPosition = Vector3.Zero;
        // Rotation and camera size are stored in hundredths: 1500 becomes a tilt of -15 degrees,
        // and a size of 250 becomes 2.5.
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    public void SelectedIntention1() => Choose(Career * 10 + 1, true);

    public void SelectedIntention2() => Choose(Career * 10 + 2, false);

    private void Choose(int zzCareer, bool first)
    {
        // Taken before closing, because the confirmation runs later and must call the action that
        // was set when the player chose.
        var then = CloseEvent;
        ClosePad();
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(CultureInfo.InvariantCulture, sureTransfer, CareerName(zzCareer)),
            () =>
            {
                // Both values are stored before the action runs, so it already sees the new
                // career. Until the player confirms, nothing is written.
                Data.SetBool(Data.selectedCareer, first);
                Data.ZZcareer = zzCareer;
                then?.Invoke();
            },
            null,
            true
        );
    }

    public void ClosePad()
    {
        // Cleared before closing so that the next OnShow does not bring back this NPC.
        Data.TempZZNPCId = -1;
        Close();
    }

    public void Dispose()
    {
        _model?.Dispose();
        // Lets Dispose run again without harm and makes Update skip the released model.
        _model = null;
    }
}
