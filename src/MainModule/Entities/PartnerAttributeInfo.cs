/// <summary>The record of a pet or summon.</summary>
public partial class PartnerAttributeInfo : BaseLiveAttributeInfo
{
    // TODO(Entities): fill it.
    public int Pet_ID { get; set; }
    public ModelEquipInfo PlayerModelEquipInfo { get; set; }

    public void SetStarLevel(int star) { }
}
