namespace QKHF;

/// <summary>
/// Tab 1 of the pet pad: the three fighting positions and what the star array gives. Choosing a position chooses its
/// pet in the list; choosing a pet in the list tells the chosen position what it may do with it.
/// </summary>
public sealed class TabPad_PetTeam2 : GUIPadBase
{
    /// <summary>The attribute list is a grid of two columns.</summary>
    private const int AttributesPerRow = 2;

    private Pet2PadViews.TabPadPetTeam2 view = null!;
    private Pet2Pad? _father;
    private readonly Pet2Array[] _arrays = new Pet2Array[3];
    private readonly List<NormalBaseAtt> _attItems = [];
    private PetInfo? _fatherSelectPetInfo;

    public override void Awake()
    {
        base.Awake();
        view = new Pet2PadViews.TabPadPetTeam2(Content);
        if (GUIManager.Instance.GetActivePad<Pet2Pad>() is { } pad)
            (_father = pad).PetTeam = this;
        for (var k = 0; k < _arrays.Length; k++)
        {
            var cell = (Panel)view.ArrayList.Children[k];
            cell.Name = $"{k + 1}";
            _arrays[k] = new Pet2Array(cell, this);
            _arrays[k].Init();
            cell.Clicked.Add(OnClickSelectBox);
        }

        foreach (var row in view.AttList.Children.OfType<Panel>())
        {
            var att = new NormalBaseAtt(row);
            att.Init();
            _attItems.Add(att);
        }

        view.Title.Text = GameHelper.GetLanText("Pet2", "ArrayTitle");
        view.Question.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.Question, GameHelper.GetLanText("Pet2", "TeamTip"))
        );
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        Dispose();
    }

    public void Dispose()
    {
        _fatherSelectPetInfo = null;
        foreach (var cell in _arrays)
            cell?.Dispose();
    }

    public void UpdateModels()
    {
        foreach (var cell in _arrays)
            cell?.UpdateModel();
    }

    /// <summary>
    /// The tab as it comes into view: no position chosen, and no pet either, since the list shows none chosen; a
    /// position chosen now offers nothing to put in until a pet is chosen in the list.
    /// </summary>
    public void SetArray()
    {
        view.ArrayList.ClearSelection();
        _fatherSelectPetInfo = null;
        RefreshArray();
    }

    public void RefreshArray()
    {
        foreach (var cell in _arrays)
            cell.SetPetArrayInfo();
        var team = PadDataManager.PadPetData.TeamAtt;
        view.Combat.Text = $"{PetModelView.CombatMark}{AttrHelper.GetCombat(team)}";
        _attItems.ForEach(att => att.Self.Visible = false);
        var j = 0;
        foreach (var (key, value) in team)
        {
            if (_attItems.ElementAtOrDefault(j) is not { } att)
                break;
            // Two attributes stand side by side, so the stripe goes by the row they share.
            att.SetBg(j / AttributesPerRow % 2 == 0);
            att.Self.Visible = true;
            PetAttRows.Show(att, key, value);
            j++;
        }

        view.AttList.Scroller.ScrollToStart();
    }

    public void RefreshLeftSelect(PetInfo? pet)
    {
        _fatherSelectPetInfo = pet;
        foreach (var index in view.ArrayList.SelectedIndices)
            _arrays.ElementAtOrDefault(index)?.RefreshSelectInfo(pet);
    }

    public Widget? GetArrayBoxRed(int index) =>
        (view.ArrayList.Children.ElementAtOrDefault(index) as Panel)?.Find("red");

    private void OnClickSelectBox(UiEvent click)
    {
        if (click.Sender is not Widget sender || !int.TryParse(sender.Name, out var n))
            return;

        for (var i = 0; i < _arrays.Length; i++)
        {
            if (i != n - 1)
            {
                _arrays[i].RefreshSelectInfo(null);
                continue;
            }

            if (_arrays[i].CurPetInfo is { } pet)
            {
                _father?.SetSelectPet(pet, false);
                _father?.SetSelectPetSelectState(pet);
            }

            _arrays[i].RefreshSelectInfo(_fatherSelectPetInfo);
        }
    }
}
