namespace QKHF;

/// <summary>The moon altar's parts that the pet draw and the pet showcase both play on.</summary>
public static class DrawStage
{
    public const int MoonIdle = 88;
    public const int MoonRise = 4007;

    /// <summary>The altar at rest: its runes waiting, no glow over the view, and the moon up and idling.</summary>
    public static void Recover(
        SceneObject? idle,
        SceneObject? action,
        Animator? post,
        SceneObject? moon,
        Animator? moonAni
    )
    {
        if (idle is null)
            return;

        idle.Active = true;
        action?.Active = false;
        if (post is not null)
        {
            post.Enabled = false;
            post.Object.Active = false;
        }

        moon?.Active = true;
        if (moonAni is not null)
        {
            moonAni.Enabled = true;
            moonAni.SetInt(AnimatorDefines.ParamHash_Action, MoonIdle);
        }
    }
}
