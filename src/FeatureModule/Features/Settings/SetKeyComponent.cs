namespace QKHF;

/// <summary>The keys page. It edits a copy of the bindings, which counts once it is saved.</summary>
public sealed class SetKeyComponent(SystemSetPadViews.KeyPage view) : SettingsPage(view.Root)
{
    private List<SetKeyData> TempSetKeyDatas = [];

    // The place that the next key goes to.
    private (SetKeyData Shortcut, bool IsSecond)? waiting;

    public override void Init()
    {
        view.ResetBtn.Clicked.Add(OnClickResetBtn);
        view.ClearBtn.Clicked.Add(OnClickSaveBtn);
    }

    public override void OnShow()
    {
        base.OnShow();
        TempSetKeyDatas = [.. Store.SetKeyDatas.Select(shortcut => shortcut with { })];
        waiting = null;
        Redraw();
    }

    /// <summary>Gives the key to the waiting place, if there is one. A key in use is taken over only after asking.</summary>
    /// <returns>Whether the page took the key. The back key is never taken: it closes windows, so no shortcut has it.</returns>
    public bool SetKey(Key key)
    {
        if (key is Key.None or GUIManager.BackKey || !IsShow() || waiting is not var (shortcut, isSecond))
            return false;

        if (TempSetKeyDatas.Find(other => other.Has(key)) is { } holder)
            GameHelper.ShowTip_Dialog("", GameHelper.GetLanText("SystemSetPad", "keyRepeatDes"), () => Bind(holder));
        else
            Bind(null);
        return true;

        void Bind(SetKeyData? loser)
        {
            if (loser?.DefaultsKey == key)
                loser.DefaultsKey = Key.None;
            if (loser?.DefaultsKey1 == key)
                loser.DefaultsKey1 = Key.None;

            if (isSecond)
                shortcut.DefaultsKey1 = key;
            else
                shortcut.DefaultsKey = key;
            Redraw();
        }
    }

    private void Redraw() => view.SetKeyItemList.Show(TempSetKeyDatas, KeyItemRenderer);

    private void KeyItemRenderer(SetKeyData shortcut, Widget cell)
    {
        var row = new SystemSetPadViews.KeyRow(cell);
        row.KeyName.Text = GameHelper.GetLanText("KeyName", shortcut.Type);
        ShowKey(row.PutKeyBtn, shortcut, isSecond: false);
        ShowKey(row.PutKeyBtn1, shortcut, isSecond: true);
    }

    private void ShowKey(Button button, SetKeyData shortcut, bool isSecond)
    {
        button.Text = $"{(isSecond ? shortcut.DefaultsKey1 : shortcut.DefaultsKey)}".Replace("Digit", "");
        button.Selected = waiting == (shortcut, isSecond);
        button.Clicked.Set(() =>
        {
            waiting = (shortcut, isSecond);
            Redraw();
        });
    }

    private void OnClickResetBtn()
    {
        foreach (var (i, shortcut) in TempSetKeyDatas.Index())
            (shortcut.DefaultsKey, shortcut.DefaultsKey1) = (Store.DefaultsKeyCode[i], Store.DefaultsKeyCode1[i]);
        Redraw();
    }

    private void OnClickSaveBtn()
    {
        Store.SaveKeys(TempSetKeyDatas);
        waiting = null;
        Redraw();
        GameHelper.ShowTip_OperationTips("SystemSetPad", "keysSaved");
    }
}

/// <summary>
/// A key goes to the keys page if that waits for one, or to a number keyboard that shows, and otherwise opens what its shortcut links to, from the world
/// with nothing over it.
/// </summary>
[Event(EventNames.Common_OnKeyDown)]
public sealed class Common_OnKeyDown : AEvent<Key>
{
    public override void Run(Key key)
    {
        if (GUIManager.Instance.GetShowingPad<SystemSetPad>()?.SetKeyComponent.SetKey(key) == true)
            return;
        if (GUIManager.Instance.GetShowingPad<ToolPad>()?.PressKey(key) == true)
            return;
        if (
            !Game.GameStepManager.IsInMap
            || SystemManager.IsChangingMap
            || GUIManager.Instance.GetActivePad("MainPad") is not { IsShowing: true }
        )
            return;
        if (GameDataManager.systemSetData.SetKeyDatas.Find(bound => bound.Has(key)) is not { } shortcut)
            return;

        // A page opened under a window or the chat would be drawn beneath it: the windows' keys wait for the world.
        if (shortcut.LinkId > 0 && !GUIManager.Instance.IsMainScreenCovered())
            GameHelper.ExecuteUrlById(shortcut.LinkId);
        else if (shortcut.LinkId <= 0)
            SkillKeys.Press(shortcut.Type, key);
    }
}

/// <summary>The shortcuts without a link are the skill area's: its four skill slots, the attack, the target and the pet.</summary>
public static class SkillKeys
{
    public const int FirstSlot = 1;
    public const int LastSlot = 4;
    public const int NormalAttack = 5;
    public const int ChangeTarget = 6;
    public const int PetSkill = 7;

    private static uint heldAttack;

    public static void Press(int type, Key key)
    {
        switch (type)
        {
            case >= FirstSlot and <= LastSlot:
                Game.EventSystem.Run(EventNames.MainPad_KeySkill, type);
                break;
            case NormalAttack:
                HoldAttack(key);
                break;
            case ChangeTarget:
                Game.EventSystem.Run(EventNames.MainPad_KeyNormalTab);
                break;
            case PetSkill:
                Game.EventSystem.Run(EventNames.MainPad_KeyPetSkill);
                break;
        }
    }

    /// <summary>The attack keeps going while its key is held, as while its button is.</summary>
    private static void HoldAttack(Key key)
    {
        FrameTimerHeap.DelTimer(heldAttack);
        Game.EventSystem.Run(EventNames.MainPad_KeyNormalAtk, true);
        heldAttack = FrameTimerHeap.AddTimer(
            0,
            1,
            () =>
            {
                if (Input.IsHeld(key))
                    return;

                FrameTimerHeap.DelTimer(heldAttack);
                heldAttack = 0;
                Game.EventSystem.Run(EventNames.MainPad_KeyNormalAtk, false);
            }
        );
    }
}
