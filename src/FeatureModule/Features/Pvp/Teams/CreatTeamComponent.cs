/*
 * Runs the panel on which a player founds a team. SetTeamIcon keeps the chosen emblem in
 * selectIocnIndex and shows it with the cost, whether it is called on showing or after a pick from
 * the list. OnClickCreate checks the name, sends it with that emblem and returns the pad to its
 * first page.
 */
namespace QKHF;

/// <summary>The founding of a team: its name, one of three emblems, the cost, and the request.</summary>
public sealed class CreatTeamComponent : UIComponentBase
{
    /// <summary>
    /// The number counts from 1. The finished name serves both as the picture's name and as the
    /// emblem sent to the server.
    /// </summary>
    private const string IconName = "战队icon{0}";
    private const int CostConstant = 2425;

    /// <summary>
    /// Null when the owner is another kind of pad; closing then changes no page.
    /// </summary>
    private readonly PvpTeamPad? mainPad;
    private PvpTeamPadViews.CreatePanel view = null!;
    /// <summary>
    /// Kept while the panel is hidden, so OnShow brings back the last choice.
    /// </summary>
    private int selectIocnIndex = 1;
    private int NeedYbNum;
    private string errorMsg = "";
    private string errorMsg1 = "";

    public CreatTeamComponent(Panel self, GUIPadBase? pad)
        : base(self, pad) => mainPad = pad as PvpTeamPad;

    protected override void Init_BindingComponent() => view = new PvpTeamPadViews.CreatePanel(Self);

    protected override void InitLanguage()
    {
        errorMsg = GameHelper.GetLanText("PvpTeamPad", "pleaseInput");
        errorMsg1 = GameHelper.GetLanText("common", "cantUseWords");
        view.CreateBtn.Title = GameHelper.GetLanText("PvpTeamPad", "createBtn");
        NeedYbNum = LoadConfigManager.GetCommonConstant(CostConstant);
        view.TeamNameInput.MaxLength = GameHelper.GetInputMaxNum_Name();
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.CreateBtn.Clicked.Set(OnClickCreate);
        // Index 1 of this controller opens the emblem choice and 0 closes it.
        view.TeamIcon.Clicked.Set(() => view.SelectIconCon.Index = 1);
        view.ChangeBtn.Clicked.Set(() => view.SelectIconCon.Index = 1);
        view.CloseSelectBtn.Clicked.Set(() => view.SelectIconCon.Index = 0);
        view.IconList.Renderer = RendererTeamIconList;
        view.IconList.Count = 3;
        view.IconList.ItemClicked.Set(OnClickiIconList);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetTeamIcon(selectIocnIndex);
    }

    private static string Emblem(int index) => string.Format(IconName, index);

    public void SetTeamIcon(int index)
    {
        selectIocnIndex = index;
        view.NeedNum.Text = NeedYbNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.TeamIcon.Url = GUIHelper.GetCommonUrl(Emblem(index));
    }

    private static void RendererTeamIconList(int index, Widget cell) =>
        (cell as Panel)?.Child<ImageLoader>("Icon")?.Url = GUIHelper.GetCommonUrl(Emblem(index + 1));

    private void OnClickiIconList()
    {
        // Cells count from 0 and emblems from 1: the second cell, index 1, gives emblem 2.
        SetTeamIcon(view.IconList.SelectedIndex + 1);
        view.SelectIconCon.Index = 0;
    }

    private void OnClickClose() => mainPad?.ChangeTypeCon(0);

    private void OnClickCreate()
    {
        var name = view.TeamNameInput.Text;
        if (name == "")
        {
            GameHelper.ShowTip_OperationTipsText(errorMsg);
            return;
        }

        // A name with a shielded word is refused here, before any request is sent.
        if (CharacterBuilderData.HasShieldedWord(name))
        {
            GameHelper.ShowTip_OperationTipsText(errorMsg1);
            return;
        }

        CservicesDailyActivity.SendCreateWarBand(name, Emblem(selectIocnIndex));
        // The page changes at once, without waiting for the server's answer.
        mainPad?.ChangeTypeCon(0);
    }
}
