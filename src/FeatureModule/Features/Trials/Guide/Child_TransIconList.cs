namespace QKHF;

/// <summary>
/// The player's own forms in the three-against-three transfiguration fight: a tap takes another form, once every 30
/// seconds between them all; a spent form cannot be taken again.
/// </summary>
public sealed class Child_TransIconList(Panel self) : UIComponentBase(self)
{
    private const int SwitchSeconds = 30;
    private const float TickSeconds = 1;

    private readonly MainPadViews.TransIcons view = new(self);
    private string _curnTransdeadDes = "";
    private int _endTime;

    public List<int> tempTransId { get; } = [];

    public float cacheTime { get; private set; }

    public bool isCounting { get; private set; }

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void Init_BindingComponent()
    {
        view.TransIconList.Renderer = RenderTrans;
        view.TransIconList.ItemClicked.Set(OnClickItem);
    }

    protected override void InitLanguage() => _curnTransdeadDes = GameHelper.GetLanText("common", "transDeadDes");

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    public void SetData()
    {
        RefreshTransIcon();
        RefreshChangeEndTime();
    }

    public override void Refresh() => RefreshTransIcon();

    private void RefreshTransIcon()
    {
        tempTransId.Clear();
        tempTransId.AddRange(Pvp.EquipTrans3v3Ids.Where(id => id > 0));
        view.TransIconList.Count = tempTransId.Count;
    }

    private void RefreshChangeEndTime()
    {
        _endTime = Pvp.Trans3v3ChangeEndTime;
        if (_endTime >= Now)
            isCounting = true;
    }

    private void RenderTrans(int index, Widget cell)
    {
        if (index >= tempTransId.Count || cell is not Panel row)
            return;
        var id = tempTransId[index];
        row.Data = id;
        row.Name = $"trans{id}";
        var remaining = _endTime - Now;
        if (remaining > 0)
            row.Child("cd")?.Text = $"{remaining}";
        row.Child("cd")?.Visible = remaining > 0;
        row.Child("cdmask")?.Visible = remaining > 0;
        TransIcons.Show(row, id);
        row.Child("starLevel")?.Text = $"{GameDataManager.transfigurationData.GetTransfromLevel(id)}";
        var me = PadDataManager.characterInfo?.playerid ?? 0;
        row.Child("select")?.Visible = id == Pvp.CurnTransId.GetValueOrDefault(me);
        // A fallen form is greyed but still answers a tap, which tells the player why it cannot be taken.
        row.Greyed = Pvp.MyDeadTransId.Contains(id);
        row.Touchable = true;
    }

    private void OnClickItem(UiEvent click)
    {
        if (click.Data is not Widget { Data: int id } || id == 0)
            return;
        var me = PadDataManager.characterInfo?.playerid ?? 0;
        if (id == Pvp.CurnTransId.GetValueOrDefault(me))
            return;
        if (GameDataManager.transfigurationData.GetTransformSkillID(id) is not (>= 1 and var skill))
            return;
        if (Pvp.MyDeadTransId.Contains(id))
        {
            GameHelper.ShowTip_OperationTipsText(_curnTransdeadDes);
            return;
        }

        if (Pvp.Trans3v3ChangeEndTime >= Now)
            return;
        Pvp.Trans3v3ChangeEndTime = Now + SwitchSeconds;
        _endTime = Pvp.Trans3v3ChangeEndTime;
        RefreshChangeEndTime();
        MainGame.Scene?.MainPlayerEntity?.SendMsg(
            SkillMgrComponentMsg.UseTransformSkill,
            skill,
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }

    public override void OnUpdate()
    {
        var now = Clock.RealTime;
        if (now - cacheTime <= TickSeconds)
            return;
        // The rows are drawn once more when the count stops: a step that came after the last second would otherwise
        // leave its mask and "1" over forms that can be taken again.
        if (isCounting)
        {
            isCounting = _endTime >= Now;
            view.TransIconList.Count = tempTransId.Count;
        }

        cacheTime = now;
    }
}
