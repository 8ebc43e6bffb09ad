/*
 * Wires the pad in Awake and picks the first tab each time it is shown. A tab click sets typeKey
 * and showList, sorts, redraws the grid and clicks its first cell; that click writes
 * selectHeadShowID, from which the detail side, the button and later refreshes work. While the
 * player's own picture takes cell 0, grid index and row differ by one, which ShowsCustom and RowAt
 * settle. An own picture passes through OnPicked, Upload, PostUrl and PostAnswered, with
 * customHeadData held in between. RefreshHeadOrFrame redraws the same choice after an answer.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The head editor: portraits and frames under tabs, owned ones first; the chosen one's title, text, cost and one
/// button that activates or wears it; and on the portrait tab a picture of the player's own, chosen from the disk,
/// previewed, uploaded and worn.
/// </summary>
public sealed class HeadEditorPad : GUIPadBase
{
    public const string Name = "HeadEditorPad";
    public const int HeadRedMenu = 16200;
    private const string Sheet = "HeadEditorPad";
    private const int PortraitTab = 0;

    /// <summary>The pictures of the careers' own faces, which every character of the career owns.</summary>
    private const string OwnFacePicture = "PlayerIcon_";
    private const int MaxPictureSide = 512;
    private const int LongestPictureKiB = 512;
    private const int ShortestUpload = 1024;
    private const int VipShopPage = 3;
    private const int VipShopTab = 1;
    private const string Accepted = "ok";

    private HeadEditorPadView view = null!;
    private PictureChooser chooser = null!;
    /// <summary>
    /// Wraps the large cell on the detail side, not the grid's cell 0. It is null until the custom
    /// head is first clicked, so the download and the preview test it before drawing.
    /// </summary>
    private HeadItem? customHeadItem;
    private string helpTitleStr = "";
    private string helpContentStr = "";
    private string activebtnStr = "";
    private string wearBtnStr = "";
    /// <summary>
    /// Made when a cost is first shown and then reused; while it is null, OnClickActiveBtn asks for
    /// activation without looking at a cost.
    /// </summary>
    private GUIBagItem? needGUIBagItem;
    /// <summary>
    /// The type key of each tab by its position, which turns the index from a link or a default
    /// choice into a type.
    /// </summary>
    private readonly List<int> tabTypes = [];

    public int typeKey { get; private set; }

    public int selectHeadShowID { get; private set; }

    public List<Config_headshow> showList { get; private set; } = [];

    public List<long>? redList { get; private set; } = [];

    /// <summary>
    /// The cells drawn for the current tab, by head id. RenderHeadCell fills it and SetShowUilist
    /// empties it, so marks and dots set through it reach just the heads on display.
    /// </summary>
    public Dictionary<int, HeadItem> headItemDic { get; } = [];

    public Dictionary<int, Widget> topTogRedDic { get; } = [];

    /// <summary>The chosen picture, encoded, until it is uploaded.</summary>
    public byte[]? customHeadData { get; private set; }

    public bool curHeadIsActive { get; private set; }

    /// <summary>
    /// Written by SetItem when it counts a cost. A head without a cost leaves it unchanged, which
    /// is why OnClickActiveBtn also looks at whether the cost is visible.
    /// </summary>
    public bool canActiveHead { get; private set; }

    public List<int> activeHeadList { get; } = [];

    public bool canUpLoadHead { get; private set; }

    public SuitTogBgCom? suitTogBgCom { get; private set; }

    private static HeadData Heads => GameDataManager.headData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static int CustomHeadShowId => LoadConfigManager.HeadShowContainer?.CustomHeadShowId ?? 0;

    public override void Awake()
    {
        base.Awake();
        view = new HeadEditorPadView(Content);
        chooser = new PictureChooser(view.Picker, this);
        view.Instructions.Clicked.Set(OnClickInstuction);
        view.Activebtn.Clicked.Set(OnClickActiveBtn);
        view.UploadBtn.Clicked.Set(OnClickUploadImage);
        view.Upload1Btn.Clicked.Set(OnClickUploadBtn);
        view.Savebtn.Clicked.Set(OnClickSaveBtn);
        view.OnClosePad.Clicked.Set(Close);
        view.VipTip.Text = Text("viptip");
        view.UploadTip.Text = Text("uploadTip");
        activebtnStr = Text("activebtn");
        wearBtnStr = Text("wearBtn");
        view.UploadBtn.Title = Text("uploadBtn");
        view.Upload1Btn.Title = Text("upload1Btn");
        view.Savebtn.Title = Text("saveBtn");
        view.HeadUilist.Renderer = RenderHeadCell;
        // Must run before the tab background is made, which counts and collects the tab cells
        // created here.
        InitTopTogUilist();
        // The tabs fill their row, so there is no background to size to them.
        suitTogBgCom = new SuitTogBgCom(
            null,
            Enumerable.Range(0, view.TopTogUiList.Count).Select(view.TopTogUiList.CellAt)
        );
    }

    private void InitTopTogUilist()
    {
        tabTypes.Clear();
        tabTypes.AddRange(Heads.TypeDict.Keys);
        view.TopTogUiList.Count = tabTypes.Count;
        for (var i = 0; i < tabTypes.Count; i++)
        {
            if (view.TopTogUiList.CellAt(i) is not Button tab)
                continue;

            // Declared inside the loop, so each click handler captures the type of its own tab
            // rather than a shared variable.
            var type = tabTypes[i];
            tab.Data = type;
            tab.Child<TextWidget>("title")?.Text = Text($"toptog_{type}");
            tab.Child<TextWidget>("titleup")?.Text = Text($"toptog_{type}");
            tab.Clicked.Set(() => OnClickTopTogItem(type));
            if (tab.Child("red") is { } red)
                topTogRedDic[type] = red;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        chooser.CloseComponent();
        // The red ids are read before the first tab is chosen, because drawing the cells and the
        // tab dots looks them up.
        SetRedList();
        SetTopTopRed();
        DefaultSelectTopTog();
    }

    /// <summary>The character sheet beneath, which opens the editor, marks again whether a head waits to be activated.</summary>
    public override void OnHide()
    {
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.RolePad_OnMainRolePropertyChanged);
    }

    /// <summary>
    /// Only dots change here; the chosen tab, the order of the grid and the chosen head stay as
    /// they are.
    /// </summary>
    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        SetRedList();
        SetTopTopRed();
        SetHeadItemRed();
    }

    private void DefaultSelectTopTog()
    {
        if (tabTypes.Count == 0)
            return;

        view.TopTogUiList.Select(0, true);
        OnClickTopTogItem(tabTypes[0]);
    }

    /// <summary>Clicks a tab, from a link; an index past the last tab does nothing.</summary>
    public void SetTogIndex(int index)
    {
        if (index < 0 || index >= tabTypes.Count)
            return;

        view.TopTogUiList.Select(index, true);
        OnClickTopTogItem(tabTypes[index]);
    }

    private void SetRedList()
    {
        // Without data for this pad the former list is kept; with data but no entry for the menu
        // the list becomes null, and then no cell shows a dot.
        if (GameDataManager.Red.GetPadRedData(Name) is { } red)
            redList = red.Data.GetValueOrDefault(HeadRedMenu);
    }

    private void SetTopTopRed()
    {
        foreach (var (type, dot) in topTogRedDic)
            dot.Visible = Heads.IsShowRed(type, redList);
    }

    private void SetHeadItemRed()
    {
        foreach (var (id, item) in headItemDic)
            item.SetRed(redList?.Contains(id) == true);
    }

    private void OnClickTopTogItem(int type)
    {
        // Set before anything is drawn, since ShowsCustom, and through it the cell count and
        // RowAt, depends on it.
        typeKey = type;
        showList = Heads.TypeDict.GetValueOrDefault(type) ?? [];
        SortList();
        SetShowUilist();
        SetHeadItemRed();
        // On the portrait tab the first cell is the player's own picture when the table allows
        // one; otherwise it is the first row after sorting. ClickCell tells the two apart.
        if (view.HeadUilist.Count > 0 && view.HeadUilist.CellAt(0) is { } first)
        {
            view.HeadUilist.Select(0, true);
            ClickCell(0, first);
        }
    }

    /// <summary>Owned rows first, each part in table order; the list is the tab's own, sorted in place.</summary>
    public void SortList()
    {
        activeHeadList.Clear();
        // Both halves are copied with ToList before showList is cleared: the filters run lazily
        // over that same list and would otherwise find it empty. Rows 1, 2, 3, 4 with 2 and 4
        // owned become 2, 4, 1, 3.
        var owned = showList.Where(row => Heads.CheckIsActive(row.headshow_ID)).ToList();
        var others = showList.Where(row => !Heads.CheckIsActive(row.headshow_ID)).ToList();
        showList.Clear();
        showList.AddRange(owned);
        showList.AddRange(others);
        activeHeadList.AddRange(owned.Select(row => row.headshow_ID));
    }

    /// <summary>
    /// Whether cell 0 is the player's own picture. The cell count, RowAt, RenderHeadCell and
    /// ClickCell all ask this one property, so that they agree on the shift by one.
    /// </summary>
    private bool ShowsCustom => typeKey == PortraitTab && LoadConfigManager.HeadShowContainer?.CanCustom == true;

    private void SetShowUilist()
    {
        // Emptied before the redraw, so that ids of the former tab are not taken for cells on
        // display.
        headItemDic.Clear();
        view.HeadUilist.Count = showList.Count + (ShowsCustom ? 1 : 0);
        view.HeadUilist.Refresh();
        view.HeadUilist.Scroller.ScrollToStart();
    }

    /// <summary>
    /// With the own picture in front, index 3 gives row 2 and index 0 gives -1, for which
    /// ElementAtOrDefault returns null. Without it, index and row are the same.
    /// </summary>
    private Config_headshow? RowAt(int index) => showList.ElementAtOrDefault(ShowsCustom ? index - 1 : index);

    private void RenderHeadCell(int index, Widget cell)
    {
        if (cell is not Button button)
            return;

        var item = new HeadItem(button, this);
        // The controllers are set again on each drawing, whichever head it shows, so a cell drawn
        // before does not keep its former marks.
        item.SetSelectCtrl(0);
        item.SetBgCtrlSelectIndex(typeKey == PortraitTab ? 0 : 1);
        if (ShowsCustom && index == 0)
        {
            item.SetUseCtrl(0);
            item.SetStyleCtrlSelectIndex(1);
            item.SetLockCtrlSelectIndex(1);
            // Drawn from the cached bytes alone; when there are none, or they do not decode, the
            // cell keeps style 1. The download is started by SetCustomHeamItem once the head is
            // clicked.
            if (
                Me.HaveCustomHead
                && Heads.GetHeadData(Me.playerid) is { } picture
                && Texture.Decode(picture) is { } shown
            )
            {
                item.SetStyleCtrlSelectIndex(0);
                item.SetIcon1(shown);
            }
            item.SetOnClick0(OnClickCustomHead);
            headItemDic[CustomHeadShowId] = item;
        }
        else if (RowAt(index) is { } row)
        {
            item.SetConfig(row);
            item.SetLockCtrlSelectIndex(activeHeadList.Contains(row.headshow_ID) ? 1 : 0);
            item.SetUseCtrl(IsWorn(row) ? 1 : 0);
            item.SetOnClick0(() => OnClickHeadItem(row));
            headItemDic[row.headshow_ID] = item;
        }

        // The item was stored under its id just above, so the lookup returns this very object when
        // its head is the chosen one. Id 0 stands for no choice and marks nothing.
        item.SetSelectCtrl(selectHeadShowID != 0 && headItemDic.GetValueOrDefault(selectHeadShowID) == item ? 1 : 0);
        item.SetRed(
            redList?.Contains(ShowsCustom && index == 0 ? CustomHeadShowId : RowAt(index)?.headshow_ID ?? 0) == true
        );
    }

    private void ClickCell(int index, Widget cell)
    {
        if (ShowsCustom && index == 0)
            OnClickCustomHead();
        else if (RowAt(index) is { } row)
            OnClickHeadItem(row);
    }

    private void SetHeadSelect()
    {
        foreach (var (id, item) in headItemDic)
            item.SetSelectCtrl(id == selectHeadShowID ? 1 : 0);
    }

    private void OnClickHeadItem(Config_headshow row)
    {
        view.ModelCtrl.Index = 1;
        view.BtnCtrl.Index = 0;
        selectHeadShowID = row.headshow_ID;
        SetHeadSelect();
        view.Title.Text = Text($"headshowtitle_{row.headshow_ID}");
        view.Des.Text = Text($"headshowdes_{row.headshow_ID}");
        // Kept in a field because the button's handler decides by it later whether the click wears
        // the head or activates it.
        curHeadIsActive = Heads.CheckIsActive(row.headshow_ID);
        SetItemVisible(!curHeadIsActive);
        if (curHeadIsActive)
        {
            SetBtnText(wearBtnStr);
            // A head already worn leaves the button disabled, as there is nothing to send for it.
            SetBtnState(!IsWorn(row));
        }
        else
        {
            SetBtnState(true);
            SetBtnText(activebtnStr);
            // Comes after SetItemVisible, as SetItem hides the cost again when the row has none.
            SetItem(row.COST_ITEM);
        }
    }

    public void SetItemVisible(bool visible) => view.Item.Visible = visible;

    public void SetBtnText(string text) => view.Activebtn.Title = text;

    /// <summary>
    /// The frame or portrait worn. The career's own face is worn as no chosen portrait, which shows the face of the
    /// character's race, so it counts as worn while no portrait is.
    /// </summary>
    private static bool IsWorn(Config_headshow row) =>
        row.headshow_ID == Me.CurHeadFrame
        || row.headshow_ID == (int)Me.CurHeadIcon
        || Me.CurHeadIcon == 0
            && row.TYPE == PortraitTab
            && row.ICON.StartsWith(OwnFacePicture, StringComparison.Ordinal);

    private void SetBtnState(bool enabled)
    {
        view.Activebtn.Enabled = enabled;
        view.Activebtn.Greyed = !enabled;
        view.N31.Visible = !enabled;
    }

    /// <summary>Shows the cost "item,count", owned against needed.</summary>
    private void SetItem(string? cost)
    {
        if (string.IsNullOrEmpty(cost))
        {
            SetItemVisible(false);
            return;
        }

        SetItemVisible(true);
        // A cost of "1001,5" with 3 held shows 3/5 in the red font and leaves canActiveHead false;
        // with 5 held it shows 5/5 in the plain one and makes it true.
        if (GameHelper.StrToIntList(cost) is not [var itemId, var count, ..])
            return;

        needGUIBagItem ??= new GUIBagItem(view.Item);
        needGUIBagItem.SetValue(itemId, 1);
        var own = ItemHelper.GetItemCount(itemId, 0);
        canActiveHead = own >= count;
        var text = $"{own}/{count}";
        needGUIBagItem.SetCount(own < count ? string.Format(GUIConst.Font_Red, text) : text);
    }

    /// <summary>
    /// The bag has changed, by a quick purchase of the cost or elsewhere: the chosen head's cost is counted again, so
    /// that the activate button spends what the player now holds instead of offering it for sale once more.
    /// </summary>
    public void RefreshHeldCost()
    {
        // An owned head has no cost on display, and a choice without a row in this tab has none to
        // count, so both are passed over.
        if (!curHeadIsActive && showList.Find(row => row.headshow_ID == selectHeadShowID) is { } row)
            SetItem(row.COST_ITEM);
    }

    /// <summary>
    /// An owned head is put on. One not owned is activated when its cost is met or none is shown;
    /// otherwise the tips for the cost item open with its sources.
    /// </summary>
    private void OnClickActiveBtn()
    {
        if (curHeadIsActive)
            CServicesHeadShow.SendUseHeadShow(selectHeadShowID);
        else if (canActiveHead || needGUIBagItem is null || !view.Item.Visible)
            CServicesHeadShow.SendActiveHeadShowMessage(selectHeadShowID);
        else
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTipsSource,
                needGUIBagItem.BagItem,
                needGUIBagItem.Self,
                true
            );
    }

    private void OnClickCustomHead()
    {
        view.ModelCtrl.Index = 0;
        view.BtnCtrl.Index = 0;
        selectHeadShowID = CustomHeadShowId;
        SetHeadSelect();
        SetCustomHeamItem();
    }

    private void SetCustomHeamItem()
    {
        // Created before the download can start, so that the routine's callback finds a cell to
        // draw into.
        customHeadItem ??= new HeadItem(view.HeadIconItem, this);
        canUpLoadHead = GameDataManager.VipData.IsHaveVipPower(eVipPower.upLoadHead);
        if (Me.HaveCustomHead)
        {
            // Cached bytes are drawn at once; if they are missing or do not decode, the picture is
            // fetched and drawn when it arrives.
            if (Heads.GetHeadData(Me.playerid) is { } cached && Texture.Decode(cached) is { } picture)
            {
                customHeadItem.SetStyleCtrlSelectIndex(0);
                customHeadItem.SetIcon1(picture);
            }
            else
                GUIManager.Instance.StartRoutine(DownLoadTex(Me.playerid));
        }
        else
            customHeadItem.SetStyleCtrlSelectIndex(1);

        customHeadItem.SetLockCtrlSelectIndex(1);
        customHeadItem.SetOnClick0(OnClickUploadImage);
    }

    private IEnumerator DownLoadTex(long playerId)
    {
        var url = Heads.GetDownloadUrl(SystemManager.sid);
        if (url == "")
            yield break;

        var form = new WebForm().Add("iconId", playerId.ToString(CultureInfo.InvariantCulture));
        yield return UtilityTools.PostFormData_DownloadBytes(
            url,
            form,
            bytes =>
            {
                // Bytes that are no picture are neither shown nor cached, so the next click on the
                // custom head downloads again.
                if (Texture.Decode(bytes) is not { } picture)
                    return;

                if (customHeadItem is { } item)
                {
                    item.SetStyleCtrlSelectIndex(0);
                    item.SetIcon1(picture);
                }

                // From now on GetHeadData can supply the picture, both to the grid's own cell and
                // to the next click.
                Heads.AddHead(playerId, bytes);
            }
        );
    }

    /// <summary>Without the upload right the player is pointed to the VIP shop; with it, a picture is chosen.</summary>
    private void OnClickUploadImage()
    {
        // Asked anew at the click, as the right may have changed since the head was chosen.
        canUpLoadHead = GameDataManager.VipData.IsHaveVipPower(eVipPower.upLoadHead);
        if (!canUpLoadHead)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "vipLimit");
            GameHelper.ShowTip_Dialog(
                "",
                Text("vipLimitContent"),
                // The mall is a full pad, which opens beneath windows, so this one makes way for it.
                () =>
                    this.LeaveFor(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "<a href='openui_{0}_{1}_{2}'></a>",
                            "ShoppingMallPad",
                            VipShopPage,
                            VipShopTab
                        )
                    )
            );
            return;
        }

        chooser.Open(Text("SelectImage"), OnPicked);
    }

    private void OnPicked(string path)
    {
        // A file that cannot be loaded is logged and changes nothing: an earlier choice and its
        // preview stay.
        if (PictureChooser.Load(path, MaxPictureSide) is not { } picture)
        {
            GameHelper.DebugLog("Couldn't load texture from " + path, EDebugType.Error);
            return;
        }

        customHeadData = GameHelper.CompressTexture2D(picture, LongestPictureKiB);
        SetCustomPreview(picture);
        GameHelper.ShowTip_OperationTips(Sheet, "selectSucced");
    }

    private void SetCustomPreview(Texture picture)
    {
        // Index 1 holds while a picture is chosen but not yet accepted. An accepted upload, or a
        // click on a head, returns it to 0.
        view.BtnCtrl.Index = 1;
        if (customHeadItem is { } item)
        {
            item.SetStyleCtrlSelectIndex(0);
            item.SetIcon1(picture);
        }
    }

    private void OnClickUploadBtn() => Upload();

    /// <summary>The save button asks for the same right as the upload button: the server would refuse either way.</summary>
    private void OnClickSaveBtn() => Upload();

    private void Upload()
    {
        if (!GameDataManager.VipData.IsHaveVipPower(eVipPower.upLoadHead))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "vipLimit");
            return;
        }

        // The player id and the bytes are handed over as arguments, so a picture chosen while the
        // upload runs does not alter what is posted or what is cached afterwards.
        GUIManager.Instance.StartRoutine(PostUrl(Me.playerid, Heads.GetUploadUrl(), customHeadData));
    }

    /// <summary>
    /// Posts the picture with the proof of the signed-in account, which the service goes by; only its answer
    /// "ok" counts as kept.
    /// </summary>
    private IEnumerator PostUrl(long playerId, string url, byte[]? picture)
    {
        // Ends without a request or a tip when no picture was chosen, when it is too short or when
        // there is no address. 1024 bytes are still too short; 1025 are sent.
        if (picture is null || picture.Length <= ShortestUpload || url == "")
            yield break;

        // The length field is taken from the same array that is attached, so the two agree.
        var form = SystemManager
            .AddLoginProof(
                new WebForm()
                    .Add("iconId", playerId.ToString(CultureInfo.InvariantCulture))
                    .Add("length", picture.Length.ToString(CultureInfo.InvariantCulture))
            )
            .AddFile("image", picture, "head.jpg", "image/jpeg");
        yield return UtilityTools.PostFormData_DownloadText(
            url,
            form,
            answer => PostAnswered(playerId, picture, answer)
        );
    }

    private void PostAnswered(long playerId, byte[] picture, string answer)
    {
        // Surrounding blanks and line ends are cut off, but case counts: "ok" followed by a line
        // end passes, "OK" does not.
        if (answer.Trim() != Accepted)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "uploadFail");
            return;
        }

        // The bytes are cached and the flag set before the head is put on, so a redraw that
        // follows the server's answer finds the new picture without downloading it.
        Heads.AddHead(playerId, picture);
        Me.HaveCustomHead = true;
        CServicesHeadShow.SendUseHeadShow(CustomHeadShowId);
        view.BtnCtrl.Index = 0;
    }

    /// <summary>After an answer: the same head is chosen again, the grid re-sorted when owned heads changed.</summary>
    public void RefreshHeadOrFrame(bool isSort)
    {
        // Nothing is redrawn before a first choice, nor when the chosen head has no cell among
        // those drawn for this tab.
        if (selectHeadShowID == 0 || !headItemDic.ContainsKey(selectHeadShowID))
            return;

        if (isSort)
        {
            // Sorting comes first, as the redraw takes rows by index and reads activeHeadList for
            // the locks, and SortList rewrites both.
            SortList();
            SetShowUilist();
        }

        if (selectHeadShowID == CustomHeadShowId && ShowsCustom)
        {
            view.HeadUilist.Refresh();
            OnClickCustomHead();
        }
        else if (showList.Find(row => row.headshow_ID == selectHeadShowID) is { } row)
        {
            // The redraw puts new items into headItemDic, on which the click then sets the
            // selection mark; the click also brings title, cost and button up to date.
            view.HeadUilist.Refresh();
            OnClickHeadItem(row);
        }
    }

    private void OnClickInstuction()
    {
        // The texts are looked up at the first click and kept for later ones.
        if (helpTitleStr == "")
            (helpTitleStr, helpContentStr) = (Text("helpTitle"), Text("helpContent"));
        GameHelper.ShowTip_HelpTips(view.Instructions, helpContentStr, helpTitleStr, TextAlignment.Left);
    }

    /// <summary>One head cell of the grid, or the large cell of one's own picture.</summary>
    public sealed class HeadItem : UIComponentBase
    {
        private readonly Button cell;

        public HeadItem(Button cell, GUIPadBase pad)
            : base(cell, pad) => this.cell = cell;

        private void Set(string controller, int index)
        {
            // A cell without a controller of that name is left alone, so one class can serve cells
            // of different make.
            if (cell.Controller(controller) is { } control)
                control.Index = index;
        }

        public void SetSelectCtrl(int index) => Set("selectCtrl", index);

        public void SetUseCtrl(int index) => Set("useCtrl", index);

        public void SetStyleCtrlSelectIndex(int index) => Set("styleCtrl", index);

        public void SetLockCtrlSelectIndex(int index) => Set("lockCtrl", index);

        public void SetBgCtrlSelectIndex(int index) => Set("bgCtrl", index);

        /// <summary>
        /// Null when the cell lacks the nested icon; the assignments below then do nothing.
        /// </summary>
        private ImageLoader? Icon => cell.Child<Panel>("icon")?.Child<ImageLoader>("icon");

        public void SetIcon(string url) => Icon?.Url = url;

        /// <summary>The picture's shorter side fills the cell.</summary>
        public void SetIcon1(Texture picture) => Icon?.Texture = picture;

        public void SetConfig(Config_headshow row)
        {
            cell.Data = row;
            SetIcon(GUIHelper.GetPackageUrl("HeadIcon", row.ICON));
            // Style 0 shows the icon. The grid's and the large cell's own picture use it too, and
            // style 1 while there is none.
            SetStyleCtrlSelectIndex(0);
        }

        public void SetOnClick0(Action clicked) => cell.Clicked.Set(clicked);

        public void SetOnClick1(Action<UiEvent> clicked) => cell.Clicked.Set(clicked);

        public void AddOnClick1(Action<UiEvent> clicked)
        {
            // Cleared first, so that repeated calls leave one handler and a click is not answered
            // twice.
            cell.Clicked.Clear();
            cell.Clicked.Add(clicked);
        }

        public void ClearClick() => cell.Clicked.Clear();

        public void SetRed(bool show) => cell.ShowsDot = show;

        public void SimulateClick() => cell.Click();
    }
}
