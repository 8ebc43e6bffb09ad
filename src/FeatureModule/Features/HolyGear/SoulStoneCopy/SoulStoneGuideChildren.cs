using System.Globalization;

namespace QKHF;

/// <summary>
/// The soul-stone copy's three buttons beside the guide: the slow-down, the boss call and the drops, which open the
/// copy's window on the page of each; the third counts the drops so far.
/// </summary>
public sealed class Child_SoulStoneComponent(Panel self) : UIComponentBase(self)
{
    private const int ButtonCount = 3;
    private const int DropButton = 2;

    private static readonly string[] functionIconName = ["开始刷怪", "召唤boss", "宝盒"];

    /// <summary>The page of the copy's window that each button opens.</summary>
    private static readonly int[] PageOf = [1, 0, 2];

    private readonly List<Button> functionBtns = [];
    private readonly List<FunctionButtonItem> functionButtonList = [];
    private Controller? hideCtr;

    protected override void Init_BindingComponent()
    {
        hideCtr = Self.Controller("hideCtr");
        functionBtns.Clear();
        functionButtonList.Clear();
        for (var i = 0; i < ButtonCount; i++)
        {
            if (Self.Child<Button>($"helpBtn{i}") is not { } button)
                continue;
            button.Data = i;
            var item = new FunctionButtonItem(button);
            item.SetIcon(GUIHelper.GetMainPadIconUrl(functionIconName[i]));
            item.SetTime(0, 0);
            item.SetShowEff(false);
            functionBtns.Add(button);
            functionButtonList.Add(item);
        }

        RefreshFunctionBtn();
    }

    protected override void InitEvent()
    {
        for (var i = 0; i < functionBtns.Count; i++)
        {
            var page = PageOf[i];
            functionBtns[i].Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ShowPad_SoulStoneCopyPad, page));
        }
    }

    public override void Refresh() => RefreshFunctionBtn();

    public override void OnUpdate()
    {
        if (Self.IsShownOnStage)
            RefreshFunctionBtn();
    }

    /// <summary>The titles, the third with the drops so far.</summary>
    public void RefreshFunctionBtn()
    {
        if (functionButtonList.Count != ButtonCount)
            return;

        for (var i = 0; i < ButtonCount; i++)
        {
            var title = GameHelper.GetLanText(
                "CopyGuide",
                "soulstonecopyfunctionBtnName" + i.ToString(CultureInfo.InvariantCulture)
            );
            functionButtonList[i]
                .SetName(i == DropButton ? string.Format(title, GameDataManager.SoulStoneData.GetAllDropNum()) : title);
        }
    }

    public void SetVisible(bool isShow) => hideCtr?.Index = isShow ? 0 : 1;
}

/// <summary>The name of the soul-stone boss still to kill in the copy, hidden when there is none.</summary>
public sealed class Child_SoulStoneMonComponent(Panel self) : UIComponentBase(self)
{
    private Controller? hideCtr;
    private TextWidget? bossName;

    protected override void Init_BindingComponent()
    {
        hideCtr = Self.Controller("hideCtr");
        bossName = Self.Child<TextWidget>("bossName");
    }

    /// <summary>The last of the copy's soul-stone bosses in the monster list decides: alive, its name; killed, none.</summary>
    public override void Refresh()
    {
        var name = "";
        var bosses = MainGame.GameConst.SoulStoneBossIds;
        foreach (var monster in GameDataManager.copyMapData.InsBattleData?.MonsTotalNum ?? [])
        {
            if (bosses.Contains(monster.SceneMonsID))
                name =
                    monster.KillNum != 0 ? "" : GameHelper.GetLanText("soulstonecopymap", $"boss{monster.SceneMonsID}");
        }

        SetBossName(name);
    }

    public void SetBossName(string text)
    {
        hideCtr?.Index = string.IsNullOrEmpty(text) ? 0 : 1;
        bossName?.Text = text;
    }
}
