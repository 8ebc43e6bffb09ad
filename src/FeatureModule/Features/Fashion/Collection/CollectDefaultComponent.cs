/*
 * Shows one handbook page and the details of the handbook chosen on it. SetInfo, SelectFirstMode
 * and the filter menu lead to ChangeItemList, which fills the grid, chooses an entry and calls
 * SetSelectInfo; a click on a cell reaches SetSelectInfo directly. SetSelectInfo stores the shown
 * row in _tempSelectBookCof, which the model callback, the buttons and RefreshInfo read, so it has
 * to be set before they run. RefreshInfo reads the rows again by handbook id and updates texts,
 * progress and rewards without rebuilding the model. CollectItem draws a single grid cell, and
 * CollectTypes holds the type numbers that the branches compare.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// A handbook page: the grid of its handbooks, filtered to all, started or not started, and for the chosen one its
/// figure, name, star, the task of its next star with the progress, where the task is done, and the next star's
/// rewards. A handbook whose next star is ready takes it when it is clicked.
/// </summary>
public sealed class CollectDefaultComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// These two are compared with a row's MODEL_TYPE; any other value takes the path through the
    /// model show config.
    /// </summary>
    private const int FashionModel = 2;
    private const int AnimationModel = 3;
    /// <summary>
    /// Camera size, tilt and height for a fashion worn by the player's character. Other models take
    /// theirs from their config row.
    /// </summary>
    private const float FashionCameraSize = 1.35f;
    private const float FashionTilt = -10;
    private const int FashionCameraY = 5;

    private CollectPadViews.DefaultComponent view = null!;
    private UIModelComponent ModelGraph = null!;
    /// <summary>
    /// Created when the first animated handbook is shown and dropped again in Dispose.
    /// </summary>
    private SkeletalAnimation2D? Animation2D;
    /// <summary>
    /// One wrapper serves the whole grid: the renderer points it at a cell with Init before setting
    /// anything.
    /// </summary>
    private readonly CollectItem collectItem = new();
    private readonly GUIBagItem tempBagItem = new();
    private string[] _curSelectBookReward = [];
    /// <summary>
    /// A TASK split at commas, with the subject first and the count second. The cell renderer and
    /// RefreshInfo both write it, and OnClickGotoBtn reads it.
    /// </summary>
    private string[] _taskInfo = [];
    private BagItem? _checkBagItem;
    /// <summary>
    /// A format text into which RefreshInfo puts a map name.
    /// </summary>
    private string _posDes = "";
    private int _modelId;
    private int _tempType;
    private int _selectedId;

    public int _type { get; private set; }

    public int _page { get; private set; }

    public List<int> _handBookIds { get; private set; } = [];

    /// <summary>
    /// Null when the handbook has no row for a star already reached; the next row is then shown in
    /// its place.
    /// </summary>
    public Config_handbook? _curSelectBookCof { get; private set; }

    /// <summary>
    /// Null when there is no further star, which RefreshInfo treats as complete.
    /// </summary>
    public Config_handbook? _nextSelectBookCof { get; private set; }

    /// <summary>
    /// The row on display: the current one, or the next one when there is no current. It outlives a
    /// refresh, which finds the handbook again by its id.
    /// </summary>
    public Config_handbook? _tempSelectBookCof { get; private set; }

    public PlayerFacadeMsg FashionPlayerFacadeMsg { get; } = new();

    private static CollectData Data => GameDataManager.collectData;

    private static string Text(string key) => CollectSystem.Text(key);

    protected override void Init_BindingComponent()
    {
        view = new CollectPadViews.DefaultComponent(Self);
        ModelGraph = new UIModelComponent(view.Mode);
        // The menu hands the chosen mode number to ChangeItemList: 0 for the whole page, 1 and 2
        // for the two halves split by activation.
        CollectModeMenu.Bind(
            view.DropDownListComponentView.DropDownList,
            view.DropDownBtn,
            view.DropDownListComponent,
            view.ShowDropDown,
            ChangeItemList
        );
    }

    protected override void InitLanguage()
    {
        _posDes = Text("monstPosDes");
        view.GotoBtn.Title = Text("gotoBtn");
        view.CheckBtn.Title = Text("checkBtn");
    }

    protected override void InitEvent()
    {
        view.GotoBtn.Clicked.Set(OnClickGotoBtn);
        view.ItemList.Renderer = OnItemRenderer;
        view.ItemList.ItemClicked.Set(OnClickItem);
        view.CheckBtn.Clicked.Set(OnClickCheck);
        view.RewardList.Renderer = OnRewardItemRenderer;
    }

    /// <summary>Another page is shown from the first of its handbooks, with every handbook in the grid.</summary>
    public void SetInfo(int type, int page)
    {
        // Showing the same page again returns early, which keeps the player's filter and chosen
        // handbook.
        if (type == _type && page == _page)
            return;
        _type = type;
        _page = page;
        ChangeItemList(0);
    }

    public void SelectFirstMode() => ChangeItemList(0);

    public override void Refresh() => RefreshInfo();

    public void ChangeItemList(int mode)
    {
        switch (mode)
        {
            case 0:
                _handBookIds = [.. Data.GetBaseHandBookData(_type, _page)];
                break;
            case 1:
            case 2:
                // The result is not used here, but the next call takes neither type nor page, so
                // this one has to stay in front of it.
                Data.GetBaseHandBookData(_type, _page);
                _handBookIds = [.. Data.AllActivatHandBookIds(mode == 1)];
                break;
        }

        view.DropDownBtn.Title = CollectModeMenu.ModeName(mode);
        // An unknown mode changes only the button's title; the grid and the choice stay.
        if (mode is < 0 or > 2)
            return;
        // Choose reads the list by index, so an empty result has to stop here.
        if (_handBookIds.Count == 0)
        {
            view.ItemList.Count = 0;
            return;
        }

        view.ItemList.Count = _handBookIds.Count;
        var index = 0;
        // An instance page opens at its first handbook without a star. With levels 2, 1, 0, 0 that
        // is index 2; if none is at 0, FindIndex gives -1 and Max turns it into the first entry.
        if (mode == 0 && _type == CollectTypes.Instances)
            index = Math.Max(0, _handBookIds.FindIndex(id => Data.GetBookLevelById(id) == 0));
        Choose(index);
        SetSelectInfo();
    }

    /// <summary>
    /// Needs an index inside _handBookIds. It only looks up the two rows; SetSelectInfo has to
    /// follow to put them on display.
    /// </summary>
    private void Choose(int index)
    {
        view.ItemList.SelectedIndex = index;
        _selectedId = _handBookIds[index];
        _curSelectBookCof = Data.GetHandBookCofByHandBookId(_selectedId, next: false);
        _nextSelectBookCof = Data.GetHandBookCofByHandBookId(_selectedId, next: true);
    }

    private void OnItemRenderer(int index, Widget cell)
    {
        if (index >= _handBookIds.Count || cell is not Panel panel)
            return;
        var id = _handBookIds[index];
        collectItem.Init(panel);
        var first = Data.GetBaseHandBookCofById(id);
        var current = Data.GetHandBookCofByHandBookId(id, next: false);
        var next = Data.GetHandBookCofByHandBookId(id, next: true);
        var star = Data.GetBookLevelById(id);
        var track = Data.GetHandBookTrack(id);
        // With a count of 10, track 4 and star 0 show the lock, track 10 shows the mark for the
        // next star, and track 4 with star 1 shows neither. Without a next row both marks are off.
        if (next is not null)
        {
            var count = CollectData.TaskCount(next);
            collectItem.SetUplevel(track >= count);
            collectItem.SetLockImg(track < count && star < 1);
            _taskInfo = next.TASK.Split(',');
        }
        else
        {
            collectItem.SetUplevel(false);
            collectItem.SetLockImg(false);
        }

        // The icon comes from a different table for each type. An instance passes a finished head
        // icon address to SetIconUrl, while the others pass a picture name to SetIcon, which
        // builds the address.
        switch (first?.TYPE)
        {
            case CollectTypes.Instances:
                collectItem.SetIconUrl(GUIHelper.GetHeadIconUrl($"npcicon_{first.ITEMID}"));
                break;
            case CollectTypes.Pets:
                // The current star's picture comes first; a pet without a star shows that of the
                // next one.
                collectItem.SetIcon((current ?? next)?.PET_ICON ?? "");
                break;
            case CollectTypes.Monsters:
                if (LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(first.ITEMID) is { } monster)
                    collectItem.SetIcon(monster.BOSS_HEAD);
                break;
            // The remaining types take their icon from the item table by ITEMID.
            case not null:
                if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(first.ITEMID) is { } item)
                    collectItem.SetIcon(item.ICON);
                break;
        }

        collectItem.SetOpen(star > 0);
        collectItem.SetLevel(star);
        // A handbook with a single star shows no star number, as there is nothing to count.
        collectItem.SetShowStar(Data.GeHandBookMaxCount(id) > 1);
        panel.Name = $"book{id}";
        // The cell carries the handbook id, not its index, and OnClickItem relies on that.
        panel.Data = id;
    }

    private void OnClickItem(UiEvent click)
    {
        if (click.Data is not Widget { Data: int id })
            return;
        _selectedId = id;
        _curSelectBookCof = Data.GetHandBookCofByHandBookId(id, next: false);
        _nextSelectBookCof = Data.GetHandBookCofByHandBookId(id, next: true);
        SetSelectInfo();
        // The request goes out after the details are drawn, so they show the state before the star
        // is gained; a later Refresh reads the new rows.
        if (Data.isUpStar(id))
            CServicesPlayer.SendHandBookUpStar(id);
    }

    private void SetSelectInfo()
    {
        if ((_curSelectBookCof ?? _nextSelectBookCof) is not { } shown)
            return;
        // Set before SetModel and RefreshInfo, since both read it.
        _tempSelectBookCof = shown;
        // The star display has two pages: index 1 for a handbook with a single star, 0 for one
        // with more.
        view.StartShow.Index = Data.GeHandBookMaxCount(shown.HANDBOOK_ID) < 2 ? 1 : 0;
        view.IsKillMon.Index = shown.TYPE switch
        {
            CollectTypes.Monsters or CollectTypes.Instances => 0,
            CollectTypes.Items => 1,
            _ => 2,
        };
        SetModel(shown.MODELID, shown.TYPE);
        // Other types get an empty address, so the picture of an item shown before does not
        // remain.
        view.ItemShow.Url =
            shown.TYPE == CollectTypes.Items
            && LoadConfigManager.ItemContainer.dict.GetValueOrDefault(shown.ITEMID) is { } item
                ? GUIHelper.GetAllIconUrl(item.ICON)
                : "";
        view.ModeName.Text = NameOf(shown);
        RefreshInfo();
    }

    /// <summary>The name of what the handbook is about, from the first part of its task.</summary>
    private static string NameOf(Config_handbook row)
    {
        var subject = row.TASK.Split(',')[0];
        // A subject that is not a number becomes 0, and the lookups by id then run with 0.
        var id = int.TryParse(subject, CultureInfo.InvariantCulture, out var value) ? value : 0;
        // Monsters go through the scene monster row to the monster's own id, and use the task's
        // number when there is no such row. An instance is named after the character in ITEMID,
        // not after its task.
        return row.TYPE switch
        {
            CollectTypes.Monsters => GameHelper.GetLanText_MonsterName(
                LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(id)?.MONSTER_ID ?? id
            ),
            CollectTypes.Items => GameHelper.GetLanText_ItemName(id),
            CollectTypes.Fashions => GameHelper.GetLanText_FashionName(id),
            CollectTypes.Pets => GameHelper.GetLanText_PetName(id),
            CollectTypes.Mounts => GameHelper.GetLanText("MountName", subject),
            CollectTypes.Forms => GameHelper.GetLanText("TransfromName", subject),
            CollectTypes.Instances => GameHelper.GetLanText_NpcName(row.ITEMID),
            _ => "",
        };
    }

    private void RefreshInfo()
    {
        if (_tempSelectBookCof is not { } shown)
            return;
        // The rows are looked up again by id, because the star may have risen since the handbook
        // was chosen.
        var id = shown.HANDBOOK_ID;
        _curSelectBookCof = Data.GetHandBookCofByHandBookId(id, next: false);
        _nextSelectBookCof = Data.GetHandBookCofByHandBookId(id, next: true);
        if ((_curSelectBookCof ?? _nextSelectBookCof) is not { } row)
            return;
        view.ItemList.Count = _handBookIds.Count;
        _tempSelectBookCof = row;
        var track = Data.GetHandBookTrack(id);
        view.ModeStarLv.Text = $"{Data.GetBookLevelById(id)}";
        var hasNext = _nextSelectBookCof is not null;
        // Without a next star the complete picture replaces the buttons and the rewards.
        view.CompleteImage.Visible = !hasNext;
        view.CheckBtn.Visible = hasNext;
        view.GotoBtn.Visible = hasNext;
        view.RewardGroup.Visible = hasNext;
        Config_handbook taskRow;
        if (_nextSelectBookCof is { } next)
        {
            // Rewards are split at semicolons and empty pieces dropped, so "a;b;" makes two cells,
            // not three.
            _curSelectBookReward = next.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
            taskRow = next;
        }
        else
        {
            _curSelectBookReward = [];
            // Cannot be null here: the check above returned if both rows were missing, and the
            // next one is.
            taskRow = _curSelectBookCof!;
        }

        view.RewardList.Count = _curSelectBookReward.Length;
        _taskInfo = taskRow.TASK.Split(',');
        var subject = _taskInfo.ElementAtOrDefault(0) ?? "";
        // Kept as text because it is only inserted into the description.
        var count = _taskInfo.ElementAtOrDefault(1) ?? "";
        var subjectId = int.TryParse(subject, CultureInfo.InvariantCulture, out var value) ? value : 0;
        var place = "";
        // Progress can be negative, and would read badly in the text: -1 is shown as 0. The raw
        // value is still needed below to choose the wording.
        var done = Math.Max(track, 0);
        // The wording is chosen by type, so a monster handbook uses the key CollectTypeDes_1.
        string doing() => Text($"CollectTypeDes_{row.TYPE}");
        switch (row.TYPE)
        {
            case CollectTypes.Monsters:
                var monster = LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(subjectId);
                // The place stays empty when no monster row is found; only monsters and instances
                // name one.
                if (monster is not null)
                    place = string.Format(_posDes, GameHelper.GetLanText_MapName(monster.SCENE_ID));
                view.OpenConditions.Text = string.Format(doing(), NameOf(row), done, count);
                break;
            case CollectTypes.Items:
                view.OpenConditions.Text = string.Format(doing(), GameHelper.GetLanText_ItemName(subjectId), count);
                break;
            case CollectTypes.Fashions or CollectTypes.Pets or CollectTypes.Mounts or CollectTypes.Forms:
                // Negative progress selects the activation wording, which takes just the name;
                // from 0 upwards the text also takes the count.
                view.OpenConditions.Text =
                    track < 0
                        ? string.Format(Text($"CollectActivaTypeDes_{row.TYPE}"), NameOf(row))
                        : string.Format(doing(), NameOf(row), count);
                break;
            case CollectTypes.Instances:
                if (LoadConfigManager.NpcContainer.dict.GetValueOrDefault(row.ITEMID) is { } npc)
                    place = string.Format(_posDes, GameHelper.GetLanText_MapName(npc.MAP_ID));
                view.OpenConditions.Text = string.Format(
                    doing(),
                    GameHelper.GetLanText("InstanceName", subject),
                    done,
                    count
                );
                break;
        }

        view.PosName.Text = $"[img]{GUIHelper.GetCollectUrl("定位")}[/img]" + place;
    }

    private void OnRewardItemRenderer(int index, Widget cell)
    {
        if (index >= _curSelectBookReward.Length)
            return;
        // One reward is itself a comma-separated list, which is parsed into a bag item and may
        // give null.
        var item = ItemParsing.GetBagItem(_curSelectBookReward[index].Split(','));
        tempBagItem.Init(cell);
        if (item is not null)
            tempBagItem.SetBagItemValue(item);
        // Also stored when null: OnClickBagItem then fails to match a BagItem and shows no tips.
        cell.Data = item;
        cell.Clicked.Set(OnClickBagItem);
    }

    private static void OnClickBagItem(UiEvent click)
    {
        if (click.Sender is Widget { Data: BagItem item } cell)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell);
    }

    private void OnClickCheck()
    {
        if (_tempSelectBookCof is not { } row)
            return;
        if (row.TYPE != CollectTypes.Pets)
        {
            // A monster's or an instance's row names no item: there is nothing to show.
            if (!LoadConfigManager.ItemContainer.dict.ContainsKey(row.ITEMID))
                return;
            _checkBagItem = BagItem.Create(0, row.ITEMID);
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, _checkBagItem, (Widget)view.CheckBtn);
            return;
        }

        // A pet is identified by the first part of its task, not by ITEMID, and opens its own
        // window instead of item tips.
        var petId = int.TryParse(row.TASK.Split(',')[0], CultureInfo.InvariantCulture, out var value) ? value : 0;
        MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, new PetInfo(petId), false);
    }

    /// <summary>Walks to the warden of an instance, or to the monster the task is about; the window then closes.</summary>
    private void OnClickGotoBtn()
    {
        // An instance leads to the character in ITEMID. Other types use the subject and count from
        // _taskInfo, and only if the subject is a known scene monster.
        if (_tempSelectBookCof is { TYPE: CollectTypes.Instances } row)
        {
            if (LoadConfigManager.NpcContainer.dict.GetValueOrDefault(row.ITEMID) is { } npc)
                GameHelper.ExecuteUrl($"<a href='MoveToNpc_{npc.NPC_ID}'></a>");
        }
        else if (
            _taskInfo is [var subject, var count, ..]
            && int.TryParse(subject, CultureInfo.InvariantCulture, out var monsterId)
            && LoadConfigManager.SceneMonsterContainer.dict.ContainsKey(monsterId)
        )
        {
            GameHelper.ExecuteUrl($"<a href='TransferKillMons_{subject}_{count}'></a>");
        }

        // The walk is started first, then the figures are released and the covered windows passed
        // over before this one closes. These steps also run when no target was found.
        Dispose();
        LeaveToTheWorld();
        PadBase?.Close();
    }

    /// <summary>
    /// The way is taken in the world, so the windows that the collection was opened over are passed over, as if
    /// closed, when it closes and the main screen comes back: the wardrobe, which holds the hero still as it shows,
    /// would stop the walk just begun.
    /// </summary>
    private static void LeaveToTheWorld()
    {
        // Only full-size windows that are not showing are touched. The main screen is left out
        // because it is the one that has to come back.
        foreach (var covered in GUIManager.Instance.AllPads.Values)
            if (covered is { PadType: ePadType.Full, IsShowing: false } && covered != MainPad.Active)
                covered.ShowOrder = 0;
    }

    private void SetModel(int modelId, int type)
    {
        // Stored because SetModelAct is handed over as a callback and receives no model id.
        _modelId = modelId;
        _tempType = type;
        if (_tempSelectBookCof?.MODEL_TYPE == AnimationModel)
        {
            view.ModeHolder.Visible = false;
            view.ModelGraphEff.Visible = true;
            // The figure in the other holder is released, as only one of the two holders is
            // visible at a time.
            ModelGraph.Dispose();
            (Animation2D ??= new SkeletalAnimation2D()).SpawnAnimation(modelId, view.ModelGraphEff, true);
            return;
        }

        view.ModeHolder.Visible = true;
        view.ModelGraphEff.Visible = false;
        ModelGraph.Dispose();
        // SetModelAct fills the prepared image: it spawns the figure and sets the camera.
        ModelGraph.SetModel(SetModelAct, canDrag: true, autoRotate: false);
    }

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        // The row is read when the callback runs, so it describes the handbook shown at that
        // moment.
        if (_tempSelectBookCof is not { } row)
            return;
        if (row.MODEL_TYPE == FashionModel)
        {
            if (
                !LoadConfigManager.ItemContainer.dict.ContainsKey(row.ITEMID)
                || PadDataManager.characterInfo is not { } me
            )
                return;
            // The message object is reused, so without clearing, garments viewed earlier would be
            // worn together with this one.
            FashionPlayerFacadeMsg.EquipIDList.Clear();
            FashionPlayerFacadeMsg.EquipIDList.Add(row.ITEMID);
            FashionPlayerFacadeMsg.Race = me.race;
            // The garment is shown on a figure with the player's own race, sex and career.
            var look = EquipMgrComponent.GetModelEquipInfoByPlayerFacade(
                FashionPlayerFacadeMsg,
                me.sex,
                me.CAREER,
                me.ZzCAREER,
                false
            );
            generator.SpawnGuiCharModel(look, image.modelRoot);
            generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
            image.modelRoot.LocalPosition = Vector3.Zero;
            image.modelRoot.LocalScale = Vector3.One;
            image.RenderCamera.OrthographicSize = FashionCameraSize;
            image.modelRoot.Parent?.EulerAngles = new Vector3(FashionTilt, 0, 0);
            image.SetCameraPos(0, FashionCameraY);
            return;
        }

        // Without a config row for the model nothing is spawned and the camera keeps its settings.
        if (LoadConfigHelper.GetModelShowConfig(_modelId) is not { } shown)
            return;
        generator.SpawnNuiModel(
            image.modelRoot,
            shown.ID,
            1,
            shown.BOSS_ROT,
            () => generator.PlayFunidleByAcction(shown.BOSS_ANIMATION)
        );
        image.modelRoot.LocalPosition = Vector3.Zero;
        // The config holds hundredths: a CAMERA_SIZE of 250 gives 2.5, and a ROTATION_X of 1000
        // tilts by -10 degrees. The float divisor keeps the fraction.
        image.RenderCamera.OrthographicSize = shown.CAMERA_SIZE / 100f;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-shown.ROTATION_X / 100f, 0, 0);
        image.SetCameraPos(shown.BOSS_WITDH, shown.BOSS_HEIGHT);
    }

    /// <summary>
    /// Runs on hiding and also before walking off, so it can be called twice in a row. Clearing
    /// Animation2D makes the second call skip it and lets SetModel create a new one later.
    /// </summary>
    public void Dispose()
    {
        ModelGraph.Dispose();
        Animation2D?.OnDestroy();
        Animation2D = null;
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
    }
}

/// <summary>The handbook types of the collection.</summary>
public static class CollectTypes
{
    /// <summary>
    /// These numbers are matched with the TYPE column and are part of the text keys, so they have
    /// to agree with the config data. There is no 7 here.
    /// </summary>
    public const int Monsters = 1;
    public const int Items = 2;
    public const int Fashions = 3;
    public const int Pets = 4;
    public const int Mounts = 5;
    public const int Forms = 6;
    public const int Instances = 8;
}

/// <summary>One cell of a handbook page: its icon, its star, and whether it is locked or ready for its next star.</summary>
public sealed class CollectItem
{
    /// <summary>
    /// Null until Init; the setters then do nothing. They also skip a child or controller that the
    /// cell lacks.
    /// </summary>
    public Panel? Self { get; private set; }

    public void Init(Panel cell) => Self = cell;

    public void SetUplevel(bool show) => Self?.Child("uplevelimg")?.Visible = show;

    public void SetLockImg(bool show) => Self?.Child("lockImage")?.Visible = show;

    /// <summary>
    /// Takes a picture name and builds the address; a finished address goes to SetIconUrl instead.
    /// </summary>
    public void SetIcon(string name) => SetIconUrl(GUIHelper.GetAllIconUrl(name));

    public void SetIconUrl(string url) => Self?.Child<ImageLoader>("icon")?.Url = url;

    public void SetOpen(bool open) => Self?.Controller("isOpen")?.Index = open ? 1 : 0;

    public void SetLevel(int star) => Self?.Child("modeStarLv")?.Text = $"{star}";

    /// <summary>
    /// The index runs opposite to SetOpen: 0 shows the star and 1 hides it.
    /// </summary>
    public void SetShowStar(bool show) => Self?.Controller("isShowStar")?.Index = show ? 0 : 1;
}
