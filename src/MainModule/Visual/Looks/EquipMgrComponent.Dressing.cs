using static LookPart;

namespace ComponentSystem;

public partial class EquipMgrComponent
{
    /// <summary>What hangs on the body itself. The mount and the elf go their own ways.</summary>
    private const LookPart OnTheBody = ~(Mount | Elf);

    /// <summary>Of cloth, gloves, face and boots, those that are not being waited for.</summary>
    private LookPart inPlace;

    /// <summary>What the normal body wears while a disguise's body stands in for it.</summary>
    private Look? putAwayBodyWears;

    public bool ClothLoadSucceed => inPlace.HasFlag(Cloth);

    public bool GloveLoadSucceed => inPlace.HasFlag(Glove);

    public bool FaceLoadSucceed => inPlace.HasFlag(Face);

    public bool BootLoadSucceed => inPlace.HasFlag(Boot);

    /// <summary>Brings the model in step with the styles to show.</summary>
    public void ShowEquips()
    {
        InitChangeLoadSucceed();
        if (ModelController is not { } model)
        {
            return;
        }

        ChangePart(model, Tail);
        ChangePart(model, RealTail);
        ChangePart(model, Balloon);
        ChangeBodyPart(model, Cloth, ChangeClothSucceed);
        ChangeBodyPart(model, Hair, null);
        ChangeBodyPart(model, Glove, ChangeGloveSucceed);
        ChangePart(model, WarSoul);
        ChangeBodyPart(model, Face, ChangeFaceSucceed);
        ChangeBodyPart(model, Boot, ChangeBootSucceed);
        RemoveLastThenChangeEquip(model, RightWeapon, ChangeWeaponSucceed);
        RemoveLastThenChangeEquip(model, Wings, null);
        RemoveLastThenChangeEquip(model, LeftWeapon, ChangeWeaponSucceed);
        ChangeMount();
        ChangeController(model);
        ChangeElf();
        if (Arrives(Chain))
        {
            ChangeChainEffect(last[Chain], show[Chain]);
        }

        last.Take(show, ~LookPart.Animator);
    }

    /// <summary>
    /// A disguise's body takes the place of the normal one, which keeps what it wears; changes made meanwhile reach it
    /// only when it comes back.
    /// </summary>
    public void PutAwayBody()
    {
        if (putAwayBodyWears is null)
        {
            putAwayBodyWears = new Look();
            putAwayBodyWears.Take(last, OnTheBody);
        }
    }

    /// <summary>The normal body is back, dressed as it was put away, so that the next refresh brings it up to date.</summary>
    public void TakeBackBody()
    {
        if (putAwayBodyWears is { } wears)
        {
            last.Take(wears, OnTheBody);
            putAwayBodyWears = null;
        }
    }

    public void ChangeClothSucceed(bool success, int guid, SceneObject? model, string bindPoint) => inPlace |= Cloth;

    public void ChangeGloveSucceed(bool success, int guid, SceneObject? model, string bindPoint) => inPlace |= Glove;

    public void ChangeFaceSucceed(bool success, int guid, SceneObject? model, string bindPoint) => inPlace |= Face;

    public void ChangeBootSucceed(bool success, int guid, SceneObject? model, string bindPoint) => inPlace |= Boot;

    public void ChangeWeaponSucceed(bool success, int guid, SceneObject? model, string bindPoint)
    {
        if (Entity is { ObType: eObjectType.MajorCharacter } player)
        {
            SendMsg(
                AnimatorComponentMsg.SetReadyStateIdleTypeParamOnly,
                player.isInBattleState ? AnimatorDefines.AnimatorIdleTypeBattle : AnimatorDefines.AnimatorIdleTypeNormal
            );
            SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, player.isInBattleState);
        }
    }

    private bool Arrives(LookPart part) => show[part] != 0 && show[part] != last[part];

    private bool Leaves(LookPart part) => last[part] != 0 && show[part] != last[part];

    private void InitChangeLoadSucceed()
    {
        foreach (var part in (ReadOnlySpan<LookPart>)[Cloth, Face, Boot, Glove])
        {
            if (Arrives(part))
            {
                inPlace &= ~part;
            }
            else if (part == Glove || !Leaves(part) || last[part] != birth[part])
            {
                inPlace |= part;
            }
        }
    }

    /// <summary>A style that the base model already wears is shown by taking the part off. Its boots are never replaced.</summary>
    private void ChangeBodyPart(ModelEffectComponent model, LookPart part, ModelLoaded? loaded)
    {
        if (birth[part] != 0 && (part == Boot || birth[part] == show[part]))
        {
            model.RemoveModelPart(last[part]);
            inPlace |= part;
        }
        else
        {
            ChangePart(model, part, loaded);
        }
    }

    private void ChangePart(ModelEffectComponent model, LookPart part, ModelLoaded? loaded = null)
    {
        if (Arrives(part))
        {
            model.ChangeModelPart(show[part], false, loaded);
        }
        else if (Leaves(part))
        {
            model.RemoveModelPart(last[part]);
        }
    }

    /// <summary>For parts whose old and new models may hang at different bind points.</summary>
    private void RemoveLastThenChangeEquip(ModelEffectComponent model, LookPart part, ModelLoaded? loaded)
    {
        if (Leaves(part))
        {
            model.RemoveModelPart(last[part]);
        }

        if (Arrives(part))
        {
            model.ChangeModelPart(show[part], false, loaded);
        }
    }

    private void ChangeMount()
    {
        if (Arrives(Mount))
        {
            SendMsg(MountComponentMsg.GetOnMount, show[Mount]);
        }
        else if (Leaves(Mount))
        {
            SendMsg(MountComponentMsg.GetDownMount);
        }
    }

    private void ChangeController(ModelEffectComponent model)
    {
        if (Arrives(LookPart.Animator))
        {
            var style = last[LookPart.Animator] = show[LookPart.Animator];
            model.SwitchAnimator(style);
            model.RemoveModelPart(style);
        }
    }

    private void ChangeElf()
    {
        if (Leaves(Elf))
        {
            SendMsg(FollowerComponentMsg.RemoveElfBaoBaoModel, last[Elf]);
        }

        if (Arrives(Elf))
        {
            SendMsg(FollowerComponentMsg.AddElfBaoBao, show[Elf]);
        }
    }
}
