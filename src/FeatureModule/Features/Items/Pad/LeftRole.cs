/*
 * Shows the worn equipment around the hero's model and keeps both in step with the equipment pack.
 * Init comes first, since it binds the view, the slot cells and the model component that the other
 * methods use. Refresh redoes the whole panel from the pack, while putting on or removing a piece
 * changes its cell and then redresses the existing figure. The owner passes on Update and ends
 * with Dispose, both of which go to the model component.
 */
namespace QKHF;

/// <summary>The character panel of the bag pad: the hero's model among twelve equipment slots, and the combat power.</summary>
public sealed class LeftRole
{
    private const int SlotCount = 12;
    private const float TiltDegrees = -10;
    private const int CameraShift = 5;

    /// <summary>The cells by slot number, from 1.</summary>
    private readonly Dictionary<int, GUIBagItem> _equipsItems = new(SlotCount);
    private BagPadViews.LeftRole view = null!;
    private BagPad _father = null!;
    private UIModelComponent _modelCom = null!;

    public Panel Self => view.Root;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public void Init(Widget self, BagPad father)
    {
        (view, _father) = (new BagPadViews.LeftRole(self), father);
        _modelCom = new UIModelComponent(view.Model);
        // Slots count from 1 but the child widgets are named from 0, so slot 1 binds child "0" and
        // slot 12 child "11".
        foreach (var slot in Enumerable.Range(1, SlotCount))
        {
            // A slot without a widget gets no entry in the dictionary, and a piece for it is then
            // passed over by ShowPiece.
            if (Self.Child($"{slot - 1}") is not { } widget)
                continue;

            widget.Data = slot;
            _equipsItems[slot] = new GUIBagItem(widget) { ActionOnClick = cell => OnClickSlot(slot, cell) };
        }
    }

    public void OnShow() => Refresh();

    public void Refresh()
    {
        // The cells are emptied before they are filled, so a slot whose piece has left the pack
        // does not keep showing it.
        SetInfo();
        SetEquipmentBg();
        SetEquipment();
        SetModel();
    }

    /// <summary>The character's figure.</summary>
    public UIModelComponent Figure => _modelCom;

    public void Update() => _modelCom.Update();

    public void SetInfo() => view.Combat.Text = $"{Me.combpt}";

    public void Dispose() => _modelCom.Dispose();

    public bool HasOwnEquip(int itemId) => PadDataManager.bagPacks.GetItemPackBackIdInEquip(itemId) != 0;

    /// <summary>
    /// Takes the pack's position, which ShowPiece turns into a slot number; the two are not
    /// interchangeable.
    /// </summary>
    public void OnPutOnEquipment(BagItem item, int pos)
    {
        ShowPiece(item, pos);
        OnOutfitChanged();
    }

    /// <summary>
    /// Finds the cell by the piece's backpack id, so the caller need not know the slot; an id that
    /// no cell shows empties nothing, yet the figure and the power are still renewed.
    /// </summary>
    public void OnRemoveEquipment(long backpackId)
    {
        foreach (var (slot, cell) in _equipsItems)
        {
            if (cell.BagItem?.PlayerBackpackID == backpackId)
                ShowEmpty(slot, cell);
        }

        OnOutfitChanged();
    }

    private static void ShowEmpty(int slot, GUIBagItem cell)
    {
        // Clearing comes first, then the slot's own background, icon and add mark are set on the
        // blank cell.
        cell.ClearAllData();
        cell.SetBg("qual_0");
        cell.SetEquipIcon($"pos_{EquipmentConst.GetEquiptypeByClientPos(slot)}", "Common");
        cell.SetAddIcon(true);
    }

    /// <summary>The hero as the character panel shows it; the ascension window shows it so too.</summary>
    public static void BuildModel(RenderImage image, ModelGenerator generator)
    {
        // Without a main player entity there is no look to copy, so the image is left as it was.
        if (MainGame.Scene.MainPlayerEntity is not { } hero)
            return;

        generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
        generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(TiltDegrees, 0, 0);
        image.SetCameraPos(CameraShift, 0);
    }

    private void SetEquipmentBg()
    {
        foreach (var (slot, cell) in _equipsItems)
            ShowEmpty(slot, cell);
    }

    private void SetEquipment()
    {
        foreach (var piece in PadDataManager.bagPacks.EquipmentPackIndexs.Values)
            ShowPiece(piece, piece.ItemIndex);
    }

    private void SetModel() => _modelCom.SetModel(BuildModel);

    /// <summary>
    /// Marks the given piece itself as worn, not a copy, and puts it in the cell of its position; a
    /// position without a cell changes nothing.
    /// </summary>
    private void ShowPiece(BagItem piece, int pos)
    {
        if (!_equipsItems.TryGetValue(EquipmentConst.GetEquipLocalPosByPos(pos), out var cell))
            return;

        (piece.posType, piece.Location) = (PositionType.Body, BagConst.BagLocation.LOCATION_EQUIP);
        cell.SetValue(piece);
        cell.SetBnd(false);
    }

    private void OnOutfitChanged()
    {
        MainGame.EventSystem.Run(EventNames.OnRefreshItems, false);
        ShowHeroLook();
        SetInfo();
    }

    /// <summary>Dresses the figure in the hero's look as it is now, as when a fashion goes on or comes off.</summary>
    public void ShowHeroLook()
    {
        if (MainGame.Scene.MainPlayerEntity is { } hero)
            _modelCom.ChangeEquip(hero.GetRightModelStyle());
    }

    private void OnClickSlot(int slot, GUIBagItem cell)
    {
        // A filled cell shows its tip; only an empty one goes on to the hint about where to get a
        // piece.
        if (cell.BagItem is { } shown)
        {
            // The server may have sent the piece afresh since the cell was filled.
            if (PadDataManager.bagPacks.GetItemInfoFromBody(shown.PlayerBackpackID) is { } current)
                ShowPiece(current, current.ItemIndex);

            cell.ShowTips();
            return;
        }

        var hint = GameHelper.GetLanText("LeftRole", $"content{slot - 1}");
        GameHelper.ShowTip_Dialog(GameHelper.GetLanText("LeftRole", "title"), hint, sure: () => GoToSource(slot));
    }

    private void GoToSource(int slot)
    {
        var links = MainGame.GameConst.EquipsItemsLinks;
        // Slot n uses link n - 1, so with 11 links slot 12 has none: the pad then stays open and
        // nothing is run.
        if (slot > links.Count)
            return;

        _father.Close();
        GameHelper.ExecuteUrlById(links[slot - 1]);
    }
}
