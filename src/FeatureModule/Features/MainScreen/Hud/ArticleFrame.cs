using System.Globalization;

namespace QKHF;

/// <summary>
/// The healing potion button: how many of the best potion the character may drink, one drunk on a tap, the server's
/// cooldown as a shrinking ring with its seconds, and the gold shop when none are left or on a long press.
/// </summary>
public sealed class ArticleFrame : UIComponentBase
{
    private const int NoneLeft = 0;
    private const int Ready = 1;
    private const int CoolingDown = 2;
    private const float LongPressSeconds = 0.5f;
    private const string FallbackIcon = "item_001";

    /// <summary>The potions, best first.</summary>
    private static readonly int[] Tiers = [112106, 112105, 112104, 112103, 112102, 112101];

    private readonly MainPadViews.ArticleFrame view;
    private int bloodID = -1;
    private bool isShowIn;
    private float value;
    private float tempValue;
    private int maxCdTime;
    private float tempTime;
    private int curTime;

    public ArticleFrame(Panel self, GUIPadBase? pad)
        : base(self, pad)
    {
        view = new(self);
        Init();
    }

    private static MainArticleData Data => GameDataManager.mainArticleData;

    protected override void Init_BindingComponent()
    {
        view.Root.Clicked.Set(OnClickArticle);
        var press = new LongPress(view.Root) { Delay = LongPressSeconds };
        press.Held.Add(OnLongClickArticle);
    }

    protected override void InitLanguage() =>
        view.BloodBottleTip.Text = GameHelper.GetLanText("MainPad", "bloodBottleTip");

    public void ShowArticleBlood(bool show)
    {
        if (PadDataManager.characterInfo is not { } me || me.level < Data.limitLevel)
        {
            CloseComponent();
            return;
        }

        if (show)
        {
            ShowComponent();
            maxCdTime = 0;
            if (!isShowIn)
            {
                SetData();
                isShowIn = true;
            }
        }
        else
        {
            isShowIn = false;
            maxCdTime = 0;
            CloseComponent();
        }
    }

    public void SetData()
    {
        var count = GetBloodBottleCount();
        view.Count.Text = count >= 100 ? "99+" : count.ToString(CultureInfo.InvariantCulture);
        if (count < 1)
        {
            view.UseControll.Index = NoneLeft;
            return;
        }

        var icon = PadDataManager.bagPacks.GetItemIcon(bloodID);
        view.Icon.Url = GUIHelper.GetAllIconUrl(string.IsNullOrEmpty(icon) ? FallbackIcon : icon);
        view.UseControll.Index = Data.isBloodBteCD ? CoolingDown : Ready;
    }

    /// <summary>Picks the best potion that the character's level allows and counts it in the bag.</summary>
    public int GetBloodBottleCount()
    {
        var level = PadDataManager.characterInfo?.level ?? 0;
        foreach (var tier in Tiers)
        {
            if (level >= PadDataManager.bagPacks.GetItemLevel((uint)tier))
            {
                bloodID = tier;
                break;
            }
        }

        return ItemHelper.GetItemCount(bloodID);
    }

    public override void OnUpdate()
    {
        if (!Data.isBloodBteCD)
        {
            // The bag counts the same cooldown and may be the one that sees it end, while this waits under it.
            if (view.UseControll.Index == CoolingDown)
                EndCooldown();
            return;
        }

        // The ring is measured afresh from what is left whenever the button comes back during a cooldown, so the
        // time it has already run starts again with it.
        var now = APP.Instance.timer.GetServerSeconds();
        if (maxCdTime == 0)
        {
            var left = Data.BloodEndTime - now;
            (maxCdTime, curTime, value, tempTime) = (left, left, 0, 0);
        }

        if (maxCdTime > 0)
        {
            value += Clock.Delta;
            tempTime += Clock.Delta;
            if (tempTime >= 1)
            {
                tempTime = 0;
                curTime = Math.Max(curTime - 1, 0);
            }

            tempValue = value / maxCdTime;
            view.ProgressBG.FillAmount = view.Progress.FillAmount = 1 - tempValue;
            view.CdTime.Text = curTime.ToString(CultureInfo.InvariantCulture);
        }

        if (now > Data.BloodEndTime)
        {
            Data.isBloodBteCD = false;
            EndCooldown();
        }
    }

    private void EndCooldown()
    {
        view.CdTime.Text = "";
        value = 0;
        maxCdTime = 0;
        SetData();
    }

    public void OnClickArticle()
    {
        Data.IsSkipBloodBteTip = false;
        ShowOrHideTip(false);
        switch (view.UseControll.Index)
        {
            case Ready:
                UseBloodBottle();
                break;
            case NoneLeft:
                GoToBuyArticle();
                break;
        }
    }

    public void OnLongClickArticle()
    {
        if (view.UseControll.Index is Ready or CoolingDown)
            GoToBuyArticle();
    }

    public void UseBloodBottle()
    {
        if (Data.isBloodBteCD || PadDataManager.bagPacks.GetItemDataBytpid(bloodID) is not { } item)
            return;

        CServicesBackPack.SendUseBackPackItem(item.PlayerBackpackID, 1);
    }

    public static void GoToBuyArticle() =>
        MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, "openui_GoldShopPad_1", null);

    public void ShowOrHideTip(bool show) => view.BloodBottleTip.Visible = show;

    public void PlayAnim(bool forward)
    {
        if (forward)
            view.ArticleAnim.Play();
        else
            view.ArticleAnim.PlayReverse();
    }
}
