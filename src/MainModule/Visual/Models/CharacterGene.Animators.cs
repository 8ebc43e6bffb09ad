/*
 * Keeps the animator side of a character, told by messages through modelComponent, in step with
 * its parts and its controller. When a part comes or goes, a switch on its slot picks a Set
 * method, which sends the Animator it finds, or null. Controllers take another path:
 * SwitchAnimator uses a preloaded one at once, or requests one that arrives in
 * LoadAnimatorSucceed. A loaded controller's GUID is filed under Slot.Animator in modelEntityDict,
 * where RemoveAnimator finds it to give it back.
 */
using Slot = eModelPositionType;

public partial class CharacterGene
{
    public void SetBirthHair() => SetHairData(GetPartObject(Const.EquipToufa));

    /// <summary>
    /// Balloon and wing are looked up at the same bind point; the name filter in SetBalloonData
    /// tells the balloon's animator apart.
    /// </summary>
    public void SetBirthBalloon() => SetBalloonData(GetPartObject(Const.WingBindPoint));

    public void SetWing() => SetWingData(GetPartObject(Const.WingBindPoint));

    public void SetFishingRod() => SetFishingRodData(GetPartObject(Const.FishingRod));

    public void SetHairData(SceneObject? hair) =>
        Announce(AnimatorComponentMsg.ChangeHairAnimator, hair?.GetInChildren<Animator>());

    public void SetBalloonData(SceneObject? balloon) =>
        Announce(AnimatorComponentMsg.ChangeBalloonAnimator, LastAnimatorNamed(balloon, "balloon"));

    public void SetFalseData(SceneObject? weapon) =>
        Announce(AnimatorComponentMsg.ChangeLeftWeaponAnimator, weapon?.GetInChildren<Animator>());

    public void SetWingData(SceneObject? wing) =>
        Announce(AnimatorComponentMsg.ChangeWingAnimator, wing?.GetInChildren<Animator>());

    public void SetFishingRodData(SceneObject? rod) =>
        Announce(AnimatorComponentMsg.ChangeFishingRodAnimator, LastAnimatorNamed(rod, "fishingrod"));

    /// <summary>Switches to the controller that a model-show row names. A preloaded one answers at once, with GUID 0.</summary>
    public void SwitchAnimator(int modelId, Action<int, AnimationController>? callback = null)
    {
        // These two kinds may go on without a modelComponent, as their caller can take the
        // controller from the callback.
        var standsAlone = charobtype is eObjectType.CharBuilderModel or eObjectType.PadUiModel;
        if (
            LoadConfigHelper.GetModelShowConfig(modelId) is not { RESNAME: not "" } row
            || (modelComponent is null && !standsAlone)
        )
        {
            return;
        }

        if (PreloadObjectManager.Instance?.GetRuntimeAnimatorControllerByName(row.RESNAME) is not { } controller)
        {
            Game.Entity.SpawnAnimatorController(
                new AnimatorControllerData
                {
                    ModelID = modelId,
                    LoadAssetSuccessCallBack = LoadAnimatorSucceed + callback,
                }
            );
            return;
        }

        // The earlier controller is given back, but no GUID is filed for the preloaded one, so a
        // later RemoveAnimator leaves it alone.
        RemoveAnimator();
        AnnounceController(controller);
        callback?.Invoke(0, controller);
    }

    public void LoadAnimatorSucceed(int guid, AnimationController? controller)
    {
        if (controller is null)
        {
            return;
        }

        // Must come before the new GUID is filed, which would overwrite the entry that
        // RemoveAnimator needs to find the old controller.
        RemoveAnimator();
        modelEntityDict[Slot.Animator] = guid;
        if (charobtype != eObjectType.PadUiModel && CharacterRoot is null)
        {
            Game.Entity.DestroyAnimatorController(guid);
            return;
        }

        AnnounceController(controller);
    }

    public void RemoveAnimator()
    {
        if (modelEntityDict.Remove(Slot.Animator, out var guid))
        {
            Game.Entity?.DestroyAnimatorController(guid);
        }
    }

    /// <summary>
    /// Matches a case-sensitive piece of the object's name and takes the last hit in the list; no
    /// root or no hit gives null.
    /// </summary>
    private static Animator? LastAnimatorNamed(SceneObject? root, string fragment) =>
        root?.GetAllInChildren<Animator>().FindLast(animator => animator.Object.Name.Contains(fragment));

    private void Announce(ushort message, Animator? animator) => modelComponent?.SendMsg(message, animator);

    private void AnnounceController(AnimationController controller)
    {
        if (charobtype != eObjectType.PadUiModel)
        {
            modelComponent?.SendMsg(AnimatorComponentMsg.OverrideAnimator, controller);
        }
    }

    /// <summary>Tells the animator side of the animator, if any, that a slot's part brings.</summary>
    private void AnnounceArrival(Slot slot, SceneObject? part)
    {
        Action<SceneObject?>? announce = slot switch
        {
            Slot.Hair => SetHairData,
            Slot.LeftWeapon or Slot.FalseWeapon => SetFalseData,
            Slot.Wing => SetWingData,
            Slot.Balloon => SetBalloonData,
            Slot.FishingRod => SetFishingRodData,
            _ => null,
        };
        announce?.Invoke(part);
    }

    private void AnnounceRemoval(Slot slot)
    {
        // Passing null clears the animator of each slot that AnnounceArrival knows, but the wing's
        // is left as it was.
        if (slot != Slot.Wing)
        {
            AnnounceArrival(slot, null);
        }
    }

    /// <summary>
    /// Looks up again what is at the slot's own place. The left weapon has no entry, so for it
    /// nothing is sent.
    /// </summary>
    private void AnnounceBareSlot(Slot slot)
    {
        Action? announce = slot switch
        {
            Slot.Wing => SetWing,
            Slot.Hair => SetBirthHair,
            Slot.Balloon => SetBirthBalloon,
            Slot.FishingRod => SetFishingRod,
            _ => null,
        };
        announce?.Invoke();
    }
}
