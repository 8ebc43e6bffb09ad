/*
 * Shows the assist kinds that the player's level has reached and sends requests to place pets in
 * them or take them out. RefreshPet filters the kinds into data, and SetType then draws the chosen
 * one: slots, recommended pets and owned pets. Clicks find their target through what was stored on
 * the widgets while drawing: a kind or pet id in Name, and a pet or an unlock condition in Data.
 * PetHelpBox draws a single pet cell, and the event class at the end passes a locked slot's
 * condition on to ToolPad.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The assists over the pet pad: the assist kinds that the level shows, the chosen kind's slots with what opens the
/// locked ones, the pets that suit it best, and the owned pets to place in it or take out of it.
/// </summary>
public sealed class PetHelpPage(Panel self, Pet2Pad father) : UIComponentBase(self, father)
{
    /// <summary>
    /// At most this many slot boxes are bound, and the arrow appears for a kind whose MAXCOUNT is
    /// greater.
    /// </summary>
    private const int Slots = 4;
    private const int Recommended = 10;
    private const string LockColour = "795350";

    private Pet2PadViews.PetHelpPage view = null!;
    /// <summary>
    /// The kinds open at the player's level. The order of its keys is the order of the tabs, on
    /// which RenderTab and both show methods rely.
    /// </summary>
    private Dictionary<int, Config_pet_help> data = [];
    /// <summary>
    /// The kind chosen last, or 0 before any choice, in which case RefreshPet draws no kind.
    /// </summary>
    private int lastSelectType;
    private Config_pet_help? curPetData;
    /// <summary>
    /// Ids of the pets placed in the chosen kind, refilled by each successful SetType. It decides
    /// whether a click adds or removes a pet, and whether a slot is free.
    /// </summary>
    private readonly List<long> curArrayPetIds = [];
    private List<PetInfo> cachePetList = [];
    private List<int> typeRed = [];
    private bool force;
    private Pet2Pad? _father = father;
    private readonly List<PetBox> arrayBoxs = [];
    private readonly List<PetHelpBox> recBoxs = [];
    /// <summary>
    /// One box serves the whole owned list: RenderOwn binds it to each cell in turn, so it must not
    /// be taken to belong to a certain cell.
    /// </summary>
    private readonly PetHelpBox ownBox = new();

    private static PetData Pets => PadDataManager.PadPetData;

    private static string Text(string key) => GameHelper.GetLanText("Pet2", key);

    public bool IsShowing => Self.Visible;

    public int SelectedType => lastSelectType;

    protected override void Init_BindingComponent()
    {
        view = new Pet2PadViews.PetHelpPage(Self);
        view.Title.Text = Text("PetHelp");
        view.Question.Title = Text("HelpTip2");
        view.Question.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.Question, Text("HelpTip3"), ""));
        view.TogList.Renderer = RenderTab;
        view.TogList.ItemClicked.Add(OnClickTab);
        view.OwnList.Renderer = RenderOwn;
        view.OwnList.ItemClicked.Add(OnClickOwn);
        view.CloseBtn.Clicked.Set(Close);
        for (var i = 0; i < Slots && i < view.ArrayList.Children.Count; i++)
        {
            var slot = (Panel)view.ArrayList.Children[i];
            slot.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            var box = new PetBox();
            box.Bind(new Pet2PadViews.PetHelpSlot(slot).Box);
            arrayBoxs.Add(box);
            // A copy made inside the loop gives each handler its own number. Capturing i itself
            // would share one variable, which has its final value by the time of a click.
            var number = i + 1;
            slot.Clicked.Set(() => OnClickSlot(number));
        }

        for (var i = 0; i < Recommended && i < view.RecList.Children.Count; i++)
        {
            var cell = new PetHelpBox();
            cell.Bind(view.RecList.Children[i]);
            var index = i;
            view.RecList.Children[i].Clicked.Set(() => OnClickRec(index));
            recBoxs.Add(cell);
        }
    }

    public void SetForce(bool value) => force = value;

    public void Hide() => Self.Visible = false;

    public void ShowPetHelpPage()
    {
        Self.Visible = true;
        RefreshPet();
        // Stops before data.Keys.First() below, which throws on an empty dictionary.
        if (data.Count == 0)
            return;
        view.TogList.ScrollToIndex(0, false, true);
        view.TogList.Select(0, true);
        lastSelectType = data.Keys.First();
        SetType(lastSelectType);
    }

    /// <summary>Opens on a kind: its place among the kinds shown, or past them when it is not shown.</summary>
    public void ShowPetHelpPageForce(int type)
    {
        Self.Visible = true;
        RefreshPet();
        var index = data.Keys.ToList().IndexOf(type);
        // Tabs past data.Count are hidden, so a kind not shown selects the first hidden one. With
        // 6 kinds of which 4 are shown that is index 4; with all 6 shown, index 6 fails the test
        // below and no tab is selected.
        var at = index >= 0 ? index : data.Count;
        if (at < view.TogList.Count)
        {
            view.TogList.Select(at, true);
            view.TogList.ScrollToIndex(at, false, true);
        }

        lastSelectType = type;
        SetType(type);
    }

    public void RefreshPet()
    {
        var level = (int)Game.CharacterInfo.level;
        // A kind needs an entry in the limit table and a level that reaches it: a limit of 20
        // leaves the kind out at 19 and shows it at 20. A kind without an entry is left out.
        data = Pets
            .PetHelpData.Where(pair =>
                Game.GameConst.PetHelpLimitLevel.TryGetValue(pair.Key, out var needed) && needed <= level
            )
            .ToDictionary(pair => pair.Key, pair => pair.Value);
        // Counts all kinds, not only those in data; RenderTab hides the tabs that are left over.
        view.TogList.Count = Pets.PetHelpData.Count;
        if (lastSelectType != 0)
            SetType(lastSelectType);
    }

    public void SetRed(List<int>? types)
    {
        // Kept even while the page is hidden, for the next time the tabs are drawn. Null means no
        // dots.
        typeRed = types ?? [];
        if (IsShowing)
            view.TogList.Refresh();
    }

    private void RenderTab(int index, Widget cell)
    {
        var types = data.Keys.ToList();
        cell.Visible = index < types.Count;
        if (index >= types.Count)
            return;
        var type = types[index];
        var tab = new Pet2PadViews.PetHelpType(cell);
        cell.Text = Text("type_" + type.ToString(CultureInfo.InvariantCulture));
        // OnClickTab reads the kind back from this name, so it must stay a plain number.
        cell.Name = type.ToString(CultureInfo.InvariantCulture);
        tab.Red.Visible = typeRed.Contains(type);
        // Shown when at least one pet is placed in this kind.
        tab.Help.Visible = Pets.PetHelpInfo.GetValueOrDefault(type) is { Count: > 0 };
    }

    private void OnClickTab(UiEvent click)
    {
        if (click.Data is not Widget cell || !int.TryParse(cell.Name, CultureInfo.InvariantCulture, out var type))
            return;
        lastSelectType = type;
        SetType(type);
    }

    private void SetType(int type)
    {
        view.ArrayList.Scroller.ScrollToStart();
        view.RecList.Scroller.ScrollToStart();
        // A kind that is not in data leaves the slots and curPetData as they were; only the scroll
        // positions have been reset.
        if (!data.TryGetValue(type, out var row))
            return;

        // The order from here on matters. OpenCount reads curPetData; SetLock wipes the slots
        // before SetArrayBox fills them; and SetRecBox needs the ids that SetArrayBox has
        // collected.
        curPetData = row;
        curArrayPetIds.Clear();
        for (var i = 0; i < view.ArrayList.Children.Count; i++)
            view.ArrayList.Children[i].Visible = i < row.MAXCOUNT;
        SetLock(row);
        SetArrayBox(row);
        SetRecBox(row);
        // Set before the count, because RenderOwn takes its pets from this list.
        cachePetList = Pets.GetSuitTypePetInfo(row.TYPE);
        view.OwnList.Count = cachePetList.Count;
    }

    /// <summary>
    /// How many slots of the chosen kind are open: 0 when no kind is chosen or the kind has no
    /// entry.
    /// </summary>
    private int OpenCount => curPetData is null ? 0 : Pets.PetHelpAssistOpenDic.GetValueOrDefault(curPetData.TYPE);

    private Pet2PadViews.PetHelpSlot Slot(int i) => new((Panel)view.ArrayList.Children[i]);

    private void SetLock(Config_pet_help row)
    {
        var open = OpenCount;
        var conditions = PetData.GetPosCondition(row);
        for (var i = 0; i < row.MAXCOUNT && i < arrayBoxs.Count; i++)
        {
            var slot = Slot(i);
            slot.Title.Text = "";
            var box = arrayBoxs[i];
            // Data tells OnClickSlot the state of the slot: null for open and empty, a list of
            // needs for locked, and a PetInfo, set later by SetArrayBox, for filled.
            slot.Root.Data = null;
            if (i < open)
            {
                box.SetPetBox(null, false, false, false);
                continue;
            }

            box.SetPetBox(null, false, false, false);
            box.SetShowLock(true);
            // Conditions are keyed by slot number from 1, hence i + 1. A slot without a condition
            // gets level 0 and stage 0.
            var needs = conditions.GetValueOrDefault(i + 1) ?? [0, 0];
            slot.Root.Data = needs;
            // Only the slot next in line tells what it needs. With 2 open, the third slot names
            // its condition and the fourth just says that it is not open.
            slot.Title.Text = GameHelper.UseTextColor(LockColour, LockText(i == open, needs));
        }
    }

    private static string LockText(bool first, List<int> needs)
    {
        if (!first)
            return GameHelper.GetLanText("PetTask", "NotOpen");
        // The first need is a level, the second a stage. The stage is told only once the level is
        // reached, so the player sees one need at a time.
        if (Game.CharacterInfo.level < needs.ElementAtOrDefault(0))
            return string.Format(Text("PetHelpLock1"), needs[0]);
        var stage = needs.ElementAtOrDefault(1);
        return string.Format(Text("PetHelpLock2"), Pets.GetStageMapName(stage) + " " + Pets.GetFloorName(stage));
    }

    private void SetArrayBox(Config_pet_help row)
    {
        // Pets fill the slots from the first on, in the order of this list.
        var ids = Pets.PetHelpInfo.GetValueOrDefault(row.TYPE) ?? [];
        for (var i = 0; i < ids.Count && i < arrayBoxs.Count; i++)
        {
            var pet = Pets.GetPetInfo(ids[i]);
            arrayBoxs[i].SetPetBox(pet, true, false, false);
            Slot(i).Root.Data = pet;
            curArrayPetIds.Add(ids[i]);
        }

        view.ArrayListArrow.Visible = row.MAXCOUNT > Slots;
    }

    private void SetRecBox(Config_pet_help row)
    {
        var ids = GameHelper.StrToIntList(row.REC);
        view.RecArrow.Visible = ids.Count > 4;
        for (var j = 0; j < recBoxs.Count; j++)
        {
            var cell = view.RecList.Children[j];
            cell.Visible = j < ids.Count;
            if (j >= ids.Count)
                continue;
            // A pet the player lacks gets a PetInfo made from its table id, so its cell can still
            // be drawn and clicked.
            var owned = Pets.GetPetInfoByPetId(ids[j]);
            var pet = owned ?? new PetInfo(ids[j]);
            recBoxs[j].SetPetBox(pet, true);
            cell.Data = pet;
            cell.Name = (owned?.Id ?? 0).ToString(CultureInfo.InvariantCulture);
            ((Button)cell).Selected = owned is not null && curArrayPetIds.Contains(owned.Id);
        }
    }

    private void OnClickSlot(int number)
    {
        var slot = Slot(number - 1).Root;
        // A filled slot opens the details of its pet; removal goes through the two pet lists
        // instead.
        if (slot.Data is PetInfo pet)
        {
            MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, pet, true);
            return;
        }

        // An open, empty slot has null Data and ends here, so a click on it does nothing.
        if (slot.Data is not List<int> || curPetData is null || number <= 0)
            return;
        // Slots open one after another. With 2 open, slot 3 shows its condition, while slot 4
        // gives only the tip.
        if (number > OpenCount + 1)
            GameHelper.ShowTip_OperationTips("Pet2", "NotOpen2");
        else
            MainGame.EventSystem.Run(EventNames.ToolPad_ShowTip_PetOpenHelpArray, curPetData, number);
    }

    private void RenderOwn(int index, Widget cell)
    {
        if (cachePetList.ElementAtOrDefault(index) is not { } pet)
            return;
        ownBox.Bind(cell);
        ownBox.SetPetBox(pet, false);
        // OnClickOwn parses the pet's id from this name.
        cell.Name = pet.Id.ToString(CultureInfo.InvariantCulture);
        ((Button)cell).Selected = curPetData is not null && pet.PetAssistType == curPetData.TYPE;
    }

    /// <summary>
    /// Compares the pets placed with the slots opened, not with MAXCOUNT: 2 pets in 3 open slots
    /// leave room for one more.
    /// </summary>
    private bool HasFreeSlot => curArrayPetIds.Count < OpenCount;

    private void OnClickOwn(UiEvent click)
    {
        if (
            curPetData is null
            || click.Data is not Button cell
            || !long.TryParse(cell.Name, CultureInfo.InvariantCulture, out var id)
        )
            return;
        // Removal is tested before the free slot, so a pet can be taken out of a full kind.
        if (curArrayPetIds.Contains(id))
            CServicesPet.SendPetAssistRemove(id);
        else if (HasFreeSlot)
            CServicesPet.SendPetAssistAdd(id, curPetData.TYPE, 0);
        else
        {
            // Nothing is sent in this case, so the cell must not stay marked as chosen.
            cell.Selected = false;
            GameHelper.ShowTip_OperationTips("Pet2", "PetHelpLock3");
        }
    }

    private void OnClickRec(int index)
    {
        var cell = (Button)view.RecList.Children[index];
        if (cell.Data is not PetInfo shown || curPetData is null)
            return;
        var type = curPetData.TYPE;
        // Looks up ownership at the time of the click. A pet not owned is unmarked and opens in
        // the check pad instead.
        if (Pets.GetPetInfoByPetId(shown.PetId) is not { } pet)
        {
            cell.Selected = false;
            MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, shown, false);
            return;
        }

        if (curArrayPetIds.Contains(pet.Id))
            CServicesPet.SendPetAssistRemove(pet.Id);
        else if (!HasFreeSlot)
        {
            GameHelper.ShowTip_OperationTips("Pet2", "PetHelpLock3");
            cell.Selected = false;
        }
        else if (pet.PetAssistType < 1)
            CServicesPet.SendPetAssistAdd(pet.Id, type, 0);
        else
            GameHelper.ShowTip_Dialog(
                "",
                Text("HelpTip1"),
                () => CServicesPet.SendPetAssistAdd(pet.Id, type, 0),
                () => cell.Selected = false
            );
    }

    public void Close()
    {
        Self.Visible = false;
        _father ??= GUIManager.Instance.GetActivePad<Pet2Pad>();
        _father?.HideMainPad(false);
        if (!force)
            return;
        // Cleared before the pad closes, so the setting holds for one closing only.
        force = false;
        _father?.Close();
    }
}

/// <summary>A pet to place in an assist: its cell, greyed with "not owned" for a kind the player lacks, and its power.</summary>
public sealed class PetHelpBox
{
    /// <summary>
    /// Null until Bind has run; SetPetBox does nothing before that.
    /// </summary>
    private Pet2PadViews.PetHelpBox? view;
    private readonly PetBox box = new();

    public void Bind(Widget cell)
    {
        view = new Pet2PadViews.PetHelpBox(cell);
        box.Bind(view.Box);
    }

    public void SetPetBox(PetInfo pet, bool mark)
    {
        if (view is null)
            return;
        view.Rec.Visible = mark;
        box.SetPetBox(pet, true, false, false);
        // An Id of 1 or more means owned. Otherwise the cell is greyed, its level is cleared, and
        // the "not owned" text takes the place of the power.
        var owned = pet.Id >= 1;
        box.SetIconGrey(!owned);
        box.SetQualBgGrey(!owned);
        if (!owned)
            box.ClearLevel();
        view.Combat.Text = owned
            ? GameHelper.GetLanText("Pet2", "Combat") + ":" + pet.GetCombat().ToString(CultureInfo.InvariantCulture)
            : GameHelper.GetLanText("Pet2", "NotGetPet");
    }
}

/// <summary>
/// Handles the event that OnClickSlot runs for the next locked slot; slot is counted from 1.
/// </summary>
[Event(EventNames.ToolPad_ShowTip_PetOpenHelpArray)]
public sealed class ToolPad_ShowTip_PetOpenHelpArray : AEvent<Config_pet_help, int>
{
    public override void Run(Config_pet_help row, int slot) =>
        ToolPad.Request(pad => pad.SetPetHelpCondition(row, slot), true);
}
