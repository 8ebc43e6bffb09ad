namespace QKHF;

// The healing potion button, which sits in the bar at the bottom but is driven from here.
public sealed partial class CommonOperateComponent
{
    private const float LowHealth = 0.8f;

    public ArticleFrame BloodBottle => field ??= new(father.CenterDownView.BloodBottle, father);

    public override void OnUpdate() => BloodBottle.OnUpdate();

    /// <summary>
    /// Shows or hides the potion button; while the app menu is open it is left as it is. The menu tells of its folding
    /// while it still counts as open, so that word comes with <paramref name="menuFolding"/> and is heard.
    /// </summary>
    public void OpenArticleBloodBte(bool show, bool menuFolding = false)
    {
        if (
            father.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent) is not { } menu
            || (menu.IsMenuOpen && !menuFolding)
        )
            return;

        if (!show)
            BloodBottle.ShowArticleBlood(false);
        else if (!BloodBottle.IsShow())
            BloodBottle.ShowArticleBlood(true);
    }

    public void BloodBottleTip_ShowOrHide(bool show) => BloodBottle.ShowOrHideTip(show);

    public void KeyUseBlood() => BloodBottle.OnClickArticle();

    public void RefreshArticleBloodBte() => BloodBottle.SetData();

    public static bool IsLowHealth(long hp, long maxHp) => maxHp > 0 && (float)hp / maxHp <= LowHealth;
}
