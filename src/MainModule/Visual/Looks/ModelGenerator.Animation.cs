/*
 * Drives the animator of a model shown on a pad: which controller it has, and short actions that
 * end by themselves. A chosen style goes through `characterGene.SwitchAnimator` to
 * `AssignController`, which sets the controller and then starts the ready action. An action is
 * written as a parameter and set back to none by a timer. The animator found under `modelParent`
 * is cached in `_Animator`, which the delayed steps use, so they must allow for its having gone.
 */
using static AnimatorDefines;

public partial class ModelGenerator
{
    /// <summary>A pad's model has nobody to take an action back, so each is held only this long.</summary>
    private const int PulseMilliseconds = 100;

    /// <summary>
    /// The last style chosen, or 0 if none was.
    /// </summary>
    private int _showAnimatorStyle;
    private Animator? _Animator;

    /// <summary>Chooses the controller of the transferred career, or else of the first. It outlasts the model.</summary>
    public void UpdateAnimator(int zzcareer, int career, int sex)
    {
        // Transferred career 0 falls back to the first: (0, 3) uses 3 and (7, 3) uses 7. If both
        // are 0, the controller stays.
        career = zzcareer != 0 ? zzcareer : career;
        if (career != 0 && Game.GameConst is not null)
        {
            UpdateAnimator(EquipMgrComponent.AnimatorStyleOf(career, sex));
        }
    }

    /// <param name="animatorModelID">0 keeps the controller chosen before.</param>
    public void UpdateAnimator(int animatorModelID)
    {
        // Recorded even when there is no animator yet, so a choice made before the model exists is
        // still there for `LoadController`.
        _showAnimatorStyle = animatorModelID != 0 ? animatorModelID : _showAnimatorStyle;
        // The lookup also refreshes `_Animator`, the field that `AssignController` writes to.
        if (GetAnimator() is not null)
        {
            characterGene?.SwitchAnimator(_showAnimatorStyle, AssignController);
        }
    }

    /// <summary>
    /// Skips a style already chosen, whereas `UpdateAnimator` would ask for its controller again.
    /// </summary>
    public void ChangeAnimator(int style)
    {
        if (style != _showAnimatorStyle)
        {
            UpdateAnimator(style);
        }
    }

    public void SetIdelType() => PulseAfterRebind(AnimatorActionID_Ready);

    public void PlayFunidle() => PulseAfterRebind(AnimatorActionID_FunnyIdle);

    /// <summary>
    /// Plays any action by number, without the rebinding that the ready and funny-idle actions do.
    /// </summary>
    public void PlayFunidleByAcction(int acction)
    {
        if (FindAnimator() is { } animator)
        {
            animator.SetInt(ParamHash_Action, acction);
            APP.Instance.timer.doOnce(PulseMilliseconds, EndPulse);
        }
    }

    /// <summary>
    /// Looks only under the parent, with no fallback to the cached animator, and leaves the cache
    /// as it is.
    /// </summary>
    public void SetWeaponIdleType(bool isHasWeapon)
    {
        if (AnimatorUnderParent() is not { } animator)
        {
            return;
        }

        BindIfNeeded(animator);
        // Checked after binding; an animator that is not running keeps its idle type.
        if (animator.IsRunning)
        {
            animator.SetFloat(ParamHash_IdleType, isHasWeapon ? AnimatorIdleTypeBattle : AnimatorIdleTypeNormal);
        }
    }

    /// <summary>
    /// Binds the cached animator if needed, then writes the idle type to match whether a weapon is
    /// held.
    /// </summary>
    public void ReBindAnimator()
    {
        BindIfNeeded(_Animator);
        SetWeaponIdleType(HoldsWeapon);
    }

    /// <summary>Looks the model's animator up afresh.</summary>
    public Animator? GetAnimator() => _Animator = AnimatorUnderParent() ?? _Animator.OrNull();

    /// <summary>
    /// Acts on the cached animator alone, while `IsPlayAnimation` searches for one if none is
    /// cached. With none, both do nothing.
    /// </summary>
    public void SetAnimator(bool b) => _Animator.OrNull()?.Enabled = b;

    /// <summary>Pauses or resumes the figure.</summary>
    public void IsPlayAnimation(bool isPlay) => FindAnimator()?.Enabled = isPlay;

    private static void BindIfNeeded(Animator? animator)
    {
        if (animator is { IsDestroyed: false, IsBound: false })
        {
            animator.Rebind();
        }
    }

    private Animator? AnimatorUnderParent() => modelParent.OrNull()?.GetInChildren<Animator>();

    /// <summary>
    /// Prefers the cached animator; `GetAnimator` searches first and falls back on the cache.
    /// </summary>
    private Animator? FindAnimator() => _Animator.OrNull() ?? GetAnimator();

    /// <summary>A pad that chose no controller gets that of the character it shows, which the model comes with.</summary>
    private void LoadController()
    {
        // With a style chosen, the ready action follows from `AssignController`; without one it
        // has to be started here.
        if (_showAnimatorStyle != 0)
        {
            UpdateAnimator(_showAnimatorStyle);
        }
        else
        {
            SetIdelType();
        }
    }

    private void AssignController(int guid, AnimationController controller)
    {
        // The controller comes first, so that the ready action is set on the new one.
        _Animator.OrNull()?.Controller = controller;
        SetIdelType();
        Image?.CollectModelChild();
    }

    private void PulseAfterRebind(int action)
    {
        if (modelParent.Exists() && FindAnimator() is { } animator)
        {
            // Bind before setting the action, so that it reaches a bound animator.
            ReBindAnimator();
            animator.SetInt(ParamHash_Action, action);
            APP.Instance.timer.doOnce(PulseMilliseconds, EndPulseAfterRebind);
        }
    }

    private void EndPulseAfterRebind()
    {
        // The figure may have been removed during the 100 milliseconds; then there is nothing to
        // end.
        if (_Animator.Exists())
        {
            ReBindAnimator();
            EndPulse();
        }
    }

    private void EndPulse() => _Animator.OrNull()?.SetInt(ParamHash_Action, AnimatorActionID_None);
}
