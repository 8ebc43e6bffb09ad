/*
 * Turns the pad's red data into visible dots. BindAllRed first ties menus to widgets;
 * SetAllServiceRed then copies the data into redcacheDic, derives the tab states and pet ids from
 * it, and draws. RefreshRed draws from that copy alone, so switching tabs or choosing a pet can
 * call it without reading the data again. It also sets _redPetIds, from which the list's renderer
 * takes each row's dot.
 */
namespace QKHF;

// The dots of the pet pad: the bottom tabs, the base tab's toggles and buttons, the positions, the rooms and the pets.
public sealed partial class Pet2Pad
{
    /// <summary>
    /// Belongs to no entry of BottomKeys, so it lights the book button but no bottom tab.
    /// </summary>
    private const int BookMenu = 10111;
    private const int BaseMenu = 10112;
    private const int LevelMenu = 10113;
    private const int RebirthMenu = 10114;
    private const int StarMenu = 10115;
    private const int HelpMenu = 10116;
    private const int RoomLevelMenu = 10121;
    private const int RoomPutMenu = 10122;
    private const int RoomOpenMenu = 10123;
    private const int ArrayPutMenu = 10131;
    private const int ArrayOpenMenu = 10132;

    /// <summary>The bottom tabs' keys, in the order of the tabs, with their menus.</summary>
    private static readonly (int Key, int[] Menus)[] BottomKeys =
    [
        (1011, [BaseMenu, LevelMenu, RebirthMenu, StarMenu, HelpMenu]),
        (1013, [ArrayPutMenu, ArrayOpenMenu]),
        (1012, [RoomLevelMenu, RoomPutMenu, RoomOpenMenu]),
    ];

    private Dictionary<int, List<long>> redcacheDic = [];
    /// <summary>
    /// Filled in the order of BottomKeys and only overwritten afterwards; SetBottomRed relies on
    /// its values coming out in that order.
    /// </summary>
    private readonly Dictionary<int, bool> bottom = [];
    private readonly Dictionary<int, List<long>> needShowRedPetIds = [];
    private readonly Dictionary<int, List<int>> keyDic = BottomKeys.ToDictionary(
        key => key.Key,
        key => key.Menus.ToList()
    );
    private readonly List<Widget> arrayPos = [];
    /// <summary>
    /// Null means that no row of the pet list shows a dot, as on the team and room tabs.
    /// </summary>
    private List<long>? _redPetIds = [];
    private bool isBound;

    public IReadOnlyDictionary<int, List<long>> RedCache => redcacheDic;

    private void BindAllRed()
    {
        // Leaves isBound false when the frame or its dots are not there yet, so the next OnShow
        // tries again; once bound, later shows add nothing twice.
        if (isBound || Frame is not { RedList.Count: > 0 })
            return;

        isBound = true;
        if (PetTeam is { } team)
            arrayPos.AddRange(Enumerable.Range(0, 3).Select(team.GetArrayBoxRed).OfType<Widget>());
        if (PetBase is { } tab)
        {
            Bind(BookMenu, tab.GetBookRed());
            Bind(BaseMenu, tab.GetTogRed(0));
            Bind(LevelMenu, tab.GetTogRed(1));
            // Shares toggle 1 with LevelMenu, so either menu can light it.
            Bind(RebirthMenu, tab.GetTogRed(1));
            Bind(StarMenu, tab.GetTogRed(2));
            Bind(HelpMenu, tab.GetHelpRed());
        }

        // No widget is given for these; RefreshRed lights the positions and rooms directly.
        foreach (var menu in new[] { ArrayPutMenu, ArrayOpenMenu, RoomPutMenu, RoomOpenMenu })
            BindRed(menu);
    }

    private void Bind(int menu, Widget? dot)
    {
        if (dot is not null)
            BindRed(menu, dot);
    }

    public override void SetAllServiceRed()
    {
        // Must come first, as the two calls after it read what it fills.
        CheckAllPetRed();
        SetBottomRed();
        RefreshRed();
        if (PetBase?.GetHuanlingRed() is { } egg)
            egg.Visible = PetSystem.EggDrawDotLit((int)MainGame.CharacterInfo.level);
    }

    private void CheckAllPetRed()
    {
        // The dictionary is copied but its lists are still those of the red data. Without data it
        // becomes empty, which puts the menus out.
        redcacheDic = GameDataManager.Red.GetPadRedData(Name)?.Data is { } data ? new(data) : [];
        foreach (var (key, menus) in keyDic)
            bottom[key] = menus.Any(menu => Lit(menu));

        needShowRedPetIds.Clear();
        foreach (var (key, menus) in keyDic)
        {
            // Joins the menus' ids without repeats: [4, 7] and [7, 9] give [4, 7, 9].
            var ids = new List<long>();
            foreach (var menu in menus.Where(menu => menu != BookMenu))
            {
                foreach (var id in redcacheDic.GetValueOrDefault(menu) ?? [])
                {
                    if (!ids.Contains(id))
                        ids.Add(id);
                }
            }

            needShowRedPetIds[key] = ids;
        }
    }

    private bool Lit(int menu) => redcacheDic.TryGetValue(menu, out var values) && PadRedData.IsRed(values);

    private void SetBottomRed()
    {
        if (Frame is not { } frame)
            return;

        var n = 0;
        foreach (var lit in bottom.Values)
        {
            // The counter moves on even where a dot is missing, so the later tabs keep their own
            // dots.
            if (frame.RedList.ElementAtOrDefault(n++) is { } dot)
                dot.Visible = lit;
        }
    }

    /// <summary>Lights what the current tab shows: the chosen pet's toggles, the positions, or the rooms.</summary>
    public void RefreshRed()
    {
        var lit = new List<int>();
        switch (CurrentTab)
        {
            case TeamTab:
            {
                _redPetIds = null;
                var positions = (redcacheDic.GetValueOrDefault(ArrayOpenMenu) ?? [])
                    .Concat(redcacheDic.GetValueOrDefault(ArrayPutMenu) ?? [])
                    .ToList();
                // Positions in the data count from 1, so a 2 lights arrayPos[1].
                for (var i = 0; i < arrayPos.Count; i++)
                    arrayPos[i].Visible = positions.Contains(i + 1);
                break;
            }
            case BoxTab:
            {
                _redPetIds = null;
                var rooms = (redcacheDic.GetValueOrDefault(RoomPutMenu) ?? [])
                    .Concat(redcacheDic.GetValueOrDefault(RoomOpenMenu) ?? [])
                    .Concat(redcacheDic.GetValueOrDefault(RoomLevelMenu) ?? [])
                    .ToList();
                // The level dots get the rooms of all three menus, or null when RoomLevelMenu
                // itself is not lit.
                PetBoxs?.SetUpLevelRed(Lit(RoomLevelMenu) ? rooms : null);
                if (Lit(RoomLevelMenu))
                    lit.Add(RoomLevelMenu);
                PetBoxs?.SetRed(rooms);
                break;
            }
            default:
                if (needShowRedPetIds.TryGetValue(BottomKeys[0].Key, out var pets))
                    _redPetIds = pets;
                // These toggles speak for the chosen pet alone: if LevelMenu holds only 7, toggle
                // 1 lights for pet 7 and goes out when pet 9 is chosen.
                if (SelectPetInfo is { } chosen)
                    lit.AddRange(
                        keyDic
                            .GetValueOrDefault(BottomKeys[0].Key, [])
                            .Where(menu => redcacheDic.GetValueOrDefault(menu)?.Contains(chosen.Id) == true)
                    );
                // Holds assist types rather than pet ids, so the help dot lights for any entry,
                // whichever pet is chosen.
                var helpTypes = redcacheDic.GetValueOrDefault(HelpMenu);
                if (helpTypes is [_, ..])
                    lit.Add(HelpMenu);
                HelpPage.SetRed(helpTypes?.Select(type => (int)type).ToList());
                break;
        }

        // Comes after the switch because the row renderer reads the _redPetIds set there.
        view.Item.Refresh();
        if (HelpCompoent?.RedBindDic is { } bound)
        {
            // Everything goes out before anything is lit. Setting each menu in turn would let an
            // unlit RebirthMenu put out the toggle that LevelMenu had just lit.
            foreach (var dots in bound.Values)
                dots.ForEach(dot => dot.Visible = false);
            foreach (var menu in lit)
                bound.GetValueOrDefault(menu)?.ForEach(dot => dot.Visible = true);
        }

        if (BookPage.IsShowing)
            BookPage.RefreshPetBookLevelUp();
        // BookMenu is never added to lit, so its dot is set here, after the loop that darkens the
        // bound dots.
        if (PetBase?.GetBookRed() is { } book)
            book.Visible = Lit(BookMenu);
    }
}
