/*
 * Drives a page with a boss list on the left and the chosen boss's drops, remaining challenges and
 * buttons on the right. SetPage fills the list and selects the first boss; after that Select alone
 * assigns _curConfig, and the enter and buy handlers read that field, not the list's selection.
 * The counts are read from Copies under the boss's TYPE and are not changed here: requests go out
 * through CServicesInstance, and RefreshBoss redraws from the counters. Init_BindingComponent has
 * to run first, as it creates the view that the other methods use.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The festival's single bosses: the list, and for the chosen one its drops, the challenges left, buying more and
/// entering its hall.
/// </summary>
public sealed class FestivalBossPage(Panel self) : UIComponentBase(self)
{
    private const int BossMiniType = 3;
    /// <summary>
    /// Compared with a strict greater-than: with 2 challenges left the player may still buy, with 3
    /// the purchase is refused.
    /// </summary>
    private const int NoNeedToBuyAbove = 2;

    private FestivalPadViews.BossPage view = null!;
    private List<Config_instance> bosses = [];
    /// <summary>
    /// Parsed from the chosen boss's DROP_INFO, one inner list per reward cell. RenderDrop reads it
    /// by index, so Select replaces it before setting the list's count.
    /// </summary>
    private List<List<int>> _drop = [];
    private readonly GUIBagItem dropCell = new();

    /// <summary>
    /// Null until the first Select; the handlers that need a boss return early then.
    /// </summary>
    public Config_instance? _curConfig { get; private set; }

    private static NewCopyMapData Copies => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private Widget? Red => view.AddBtnView.Red;

    protected override void Init_BindingComponent()
    {
        view = new FestivalPadViews.BossPage(Self);
        view.LeftList.Renderer = RenderBoss;
        view.LeftList.ItemClicked.Set(OnClickBossItem);
        view.RightList.Renderer = RenderDrop;
        view.EnterBtn.Clicked.Set(OnClickGoNow);
        view.AddBtn.Clicked.Set(OnClickAddCnt);
        view.QuestionBtn.Clicked.Set(OnClickQuestion);
    }

    protected override void InitLanguage()
    {
        view.RightTitle.Text = GameHelper.GetLanText(FestivalPad.Sheet, "SingleBossT1");
        view.Tt.Text = GameHelper.GetLanText(FestivalPad.Sheet, "SingleBossT2");
        view.EnterBtn.Title = GameHelper.GetLanText("common", "gonow");
    }

    private int Left(Config_instance boss) => Copies.GetInsTimes(BossMiniType, boss.TYPE);

    public void SetPage()
    {
        OnShow();
        // Hidden up front because Select, which decides on the badge, does not run when there are
        // no bosses.
        Red?.Visible = false;
        bosses = HotFixExtraData.GetSingleBossConfig;
        if (bosses.Count > 0)
            view.LeftList.Count = bosses.Count;
        SelectFirst();
    }

    private void SelectFirst()
    {
        if (bosses.Count == 0)
            return;
        view.LeftList.SelectedIndex = 0;
        Select(bosses[0]);
    }

    private void RenderBoss(int index, Widget cell)
    {
        if (bosses.ElementAtOrDefault(index) is not { } boss)
            return;
        // Set before the monster lookup, so that OnClickBossItem can read the boss back even from
        // a row that finds no monster.
        cell.Data = boss;
        var panel = (Panel)cell;
        // Takes the first monster row whose SCENE_ID equals the boss's INSTANCE_ID. With no such
        // row, or one without a positive monster id, the title is blanked so that a reused cell
        // does not keep another boss's name.
        var monster = LoadConfigManager.SceneMonsterContainer.list.Find(row => row.SCENE_ID == boss.INSTANCE_ID);
        if (monster is { SCENE_MONSTER_ID: > 0 })
        {
            panel.Child<ImageLoader>("bg")?.Url = GUIHelper.GetHeadIconUrl(monster.BOSS_INSTT);
            panel
                .Child("title")
                ?.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "Lv.{0} {1}",
                    boss.MIN_LEVEL,
                    GameHelper.GetLanText_MonsterName(monster.SCENE_MONSTER_ID)
                );
        }
        else
            panel.Child("title")?.Text = "";
    }

    private void OnClickBossItem(UiEvent click)
    {
        if (click.Data is Widget { Data: Config_instance boss })
            Select(boss);
    }

    private void Select(Config_instance boss)
    {
        _curConfig = boss;
        _drop = GameHelper.StrToIntList2d(boss.DROP_INFO);
        view.RightList.Count = _drop.Count;
        // The sign picks the colour and the shown number is clamped: 3 left shows a green 3, while
        // 0 or -1 shows a red 0.
        var left = Left(boss);
        view.LeftCnt.Text =
            string.Format(
                CultureInfo.InvariantCulture,
                "[color=#795350]{0}[/color]",
                GameHelper.GetLanText("boss", "ShenjiLeftNum")
            )
            + string.Format(
                CultureInfo.InvariantCulture,
                left > 0 ? "[color=#4B9647]{0}[/color]" : "[color=#E62E1B]{0}[/color]",
                Math.Max(0, left)
            );
        // The badge calls for a purchase, so it needs both no challenge left and purchases
        // remaining: with 0 left and 1 bought of a VIP_BUY_COUNT of 3 it shows, with 3 bought it
        // does not.
        Red?.Visible = left < 1 && Copies.GetBuyTimesToType(boss.TYPE) < boss.VIP_BUY_COUNT;
    }

    private void RenderDrop(int index, Widget cell) =>
        WeekendPages.ShowRewardCell(dropCell, cell, _drop.ElementAtOrDefault(index));

    /// <summary>The counters changed: the list again, and the chosen boss's side.</summary>
    public void RefreshBoss()
    {
        // A hidden page can skip this, since SetPage reads the counters again when it opens.
        if (!IsShow())
            return;
        Red?.Visible = false;
        view.LeftList.Count = bosses.Count;
        if (_curConfig is { } boss)
            Select(boss);
    }

    private void OnClickGoNow()
    {
        if (_curConfig is not { } boss)
            return;
        // The checks run from count to level to map resources, and only the first that fails is
        // reported. The map check gives no tip of its own here; when it is false the enter request
        // is simply not sent.
        if (Left(boss) < 1)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("Boss", "NoChallengeCountHint")
            );
        else if (Me.level_ < boss.MIN_LEVEL)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("SingleBoss", "UnlockBoss")
            );
        else if (SectionUpdateManager.isContainsMapRes(boss.MAP_ID))
            CServicesInstance.SendEnterInstance(boss.INSTANCE_ID, 0);
    }

    /// <summary>The price and currency of the next purchase; a currency not in the table counts as diamonds.</summary>
    private static (int Price, bool Diamonds) NextPurchase(Config_instance boss, int bought) =>
        (
            GameHelper.GetCommonNumPrice(Const.CATEGORY_INSTANCE, boss.TYPE, bought + 1),
            HotFixGameConst.FestivalBossBuyDetail.GetValueOrDefault(bought + 1, -1) != 0
        );

    private void OnClickAddCnt()
    {
        if (_curConfig is not { } boss)
            return;
        if (Left(boss) > NoNeedToBuyAbove)
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("SingleBoss", "noNeedBuyCount")
            );
            return;
        }
        var bought = Copies.GetBuyTimesToType(boss.TYPE);
        if (bought >= boss.VIP_BUY_COUNT)
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("CopyMapPad", "noBuyCount")
            );
            return;
        }
        // Price and currency are looked up under bought + 1, so with 1 already bought it is the
        // entry for purchase 2. A currency entry of 0 is the only one that does not count as
        // diamonds.
        var (price, diamonds) = NextPurchase(boss, bought);
        // At least 1 here, because a used-up limit has returned above. With a limit of 3 and 2
        // bought, left is 1 and the text key gets the "One" ending; with 1 bought, left is 2 and
        // it does not.
        var left = boss.VIP_BUY_COUNT - bought;
        var key = (diamonds ? "SingleBossBuyTimes" : "SingleBossBuyTimes2") + (left == 1 ? "One" : "");
        // BuyTimes gets nothing from this dialog: it reads _curConfig and the counters again when
        // it is called.
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText(FestivalPad.Sheet, key),
                price,
                left,
                diamonds ? "[img]ui://Common/crystal[/img]" : "[img]ui://Common/crystal_lock[/img]"
            ),
            BuyTimes
        );
    }

    /// <summary>With no challenge left the purchase is checked again; with some left it goes at once.</summary>
    private void BuyTimes()
    {
        if (_curConfig is not { } boss)
            return;
        if (Left(boss) < 1)
        {
            var bought = Copies.GetBuyTimesToType(boss.TYPE);
            var (price, diamonds) = NextPurchase(boss, bought);
            if (bought >= boss.VIP_BUY_COUNT)
            {
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_OperationTips,
                    GameHelper.GetLanText("CopyMapPad", "noBuyCount")
                );
                return;
            }
            // A diamond purchase must be covered by yb alone, the other kind by yb and bndyb
            // together. For a price of 50 with yb 20 and bndyb 40, the first is refused and the
            // second passes with 60.
            if ((diamonds ? Me.yb : Me.yb + Me.bndyb) < price)
            {
                MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("common", "noyb"));
                return;
            }
        }
        // Purchases are sent by TYPE, the same key the counters use, whereas entering the hall
        // sends INSTANCE_ID.
        CServicesInstance.SendBuyInsTimes(boss.TYPE);
    }

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText(FestivalPad.Sheet, "SingleBossHelp"), "");
}
