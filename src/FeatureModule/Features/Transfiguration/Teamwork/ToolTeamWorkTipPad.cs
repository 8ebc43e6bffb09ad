/*
 * Shows a teamwork group and decides which of its bonuses are active. Show stores the group number
 * and calls SetInfo, which also runs on a tab change; it reads the group's rows, keeps those of
 * the chosen tab for RenderTier, and fills the member cells and the combat total. Qualifies is the
 * one test of a member, used both to grey the member cells and, through IsActive, to light the
 * tiers. GroupOf and IsActive are static, so other code can ask about groups without an open pad.
 */
namespace QKHF;

/// <summary>One teamwork group: its three members with their stars, and its bonus tiers by members or by stars.</summary>
public sealed class ToolTeamWorkTipPad : GUIPadBase
{
    private const string Sheet = "TeamworkTip";
    /// <summary>
    /// Matches the cells "item0" to "item2"; members beyond the third would not be shown.
    /// </summary>
    private const int Members = 3;
    private const int Attributes = 4;
    public const int PetKind = 1;
    public const int MountKind = 2;
    public const int FormKind = 3;
    private const string Named = "[color=#4B9647]{0}[/color]";

    private readonly GUIBagItem bagItem = new();
    /// <summary>
    /// The current tab's rows, by list index. RenderTier reads them, so they must be replaced
    /// before the list's count is set.
    /// </summary>
    private List<Config_pet_mount_bianshen_two> _curShowCofs = [];
    private List<Config_pet_mount_bianshen_two> groupRows = [];
    private int _type;
    private Panel main = null!;
    private Controller? tog;
    private string _proSuiActiveDes = "";
    private string _proSuiInactiveDes = "";
    private string _proStarActiveDes = "";
    private string _proStarInactiveDes = "";

    public override void Awake()
    {
        base.Awake();
        main = Content.Child<Panel>("TeamWorkMainCom") ?? Content;
        tog = Content.Controller("tog");
        main.Child("title")?.Text = Text("title");
        (_proSuiActiveDes, _proSuiInactiveDes) = (Text("proSuiActiveDes"), Text("proSuiInactiveDes"));
        (_proStarActiveDes, _proStarInactiveDes) = (Text("proStarActiveDes"), Text("proStarInactiveDes"));
        if (main.Child<ListView>("TogList") is { } togs)
        {
            togs.Renderer = (index, cell) =>
            {
                cell.Child("title")?.Text = Text($"TogName{index}");
                cell.Child("titleup")?.Text = Text($"TogName{index}");
            };
            togs.Count = 2;
        }

        main.Child<ListView>("proList")?.Renderer = RenderTier;
        main.Child("closeBtn")?.Clicked.Set(Close);
        tog?.Changed.Add(SetInfo);
    }

    /// <summary>Opens on the first tab for group <paramref name="type"/>.</summary>
    public void Show(int type)
    {
        _type = type;
        // Set silently so that the tab's Changed handler does not run SetInfo as well; the call
        // below does it once, with the new group already stored.
        tog?.SetSilently(0);
        SetInfo();
    }

    /// <summary>Whether a member, [kind, id, star], has reached its star; a form or pet not owned never has.</summary>
    public static bool Qualifies(IReadOnlyList<int> member) =>
        member is [var kind, var id, var star, ..]
        && kind switch
        {
            PetKind => PadDataManager.PadPetData.GetPetInfoByPetId(id) is { StarLevel: not -1 } pet
                && pet.StarLevel >= star,
            MountKind => PadDataManager.MountData.GetMountInfo(id) is { StarLevel: not -1 } mount
                && mount.StarLevel >= star,
            FormKind => GameDataManager.transfigurationData.GetTransfromLevel(id) is not -1 and var level
                && level >= star,
            _ => false,
        };

    /// <summary>The first group whose members name this pet, mount or form (<paramref name="kind"/>, <paramref name="id"/>).</summary>
    public static Config_pet_mount_bianshen_two? GroupOf(int kind, int id) =>
        LoadConfigManagerHF.PetMountBianshenContainer?.list.Find(row =>
            row.SETTINGS.Exists(member => member is [var k, var i, ..] && k == kind && i == id)
        );

    /// <summary>
    /// Compares the number of qualifying members with the row's NUM. With NUM 2, required stars 3,
    /// 3, 3 and owned stars 5, 3, 1, two members qualify and the row is active.
    /// </summary>
    public static bool IsActive(Config_pet_mount_bianshen_two row) => row.SETTINGS.Count(Qualifies) >= row.NUM;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private void SetInfo()
    {
        // An unknown group, or a table not loaded, gives an empty list; the method then stops,
        // because the member cells need groupRows[0].
        groupRows = LoadConfigManagerHF.PetMountBianshenContainer?.dict.GetValueOrDefault(_type) ?? [];
        if (groupRows.Count == 0)
            return;

        // Tabs count from 0 and PAGE from 1: tab 0 shows the rows with PAGE 1, tab 1 those with
        // PAGE 2. Without the controller the first tab is taken.
        var page = (tog?.Index ?? 0) + 1;
        _curShowCofs = [.. groupRows.Where(row => row.PAGE == page)];
        main.Child<ListView>("proList")?.Count = _curShowCofs.Count;
        // The members come from the group's first row whichever tab is open, so their greying is
        // measured against the stars that row asks for.
        ShowMembers(groupRows[0]);
        // Sums the active rows of both tabs, so the total does not change when the tab does.
        var combat = groupRows.Where(IsActive).Sum(row => AttrHelper.GetCombatList(row.PRO));
        (main.Child<Panel>("militaryNum")?.Child("title"))?.Text = $"{combat}";
    }

    private void ShowMembers(Config_pet_mount_bianshen_two first)
    {
        for (var i = 0; i < Members; i++)
        {
            if (main.Find($"item{i}") is not Panel cell || cell.Child<Panel>("item") is not { } holder)
                continue;
            // One bagItem serves all three cells and is bound to each holder in turn; after the
            // loop it belongs to the last one.
            bagItem.Init(holder);
            var picture = first.PARAM.ElementAtOrDefault(i);
            // A member missing from the row, or with fewer than three numbers, is shown as an
            // empty cell.
            if (first.SETTINGS.ElementAtOrDefault(i) is not [var kind, var id, _, ..] member)
            {
                cell.Controller("isLock")?.Index = 0;
                bagItem.SetValue(null);
                holder.Greyed = false;
                continue;
            }

            bagItem.SetValue(picture, 1);
            var (name, star) = kind switch
            {
                PetKind => (
                    GameHelper.GetLanText_PetName(id),
                    PadDataManager.PadPetData.GetPetInfoByPetId(id)?.StarLevel ?? 0
                ),
                MountKind => (
                    GameHelper.GetLanText("MountName", $"{id}"),
                    PadDataManager.MountData.GetMountInfo(id)?.StarLevel ?? 0
                ),
                FormKind => (
                    GameHelper.GetLanText(TransfigurationSystem.PadName, $"{id}"),
                    GameDataManager.transfigurationData.GetTransfromLevel(id)
                ),
                _ => ("", 0),
            };
            cell.Child("name")?.Text = string.Format(Named, name);
            // An unowned form has level -1, shown as 0. A shown 0 therefore does not mean the
            // member is owned.
            cell.Child("starLevel")?.Text = $"{Math.Max(star, 0)}";
            cell.Controller("isLock")?.Index = 1;
            // Greys a member below its star, for example star 2 where 3 is asked. A member without
            // a picture id is left ungreyed.
            holder.Greyed = picture >= 1 && !Qualifies(member);
            // Taken now because the shared bagItem will have moved to another cell by the time of
            // a click.
            var shown = bagItem.BagItem;
            holder.Clicked.Set(() =>
            {
                // A pet opens the pet pad from its id alone; a mount or form opens the tip of the
                // item shown in the cell.
                if (kind == PetKind && id != 0)
                    MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, new PetInfo(id), false);
                else if (kind != PetKind && shown is not null)
                    MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, shown, (Widget?)holder);
            });
        }
    }

    private void RenderTier(int index, Panel cell)
    {
        if (_curShowCofs.ElementAtOrDefault(index) is not { } row)
            return;

        var active = IsActive(row);
        // PAGE 2 titles name a star, the third number of the first member, so [1, 205, 4] gives 4.
        // Other rows name the number of members needed.
        cell.Child("proTitle")?.Text =
            row.PAGE == 2
                ? string.Format(
                    active ? _proStarActiveDes : _proStarInactiveDes,
                    row.SETTINGS.ElementAtOrDefault(0)?.ElementAtOrDefault(2) ?? 0
                )
                : string.Format(active ? _proSuiActiveDes : _proSuiInactiveDes, row.NUM);
        for (var i = 0; i < Attributes; i++)
        {
            // Slots past the row's attributes are hidden: with three attributes, proItem3
            // disappears. The compiler cannot follow the pattern's variables through this bool, so
            // the numbers are read from the row again below.
            var shown = row.PRO.ElementAtOrDefault(i) is [var key, var value, ..];
            cell.Child($"proItem{i}")?.Visible = shown;
            if (!shown)
                continue;
            var (attribute, amount) = (row.PRO[i][0], row.PRO[i][1]);
            cell.Child($"icon{i}")?.Icon = GUIHelper.GetCommonAttIconUrl(attribute);
            cell.Child($"name{i}")?.Text = AttrHelper.GetAttName(attribute);
            cell.Child($"value{i}")?.Text = AttrHelper.GetAttStrByKey(attribute, amount);
        }

        cell.Greyed = !active;
    }
}
