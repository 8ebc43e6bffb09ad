/*
 * Draws the floors of the pet tower and the list of friends on a floor. PetTowerMiddle.SetData
 * cuts its page out of the map's rows and, for each cell, calls SetMap and then SetFriend; the
 * order matters, as SetFriend reads the OtherState that SetMap has just set. Clicks on a floor's
 * head or reward button raise OnPetTower_ClickFun with the floor's stage id. TowerFriend keeps the
 * list it is given, and its renderer wraps each cell in a TowerFriendChild. The views are bound in
 * Init_BindingComponent, so Init comes before any setter.
 */
using System.Globalization;

namespace QKHF;

/// <summary>One page of ten floors of the tower tab: the first ten floors of the map, or the next ten.</summary>
public sealed class PetTowerMiddle(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int Floors = 10;
    private readonly List<TowerMapChild> _children = [];

    protected override void Init_BindingComponent()
    {
        for (var i = 0; i < Floors; i++)
        {
            // A name with no panel is skipped, so the list can hold fewer than ten cells; SetData
            // therefore loops over its count and not over Floors.
            if (Self.Child<Panel>(i.ToString(CultureInfo.InvariantCulture)) is not { } cell)
                continue;
            var child = new TowerMapChild(cell, PadBase);
            child.Init();
            _children.Add(child);
        }
    }

    /// <summary>Floor i of the page is row i (page 0) or i + 10 (page 1) of the map; a floor above the cleared one shows a friend there.</summary>
    public void SetData(List<Config_pet_stage> rows, int page, Dictionary<int, List<msg_buddy>> friends)
    {
        var cleared = PadDataManager.PadPetData.PetTowerStageId;
        for (var i = 0; i < _children.Count; i++)
        {
            // Cell 3 of page 1 takes row 13. Past the end of the list the row is null and the cell
            // is hidden, which lets a short map leave cells unused.
            var row = rows.ElementAtOrDefault(i + page * Floors);
            _children[i].Self.Visible = row is not null;
            if (row is null)
                continue;
            _children[i].SetMap(row);
            // With floor 12 cleared, floor 12 gets no friend and floor 13 may get one. A floor
            // without an entry in the dictionary gives null, and of several friends only the first
            // whose own stageId matches is shown.
            var friend =
                row.STAGE_ID > cleared
                    ? friends.GetValueOrDefault(row.STAGE_ID)?.FirstOrDefault(buddy => buddy.stageId == row.STAGE_ID)
                    : null;
            _children[i].SetFriend(friend);
        }
    }
}

/// <summary>
/// One floor of the tower: cleared, with a reward to see, or plain; a friend who stands there; the pet or item that it
/// shows off.
/// </summary>
public sealed class TowerMapChild(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int Cleared = 0;
    private const int WithReward = 1;
    private const int Plain = 2;
    /// <summary>
    /// The resting page of OtherState; ShowIcon picks 0, 1 or 2 when the floor has something to
    /// show.
    /// </summary>
    private const int ShowsNothing = 3;

    private CopyMapPadViews.TowerMapChild view = null!;
    private readonly PetBox _box = new();
    private string _titleStr = "";
    private int _stageId;
    private Config_pet_stage? _data;

    public int StageId => _stageId;

    protected override void Init_BindingComponent()
    {
        view = new CopyMapPadViews.TowerMapChild(Self);
        _box.Bind(view.Box);
        _titleStr = GameHelper.GetLanText("PetTower", "Floor");
    }

    protected override void InitEvent()
    {
        // The handler reads _stageId at the click, so a cell that SetMap has moved to another
        // floor sends the new one. The cast gives the argument the same static type as in
        // TabPad_PetTower.Click.
        view.HeadIcon.Clicked.Add(() =>
            MainGame.EventSystem.Run(EventNames.OnPetTower_ClickFun, PetTowerClickFun.OpenFriend, (object)_stageId)
        );
        view.FunBtn.Clicked.Add(() =>
            MainGame.EventSystem.Run(
                EventNames.OnPetTower_ClickFun,
                PetTowerClickFun.OpenFirstFinishReward,
                (object)_stageId
            )
        );
        view.Icon.Touchable = true;
        view.Icon.Clicked.Add(OnClickIcon);
    }

    /// <summary>
    /// Depends only on whether the player owns a pet, never on the floor clicked.
    /// </summary>
    private static void OnClickIcon()
    {
        if (PadDataManager.PadPetData.HasAnyPet)
            GameHelper.ExecuteUrl("openui_Pet2Pad_2");
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("Pet", "NoPetOpenTip1")
            );
    }

    public void SetMap(Config_pet_stage row)
    {
        _data = row;
        // Has to be set before SetState, which compares it with the cleared floor.
        _stageId = row.STAGE_ID;
        SetState(row.SHOW_REWARD);
        // Keeps the row's number within the controller: with four pages, 7 becomes 3 and -1
        // becomes 0. The controller needs at least one page, since Math.Clamp throws when the
        // upper bound is below the lower.
        view.CloudState.Index = Math.Clamp(row.SHOW_STAGE, 0, view.CloudState.Pages.Count - 1);
        view.Title.Text = string.Format(_titleStr, row.MAP_SUB_ID);
        // Clears what the cell showed for its previous row; an empty or unreadable SHOW_ICON then
        // leaves it showing nothing.
        view.OtherState.Index = ShowsNothing;
        if (string.IsNullOrEmpty(row.SHOW_ICON))
            return;

        // Exactly two parts and a positive number are required: "1,305" shows kind 1 with id 305,
        // while "1", "1,0", "1,x" and "1,2,3" show nothing.
        if (row.SHOW_ICON.Split(',') is [var kind, var idText] && int.TryParse(idText, out var id) && id > 0)
            ShowIcon(kind, id);
        // Floors up to and including the cleared one are greyed: with 12 cleared, floor 12 is grey
        // and 13 is not.
        view.GreyState.Index = PadDataManager.PadPetData.PetTowerStageId >= _stageId ? 1 : 0;
        view.Box.Greyed = view.GreyState.Index == 1;
    }

    private void ShowIcon(string kind, int id)
    {
        switch (kind)
        {
            case "1":
                view.OtherState.Index = 0;
                var pet = new PetInfo(id);
                _box.SetPetBox(pet, true, false, false);
                _box.SetIconGrey(false);
                // Set and not Add, because SetMap runs again on the same cell and handlers for
                // earlier pets would otherwise pile up.
                view.Box.Clicked.Set(() =>
                    MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, pet, false)
                );
                break;
            case "2":
                view.OtherState.Index = 1;
                break;
            case "3":
                view.OtherState.Index = 2;
                var item = ItemHelper.CreatSpecialItemBi(id, 1);
                _box.SetItem(item);
                view.Box.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, Self));
                break;
        }
    }

    /// <summary>Cleared when the player has passed the floor; otherwise with its reward button, or plain.</summary>
    public void SetState(int showReward) =>
        view.State.Index =
            PadDataManager.PadPetData.PetTowerStageId >= _stageId ? Cleared
            : showReward != 0 ? WithReward
            : Plain;

    public void SetFriend(msg_buddy? friend)
    {
        // A pet or item takes precedence over a friend: the head is not filled in even when a
        // friend stands on this floor.
        if (view.OtherState.Index != ShowsNothing)
        {
            view.FinishState.Index = 0;
            return;
        }

        // Page 1 is for a floor with neither a friend nor a pet or item; page 0 covers the rest.
        view.FinishState.Index = friend is null ? 1 : 0;
        if (friend is not null)
            SetIcon(friend.headicon, (int)friend.carr, (int)friend.sex, friend.race);
    }

    /// <summary>A friend's head: the picture of its id, or that of its career, sex and race when it has none.</summary>
    public static string HeadName(long headId, int career, int sex, int race) =>
        headId < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", career, sex, race)
            : headId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Head id 57 asks for picture "57"; id 0 with career 2, sex 1 and race 3 asks for "2_1_3".
    /// </summary>
    public void SetIcon(long headId, int career, int sex, int race) =>
        view.HeadIconView.Icon.Url = GUIHelper.GetHeadIconIconUrl(HeadName(headId, career, sex, race));

    public Config_pet_stage? Data => _data;
}

/// <summary>The friends who stand on a floor, each with its head, name and whether it is online.</summary>
public sealed class TowerFriend(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private CopyMapPadViews.TowerFriend view = null!;
    private string _titleStr = "";
    private List<msg_buddy> _list = [];

    protected override void Init_BindingComponent()
    {
        view = new CopyMapPadViews.TowerFriend(Self);
        _titleStr = GameHelper.GetLanText("PetTower", "FriendList");
        view.Title.Text = _titleStr;
        view.CloseBtn.Clicked.Add(OnHide);
        view.List.Renderer = RenderRow;
    }

    /// <summary>
    /// A null list is ignored and the rows shown before stay; an empty one clears them.
    /// </summary>
    public void SetFriendList(List<msg_buddy>? list)
    {
        if (list is null)
            return;
        // Stored before the count is set, because RenderRow reads it as soon as the list draws.
        _list = list;
        view.List.Count = list.Count;
    }

    private void RenderRow(int index, Widget cell)
    {
        if (_list.ElementAtOrDefault(index) is not { } friend)
            return;
        var row = new TowerFriendChild((Panel)cell, PadBase);
        row.Init();
        row.SetFriend(friend);
    }
}

/// <summary>
/// One row of the friend list. RenderRow makes a new one for each cell it draws, so nothing kept
/// here outlasts that drawing.
/// </summary>
public sealed class TowerFriendChild(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private CopyMapPadViews.TowerFriendChild view = null!;
    private readonly HeadIconItem _head = new();

    protected override void Init_BindingComponent()
    {
        view = new CopyMapPadViews.TowerFriendChild(Self);
        _head.Init(view.Head);
    }

    public void SetFriend(msg_buddy friend)
    {
        // Escaped so that markup characters in a player's name appear as plain text.
        view.Name.Text = Markup.Escape(friend.name);
        // The text key ends in the number itself: online 1 looks up "online_1".
        view.Online.Text = GameHelper.GetLanText(
            "common",
            "online_" + friend.online.ToString(CultureInfo.InvariantCulture)
        );
        _head.MsgBuddy_SetData(friend);
    }
}
