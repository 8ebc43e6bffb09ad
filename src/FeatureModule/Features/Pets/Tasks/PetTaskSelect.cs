/*
 * Lets the player fill an errand's slots with pets and send them off, and explains the errands in
 * a small paged help panel. ShowSelectPet resets everything for one errand; a click on an empty
 * slot opens the list of candidates, and ClickChoice, ClearSlot and OneKey change idList, after
 * which RefreshSlots redraws the slots from it. StartTask checks the errand's needs, sends the ids
 * and closes the panel. idList is the one record of the choice, and pets must contain its ids,
 * since the slots look their pets up there. PetTaskHelpCom is opened through the pad's ShowHelp.
 */
namespace QKHF;

/// <summary>
/// Choosing the pets to send on an errand: a slot for each pet it needs, the idle pets to choose from by type, one key
/// that fills the slots, and the start button.
/// </summary>
public sealed class PetTaskSelect(Panel self, PetTaskPad pad) : UIComponentBase(self, pad)
{
    private const int Slots = 5;

    private PetTaskPadViews.PetTaskSelect view = null!;
    private Config_pet_entrust? selectData;
    private int taskId;
    /// <summary>
    /// The candidates before filtering; showPets is what the list displays and is the same list
    /// object when no type filter is on, so neither should be changed in place.
    /// </summary>
    private List<PetInfo> pets = [];
    private List<PetInfo> showPets = [];
    /// <summary>
    /// The chosen pet ids in slot order: slot i shows idList[i].
    /// </summary>
    private readonly List<long> idList = [];
    private readonly List<PetBox> needPets = [];
    private readonly List<Widget> needTogs = [];
    /// <summary>
    /// One box serves the whole list: RenderChoice binds it to each cell in turn, so it keeps
    /// nothing about a particular pet.
    /// </summary>
    private readonly PetBox box = new();
    /// <summary>
    /// Runs parallel to the options of CombBox, with 0 in front for all types.
    /// </summary>
    private List<int> types = [];

    private static PetData Data => PadDataManager.PadPetData;

    private static string Text(string key) => GameHelper.GetLanText("PetTask", key);

    protected override void Init_BindingComponent()
    {
        view = new PetTaskPadViews.PetTaskSelect(Self);
        foreach (var cell in view.PetBoxList.Children.Take(Slots))
        {
            var slot = new PetBox();
            slot.Bind(cell);
            needPets.Add(slot);
        }

        needTogs.AddRange(view.RequestList.Children.Take(Slots));
        view.OwnPetList.Renderer = RenderChoice;
    }

    protected override void InitEvent()
    {
        view.OwnPetList.ItemClicked.Add(ClickChoice);
        view.OneKeyPutBtn.Clicked.Set(OneKey);
        view.StartBtn.Clicked.Set(StartTask);
        view.CloseBtn.Clicked.Set(() =>
        {
            view.Right.Visible = false;
            OnHide();
        });
        view.HelpBtn.Clicked.Set(pad.ShowHelp);
        view.CombBox.Changed.Add(ApplyFilter);
        // The name is read at the click, not now, so this one handler stays right when
        // SetRequirements renames the buttons for another errand.
        foreach (var tog in needTogs)
            tog.Clicked.Set(() => ShowRequirement(tog.Name));
    }

    protected override void InitLanguage()
    {
        view.LeftTitle.Text = view.Title2.Text = Text("SelectPet");
        view.OneKeyPutBtn.Text = Text("OneKey");
        view.StartBtn.Text = Text("Start");
        view.HelpBtn.Text = Text("Help");
        view.Request.Text = Text("NeedPet");
    }

    public void ShowSelectPet(Config_pet_entrust row, int id)
    {
        // OpenChoice does nothing while this side is visible, so it is hidden to let the first
        // click on a slot load the new errand's candidates.
        view.Right.Visible = false;
        view.T1.Play();
        taskId = id;
        selectData = row;
        view.RequestList.ClearSelection();
        view.Npc.Url = GUIHelper.GetPackageUrl("PetTaskPad", row.IMAGE_URL);
        view.TaskTitle.Text = Text("TaskTalkExtra" + row.Id);
        if (ItemHelper.GetRechargeInfo(row.REWARD) is [var first, ..])
        {
            var cost = new GUIBagItem(view.CostItem);
            cost.SetBagItemValue(first);
            cost.SetCount(first.Num);
        }

        view.Energy.Text =
            Text("PetExp") + string.Format("[color=#4B9647]{0}[/color]", Data.PetEnergy) + "/" + row.COST_ENERGY;
        view.Exp.Text = string.Format(Text(row.COST_TIME == 1 ? "TaskTime2One" : "TaskTime2"), row.COST_TIME);
        // Both may be a list handed out by Data, so they are replaced, not emptied.
        pets = [];
        showPets = [];
        idList.Clear();
        // ResetSlots shows as many slots as NeedCount says, so the count has to be set before it
        // runs.
        Data.NeedCount = row.NUM;
        ResetSlots();
        SetRequirements(row);
    }

    /// <summary>One button for each need of the errand, named for its kind and value, which says what it asks.</summary>
    private void SetRequirements(Config_pet_entrust row)
    {
        // The position is the need's kind: 0 for stars, 1 for type, 2 for step. RequirementText
        // recognises the words StarKey, TypeKey and StepKey in the name and strips them to get the
        // value, so these strings must be exactly those words.
        string[] keys = [Data.StarKeyStr, Data.TypeKeyStr, Data.StepKeyStr];
        var shown = 0;
        foreach (var need in row.NEED_PETS)
        {
            // Needs with fewer than two numbers or an unknown kind are skipped without using up a
            // button, and so are needs beyond the last button.
            if (shown >= needTogs.Count || need is not [var kind and >= 0 and <= 2, var value, ..])
                continue;
            var tog = needTogs[shown++];
            tog.Name = keys[kind] + value;
            tog.Text = RequirementText(tog.Name);
            tog.Visible = true;
        }

        for (var i = shown; i < needTogs.Count; i++)
            needTogs[i].Visible = false;
        view.Request.Visible = shown > 0;
    }

    private void ResetSlots()
    {
        for (var i = 0; i < needPets.Count; i++)
        {
            var slot = needPets[i];
            // With a NeedCount of 3, slots 0 to 2 are shown and the other two hidden.
            slot.Self!.Visible = i < Data.NeedCount;
            slot.SetPetBox(null, false, false, false);
            // The name carries the slot's pet id, and "0" marks it empty; ClearSlot ignores ids
            // below 1.
            slot.Self.Name = "0";
            slot.Self.Clicked.Set(OpenChoice);
        }
    }

    private void OpenChoice()
    {
        if (view.Right.Visible || selectData is not { } row)
            return;

        GameHelper.ShowTip_OperationTips("PetTask", "SelectPetTip");
        view.T0.Play();
        view.Right.Visible = true;
        // idList is left alone here, so pets chosen earlier are still marked when the list opens.
        pets = showPets = Data.GetAllCanPutTaskPets(row);
        BuildFilter();
    }

    private void BuildFilter()
    {
        // With owned types 2 and 5 this becomes [0, 2, 5], and the options and values below follow
        // the same order, so option 2 filters by type 5.
        types = [0, .. Data.GetOwnPetTypeSortData()];
        view.CombBox.Options =
        [
            GameHelper.GetLanText("Pet2", "PetType0"),
            .. types.Skip(1).Select(type => GameHelper.GetLanText("Pet2", "PetType" + type)),
        ];
        view.CombBox.Values = [.. types.Select(type => $"{type}")];
        view.CombBox.SelectedIndex = 0;
        ApplyFilter();
    }

    private void ApplyFilter()
    {
        // No selection (-1) is taken as index 0, and an index past the end gives the default 0, so
        // both show all pets.
        var type = types.ElementAtOrDefault(Math.Max(0, view.CombBox.SelectedIndex));
        view.CombBox.Text = GameHelper.GetLanText("Pet2", "PetType" + type);
        showPets = type == 0 ? pets : [.. pets.Where(pet => pet.PetData_?.PET_TYPE == type)];
        view.OwnPetList.Scroller.ScrollToStart();
        // showPets has to be replaced before the count is set, because RenderChoice looks its pets
        // up there by index.
        view.OwnPetList.Count = showPets.Count;
    }

    private void RenderChoice(int index, Widget cell)
    {
        if (index >= showPets.Count)
            return;

        var pet = showPets[index];
        box.Bind(cell);
        box.SetPetBox(pet, true, false, false);
        box.SetSelectModel(true);
        box.ClearLevel();
        cell.Name = $"{pet.Id}";
        cell.Data = pet.Id;
        // The mark is taken from idList at each drawing, so a choice survives scrolling and a
        // change of filter.
        view.OwnPetList.Select(index, idList.Contains(pet.Id));
    }

    private void ClickChoice()
    {
        var index = view.OwnPetList.ClickedIndex;
        if (index < 0 || index >= showPets.Count)
            return;

        var id = showPets[index].Id;
        // Tested before the limit, so that a chosen pet can still be taken out when all slots are
        // full. With NeedCount 2 and two ids chosen, a click on a third pet is refused, and a
        // click on either chosen one frees its slot.
        if (idList.Contains(id))
        {
            view.OwnPetList.Select(index, false);
            idList.Remove(id);
        }
        else if (idList.Count >= Data.NeedCount)
        {
            view.OwnPetList.Select(index, false);
            return;
        }
        else
        {
            idList.Add(id);
            view.OwnPetList.Select(index, true);
        }

        RefreshSlots();
    }

    private void RefreshSlots()
    {
        view.RequestList.ClearSelection();
        // Without candidates or chosen ids there is nothing to look up, so all slots go back to
        // empty.
        if (pets.Count == 0 || idList.Count == 0)
        {
            ResetSlots();
            return;
        }

        for (var i = 0; i < Data.NeedCount && i < needPets.Count; i++)
        {
            var slot = needPets[i];
            slot.Self!.Visible = true;
            if (i < idList.Count)
            {
                var pet = pets.Find(each => each.Id == idList[i]);
                slot.SetPetBox(pet, true, false, false);
                slot.SetSelectModel(true);
                slot.Self.Name = $"{idList[i]}";
                // Declared inside the loop so that each slot's click handler captures its own
                // widget; ClearSlot then reads the id from its name.
                var cell = slot.Self;
                cell.Clicked.Set(() => ClearSlot(cell));
            }
            else
            {
                slot.SetPetBox(null, false, false, false);
                slot.Self.Name = "0";
                slot.Self.Clicked.Set(OpenChoice);
            }
        }
    }

    private void ClearSlot(Widget slot)
    {
        if (!long.TryParse(slot.Name, out var id) || id < 1)
            return;

        // Later choices move up when the slots are redrawn: clearing 12 from 11, 12, 13 puts 13 in
        // the second slot and leaves the third empty.
        idList.Remove(id);
        // The pet may be filtered out of the list at the moment; then there is no mark to remove,
        // and only idList changes.
        for (var i = 0; i < showPets.Count; i++)
        {
            if (showPets[i].Id == id)
            {
                view.OwnPetList.Select(i, false);
                break;
            }
        }

        RefreshSlots();
        // Opens the candidates if they are closed, as they can be after OneKey filled the slots.
        OpenChoice();
    }

    private void OneKey()
    {
        if (selectData is not { } row)
            return;

        idList.Clear();
        // pets is replaced before RefreshSlots runs, as that looks up the new ids in it.
        pets = showPets = Data.GetCanPutTaskPets2();
        // Too few pets only brings up a tip; whatever GetCanPutTaskPets returns is still put in
        // the slots.
        if (pets.Count < row.NUM)
            GameHelper.ShowTip_OperationTips("PetTask", "NoCanPutTaskPet");
        idList.AddRange(Data.GetCanPutTaskPets(row).Select(pet => pet.Id));
        // An open list still shows the old candidates and marks, so it is set back to all types
        // and drawn again from the new lists.
        if (view.Right.Visible)
        {
            view.CombBox.SelectedIndex = 0;
            ApplyFilter();
        }

        RefreshSlots();
    }

    private void StartTask()
    {
        if (selectData is not { } row)
            return;

        if (!Data.CanPutTask(row))
        {
            GameHelper.ShowTip_OperationTips("PetTask", "NotReadyAll");
            return;
        }

        // The answer marks these pets away; the next errand's choice starts its own list meanwhile.
        Data.IdList = [.. idList];
        CServicesPet.AcceptPetTask(taskId, idList);
        view.Right.Visible = false;
        OnHide();
    }

    /// <summary>A requirement button named for its condition says what it asks; other names say nothing.</summary>
    private static void ShowRequirement(string name)
    {
        if (RequirementText(name) is { Length: > 0 } text)
            GameHelper.ShowTip_OperationTipsText(text);
    }

    private static string RequirementText(string name)
    {
        if (name.Contains("StarKey"))
        {
            // "StarKey1" leaves "1", which takes the singular text; "StarKey3" leaves "3", which
            // goes into the plural one.
            var stars = name.Replace("StarKey", "");
            return string.Format(Text(stars == "1" ? "NeedStarOne" : "NeedStar"), stars);
        }
        if (name.Contains("TypeKey"))
            return string.Format(
                Text("NeedType"),
                GameHelper.GetLanText("Pet2", "PetType" + name.Replace("TypeKey", ""))
            );
        if (name.Contains("StepKey"))
            return string.Format(Text("NeedStep"), name.Replace("StepKey", ""));
        // An empty text makes ShowRequirement show no tip.
        return "";
    }
}

/// <summary>What the errands are, in three pages of a picture and a text.</summary>
public sealed class PetTaskHelpCom(Panel self, PetTaskPad pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Pages run from 0 to 2, and the same number picks the picture, the text and the controller's
    /// index, so a further page needs all of them.
    /// </summary>
    private const int Pages = 3;
    private PetTaskPadViews.PetTaskHelpCom view = null!;

    protected override void Init_BindingComponent() => view = new PetTaskPadViews.PetTaskHelpCom(Self);

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(() =>
        {
            // The pad's controller was switched by ShowHelp, so closing must also switch it back
            // through HideHelp.
            OnHide();
            pad.HideHelp();
        });
        view.NextBtn.Clicked.Set(() =>
        {
            if (view.PageC.Index < Pages - 1)
                SetPage(view.PageC.Index + 1);
        });
        view.LastBtn.Clicked.Set(() =>
        {
            if (view.PageC.Index > 0)
                SetPage(view.PageC.Index - 1);
        });
    }

    protected override void InitLanguage()
    {
        view.Title.Text = GameHelper.GetLanText("PetTask", "TaskHelpTitle");
        view.QuestionBtn.Text = GameHelper.GetLanText("PetTask", "TaskHelpBtnTxt");
    }

    public void Open()
    {
        OnShow();
        for (var i = 0; i < Pages; i++)
        {
            // A page without an image loader at this path is passed over and keeps what it has.
            if (view.List.Find($"{i}/icon") is ImageLoader icon)
                icon.Url = GUIHelper.GetPackageUrl("PetTaskPad", "tip_" + i);
        }

        // The help starts at the first page each time, whatever page it was closed on.
        SetPage(0);
    }

    private void SetPage(int page)
    {
        view.PageC.Index = page;
        view.Context.Text = GameHelper.GetLanText("PetTask", "TaskHelp" + page);
        // The buttons vanish at either end: page 0 has no way back and page 2 no way on, in line
        // with the limits in the click handlers.
        view.LastBtn.Visible = page > 0;
        view.NextBtn.Visible = page < Pages - 1;
    }
}
