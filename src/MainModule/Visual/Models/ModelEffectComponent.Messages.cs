/*
 * Turns messages sent to the component into calls on the model and its character gene.
 * ProcessEvent handles visibility, parts, shadow and model changes, and passes any other id to
 * ProcessBodyEffect, which handles the states of the body. A case with a payload reads it as fixed
 * types, so the sender must pack the same types in the same order. An id that neither switch lists
 * is ignored.
 */
using Msg = ModelEffectComponentMsg;

namespace ComponentSystem;

public partial class ModelEffectComponent
{
    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.ShowBody:
                ShowBody(msg.Read<bool>());
                break;
            case Msg.ShowModelRoot:
                ShowModelRoot(msg.Read<bool>());
                break;
            case Msg.RemoveModelParts:
                RemoveModelParts(msg.Read<List<int>>());
                break;
            case Msg.AddParticleShadow:
                AddParticleShadow(msg.Read<float>());
                break;
            case Msg.ShowHideCollider:
                ShowHideCollider(msg.Read<bool>());
                break;
            case Msg.RemoveShadow:
                RemoveShadow();
                break;
            case Msg.RemoveMoveEffect:
                RemoveMoveEffect();
                break;
            case Msg.ShowPart:
                var (part, showPart) = msg.Read<string, bool>();
                ShowPart(part, showPart);
                break;
            case Msg.ShowPartChild:
                // All the cases of a switch share one scope, so these names must differ from those
                // declared for ShowPart above.
                var (parent, showChildren) = msg.Read<string, bool>();
                ShowPartChild(parent, showChildren);
                break;
            case Msg.ChangeCharacterGeneAndPartBind:
                var (gene, table) = msg.Read<CharacterGene, PartBindTransform>();
                ChangeCharacterGeneAndPartBind(gene, table);
                break;
            case Msg.ShowMountEffect:
                ShowMountEffect();
                break;
            case Msg.ChangeBaseModel:
                var (modelId, callback) = msg.Read<int, ModelLoaded>();
                // The message carries only an id and a callback: the pad variant is never asked
                // for here, and the parent is the entity's own CacheTrans.
                ChangeBaseModel(modelId, false, Entity?.CacheTrans, callback);
                break;
            default:
                ProcessBodyEffect(msg);
                break;
        }
    }

    private void ProcessBodyEffect(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.ShowHitIntensity:
                // Reads the field, so without a character gene nothing is created and the payload
                // is not even read.
                characterGene?.SetHitIntensity(msg.Read<float>());
                break;
            case Msg.ShowBodyInvisible:
                characterGene?.ShowBodyInvisible(msg.Read<bool>());
                break;
            case Msg.DissolveStart:
                // The two skin dissolve cases go through _mCharacterGene, so they create the gene
                // if there is an entity but no gene yet.
                _mCharacterGene?.SetSetSkinMeshDissolveStart(msg.Read<bool>());
                break;
            case Msg.DissolveUpdate:
                _mCharacterGene?.SetSkinMeshDissolveByUV(msg.Read<float>());
                break;
            case Msg.ShowFrozen:
                characterGene?.ShowFrozenEff(msg.Read<bool>());
                break;
            case Msg.ShowPetrified:
                characterGene?.ShowPetrifiedEff(msg.Read<bool>());
                break;
            case Msg.ShowBurning:
                characterGene?.ShowBurningEff(msg.Read<bool>());
                break;
            case Msg.ShowPoisioning:
                characterGene?.ShowPoisioningEff(msg.Read<bool>());
                break;
            case Msg.ShowGoldenBody:
                characterGene?.ShowGoldenBodyEff(msg.Read<bool>());
                break;
            case Msg.WeaponDissove:
                // The payload is an animator action id, not a flag; _weaponDissolveEff compares it
                // with the two weapon transitions.
                _weaponDissolveEff(msg.Read<int>());
                break;
        }
    }
}
