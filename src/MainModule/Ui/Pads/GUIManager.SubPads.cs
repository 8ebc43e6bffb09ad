namespace QK;

// The frame, the tab pages and the pop-ups inside a pad.
public sealed partial class GUIManager
{
    /// <summary>Makes a sub pad if the owner lacks it, and shows it if asked.</summary>
    /// <param name="attach">
    /// True drives the owner's child made from the template of that name; false makes a pop-up of that template.
    /// </param>
    public void ShowSubPad(
        GUIPadBase? owner,
        string subPadName,
        bool attach,
        bool show = true,
        Action<GUIPadBase>? doneAct = null
    )
    {
        if (owner is not { IsValid: true })
            return;

        if ((owner.GetSubPad(subPadName) ?? LoadSubPad(owner, subPadName, attach)) is not { } subPad)
            return;

        if (show)
            _ShowPad(subPad);
        LoadTabPads(subPad);
        doneAct?.Invoke(subPad);
    }

    public void ShowSubPadSimple(GUIPadBase? subPad) => _ShowPad(subPad);

    public void CloseSubPad(GUIPadBase? owner, string subPadName) => CloseSubPadSimple(owner?.GetSubPad(subPadName));

    /// <param name="systemClose">Its pop-up window has left the stage already.</param>
    public void CloseSubPadSimple(GUIPadBase? subPad, bool systemClose = false) =>
        _HidePad(subPad, activeClose: true, systemClose);

    private void LoadPadInnerMoudle(GUIPadBase pad)
    {
        if (GUIHelper.GetPadChildByPkgItem(pad, GUIConst.PkgItem_FullMainFrame) is not null)
            ShowSubPad(pad, GUIConst.PkgItem_FullMainFrame, attach: true);
        LoadTabPads(pad);
    }

    private void LoadTabPads(GUIPadBase pad)
    {
        var isFirst = true;
        foreach (var name in GUIHelper.GetTabPadNames(pad))
        {
            if (pad.GetSubPad(name) is not null)
                continue;

            ShowSubPad(pad, name, attach: true, show: isFirst);
            isFirst = false;
        }
    }

    private static GUIPadBase? LoadSubPad(GUIPadBase owner, string name, bool attach)
    {
        var found = attach ? GUIHelper.GetPadChildByPkgItem(owner, name) : Layouts.Create(owner.PadName, name);
        if (found is not Panel content)
        {
            var step = attach ? "find" : "create";
            return Failed($"GUIManager.LoadSubPad error -- {step} object failed {owner.PadName}, {name}, {found}");
        }

        if (CreatePadBaseByName(name) is not { } subPad)
            return Failed($"GUIManager.LoadPad error -- create padbase {name} failed");

        subPad.PadName = name;
        subPad.PadType = ePadType.Sub;
        subPad.ShowMode = eShowMode.Shared;
        subPad.WindowType = attach ? eWindowType.Attached : eWindowType.PopUp;
        subPad.Owner = owner;
        subPad.SortingOrder = owner.SortingOrder;
        subPad.MainObj = attach ? content : new Window(content) { Name = name, SortingOrder = owner.SortingOrder };
        content.Visible = !attach;
        EngineLog.Guard(subPad.Awake);
        owner.AddSubPad(subPad);
        return subPad;
    }
}
