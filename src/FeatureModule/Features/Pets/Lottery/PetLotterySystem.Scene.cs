namespace QKHF;

// The draw scene: the altar under the moon that a draw from the egg pad is played on.
public static partial class PetLotterySystem
{
    private const int DrawBuff = 99;
    private const string DrawSound = "aushow003";

    /// <summary>Stops the hero's own play, and loads the altar behind the draw.</summary>
    public static void OpenDraw()
    {
        SaveLastAi();
        var hero = MainGame.Scene?.MainPlayerEntity;
        hero?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        hero?.SendMsg(BuffMgrMsg.AddBuff_Client, DrawBuff, SendMsgOptions.ToParentEntityAndAllChildren);
        Data.ShowDrawing = true;
        OpenScene();
    }

    /// <summary>Turns the automatic battle off while the draw is shown.</summary>
    public static void SaveLastAi()
    {
        if (MainGame.Scene is { IsAutoGame: true })
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
    }

    /// <summary>Loads the altar, unless it is loaded already, and finds its parts once it is.</summary>
    public static void OpenScene()
    {
        if (Game.TerrainWorldManager is not { } world || GameManager.Instance is not { } runner)
            return;

        var name = Data.DrawLandSceneName;
        runner.StartRoutine(world.LoadUIScene(name, () => OnSceneLoaded(name)));
    }

    private static void OnSceneLoaded(string name)
    {
        var data = Data;
        foreach (var root in Scenes.Named(name)?.Roots ?? [])
        {
            switch (root.Name)
            {
                case "yueliangshi":
                    data.PetDrawScene_MoonObj = root;
                    data.MoonAni = root.Children.FirstOrDefault()?.Get<Animator>();
                    break;
                case "pet":
                    data.PetDrawScene_PetTrans = root;
                    break;
                case "petchoujiang post":
                    data.PetPostEffect = root.Get<Animator>();
                    break;
                case "zhaohuanland_eff":
                    data.PetIdelEffect = root.Find("idle");
                    data.PetActionEffect = root.Find("action");
                    break;
            }
        }

        RecoverDrawScene();
        data.PetSceneLoadOver = true;
    }

    /// <summary>The altar at rest: its runes waiting and the moon idling.</summary>
    public static void RecoverDrawScene()
    {
        var data = Data;
        DrawStage.Recover(
            data.PetIdelEffect,
            data.PetActionEffect,
            data.PetPostEffect,
            data.PetDrawScene_MoonObj,
            data.MoonAni
        );
    }

    /// <summary>An egg hatches: the glow comes over the view, the runes flare and the moon rises.</summary>
    public static void PlayDrawEffect()
    {
        var data = Data;
        if (data.PetIdelEffect is not { } idle)
            return;

        if (data.PetPostEffect is { } post)
        {
            post.Object.Active = true;
            post.Enabled = true;
        }

        idle.Active = false;
        data.PetActionEffect?.Active = true;
        data.MoonAni?.SetInt(AnimatorDefines.ParamHash_Action, DrawStage.MoonRise);
        MainGame.AudioManager?.PlayAndCacheSoundWithName(DrawSound);
    }

    /// <summary>
    /// Ends the draw's show when its result is put away: the altar is let go of and gains are announced again.
    /// </summary>
    public static void CloseDraw()
    {
        var data = Data;
        if (!data.ShowDrawing)
            return;

        data.ShowDrawing = false;
        data.PetSceneLoadOver = false;
        (data.PetDrawScene_MoonObj, data.MoonAni, data.PetDrawScene_PetTrans) = (null, null, null);
        (data.PetPostEffect, data.PetIdelEffect, data.PetActionEffect) = (null, null, null);
        Game.TerrainWorldManager?.UnloadUIScene(data.DrawLandSceneName);
    }
}
