/*
 * Runs a showcase from its trigger to its end, with the state kept in SuitShowData. A put-on item
 * or a pet event passes a check, OnShow pauses play and hides the main tips, and LoadScene starts
 * the Stage routine. Once the scene is loaded, OnSceneLoaded stores its objects, sets the stage
 * for the type and opens the pad by url. When the pad hides, it raises SuitShowSystem_Display with
 * false, which leads to OnHide: tips and play return and PetAction runs. A pet upgrade has a step
 * in between, in which DoPetDraw swaps the moon for the pet.
 */
using System.Collections;
using System.Globalization;

namespace QKHF;

/// <summary>
/// Starts and ends a showcase: the world's automatic play pauses, the showcase's scene loads and its pad opens; when
/// the pad hides, the play resumes and the caller's continuation runs.
/// </summary>
public static class SuitShowSystem
{
    private static readonly Vector3 MoonDown = new(-90, 0, 180);

    private static SuitShowData Data => GameDataManager.SuitShowData;

    public static void OnPutOnEquipment(BagItem item, int slot)
    {
        if (!Data.CheckSuitShow(item.ItemConfig?.STYLE ?? 0, out var id))
            return;

        OnShow();
        LoadScene(Data.SenceName, SuitShowData.SuitType);
        Data.SetBool(id, true);
    }

    public static void SuitShow(bool show)
    {
        if (show)
            OnShow();
        else
            OnHide();
    }

    public static void LoadScene(string scene, int type)
    {
        if (Game.TerrainWorldManager is not { } world || GUIManager.Instance is not { } gui)
            return;

        Data.sceneLoad = gui.StartRoutine(Stage(world, scene, type));
    }

    // The world loads a stage only once and calls back only for a fresh load. A stage that is already up, or that
    // cannot load, would leave the showcase waiting for a pad that never opens, with the main tips hidden and the
    // automatic play paused: such a showcase ends at once, as a closed one does.
    private static IEnumerator Stage(TerrainWorldManager world, string scene, int type)
    {
        var staged = false;
        yield return world.LoadUIScene(
            scene,
            () =>
            {
                staged = true;
                OnSceneLoaded(scene, type);
            }
        );
        // The routine is at its end, so its handle is dropped before OnHide calls StopSceneLoad.
        Data.sceneLoad = null;
        // A pad that is already showing brings about the end itself when it hides.
        if (staged || GUIManager.Instance?.GetActivePad(GUIConst.PadName_SuitShowPad) is { IsShowing: true })
            yield break;

        Data.ClearCache();
        OnHide();
    }

    private static void OnSceneLoaded(string scene, int type)
    {
        foreach (var root in Scenes.Named(scene)?.Roots ?? [])
        {
            switch (root.Name)
            {
                case "characterPos":
                    Data.modelTrsns = root;
                    // Leaves the loop as well as the switch, so modelTrsns keeps this root; a
                    // break would let a later "pet" root replace it.
                    goto done;
                case "yueliangshi":
                    Data.PetDrawScene_MoonObj = root;
                    Data.MoonAni = root.Children.FirstOrDefault()?.Get<Animator>();
                    break;
                case "pet":
                    Data.modelTrsns = root;
                    break;
                case "petchoujiang post":
                    Data.PetPostEffect = root.Get<Animator>();
                    break;
                case "zhaohuanland_eff":
                    Data.PetIdelEffect = root.Find("idle");
                    Data.PetActionEffect = root.Find("action");
                    break;
            }
        }

        // RecoverDrawScene comes first because SetDrawScene then switches the objects for the
        // type; the other way round it could undo those changes. The pad opens last, so that it
        // finds modelTrsns set when it builds its model.
        done:
        RecoverDrawScene();
        SetDrawScene(type);
        GameHelper.ExecuteUrl(
            string.Format(
                CultureInfo.InvariantCulture,
                "<a href='openui_{0}_{1}'></a>",
                GUIConst.PadName_SuitShowPad,
                type
            )
        );
    }

    public static void OnShow()
    {
        // Kept for RecoverLastAi, which takes up this mission again if the AI was running.
        Data.CurStopTaskId = Game.CharacterInfo.cur_mission_id;
        // Has to come before the Stop message, after which IsAIRunning could no longer tell
        // whether the AI had been at work.
        SaveLastAi();
        GUIManager.Instance?.GetActivePad("MainTipPad")?.MainObj?.Visible = false;
        MainGame.Scene?.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    public static void OnHide()
    {
        Data.StopSceneLoad();
        GUIManager.Instance?.GetActivePad("MainTipPad")?.MainObj?.Visible = true;
        RecoverLastAi();
        var action = Data.PetAction;
        // Cleared before the call, so that a continuation which starts another showcase can store
        // its own action without losing it.
        Data.PetAction = null;
        action?.Invoke();
    }

    public static void SaveLastAi()
    {
        if (MainGame.Scene is { IsAutoGame: true })
        {
            // The event toggles, so the same call turns automatic play off here and on again in
            // RecoverLastAi; the flag is set only if play was on.
            Data.RecoverAutoGame = true;
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        }

        Data.RecoverAiRun = MainGame.Scene?.MainPlayerEntity?.IsAIRunning() == true;
    }

    public static void RecoverLastAi()
    {
        if (Data.RecoverAutoGame)
        {
            Data.RecoverAutoGame = false;
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        }

        // A mission id of -1 resumes nothing; mission 1203 gives the url AutoMis_1203.
        if (Data.RecoverAiRun && Data.CurStopTaskId != -1)
            GameHelper.ExecuteUrl(string.Create(CultureInfo.InvariantCulture, $"AutoMis_{Data.CurStopTaskId}"));
    }

    public static void OnGetPetModelShow(PetInfo? pet, Action? then) => StartPet(pet, then, SuitShowData.NewPetType);

    public static void OnPetUpGradeModelShow(PetInfo? pet, Action? then)
    {
        if (pet is not null)
            StartPet(pet, then, SuitShowData.PetUpgradeType);
    }

    private static void StartPet(PetInfo? pet, Action? then, int type)
    {
        // With no showcase to run for this pet, the continuation is called at once, so the caller
        // is not left waiting.
        if (pet is null || !Data.CheckPetId(type, pet.PetId, out _))
        {
            then?.Invoke();
            return;
        }

        OnShow();
        Data.PetInfo = pet;
        Data.PetAction = then;
        // Lets DoPetDraw do its work once for this showcase.
        Data.PetSetPetDown = false;
        LoadScene(Data.SenceName, type);
    }

    public static void OnPetSkipMoon()
    {
        DoPetDraw();
        // DoPetDraw returns early once the pet is out; clearing the step here as well makes the
        // pad's next close click close it in that case too.
        Data.PetStep = false;
    }

    public static void DoPetDraw()
    {
        if (Data.PetSetPetDown)
            return;

        if (Data.PetDrawScene_MoonObj is { } moon)
        {
            moon.Active = false;
            if (Data.MoonAni is { } ani)
            {
                // The animator is switched off first, as it could otherwise go on driving the
                // rotation set here.
                ani.Enabled = false;
                ani.Object.EulerAngles = MoonDown;
            }
        }

        // For an upgrade the pad opens with a title but no pet model; this event makes it show the
        // pet now.
        MainGame.EventSystem.Run(EventNames.SuitShowPad_SetPetModel);
        Data.PetSetPetDown = true;
        Data.PetStep = false;
    }

    public static void RecoverDrawScene() =>
        DrawStage.Recover(
            Data.PetIdelEffect,
            Data.PetActionEffect,
            Data.PetPostEffect,
            Data.PetDrawScene_MoonObj,
            Data.MoonAni
        );

    /// <summary>
    /// An upgrade starts with the moon rising, a new pet's showcase hides the moon because the pad
    /// shows the pet at once, and a suit changes nothing here.
    /// </summary>
    public static void SetDrawScene(int type)
    {
        if (type == SuitShowData.PetUpgradeType)
        {
            // While this is set, the pad's close button skips to the pet instead of closing the
            // pad.
            Data.PetStep = true;
            if (Data.PetPostEffect is { } post)
            {
                post.Object.Active = true;
                post.Enabled = true;
            }

            Data.MoonAni?.SetInt(AnimatorDefines.ParamHash_Action, DrawStage.MoonRise);
        }
        else if (type == SuitShowData.NewPetType)
            Data.PetDrawScene_MoonObj?.Active = false;
    }
}

[Event(EventNames.OnPutOnEquipment)]
public sealed class SuitShowSystem_OnPutOnEquipment : AEvent<BagItem, int>
{
    public override void Run(BagItem item, int slot) => SuitShowSystem.OnPutOnEquipment(item, slot);
}

[Event(EventNames.SuitShowSystem_Display)]
public sealed class SuitShowSystem_Display : AEvent<bool>
{
    public override void Run(bool show) => SuitShowSystem.SuitShow(show);
}

[Event(EventNames.SuitShowSystem_OnGetPetModelShow)]
public sealed class SuitShowSystem_OnGetPetModelShow : AEvent<PetInfo, Action>
{
    public override void Run(PetInfo pet, Action then) => SuitShowSystem.OnGetPetModelShow(pet, then);
}

[Event(EventNames.SuitShowSystem_OnPetUpGradeModelShow)]
public sealed class SuitShowSystem_OnPetUpGradeModelShow : AEvent<PetInfo, Action>
{
    public override void Run(PetInfo pet, Action then) => SuitShowSystem.OnPetUpGradeModelShow(pet, then);
}

[Event(EventNames.SuitShowSystem_OnPetSkipMoon)]
public sealed class SuitShowSystem_OnPetSkipMoon : AEvent
{
    public override void Run() => SuitShowSystem.OnPetSkipMoon();
}
