/// <summary>An elf's record.</summary>
public partial class ElfAttributeInfo : BaseLiveAttributeInfo
{
    // TODO(Entities): fill it.
    public eElfType ElfType { get; set; }
}
