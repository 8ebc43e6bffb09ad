/*
 * Changes a pad character's look, as a whole or part by part. The wanted look is kept in show and
 * what was put on before in last; the private ChangeEquip removes the old style and loads the new
 * one where the two it is given differ. A whole change rewrites show through TakeLook, settles the
 * weapons, then walks the parts against last. A single change goes through ChangePart, which
 * updates both records after the swap.
 */
using static LookPart;

public partial class ModelGenerator
{
    private bool HoldsWeapon => show[RightWeapon] != 0 || show[LeftWeapon] != 0;

    /// <summary>Changes the whole look in place. Face and balloon stay as they are.</summary>
    public void ChangeEquip(ModelEquipInfo info)
    {
        TakeLook(info);
        show[Balloon] = info.WingsStyle;
        ShowEquips();
    }

    public void ShowEquips()
    {
        // Must run before the loop: it reads the earlier weapons from last, which the loop
        // overwrites.
        CalacuteShowWeapon();
        foreach (var part in (LookPart[])[Hair, Wings, Cloth, Glove, Boot, RightWeapon, LeftWeapon, Tail, RealTail])
        {
            ChangeEquip(last[part], show[part], isPadModel: part is not (RightWeapon or LeftWeapon));
            last[part] = show[part];
        }
    }

    public void ChangeCloth(int style) => ChangePart(Cloth, style);

    public void ChangeWing(int style) => ChangePart(Wings, style);

    public void ChangeToufa(int style) => ChangePart(Hair, style);

    public void ChangeTail(int style) => ChangePart(Tail, style);

    public void ChangeRealTail(int style) => ChangePart(RealTail, style);

    public void ChangeGlove(int style) => ChangePart(Glove, style);

    public void ChangeBalloon(int style) => ChangePart(Balloon, style);

    public void ChangeFace(int style) => ChangePart(Face, style);

    public void ChangeBoot(int style) => ChangePart(Boot, style);

    public void ChangeWeapon(int style)
    {
        // A plot weapon empties the hand here, while ShowEquips falls back to the earlier weapon.
        // ChangePart comes first because HoldsWeapon reads show.
        ChangePart(RightWeapon, Look.IsFishingRod(style) || IsPlotWeapon(style) ? 0 : style);
        SetWeaponIdleType(HoldsWeapon);
    }

    public void ChangeShield(int style)
    {
        ChangePart(LeftWeapon, IsPlotWeapon(style) ? 0 : style);
        SetWeaponIdleType(HoldsWeapon);
    }

    /// <summary>
    /// While GameConst is null, no style counts as a plot weapon.
    /// </summary>
    private static bool IsPlotWeapon(int style) => Game.GameConst?.AllPlotWeaponModelIDs.Contains(style) == true;

    private void TakeLook(ModelEquipInfo info)
    {
        show.Take(new Look(info), Glove | Boot | Wings | LeftWeapon | Hair | Face | Chain);
        show.Wear(Outfit, info.ClothStyle);
        show[RightWeapon] = Look.IsFishingRod(info.RightWeaponStyle) ? 0 : info.RightWeaponStyle;
    }

    /// <summary>A weapon that exists only for a cut-scene gives way to the one before it.</summary>
    private void CalacuteShowWeapon()
    {
        show.Take(last, IsPlotWeapon(show[RightWeapon]) ? RightWeapon : None);
        show.Take(last, IsPlotWeapon(show[LeftWeapon]) ? LeftWeapon : None);
    }

    private void ChangePart(LookPart part, int style)
    {
        // A balloon is recorded with the look but not loaded with it, so what counts is what was last put on.
        ChangeEquip(part == Balloon ? last[part] : show[part], style, isPadModel: true);
        show[part] = style;
        // Without a body nothing was put on, so last becomes 0 while show keeps the wish. A
        // balloon of the same style can then still be loaded later.
        last[part] = GetBaseModel() is null ? 0 : style;
    }

    private void ChangeEquip(int current, int style, bool isPadModel)
    {
        if (current == style || GetBaseModel() is null)
        {
            return;
        }

        // Going from style 5 to 7 removes 5 and then asks for 7; going from 5 to 5 has already
        // returned above.
        characterGene!.RemoveModelPart(current);
        characterGene.ChangeModelPart(
            style,
            isPadModel,
            (success, _, _, _) =>
            {
                if (success)
                {
                    Image?.CollectModelChild();
                }
            }
        );
    }
}
