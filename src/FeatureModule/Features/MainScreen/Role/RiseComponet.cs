using System.Globalization;

namespace QKHF;

/// <summary>The ways to grow stronger that have something to do now; each runs its link and leaves the list.</summary>
public sealed class RiseComponet(Panel self, MainPad father) : UIComponentBase(self, father)
{
    /// <summary>The first charge's entry, which shows as the special button and never in the list.</summary>
    public const int specialMenuId = 11811;

    private const int MostPages = 4;
    private const float FullListHeight = 202;

    private readonly MainPadViews.Rise view = new(self);

    /// <summary>The menu ids shown, rebuilt at every showing.</summary>
    public List<int> riseData { get; } = [];

    protected override void InitEvent()
    {
        view.Close.Clicked.Add(OnHide);
        view.List.Renderer = RenderEntry;
        view.SpecialBtn.Clicked.Add(OnClickSpecial);
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        view.FitGroup.X -= GUIConst.FitOffValue;
    }

    public void SetRise(Dictionary<string, List<int>> data)
    {
        riseData.Clear();
        foreach (var menuIds in data.Values)
        {
            foreach (var id in menuIds)
            {
                if (id != specialMenuId && !riseData.Contains(id))
                    riseData.Add(id);
            }
        }

        view.List.Count = riseData.Count;
        view.State.Index = Math.Min(riseData.Count, MostPages);
        if (riseData.Count < MostPages)
            view.List.FitToContent(riseData.Count);
        else
            view.List.Height = FullListHeight;
    }

    public void SetSpecialBtn()
    {
        var firstCharge = GameDataManager.FirstCharge;
        view.SpecialGroup.Visible = firstCharge.CheckRiseShowFirstCharge();
        if (!view.SpecialGroup.Visible)
            return;
        view.SpecialBtn.Data = specialMenuId;
        if (firstCharge.FirstChargeReceiveState != 0)
        {
            view.SpecialGroup.Visible = false;
            return;
        }

        view.SpecialBtn.Title = GameHelper.GetLanText(
            "RiseBtnName",
            string.Format(CultureInfo.InvariantCulture, "First{0}_{1}", firstCharge.CalcCurrDay(), specialMenuId)
        );
    }

    /// <summary>The empty line shows only when there is neither an entry nor the first charge's button.</summary>
    public void ShowNothingLeft() => view.Nothing.Visible = riseData.Count == 0 && !view.SpecialGroup.Visible;

    private void RenderEntry(int index, Widget cell)
    {
        var id = riseData[index].ToString(CultureInfo.InvariantCulture);
        cell.Visible = true;
        cell.Text = GameHelper.GetLanText("RiseBtnName", id);
        cell.Name = id;
        cell.Clicked.Set(OnClickEntry);
    }

    private void OnClickEntry(UiEvent click)
    {
        if (click.Sender is not Button button)
            return;
        Jump(button.Name.ToInt());
    }

    private void OnClickSpecial(UiEvent click)
    {
        GameDataManager.FirstCharge.isFirstChargeRed = false;
        Jump(specialMenuId);
    }

    /// <summary>Runs the entry's link (0 without a row), withdraws the entry and checks the rise button again.</summary>
    private void Jump(int menuId)
    {
        var link = LoadConfigManager.StrengthContainer.list.Find(row => row.MENU_ID == menuId)?.LINK ?? 0;
        MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, link, null);
        MainGame.EventSystem.Run(EventNames.MainSystem_RemoveRise, menuId);
        OnHide();
        MainGame.EventSystem.Run(EventNames.MainSystem_CheckRise);
    }
}

[Event(EventNames.MainPad_ShowRise)]
public sealed class Rise_MainPad_ShowRise : AEvent<Dictionary<string, List<int>>, bool>
{
    public override void Run(Dictionary<string, List<int>> data, bool show)
    {
        if (MainPad.Active?.Slot<RiseComponet>(eMainPadType.RiseComponent) is not { } rise)
            return;
        if (!show)
        {
            rise.OnHide();
            return;
        }

        rise.OnShow();
        rise.SetRise(data);
        rise.SetSpecialBtn();
        rise.ShowNothingLeft();
    }
}
