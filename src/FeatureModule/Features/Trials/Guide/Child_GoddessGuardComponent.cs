using System.Globalization;

namespace QKHF;

/// <summary>
/// The two guards beside the goddess in the guild's goddess copy: each one's health, and a tap on its bar walks the
/// player to it.
/// </summary>
public sealed class Child_GoddessGuardComponent(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.GoddessGuard view = new(self);

    private static NewClanData Clan => GameDataManager.newClanData;

    protected override void InitLanguage()
    {
        view.GoddessGuardHpPrgView.Name.Text = GameHelper.GetLanText("CopyGuide", "GoddessGuardLeftName");
        view.GoddessGuardHpPrg1View.Name.Text = GameHelper.GetLanText("CopyGuide", "GoddessGuardRightName");
    }

    protected override void InitEvent()
    {
        view.GoddessGuardHpPrg.Clicked.Add(() => WalkTo(Clan.LeftGuardId));
        view.GoddessGuardHpPrg1.Clicked.Add(() => WalkTo(Clan.RightGuardId));
    }

    public override void OnShow()
    {
        base.OnShow();
        RefreshHp();
    }

    public override void Refresh() => RefreshHp();

    public void SetVisible(bool isShow) => view.HideCtr.Index = isShow ? 0 : 1;

    /// <summary>Each guard of the health list draws its bar; one at no health hides it.</summary>
    public void RefreshHp()
    {
        foreach (var guard in Clan.GoddessCopyMapData.ProtectHps)
        {
            var bar =
                guard.ProtectID == Clan.LeftGuardId ? (view.GoddessGuardHpPrg, view.GoddessGuardHpPrgView)
                : guard.ProtectID == Clan.RightGuardId ? (view.GoddessGuardHpPrg1, view.GoddessGuardHpPrg1View)
                : default;
            if (bar.Item1 is not { } button)
                continue;
            var share = guard.MaxHp == 0 ? 0 : (double)guard.Hp / guard.MaxHp;
            bar.Item2.Title.Text = ((int)(share * 100)).ToString(CultureInfo.InvariantCulture) + "%";
            bar.Item2.Bar.Scale = new System.Numerics.Vector2((float)share, 1);
            button.Visible = guard.Hp != 0;
        }
    }

    /// <summary>Walks to the first point of the guard's place on this map; a guard without one stays where it is.</summary>
    private static void WalkTo(int sceneMonsterId)
    {
        if (
            LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(sceneMonsterId)
            is not { POS_ARR: { Length: > 0 } pos }
        )
            return;
        var point = pos.Split(';')[0].Split(',');
        if (point.Length < 2)
            return;
        MainGame.EventSystem.Run<string?, object?>(
            EventNames.URLTrigger_Execute,
            string.Format(
                CultureInfo.InvariantCulture,
                "<a href='MoveToPos_{0}_{1}_{2}'>{3}</a>",
                MainGame.CurrentMapInfo.CurrentMapID,
                point[0],
                point[1],
                ""
            ),
            null
        );
    }
}

/// <summary>The button of the magic tower's floor buffs: it opens the floor-buff card pad.</summary>
public sealed class Child_OpenFroolBuffComponent(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.OpenFloorBuff view = new(self);
    private readonly string kj_openBuffBtn = "openBuffBtn";

    protected override void InitEvent() =>
        view.OpenBuffBtn.Clicked.Add(() =>
            MainGame.EventSystem.Run<string?, object?>(
                EventNames.URLTrigger_Execute,
                string.Format(CultureInfo.InvariantCulture, "<a href='openui_SelectBuffCardPad_{0}'></a>", 0),
                null
            )
        );

    public string ButtonName => kj_openBuffBtn;

    public void SetFunctionVisible(bool isShow) => view.OpenBuffBtn.Visible = isShow;
}
