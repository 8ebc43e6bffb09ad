namespace QKHF;

/// <summary>
/// Presents what a draw or a reward gave: each pet of the two highest rarities in turn as a figure the player turns by
/// dragging, with its name and a title for its rarity; the whole result then, or a result without such pets at once,
/// as the list of <see cref="PetNormalGet"/>.
/// </summary>
public sealed class PetShowPad : GUIPadBase
{
    private const int RareQuality = 4;
    private const int LegendaryQuality = 5;

    private PetShowPadView view = null!;
    private UIModelComponent _modelCom = null!;
    private PetNormalGet _normalGet = null!;
    private List<PetInfo>? _pets;
    private int index;
    private Action? _act;
    private int _modelId;

    /// <summary>Shows the pad, or takes the one already showing, and hands it what to present.</summary>
    public static void Open(Action<PetShowPad> present)
    {
        if (GUIManager.Instance.GetShowingPad<PetShowPad>() is { IsValid: true } showing)
            present(showing);
        else
            GUIManager.Instance.ShowPad("PetShowPad", pad => present((PetShowPad)pad));
    }

    public override void Awake()
    {
        base.Awake();
        view = new PetShowPadView(Content);
        _modelCom = new UIModelComponent(view.Model);
        _normalGet = new PetNormalGet(view.ToolGetPet, this);
        view.SureBtn.Text = GameHelper.GetLanText("Common", "Confirm");
        view.ShareBtn.Text = GameHelper.GetLanText("Pet", "Share");
        view.SureBtn.Clicked.Set(OnClickSure);
    }

    public override void OnShow()
    {
        base.OnShow();
        index = 0;
    }

    public override void OnHide()
    {
        base.OnHide();
        index = 0;
        MainGame.EventSystem.Run(EventNames.PetLottery_HidePad, false);
        PetLotterySystem.CloseDraw();
        _modelCom.Dispose();
        _modelCom = new UIModelComponent(view.Model);
        _modelId = 0;
    }

    public override void Update() => _modelCom.Update();

    /// <summary>The last draw: its rare pets one by one, or its list at once when it has none.</summary>
    public void SetDrawMsgPet(Action? act)
    {
        MainGame.EventSystem.Run(EventNames.PetLottery_HidePad, true);
        var draws = PadDataManager.PadPetData.lotteryDrawMsgs;
        _pets = PetData.GetNeedShowPet(draws);
        _act = act;
        if (_pets.Count == 0)
        {
            ShowList();
            return;
        }

        _normalGet.Hide();
        index = 0;
        SetPetVisible(true);
        ShowPet();
    }

    /// <summary>Pets and items in the list only.</summary>
    public void SetNomalPet(List<PetInfo>? pets, List<BagItem>? items, Action? act)
    {
        MainGame.EventSystem.Run(EventNames.PetLottery_HidePad, true);
        _normalGet.Show();
        SetPetVisible(false);
        _normalGet.SetPet(pets, items, act);
    }

    /// <summary>The given pets as figures; the items are not shown.</summary>
    public void SetPets(List<PetInfo>? pets, List<BagItem>? items, Action? act)
    {
        _normalGet.Hide();
        SetPetVisible(true);
        _act = act;
        _pets = pets;
        ShowPet();
    }

    private void SetPetVisible(bool show) => view.SureBtn.Visible = view.ShowPet.Visible = show;

    private void ShowPet()
    {
        if (_pets is not null && index >= 0 && index < _pets.Count)
            ShowPet(_pets[index]);
    }

    private void ShowPet(PetInfo pet)
    {
        _modelId = pet.GetPetModelId();
        PetModelView.Show(_modelCom, _modelId);
        view.PetName.Text = pet.GetPetName();
        switch (pet.PetData_?.PET_QUEALITY_TYPE)
        {
            case RareQuality:
                (view.Title1.Visible, view.Title2.Visible) = (true, false);
                break;
            case LegendaryQuality:
                (view.Title1.Visible, view.Title2.Visible) = (false, true);
                break;
        }

        view.T1.Play();
    }

    private void ShowList()
    {
        _normalGet.Show();
        _normalGet.SetPetDraw(PadDataManager.PadPetData.lotteryDrawMsgs, _act);
        SetPetVisible(false);
    }

    private void OnClickSure()
    {
        if (_pets is not null)
        {
            if (index + 1 < _pets.Count)
            {
                index++;
                ShowPet();
                return;
            }

            MainGame.EventSystem.Run(EventNames.PetLottery_HidePad, true);
            ShowList();
            return;
        }

        var data = PadDataManager.PadPetData;
        if (data.LuckAct is { } luck)
        {
            data.LuckAct = null;
            luck();
        }
        else
        {
            Close();
        }
    }
}
